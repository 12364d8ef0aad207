using System.Text.RegularExpressions;

namespace Nubo.App.Vantrel;

public static partial class Utilities
{
    /// <summary>While false, no touch reaches any control.</summary>
    public static bool ActiveEventSystem
    {
        get => Game.Current.Input.Enabled;
        set => Game.Current.Input.Enabled = value;
    }

    public static string ActiveScene => Scenes.ActiveName;

    /// <summary>The roots that outlive scenes.</summary>
    public static List<Node> GetDontDestroyOnLoadObjects() => [.. Scenes.KeptRoots];

    /// <summary>The way from a node up to its root: "Label (0) &lt; Panel (2) &lt; Canvas (0) &lt; ".</summary>
    public static string? RootNameGo(Node? go, bool includeIndex = false) => go.IsAlive()
        ? string.Concat(go.Ancestors().Select(node => includeIndex ? $"{node.Name} ({node.SiblingIndex}) < " : $"{node.Name} < "))
        : null;

    public static void LogRootNameGo(Node? go) => LogWhite(RootNameGo(go, includeIndex: true));

    public static string LogGameobject(Node? go) => go.IsAlive()
        ? $"name: {go.Name}, scale: {go.Scale}, rotation: {WorldRotation(go)}, " +
          $"local pos: {go.LocalPosition}, world pos: {go.WorldPosition}, " +
          $"active: {go.Active}, active in hier: {go.IsShown}, root path: {RootNameGo(go, includeIndex: true)}"
        : "null";

    /// <summary>The node that <see cref="RootNameGo"/> describes so, or null. Its root must be shown.</summary>
    public static Node? FindGameobject(string? hierarchyPathFromRoot, bool includeIndex = false)
    {
        if (hierarchyPathFromRoot.IsNullOrEmpty())
            throw new ArgumentException("root path null");
        var root = hierarchyPathFromRoot.Split('<', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault()
            ?? throw new ArgumentException("path arr null when split: " + hierarchyPathFromRoot);
        var rootName = includeIndex ? IndexSuffix().Replace(root, "") : root;

        var candidates = Scenes.SceneRoots.Concat(Scenes.KeptRoots).Where(node => node.Active && node.Name == rootName).ToList();
        if (candidates.Count == 0)
            throw new InvalidOperationException("cant found go: " + rootName);
        return candidates.SelectMany(candidate => candidate.Descendants(includeHidden: true))
            .FirstOrDefault(node => RootNameGo(node, includeIndex)?.Trim() == hierarchyPathFromRoot.Trim());
    }

    /// <summary>Visits parents before their children until the callback answers false. True when it never did.</summary>
    public static bool TraverseDFS(Node root, Func<Node, bool> callback) => root.Descendants(includeHidden: true).All(callback);

    public static bool TraverseDFS(Func<Node, bool> callback) => Scenes.SceneRoots.ToList().TrueForAll(root => TraverseDFS(root, callback));

    public static int GetMissingComponentCount(Node? go) => go.IsAlive() ? go.Components.Count(component => !component.IsAlive()) : 0;

    public static Node? FirstChild(this Node go) => go.Children.Get(0);

    public static Node? LastChild(this Node go) => Last(go.Children);

    public static void CheckAndActiveGo(this IHasNode? go, bool active) => go.SafeSetActive(active);

    /// <summary>Flips the node's own flag and returns the new one.</summary>
    public static bool InverseActive(this Node? go) => go.IsAlive() && (go.Active = !go.Active);

    /// <summary>The child of that name, which is made when there is none.</summary>
    public static Node? CreateRectTransformGo(string name, Node? parent)
    {
        if (!parent.IsAlive())
        {
            LogError("(CreateRectTransformGo) Parent is null!");
            return null;
        }
        if (parent.Children.FirstOrDefault(child => child.Name == name) is { } existing)
            return existing;

        var created = parent.AddChild(new Node(name));
        ResetRectTransform(created);
        return created;
    }

    /// <summary>Puts a new copy of <paramref name="go"/>, made by the template that built it, beside it and out of the way.</summary>
    public static Node InstantiateFarFromHome(Node go, Func<Node> template)
    {
        var copy = go.Parent?.AddChild(template()) ?? Scenes.Add(template());
        copy.WorldPosition = new(100);
        SetPos_Z(copy, 100, isLocal: false);
        SetWorldRotation(copy, 0);
        return copy;
    }

    /// <summary>Destroys a node, or a component alone, at the end of the frame.</summary>
    public static void Destroy(IHasNode item)
    {
        if (item is Component component)
            component.Destroy();
        else
            item.Node.Destroy();
    }

    public static void SafeDestroy(this IHasNode? go)
    {
        if (go.IsAlive())
            Destroy(go);
    }

    [GeneratedRegex(@" \(\d+\)$")]
    private static partial Regex IndexSuffix();
}
