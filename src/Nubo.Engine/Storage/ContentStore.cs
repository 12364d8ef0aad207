using System.Collections.Concurrent;
using System.Reflection;

namespace Nubo.Engine;

/// <summary>The files embedded in an assembly, and the read-only things made from them. Shared by all games and threads.</summary>
public sealed class ContentStore
{
    static readonly ConcurrentDictionary<Assembly, ContentStore> Stores = new();

    readonly Assembly assembly;
    readonly HashSet<string> files;
    readonly ConcurrentDictionary<(string File, Type Type), object> loaded = new();

    ContentStore(Assembly assembly) => (this.assembly, files) = (assembly, [.. assembly.GetManifestResourceNames()]);

    public IReadOnlyCollection<string> Files => files;

    public static ContentStore Of(Assembly assembly) => Stores.GetOrAdd(assembly, static assembly => new(assembly));

    public string? ReadText(string file)
    {
        if (!files.Contains(file))
            return null;
        using var reader = new StreamReader(assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    /// <summary>Parses a file on first use and keeps the result, which must never change. Null when there is no such file.</summary>
    public T? Load<T>(string file, Func<string, T> parse) where T : class =>
        files.Contains(file) ? (T)loaded.GetOrAdd((file, typeof(T)), _ => parse(ReadText(file)!)) : null;

    public Sprite? FindSprite(string path) => Load($"pictures/{path}.svg", svg => Sprite.FromSvg(path, svg));
    public AudioClip? FindClip(string name) => Load($"sounds/{name}.score", score => AudioClip.FromScore(name, score));
}
