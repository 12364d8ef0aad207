namespace Nubo.Engine;

/// <summary>A cell of a <see cref="RecycledListView"/>. It is reused for many items, so it must set all it shows each time.</summary>
public abstract class ListCellView : Component
{
    /// <summary>The template that made this cell, and that it is reused for.</summary>
    internal Func<ListCellView>? Template { get; set; }

    public virtual void RefreshCellView() { }

    /// <summary>Shows <c>list[startIndex]</c>.</summary>
    public virtual void SetData<T>(IReadOnlyList<T> list, int startIndex) { }
}
