using System.Collections.Concurrent;

namespace Nubo.App;

/// <summary>The icons of controls, and the three small pictures that stand for rewards.</summary>
public static class Icons
{
    static readonly ConcurrentDictionary<MaterialIconKind, Sprite> Cache = new();

    public static Sprite Star => Resources.Sprite("Common/Star");
    public static Sprite Trophy => Resources.Sprite("Common/Trophy");
    public static Sprite Coin => Resources.Sprite("Common/Coin");

    /// <summary>White, to be tinted.</summary>
    public static Sprite Of(MaterialIconKind kind) =>
        Cache.GetOrAdd(kind, static kind => Sprite.FromPath(kind.ToString(), MaterialIconDataProvider.GetData(kind), new(24)));
}
