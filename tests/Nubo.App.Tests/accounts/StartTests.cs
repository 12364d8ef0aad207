/*
 * Checks what a launch leads to: the introduction for a newcomer, the lobby for someone signed in,
 * and another try when the server cannot be reached or a request fails. The tests set the state
 * through a device, restart it and wait for the screen that should follow. Failures are made by
 * stopping the server or by dropping chosen requests, and lifting them shows whether the start
 * recovers. The closing theory covers the tablet test on its own.
 */
namespace Nubo.App.Tests;

public class StartTests
{
    [Fact]
    public void The_first_launch_leads_through_three_pages_to_a_guests_lobby()
    {
        using var guest = Device.Launched().WaitFor("Make every day easy");
        // The comparison includes the order and allows no extra sound.
        Assert.Equal(["Logo", "Timer_1", "Success_Sound", "Yah"], guest.Sounds);

        guest.Wait(1).Drag("Make every day easy", right: -800).WaitFor("Watch your money grow");
        guest.Tap("Next page").WaitFor("Grow together").Wait(1);
        Assert.Equal([false, false, true], guest.Get<OnBoardSceneManager>().m_DotImageList.Select(dot => dot.Active));

        // The restart begins at the first page again, so Continue is pressed on the second, as the
        // 2 in the logged event shows.
        guest.Restart().Tap("Next page").Wait(1).Tap("Continue");
        Assert.True(guest.LoggedEvent(AnalysisTag.Onboarding_Continue2));

        guest.WithLobbyKnown().Restart().Tap("Log in").WaitFor("Not now");
        // With the introduction finished there is no earlier page to return to.
        Assert.False(guest.Sees("Back"));
        guest.Tap("Not now").WaitFor("Hi, friend").Tap("Chat").WaitFor("Join Nubo!");
    }

    [Fact]
    public void A_restart_comes_back_signed_in_until_the_user_logs_out()
    {
        using var ana = Device.Fresh();
        ana.SignIn(new TestAccount(ana.Household, "Ana", stars: 70, parent: true).Settled().WithFamily("Parks"));

        ana.Restart().WaitFor("Hi, Ana");
        Assert.Equal((70, "Parks"), (ana.Data.TotalStar, ana.Data.GroupData.GroupName));

        Assert.Equal(Constants.LANEK_MONEY_SCENE, ana.Restart(Constants.LANEK_MONEY_SCENE).SceneName);
        Assert.True(NuboGeneral.IsLoggedIn);

        ana.Restart().Tap("My page").Tap("Settings").Tap("Log out").WaitForScene(Constants.LANEK_LOGIN_SCENE);
        // Logging out must outlast a restart, with no stored secret left to sign in with.
        Assert.Equal(Constants.LANEK_ONBOARD_SCENE, ana.Restart().SceneName);
        Assert.Empty(ana.Platform.Secrets);
    }

    [Fact]
    public void A_start_without_the_server_says_so_offers_help_and_tries_again()
    {
        using var mia = Device.SignedIn("Mia");
        mia.Settings = new() { SupportEmail = "help@example.org" };
        mia.Household.StopServer();

        // The back key closes the message, yet help must remain within reach.
        mia.Restart().WaitFor("Check your internet connection!").Back().Tap("Need help?");
        Assert.StartsWith("mailto:help@example.org?subject=Feedback", Assert.Single(mia.Platform.OpenedLinks).OriginalString);

        mia.Household.RestartServer();
        // Nothing is tapped after the server returns, so the start has to try again by itself.
        mia.WaitFor("Hi, Mia");
    }

    [Fact]
    public void A_start_that_breaks_off_half_way_tries_again()
    {
        using var mia = Device.SignedIn("Mia");
        // Loses one later request, so that the start fails after it is already under way.
        mia.Network.Drops = path => path.Contains("GetUserInventory");
        mia.Restart().WaitFor("Internet Connection");

        mia.Network.Drops = _ => false;
        mia.Confirm("OK").WaitFor("Hi, Mia");
    }

    [Fact]
    public void A_start_whose_message_the_back_key_takes_away_at_once_still_tries_again()
    {
        using var mia = Device.SignedIn("Mia");
        // Held requests freeze the start at 40%, which leaves time to set up the failure before
        // anything is answered.
        mia.Restart(Constants.LANEK_START_SCENE).Network.Hold();
        mia.WaitFor("40%");

        // The sign-in fails just as the back key is pressed, so the message comes and goes within one frame.
        var failing = 1;
        // The counter fails just the first matching request: 1 > 0 holds, then 0 and below do not,
        // so the next try gets through.
        mia.Network.Drops = path => path.StartsWith("/api/", StringComparison.Ordinal) && failing-- > 0;
        mia.Network.Release();
        mia.Back().WaitFor("Hi, Mia");
    }

    /// <summary>
    /// The density is worked out from the diagonal: 2048 by 1536 pixels measure 2560 across, and
    /// over 9.7 inches that is about 264 per inch. The 600 by 799 case has ten inches and nearly
    /// the same shape but is refused, so inches and shape alone do not decide.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 5.5, false)]
    [InlineData(2048, 1536, 9.7, true)]
    [InlineData(2960, 1440, 7, false)]
    [InlineData(600, 799, 10, false)]
    public void A_tablet_is_large_and_not_too_narrow(int width, int height, float inches, bool isTablet) =>
        Assert.Equal(isTablet, NuboStartSceneManager.IsTablet(width, height, new Vector2(width, height).Length() / inches));
}
