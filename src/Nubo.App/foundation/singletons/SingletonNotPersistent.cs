namespace Nubo.App;

/// <summary>Base of managers that live and die with their scene. A second copy removes itself.</summary>
public abstract class SingletonNotPersistent<T> : Component where T : SingletonNotPersistent<T>
{
    static readonly PerGame<T?> registered = new();

    public static T? Instance => registered.Value.IsAlive() ? registered.Value : null;
    public static bool HasInstance => Instance is not null;

    protected override void OnCreated()
    {
        if (Instance is not { } origin)
        {
            registered.Value = (T)this;
        }
        else if (origin != this)
        {
            Log.Error($"Duplicate SingletonPersistent {typeof(T).FullName} at go: {Node.Name}. Origin go: {origin.Node.Name}");
            Node.Destroy();
        }
    }
}
