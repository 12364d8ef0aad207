namespace Nubo.Server;

/// <summary>How to start a <see cref="NuboServer"/>.</summary>
public sealed record ServerOptions
{
    /// <summary>Holds the database, the key file, the outbox and <c>settings.json</c>. Made if it is missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Where to listen. Port 0 takes any free one, which <see cref="NuboServer.Address"/> then tells.</summary>
    public IReadOnlyList<string> Urls { get; init; } = ["http://127.0.0.1:0"];

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>PBKDF2 rounds for new passwords. Only tests should lower this.</summary>
    public int PasswordRounds { get; init; } = 220_000;

    /// <summary>Settings that override those of <c>settings.json</c>: the sections "Nubo" and "Kestrel".</summary>
    public IConfiguration? Configuration { get; init; }

    /// <summary>Where the log goes. The caller keeps ownership.</summary>
    public ILoggerProvider? Logging { get; init; }

    /// <summary>Called at each step where the database meets the disk, so that a test can make the disk fail there.</summary>
    internal Action<DiskStep>? DiskFaults { get; init; }
}
