namespace Nubo.App;

/// <summary>The JSON file of one record in the data folder.</summary>
sealed class RecordFile<T>(string recordName) where T : class, new()
{
    string FullPath => $"{DataManager.FilePath}/{recordName}.json";

    public void Write(T record) => WriteText(Json.Write(record));

    public void WriteText(string text) => Game.Current.Files.Write(FullPath, text);

    public string ReadText() => Game.Current.Files.Read(FullPath) ?? throw new FileNotFoundException(null, FullPath);

    /// <summary>The record in the file, or a fresh one in place of a text that doesn't parse.</summary>
    public T Read()
    {
        var text = ReadText();
        if (Utilities.SafeJsonDeserialize<T>(text) is { } record)
            return record;

        UnreadableText.KeepAside(recordName, text);
        var fresh = new T();
        Write(fresh);
        return fresh;
    }
}
