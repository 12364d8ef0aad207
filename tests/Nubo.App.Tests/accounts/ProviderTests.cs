/*
 * Takes the sign-in through outside providers round its full loop: the app opens a link, the
 * test's own HTTP client visits it as the browser would, and the outcome is read from the device.
 * One TestIssuer plays Google, Facebook and Apple with the same address and client id, and tests
 * steer it through its Email, Declines and RefreshToken properties. OpenBrowser stops at the
 * opened link, while SignIn also visits it, so a test can step in between the two. The constructor
 * ties issuer, server and app settings together before the app is launched.
 */
using System.Net;
using System.Text.RegularExpressions;
using System.Web;

namespace Nubo.App.Tests;

public sealed class ProviderTests : IDisposable
{
    static readonly string[] Providers = ["Google", "Facebook", "Apple"];

    /// <summary>
    /// Bypasses any proxy set on the machine, which could not be relied on to reach the test's own
    /// addresses. Redirects are followed by default, so one visit can run from the issuer on to the
    /// app's redirect address.
    /// </summary>
    readonly HttpClient browser = new(new SocketsHttpHandler { UseProxy = false });
    readonly TestIssuer issuer;
    readonly Device device;

    public ProviderTests()
    {
        // Issuer and device need each other: the server is configured from the issuer, and the
        // issuer tells the time by the household's clock. The lambda puts off reading the device,
        // which is still null here, so the issuer must not ask for the time before the next
        // statement is done.
        issuer = new(() => device!.Household.Clock.GetUtcNow());
        device = Device.Fresh(new(serverSettings: issuer.ServerSettings(Providers)));
        var settings = new ProviderSettings { Issuer = issuer.Address, ClientId = TestIssuer.ClientId };
        // All three names share one settings object. It is assigned before the launch so that the
        // app starts with the providers set up.
        device.Settings = new() { Providers = Providers.ToDictionary(name => name, _ => settings) };
        device.Launch(Constants.LANEK_LOGIN_SCENE).WithLobbyKnown();
    }

    public void Dispose()
    {
        device.Dispose();
        issuer.Dispose();
        browser.Dispose();
    }

    [Theory]
    [InlineData("Google", "mia@example.org")]
    [InlineData("Google", null)]
    [InlineData("Facebook", null)]
    [InlineData("Apple", null)]
    public void A_new_user_goes_on_to_the_profile_and_stays_signed_in_until_the_provider_revokes_it(string provider, string? email)
    {
        issuer.Email = email;
        SignIn(provider).CreateProfile("Mia");
        // The contact address is to be sent exactly when the provider gave one; a null email must
        // cause no such request.
        Assert.Equal(email is not null, device.Network.Exchanges.Any(exchange => exchange.Path.EndsWith("ContactEmail")));

        device.MoveClock(TimeSpan.FromHours(3)).Restart().WaitFor("Hi, Mia");

        // The clock moves by the same three hours as before, so the changed refresh token alone
        // accounts for the different outcome.
        issuer.RefreshToken = "revoked";
        device.MoveClock(TimeSpan.FromHours(3)).Restart().WaitFor($"{provider} Login False").Tap("OK");
        device.WaitForScene(Constants.LANEK_LOGIN_SCENE);
        // The failed renewal must wipe the stored secrets. The sign-in that follows reaches "Hi,
        // Mia" without the profile form, so the account is still the same one.
        Assert.Empty(device.Platform.Secrets);
        SignIn(provider).WaitFor("Hi, Mia");
    }

    [Fact]
    public void Declining_or_cancelling_ends_the_wait_and_a_stranger_cannot()
    {
        issuer.Declines = true;
        // SignIn expects status 200 even here: the browser gets a proper page although the user
        // declined.
        SignIn("Google").WaitFor("Google Login Canceled").Tap("OK").Settle();

        // The link's own query tells where the app is listening for the answer.
        var redirect = HttpUtility.ParseQueryString(OpenBrowser("Facebook").Query)["redirect_uri"];
        // A made-up state gets a 404 and must leave the wait running, so that the step back below
        // still has something to cancel.
        Assert.Equal(HttpStatusCode.NotFound, Visit(new($"{redirect}?code=granted&state=guessed")));
        device.SetFocus(false);
        Assert.Equal(0, Time.Scale);

        // Cancelling must also set time running again, although the test does not hand the focus
        // back itself.
        device.Back().WaitUntilGone("Cancel").WaitFor("Manager Log In");
        Assert.Equal(1, Time.Scale);
        // The listener has to be closed by now, so the visit fails to connect instead of returning
        // a status.
        Assert.Throws<HttpRequestException>(() => Visit(new(redirect!)));
    }

    [Fact]
    public void A_sign_in_that_failed_leaves_the_wizard_at_its_first_step()
    {
        // The provider's part succeeds and just the request to the server is lost, which leaves
        // the sign-in half done.
        device.Network.Drops = path => path.Contains("LoginWithGoogle");
        SignIn("Google").WaitFor("Check your internet connection").Tap("OK");

        device.Open(Constants.LANEK_SINGUP_SCENE).Tap("Parent").WaitFor("Create account");
    }

    [Theory]
    [InlineData("Google")]
    [InlineData("Facebook")]
    [InlineData("Apple")]
    public void A_provider_that_is_not_set_up_says_so_at_once(string provider)
    {
        device.Settings = new();

        // The one-second limit tells an immediate answer apart from a wait for a browser that runs
        // out.
        device.Restart().OpenLogInForm().Tap(provider).WaitFor($"{provider} Login False", seconds: 1).WaitFor("ProviderNotSetUp");
    }

    [Fact]
    public void No_address_password_token_or_nonce_of_a_sign_up_a_reset_or_a_provider_sign_in_reaches_the_log()
    {
        // Every kind of secret has to pass through the device before the log is searched, hence
        // the long run through sign-up, reset, a wrong password, the right one and a provider.
        const string email = "mia@example.org", newPassword = "a brand new one";
        device.Open(Constants.LANEK_SINGUP_SCENE).Register(email).CreateProfile("Mia").Tap("I have no code").FinishSignUp();
        device.Open(Constants.LANEK_LOGIN_SCENE).OpenLogInForm().Tap("Forgot password?").Type("Email", email).Tap("Send email");
        device.WaitFor("Check your email").Tap("OK").Type("New password", newPassword).Type("Confirm password", newPassword);
        device.Household.FollowMailedLinks();
        device.Tap("Reset password").WaitFor("Success!").Tap("OK");
        device.LogIn(email, "a wrong guess").WaitFor("OK").Tap("OK").LogIn(email, newPassword).WaitForScene(Constants.LANEK_LOBBY_SCENE);
        issuer.Email = "mia.google@example.org";
        device.Open(Constants.LANEK_LOGIN_SCENE);
        SignIn("Google").CreateProfile("Mia");

        string[] named = ["Token", "Ticket", "Nonce", "ServerAuthCode", "Password"];
        // Collects the first value of each named field from every request and reply. A body
        // holding "Token":"abc" yields abc; a failed match yields an empty string, which is
        // filtered out because every log line contains it. The typed values are added by hand.
        var secrets = device.Network.Exchanges
            .SelectMany(exchange => new[] { exchange.Request, exchange.Reply })
            .SelectMany(body => named.Select(name => Regex.Match(body, $"\"{name}\":\"([^\"]+)\"").Groups[1].Value))
            .Where(value => value.Length > 0)
            .Concat([email, issuer.Email, Device.UsualPassword, newPassword, "a wrong guess"])
            .ToList();
        // Guards against a search that found nothing: JSON that opens with a brace and a quote
        // starts with "ey" in Base64, so at least one encoded token must have been collected.
        Assert.Contains(secrets, secret => secret.StartsWith("ey", StringComparison.Ordinal));
        // Formats the whole log line, so that parts outside the message are searched too.
        Assert.All(secrets, secret => Assert.DoesNotContain(device.LogLines, line => $"{line}".Contains(secret, StringComparison.Ordinal)));
    }

    /// <summary>
    /// Returns once the browser has its page, which may be before the app has reacted, so callers
    /// go on with a wait.
    /// </summary>
    Device SignIn(string provider)
    {
        Assert.Equal(HttpStatusCode.OK, Visit(OpenBrowser(provider)));
        return device;
    }

    /// <summary>
    /// Waiting for the text ensures the link has been opened. The last link is taken because
    /// earlier sign-ins leave theirs in the list.
    /// </summary>
    Uri OpenBrowser(string provider) => device.OpenLogInForm().Tap(provider).WaitFor("Over to your browser").Platform.OpenedLinks[^1];

    /// <summary>
    /// Error statuses come back as values; an exception means that no answer arrived at all.
    /// </summary>
    HttpStatusCode Visit(Uri address) => browser.Send(new(HttpMethod.Get, address)).StatusCode;
}
