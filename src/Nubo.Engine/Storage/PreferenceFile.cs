using System.Text.Json;

namespace Nubo.Engine;

sealed class PreferenceFile
{
    const double SecondsBetweenRetries = 5;

    readonly string path;
    readonly Dictionary<string, Entry> entries;
    bool changed;
    double? retryAt;

    public PreferenceFile(string path)
    {
        this.path = path;
        entries = File.Exists(path) ? Parse(File.ReadAllText(path)) : [];
    }

    public enum Kind { Int, String }

    public bool Has(string key) => entries.ContainsKey(key);

    /// <summary>A value of another kind counts as missing.</summary>
    public string? Get(string key, Kind kind) => entries.GetValueOrDefault(key) is { } entry && entry.Kind == kind ? entry.Value : null;

    public void Set(string key, Kind kind, string value)
    {
        changed |= Get(key, kind) != value;
        entries[key] = new() { Kind = kind, Value = value };
    }

    public void Remove(string key) => changed |= entries.Remove(key);

    public void Flush(bool retryNow = false)
    {
        if (!changed || (!retryNow && Time.RealElapsed < retryAt))
            return;
        try
        {
            AtomicFile.WriteText(path, Json.Write(entries, indented: true));
            (changed, retryAt) = (false, null);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (retryAt is null)
                Log.Warning($"The preferences could not be saved: {exception.Message}");
            retryAt = Time.RealElapsed + SecondsBetweenRetries;
        }
    }

    Dictionary<string, Entry> Parse(string text)
    {
        try
        {
            return Json.Read<Dictionary<string, Entry>>(text);
        }
        catch (JsonException)
        {
            Log.Warning($"The preferences were damaged. They are kept as {AtomicFile.KeepAside(path, text)}; starting with defaults.");
            changed = true;
            return [];
        }
    }

    sealed class Entry
    {
        public Kind Kind;
        public string Value = "";
    }
}
