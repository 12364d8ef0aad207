namespace Nubo.App.Vantrel;

/// <summary>An item of a <see cref="Scroller{T}"/> that knows how long its own cell is.</summary>
public interface ICellViewSizeScroller
{
    float GetSize();
}
