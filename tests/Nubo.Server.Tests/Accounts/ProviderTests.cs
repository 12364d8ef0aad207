using System.Buffers.Text;
using System.Security.Cryptography;
using Nubo.Testing;

namespace Nubo.Server.Tests.Accounts;

public class ProviderTests : ServerTest
{
    TestIssuer issuer = null!;

    public override async Task InitializeAsync()
    {
        issuer = new(() => Time.GetUtcNow());
        foreach (var (name, value) in issuer.ServerSettings("Google", "Facebook"))
            Settings[name] = value;
        await base.InitializeAsync();
    }

    public override async Task DisposeAsync()
    {
        issuer.Dispose();
        await base.DisposeAsync();
    }

    [Fact]
    public async Task A_verified_token_makes_an_account_once_and_finds_it_again()
    {
        Assert.Equal(ErrorCode.AccountNotFound, await Anonymous.Try(new LoginWithGoogleAccountRequest(issuer.Token())));

        var first = await Anonymous.SignIn(new LoginWithGoogleAccountRequest(issuer.Token(), CreateAccount: true));
        var again = await Anonymous.SignIn(new LoginWithGoogleAccountRequest(issuer.Token(), CreateAccount: true));
        await first.Send(new LinkFacebookAccountRequest(issuer.Token(subject: "other")));
        await first.Send(new AddUsernamePasswordRequest("mia@example.com", Password, "mia"));

        Assert.Equal(first.Id, again.Id);
        Assert.Equal(first.Id, (await Anonymous.SignIn(new LoginWithFacebookRequest(issuer.Token(subject: "other")))).Id);
        Assert.Equal(first.Id, (await Anonymous.SignIn(new LoginWithPlayFabRequest("mia", Password))).Id);
        var tom = await SignUpAsync();
        Assert.Equal(ErrorCode.AccountAlreadyLinked, await tom.Try(new LinkFacebookAccountRequest(issuer.Token(subject: "other"))));
    }

    [Fact]
    public async Task An_issuer_that_is_down_is_not_taken_for_a_bad_token()
    {
        Settings["Nubo:Providers:Google:Issuer"] = "http://127.0.0.1:1";
        await RestartAsync();

        var reply = await Anonymous.Post("/api/LoginWithGoogleAccount", $$"""{"ServerAuthCode":"{{issuer.Token()}}"}""");

        Assert.Contains(nameof(ErrorCode.ServiceUnavailable), await reply.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task Forged_foreign_and_expired_tokens_are_refused()
    {
        var expired = issuer.Token();
        Time.Advance(TimeSpan.FromHours(2));
        var unsigned = $"{Base64Url.EncodeToString("""{"alg":"none"}"""u8)}.{issuer.Token().Split('.')[1]}.";
        string[] tokens =
        [
            expired, unsigned, "junk", "",
            issuer.Token(key: RSA.Create(2048)), issuer.Token(audience: "other"), issuer.Token(from: "https://example.com"),
        ];

        foreach (var token in tokens)
            Assert.Equal(ErrorCode.InvalidGoogleToken, await Anonymous.Try(new LoginWithGoogleAccountRequest(token, CreateAccount: true)));
        Assert.Equal(ErrorCode.InvalidFacebookToken, await Anonymous.Try(new LoginWithFacebookRequest(expired, CreateAccount: true)));
        Assert.Equal(ErrorCode.ProviderNotSetUp, await Anonymous.Try(new LoginWithAppleRequest(issuer.Token(), CreateAccount: true)));
    }
}
