namespace Nubo.Engine;

/// <summary>Places the active children of its node. When disabled it leaves them where they are.</summary>
public abstract class LayoutGroup : Component, IMeasurable
{
    public Insets Padding { get; set => Relayout(ref field, value); }

    /// <summary>The gap between neighbours. It may be negative.</summary>
    public float Spacing { get; set => Relayout(ref field, value); }

    public Align Alignment { get; set => Relayout(ref field, value); }

    public abstract float MeasureWidth();
    public abstract float MeasureHeight(float width);

    internal abstract void PlaceChildren(Vector2 size);

    private protected Node[] Items() => [.. Node.Children.Where(child => child.TakesPartInLayout)];

    private protected float Gaps(int count) => Spacing * Math.Max(0, count - 1);

    /// <summary>Gives the growing items their shares of the room that the others leave.</summary>
    private protected static void ShareOut(Node[] items, float[] lengths, float room)
    {
        var weight = items.Sum(item => item.GrowWeight);
        var left = Math.Max(0, room - lengths.Where((_, i) => items[i].GrowWeight == 0).Sum());
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i].GrowWeight > 0)
                lengths[i] = left * items[i].GrowWeight / weight;
        }
    }
}
