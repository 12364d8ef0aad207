using System.Diagnostics.CodeAnalysis;

namespace Nubo.Engine;

/// <summary>
/// A thing in the scene tree: a rectangle with components and children, which are drawn in order.
/// A new node fills its parent. It sleeps until it hangs under a scene or under <see cref="Scenes.Keep"/>.
/// </summary>
public sealed partial class Node : IHasNode
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    Node? parent;
    bool active = true;

    public Node(string name = "", params IEnumerable<Node?> children)
    {
        Name = name;
        foreach (var child in children)
            child?.SetParent(this);
    }

    public Game Game { get; } = Game.Current;
    public string Name { get; set; }
    public bool IsDestroyed { get; private set; }
    Node IHasNode.Node => this;

    /// <summary>The node's own flag. It is drawn and updated only while <see cref="IsShown"/>.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value || IsDestroyed)
                return;
            active = value;
            InvalidateLayout();
            RefreshShown();
        }
    }

    /// <summary>Whether this node and all above it are active and part of the running game.</summary>
    public bool IsShown { get; private set; }

    /// <summary>Null for a root and for a node that hangs nowhere yet.</summary>
    public Node? Parent => parent is { IsStage: true } ? null : parent;

    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The place among the parent's children. A value out of range is clamped.</summary>
    public int SiblingIndex
    {
        get => parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (parent is null || Math.Clamp(value, 0, parent.children.Count - 1) == SiblingIndex)
                return;
            parent.children.Remove(this);
            parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
            // The parent's, as what is drawn before and after it changed.
            parent.InvalidateLayout();
        }
    }

    internal bool IsStage { get; private init; }

    internal static Node NewStage(string name) => new(name) { IsStage = true, IsShown = true, Pivot = Vector2.Zero };

    [return: NotNullIfNotNull(nameof(component))]
    public static implicit operator Node?(Component? component) => component?.Node;

    public void MoveToFirst() => SiblingIndex = 0;
    public void MoveToLast() => SiblingIndex = int.MaxValue;

    /// <summary>Makes this the last child of <paramref name="newParent"/>, keeping its anchors and offsets.</summary>
    public void SetParent(Node? newParent, bool keepWorldPosition = false)
    {
        if (IsDestroyed)
            return;
        if (newParent is { IsDestroyed: true })
        {
            // What a late callback builds for a screen that is gone goes too, or its tweens would run for good.
            if (parent is null)
                Destroy();
            return;
        }
        if (newParent?.IsUnder(this) == true)
            throw new InvalidOperationException($"'{Name}' cannot become a child of itself or of what hangs under it.");

        var position = keepWorldPosition ? WorldPosition : default;
        Unlink();
        parent = newParent;
        parent?.children.Add(this);
        if (keepWorldPosition)
            WorldPosition = position;
        InvalidateLayout();
        RefreshShown();
    }

    /// <summary>Appends a child and returns it.</summary>
    public T AddChild<T>(T child) where T : IHasNode
    {
        child.Node.SetParent(this);
        return child;
    }

    /// <summary>Attaches a component and returns it. On a shown node its created and shown hooks run at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        components.Add(component);
        component.Attach(this);
        if (IsDestroyed)
            component.DestroyNow();
        InvalidateLayout();
        component.Create();
        component.RefreshRunning();
        return component;
    }

    /// <summary>Destroys the node and all under it at the end of the frame.</summary>
    public void Destroy() => Game.Stage.Doom(this);

    /// <summary>Takes the children out at once, so that a list can be refilled in the same frame, and destroys them.</summary>
    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
        {
            child.SetParent(null);
            child.Destroy();
        }
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        active = false;
        RefreshShown();
        // Hidden hooks may have moved nodes to safety, so the subtree is taken only now.
        var doomed = Descendants(includeHidden: true).ToArray();
        foreach (var component in doomed.SelectMany(node => node.components).ToArray())
            component.DestroyNow();
        foreach (var node in doomed)
            (node.IsDestroyed, node.IsShown) = (true, false);
        Unlink();
    }

    internal void Detach(Component component)
    {
        components.Remove(component);
        InvalidateLayout();
    }

    void Unlink()
    {
        parent?.children.Remove(this);
        parent?.InvalidateLayout();
        parent = null;
    }

    void RefreshShown()
    {
        var shown = active && (IsStage || parent is { IsShown: true });
        if (shown == IsShown)
            return;

        // Flags first, then every created hook, then the rest: each hook sees the whole subtree in its new state.
        var affected = new List<Component>();
        SetShown(shown, affected);
        Game.Renderer.Invalidate(this);
        foreach (var component in affected)
            component.Create();
        foreach (var component in affected)
        {
            if (!shown && !component.Node.IsShown)
                component.StopAllSequences();
            component.RefreshRunning();
        }
    }

    void SetShown(bool shown, List<Component> affected)
    {
        IsShown = shown;
        needsLayout = true;
        affected.AddRange(components);
        foreach (var child in children)
        {
            if (child.IsShown != (shown && child.active))
                child.SetShown(shown && child.active, affected);
        }
    }
}
