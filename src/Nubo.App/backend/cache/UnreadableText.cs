namespace Nubo.App;

/// <summary>Saves a text that doesn't parse from being overwritten, so that someone can still rescue what it holds.</summary>
public static class UnreadableText
{
    // Money parts too are kept straight in the data folder, because their own folder is emptied at every sign-in.
    public static void KeepAside(string recordName, string text)
    {
        var path = Game.Current.Files.KeepAside(Path.Combine(DataManager.FilePath, recordName + ".json"), text);
        Log.Warning($"{recordName} could not be read. Its text is kept in {path}");
    }
}
