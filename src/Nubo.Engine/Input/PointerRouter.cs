/*
 * Follows one pointer and decides which nodes hear of it. Move, Press and Release each refresh the
 * shared last event through Track, which hit-tests the position, then look up the nearest node
 * with a fitting handler. Press fixes the targets that the rest of the gesture uses, Move turns it
 * into a drag once the threshold is reached, and Release sends the closing events and clears the
 * targets. Hover follows the pointer only while nothing is held.
 */
namespace Nubo.Engine;

/// <summary>Turns the pointer's presses and moves into the events of <see cref="IPointerHandler"/>.</summary>
sealed class PointerRouter(InputSystem input)
{
    PointerEvent last = new() { Position = new(-1) };
    /// <summary>
    /// The hit at the press, kept so that BeginDrag searches from there and not from where the
    /// pointer has got to.
    /// </summary>
    Node? pressedHit;
    Node? pressed;
    Node? clicked;
    Node? dragged;
    Node? hovered;
    (Node? Pressed, Node? Clicked) firstOfClicks;

    public Vector2 Position => last.Position;
    public bool IsHeld { get; private set; }
    public PointerCursor Cursor => Handlers<IHoverHandler>(hovered).FirstOrDefault()?.Cursor ?? PointerCursor.Arrow;

    public void Move(Vector2 position)
    {
        var e = Track(position);
        if (!IsHeld)
        {
            Hover(Nearest<IHoverHandler>(e.Hit));
            return;
        }
        if (dragged is null && Vector2.Distance(position, e.PressPosition) >= input.DragThreshold)
            BeginDrag();
        Send<IDragHandler>(dragged, handler => handler.OnDrag(last));
    }

    public void Press(Vector2 position, int clickCount, KeyModifiers modifiers)
    {
        // A second press without a release ends the first, so its targets still get their up and
        // end-drag.
        if (IsHeld)
            Release(position);
        last = last with { PressPosition = position, ClickCount = clickCount, Modifiers = modifiers };

        // A field ends its edit before the click that takes its focus, and that may change what lies under the pointer.
        if (input.Focus is { } focus && Track(position).Hit?.IsUnder(focus.Node) != true)
            input.Focus = null;
        var e = Track(position);

        (IsHeld, pressedHit, pressed, clicked) = (true, e.Hit, Nearest<IPressHandler>(e.Hit), Nearest<IClickHandler>(e.Hit));
        if (clickCount <= 1)
        {
            firstOfClicks = (pressed, clicked);
        }
        else if (firstOfClicks is ({ IsDestroyed: true }, _) or (_, { IsDestroyed: true }))
        {
            // A double click is one gesture: where its first click closed a screen, the rest must not press the next one.
            (pressedHit, pressed, clicked) = (null, null, null);
            return;
        }
        Send<IPressHandler>(pressed, handler => handler.OnPointerDown(e));
        Send<IDragHandler>(Nearest<IDragHandler>(e.Hit), handler => handler.OnDragPossible(e));
    }

    public void Release(Vector2 position)
    {
        if (!IsHeld)
            return;
        var e = Track(position);
        // Cleared before the handlers run, so a Release called from one of them returns at once.
        IsHeld = false;
        Send<IPressHandler>(pressed, handler => handler.OnPointerUp(e));
        // A click needs press and release to find the same node; two nulls also match, but then
        // Send has nobody to call.
        if (clicked == Nearest<IClickHandler>(e.Hit))
            Send<IClickHandler>(clicked, handler => handler.OnPointerClick(e));
        Send<IDragHandler>(dragged, handler => handler.OnEndDrag(e));

        pressedHit = pressed = clicked = dragged = null;
        Hover(Nearest<IHoverHandler>(Track(position).Hit));
    }

    public void TurnWheel(Vector2 notches)
    {
        // The notches go into a copy, so later events made from last don't carry them.
        var e = Track(Position) with { Wheel = notches };
        foreach (var handler in (e.Hit?.Ancestors() ?? []).SelectMany(Handlers<IWheelHandler>))
        {
            if (handler.OnWheel(e))
                return;
        }
    }

    void BeginDrag()
    {
        // The first node upwards that wants this drag gets it; if all decline, the nearest drag
        // handler gets it anyway.
        dragged = pressedHit?.Ancestors().FirstOrDefault(node => Handlers<IDragHandler>(node).Any(handler => handler.TakesDrag(last)))
            ?? Nearest<IDragHandler>(pressedHit);
        if (dragged is null)
            return;
        if (clicked != dragged)
            clicked = null;
        Send<IDragHandler>(dragged, handler => handler.OnBeginDrag(last));
        // A node that is both pressed and dragged keeps its press until the release; any other
        // pressed node gets its up now.
        if (pressed == dragged)
            return;
        Send<IPressHandler>(pressed, handler => handler.OnPointerUp(last));
        Hover(null);
        pressed = null;
    }

    void Hover(Node? node)
    {
        if (hovered == node)
            return;
        Send<IHoverHandler>(hovered, handler => handler.OnPointerExit(last));
        Send<IHoverHandler>(hovered = node, handler => handler.OnPointerEnter(last));
    }

    PointerEvent Track(Vector2 position) =>
        last = last with { Position = position, Hit = input.Enabled ? input.HitTest(position) : null };

    static Node? Nearest<T>(Node? hit) => hit?.Ancestors().FirstOrDefault(node => Handlers<T>(node).Any());

    static IEnumerable<T> Handlers<T>(Node? node) => node?.Components.Where(component => component.IsRunning).OfType<T>() ?? [];

    static void Send<T>(Node? node, Action<T> send)
    {
        // The array is a snapshot, so a handler may add or remove components while the event goes
        // round.
        foreach (var handler in Handlers<T>(node).ToArray())
            Game.Guard(handler, send);
    }
}
