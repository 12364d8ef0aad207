namespace Nubo.App;

/// <summary>The rows of a list. They are made when first needed, and hidden for later use when the list gets shorter.</summary>
public sealed class RowPool<TRow>(Node parent, Func<TRow> template) where TRow : Component
{
    readonly List<TRow> rows = [];

    /// <summary>Shows one row for each item, in order.</summary>
    public void Show<TItem>(IReadOnlyList<TItem> items, Action<TRow, TItem> fill)
    {
        while (rows.Count < items.Count)
            rows.Add(parent.AddChild(template()));
        foreach (var (i, row) in rows.Index())
            row.Node.Active = i < items.Count;
        foreach (var (row, item) in rows.Zip(items))
            fill(row, item);
    }

    public void Clear() => rows.ForEach(row => row.Node.Active = false);
}
