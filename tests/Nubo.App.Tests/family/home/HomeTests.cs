/*
 * Drives the home screen as a guest, a kid and a parent, and checks which tiles, buttons and
 * panels appear. Most tests put a family on the test server, sign a device in and tap labels, then
 * compare Tiles or Shown with what they expect. Some change the server's family behind the
 * device's back, and the screen has to pick that up at its next load.
 */
using Nubo.Protocol;
using static Nubo.App.ParentSceneManager;

namespace Nubo.App.Tests;

public sealed class HomeTests
{
    /// <summary>
    /// The family is built as the argument of SignIn, so it exists before the home first loads.
    /// Without kids, Ana is the family's one member.
    /// </summary>
    static Device Ana(params string[] kids)
    {
        var device = Device.Fresh();
        var ana = new TestAccount(device.Household, "Ana", parent: true).Settled();
        return device.SignIn(ana.WithFamily("Lees", [.. kids.Select(name => new TestAccount(device.Household, name))]));
    }

    /// <summary>
    /// Keeps the order in which FindAll returns the tiles, because tests compare order as well as
    /// names.
    /// </summary>
    static string[] Tiles(Device device) =>
        device.Read(() => Scenes.FindAll<ParentAvatarPrefabController>().Select(tile => tile.m_NameText.Value).ToArray());

    /// <summary>
    /// The index of the first shown panel is cast to the enum, so m_ParentStates must stand in the
    /// enum's order. With no panel shown the result is -1.
    /// </summary>
    static EParentSceneState Shown(Device device) =>
        (EParentSceneState)Array.FindIndex(device.Get<ParentSceneManager>().m_ParentStates, panel => panel.IsShown);

    [Fact]
    public void The_welcome_and_the_tutorial_show_once_and_a_guest_is_asked_to_sign_up()
    {
        using var guest = Device.Launched(Constants.LANEK_LOBBY_SCENE);

        // The restart comes in mid-tutorial: its first page returns, but the welcome, already
        // answered, does not. After the second restart the buttons can be tapped straight away.
        guest.Tap("Let’s go!").WaitFor("Play your day").Tap("Next").Restart(Constants.LANEK_LOBBY_SCENE);
        guest.WaitFor("Play your day").Tap("Next").Tap("Next").Tap("Got it!").Restart(Constants.LANEK_LOBBY_SCENE);

        foreach (var button in (string[])["My page", "Family", "Chat", "Report", "Leaderboard"])
            guest.Tap(button).Tap("Not now");
        Assert.Empty(guest.Network.Exchanges);
    }

    [Fact]
    public void A_guest_after_a_parent_has_logged_out_gets_a_guests_home()
    {
        using var ana = Ana();
        ana.WaitFor("Hi, Ana").Tap("My page").Tap("Settings").Tap("Log out").WaitForScene(Constants.LANEK_LOGIN_SCENE);

        ana.Tap("Not now").WaitFor("Hi, friend");
        Assert.Equal(EAccountModeType.KidAccount, ana.Data.ProfileData.AccountMode);
        Assert.False(ana.Sees("Works"));
        Assert.False(ana.Sees("Add member"));
    }

    [Fact]
    public void A_parent_sees_her_stars_and_her_family_in_order_with_their_data_read()
    {
        using var ana = Device.Fresh();
        // Zoe's money data comes in two pieces and her time report is broken JSON, while Ben has a
        // second piece without a first.
        var zoe = new TestAccount(ana.Household, "Zoe").With("MoneyData", "one").With("MoneyData1", "two").With("TimeReportData", "{oops");
        var ben = new TestAccount(ana.Household, "Ben").With("MoneyData1", "orphan");
        ana.SignIn(new TestAccount(ana.Household, "Ana", 1250, parent: true).Settled().WithStatistic("TotalScore", 340)
            .WithFamily("Lees", zoe, ben));

        Assert.Equal(["Ana", "Ben", "Zoe"], Tiles(ana));
        Assert.All(["Hi, Ana", "1250", "340", "Works"], text => Assert.Contains(text, ana.Texts));
        // Zoe's pieces are joined into one list in spite of her broken report, and Ben's lone
        // second piece counts as no data. Her entry is in the middle here although her tile is
        // last, so the two lists must not be matched by index.
        Assert.Equal([null, ["one", "two"], null], ana.Data.KidReadDataList.Select(read => read.MoneyData));
    }

    [Fact]
    public void Overlapping_reloads_show_each_member_once()
    {
        using var ana = Ana("Mia", "Leo");
        var home = ana.Get<ParentMainController>();

        // The second reload starts without a Settle after the first, so a reload that merely
        // appended its results would show members twice.
        ana.Do(home.GetMemberDataList).Do(home.GetMemberDataList).Settle();

        Assert.Equal(["Ana", "Leo", "Mia"], Tiles(ana));
        Assert.Equal(3, ana.Data.KidReadDataList.Count);
    }

    [Fact]
    public void A_member_that_cannot_be_read_is_reported_and_gets_no_tile()
    {
        using var ana = Ana("Mia");
        // The network goes down after the first load, so Mia's tile from that load has to
        // disappear in the reload.
        ana.Network.IsOffline = true;

        ana.Do(ana.Get<ParentMainController>().GetMemberDataList).Settle().WaitFor("Internet Connection");

        Assert.Equal(["Ana"], Tiles(ana));
    }

    [Theory]
    [InlineData("Family", EParentSceneState.FamilyAccount)]
    [InlineData("Chat", EParentSceneState.Chatting)]
    [InlineData("Works", EParentSceneState.KidWork)]
    [InlineData("Add member", EParentSceneState.ShareFamily)]
    public void Family_buttons_open_their_screen_and_without_a_family_the_join_screen(string button, EParentSceneState screen)
    {
        using var ana = Device.SignedIn("Ana", parent: true);
        Assert.Equal(EParentSceneState.JoinFamily, Shown(ana.Tap(button).Settle()));

        // The family appears on the server while the join screen is open. The next tap must look
        // again and not rely on the earlier answer.
        ana.Account.WithFamily("Lees");
        Assert.Equal(screen, Shown(ana.Tap("Back").Settle().Tap(button).Settle()));
        Assert.False(ana.Tap("Back").WaitFor("Hi, Ana").Sees("Back"));
    }

    [Fact]
    public void A_kid_has_no_parent_buttons_and_loses_the_tiles_with_the_family()
    {
        using var mia = Device.Fresh();
        var kid = new TestAccount(mia.Household, "Mia").Settled();
        var ana = new TestAccount(mia.Household, "Ana", parent: true).WithFamily("Lees", kid);
        // The signed-in user comes first, even before a name that sorts earlier.
        Assert.Equal(["Mia", "Ana"], Tiles(mia.SignIn(kid)));
        Assert.False(mia.Sees("Works") || mia.Sees("Add member"));

        // The request goes straight from Ana's account to the server, so Mia's device learns of it
        // when she returns from My page.
        ana.Send(new RemoveMembersRequest(mia.Data.GroupData.GroupEntity, [kid.Entity]));

        Assert.Equal(["Mia"], Tiles(mia.Tap("My page").Tap("Back").Settle()));
    }

    [Fact]
    public void Works_ask_for_a_child_while_the_family_record_is_empty()
    {
        using var ana = Ana();
        // The update carries the version just read, and replaces the family record with an empty
        // one while the group itself stays.
        var version = ana.Account.Send(new GetSharedGroupDataRequest("Lees")).Version;
        ana.Account.Send(new UpdateSharedGroupDataRequest("Lees", new() { ["ParentData"] = Json.Write(new ParentData()) }, version));

        ana.Tap("Works").WaitFor("Please add your child").Tap("Not now").Tap("Works").Tap("Invite");

        Assert.Equal(EParentSceneState.ShareFamily, Shown(ana));
    }

    [Fact]
    public void The_entry_check_leads_only_a_newcomer_to_the_join_screen()
    {
        using var ben = Device.SignedIn("Ben", parent: true);
        Assert.Equal(EParentSceneState.ParentHome, Shown(ben.Do(ben.Get<ParentSceneManager>().GetListMemberShip).Settle()));

        // The key is deleted after the lobby has settled, so it is the explicit GetListMemberShip
        // call that finds it missing.
        ben.Open(Constants.LANEK_LOBBY_SCENE).Settle().Do(() => Prefs.Delete(ParentHomeController.FirstOpenKey));
        Assert.Equal(EParentSceneState.JoinFamily, Shown(ben.Do(ben.Get<ParentSceneManager>().GetListMemberShip).Settle()));
    }
}
