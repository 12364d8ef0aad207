namespace Nubo.Engine;

/// <summary>Takes raw input from the window or the test driver, and hands it to the scene tree at the start of the next frame.</summary>
public sealed class InputSystem
{
    readonly Game game;
    readonly PointerRouter pointer;
    readonly Queue<Action> queued = new();
    readonly HashSet<Key> keysDown = [];
    IKeyboardTarget? focus;

    internal InputSystem(Game game) => (this.game, pointer) = (game, new(this));

    /// <summary>While false, no press reaches any control.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>How many screen pixels a press must move to become a drag.</summary>
    public float DragThreshold { get; set; } = 16;

    public Vector2 PointerPosition => pointer.Position;
    public bool IsPointerHeld => pointer.IsHeld;
    public bool PointerWentDown { get; private set; }
    public bool PointerWentUp { get; private set; }
    public PointerCursor Cursor => pointer.Cursor;

    /// <summary>Whether Escape or the mouse's back button went down in this frame.</summary>
    public bool BackPressed => WentDown(Key.Escape);

    /// <summary>What was typed in this frame while no field had the focus.</summary>
    public string TypedText { get; private set; } = "";

    public IKeyboardTarget? Focus
    {
        get => focus;
        set
        {
            if (focus == value)
                return;
            var previous = focus;
            focus = value;
            Game.Guard(previous, static target => target?.OnFocusLost());
            if (focus == value)
                Game.Guard(value, static target => target?.OnFocusGained());
        }
    }

    /// <summary>Whether the key went down in this frame, and no field took it.</summary>
    public bool WentDown(Key key) => keysDown.Contains(key);

    /// <summary>The topmost node that stops the pointer at a screen position.</summary>
    public Node? HitTest(Vector2 position) =>
        game.Renderer.Canvases.Reverse()
            .Select(canvas => HitTest(canvas.Node, canvas.Node.WorldMatrix, position))
            .FirstOrDefault(hit => hit is not null);

    /// <summary>Whether a press at a node's centre would reach it, rather than something that covers it.</summary>
    public bool IsReachable(Node node) => node.IsShown && HitTest(node.WorldRect.Center)?.IsUnder(node) == true;

    public void MovePointer(Vector2 position) => queued.Enqueue(() => pointer.Move(position));

    public void PressPointer(Vector2 position, int clickCount = 1, KeyModifiers modifiers = KeyModifiers.None) => queued.Enqueue(() =>
    {
        PointerWentDown = true;
        pointer.Press(position, clickCount, modifiers);
    });

    public void ReleasePointer(Vector2 position) => queued.Enqueue(() =>
    {
        PointerWentUp = true;
        pointer.Release(position);
    });

    public void TurnWheel(Vector2 notches) => queued.Enqueue(() => pointer.TurnWheel(notches));
    public void PressKey(KeyEvent key) => queued.Enqueue(() => Route(key));
    public void Compose(string text) => queued.Enqueue(() => focus?.OnComposition(text));

    public void TypeText(string text) => queued.Enqueue(() =>
    {
        if (focus is null)
            TypedText += text;
        else
            focus.OnText(text);
    });

    internal void Dispatch()
    {
        keysDown.Clear();
        (PointerWentDown, PointerWentUp, TypedText) = (false, false, "");
        if (focus is { IsRunning: false })
            Focus = null;
        while (queued.TryDequeue(out var next))
            Game.Guard(next);
    }

    void Route(KeyEvent key)
    {
        if (key.Key == Key.Tab)
        {
            MoveFocus(key.Modifiers.HasFlag(KeyModifiers.Shift) ? -1 : 1);
        }
        else if (key.Key == Key.Escape && !key.IsRepeat)
        {
            Focus = null;
            keysDown.Add(key.Key);
        }
        else if (key.Key != Key.Escape)
        {
            // A popup that has covered a field must not let Enter send its form again.
            if (focus is not null && key.Key == Key.Enter && !IsReachable(focus.Node))
                Focus = null;
            else if (focus is not null)
                focus.OnKey(key);
            else
                keysDown.Add(key.Key);
        }
    }

    void MoveFocus(int step)
    {
        var targets = Scenes.FindAll<IKeyboardTarget>().Where(target => target.IsRunning && IsReachable(target.Node)).ToList();
        if (targets.Count == 0)
            return;
        var index = focus is null ? -1 : targets.IndexOf(focus);
        Focus = targets[index < 0 ? 0 : (index + step + targets.Count) % targets.Count];
    }

    static Node? HitTest(Node node, Matrix3x2 toWorld, Vector2 position)
    {
        if (!node.TakesInput || !Matrix3x2.Invert(toWorld, out var toLocal))
            return null;
        var inside = node.Rect.Contains(Vector2.Transform(position, toLocal));
        if (!inside && node.Find<Mask>() is { Enabled: true })
            return null;

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            var child = node.Children[i];
            if (child.Active && child.Find<Canvas>() is not { Enabled: true }
                && HitTest(child, child.LocalMatrix * toWorld, position) is { } hit)
                return hit;
        }
        return inside && node.Components.Any(c => c.IsRunning && c is IPointerHandler or Graphic { StopsPointer: true }) ? node : null;
    }
}
