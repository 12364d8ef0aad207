using System.Collections.Concurrent;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Protocols;
using Microsoft.IdentityModel.Protocols.OpenIdConnect;
using Microsoft.IdentityModel.Tokens;

namespace Nubo.Server.Accounts;

enum Provider { Google, Facebook, Apple }

sealed record Identity(string Issuer, string Subject);

/// <summary>Verifies OpenID Connect ID tokens against the keys that each configured issuer publishes.</summary>
sealed class IdentityProviders(ServerSettings settings, TimeProvider time, ILogger log)
{
    static readonly TimeSpan ClockSkew = TimeSpan.FromMinutes(2);

    readonly ConcurrentDictionary<string, BaseConfigurationManager> discoveries = [];

    public async Task<Identity> VerifyAsync(Provider provider, string token)
    {
        if (settings.Providers.GetValueOrDefault(provider.ToString()) is not { Issuer: { } issuer, ClientId: { } clientId })
            throw new Refusal(ErrorCode.ProviderNotSetUp, $"{provider} sign-in is not set up on this server.");

        var result = await new JsonWebTokenHandler().ValidateTokenAsync(token, new TokenValidationParameters
        {
            ConfigurationManager = await ReachAsync(provider, issuer),
            ValidIssuer = issuer,
            ValidAudience = clientId,
            LifetimeValidator = (notBefore, expires, _, _) => IsCurrent(notBefore, expires),
        });
        if (result is { IsValid: true, SecurityToken: JsonWebToken { Subject: [_, ..] subject } })
            return new(issuer, subject);

        log.LogInformation("Refused a {Provider} token: {Reason}", provider, result.Exception?.GetType().Name ?? "no subject");
        var code = provider switch
        {
            Provider.Google => ErrorCode.InvalidGoogleToken,
            Provider.Facebook => ErrorCode.InvalidFacebookToken,
            _ => ErrorCode.InvalidAppleToken,
        };
        throw new Refusal(code, $"The {provider} token is not valid.");
    }

    // An issuer that is out of reach says nothing about the token, and the app signs a user out whose token is called invalid.
    async Task<BaseConfigurationManager> ReachAsync(Provider provider, string issuer)
    {
        var discovery = discoveries.GetOrAdd(issuer, Discover);
        try
        {
            await discovery.GetBaseConfigurationAsync(CancellationToken.None);
            return discovery;
        }
        catch (InvalidOperationException)
        {
            log.LogWarning("The keys of {Provider} could not be fetched from {Issuer}", provider, issuer);
            throw new Refusal(ErrorCode.ServiceUnavailable, $"{provider} cannot be reached. Try again later.");
        }
    }

    bool IsCurrent(DateTime? notBefore, DateTime? expires)
    {
        var now = time.GetUtcNow().UtcDateTime;
        return expires > now - ClockSkew && !(notBefore > now + ClockSkew);
    }

    static BaseConfigurationManager Discover(string issuer) => new ConfigurationManager<OpenIdConnectConfiguration>(
        $"{issuer.TrimEnd('/')}/.well-known/openid-configuration",
        new OpenIdConnectConfigurationRetriever(),
        new HttpDocumentRetriever { RequireHttps = !new Uri(issuer).IsLoopback });
}
