namespace Nubo.App.Vantrel;

/// <summary>Scales its node in proportion to a canvas's width, or with <see cref="setY"/> its height.</summary>
public sealed class ScaleCalculator : Component
{
    public bool setY;
    public bool xyzIsSame = true;
    public required float standardSize;
    public required float standardScale;
    public required Canvas followSizeOfCanvas;

    protected override void OnStart()
    {
        var size = followSizeOfCanvas.Node.SizeDelta;
        var scale = (setY ? size.Y : size.X) * standardScale / standardSize;
        Node.Scale = xyzIsSame ? new(scale) : setY ? Node.Scale with { Y = scale } : Node.Scale with { X = scale };
    }
}
