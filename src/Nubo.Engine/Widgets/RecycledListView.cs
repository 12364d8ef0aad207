namespace Nubo.Engine;

/// <summary>What a <see cref="RecycledListView"/> asks about its items.</summary>
public interface IListSource
{
    int GetNumberOfCells(RecycledListView scroller);

    /// <summary>The cell's length along the direction of scrolling.</summary>
    float GetCellViewSize(RecycledListView scroller, int dataIndex);

    /// <summary>Takes a cell from <see cref="RecycledListView.GetCellView"/> and fills it.</summary>
    ListCellView GetCellView(RecycledListView scroller, int dataIndex, int cellIndex);
}

/// <summary>Fills the <see cref="ScrollView"/> on its node with just the cells that are in sight, and reuses them as it scrolls.</summary>
public sealed class RecycledListView : Component
{
    // Cells just outside the view are kept as well, since their shadows reach into it.
    const float Reach = 40;

    readonly SortedDictionary<int, ListCellView> shown = [];
    readonly List<ListCellView> spare = [];
    (float Start, float End)[] spans = [];
    (int First, int End, Vector2 ViewSize)? filled;

    public IListSource? Source { get; set; }

    /// <summary>Takes effect at the next <see cref="Reload"/>, as <see cref="Padding"/> does.</summary>
    public float Spacing { get; set; }

    public Insets Padding { get; set; }
    public ScrollView Scroll => Node.Get<ScrollView>();

    /// <summary>The cells in use, in the order of their items.</summary>
    public IEnumerable<ListCellView> ActiveCells => shown.Values;

    /// <summary>An empty list that scrolls up and down, or sideways.</summary>
    public static RecycledListView Create(bool sideways = false, float spacing = 0, Insets padding = default) =>
        (sideways ? Ui.ScrollSideways(new("Cells")) : Ui.Scroll(new("Cells"))).Node
            .Add(new RecycledListView { Spacing = spacing, Padding = padding });

    /// <summary>Asks the source afresh and scrolls to a position between 0, the start, and 1, the end.</summary>
    public void Reload(float scrollPositionFactor = 0)
    {
        var scroll = Scroll;
        RecycleOutside(0, 0);
        spans = new (float, float)[Source?.GetNumberOfCells(this) ?? 0];
        var end = scroll.Horizontal ? Padding.Left : Padding.Top;
        for (var i = 0; i < spans.Length; i++)
        {
            var start = i == 0 ? end : end + Spacing;
            spans[i] = (start, end = start + Source!.GetCellViewSize(this, i));
        }

        if (scroll.Horizontal)
            (scroll.Content.Width, scroll.HorizontalPosition) = (end + Padding.Right, scrollPositionFactor);
        else
            (scroll.Content.Height, scroll.VerticalPosition) = (end + Padding.Bottom, 1 - scrollPositionFactor);
        filled = null;
        if (IsRunning)
            Fill();
    }

    /// <summary>A spare cell that <paramref name="template"/> made, or else a new one.</summary>
    public ListCellView GetCellView(Func<ListCellView> template)
    {
        if (spare.Find(cell => cell.Template == template) is { } reused)
        {
            spare.Remove(reused);
            reused.Node.Active = true;
            return reused;
        }
        var made = template();
        made.Template = template;
        made.Node.Active = true;
        return Scroll.Content.AddChild(made.Floating());
    }

    protected override void OnLateUpdate() => Fill();

    void Fill()
    {
        var (scroll, view) = (Scroll, Node.Size);
        var (from, length) = scroll.Horizontal ? (-scroll.Content.AnchoredPosition.X, view.X) : (scroll.Content.AnchoredPosition.Y, view.Y);
        var first = spans.TakeWhile(span => span.End < from - Reach).Count();
        var end = first + spans.Skip(first).TakeWhile(span => span.Start <= from + length + Reach).Count();
        if (filled == (first, end, view))
            return;
        filled = (first, end, view);

        RecycleOutside(first, end);
        for (var i = first; i < end; i++)
        {
            if (!shown.TryGetValue(i, out var cell))
                shown[i] = cell = Source!.GetCellView(this, i, i);
            var (start, size) = (spans[i].Start, spans[i].End - spans[i].Start);
            if (scroll.Horizontal)
                cell.Node.Place(start, Padding.Top, new(size, view.Y - Padding.Vertical));
            else
                cell.Node.Place(Padding.Left, start, new(view.X - Padding.Horizontal, size));
            cell.Node.MoveToLast();
        }
    }

    void RecycleOutside(int first, int end)
    {
        foreach (var (index, cell) in shown.Where(entry => entry.Key < first || entry.Key >= end).ToArray())
        {
            shown.Remove(index);
            cell.Node.Active = false;
            spare.Add(cell);
        }
    }
}
