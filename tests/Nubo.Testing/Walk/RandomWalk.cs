using System.Text.Json;

namespace Nubo.Testing;

/// <summary>Who walks. A family is a kid and a parent who take turns on two devices.</summary>
public enum WalkRole { Guest, Kid, Parent, Family }

/// <summary>
/// Uses the app at random, with a bad connection and a jumping clock. It fails on a logged exception, a loading circle that stays up,
/// a screen with no way on, or a file that can't be read at the end. The same seed takes the same steps.
/// </summary>
public sealed record RandomWalk(int Seed, WalkRole Role, int Steps, string Culture = "en-US")
{
    const int StepsPerTurn = 25;
    const int StepsInReport = 25;

    public Coverage Coverage { get; init; } = new();

    /// <summary>Hears every step before it is taken.</summary>
    public Action<string>? Trace { get; init; }

    /// <summary>Where a walk that fails saves a picture of its last screen.</summary>
    public string? PictureFolder { get; init; }

    public void Run()
    {
        var random = new Random(Seed);
        var zone = TimeZoneInfo.FindSystemTimeZoneById(random.OneOf("UTC", "Europe/Berlin", "Asia/Seoul", "America/Los_Angeles"));
        using var household = new Household(Household.DefaultStart.AddDays(random.Next(366)).AddHours(random.Next(15)), Culture, zone);
        var (taken, walker) = (new List<string>(), (Walker?)null);
        try
        {
            var walkers = new Cast(household, random).MoveIn(Role)
                .ConvertAll(user => new Walker(user.Device, random, new(random, user.Email), Coverage, Note));
            for (var step = 0; step < Steps; step++)
                (walker = walkers[step / StepsPerTurn % walkers.Count]).Step();
            foreach (var each in walkers)
                (walker = each).Finish();
        }
        catch (Exception fault)
        {
            throw new InvalidOperationException(
                $"The walk --seed {Seed} --role {Role} --culture {Culture} failed.\n{(fault is InvalidOperationException ? fault.Message : fault)}\n" +
                $"Last steps:\n{string.Join('\n', taken.TakeLast(StepsInReport))}\n{LastScreen(walker?.Device)}", fault);
        }

        void Note(string step)
        {
            taken.Add($"{taken.Count + 1,6} {step}");
            Trace?.Invoke(taken[^1]);
        }
    }

    /// <summary>Throws unless every record in the folder is whole, and none had to be put aside.</summary>
    public static void CheckFiles(string folder)
    {
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            if (Path.GetExtension(file) is var extension && (extension == ".tmp" || extension.StartsWith(".damaged", StringComparison.Ordinal)))
                throw new InvalidOperationException($"{file} was left behind.");
            try
            {
                JsonDocument.Parse(File.ReadAllText(file)).Dispose();
            }
            catch (JsonException error)
            {
                throw new InvalidOperationException($"{file} can't be read: {error.Message}");
            }
        }
    }

    string LastScreen(Device? device)
    {
        if (device is not { IsRunning: true })
            return "";
        if (PictureFolder is not null)
        {
            using var picture = device.Game.Renderer.Capture(540);
            AtomicFile.WriteBytes(Path.Combine(PictureFolder, $"walk-{Seed}.png"), picture.EncodePng());
        }
        return $"On screen: {string.Join(" | ", device.Texts)}";
    }
}
