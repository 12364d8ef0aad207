using System.Text.Unicode;

namespace Nubo.Engine;

/// <summary>
/// The text files that a game keeps for itself. A text that can't be written, say on a full disk, leaves the earlier file as it was and
/// waits in memory, where it is read from until a later try succeeds. A caller that must not count on such a text after a restart
/// asks <see cref="IsBehindOn"/>.
/// </summary>
public sealed class DataFiles(Action<string, string> writeFile)
{
    const double SecondsBetweenTries = 5;

    readonly Dictionary<string, string> unwritten = [];
    readonly List<string> setAside = [];
    double nextTry;

    /// <summary>Whether something is still waiting to be written.</summary>
    public bool IsBehind => unwritten.Count > 0;

    /// <summary>Whether the latest text given for <paramref name="path"/> is still only in memory.</summary>
    public bool IsBehindOn(string path) => unwritten.ContainsKey(path);

    /// <summary>Null when there is no such file.</summary>
    public string? Read(string path) => unwritten.GetValueOrDefault(path) ?? (File.Exists(path) ? File.ReadAllText(path) : null);

    /// <summary>
    /// Whether the file is UTF-8 throughout. <see cref="Read"/> puts a stand-in for each byte that isn't, so a file that a bad disk has
    /// damaged may still parse; a caller that must not take such a text asks here.
    /// </summary>
    public bool IsText(string path) => unwritten.ContainsKey(path) || !File.Exists(path) || Utf8.IsValid(File.ReadAllBytes(path));

    /// <returns>Whether the text is on disk.</returns>
    public bool Write(string path, string text)
    {
        try
        {
            writeFile(path, text);
            unwritten.Remove(path);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            if (!unwritten.ContainsKey(path))
                Log.Warning($"{Path.GetFileName(path)} could not be saved: {failure.Message}");
            unwritten[path] = text;
            return false;
        }
    }

    public void Delete(string path)
    {
        unwritten.Remove(path);
        if (File.Exists(path))
            File.Delete(path);
    }

    public void DeleteFolder(string folder)
    {
        foreach (var path in unwritten.Keys.Where(path => path.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal)))
            unwritten.Remove(path);
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>The files of this run that could not be read and were set aside, by the names they have now.</summary>
    public IReadOnlyList<string> SetAsideFiles => setAside;

    /// <summary>Saves an unreadable text beside <paramref name="path"/> under a name not yet taken, and returns that name.</summary>
    public string KeepAside(string path, string text)
    {
        var aside = Enumerable.InfiniteSequence(1, 1).Select(n => $"{path}.damaged{n}").First(name => (Read(name) ?? text) == text);
        Write(aside, text);
        return aside;
    }

    /// <summary>
    /// Renames a file that can't be read to <paramref name="keptAs"/> followed by ".damaged" and the first number not taken, so that
    /// neither a later write nor a later damage goes over it; its bytes stay as they were. Returns that name.
    /// </summary>
    public string SetAside(string path, string keptAs)
    {
        var aside = Enumerable.InfiniteSequence(1, 1).Select(n => $"{keptAs}.damaged{n}").First(name => !File.Exists(name) && !unwritten.ContainsKey(name));
        if (unwritten.Remove(path, out var text))
            Write(aside, text);
        else
            File.Move(path, aside);
        setAside.Add(aside);
        return aside;
    }

    internal void CatchUpWhenDue()
    {
        if (IsBehind && Time.RealElapsed >= nextTry)
            CatchUp();
    }

    internal void CatchUp()
    {
        nextTry = Time.RealElapsed + SecondsBetweenTries;
        foreach (var (path, text) in unwritten.ToArray())
            Write(path, text);
    }
}
