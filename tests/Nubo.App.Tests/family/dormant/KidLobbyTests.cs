/*
 * Covers the kid lobby scene: levels, the welcome, news with bonus stars, the leaderboard, and the
 * way into and out of a family. Most tests act on the screen and then ask the server or the
 * network record whether the action took effect. Some change a membership directly on the server
 * while the screen is open, to see whether the lobby notices when the player goes on.
 */
using Nubo.Protocol;

namespace Nubo.App.Tests;

public sealed class KidLobbyTests
{
    const string Scene = "Dormant.KidLobby";

    static Device Search(Device kid, string family) =>
        kid.Tap("Family").Settle().Tap("Join a family").Settle().Type("Family name", family).Tap("Search").Settle();

    /// <summary>
    /// Each step costs 500 points more than the last: 500, then 1000, then 1500. Level n therefore
    /// starts at 250 * n * (n - 1), which gives 3000 for level 4. Level 2931 starts at
    /// 2,146,957,500, and the start of level 2932 no longer fits in an int, so the last row checks
    /// that the search ends without overflowing.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(499, 1)]
    [InlineData(500, 2)]
    [InlineData(1499, 2)]
    [InlineData(1500, 3)]
    [InlineData(2999, 3)]
    [InlineData(3000, 4)]
    [InlineData(int.MaxValue, 2931)]
    public void Each_level_takes_longer(int score, int level) => Assert.Equal(level, MyLobbyController.LevelOf(score));

    [Fact]
    public void A_new_child_is_welcomed_once_and_news_pay_their_bonus()
    {
        using var mia = Device.Fresh();
        // The welcome goes away by itself, without a tap.
        mia.SignIn(new TestAccount(mia.Household, "Mia").WithStatistic(Constants.TOTALSCORE, 1500), Scene)
            .WaitFor("What’s Up!").WaitUntilGone("What’s Up!").Settle();
        Assert.Subset(mia.Texts.ToHashSet(), new HashSet<string> { "Hi, Mia", "150", "Lev. 3", "You are the best kid I’ve ever seen." });

        // Published after the first sign-in, so the child has to sign in again to be shown it. Its
        // 20 stars on top of 150 make 170, on screen and on the server.
        NewsTests.Publish(mia, "20", "New pets");
        mia.SignIn(mia.Account, Scene).WaitFor("New pets").Tap("Bonus stars").WaitFor("170");
        Assert.Equal(170, mia.StarsOnServer);
    }

    [Fact]
    public void My_page_shows_the_leaderboard_and_leads_back_home()
    {
        using var mia = Device.Fresh();
        var account = new TestAccount(mia.Household, "Mia").Settled();
        Assert.Equal(account.Id, mia.SignIn(account, Scene).Read(() => Prefs.GetString("LastPlayfabID")));

        mia.Tap("My page").Tap("Leaderboard").Settle().WaitFor("Top 30");
        // The heading alone would not prove that scores were asked for, so the request itself is
        // looked up.
        Assert.Contains(mia.Network.Exchanges, exchange => exchange.Path.Contains("Leaderboard"));

        mia.Tap("Back").Tap("Back").Tap("Report").WaitForScene(Constants.LANEK_REPORT_SCENE);
    }

    [Fact]
    public void A_child_applies_finds_the_application_again_and_takes_it_back()
    {
        using var mia = Device.SignedIn("Mia", scene: Scene);
        new TestAccount(mia.Household, "Ana", parent: true).WithFamily("Lees");

        Search(mia, "Lees").WaitFor("Since 2026/03/10").Tap("Join").WaitFor("Cancel my request").Tap("Done");
        // The application was left open with Done, so Family must lead back to it and not to a new
        // search.
        mia.Tap("Family").WaitFor("Lees").Tap("Cancel my request").WaitFor("Hi, Mia");
        Assert.Empty(mia.Account.Send(new ListMembershipOpportunitiesRequest()).Applications);
    }

    [Fact]
    public void What_happened_on_another_device_is_offered_and_the_list_is_only_to_look_at()
    {
        using var ben = Device.SignedIn("Ben", parent: true, scene: Scene);
        var ana = new TestAccount(ben.Household, "Ana", parent: true).WithFamily("Lees", new TestAccount(ben.Household, "Mia"));
        var family = ana.Send(new GetGroupRequest("Lees")).Group;

        // Sent past the screen, which was opened while there was no application yet. Going on to
        // join must discover it and offer to remove it.
        ben.Tap("Family").Settle().Account.Send(new ApplyToGroupRequest(family));
        ben.Tap("Join a family").WaitFor("You had the application").Tap("Remove the Application").Settle();
        Assert.Empty(ana.Send(new ListGroupApplicationsRequest(family)).Applications);

        // The same again, but now the application is accepted too, so the lobby must offer the
        // family and not the search.
        ben.Account.Send(new ApplyToGroupRequest(family));
        ana.Send(new AcceptGroupApplicationRequest(family, ben.Account.Entity));
        ben.Tap("Join a family").WaitFor("You has the Group").Tap("Go to the Group").WaitFor("Mia").Settle();

        var rows = ben.Read(() => ben.Get<KidListFamily>().Node.FindAll<MemberObjectController>().ToList());
        // The player's own row comes first and is marked, ahead of the creator.
        Assert.Equal(["Ben (me)", "Ana", "Mia"], rows.Select(row => row.m_DisplayNameText.Value));
        // Ben is a parent and still gets no buttons in the rows of this list.
        Assert.DoesNotContain(rows, row => row.m_RemoveButton.Node.Active || row.m_DetailButton.Node.Active);
        ben.Tap("Add member").WaitFor("Our family code").Tap("Back").Tap("Back").WaitFor("Hi, Ben");
    }
}
