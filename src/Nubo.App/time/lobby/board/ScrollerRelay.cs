namespace Nubo.App;

/// <summary>Base of the parts of the board that hand every gesture to a task list.</summary>
public abstract class ScrollerRelay : Component, IPressHandler, IDragHandler, IWheelHandler
{
    protected bool m_BIsDrag;

    protected abstract PointSizeScrollViewControl Scroller { get; }

    public void OnPointerDown(PointerEvent e) => Scroller.OnPointerDown(e);

    public void OnPointerUp(PointerEvent e) => Scroller.OnPointerUp(e);

    public void OnBeginDrag(PointerEvent e)
    {
        Scroller.OnBeginDrag(e);
        m_BIsDrag = true;
    }

    public void OnDrag(PointerEvent e) => Scroller.OnDrag(e);

    public void OnEndDrag(PointerEvent e)
    {
        Scroller.OnEndDrag(e);
        m_BIsDrag = false;
    }

    public bool OnWheel(PointerEvent e) => Scroller.OnWheel(e);
}
