/*
 * Plain values, each with the default that holds where the configuration leaves it out; nullable
 * ones stay null until set.
 */
namespace Nubo.Server;

/// <summary>The "Nubo" section of the configuration. docs/server.md explains each setting.</summary>
sealed class ServerSettings
{
    public string? PublicUrl { get; init; }
    public bool MonthTurn { get; init; } = true;
    public string? WebFunctionCode { get; init; }
    public string KeyFile { get; init; } = "secret.key";
    public int RegistrationsPerAddress { get; init; } = 30;
    public MailSettings Mail { get; init; } = new();
    /// <summary>
    /// Has no setter, so entries are added to this instance and its comparer stays in force: names
    /// that differ only in case are one provider.
    /// </summary>
    public Dictionary<string, ProviderSettings> Providers { get; } = new(StringComparer.OrdinalIgnoreCase);
}

sealed class MailSettings
{
    public string? Host { get; init; }
    public int Port { get; init; } = 587;
    public bool Tls { get; init; } = true;
    public string? User { get; init; }
    public string? Password { get; init; }
    public string From { get; init; } = "Nubo <nubo@localhost>";
}

sealed class ProviderSettings
{
    public string? Issuer { get; init; }
    public string? ClientId { get; init; }
}
