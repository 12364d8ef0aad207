using System.Collections;

namespace Nubo.App;

public sealed partial class InfiniteScrollControl : IPressHandler, IDragHandler
{
    const float AnnouncedAtProgress = 0.8f;

    /// <summary>A release at this speed or less counts as a stop.</summary>
    public float m_MinimumVelocity = 100;
    public bool m_BCanScrollFixMove = true;

    /// <summary>The seconds that a glide takes.</summary>
    public float m_ScrollFixMoveSpeed = 0.5f;

    /// <summary>Whether the present motion has begun to settle.</summary>
    public bool m_BIsFixMove;
    public bool m_BIsClick;

    Sequence? glide;
    float glideTarget;

    /// <summary>Runs once in each glide, shortly before its end, when the new item is already the current one.</summary>
    public Action? ScrollEndAction { get; set; }

    public bool BIsClick { get => m_BIsClick; set => m_BIsClick = value; }

    bool IsGliding => glide is { IsDone: false };
    bool IsSlow => (int)Math.Max(Math.Abs(m_ScrollRect.Velocity.X), Math.Abs(m_ScrollRect.Velocity.Y)) <= m_MinimumVelocity;

    float Position
    {
        get => Content.AnchoredPosition[Axis];
        set => Content.AnchoredPosition = Content.AnchoredPosition.WithElement(Axis, value);
    }

    public bool TakesDrag(PointerEvent e) => m_ScrollRect.IsRunning && m_ScrollRect.TakesDrag(e);

    public void OnPointerDown(PointerEvent e)
    {
        glide?.Stop();
        (m_BIsFixMove, m_BIsClick) = (false, true);
    }

    public void OnPointerUp(PointerEvent e)
    {
        m_BIsClick = false;
        if (IsSlow)
            SetEndDragPosition(isKeepGoing: false);
    }

    public void OnBeginDrag(PointerEvent e)
    {
        m_ScrollRect.OnBeginDrag(e);
        if (!m_BIsClick)
            OnPointerDown(e);
    }

    public void OnDrag(PointerEvent e) => m_ScrollRect.OnDrag(e);

    // A drag that began on a button gets no pointer-up of its own.
    public void OnEndDrag(PointerEvent e)
    {
        m_ScrollRect.OnEndDrag(e);
        if (m_BIsClick)
            OnPointerUp(e);
    }

    public void MoveRightScrollButton() => Slide(-1);
    public void MoveLeftScrollButton() => Slide(1);
    public void MoveUpScrollButton() => Slide(-1);
    public void MoveDownScrollButton() => Slide(1);

    /// <summary>Glides to the next item in the direction of a fling or, after a stop, to one of the two in sight.</summary>
    public void SetEndDragPosition(bool isKeepGoing)
    {
        MeasureOnce();
        m_BIsFixMove = true;
        if (Pitch == 0)
            return;
        var outwards = Position > 0 ? 1 : -1;
        var near = Pitch * (int)(Position / Pitch);
        var far = near + Pitch * outwards;
        var goesFar = isKeepGoing
            ? m_ScrollRect.Velocity[Axis] > 0 ? Position > near : Position > far
            : Math.Abs(Position - near) >= Math.Abs(Position - (far - (int)(0.3f * Pitch) * outwards));
        GlideTo(goesFar ? far : near);
    }

    // A press elsewhere can stop a fling or a glide without this control ever hearing of the release.
    protected override void OnUpdate()
    {
        var isIdle = !IsGliding && !m_BIsClick && !Game.Input.IsPointerHeld && m_ScrollRect.Velocity == Vector2.Zero;
        if (isIdle && m_BCanScrollFixMove && Pitch != 0 && Math.Abs(MathF.IEEERemainder(Position, Pitch)) > 1)
            SetEndDragPosition(isKeepGoing: false);
    }

    protected override void OnHidden() => m_BIsClick = false;

    void SnapSlowFling()
    {
        var speed = Math.Abs(m_ScrollRect.Velocity[Axis]);
        if (m_BCanScrollFixMove && !m_BIsClick && !m_BIsFixMove && speed <= Pitch && speed > m_MinimumVelocity)
            SetEndDragPosition(isKeepGoing: true);
    }

    void Slide(int direction)
    {
        MeasureOnce();
        m_BIsFixMove = false;
        GlideTo((IsGliding ? glideTarget : Position) + direction * Content.Children[0].Size[Axis]);
    }

    void GlideTo(float target)
    {
        glide?.Stop();
        m_ScrollRect.StopMovement();
        glide = StartSequence(MoveScrollContent(glideTarget = target));
    }

    IEnumerator MoveScrollContent(float movePosition)
    {
        var start = Position;
        var announced = false;
        for (var progress = 0f; progress <= 1;)
        {
            progress += Time.Delta / m_ScrollFixMoveSpeed;
            Position = progress < 1 ? float.Lerp(start, movePosition, progress) : movePosition;
            if (progress >= AnnouncedAtProgress && !announced)
            {
                announced = true;
                // The scroll view reports a move only in the next frame, too late for a listener that asks for the current item.
                m_ContentItemList.ForEach(WrapAround);
                ScrollEndAction?.Invoke();
            }
            yield return Wait.EndOfFrame;
        }
    }
}
