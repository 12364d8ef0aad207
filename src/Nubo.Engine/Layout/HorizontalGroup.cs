namespace Nubo.Engine;

/// <summary>A row. Children take their natural size; where that is too wide, those without a fixed width give way.</summary>
public sealed class HorizontalGroup : LayoutGroup
{
    /// <summary>Gives children without a fixed height the whole height of the row.</summary>
    public bool StretchesChildren { get; set => Relayout(ref field, value); }

    public override float MeasureWidth()
    {
        var items = Items();
        return items.Sum(item => item.MeasureWidth()) + Gaps(items.Length) + Padding.Horizontal;
    }

    public override float MeasureHeight(float width)
    {
        var items = Items();
        var heights = items.Zip(Widths(items, width), (item, itemWidth) => item.MeasureHeight(itemWidth));
        return heights.DefaultIfEmpty().Max() + Padding.Vertical;
    }

    internal override void PlaceChildren(Vector2 size)
    {
        var items = Items();
        var widths = Widths(items, size.X);
        var room = size - new Vector2(Padding.Horizontal + Gaps(items.Length), Padding.Vertical);

        var left = Padding.Left + (room.X - widths.Sum()) * Alignment.FromLeft();
        for (var i = 0; i < items.Length; i++)
        {
            var height = StretchesChildren && !items[i].HasFixedHeight ? room.Y : items[i].MeasureHeight(widths[i]);
            items[i].Place(left, Padding.Top + (room.Y - height) * Alignment.FromTop(), new(widths[i], height));
            left += widths[i] + Spacing;
        }
    }

    float[] Widths(Node[] items, float rowWidth)
    {
        var room = rowWidth - Padding.Horizontal - Gaps(items.Length);
        float[] widths = [.. items.Select(item => item.GrowWeight > 0 ? 0 : item.MeasureWidth())];
        ShareOut(items, widths, room);

        // The widest gives way first, so that a long name is cut before the short amount beside it.
        var excess = widths.Sum() - room;
        foreach (var i in Enumerable.Range(0, items.Length).Where(i => !items[i].HasFixedWidth).OrderByDescending(i => widths[i]).ToArray())
        {
            if (excess < 0.01f)
                break;
            var cut = Math.Clamp(widths[i] - items[i].MinimumSize.X, 0, excess);
            widths[i] -= cut;
            excess -= cut;
        }
        return widths;
    }
}
