namespace Nubo.Engine;

public enum PointerCursor { Arrow, Hand, Caret }

/// <summary>
/// A component that makes its node's rectangle take the pointer. An event bubbles from the topmost hit to the nearest node with a
/// handler of its kind, and goes to every such handler there. The order is down, begin-drag, drag, up, click, end-drag.
/// </summary>
public interface IPointerHandler;

public interface IPressHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent e);

    /// <summary>Also when another node takes the drag.</summary>
    void OnPointerUp(PointerEvent e);
}

public interface IClickHandler : IPointerHandler
{
    /// <summary>Not when another node took the drag. A node that took it itself still gets the click.</summary>
    void OnPointerClick(PointerEvent e);
}

public interface IDragHandler : IPointerHandler
{
    /// <summary>False offers this drag to the handlers further up first, so that a sideways strip can sit in a list.</summary>
    bool TakesDrag(PointerEvent e) => true;

    /// <summary>At the press that may become a drag.</summary>
    void OnDragPossible(PointerEvent e) { }

    void OnBeginDrag(PointerEvent e);
    void OnDrag(PointerEvent e);
    void OnEndDrag(PointerEvent e);
}

public interface IWheelHandler : IPointerHandler
{
    /// <summary>False passes the turn of the wheel further up.</summary>
    bool OnWheel(PointerEvent e);
}

public interface IHoverHandler : IPointerHandler
{
    PointerCursor Cursor => PointerCursor.Arrow;

    void OnPointerEnter(PointerEvent e) { }
    void OnPointerExit(PointerEvent e) { }
}
