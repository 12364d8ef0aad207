namespace Nubo.App;

/// <summary>How Nubo is registered with an OpenID Connect provider. The server needs the same issuer and client id.</summary>
public sealed record ProviderSettings
{
    public string Issuer { get; init; } = "";
    public string ClientId { get; init; } = "";

    /// <summary>Only for providers that give one to desktop programs too.</summary>
    public string? ClientSecret { get; init; }
}
