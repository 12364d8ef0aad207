using System.Buffers.Text;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.Logging;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace Nubo.Server.Tests.Accounts;

public class ProviderTests : ServerTest
{
    static readonly RSA IssuerKey = RSA.Create(2048);

    WebApplication issuer = null!;

    string IssuerUrl => issuer.Urls.First();

    public override async Task InitializeAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        issuer = builder.Build();
        var key = IssuerKey.ExportParameters(includePrivateParameters: false);
        issuer.MapGet("/.well-known/openid-configuration", () => new { issuer = IssuerUrl, jwks_uri = $"{IssuerUrl}/keys" });
        issuer.MapGet("/keys", () => new
        {
            keys = new[]
            {
                new { kty = "RSA", kid = "1", n = Base64Url.EncodeToString(key.Modulus), e = Base64Url.EncodeToString(key.Exponent) },
            },
        });
        await issuer.StartAsync();

        foreach (var provider in new[] { "Google", "Facebook" })
            (Settings[$"Nubo:Providers:{provider}:Issuer"], Settings[$"Nubo:Providers:{provider}:ClientId"]) = (IssuerUrl, "nubo");
        await base.InitializeAsync();
    }

    public override async Task DisposeAsync()
    {
        await issuer.DisposeAsync();
        await base.DisposeAsync();
    }

    [Fact]
    public async Task A_verified_token_makes_an_account_once_and_finds_it_again()
    {
        Assert.Equal(ErrorCode.AccountNotFound, await Anonymous.Try(new LoginWithGoogleAccountRequest(Token())));

        var first = await Anonymous.SignIn(new LoginWithGoogleAccountRequest(Token(), CreateAccount: true));
        var again = await Anonymous.SignIn(new LoginWithGoogleAccountRequest(Token(), CreateAccount: true));
        await first.Send(new LinkFacebookAccountRequest(Token(subject: "other")));
        await first.Send(new AddUsernamePasswordRequest("mia@example.com", Password, "mia"));

        Assert.Equal(first.Id, again.Id);
        Assert.Equal(first.Id, (await Anonymous.SignIn(new LoginWithFacebookRequest(Token(subject: "other")))).Id);
        Assert.Equal(first.Id, (await Anonymous.SignIn(new LoginWithPlayFabRequest("mia", Password))).Id);
        var tom = await SignUpAsync();
        Assert.Equal(ErrorCode.AccountAlreadyLinked, await tom.Try(new LinkFacebookAccountRequest(Token(subject: "other"))));
    }

    [Fact]
    public async Task Forged_foreign_and_expired_tokens_are_refused()
    {
        var expired = Token();
        Time.Advance(TimeSpan.FromHours(2));
        var unsigned = $"{Base64Url.EncodeToString("""{"alg":"none"}"""u8)}.{Token().Split('.')[1]}.";
        string[] tokens =
            [expired, unsigned, Token(key: RSA.Create(2048)), Token(audience: "other"), Token(from: "https://example.com"), "junk", ""];

        foreach (var token in tokens)
            Assert.Equal(ErrorCode.InvalidGoogleToken, await Anonymous.Try(new LoginWithGoogleAccountRequest(token, CreateAccount: true)));
        Assert.Equal(ErrorCode.InvalidFacebookToken, await Anonymous.Try(new LoginWithFacebookRequest(expired, CreateAccount: true)));
        Assert.Equal(ErrorCode.ProviderNotSetUp, await Anonymous.Try(new LoginWithAppleRequest(Token(), CreateAccount: true)));
    }

    string Token(string subject = "mia", string audience = "nubo", string? from = null, RSA? key = null) =>
        new JsonWebTokenHandler { SetDefaultTimesOnTokenCreation = false }.CreateToken(new SecurityTokenDescriptor
        {
            Issuer = from ?? IssuerUrl,
            Audience = audience,
            Claims = new Dictionary<string, object> { ["sub"] = subject },
            Expires = Time.GetUtcNow().AddHours(1).UtcDateTime,
            SigningCredentials = new(new RsaSecurityKey(key ?? IssuerKey) { KeyId = "1" }, SecurityAlgorithms.RsaSha256),
        });
}
