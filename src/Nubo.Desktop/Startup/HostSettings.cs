namespace Nubo.Desktop;

/// <summary>The settings that concern the desktop program rather than the app inside it.</summary>
sealed record HostSettings
{
    /// <summary>The address of a family's own server. Empty for the built-in one.</summary>
    public string Server { get; init; } = "";

    /// <summary>Lets passwords and records travel unencrypted to another machine.</summary>
    public bool AllowPlainHttp { get; init; }

    public bool UseKeyring { get; init; } = true;

    /// <summary>The least important lines that are written to the standard error stream.</summary>
    public LogLevel LogLevel { get; init; } = LogLevel.Info;

    /// <summary>Null for the built-in server.</summary>
    public Uri? ServerAddress()
    {
        if (Server == "")
            return null;
        if (!Uri.TryCreate(Server.TrimEnd('/') + "/", UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            throw new StartupException($"The server address \"{Server}\" is not an http or https URL.");
        if (address is { Scheme: "http", IsLoopback: false } && !AllowPlainHttp)
        {
            throw new StartupException(
                $"Plain http would send passwords to {address.Host} unencrypted. Use https, or --set {nameof(AllowPlainHttp)}=true.");
        }
        return address;
    }
}
