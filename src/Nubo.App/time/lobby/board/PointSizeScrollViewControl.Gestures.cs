namespace Nubo.App;

// A drag goes to the list when it starts up or down, and to the ring of routines when it starts sideways.
public sealed partial class PointSizeScrollViewControl : IPressHandler, IDragHandler, IWheelHandler
{
    const float ReleaseSettleSpeed = 10;

    EScrollState m_ScrollState;
    bool m_BIsClick;
    float wheelRemainder;

    public enum EScrollState { None, Vertical, Horizontal }

    IDragHandler? Dragged => m_ScrollState switch
    {
        EScrollState.Horizontal => m_InfiniteScrollControl,
        EScrollState.Vertical when BIsActive => m_ScrollRect,
        _ => null,
    };

    public void OnPointerDown(PointerEvent e)
    {
        if (m_BIsMoving)
            EndSnap();
        m_BIsClick = true;
        m_ScrollRect.StopMovement();
        m_InfiniteScrollControl.OnPointerDown(e);
    }

    public void OnPointerUp(PointerEvent e)
    {
        m_BIsClick = m_InfiniteScrollControl.BIsClick = false;
        if (m_ScrollState == EScrollState.Horizontal)
            m_InfiniteScrollControl.OnPointerUp(e);
        if (!BIsActive || Speed > ReleaseSettleSpeed)
            return;

        m_BIsMaskObjectControl = !IsAtAnEnd;
        Settle();
    }

    // A drag that begins on a button of a card comes without a press before it and without a release after it.
    public void OnBeginDrag(PointerEvent e)
    {
        if (!m_BIsClick)
            OnPointerDown(e);
        m_ScrollState = e.IsSideways ? EScrollState.Horizontal : EScrollState.Vertical;
        Dragged?.OnBeginDrag(e);
    }

    public void OnDrag(PointerEvent e) => Dragged?.OnDrag(e);

    public void OnEndDrag(PointerEvent e)
    {
        if (m_BIsClick)
            OnPointerUp(e);
        Dragged?.OnEndDrag(e);
        m_ScrollState = EScrollState.None;
    }

    /// <summary>Each notch moves the focus by one open task.</summary>
    public bool OnWheel(PointerEvent e)
    {
        // Touchpads report fractions of a notch.
        wheelRemainder -= e.Wheel.Y;
        var steps = (int)wheelRemainder;
        wheelRemainder -= steps;

        var open = Enumerable.Range(0, Cards.Count).Where(m_TimeLobbyObjectControl.IsOpen).ToList();
        if (steps != 0 && open.Count > 0 && !m_BIsClick)
            MovePoint(open[Math.Clamp(open.IndexOf(m_BigSizeObjectIndex) + steps, 0, open.Count - 1)], direct: false);
        return true;
    }
}
