/*
 * Builds an entry from each message or exception and passes it to the current game, or to standard
 * error when there is none.
 */
namespace Nubo.Engine;

/// <summary>
/// The order matters: Write compares levels with &gt;=, so without a game Debug and Info are
/// dropped.
/// </summary>
public enum LogLevel { Debug, Info, Warning, Error, Exception }

public sealed record LogEntry(LogLevel Level, string Message, string StackTrace = "")
{
    /// <summary>
    /// TrimEnd removes the line break left over when the stack trace is empty.
    /// </summary>
    public override string ToString() => $"[{Level}] {Message}\n{StackTrace}".TrimEnd();
}

/// <summary>Writes to the current game's <see cref="Game.Logged"/>. From another thread, post the call to the game first.</summary>
public static class Log
{
    public static void Debug(string message) => Write(new(LogLevel.Debug, message));
    public static void Info(string message) => Write(new(LogLevel.Info, message));
    public static void Warning(string message) => Write(new(LogLevel.Warning, message));
    public static void Error(string message) => Write(new(LogLevel.Error, message));

    /// <summary>
    /// A null inner exception adds no text.
    /// </summary>
    public static void Exception(Exception exception) => Write(new(
        LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", $"{exception.StackTrace}\n{exception.InnerException}"));

    static void Write(LogEntry entry)
    {
        if (Game.CurrentOrNull is { } game)
            game.Write(entry);
        else if (entry.Level >= LogLevel.Warning)
            Console.Error.WriteLine(entry);
    }
}
