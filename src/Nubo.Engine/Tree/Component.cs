using System.Collections;

namespace Nubo.Engine;

/// <summary>Behaviour or looks attached to a <see cref="Engine.Node"/>. It converts to its node, so layouts can list either.</summary>
public abstract class Component : IHasNode
{
    Node? node;
    bool created;
    bool started;
    bool enabled = true;
    List<Sequence>? sequences;

    public Node Node => node ?? throw new InvalidOperationException($"This {GetType().Name} has not been added to a node.");
    public Game Game => Node.Game;
    public bool IsDestroyed { get; private set; }

    /// <summary>Whether it is enabled and its node is shown.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>A disabled component is neither updated nor drawn. Its timed sequences go on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            node?.InvalidateLayout();
            RefreshRunning();
        }
    }

    /// <summary>Runs an iterator up to its first <see cref="Wait"/>, and on from there until it ends or the node is hidden.</summary>
    public Sequence StartSequence(IEnumerator steps)
    {
        var sequence = new Sequence(steps);
        if (node is not { IsShown: true } || IsDestroyed)
        {
            sequence.Stop();
            return sequence;
        }
        (sequences ??= []).RemoveAll(earlier => earlier.IsDone);
        sequences.Add(sequence);
        Game.Sequences.Start(sequence);
        return sequence;
    }

    /// <summary>Runs <paramref name="action"/> after some game seconds, unless the node is hidden first.</summary>
    public Sequence After(float seconds, Action action) => After(Wait.Seconds(seconds), action);

    public Sequence After(Wait wait, Action action)
    {
        return StartSequence(Steps());

        IEnumerator Steps()
        {
            yield return wait;
            action();
        }
    }

    public void StopAllSequences()
    {
        sequences?.ForEach(sequence => sequence.Stop());
        sequences = null;
    }

    /// <summary>Removes this component, but not its node, at the end of the frame.</summary>
    public void Destroy() => Game.Stage.Doom(this);

    /// <summary>At once when added to a node, shown or not. For widgets that shape their node.</summary>
    protected virtual void OnAttached() { }

    /// <summary>Once, when the node is first shown. All created hooks of a subtree run before its shown hooks.</summary>
    protected virtual void OnCreated() { }

    /// <summary>Each time the component starts running.</summary>
    protected virtual void OnShown() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    /// <summary>Every <see cref="Time.FixedDelta"/> of game time.</summary>
    protected virtual void OnFixedUpdate() { }

    /// <summary>Each frame, after sequences and tweens and before layout.</summary>
    protected virtual void OnLateUpdate() { }

    /// <summary>After the node and its children were laid out anew.</summary>
    protected virtual void OnLayout() { }

    protected virtual void OnHidden() { }

    /// <summary>Only for components that were created.</summary>
    protected virtual void OnDestroyed() { }

    protected virtual void OnAppFocus(bool hasFocus) { }

    /// <summary>A gap in which no frame ran: true with <see cref="Clock"/> at the gap's start, then false with it at the end.</summary>
    protected virtual void OnAppPause(bool paused) { }

    /// <summary>
    /// After <see cref="OnAppFocus"/> with true and <see cref="OnAppPause"/> with false: the window is back in view, and what it shows
    /// may have changed meanwhile.
    /// </summary>
    protected virtual void OnBackInView() { }

    protected virtual void OnAppQuit() { }

    /// <summary>Sets the field behind a property that changes the picture.</summary>
    protected bool Repaint<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        node?.InvalidatePicture();
        return true;
    }

    /// <summary>Sets the field behind a property that may change sizes.</summary>
    protected bool Relayout<T>(ref T field, T value)
    {
        var changed = Repaint(ref field, value);
        if (changed)
            node?.InvalidateLayout();
        return changed;
    }

    internal void Attach(Node owner)
    {
        if (node is not null)
            throw new InvalidOperationException($"This {GetType().Name} is already on '{node}'.");
        node = owner;
        OnAttached();
    }

    internal void Create()
    {
        if (created || IsDestroyed || !Node.IsShown)
            return;
        created = true;
        Game.Guard(this, static self => self.OnCreated());
    }

    internal void RefreshRunning()
    {
        var running = created && enabled && !IsDestroyed && Node.IsShown;
        if (running == IsRunning)
            return;
        IsRunning = running;
        if (running)
            Game.Hooks.Enlist(this);
        Game.Guard(this, running ? static self => self.OnShown() : static self => self.OnHidden());
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        Enabled = false;
        StopAllSequences();
        if (created)
            Game.Guard(this, static self => self.OnDestroyed());
        IsDestroyed = true;
    }

    internal void Start()
    {
        if (started)
            return;
        started = true;
        OnStart();
    }

    internal void Update()
    {
        if (started)
            OnUpdate();
    }

    internal void FixedUpdate()
    {
        if (started)
            OnFixedUpdate();
    }

    internal void LateUpdate() => OnLateUpdate();

    internal void ReportFocus(bool hasFocus)
    {
        OnAppFocus(hasFocus);
        if (hasFocus)
            OnBackInView();
    }

    internal void ReportPause(bool paused)
    {
        OnAppPause(paused);
        if (!paused)
            OnBackInView();
    }

    internal void ReportQuit() => OnAppQuit();

    internal void ReportLayout()
    {
        if (IsRunning)
            Game.Guard(this, static self => self.OnLayout());
    }
}
