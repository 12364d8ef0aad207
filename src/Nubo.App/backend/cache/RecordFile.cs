namespace Nubo.App;

/// <summary>The JSON file of one record in the data folder. Its name begins with a slash.</summary>
sealed class RecordFile<T>(string fileName) where T : class, new()
{
    string FullPath => DataManager.FilePath + fileName;

    public void Write(T record) => WriteText(Json.Write(record));

    public void WriteText(string text) => Game.Current.Files.Write(FullPath, text);

    public string ReadText() => Game.Current.Files.Read(FullPath) ?? throw new FileNotFoundException(null, FullPath);

    /// <summary>Sets the file aside, with a fresh record in its place, when what it holds can't be read.</summary>
    public void SetAsideIfDamaged()
    {
        if (UnreadableText.SetAsideIfUnreadable<T>(FullPath, Path.GetFileNameWithoutExtension(fileName)))
            Write(new T());
    }

    /// <summary>The record in the file, or a fresh one in place of a text that doesn't parse.</summary>
    public T Read()
    {
        var text = ReadText();
        if (Utilities.SafeJsonDeserialize<T>(text) is { } record)
            return record;

        UnreadableText.KeepAside(Path.GetFileNameWithoutExtension(fileName), text);
        var fresh = new T();
        Write(fresh);
        return fresh;
    }
}
