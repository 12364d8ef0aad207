namespace Nubo.App;

/// <summary>The rows of a list, which are made once and then only shown and hidden. It grows when it runs out.</summary>
public sealed class RowPool<T>(Func<T> template, Node list) where T : Component
{
    readonly List<T> rows = [];

    public void Prepare(int count)
    {
        while (rows.Count < count)
            Make();
    }

    /// <summary>Shows a free row at the end of the list.</summary>
    public T Take()
    {
        var row = rows.Find(row => !row.Node.Active) ?? Make();
        row.Node.SiblingIndex = list.Children.Count;
        row.Node.Active = true;
        return row;
    }

    /// <summary>Replaces the rows that are shown by one for each item.</summary>
    public void Show<TItem>(IEnumerable<TItem> items, Action<T, TItem> fill)
    {
        Clear();
        foreach (var item in items)
            fill(Take(), item);
    }

    public void Clear() => rows.ForEach(row => row.Node.Active = false);

    T Make()
    {
        var row = list.AddChild(template().Hidden());
        rows.Add(row);
        return row;
    }
}
