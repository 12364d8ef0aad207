/*
 * Checks sign-in with tokens from outside providers, using a local issuer that plays both Google
 * and Facebook and signs tokens by the test clock. A sign-in normally starts with a nonce from the
 * server, which the issuer puts into the token, and the login then trades that token for an
 * account. Most tests change one property of an otherwise valid token and expect the provider's
 * own refusal code. Apple is left without settings, to show the answer for a provider that is not
 * set up.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using Nubo.Server.Accounts;
using Nubo.Testing;

namespace Nubo.Server.Tests.Accounts;

public class ProviderTests : ServerTest
{
    TestIssuer issuer = null!;

    /// <summary>
    /// The issuer's settings have to be in place before the base class starts the server. The clock
    /// is passed as a function, so tokens follow later calls of Time.Advance.
    /// </summary>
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
        // Without CreateAccount a valid token for an unknown person is refused and leaves no
        // account behind.
        Assert.Equal(ErrorCode.AccountNotFound, await Anonymous.Try(new LoginWithGoogleAccountRequest(await TokenAsync())));

        var first = await Anonymous.SignIn(new LoginWithGoogleAccountRequest(await TokenAsync(), CreateAccount: true));
        var again = await Anonymous.SignIn(new LoginWithGoogleAccountRequest(await TokenAsync(), CreateAccount: true));
        // From here three ways lead to one account: the Google token, a Facebook token with
        // another subject, and a username with a password.
        await first.Send(new LinkFacebookAccountRequest(await TokenAsync(subject: "other")));
        await first.Send(new AddUsernamePasswordRequest("mia@example.com", Password, "mia"));

        Assert.Equal(first.Id, again.Id);
        Assert.Equal(first.Id, (await Anonymous.SignIn(new LoginWithFacebookRequest(await TokenAsync(subject: "other")))).Id);
        Assert.Equal(first.Id, (await Anonymous.SignIn(new LoginWithPlayFabRequest("mia", Password))).Id);
        var tom = await SignUpAsync();
        Assert.Equal(ErrorCode.AccountAlreadyLinked, await tom.Try(new LinkFacebookAccountRequest(await TokenAsync(subject: "other"))));
    }

    [Fact]
    public async Task A_token_counts_once_and_only_with_a_nonce_from_this_server_and_when_made_just_now_for_nubo()
    {
        var token = await TokenAsync();
        var mia = await Anonymous.SignIn(new LoginWithGoogleAccountRequest(token, CreateAccount: true));
        // Fetched now but used only after 16 minutes, by when the nonce has expired although the
        // token around it is fresh.
        var late = await NonceAsync();
        // In order: a token already used, none and an invented nonce, one issued ten minutes
        // ahead, one twenty minutes old, one that expires in the year 9999, and three whose
        // audience or authorized party names someone else.
        string[] refused =
        [
            token, issuer.Token(), issuer.Token(nonce: "made up"),
            issuer.Token(nonce: await NonceAsync(), age: TimeSpan.FromMinutes(-10)),
            issuer.Token(nonce: await NonceAsync(), age: TimeSpan.FromMinutes(20)),
            issuer.Token(nonce: await NonceAsync(), expires: new DateTimeOffset(9999, 12, 31, 0, 0, 0, TimeSpan.Zero)),
            issuer.Token(nonce: await NonceAsync(), audience: $"{TestIssuer.ClientId} other"),
            issuer.Token(nonce: await NonceAsync(), audience: $"{TestIssuer.ClientId} other", authorizedParty: "other"),
            issuer.Token(nonce: await NonceAsync(), authorizedParty: "other"),
        ];

        foreach (var attempt in refused)
            Assert.Equal(ErrorCode.InvalidGoogleToken, await Anonymous.Try(new LoginWithGoogleAccountRequest(attempt, CreateAccount: true)));
        Time.Advance(TimeSpan.FromMinutes(16));
        Assert.Equal(ErrorCode.InvalidGoogleToken, await Anonymous.Try(new LoginWithGoogleAccountRequest(issuer.Token(nonce: late))));
        // A second audience is accepted when the authorized party is this client; the same
        // audience without it was refused above.
        var party = issuer.Token(nonce: await NonceAsync(), audience: $"{TestIssuer.ClientId} other", authorizedParty: TestIssuer.ClientId);
        Assert.Equal(mia.Id, (await Anonymous.SignIn(new LoginWithGoogleAccountRequest(party))).Id);
        Assert.Equal(ErrorCode.InvalidFacebookToken, await mia.Try(new LinkFacebookAccountRequest(issuer.Token(subject: "other"))));
        Assert.Contains("Refused a Google token: issued in the future", Log);
        // Refusals are logged with their reason but without the token, which could otherwise be
        // picked up from the log.
        Assert.All([.. refused, party, late], secret => Assert.DoesNotContain(secret, Log));
    }

    [Fact]
    public async Task A_renewed_token_without_a_nonce_needs_the_sign_in_before_it_which_it_replaces()
    {
        var first = await Anonymous.SignIn(new LoginWithFacebookRequest(await TokenAsync(), CreateAccount: true));
        var tom = await SignUpAsync();
        Time.Advance(TimeSpan.FromHours(3));
        // Carries no nonce, so it is accepted only together with the session token of the same
        // account: neither none nor tom's will do.
        var renewed = issuer.Token();

        Assert.Equal(ErrorCode.InvalidFacebookToken, await Anonymous.Try(new LoginWithFacebookRequest(renewed)));
        Assert.Equal(ErrorCode.InvalidFacebookToken, await Anonymous.Try(new LoginWithFacebookRequest(renewed, Renewing: tom.Token)));
        var second = await Anonymous.SignIn(new LoginWithFacebookRequest(renewed, Renewing: first.Token));

        Assert.Equal(first.Id, second.Id);
        // Renewing ends the earlier session, and its token cannot be used for a second renewal.
        // Tom's session survives the failed attempt with his token.
        Assert.Equal(ErrorCode.NotSignedIn, await first.Try(new GetUserDataRequest()));
        Assert.Equal(ErrorCode.InvalidFacebookToken, await Anonymous.Try(new LoginWithFacebookRequest(issuer.Token(), Renewing: first.Token)));
        Assert.Null(await second.Try(new GetUserDataRequest()));
        Assert.Null(await tom.Try(new GetUserDataRequest()));
    }

    [Fact]
    public async Task An_issuer_that_is_down_is_not_taken_for_a_bad_token()
    {
        // Nothing is expected to listen on port 1, so the server cannot reach the issuer. The
        // nonce and the token can still be made, as neither needs that address.
        Settings["Nubo:Providers:Google:Issuer"] = "http://127.0.0.1:1";
        await RestartAsync();

        var reply = await Anonymous.Post("/api/LoginWithGoogleAccount", $$"""{"ServerAuthCode":"{{await TokenAsync()}}"}""");

        Assert.Contains(nameof(ErrorCode.ServiceUnavailable), await reply.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task Forged_foreign_and_expired_tokens_are_refused()
    {
        // Made valid and then left for two hours, so only its age speaks against it.
        var expired = await TokenAsync();
        Time.Advance(TimeSpan.FromHours(2));
        // Takes the payload of a valid token, puts a header before it that claims no signature,
        // and leaves the signature empty.
        var unsigned = $"{Base64Url.EncodeToString("""{"alg":"none"}"""u8)}.{(await TokenAsync()).Split('.')[1]}.";
        string[] tokens =
        [
            expired, unsigned, "junk", "",
            await TokenAsync(key: RSA.Create(2048)), await TokenAsync(audience: "other"), await TokenAsync(from: "https://example.com"),
        ];

        foreach (var token in tokens)
            Assert.Equal(ErrorCode.InvalidGoogleToken, await Anonymous.Try(new LoginWithGoogleAccountRequest(token, CreateAccount: true)));
        Assert.Equal(ErrorCode.InvalidFacebookToken, await Anonymous.Try(new LoginWithFacebookRequest(expired, CreateAccount: true)));
        // The token is fresh and well made, so the refusal comes only from Apple's missing
        // settings.
        Assert.Equal(ErrorCode.ProviderNotSetUp, await Anonymous.Try(new LoginWithAppleRequest(await TokenAsync(), CreateAccount: true)));
    }

    [Fact]
    public async Task Strangers_who_ask_for_nonces_keep_nobody_from_beginning_a_sign_in()
    {
        // More than a server could keep for 15 minutes, some of them from behind the family's router.
        var strangers = Enumerable.Range(1, 8).Select(Anonymous.From);
        await Task.WhenAll(strangers.Select(async stranger =>
        {
            for (var i = 0; i < 1300; i++)
                Assert.NotEmpty((await stranger.Send(new BeginProviderSignInRequest())).Nonce);
        }));

        var mia = await Anonymous.SignIn(new LoginWithGoogleAccountRequest(await TokenAsync(), CreateAccount: true));
        // Both providers share one issuer here, so the same subject leads to the same account.
        Assert.Equal(mia.Id, (await Anonymous.SignIn(new LoginWithFacebookRequest(await TokenAsync(), CreateAccount: true))).Id);
        Assert.Equal(ErrorCode.ProviderNotSetUp, await Anonymous.Try(new BeginProviderSignInRequest(nameof(Provider.Apple))));
        // A name that is no provider is a malformed request, unlike a known provider without
        // settings.
        Assert.Equal(ErrorCode.InvalidRequest, await Anonymous.Try(new BeginProviderSignInRequest("Gogle")));

        // With neither provider left, even a request that names none is refused.
        Settings["Nubo:Providers:Google:Issuer"] = Settings["Nubo:Providers:Facebook:Issuer"] = null;
        await RestartAsync();
        Assert.Equal(ErrorCode.ProviderNotSetUp, await Anonymous.Try(new BeginProviderSignInRequest()));
    }

    /// <summary>
    /// Asks in Google's name, but the tests use these nonces for Facebook tokens as well.
    /// </summary>
    async Task<string> NonceAsync() => (await Anonymous.Send(new BeginProviderSignInRequest(nameof(Provider.Google)))).Nonce;

    /// <summary>A token from a sign-in that the server began.</summary>
    async Task<string> TokenAsync(string subject = "mia", string audience = TestIssuer.ClientId, string? from = null, RSA? key = null) =>
        issuer.Token(subject, audience, from, key, nonce: await NonceAsync());
}
