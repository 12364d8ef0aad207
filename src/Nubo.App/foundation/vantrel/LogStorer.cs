/*
 * Captures the game's log messages in a short list and turns them into text for a support mail.
 * Init subscribes to the game's log; from then on OnLogged translates each entry's level and hands
 * it to LogCallback, which filters, trims and stores it. A message of a type chosen for saving
 * also writes the whole list to the preferences, where PlayerPrefsLogs finds it in a later run.
 * All state sits in one Capture per game, and its list stays null until Init, which is how the
 * other methods tell whether capturing has begun.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Nubo.App.Vantrel;

/// <summary>
/// Keeps the last log messages for the support mail, and saves them whenever something goes wrong, so that they outlast a restart.
/// </summary>
public static class LogStorer
{
    public const string PLAYERPREF_KEY = "LogStorerPlayerPrefsKey";
    public const string EMPTY_LOG_STRING = "[Empty log]";

    // Prefixes for ExceptLogContentsStartWith
    public const string ThereAre2AudioListeners = "There are 2 audio listeners";
    public const string ThereAre2EventSystems = "There are 2 event systems";
    public const string SpriteAtlasManagerAtlasRequested = "SpriteAtlasManager.atlasRequested";

    /// <summary>
    /// The settings live here too, so they can be changed before Init.
    /// </summary>
    static readonly PerGame<Capture> capture = new(() => new());

    /// <summary>How many entries are kept before a new one is added.</summary>
    public static int Limit { get => State.limit; set => State.limit = value; }

    public static bool LogErrorToClipboardImmediately { get => State.copyWhenSaved; set => State.copyWhenSaved = value; }
    public static bool NotLogTrace { get => State.withoutTraces; set => State.withoutTraces = value; }
    public static int ShortTraceLineNumber_LogType { get => State.informationTraceLines; set => State.informationTraceLines = value; }
    public static int ShortTraceLineNumber_OtherTypes { get => State.otherTraceLines; set => State.otherTraceLines = value; }
    /// <summary>
    /// Messages that begin with one of these are dropped. The comparison is exact and sees the raw
    /// message, before its rich text is removed.
    /// </summary>
    public static List<string>? ExceptLogContentsStartWith { get => State.ignoredPrefixes; set => State.ignoredPrefixes = value; }

    public static string Logs
    {
        // Throws before Init, unlike Clear and LogCallback, which then do nothing.
        get
        {
            var entries = State.list ?? throw new InvalidOperationException("LogStorer didn't init yet");
            return entries.Count == 0 ? EMPTY_LOG_STRING : string.Concat(entries.Select(Describe));
        }
    }

    /// <summary>
    /// The language is cut before its region, so "English (United States)" becomes "English".
    /// </summary>
    public static string ExtraInfo =>
        $"Product: Nubo\nDate: {Utilities.NowShortDateWithTimeStringWithFormatDayMonthClearly}\nOS: {RuntimeInformation.OSDescription}\n" +
        $"Version: {NuboApp.Version}\nCurrentScene: {Scenes.ActiveName}\n" +
        $"SystemLang: {Game.Current.Options.Culture.EnglishName.Split(" (")[0]}";

    public static string LogsWithExtraInfo => $"{ExtraInfo}\n\n{Logs}";

    /// <summary>The messages as they stood at the last error, also when that was in an earlier run.</summary>
    public static string PlayerPrefsLogs => Prefs.GetString(PLAYERPREF_KEY, EMPTY_LOG_STRING);

    public static string PlayerPrefsLogsWithExtraInfo => $"{ExtraInfo}\n\n{PlayerPrefsLogs}";

    static Capture State => capture.Value;

    /// <summary>Starts capturing either the given levels or all but those. Only the first call counts.</summary>
    public static void Init(bool includeOrExceptTheseTypes, LogType[]? types, LogType[]? typesForSavingToPlayPrefs)
    {
        // A later call changes neither the types nor the subscription, so no message is captured
        // twice.
        if (State.list is not null)
            return;
        State.list = [];
        // Null types in the including case leave the filter null, which LogCallback takes as every
        // type.
        State.types = includeOrExceptTheseTypes ? types : [.. Utilities.GetEnumList(types)];
        State.typesForSaveToPlayPrefs = typesForSavingToPlayPrefs;
        Game.Current.Logged += OnLogged;
    }

    /// <summary>
    /// The numbering goes on after this, and the text saved in the preferences stays.
    /// </summary>
    public static void Clear() => State.list?.Clear();

    public static void LogCallback(string condition, string? stackTrace, LogType type)
    {
        // Comparing with false lets a null filter pass everything.
        if (State.list is not { } list || State.types?.Contains(type) == false)
            return;
        if (ExceptLogContentsStartWith?.Exists(prefix => condition.StartsWith(prefix, StringComparison.Ordinal)) == true)
            return;

        // Trimming comes before adding, so up to Limit + 1 entries are held: with 50, a list of 51
        // loses its oldest and is back at 51 after the add. The clamp covers a list that is still
        // short, and a limit lowered in the meantime takes effect here.
        list.RemoveRange(0, Math.Clamp(list.Count - Limit, 0, list.Count));
        // Only messages that pass the filters get a number, so a first entry numbered 8 tells that
        // seven older ones have been dropped or cleared.
        list.Add(new(Utilities.GetContentLogFromRichText(condition)!, ShortStackTrace(stackTrace, type), type, ++State.logCount));
        if (!State.typesForSaveToPlayPrefs.SafeContains(type))
            return;

        // Built after the add, so the saved text includes the message that caused the save.
        var logs = Logs;
        if (LogErrorToClipboardImmediately)
            Utilities.Clipboard = logs;
        Prefs.SetString(PLAYERPREF_KEY, $"Prefs Date: {Utilities.NowShortDateWithTimeStringWithFormatDayMonthClearly}\n{logs}");
    }

    /// <summary>The trace without its heading: for information only the caller, otherwise all of it.</summary>
    public static string? ShortStackTrace(string? stackTrace, LogType type)
    {
        // Decided when the message is captured: a trace left out now can't be shown later, even if
        // the setting is turned off again.
        if (NotLogTrace)
            return null;
        var lines = (stackTrace ?? "").Split('\n');
        // With the default settings, a heading followed by A and B gives A for information. For
        // the other types the larger number wins, here 5 over 2, so both lines are kept.
        var kept = type == LogType.Log ? ShortTraceLineNumber_LogType : Math.Max(lines.Length - 1, ShortTraceLineNumber_OtherTypes);
        return string.Join('\n', lines.Skip(1).Take(kept));
    }

    /// <summary>
    /// Levels without a counterpart end up as null and are not captured.
    /// </summary>
    static void OnLogged(LogEntry entry)
    {
        // Debug lines, such as the analytics events, stay out of anything that may leave the device.
        LogType? level = entry.Level switch
        {
            LogLevel.Info => LogType.Log,
            LogLevel.Warning => LogType.Warning,
            LogLevel.Error => LogType.Error,
            LogLevel.Exception => LogType.Exception,
            _ => null,
        };
        // The type goes on a line of its own in front of the trace because ShortStackTrace drops
        // the first line as a heading. Without it the nearest caller would be lost.
        if (level is { } type)
            LogCallback(entry.Message, $"{type}\n{(entry.StackTrace.IsValid() ? entry.StackTrace.TrimEnd() : CallersOfLog())}", type);
    }

    /// <summary>
    /// Stands in when the entry has no valid trace. It walks the current stack, so it has to run
    /// inside the call that logs.
    /// </summary>
    static string CallersOfLog()
    {
        Type?[] logging = [typeof(LogStorer), typeof(Game), typeof(Log), typeof(Utilities)];
        // Skips only the unbroken run of logging frames at the top; frames of the same classes
        // further down are kept.
        var callers = new StackTrace().GetFrames().SkipWhile(frame => logging.Contains(frame.GetMethod()?.DeclaringType));
        return new StackTrace(callers).ToString().TrimEnd();
    }

    /// <summary>
    /// The setting is checked again here, so turning traces off also hides those already captured.
    /// </summary>
    static string Describe(Entry entry) => $"\n\n[{entry.Type}] {entry.Number}\n{entry.Message}" + (NotLogTrace ? "" : $"\n{entry.Trace}");

    sealed record Entry(string Message, string? Trace, LogType Type, int Number);

    sealed class Capture
    {
        public LogType[]? types;
        public LogType[]? typesForSaveToPlayPrefs;
        public int logCount;
        public List<Entry>? list;
        public int limit = 50;
        public bool copyWhenSaved;
        public bool withoutTraces;
        public int informationTraceLines = 1;
        public int otherTraceLines = 5;
        public List<string>? ignoredPrefixes;
    }
}
