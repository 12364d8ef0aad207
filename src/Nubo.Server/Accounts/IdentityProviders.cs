using System.Collections.Concurrent;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Protocols;
using Microsoft.IdentityModel.Protocols.OpenIdConnect;
using Microsoft.IdentityModel.Tokens;

namespace Nubo.Server.Accounts;

enum Provider { Google, Facebook, Apple }

/// <param name="Nonce">What the token says; <see cref="IdentityProviders.TakeNonce"/> tells whether this server gave it out.</param>
sealed record Identity(string Issuer, string Subject, string? Nonce);

/// <summary>
/// Verifies OpenID Connect ID tokens against the keys that each configured issuer publishes, and hands out the nonces that tie a token
/// to a sign-in that this server began.
/// </summary>
sealed class IdentityProviders(ServerSettings settings, TimeProvider time, ILogger log)
{
    static readonly TimeSpan ClockSkew = TimeSpan.FromMinutes(2);

    // A token goes from the provider to the app to the server at once, and lasts an hour or less at the large providers.
    static readonly TimeSpan MaxAge = TimeSpan.FromMinutes(10);
    static readonly TimeSpan MaxLifetime = TimeSpan.FromDays(1);

    readonly ConcurrentDictionary<string, BaseConfigurationManager> discoveries = [];
    readonly SignInNonces nonces = new(time);

    /// <summary>An app that names no provider is refused only when none is set up.</summary>
    public void Map(Api api) => api.Handle<BeginProviderSignInRequest, BeginProviderSignInResult>((_, request) =>
    {
        if (request.Provider is { } name)
            SetUp(Enum.TryParse<Provider>(name, out var provider) && Enum.IsDefined(provider)
                ? provider
                : throw Refusal.Invalid("The provider is Google, Facebook or Apple."));
        else if (!Enum.GetValues<Provider>().Any(IsSetUp))
            throw new Refusal(ErrorCode.ProviderNotSetUp, "No provider sign-in is set up on this server.");
        return Task.FromResult(new BeginProviderSignInResult(nonces.Issue()));
    });

    public async Task<Identity> VerifyAsync(Provider provider, string token)
    {
        var (issuer, clientId) = SetUp(provider);

        var result = await new JsonWebTokenHandler().ValidateTokenAsync(token, new TokenValidationParameters
        {
            ConfigurationManager = await ReachAsync(provider, issuer),
            ValidIssuer = issuer,
            ValidAudience = clientId,
            LifetimeValidator = (notBefore, expires, _, _) => IsCurrent(notBefore, expires),
        });
        var problem = result is { IsValid: true, SecurityToken: JsonWebToken verified }
            ? ProblemWith(verified, clientId)
            : result.Exception?.GetType().Name ?? "not valid";
        if (problem is null && result.SecurityToken is JsonWebToken { Subject: [_, ..] subject } jwt)
            return new(issuer, subject, jwt.TryGetPayloadValue<string>("nonce", out var nonce) ? nonce : null);

        log.LogInformation("Refused a {Provider} token: {Reason}", provider, problem ?? "no subject");
        throw Invalid(provider);
    }

    bool IsSetUp(Provider provider) =>
        settings.Providers.GetValueOrDefault(provider.ToString()) is { Issuer: not null, ClientId: not null };

    (string Issuer, string ClientId) SetUp(Provider provider) =>
        settings.Providers.GetValueOrDefault(provider.ToString()) is { Issuer: { } issuer, ClientId: { } clientId }
            ? (issuer, clientId)
            : throw new Refusal(ErrorCode.ProviderNotSetUp, $"{provider} sign-in is not set up on this server.");

    /// <summary>Refuses the sign-in unless its token's nonce is one that this server gave out and no token has used.</summary>
    public void TakeNonce(Provider provider, Identity identity)
    {
        if (nonces.TryTake(identity.Nonce))
            return;
        log.LogInformation("Refused a {Provider} token: {Reason}", provider, identity.Nonce is null ? "no nonce" : "unknown or used nonce");
        throw Invalid(provider);
    }

    static Refusal Invalid(Provider provider) => new(
        provider switch
        {
            Provider.Google => ErrorCode.InvalidGoogleToken,
            Provider.Facebook => ErrorCode.InvalidFacebookToken,
            _ => ErrorCode.InvalidAppleToken,
        },
        $"The {provider} token is not valid.");

    // Beyond what the handler checks: a token made for now, for a while, and for Nubo itself rather than for a party beside it.
    string? ProblemWith(JsonWebToken token, string clientId)
    {
        var now = time.GetUtcNow().UtcDateTime;
        if (!token.TryGetPayloadValue<long>("iat", out _))
            return "no time of issue";
        if (token.IssuedAt > now + ClockSkew)
            return "issued in the future";
        if (token.IssuedAt < now - MaxAge - ClockSkew)
            return "issued too long ago";
        if (token.ValidTo - token.IssuedAt > MaxLifetime)
            return "valid for too long";
        var azp = token.TryGetPayloadValue<string>("azp", out var party) ? party : null;
        if (token.Audiences.Count() > 1 && azp is null)
            return "several audiences and no authorized party";
        return azp is null || azp == clientId ? null : "made for another party";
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
