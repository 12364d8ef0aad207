/*
 * Stacks children from the top down, measuring each one's height at the width it will get.
 * MeasureHeight and PlaceChildren both take that width from WidthOf, and must agree on it or the
 * measured height would not match the placed one.
 */
namespace Nubo.Engine;

/// <summary>A column. A child takes its whole width unless the child has a fixed width or hugs its content.</summary>
public sealed class VerticalGroup : LayoutGroup
{
    public override float MeasureWidth() => Items().Select(item => item.MeasureWidth()).DefaultIfEmpty().Max() + Padding.Horizontal;

    public override float MeasureHeight(float width)
    {
        var items = Items();
        return items.Sum(item => item.MeasureHeight(WidthOf(item, width - Padding.Horizontal))) + Gaps(items.Length) + Padding.Vertical;
    }

    internal override void PlaceChildren(Vector2 size)
    {
        var items = Items();
        var room = size - new Vector2(Padding.Horizontal, Padding.Vertical + Gaps(items.Length));
        // Growing children start at 0 and get their height from ShareOut, after the others have
        // taken theirs.
        float[] heights = [.. items.Select(item => item.GrowWeight > 0 ? 0 : item.MeasureHeight(WidthOf(item, room.X)))];
        ShareOut(items, heights, room.Y);

        // Where the children are higher than the room the difference is negative, so Bottom
        // alignment lets them overflow at the top.
        var top = Padding.Top + (room.Y - heights.Sum()) * Alignment.FromTop();
        for (var i = 0; i < items.Length; i++)
        {
            var width = WidthOf(items[i], room.X);
            items[i].Place(Padding.Left + (room.X - width) * Alignment.FromLeft(), top, new(width, heights[i]));
            top += heights[i] + Spacing;
        }
    }

    static float WidthOf(Node item, float room) =>
        item.HasFixedWidth ? item.MeasureWidth()
        : item.Find<ContentFitter>() is { Enabled: true, FitsWidth: true } fitter ? Math.Min(fitter.FittedWidth, room)
        : room;
}
