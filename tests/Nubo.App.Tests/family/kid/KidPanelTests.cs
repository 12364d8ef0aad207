/*
 * Checks what a parent sees of a child's works, reports and allowance, with two devices in one
 * household. Mia's device produces the data and stores it in her account; Ana's device reads it
 * from the server when the home loads and again in the panel. Leo has an account but no device,
 * and stands for a member with nothing recorded. Most tests follow one figure, 75, which has to
 * appear, change to 100 or vanish.
 */
using Nubo.App.MoneyScene;
using Nubo.Protocol;
using static Nubo.Testing.MoneyBookSteps;
using Book = Nubo.App.MoneyScene.DataManager.Data;

namespace Nubo.App.Tests;

public sealed class KidPanelTests : IDisposable
{
    readonly Device mia = Device.SignedIn("Mia", scene: Device.EmptyScene);
    readonly Device ana;
    readonly TestAccount leo;

    public KidPanelTests()
    {
        // Three of four tasks are done, two on time and one late, which gives the 75 that the
        // tests look for. Day 5 shows as Friday. This must be in Mia's account before Ana signs in
        // below, since Ana's home reads it then.
        mia.WithPlayedMorning(onTime: 2, overTime: 1, open: 1)
            .Do(() => Book.Instance.Settings = new() { AllowanceRepeat = (int)REPEAT.WEEKLY, AllowanceDow = 5, AllowanceMoney = "7.5" })
            .WithRecords(Spent(8)).Open(Constants.LANEK_REPORT_SCENE).Settle();
        leo = new(mia.Household, "Leo");
        ana = mia.Household.NewDevice()
            .SignIn(new TestAccount(mia.Household, "Ana", 50, parent: true).Settled().WithFamily("Lees", mia.Account, leo));
    }

    public void Dispose()
    {
        ana.Dispose();
        mia.Dispose();
    }

    [Fact]
    public void Ana_sees_Mias_week_and_money_and_her_own_book_is_unchanged()
    {
        // Ana's stored book is kept as text, to be compared after she has looked through Mia's.
        // Both use the same Book type, so a mix-up would show in her transactions or in this text.
        var ownBook = ana.WithRecords(Earned(100)).Account.UserData(Constants.MONEYDATA);

        ana.Tap("Works").Tap("Allowance").WaitFor("$7.5").WaitFor("Friday").Tap("Report").WaitFor("75");
        ana.Tap("Previous week").WaitUntilGone("75").Tap("Next week").WaitFor("75");
        // The detail view is closed once by the back key and once by its button, and both must
        // return to Mia's panel.
        ana.Tap("Previous page").Tap("$ 8").WaitUntil(() => ReportScene.ReportDetailView.IsShowing).Back().WaitFor("Mia");
        ana.Tap("$ 8").WaitUntil(() => ReportScene.ReportDetailView.IsShowing).Tap("Back").WaitFor("Mia");
        ana.ChooseMember("Leo").WaitUntilGone("Toys");

        ana.Tap("Back").WaitFor("Hi, Ana");
        Assert.Equal(100, ana.Read(() => Assert.Single(Book.Instance.Transactions).cost));
        Assert.Equal(ownBook, ana.Account.UserData(Constants.MONEYDATA));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_report_opened_after_the_member_played_shows_that_play(bool slowReply)
    {
        // Ana's home has to finish reading the old figures first; otherwise the test could pass
        // without a second read.
        ana.WaitFor("Hi, Ana").Settle();
        // Completing the open task makes four of four, so 75 turns into 100. The wait ends once
        // the server has the third task on time, so that Ana's next read can find it.
        mia.WithTimeTutorialsRead().Previewing(task: 3).CompleteAfter(20).WaitUntil(
            () => mia.Account.UserData<TimeReportData>(Constants.TIMEREPORTDATA).WeeklyTimeReportList.Single().OnTimeTaskTotal == 3);

        if (slowReply)
        {
            // The tab shows what the home read until the fresh answer comes, and then redraws.
            ana.Network.Hold("GetUserData");
            ana.Tap("Works").Tap("Report").WaitFor("75");
            ana.Network.Release();
        }
        else
            ana.Tap("Works").Tap("Report");
        ana.WaitFor("100").WaitUntilGone("75");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_report_tab_follows_a_member_who_plays_while_the_panel_is_open(bool onReportTab)
    {
        ana.Tap("Works").Settle();
        // With the tab open, the figure must change without a tap; otherwise the tab is first
        // opened after the play.
        if (onReportTab)
            ana.Tap("Report").WaitFor("75");

        mia.WithTimeTutorialsRead().Previewing(task: 3).CompleteAfter(20).WaitUntil(
            () => mia.Account.UserData<TimeReportData>(Constants.TIMEREPORTDATA).WeeklyTimeReportList.Single().OnTimeTaskTotal == 3);

        if (!onReportTab)
            ana.Tap("Report");
        ana.WaitFor("100").WaitUntilGone("75");
    }

    [Fact]
    public void A_member_whose_data_was_not_read_has_empty_reports()
    {
        // Removes Leo's entry from Ana's memory, as if his read had failed. Choosing him must
        // clear Mia's 75 and not leave it standing under his name.
        ana.Tap("Works").Tap("Report").WaitFor("75").Data.KidReadDataList.RemoveAll(read => read.KidPlayfabID == leo.Id);

        ana.ChooseMember("Leo").WaitUntilGone("75").Tap("Allowance").WaitFor("No allowance yet");
    }

    [Fact]
    public void The_selection_stays_until_the_member_is_removed()
    {
        // Leo stays chosen after a trip to the home, although Mia is the first child in the
        // family.
        ana.Tap("Works").ChooseMember("Leo").Tap("Back").Settle().Tap("Works").WaitFor("No works yet");
        Assert.True(ana.Sees("Leo"));

        var family = ana.Account.Family;
        // The shortened family is sent to the server, and the visit to the home lets the device
        // read it. With Leo gone, the panel falls back to Mia.
        family.KidDataList.RemoveAll(member => member.Id == leo.Id);
        var version = ana.Account.Send(new GetSharedGroupDataRequest("Lees")).Version;
        ana.Account.Send(new UpdateSharedGroupDataRequest("Lees", new() { [Constants.PARENTDATA] = Json.Write(family) }, version));

        ana.Tap("Back").Settle().Tap("Works").WaitFor("No works yet");
        Assert.Equal((true, false), (ana.Sees("Mia"), ana.Sees("Leo")));
    }

    [Fact]
    public void A_parent_alone_gets_an_empty_panel_and_can_prepare_works()
    {
        // The Parks family has no child, so the new work cannot show under a member; it is kept in
        // the family's MyWorkList.
        using var ben = mia.Household.NewDevice().SignIn(new TestAccount(mia.Household, "Ben", parent: true).Settled().WithFamily("Parks"));

        ben.Tap("Works").AddWork("Walk the dog").WaitFor("No works yet").Tap("Report").WaitFor("Tasks done");

        Assert.Single(ben.Account.Family.MyWorkList);
    }

    [Fact]
    public void The_reward_tab_checks_its_form_and_sends_nothing()
    {
        // The rows sit on both sides of each limit: 1 to 200 letters and 5 to 100 stars. Empty
        // text and an empty star field fail too.
        var send = ana.Tap("Works").Tap("Reward").WaitFor("sends nothing").Get<KidRewardController>().m_SendButton;
        (int Letters, string Stars, bool Sendable)[] forms =
            [(0, "20", false), (201, "20", false), (1, "4", false), (1, "101", false), (1, "", false), (200, "5", true), (1, "100", true)];
        foreach (var (letters, stars, sendable) in forms)
        {
            ana.Type("Say what went well", new('a', letters)).Type("Stars to give", stars);
            // The button's colour is what tells whether the form can be sent.
            Assert.Equal(sendable, send.Target.Color == Theme.Pink);
        }

        // The last row left a valid form, so this tap reaches a button that is ready, and still
        // neither balance may move.
        ana.Tap("Send");

        Assert.Equal((50, 0), (ana.StarsOnServer, mia.StarsOnServer));
    }
}
