namespace Nubo.Engine;

/// <summary>A requested scene switch. It happens at the start of the next frame.</summary>
public sealed class SceneLoad(string name)
{
    public string Name => name;
    public bool IsDone { get; internal set; }
}

/// <summary>The scenes of the current game. One is loaded at a time.</summary>
public static class Scenes
{
    public static string ActiveName => Stage.Scene.Name;
    public static bool IsLoading => Stage.PendingLoad is not null;
    public static IReadOnlyList<Node> SceneRoots => Stage.Scene.Children;
    public static IReadOnlyList<Node> KeptRoots => Stage.Kept.Children;

    /// <summary>Raised when a scene's nodes are gone and the next scene is not yet built.</summary>
    public static Signal Unloaded => Stage.Unloaded;

    /// <summary>Raised after the created and shown hooks of a new scene, before its start hooks.</summary>
    public static Signal Loaded => Stage.Loaded;

    static Stage Stage => Game.Current.Stage;

    public static void Register(string name, Func<Node> layout) => Stage.Layouts[name] = layout;

    /// <summary>Replaces the loaded scene. Of several requests in one frame, the last wins.</summary>
    public static SceneLoad Load(string name)
    {
        if (!Stage.Layouts.ContainsKey(name))
            throw new ArgumentException($"There is no scene named '{name}'.", nameof(name));
        Stage.PendingLoad?.IsDone = true;
        return Stage.PendingLoad = new(name);
    }

    /// <summary>Makes a node a root of the loaded scene.</summary>
    public static T Add<T>(T root) where T : IHasNode => Stage.Scene.AddChild(root);

    /// <summary>Makes a node a root that outlives scenes.</summary>
    public static T Keep<T>(T root) where T : IHasNode => Stage.Kept.AddChild(root);

    public static T? Find<T>(bool includeHidden = false) where T : class => FindAll<T>(includeHidden).FirstOrDefault();

    public static IEnumerable<T> FindAll<T>(bool includeHidden = false) where T : class =>
        Stage.Roots.Where(root => includeHidden || root.Active).SelectMany(root => root.FindAll<T>(includeHidden));
}
