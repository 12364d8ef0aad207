/*
 * Feeds a recycled list view from a list of items. The constructor registers the scroller as the
 * view's source, Set replaces the items and reloads, and the view then asks back for the number of
 * cells, their sizes and the cells themselves. Several items can share one cell, as in a grid.
 * Subclasses can override the three callbacks that take the view.
 */
namespace Nubo.App.Vantrel;

/// <summary>Shows a list of items in a <see cref="RecycledListView"/>, with cells made from one template.</summary>
public class Scroller<T> : IListSource
{
    /// <summary>
    /// Null until the first Set, during which the view is told that there are no cells.
    /// </summary>
    List<T>? _data;
    readonly float cellSize;
    readonly int subCellsNumber;
    readonly RecycledListView scroller;
    readonly Func<ListCellView> cellViewPrefab;

    /// <summary>With a <paramref name="cellSize"/> of 0, each item gives its own through <see cref="ICellViewSizeScroller"/>.</summary>
    public Scroller(RecycledListView scroller, Func<ListCellView> cellViewPrefab, float cellSize, int subCellsNumber = 1)
    {
        if (!scroller.IsAlive())
            throw new ArgumentException("CellList, Scroller() params invalid: Scroller null");
        if (cellViewPrefab is null)
            throw new ArgumentException("CellList, Scroller() params invalid: cellViewPrefab null");
        if (subCellsNumber < 1)
            throw new ArgumentException("CellList, Scroller() params invalid: subCellNumber < 1");
        // The check looks at T itself, so a list of a base type is refused even if each of its
        // items could give a size.
        if (cellSize <= 0 && !typeof(T).IsAssignableTo(typeof(ICellViewSizeScroller)))
            throw new ArgumentException("CellList, Scroller() params invalid: cellSize <= 0 OR typeof(T) is not ICellViewSizeScroller");

        (this.scroller, this.cellViewPrefab, this.cellSize, this.subCellsNumber) = (scroller, cellViewPrefab, cellSize, subCellsNumber);
        // Comes after the fields are set, so a view that calls back at once finds them ready.
        scroller.Source = this;
    }

    /// <summary>Shows a copy of <paramref name="items"/> from its start.</summary>
    public void Set(IEnumerable<T>? items)
    {
        // Null shows an empty list. Later changes to the caller's collection don't appear until
        // Set is called again.
        _data = [.. items ?? []];
        scroller.Reload();
    }

    /// <summary>Centres a short sideways list. Call it before <see cref="Set"/>.</summary>
    public void UpdateLeftPaddingForAlignMiddleHorizontal(float widthOfCanvas, int numberElements, int minPaddingLeft)
    {
        // Five cells of 100 with a spacing of 10 take 540 of a width of 1000, which leaves 460 and
        // so a left padding of 230. A list longer than the canvas gives a negative rest, and the
        // minimum applies. It counts with the fixed cell size, so it doesn't suit items that give
        // their own.
        var unused = widthOfCanvas - cellSize * numberElements - scroller.Spacing * (numberElements - 1);
        scroller.Padding = scroller.Padding with { Left = Math.Max(minPaddingLeft, (int)(unused / 2)) };
    }

    /// <summary>
    /// Rounds up so that a partly filled last cell counts: 10 items at 3 per cell give (10 + 2) / 3
    /// = 4.
    /// </summary>
    public int GetNumberOfCells() => _data is null ? 0 : (_data.Count + subCellsNumber - 1) / subCellsNumber;

    public virtual int GetNumberOfCells(RecycledListView scroller) => GetNumberOfCells();

    public virtual float GetCellViewSize(RecycledListView scroller, int dataIndex) =>
        cellSize > 0 ? cellSize : ((ICellViewSizeScroller)_data![dataIndex]!).GetSize();

    /// <summary>
    /// The cell gets the whole list with its index, not a single item, so a cell that holds several
    /// can pick out its own.
    /// </summary>
    public virtual ListCellView GetCellView(RecycledListView scroller, int dataIndex, int cellIndex)
    {
        var cell = scroller.GetCellView(cellViewPrefab);
        cell.SetData(_data!, dataIndex);
        return cell;
    }
}
