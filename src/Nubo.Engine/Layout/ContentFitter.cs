namespace Nubo.Engine;

/// <summary>Sizes its node to its content, along the axes that are neither fixed nor stretched between anchors.</summary>
public sealed class ContentFitter : Component
{
    public bool FitsWidth { get; set => Relayout(ref field, value); }
    public bool FitsHeight { get; set => Relayout(ref field, value); }
    public float MaxWidth { get; set => Relayout(ref field, value); } = float.PositiveInfinity;

    internal float FittedWidth => Math.Min(Node.MeasureWidth(), MaxWidth);

    internal void Fit()
    {
        if (!Enabled)
            return;
        if (FitsWidth && !Node.HasFixedWidth && Node.AnchorMin.X == Node.AnchorMax.X)
            Node.Resize(Node.SizeDelta with { X = FittedWidth });
        if (FitsHeight && Node.AnchorMin.Y == Node.AnchorMax.Y)
            Node.Resize(Node.SizeDelta with { Y = Node.MeasureHeight(Node.Width) });
    }
}
