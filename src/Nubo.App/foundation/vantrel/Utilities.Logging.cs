/*
 * Formats messages with optional items into single log lines, sends them to the engine's log, and
 * offers helpers for memory figures, list dumps and stack traces. The coloured methods build their
 * line with LogLine and pass it to LogColored, which adds the colour tags only while a debugger is
 * attached. White, warning and error lines go to the engine's log directly, without tags. Items
 * are joined by TryJoin, whose null on failure makes WithExtra write the message alone.
 */
using System.Diagnostics;

namespace Nubo.App.Vantrel;

public static partial class Utilities
{
    const string ItemSeparator = " | ";

    /// <summary>Whether a developer is watching this run. Only then are log lines coloured and the developer's components kept.</summary>
    public static bool IsEditor => Debugger.IsAttached;

    /// <summary>
    /// Taken from the runtime's record of the last garbage collection, so it does not move between
    /// collections.
    /// </summary>
    public static double TotalReservedMemory => Mebibytes(GC.GetGCMemoryInfo().TotalCommittedBytes);

    /// <summary>
    /// Does not force a collection first, so objects that are already unreachable may still be
    /// counted.
    /// </summary>
    public static double TotalAllocatedMemory => Mebibytes(GC.GetTotalMemory(forceFullCollection: false));

    /// <summary>Logs the message and the items on one line.</summary>
    public static void Log(object? msg, params object?[]? items) => LogColored("blue", LogLine(msg, items));

    public static void LogGreen(object? msg, params object?[]? items) => LogColored("green", LogLine(msg, items));

    public static void LogOrange(object? msg, params object?[]? items) => LogColored("orange", LogLine(msg, items));

    public static void LogPurple(object? msg, params object?[]? items) => LogColored("purple", LogLine(msg, items));

    public static void LogPink(object? msg, params object?[]? items) => LogColored("FUCHSIA", LogLine(msg, items));

    public static void LogWhite(object? msg, params object?[]? items) => Engine.Log.Info(LogLine(msg, items));

    public static void LogWarning(object? msg, params object?[]? items) => Engine.Log.Warning(LogLine(msg, items));

    public static void LogError(object? msg, params object?[]? items) => Engine.Log.Error(LogLine(msg, items));

    /// <summary>Logs unless the first item, which must be a bool, is false.</summary>
    public static void LogCondidion(object? msg, params object?[]? items) => LogOnCondition("blue", msg, items);

    public static void LogConditionPurple(object? msg, params object?[]? items) => LogOnCondition("purple", msg, items);

    public static void WarningDone(string? title = null) => Engine.Log.Info($"<color=green><b>Done {title}!</b></color>");

    public static void LogDictionary<TKey, TValue>(IReadOnlyDictionary<TKey, TValue>? dic, string? title = null)
    {
        if (dic.IsNullOrEmpty())
        {
            LogError("LogDictionary - Dictionary is null!");
            return;
        }
        // Each line brings its own break and CreateLogContent_List adds another, which leaves an
        // empty line between entries.
        var lines = dic.Select(pair => $"{pair.Key} - {pair.Value}\n");
        LogWhite(CreateLogContent_List([.. title.IsValid() ? lines.Prepend(title + "\n") : lines], inline: false));
    }

    /// <summary>
    /// Null both when there are no items and when joining them fails. A null item is joined as
    /// empty text, whereas CreateLogContent_List writes "null" for it.
    /// </summary>
    public static string? CreateLogContent(params object?[]? items) => items.IsValid() ? TryJoin(ItemSeparator, items) : null;

    public static string? CreateLogContent_Lines(params object?[]? items) => items.IsValid() ? TryJoin("\n", items) : null;

    /// <summary>Every item, the last one too, followed by a separator or a line break.</summary>
    public static string? CreateLogContent_List<T>(IReadOnlyCollection<T>? items, bool inline) =>
        items.IsValid() ? string.Concat(items.Select(item => (item?.ToString() ?? "null") + (inline ? ItemSeparator : "\n"))) : null;

    public static string? GetLogContentIfOutOfRange<T>(IReadOnlyCollection<T>? items, int index) =>
        items.IsOutOfRange(index) ? $"Out of range! count = {items?.Count.ToString() ?? "null"}, index = {index}" : null;

    /// <summary>Takes the outermost pair of tags off a line.</summary>
    public static string? GetContentLogFromRichText(string? log)
    {
        if (log is null)
            return null;
        // For "<b>Hi</b>" start is 3 and end is 5, which gives "Hi". Inner tags stay, as only the
        // first '>' and the last '<' count. Text without tags, or with nothing between them, comes
        // back unchanged.
        var (start, end) = (log.IndexOf('>') + 1, log.LastIndexOf('<'));
        return start > 0 && end > start ? log[start..end] : log;
    }

    /// <summary>The callers on one line, as "Type.Method, Type.Method, ". A <paramref name="count"/> of 0 takes them all.</summary>
    public static string BreakStackTrace(int start = 0, int count = 0)
    {
        var trace = Environment.StackTrace;
        if (trace.IsNullOrEmpty())
            return "null stack trace";

        // The first two frames are the StackTrace getter and this method, so at least these are
        // skipped. A start of 0, 1 or 2 therefore gives the same result, and 3 also leaves out the
        // direct caller.
        var frames = trace.Split('\n').Skip(Math.Max(start, 2)).Take(count > 0 ? count : int.MaxValue);
        return string.Concat(frames.Select(frame => MethodName(frame) + ", "));

        // Turns "at A.B.Player.Jump(Int32 x)" into "Player.Jump": the parameters are cut off
        // first, since they contain spaces and dots too.
        static string MethodName(string frame) => string.Join('.', frame.Split('(')[0].Trim().Split(' ')[^1].Split('.').TakeLast(2));
    }

    static void LogOnCondition(string color, object? msg, object?[]? items)
    {
        // Without items there is no condition, and the message is logged. Otherwise the first item
        // is unboxed as a bool, so null or another type throws, and only the items after it are
        // printed: "hp", true, 5 gives "hp | 5".
        if (items.IsNullOrEmpty())
            LogColored(color, $"{msg}");
        else if ((bool)items[0]!)
            LogColored(color, WithExtra(msg, TryJoin(ItemSeparator, items[1..])));
    }

    static void LogColored(string color, string line) => Engine.Log.Info(IsEditor ? $"<color={color}>{line}</color>" : line);

    /// <summary>
    /// Gives "hp | 5 | 10" for the message "hp" with items 5 and 10, and just "hp" without items.
    /// </summary>
    static string LogLine(object? msg, object?[]? items) => WithExtra(msg, CreateLogContent(items));

    static string WithExtra(object? msg, string? extra) => extra is null ? $"{msg}" : $"{msg}{ItemSeparator}{extra}";

    static string? TryJoin(string separator, object?[] items)
    {
        try
        {
            return string.Join(separator, items);
        }
        catch (Exception)
        {
            // An item that cannot describe itself must not cost the message that it came with.
            return null;
        }
    }

    /// <summary>
    /// Divides by 1024 squared and keeps one decimal: 1,572,864 bytes give 1.5.
    /// </summary>
    static double Mebibytes(long bytes) => Math.Round(bytes / 1_048_576.0, 1);
}
