using static System.Globalization.CultureInfo;
using Kind = Nubo.Engine.PreferenceFile.Kind;

namespace Nubo.Engine;

/// <summary>The current game's stored preferences. Changes are written at the end of the frame.</summary>
public static class Prefs
{
    static PreferenceFile File => Game.Current.Preferences;

    public static bool Has(string key) => File.Has(key);

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(File.Get(key, Kind.Int), InvariantCulture, out var value) ? value : fallback;

    public static string GetString(string key, string fallback = "") => File.Get(key, Kind.String) ?? fallback;

    public static void SetInt(string key, int value) => File.Set(key, Kind.Int, value.ToString(InvariantCulture));
    public static void SetString(string key, string? value) => File.Set(key, Kind.String, value ?? "");

    public static void Delete(string key) => File.Remove(key);

    /// <summary>Moves a value of any kind to another key, in place of what that held.</summary>
    public static void Rename(string key, string newKey) => File.Rename(key, newKey);
}
