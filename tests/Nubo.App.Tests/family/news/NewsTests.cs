/*
 * Plays the news notice, the news page and the new-version notice through a simulated device and
 * its household's server. News tests call Publish, which works with the server's operator tools,
 * then sign in or open the lobby and compare the stars on the server with the 40 that Mia started
 * with. The version tests write the "Version" title data instead, which has to be there before the
 * sign-in or restart that shows the notice.
 */
namespace Nubo.App.Tests;

public sealed class NewsTests
{
    /// <summary>
    /// Sets the bonus text first, then adds the items ten minutes apart, so that their times differ
    /// and the last title is the newest. The clock moves on once more at the end, which puts the
    /// newest item ten minutes in the past.
    /// </summary>
    internal static void Publish(Device device, string bonus, params string[] titles)
    {
        var tools = device.Household.Server.Operator;
        Task.WaitAll(tools.SetTitleDataAsync(Constants.NEWSSTARBONUS, bonus));
        foreach (var title in titles)
        {
            device.MoveClock(TimeSpan.FromMinutes(10));
            Task.WaitAll(tools.AddNewsAsync(title, "Read all about it"));
        }
        device.MoveClock(TimeSpan.FromMinutes(10));
    }

    /// <summary>
    /// The offsets lie on both sides of UTC, so an item's time compared with local time without
    /// conversion would be hours off in one direction or the other. The 40 stars become 60, and a
    /// second sign-in must not show the item again.
    /// </summary>
    [Theory]
    [InlineData(-8)]
    [InlineData(9)]
    public void The_newest_item_shows_and_pays_once_in_any_time_zone(int hours)
    {
        using var house = new Household(zone: TimeZoneInfo.CreateCustomTimeZone("Far", TimeSpan.FromHours(hours), null, null));
        using var mia = Device.SignedIn("Mia", stars: 40, household: house);
        Publish(mia, "20", "Old songs", "New pets");

        mia.SignIn(mia.Account).WaitFor("New pets").Tap("Bonus stars").WaitFor("+ 20").WaitUntilGone("+ 20");

        Assert.Equal(60, mia.StarsOnServer);
        Assert.Contains("60", mia.Texts);
        Assert.Contains("Star_1", mia.Sounds);
        Assert.False(mia.SignIn(mia.Account).Wait(1).Sees("Read all about it"));
    }

    [Fact]
    public void An_item_that_comes_out_between_the_sign_in_and_the_home_pays_once_too()
    {
        using var mia = Device.SignedIn("Mia", stars: 40);
        // The sign-in ends in an empty scene and the item is published after it, so the lobby has
        // to find news that did not exist when Mia signed in.
        Publish(mia.SignIn(mia.Account, Device.EmptyScene), "20", "New pets");

        mia.Open(Constants.LANEK_LOBBY_SCENE).Tap("Bonus stars").Settle();

        Assert.False(mia.Restart().Wait(1).Sees("New pets"));
        Assert.Equal(60, mia.StarsOnServer);
    }

    // Both computers signed in before either told the server how far the news was seen: each shows the item, and its bonus is paid
    // once.
    [Fact]
    public void An_item_read_on_two_computers_pays_its_bonus_once()
    {
        using var desktop = Device.SignedIn("Mia", stars: 40);
        Publish(desktop, "20", "New pets");
        desktop.SignIn(desktop.Account, Device.EmptyScene);
        using var laptop = desktop.SecondDevice(Device.EmptyScene);

        desktop.Open(Constants.LANEK_LOBBY_SCENE).WaitFor("New pets").Tap("Bonus stars").WaitFor("+ 20").WaitUntilGone("+ 20");
        // The laptop still offers the bonus, but 40 + 20 has been paid already. Its own count must
        // end at 60 too, not at 80 until the next sign-in.
        laptop.Open(Constants.LANEK_LOBBY_SCENE).WaitFor("New pets").Tap("Bonus stars").Wait(4).Settle();

        Assert.Equal(60, desktop.StarsOnServer);
        Assert.Equal(60, laptop.Data.TotalStar);
        Assert.Equal(60, desktop.Restart().Settle().Data.TotalStar);
    }

    /// <summary>
    /// "many" is not a number, so the item has no bonus and is left with OK. With "20" there is a
    /// bonus, but Close leaves it unclaimed.
    /// </summary>
    [Theory]
    [InlineData("many", "OK")]
    [InlineData("20", "Close")]
    public void News_without_a_bonus_or_closed_unread_pay_nothing(string bonus, string button)
    {
        using var mia = Device.SignedIn("Mia", stars: 40);
        Publish(mia, bonus, "New pets");

        mia.SignIn(mia.Account).Wait(1).Tap(button).WaitUntilGone("New pets");

        Assert.Equal(40, mia.StarsOnServer);
    }

    [Fact]
    public void The_news_page_lists_every_item_as_written_and_tries_again_after_a_failure()
    {
        using var mia = Device.SignedIn("Mia");
        // The braces in the title would be taken for a placeholder if it were passed through
        // string formatting.
        Publish(mia, "0", "Braces {0}", "New pets");

        mia.Tap("My page").Network.IsOffline = true;
        mia.Tap("News").Confirm("OK").Tap("OK").Network.IsOffline = false;

        mia.Tap("News").WaitFor("New pets").WaitFor("Braces {0}");
    }

    /// <summary>
    /// Numbers are compared from left to right: 1.2.11 is older than 1.3.0 although 11 is more than
    /// 0. Text around the three numbers is ignored, as in "v1.3.0 build 7". A version with two
    /// parts, without numbers or with a number too large for an int (99999999999) makes the answer
    /// false, so no update is announced.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", "1.2.2", true)]
    [InlineData("1.2.3", "1.2.3", false)]
    [InlineData("1.2.11", "1.3.0", false)]
    [InlineData("v1.3.0 build 7", "1.2.10", true)]
    [InlineData("2.0", "1.0.0", false)]
    [InlineData("2.0.0", "beta", false)]
    [InlineData("99999999999.0.0", "1.0.0", false)]
    public void Versions_are_compared_number_by_number(string offered, string own, bool newer) =>
        Assert.Equal(newer, NewVersionController.IsNewer(offered, own));

    [Fact]
    public async Task A_newer_version_is_announced_with_its_notes_and_leads_to_the_download_page()
    {
        using var mia = Device.Fresh();
        mia.Settings = new() { WebSite = "https://nubo.example" };
        // The string is verbatim, so \n is a backslash and an n here, and the notice must turn it
        // into a real line break. The heading joins the version in round brackets and the title in
        // angle brackets; the notes are what follows the arrow.
        await mia.Household.Server.Operator.SetTitleDataAsync("Version", @"(99.2.3)<New features>[0.0.1]{Other}=>Fixes\nFaster start");

        mia.SignIn(new TestAccount(mia.Household, "Mia").Settled()).WaitFor("99.2.3 - New features").Tap("Update");

        Assert.Equal("Fixes\nFaster start", mia.Get<NewVersionController>().contentText.Value);
        Assert.Equal([new("https://nubo.example/Nubo_Download")], mia.Platform.OpenedLinks);
        mia.WaitUntilGone("99.2.3 - New features").Tap("Time").WaitForScene(Constants.LANEK_TIMELOBBY_SCENE);
    }

    [Fact]
    public async Task Without_a_download_page_the_notice_says_what_to_do()
    {
        using var mia = Device.SignedIn("Mia");
        await mia.Household.Server.Operator.SetTitleDataAsync("Version", "(99.2.3)<New features>=>Fixes");

        // No web site is set here, so there is nowhere for an Update button to lead. The notice
        // gives an instruction and must still close and leave the lobby usable.
        Assert.DoesNotContain("Update", mia.Restart().WaitFor("to install the new version").Texts);
        mia.Tap("OK").WaitUntilGone("to install the new version").Tap("Time").WaitForScene(Constants.LANEK_TIMELOBBY_SCENE);
        Assert.Empty(mia.Platform.OpenedLinks);
    }
}
