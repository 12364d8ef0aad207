namespace Nubo.Engine;

/// <summary>What happens at the ends of a <see cref="ScrollView"/>.</summary>
public enum ScrollMovement { Elastic, Unrestricted }

/// <summary>Moves <see cref="Content"/>, a child of its node, by dragging and by the wheel.</summary>
public sealed class ScrollView : Component, IDragHandler, IWheelHandler
{
    const float WheelStep = 110;
    const float SpringRate = 14;

    Vector2 grabbedAt;
    Vector2 contentAtGrab;
    Vector2 lastPosition;
    Vector2 wheelBacklog;

    public required Node Content { get; set; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; }
    public ScrollMovement Movement { get; set; }
    public bool UsesWheel { get; set; } = true;

    /// <summary>The share of its speed that a fling keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Raised with <see cref="NormalizedPosition"/> in each frame in which the content has moved, whoever moved it.</summary>
    public Signal<Vector2> Scrolled { get; } = new();

    /// <summary>(0, 0) shows the content's lower left and (1, 1) its upper right. It leaves that range while an end is overdrawn.</summary>
    public Vector2 NormalizedPosition => new(Normalized(0), Normalized(1));

    public float HorizontalPosition { get => Normalized(0); set => ScrollTo(0, value); }

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float VerticalPosition { get => Normalized(1); set => ScrollTo(1, value); }

    Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public void StopMovement() => Velocity = wheelBacklog = Vector2.Zero;

    /// <summary>Scrolls just far enough to bring a node of the content into view.</summary>
    public void Reveal(Node item)
    {
        Node.LayoutNow();
        var (view, box) = (Node.Rect, item.WorldRect);
        var shift = Vector2.Max(view.Min - Node.ToLocal(box.Min), Vector2.Zero)
            + Vector2.Min(view.Max - Node.ToLocal(box.Max), Vector2.Zero);
        StopMovement();
        Content.AnchoredPosition = Confine(Content.AnchoredPosition + shift * Axes);
    }

    public bool TakesDrag(PointerEvent e) => e.IsSideways ? Horizontal : Vertical;

    public void OnDragPossible(PointerEvent e) => StopMovement();

    public void OnBeginDrag(PointerEvent e)
    {
        if (IsRunning)
            (IsDragging, grabbedAt, contentAtGrab) = (true, Node.ToLocal(e.Position), Content.AnchoredPosition);
    }

    public void OnDrag(PointerEvent e)
    {
        if (!IsDragging)
            return;
        var wanted = contentAtGrab + (Node.ToLocal(e.Position) - grabbedAt) * Axes;
        var inside = Confine(wanted);
        var beyond = wanted - inside;
        // The further an end is overdrawn, the harder it pulls back.
        var stretch = beyond * 0.55f / (Vector2.One + Vector2.Abs(beyond) * 0.55f / Vector2.Max(Node.Size, Vector2.One));
        Content.AnchoredPosition = inside + stretch;
    }

    public void OnEndDrag(PointerEvent e) => IsDragging = false;

    public bool OnWheel(PointerEvent e)
    {
        if (!UsesWheel || Movement == ScrollMovement.Unrestricted)
            return false;
        var notches = Vertical ? new Vector2(-e.Wheel.X, -e.Wheel.Y) : new Vector2(e.Wheel.Y - e.Wheel.X, 0);
        var from = Content.AnchoredPosition + wheelBacklog;
        var to = Confine(from + notches * Axes * WheelStep);
        Velocity = Vector2.Zero;
        wheelBacklog = to - Content.AnchoredPosition;
        return Vector2.Distance(from, to) > 0.01f;
    }

    protected override void OnStart() => lastPosition = Content.AnchoredPosition;

    protected override void OnHidden()
    {
        IsDragging = false;
        StopMovement();
    }

    protected override void OnLateUpdate()
    {
        var seconds = Time.Delta;
        if (seconds <= 0)
            return;
        Node.LayoutNow();
        if (!IsDragging)
            Coast(seconds);
        else
            Velocity = Vector2.Lerp(Velocity, (Content.AnchoredPosition - lastPosition) / seconds, Math.Min(1, seconds * 15));

        if (Content.AnchoredPosition == lastPosition)
            return;
        lastPosition = Content.AnchoredPosition;
        Scrolled.Invoke(NormalizedPosition);
    }

    void Coast(float seconds)
    {
        var spring = 1 - MathF.Exp(-SpringRate * seconds);
        var wheelStep = wheelBacklog.Length() < 1 ? wheelBacklog : wheelBacklog * spring;
        wheelBacklog -= wheelStep;

        var velocity = Velocity * Axes * MathF.Pow(DecelerationRate, seconds);
        var position = Content.AnchoredPosition + velocity * seconds + wheelStep;
        var inside = Confine(position);
        for (var axis = 0; axis < 2; axis++)
        {
            var beyond = position[axis] - inside[axis];
            if (beyond != 0)
            {
                var settled = Math.Abs(beyond) < 0.3f;
                position[axis] = settled ? inside[axis] : position[axis] - beyond * spring;
                velocity[axis] *= settled ? 0 : (1 - spring) * (1 - spring);
            }
            if (Math.Abs(velocity[axis]) < 1)
                velocity[axis] = 0;
        }
        (Velocity, Content.AnchoredPosition) = (velocity, position);
    }

    Vector2 Confine(Vector2 position)
    {
        if (Movement == ScrollMovement.Unrestricted)
            return position;
        var (atOne, atZero) = Range();
        var inside = Vector2.Clamp(position, atOne, atZero);
        // Rounding must not keep a resting list in motion.
        return Vector2.Distance(inside * Axes, position * Axes) < 0.001f
            ? position
            : new(Horizontal ? inside.X : position.X, Vertical ? inside.Y : position.Y);
    }

    /// <summary>The content's anchored positions at the two ends. Content smaller than the view rests against its pivot's side.</summary>
    (Vector2 AtOne, Vector2 AtZero) Range()
    {
        var view = Node.Rect;
        var size = Vector2.Max(Content.Size * Content.Scale, view.Size);
        var anchor = Content.LocalPosition - Content.AnchoredPosition;
        var atZero = view.Min + size * Content.Pivot - anchor;
        return (atZero - (size - view.Size), atZero);
    }

    float Normalized(int axis)
    {
        var (atOne, atZero) = Range();
        var (travel, moved) = (atZero[axis] - atOne[axis], atZero[axis] - Content.AnchoredPosition[axis]);
        return travel > 0.001f ? moved / travel : moved > 0.001f ? 1 : 0;
    }

    void ScrollTo(int axis, float normalized)
    {
        Node.LayoutNow();
        var (atOne, atZero) = Range();
        var position = Content.AnchoredPosition;
        position[axis] = float.Lerp(atZero[axis], atOne[axis], normalized);
        Content.AnchoredPosition = position;
        StopMovement();
    }
}
