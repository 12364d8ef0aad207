namespace Nubo.Engine;

/// <summary>The current game's embedded content.</summary>
public static class Resources
{
    public static ContentStore Store => Game.Current.Options.Content;

    /// <summary>The picture <c>pictures/{path}.svg</c>, or null.</summary>
    public static Sprite? FindSprite(string path) => Store.FindSprite(path);

    /// <summary>A picture that must exist.</summary>
    public static Sprite Sprite(string path) => FindSprite(path) ?? throw new FileNotFoundException($"There is no picture '{path}'.");

    /// <summary>Every picture in a folder, in the order of their names.</summary>
    public static IReadOnlyList<Sprite> SpritesIn(string folder) =>
    [
        .. Store.Files.Where(file => file.StartsWith($"pictures/{folder}/", StringComparison.Ordinal)).Order(StringComparer.Ordinal)
            .Select(file => Sprite(file["pictures/".Length..^".svg".Length])),
    ];

    /// <summary>The sound <c>sounds/{name}.score</c>, or null.</summary>
    public static AudioClip? FindClip(string name) => Store.FindClip(name);

    /// <summary>A text file that must exist, by its path under <c>content</c> with its extension.</summary>
    public static string Text(string file) =>
        Store.ReadText(file) ?? throw new FileNotFoundException($"There is no content file '{file}'.");
}
