namespace Nubo.App;

/// <summary>Saves a text that doesn't parse from being overwritten, so that someone can still rescue what it holds.</summary>
public static class UnreadableText
{
    // Money parts too are kept straight in the data folder, because their own folder is emptied at every sign-in.
    public static void KeepAside(string recordName, string text)
    {
        var path = Game.Current.Files.KeepAside(KeptAs(recordName), text);
        Log.Warning($"{recordName} could not be read. Its text is kept in {path}");
    }

    /// <summary>Sets aside a file that holds no readable <typeparamref name="T"/>, and tells whether it did.</summary>
    public static bool SetAsideIfUnreadable<T>(string path, string recordName) where T : class
    {
        if (Game.Current.Files.Read(path) is not { } text || Utilities.SafeJsonDeserialize<T>(text) is not null)
            return false;
        var aside = Game.Current.Files.SetAside(path, KeptAs(recordName));
        Log.Warning($"{recordName} was damaged on this computer. It is kept as {aside}");
        return true;
    }

    static string KeptAs(string recordName) => Path.Combine(DataManager.FilePath, recordName + ".json");
}
