namespace Nubo.Engine;

/// <summary>A column of items that comes to rest with one in the middle. Drag it, turn the mouse wheel, or tap an item.</summary>
public sealed class PickerWheel : Component, IDragHandler, IClickHandler, IWheelHandler, IHoverHandler
{
    /// <summary>A fling carries the wheel as far as its speed would in this time.</summary>
    const float FlingSeconds = 0.25f;

    // Positions and speeds count in items: at position 2, the third item is in the middle.
    float position;
    float lastPosition;
    float velocity;
    float wheelRemainder;
    int target;
    float? grab;
    Vector2? pressedAt;
    Tween? glide;

    public float ItemHeight { get; init; } = 88;

    /// <summary>Gives an item its look. It is told how many items it lies from the middle, whenever that changes.</summary>
    public Action<Node, float>? DressItem { get; init; }

    /// <summary>The parent of the items. Hidden children do not count.</summary>
    public Node Content { get; } = new("Content");

    public IReadOnlyList<Node> Items => [.. Content.Children.Where(child => child.TakesPartInLayout)];

    /// <summary>The item in the middle or, while the wheel glides, the one that it will stop on.</summary>
    public int SelectedIndex => Confine(target);

    public Node? SelectedItem => Items.ElementAtOrDefault(SelectedIndex);

    /// <summary>The item that was selected before this one, if any.</summary>
    public Node? PreviousItem { get; private set; }

    public Signal<int> SelectionChanged { get; } = new();
    public PointerCursor Cursor => PointerCursor.Hand;

    /// <summary>Puts an item in the middle at once. This works while the wheel is hidden, and before it has been filled.</summary>
    public void ScrollTo(int index)
    {
        glide?.Kill();
        grab = null;
        Select(index);
        MoveTo(SelectedIndex);
    }

    public void GlideTo(int index)
    {
        glide?.Kill();
        Select(Confine(index));
        var seconds = Math.Min(0.2f + 0.05f * Math.Abs(target - position), FlingSeconds * 3);
        glide = Tween.To(this, () => position, MoveTo, target, seconds).Eased(Ease.OutCubic);
    }

    public bool TakesDrag(PointerEvent e) => !e.IsSideways;

    public void OnDragPossible(PointerEvent e)
    {
        glide?.Kill();
        pressedAt = e.Position;
    }

    public void OnBeginDrag(PointerEvent e)
    {
        glide?.Kill();
        (pressedAt, grab, lastPosition, velocity) = (null, position + ItemsBelowMiddle(e.PressPosition), position, 0);
    }

    public void OnDrag(PointerEvent e)
    {
        if (grab is not { } held)
            return;
        var wanted = held - ItemsBelowMiddle(e.Position);
        var inside = Math.Clamp(wanted, 0, Confine(int.MaxValue));
        MoveTo(inside + MathF.Tanh((wanted - inside) / 2));
        Select((int)MathF.Round(inside));
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (grab is null)
            return;
        grab = null;
        GlideTo((int)MathF.Round(position + velocity * FlingSeconds));
    }

    /// <summary>Keeps a tap from reaching whatever lies behind the wheel.</summary>
    public void OnPointerClick(PointerEvent e) { }

    public bool OnWheel(PointerEvent e)
    {
        // Touchpads report fractions of a notch.
        wheelRemainder -= e.Wheel.Y;
        var steps = (int)wheelRemainder;
        wheelRemainder -= steps;
        if (steps != 0 && grab is null)
            GlideTo(SelectedIndex + steps);
        return true;
    }

    protected override void OnAttached()
    {
        Node.Clipped().AddChild(Content.DockMiddle().With(new GridGroup { CellSize = new(0, ItemHeight) }));
        Content.Pivot = Align.Top.ToAnchor();
    }

    protected override void OnHidden()
    {
        pressedAt = null;
        ScrollTo(target);
    }

    protected override void OnLayout() =>
        MoveTo(grab is null && pressedAt is null && glide is not { IsPlaying: true } ? SelectedIndex : position);

    protected override void OnUpdate()
    {
        if (grab is not null && Time.Delta > 0)
        {
            velocity = float.Lerp(velocity, (position - lastPosition) / Time.Delta, Math.Min(1, Time.Delta * 15));
            lastPosition = position;
        }

        // Watching for the release, rather than taking the click, also sees taps on items that are buttons themselves.
        if (pressedAt is not { } press)
            return;
        var isTap = !Game.Input.IsPointerHeld;
        if (!isTap && Vector2.Distance(press, Game.Input.PointerPosition) < Game.Input.DragThreshold)
            return;
        pressedAt = null;
        GlideTo((int)MathF.Round(position + (isTap ? ItemsBelowMiddle(press) : 0)));
    }

    int Confine(int index) => Math.Clamp(index, 0, Math.Max(0, Items.Count - 1));

    float ItemsBelowMiddle(Vector2 world) => (Node.Rect.Center.Y - Node.ToLocal(world).Y) / ItemHeight;

    void Select(int index)
    {
        var before = SelectedItem;
        target = index;
        if (SelectedItem == before)
            return;
        PreviousItem = before;
        SelectionChanged.Invoke(SelectedIndex);
    }

    void MoveTo(float newPosition)
    {
        position = newPosition;
        Content.AnchoredPosition = new(0, (position + 0.5f) * ItemHeight);
        foreach (var (i, item) in Items.Index())
            DressItem?.Invoke(item, Math.Abs(i - position));
    }
}
