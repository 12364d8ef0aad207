/*
 * Pictures the ways into an account: first launch, sign-up, log-in, guests, sign-in through other
 * providers, friend codes, and the refusals along the way. Walk takes one device through
 * onboarding and sign-up, then hands new devices of the same household to the next steps, so these
 * meet the accounts made before them. The last three steps start devices of their own. Most lines
 * drive a device by the texts on its screen and pass the result to Snap, which returns the device,
 * so that calls can go on after a picture.
 */
namespace Nubo.Tour;

sealed class AccountsTour : Tour
{
    public override void Walk()
    {
        using var device = Device.Launched();
        Snap(device, "logo", after: 3.2);
        Snap(device.PassStartScreens(), "onboarding-time", after: 1);
        Snap(device.Tap("Next page"), "onboarding-money");
        Snap(device.Tap("Next page"), "onboarding-family");
        Snap(device.Tap("Continue"), "start-page");
        SignUp(device);
        LogIn(device.Household.NewDevice().Launch(Constants.LANEK_LOGIN_SCENE));
        WaitForBrowser(device.Household.NewDevice());
        Guest(device.Household.NewDevice());

        // The held call is not released here, so the loading scene is still waiting when the
        // picture is taken.
        device.Network.Hold("GetUserInventory");
        Snap(device.Open(Constants.LANEK_LOADING_SCENE), "signing-in");

        // Signed in while the server still runs and cut off only afterwards, so it is the restart
        // that finds no connection.
        using var offline = Device.SignedIn("Mia");
        offline.Household.StopServer();
        Snap(offline.Restart(), "no-connection", after: 1);

        ProviderFailures();
        FriendCodes();
        Guessed();
    }

    // Someone guesses Ana's password on the family's other computer until the server stops it; her own next launch is refused too.
    void Guessed()
    {
        using var ana = Device.SignedIn("Ana", parent: true);
        using var other = ana.Household.NewDevice().Launch(Constants.LANEK_LOGIN_SCENE);
        other.OpenLogInForm();
        // Each of the ten guesses must get the ordinary wrong-password answer, or WaitFor misses
        // its text. The eleventh, after the loop, is the one that gets the other answer, so the
        // count has to agree with the server's limit.
        for (var guess = 1; guess <= 10; guess++)
        {
            other.Type("Email or username", ana.Account.Email).Type("Password", $"guess {guess}").Tap("Log in");
            other.WaitFor("Your email or password is wrong!").Tap("OK");
        }
        Snap(other.Type("Password", "one guess more").Tap("Log in"), "too-many-guesses", after: 1);
        Snap(ana.Restart().WaitFor("Email Login False"), "email-refused", after: 1);
    }

    // A server that trusts another app's tokens from Facebook and Apple, and a Google that the user sends away or cannot reach.
    void ProviderFailures()
    {
        // Declared before it has a value because issuer and device need each other: the server
        // settings come from the issuer, and the issuer's clock is the household's. The lambda
        // must not run until the device is assigned below, or it would meet null.
        Device? device = null;
        using var issuer = new TestIssuer(() => device!.Household.Clock.GetUtcNow());
        var server = issuer.ServerSettings("Google", "Facebook", "Apple");
        server["Nubo:Providers:Facebook:ClientId"] = server["Nubo:Providers:Apple:ClientId"] = "another app";
        // The second variable is there to dispose the device, since a using variable can't be
        // assigned later. It goes before the issuer, as usings end in reverse order.
        using var fresh = device = Device.Fresh(new(serverSettings: server));
        var provider = new ProviderSettings { Issuer = issuer.Address, ClientId = TestIssuer.ClientId };
        // The app shows the same client id to all three providers. The server expects that id only
        // from Google, so Facebook and Apple sign-ins get through the browser and are then refused
        // by the server.
        device.Settings = new() { Providers = new[] { "Google", "Facebook", "Apple" }.ToDictionary(name => name, _ => provider) };
        device.Launch(Constants.LANEK_LOGIN_SCENE).WithLobbyKnown();

        Snap(device.OpenLogInForm().Tap("Google").WaitFor("Cancel").Tap("Cancel"), "google-cancelled", after: 1).Tap("OK").Settle();
        // Drops only the requests for the OpenID Connect discovery document, where a sign-in
        // learns the provider's addresses. It is lifted again below, since the later sign-ins need
        // that document.
        device.Network.Drops = path => path.Contains("openid-configuration");
        Snap(device.OpenLogInForm().Tap("Google").WaitFor("Google Login"), "google-unreachable", after: 1).Tap("OK").Settle();
        device.Network.Drops = _ => false;

        // Plays the user's browser: it fetches the link that the app opened and follows redirects,
        // as the handler does by default. Without a proxy the requests go straight to the issuer.
        using var browser = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        foreach (var name in (string[])["Facebook", "Apple"])
        {
            // The link is read only once the app says that it has handed over to the browser. The
            // list keeps the links of earlier rounds too, so the newest is the last.
            var page = device.OpenLogInForm().Tap(name).WaitFor("Over to your browser").Platform.OpenedLinks[^1];
            browser.Send(new(HttpMethod.Get, page));
            Snap(device.WaitFor($"{name} Login False"), $"{name.ToLowerInvariant()}-refused", after: 1).Tap("OK").Settle();
        }

        // Hours later Google no longer renews the sign-in, so the next launch cannot sign in again.
        browser.Send(new(HttpMethod.Get, device.OpenLogInForm().Tap("Google").WaitFor("Over to your browser").Platform.OpenedLinks[^1]));
        device.CreateProfile("Mia").Tap("I have no code").FinishSignUp();
        // Changed only after the sign-up is complete, so that this sign-in works and the next
        // launch fails. Moving the clock below moves the issuer's time too, because it reads the
        // household's clock.
        issuer.RefreshToken = "revoked";
        Snap(device.MoveClock(TimeSpan.FromHours(3)).Restart().WaitFor("Google Login False"), "google-signed-out", after: 1);
    }

    // A code read off the user's own invitation page, and one entered on a tablet that was in the middle of the same sign-up.
    void FriendCodes()
    {
        using var mia = Device.Launched(Constants.LANEK_SINGUP_SCENE);
        var friend = new TestAccount(mia.Household, "Leo");
        mia.Register("mia@example.org", "Teen");
        // The tablet has to log in before Mia's profile exists, so that it too stops at the
        // question for a name.
        using var tablet = mia.Household.NewDevice().Launch(Constants.LANEK_LOGIN_SCENE);
        tablet.LogIn("mia@example.org", role: "Teen").WaitFor("Your name");

        mia.CreateProfile("Mia");
        Snap(mia.Type("Friend's code", mia.Account.Id).Tap("Enter code"), "own-code", after: 1).Tap("OK");
        // Waiting for the reward makes sure that the code is spent before the tablet enters the
        // same one for the same account.
        mia.Type("Friend's code", friend.Id).Tap("Enter code").WaitFor("+ 500");
        Snap(tablet.CreateProfile("Mia").Type("Friend's code", friend.Id).Tap("Enter code"), "code-used", after: 1);
    }

    void Guest(Device device)
    {
        Snap(device.Launch(Constants.LANEK_LOGIN_SCENE).WithLobbyKnown().Tap("Not now").Tap("Chat"), "join", after: 1);
        // The role step's component is fetched so that its state can be set directly, without
        // tapping through to the grown-up check.
        var roles = device.Tap("Log in").WaitFor("Teen").Get<ModeSelection_Login>();
        Snap(device.Do(() => roles.ChangeState(ModeSelection_Login.EModeState.KidVerification)), "ask-a-grown-up", after: 1);
        device.Open(Constants.LANEK_SINGUP_SCENE).Register("tom@example.org", "Teen").CreateProfile("Tom", "Boy");
        Snap(device.Tap("I have no code"), "welcome-without-code", after: 1);

        // A second device registers the address that Tom has just taken, so his sign-up above must
        // come first.
        using var again = device.Household.NewDevice().Launch(Constants.LANEK_SINGUP_SCENE);
        Snap(again.Register("tom@example.org", "Teen"), "address-taken", after: 1);
    }

    void SignUp(Device device)
    {
        var friend = new TestAccount(device.Household, "Leo");
        Snap(device.Tap("Sign up"), "role", after: 1);
        Snap(device.Tap("Kid").Tap("Create account"), "account-kid");
        device.Tap("Back").Tap("Parent").Type("Email", "ana@example");
        // Pictures several mistakes at once: the unfinished address from the line above, a
        // password of three letters, and a repeat that differs in the last one.
        Snap(device.Type("Password", "abc").Type("Confirm password", "abd"), "account-weak");
        Snap(device.Type("Password", Device.UsualPassword).Type("Confirm password", Device.UsualPassword), "account");
        device.Type("Email", "ana@example.org").Tap("Create account");
        Snap(device.Type("Your name", "Anastasia Wilhelmina"), "name");
        // The first tap accepts the name. The wait lets the next step arrive, so that the second
        // tap falls on it with no gender chosen.
        Snap(device.Tap("Continue").Wait(1).Tap("Continue"), "gender-missing");
        Snap(device.Wait(4).Tap("Girl"), "gender");
        Snap(device.Tap("Continue").Type("Friend's code", "0000000000000000"), "referral");
        Snap(device.Tap("Enter code"), "wrong-code", after: 1);
        Snap(device.Tap("OK").Type("Friend's code", friend.Id).Tap("Enter code"), "welcome", after: 1);
        Snap(device.Tap("Let's go!"), "welcome-stars", after: 1.6);
        Snap(device.WaitForScene(Constants.LANEK_LOBBY_SCENE), "first-home", after: 1);
    }

    /// <summary>
    /// Nobody fetches the opened link here, so the app stays at its waiting message. Only Google
    /// gets settings, which is why Apple then shows the picture of a provider that is not set up.
    /// </summary>
    void WaitForBrowser(Device device)
    {
        using var issuer = new TestIssuer(device.Household.Clock.GetUtcNow);
        device.Settings = new() { Providers = { ["Google"] = new() { Issuer = issuer.Address, ClientId = TestIssuer.ClientId } } };
        Snap(device.Launch(Constants.LANEK_LOGIN_SCENE).OpenLogInForm("Teen").Tap("Google").WaitFor("Cancel"), "browser", after: 1);
        Snap(device.Tap("Cancel").Tap("OK").Settle().OpenLogInForm().Tap("Apple"), "provider-not-set-up", after: 1);
    }

    void LogIn(Device device)
    {
        // A real account with a long name, so that its address passes as known and shows how the
        // mail message copes with length.
        var longAddress = new TestAccount(device.Household, "Anastasia Wilhelmina Longbottom").Email;
        Snap(device, "welcome-back");
        Snap(device.OpenLogInForm("Kid"), "login-kid");
        Snap(device.Tap("Back").LogIn("nobody.with.a.long.name@example.org"), "unknown-address", after: 1);
        Snap(device.Tap("OK").Type("Email or username", "ana@example.org").Type("Password", "forgotten"), "login");
        Snap(device.Tap("Log in"), "wrong-password", after: 1);
        Snap(device.Tap("OK").Tap("Forgot password?"), "forgot-password");
        Snap(device.Type("Email", longAddress).Tap("Send email"), "mail-sent", after: 1);
        Snap(device.Tap("OK").Type("New password", "secret").Type("Confirm password", "secret"), "new-password");
        // Tapped before the mailed link is followed, to picture the refusal. The same button
        // succeeds once FollowMailedLinks has run.
        Snap(device.Tap("Reset password"), "link-not-followed", after: 1);
        Snap(device.Tap("OK").Tap("No email?"), "mail-help").Tap("Got it");
        device.Household.FollowMailedLinks();
        Snap(device.Tap("Reset password"), "password-changed", after: 1);
    }
}
