namespace Nubo.App;

/// <summary>Base of the app-wide managers: taken from the loaded scene, or else created on first access and kept across scenes.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    static readonly PerGame<T?> _instance = new();
    static readonly PerGame<bool> applicationIsQuitting = new();
    static readonly PerGame<Lock> _lock = new(() => new());

    /// <summary>Never creates the manager.</summary>
    public static bool HavingInstance => _instance.Value.IsAlive();

    /// <summary>Null once the manager has been destroyed, so code that runs at teardown asks <see cref="HavingInstance"/> first.</summary>
    public static T Instance
    {
        get
        {
            if (applicationIsQuitting.Value)
            {
                Log.Warning(
                    $"[Singleton] Instance '{typeof(T).FullName}' already destroyed on application quit. " +
                    "Won't create again - returning null.");
                return null!;
            }
            lock (_lock.Value)
                return _instance.Value is { IsDestroyed: false } known ? known : FindOrCreate();
        }
    }

    protected override void OnDestroyed() => applicationIsQuitting.Value = true;

    static T FindOrCreate()
    {
        var found = Scenes.FindAll<T>().ToList();
        if (found.Count > 1)
        {
            Log.Error(
                "[Singleton] Something went really wrong  - there should never be more than 1 singleton! " +
                "Reopenning the scene might fix it.");
        }
        if (found.Count > 0)
            return _instance.Value = found[0];

        // Known before it wakes, since its created hook may lead back here.
        var created = _instance.Value = Activator.CreateInstance<T>();
        Scenes.Keep(new Node($"(Singleton) {typeof(T).FullName}").With(created));
        return created;
    }
}
