/*
 * Passes the engine's log entries and the server framework's log calls through one threshold. Both
 * routes end in Write(LogEntry), which drops anything below the least level; the framework's calls
 * first have their level translated by LevelOf. One object is both provider and logger, so
 * categories are not told apart.
 */
using Microsoft.Extensions.Logging;
using LogLevel = Nubo.Engine.LogLevel;
using ServerLevel = Microsoft.Extensions.Logging.LogLevel;

namespace Nubo.Desktop;

/// <summary>Writes the lines of the game, the devices and the built-in server to the standard error stream, from any thread.</summary>
sealed class ConsoleLog(LogLevel least) : ILoggerProvider, ILogger
{
    public void Write(LogLevel level, string message) => Write(new LogEntry(level, message));

    public void Write(LogEntry entry)
    {
        if (entry.Level >= least)
            Console.Error.WriteLine(entry);
    }

    ILogger ILoggerProvider.CreateLogger(string categoryName) => this;

    bool ILogger.IsEnabled(ServerLevel level) => LevelOf(level) >= least;

    void ILogger.Log<TState>(ServerLevel level, EventId id, TState state, Exception? exception, Func<TState, Exception?, string> format) =>
        Write(new LogEntry(LevelOf(level), $"Server: {format(state, exception)}", exception?.ToString() ?? ""));

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    /// <summary>
    /// Nothing is held open here, so lines can still be written after a logger factory has disposed
    /// its providers.
    /// </summary>
    void IDisposable.Dispose() { }

    /// <summary>
    /// Critical and None rank above Error in the framework's order, so both become Error; Trace
    /// falls to Debug.
    /// </summary>
    static LogLevel LevelOf(ServerLevel level) => level switch
    {
        >= ServerLevel.Error => LogLevel.Error,
        ServerLevel.Warning => LogLevel.Warning,
        ServerLevel.Information => LogLevel.Info,
        _ => LogLevel.Debug,
    };
}
