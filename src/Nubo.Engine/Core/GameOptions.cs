using System.Globalization;

namespace Nubo.Engine;

/// <summary>Everything that a <see cref="Game"/> takes from the world outside it.</summary>
public sealed record GameOptions
{
    public required string DataFolder { get; init; }
    public string WorkingFolder { get; init; } = Environment.CurrentDirectory;
    public PlatformServices Platform { get; init; } = PlatformServices.InMemory(new MemoryPlatform());
    public ContentStore Content { get; init; } = ContentStore.Of(typeof(Game).Assembly);
    public TimeProvider Clock { get; init; } = TimeProvider.System;
    public CultureInfo Culture { get; init; } = CultureInfo.CurrentCulture;
    public HttpMessageHandler? HttpHandler { get; init; }

    /// <summary>Writes a text to a path, for <see cref="DataFiles"/>.</summary>
    public Action<string, string> WriteFile { get; init; } = AtomicFile.WriteText;

    public Action<LogEntry>? Log { get; init; }
    public int? Seed { get; init; }
}
