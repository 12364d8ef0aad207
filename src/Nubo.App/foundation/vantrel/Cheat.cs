/*
 * Looks up developer switches by key in the lines of a text file, which are kept per game. Each
 * lookup goes through FindLine, which has LoadData read the file if needed, and then through
 * Values or FirstValue when it wants text after the backslash. Announced ends the lookup: it
 * passes the result on and logs the key if something was found and the line carries a mark.
 */
using System.Diagnostics.CodeAnalysis;

namespace Nubo.App.Vantrel;

/// <summary>
/// Developer switches from "cheat.txt" in the working directory. A line that begins with a key turns it on, unless it ends in "*".
/// A value follows a backslash, and one of the marks <c># @ ! $ %</c> makes every lookup show in the log.
/// </summary>
public static class Cheat
{
    const char ValueMark = '\\';

    static readonly PerGame<string[]?> lines = new();
    static readonly PerGame<bool> loadedData = new();

    public static string Filepath => Path.Combine(Game.Current.Options.WorkingFolder, "cheat.txt");

    // Scratch switches for experiments
    public static bool TmpBool => Get("tmp");
    public static bool Tmp2Bool => Get("tmp2");
    public static int TmpInt => Get("tmp", 0);
    public static int Tmp2Int => Get("tmp2", 0);
    public static float TmpFloat => Get("tmp", 0f);
    public static float Tmp2Float => Get("tmp2", 0f);
    public static string TmpString => Get("tmp", "");
    public static string Tmp2String => Get("tmp2", "");

    public static T TmpEnum<T>(T defaultValue) where T : struct, Enum => Get("tmp", defaultValue);

    public static T Tmp2Enum<T>(T defaultValue) where T : struct, Enum => Get("tmp2", defaultValue);

    /// <summary>
    /// Needs only an active line, with or without a value.
    /// </summary>
    public static bool Get(string key) => Announced(key, !IsInactiveLine(FindLine(key)));

    /// <summary>
    /// Uses the text between the first two backslashes; the default also covers a line without a
    /// value.
    /// </summary>
    public static int Get(string key, int defaultValue) => Get(key, out string? text) ? text.Parse(defaultValue) : defaultValue;

    public static float Get(string key, float defaultValue) => Get(key, out string? text) ? text.Parse(defaultValue) : defaultValue;

    /// <summary>Everything after the first backslash, further backslashes included.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? Get(string key, string? defaultValue)
    {
        // For the line "tmp\a\b" this gives "a\b", whereas the overloads built on FirstValue give
        // "a".
        var text = Values(key);
        return Announced(key, text.IsValid()) ? text : defaultValue;
    }

    /// <summary>
    /// Passes null when there is no value, so that the helper falls back to the default.
    /// </summary>
    public static T Get<T>(string key, T defaultValue) where T : struct, Enum =>
        Utilities.GetEnumValueFromPartOfItsString(Get(key, null), defaultValue, ignoreCase: true);

    public static bool Get(string key, out int result)
    {
        // The lowest int stands for "no number", so a line that holds exactly that value is
        // reported as not found.
        result = FirstValue(key).Parse(int.MinValue);
        return Announced(key, result != int.MinValue);
    }

    public static bool Get(string key, out float result)
    {
        result = FirstValue(key).Parse(float.MinValue);
        return Announced(key, result != float.MinValue);
    }

    /// <summary>The text between the first and the second backslash, which may be empty.</summary>
    public static bool Get(string key, [NotNullWhen(true)] out string? result)
    {
        result = FirstValue(key);
        return Announced(key, result is not null);
    }

    /// <summary>Reads the file once, or at every lookup while its switch "always load" is on.</summary>
    public static void LoadData()
    {
        if (loadedData.Value)
            return;
        // Set before the lookup of "always load" below, which comes back into this method and
        // would otherwise recurse without end.
        loadedData.Value = true;
        try
        {
            // Keeps the earlier lines when the read gives null; an exception caught below leaves
            // them in place too.
            lines.Value = Utilities.ReadAllLinesSafe(Filepath) ?? lines.Value;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{Filepath} cannot be read: {failure.Message}");
        }
        // Clearing the flag makes the next FindLine read the file again, so edits take effect
        // while the app runs.
        if (Get("always load"))
            loadedData.Value = false;
    }

    public static string? FindLine(string key)
    {
        LoadData();
        // The first line with this prefix wins, even an inactive one: "tmp2\5" above "tmp\3"
        // answers for "tmp" as well.
        return lines.Value?.FirstOrDefault(line => line.StartsWith(key, StringComparison.Ordinal));
    }

    /// <summary>
    /// The star counts only as the very last character.
    /// </summary>
    public static bool IsInactiveLine([NotNullWhen(false)] string? line) => line is null or "" or [.., '*'];

    public static void CheckAndLogActiveLine(string? line, string key)
    {
        if (IsInactiveLine(line))
            return;
        // Marks count anywhere in the line, and the first match in this order decides the log
        // level. In "tmp\5\#" the mark stays out of the first value, which is "5".
        if (line.Contains('#'))
            Log.Info("cheat: " + key);
        else if (line.Contains('@'))
            Log.Warning("cheat: " + key);
        else if (line.Contains('!'))
            Log.Error("cheat: " + key);
        else if (line.Contains('$'))
            Log.Info($"<color=blue><b>{key}</b></color>");
        else if (line.Contains('%'))
            Log.Info($"<color=orange><b>{key}</b></color>");
    }

    /// <summary>
    /// Splitting into at most two parts keeps later backslashes in the value. A line without a
    /// backslash gives null, one that ends in its first backslash an empty text.
    /// </summary>
    static string? Values(string key) =>
        FindLine(key) is var line && !IsInactiveLine(line) && line.Split(ValueMark, 2) is [_, var values] ? values : null;

    static string? FirstValue(string key) => Values(key)?.Split(ValueMark)[0];

    static bool Announced(string key, bool found)
    {
        if (found)
            CheckAndLogActiveLine(FindLine(key), key);
        return found;
    }
}
