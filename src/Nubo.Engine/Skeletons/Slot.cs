namespace Nubo.Engine;

/// <summary>One layer of a <see cref="Skeleton"/>: the drawing that it shows and the colour that multiplies it.</summary>
public sealed class Slot(Skeleton skeleton, SlotData data)
{
    public SlotData Data => data;
    public IReadOnlyList<SkeletonShape> Attachment { get; set => skeleton.Change(ref field, value); } = [];
    public Color Color { get; set => skeleton.Change(ref field, value); } = Color.White;

    public override string ToString() => data.Name;
}
