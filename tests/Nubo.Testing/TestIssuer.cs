/*
 * Runs a small web server that plays the provider's side of a code sign-in with PKCE. Discovery
 * points the client to the other endpoints, Authorize remembers the challenge and nonce and
 * redirects back with a code, and Grant checks the proof before it issues a signed token. Token
 * can also be called directly to make tokens with unusual claims, times or keys. Token times come
 * from the clock passed in, so they follow the test's time.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace Nubo.Testing;

/// <summary>An OpenID Connect provider on loopback, with one user who always agrees unless told otherwise.</summary>
public sealed class TestIssuer : IDisposable
{
    public const string ClientId = "nubo";

    /// <summary>
    /// Shared by all instances, so the key pair is generated once per test process.
    /// </summary>
    static readonly RSA Key = RSA.Create(2048);

    readonly WebApplication web;
    readonly Func<DateTimeOffset> now;
    /// <summary>
    /// Holds the latest authorization only: a second call to Authorize replaces the challenge and
    /// nonce that Grant compares and repeats.
    /// </summary>
    string? challenge;
    string? nonce;

    public TestIssuer(Func<DateTimeOffset> now)
    {
        this.now = now;
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        // Port 0 lets the system pick a free port, so Address gives the real one only after the
        // start below.
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        web = builder.Build();

        var key = Key.ExportParameters(includePrivateParameters: false);
        // The names n and e become the JSON property names of the published key.
        var (n, e) = (Base64Url.EncodeToString(key.Modulus), Base64Url.EncodeToString(key.Exponent));
        web.MapGet("/.well-known/openid-configuration", () => new
        {
            issuer = Address,
            jwks_uri = $"{Address}/keys",
            authorization_endpoint = $"{Address}/authorize",
            token_endpoint = $"{Address}/token",
        });
        web.MapGet("/keys", () => new { keys = new[] { new { kty = "RSA", kid = "1", n, e } } });
        web.MapGet("/authorize", Authorize);
        web.MapPost("/token", async (HttpRequest request) => Grant(await request.ReadFormAsync()));
        Task.Run(() => web.StartAsync()).GetAwaiter().GetResult();
    }

    public string Address => web.Urls.First();
    public string? Email { get; set; }

    /// <summary>The user declines on the provider's page.</summary>
    public bool Declines { get; set; }

    /// <summary>The only refresh token that is honoured. Change it to revoke the one given out.</summary>
    public string RefreshToken { get; set; } = "refresh me";

    /// <summary>
    /// For a provider named "Test" this gives Nubo:Providers:Test:Issuer and
    /// Nubo:Providers:Test:ClientId.
    /// </summary>
    public Dictionary<string, string?> ServerSettings(params string[] providers) => providers
        .SelectMany(name => new[] { ($"Nubo:Providers:{name}:Issuer", Address), ($"Nubo:Providers:{name}:ClientId", ClientId) })
        .ToDictionary(setting => setting.Item1, string? (setting) => setting.Item2);

    /// <summary>An ID token made now that lasts an hour, unless told otherwise. <paramref name="audience"/> may list several.</summary>
    public string Token(
        string subject = "mia", string audience = ClientId, string? from = null, RSA? key = null, string? nonce = null,
        TimeSpan? age = null, DateTimeOffset? expires = null, string? authorizedParty = null)
    {
        // Age also moves the default expiry: a token aged two hours expired an hour ago.
        var issued = now() - (age ?? TimeSpan.Zero);
        var claims = new Dictionary<string, object> { ["sub"] = subject, ["email"] = Email ?? "", ["iat"] = issued.ToUnixTimeSeconds() };
        // "nubo other" becomes an array of two audiences, while a single one stays a plain string.
        claims["aud"] = audience.Split(' ') is [var single] ? single : audience.Split(' ');
        if (nonce is not null)
            claims["nonce"] = nonce;
        if (authorizedParty is not null)
            claims["azp"] = authorizedParty;
        // Default times are off because the handler would otherwise add missing ones from the real
        // clock. The key id stays "1" even for a foreign key, so such a token fails on its
        // signature and not on the key lookup.
        return new JsonWebTokenHandler { SetDefaultTimesOnTokenCreation = false }.CreateToken(new SecurityTokenDescriptor
        {
            Issuer = from ?? Address,
            Claims = claims,
            Expires = (expires ?? issued.AddHours(1)).UtcDateTime,
            SigningCredentials = new(new RsaSecurityKey(key ?? Key) { KeyId = "1" }, SecurityAlgorithms.RsaSha256),
        });
    }

    public void Dispose() => Task.Run(async () => await web.DisposeAsync()).GetAwaiter().GetResult();

    IResult Authorize(string redirect_uri, string state, string code_challenge, string? nonce)
    {
        (challenge, this.nonce) = (code_challenge, nonce);
        return Results.Redirect($"{redirect_uri}?state={state}&{(Declines ? "error=access_denied" : "code=granted")}");
    }

    IResult Grant(IFormCollection form)
    {
        // This is the S256 method: the hash of the verifier, in Base64Url, must equal the
        // challenge that Authorize stored.
        var proof = Base64Url.EncodeToString(SHA256.HashData(Encoding.ASCII.GetBytes(form["code_verifier"].ToString())));
        // As the large providers do, a renewed token does not repeat the nonce of the sign-in.
        var token = form["refresh_token"] == RefreshToken ? Token()
            : form["code"] == "granted" && proof == challenge ? Token(nonce: nonce)
            : null;
        return token is not null
            ? Results.Json(new { id_token = token, access_token = "unused", token_type = "Bearer", refresh_token = RefreshToken })
            : Results.BadRequest(new { error = "invalid_grant" });
    }
}
