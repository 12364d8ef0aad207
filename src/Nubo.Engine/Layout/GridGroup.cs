/*
 * Measures and places children in a fixed number of columns, with the rows growing downwards as
 * children are added.
 */
namespace Nubo.Engine;

/// <summary>Equal cells, filled row by row. <see cref="LayoutGroup.Spacing"/> is the gap between columns.</summary>
public sealed class GridGroup : LayoutGroup
{
    /// <summary>A width of 0 shares the grid's width among the columns.</summary>
    public Vector2 CellSize { get; set => Relayout(ref field, value); }

    public int Columns { get; set => Relayout(ref field, value); } = 1;
    public float RowSpacing { get; set => Relayout(ref field, value); }

    public override float MeasureWidth() => CellSize.X * Columns + Gaps(Columns) + Padding.Horizontal;

    public override float MeasureHeight(float width)
    {
        // Rounds up: 7 items in 3 columns give (7 + 2) / 3 = 3 rows. Columns must not be 0, which
        // would throw here.
        var rows = (Items().Length + Columns - 1) / Columns;
        return rows * CellSize.Y + Math.Max(0, rows - 1) * RowSpacing + Padding.Vertical;
    }

    internal override void PlaceChildren(Vector2 size)
    {
        var room = size.X - Padding.Horizontal - Gaps(Columns);
        var cell = CellSize.X > 0 ? CellSize : CellSize with { X = room / Columns };
        // Shared cells use up the whole room, so the horizontal alignment only shows with a fixed
        // cell width.
        var left = Padding.Left + (room - cell.X * Columns) * Alignment.FromLeft();
        var top = Padding.Top + (size.Y - MeasureHeight(size.X)) * Alignment.FromTop();
        // With 3 columns, item 4 lands in column 4 % 3 = 1 and row 4 / 3 = 1.
        foreach (var (i, item) in Items().Index())
            item.Place(left + i % Columns * (cell.X + Spacing), top + i / Columns * (cell.Y + RowSpacing), cell);
    }
}
