/*
 * Checks Scroller, which feeds a list of items to a RecycledListView and has NewCell make the
 * cells. The tests show a view on a simulated device, build a scroller around it, call Set and
 * then read the texts or cell positions. Cell sizes come either from the constructor or, when that
 * is zero, from the items.
 */
namespace Nubo.App.Tests;

public class ScrollerTests
{
    sealed record Card(int Number) : ICellViewSizeScroller
    {
        /// <summary>
        /// Unequal sizes, 100 for even and 300 for odd numbers, show that the size is asked of the
        /// item itself.
        /// </summary>
        public float GetSize() => Number % 2 == 0 ? 100 : 300;
    }

    sealed class Cell : ListCellView
    {
        public override void SetData<T>(IReadOnlyList<T> list, int startIndex) => Node.Get<Text>().Value = $"{list[startIndex]}";
    }

    static Cell NewCell() => Kit.Label().Node.Add(new Cell());

    [Fact]
    public void A_long_list_makes_only_the_cells_in_sight_and_keeps_its_own_copy()
    {
        using var device = Device.Showing(() => Kit.Scene(RecycledListView.Create().Size(400, 500)));
        var view = device.Get<RecycledListView>();
        var scroller = new Scroller<int>(view, NewCell, cellSize: 100);
        List<int> items = [.. Enumerable.Range(0, 1000)];

        scroller.Set(items);
        // Emptying the caller's list after Set must not matter, since the scroller works on its
        // own copy. A height of 500 shows five cells of 100.
        items.Clear();
        Assert.Equal(["0", "1", "2", "3", "4"], device.Frames(1).Texts);

        // Position 0 is the bottom of the list. The count below allows a few spare cells, but
        // nowhere near 1000.
        view.Scroll.VerticalPosition = 0;
        Assert.Equal(["995", "996", "997", "998", "999"], device.Frames(1).Texts);
        Assert.InRange(view.Scroll.Content.Children.Count, 5, 7);

        scroller.Set(null);
        Assert.Empty(device.Frames(1).Texts);
    }

    /// <summary>
    /// Three cells of 200 with two gaps of 10 fill 620, so (1000 - 620) / 2 gives 190. Six need
    /// 1250, more than the view has, so the minimum of 20 holds.
    /// </summary>
    [Theory]
    [InlineData(3, 190)]
    [InlineData(6, 20)]
    public void A_short_sideways_list_sits_in_the_middle(int count, float left)
    {
        using var device = Device.Showing(() => Kit.Scene(RecycledListView.Create(sideways: true, spacing: 10).Size(1000, 200)));
        var view = device.Get<RecycledListView>();
        var scroller = new Scroller<int>(view, NewCell, cellSize: 200);

        // Comes before Set, so that the cells are laid out with the padding in place.
        scroller.UpdateLeftPaddingForAlignMiddleHorizontal(1000, count, minPaddingLeft: 20);
        scroller.Set(Enumerable.Range(0, count));

        Assert.Equal([left, left + 210], view.ActiveCells.Take(2).Select(cell => cell.Node.OffsetMin.X));
    }

    [Fact]
    public void Without_a_cell_size_the_items_must_give_their_own()
    {
        using var device = Device.Showing(() => Kit.Scene(RecycledListView.Create()));
        var view = device.Get<RecycledListView>();
        // An int cannot report a size, so zero is refused on construction and not first in Set.
        Assert.Throws<ArgumentException>(() => new Scroller<int>(view, NewCell, cellSize: 0));

        new Scroller<Card>(view, NewCell, cellSize: 0).Set([new(0), new(1), new(2)]);

        Assert.Equal([100, 300, 100], view.ActiveCells.Select(cell => cell.Node.Height));
    }
}
