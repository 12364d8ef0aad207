/*
 * Keeps preferences in memory as strings tagged with a kind, under their keys. The constructor
 * loads the file, edits touch only the dictionary and set a flag, and Flush then writes all
 * entries as JSON.
 */
using System.Text.Json;

namespace Nubo.Engine;

sealed class PreferenceFile
{
    readonly DataFiles files;
    readonly string path;
    readonly Dictionary<string, Entry> entries;
    bool changed;

    public PreferenceFile(DataFiles files, string path)
    {
        (this.files, this.path) = (files, path);
        // Parse uses both fields set above, so it must come after them.
        entries = files.Read(path) is { } text ? Parse(text) : [];
    }

    /// <summary>
    /// Stored as a number, so reordering the members would change the meaning of saved files.
    /// </summary>
    public enum Kind { Int, String }

    public bool Has(string key) => entries.ContainsKey(key);

    /// <summary>A value of another kind counts as missing.</summary>
    public string? Get(string key, Kind kind) => entries.GetValueOrDefault(key) is { } entry && entry.Kind == kind ? entry.Value : null;

    public void Set(string key, Kind kind, string value)
    {
        // Must run before the entry is replaced. A change of kind alone also counts, since Get
        // then returns null.
        changed |= Get(key, kind) != value;
        entries[key] = new() { Kind = kind, Value = value };
    }

    public void Remove(string key) => changed |= entries.Remove(key);

    public void Rename(string key, string newKey)
    {
        if (entries.Remove(key, out var entry))
            (entries[newKey], changed) = (entry, true);
    }

    public void Flush()
    {
        if (changed)
            files.Write(path, Json.Write(entries, indented: true));
        // Cleared even after a failed write, because DataFiles keeps that text and tries again.
        changed = false;
    }

    Dictionary<string, Entry> Parse(string text)
    {
        try
        {
            return Json.Read<Dictionary<string, Entry>>(text);
        }
        catch (JsonException)
        {
            Log.Warning($"The preferences were damaged. They are kept as {files.SetAside(path, path)}; starting with defaults.");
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
