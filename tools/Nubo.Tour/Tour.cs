namespace Nubo.Tour;

/// <summary>A walk through some screens. Its pictures are named after its class: <c>KitTour</c> saves <c>kit-01-sheet.png</c>.</summary>
abstract class Tour
{
    int taken;

    public string Name => GetType().Name[..^nameof(Tour).Length].ToLowerInvariant();
    public string Folder { get; set; } = "";
    public int Width { get; set; }

    public abstract void Walk();

    /// <summary>Lets entrances finish, then saves what the device shows.</summary>
    protected Device Snap(Device device, string state, double after = 0.6)
    {
        var picture = $"{Name}-{++taken:00}-{state}";
        device.Wait(after).SavePicture(Path.Combine(Folder, $"{picture}.png"), Width);
        Proofreader.Read(device, picture);
        return device;
    }
}
