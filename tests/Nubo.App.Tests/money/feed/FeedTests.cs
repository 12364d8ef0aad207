/*
 * Checks when the app posts cards to a child's feed and what the cards' buttons do. PostedAt sets
 * the clock, runs one FeedChecker refresh and returns only the cards this added, so a test reads
 * as a timeline. Its calls build on each other: a card posted by one check keeps a later check
 * from repeating it. Mia uses up the first goal prompt for that reason. The other tests work
 * through the feed's screen, a second computer or a guest.
 */
using Nubo.App.MoneyScene;
using Nubo.App.NuboFeed;
using static Nubo.Testing.MoneyBookSteps;
using Book = Nubo.App.MoneyScene.DataManager.Data;

namespace Nubo.App.Tests;

public sealed class FeedTests
{
    /// <summary>
    /// An allowance of $5 each Wednesday; in the March used here that is the 11th, 18th and 25th.
    /// </summary>
    static MoneySettingData Wednesdays => new() { AllowanceRepeat = (int)REPEAT.WEEKLY, AllowanceDow = 3, AllowanceMoney = "5" };

    /// <summary>At 7:00 on 10 March, past the goal prompt of the first check.</summary>
    static Device Mia()
    {
        var mia = Device.SignedIn("Mia", scene: Device.EmptyScene);
        Assert.Equal(["SaveGoal"], PostedAt(mia, 10, 7));
        return mia;
    }

    /// <summary>The cards of a check on a day of March, by their pictures or countdowns, or else their messages.</summary>
    static string[] PostedAt(Device device, int day, int hour, int minute = 0)
    {
        // Days are added to 1 March, so a number past 31 runs into April: 41 is 10 April. The
        // extra second puts the check just past the full minute.
        device.MoveClockTo(new DateTime(2026, 3, 1, hour, minute, 1).AddDays(day - 1));
        var before = device.Data.FeedData.Data.Count;
        device.Do(() => new FeedChecker().Refresh());
        // Skipping the earlier cards works because new ones are added at the end. A countdown is
        // named by its button first, as its picture wouldn't tell D-5 from D-3.
        return [.. device.Data.FeedData.Data.Skip(before).Select(card =>
            card.ButtonOneTitle.StartsWith("D-") ? card.ButtonOneTitle : card.ImageName == "" ? card.Message : card.ImageName)];
    }

    [Fact]
    public void Reminders_come_once_and_at_their_time()
    {
        using var mia = Mia();
        // The evening reminder is due from 19:00: nothing a minute before, one card at the hour,
        // and no repeat at 21:00.
        Assert.Empty(PostedAt(mia, 10, 18, 59));
        Assert.Equal(["NuboBank"], PostedAt(mia, 10, 19));
        Assert.Empty(PostedAt(mia, 10, 21));

        Assert.Empty(PostedAt(mia, 13, 8));
        Assert.Equal(["FizzetParachute"], PostedAt(mia, 14, 8));
        Assert.Empty(PostedAt(mia, 17, 8));

        mia.WithRecords(Spent(1)).Do(() => Book.Instance.Settings = Wednesdays);
        // The 17th is a Tuesday, so the allowance card waits for the next morning.
        Assert.Empty(PostedAt(mia, 17, 20));
        Assert.Equal(["NuboAllowance"], PostedAt(mia, 18, 8));
        Assert.Empty(PostedAt(mia, 18, 9));

        Assert.Equal(["NuboAllowance", "FizzetParachute"], PostedAt(mia, 25, 8));
        Assert.Equal(["FizzetParachute"], PostedAt(mia, 31, 18));
        Assert.Equal(["NuboBank", "NuboStudy"], PostedAt(mia, 31, 19));
        Assert.Empty(PostedAt(mia, 31, 20));
        // The goal prompt comes back on 10 April, a month after the first. Contains is used
        // because other cards may be due that day too.
        Assert.Contains("SaveGoal", PostedAt(mia, 31 + 10, 8));
    }

    [Fact]
    public void Every_goal_of_a_week_counts_down_from_five()
    {
        // Set on 10 March and due in seven days, on the 17th, the goal reaches D-5 on the 12th.
        using var mia = Mia().Do(() => SetGoal(0));

        Assert.Empty(PostedAt(mia, 11, 8));
        Assert.Equal(["D-5"], PostedAt(mia, 12, 8));
        // No check ran between the 12th and the 17th, so the missed D-3 is posted late along with
        // D-Day. By the 18th nothing is left to catch up.
        Assert.Equal(["FizzetParachute", "D-3", "D-Day"], PostedAt(mia, 17, 8));
        Assert.Empty(PostedAt(mia, 18, 8));

        mia.Do(() => SetGoal(1));
        // The second goal was set on the 18th and is due on the 25th, so its own D-5 falls on the
        // 20th.
        Assert.Equal(["D-5"], PostedAt(mia, 20, 8));

        static void SetGoal(int idx) => Book.Instance.SavingGoals.Add(new(idx, "Kite", 9, Clock.Today, Clock.Today.AddDays(7), false));
    }

    [Theory]
    [InlineData(6, false)]
    [InlineData(10, true)]
    public void An_ended_goal_gets_one_card_and_only_if_it_was_reached(float saved, bool reached)
    {
        using var mia = Mia().WithGoal("Kite", 10, dueInDays: 0, ended: true);
        mia.WithRecords(Saved(saved), GivenBack(saved));

        // $6 saved towards $10 gets no card, $10 gets one. The savings have been given back by
        // then, so the return must not hide that the goal was reached.
        Assert.Equal(reached ? ["Finished the Saving Goal \n: Kite"] : [], PostedAt(mia, 10, 8));
        // The feed holds that day's goal prompt already: the tablet's first check posts the next day's.
        using var tablet = mia.Settle().SecondDevice(Device.EmptyScene);
        Assert.Equal(["SaveGoal"], PostedAt(tablet, 11, 9));
    }

    [Fact]
    public void A_reminder_that_two_computers_post_for_one_occasion_is_one_card()
    {
        // Everything is saved and settled before the laptop is opened, so both computers know the
        // same allowance and goal.
        using var desktop = Mia().Do(() =>
        {
            Book.Instance.Settings = Wednesdays;
            Book.Instance.SavingGoals.Add(new(0, "Kite", 9, Clock.Today, Clock.Today.AddDays(7), false));
            Book.Instance.SaveAll();
        }).Settle();
        using var laptop = desktop.SecondDevice(Device.EmptyScene);
        laptop.Network.IsOffline = true;

        Assert.Equal(["NuboAllowance"], PostedAt(desktop, 11, 8));
        Assert.Contains("NuboAllowance", PostedAt(laptop, 11, 9));
        Assert.Equal(["D-5"], PostedAt(desktop, 12, 8));
        // The laptop posts its D-5 card a day after the desktop's. The two have to be matched by
        // the occasion, since their posting times differ.
        Assert.Equal(["D-5"], PostedAt(laptop, 13, 8));
        laptop.Network.IsOffline = false;
        laptop.Wait(25).Settle();

        var onServer = desktop.Settle().Account.UserData<FeedDataList>(Constants.FEEDDATA).Data;
        Assert.Equal((1, 1, 1, 1), (
            onServer.Count(card => card.ImageName == "NuboAllowance"), onServer.Count(card => card.ButtonOneTitle == "D-5"),
            laptop.Data.FeedData.Data.Count(card => card.ImageName == "NuboAllowance"),
            laptop.Data.FeedData.Data.Count(card => card.ButtonOneTitle == "D-5")));
    }

    [Fact]
    public void The_home_badges_new_cards_and_a_cards_button_opens_its_view()
    {
        using var mia = Device.SignedIn("Mia").WaitFor("New");
        mia.Tap("Feed").WaitFor("Imagine what you want.").Back().WaitFor("Hi, Mia");
        Assert.False(mia.Sees("New"));

        // The second refresh at the same hour must add nothing: the list below still holds two
        // cards, the newer one on top.
        mia.Tap("Feed").MoveClock(TimeSpan.FromHours(13)).Tap("Refresh").WaitFor("Go to record").Tap("Refresh").Wait(1);
        Assert.Equal(["Money", "Saving Goal"], mia.Get<FeedPanel>().Node.FindAll<FeedItem>().Select(card => card.txtSubject.Value));
        mia.Tap("Close feed").WaitFor("Hi, Mia");

        mia.Tap("Feed").ScrollTo("Set the Saving Goal").Tap("Set the Saving Goal").WaitForScene(Constants.LANEK_MONEY_SCENE);
        Assert.Equal(VIEWS.GOAL, mia.Get<ViewManager>().GetCurrentyView);
        Assert.Equal(2, mia.Account.UserData<FeedDataList>(Constants.FEEDDATA).Data.Count);
    }

    [Fact]
    public void The_other_buttons_lead_to_a_new_record_the_allowance_and_the_report()
    {
        using var mia = Mia().AtHomeWithMoney();

        Follow(() => FeedManager.Instance.SetDoYouHaveMoneyRecordToday(), "Go to record").WaitFor("Amount");
        mia.Type("4").Tap("OK").Tap("Toys").Tap("OK").Tap("Save").WaitFor("-$4");
        Follow(FeedManager.Instance.SetFeedParentSetTheAllowance, "Go to Check").WaitFor("How much do you get?");
        Follow(() => FeedManager.Instance.SetCheckTheMonthlyReport(), "Check the Report").WaitFor("My report");
        mia.Tap("Previous page").WaitFor("$ 4").Open(Constants.LANEK_MONEY_SCENE).Tap("Report").WaitFor("My report");

        // Posts the card directly instead of waiting for its occasion, then reopens the lobby so
        // that the feed is entered from there.
        Device Follow(Action post, string button) => mia.Do(post).Open(Constants.LANEK_LOBBY_SCENE).Settle().Tap("Feed").Tap(button);
    }

    [Theory]
    [InlineData(Constants.LANEK_LOBBY_SCENE)]
    [InlineData("Dormant.RecycledFeed")]
    public void No_expense_puts_off_the_warning(string scene)
    {
        using var mia = Mia();
        Assert.Equal(["NuboBank"], PostedAt(mia, 13, 20));

        mia.Open(scene).Settle().Tap("Feed").Tap("No expense");

        // The warning first came on the 14th, four days after the 10th, in the reminders' test.
        // The answer given on the 13th counts as a fresh start, so it comes on the 17th.
        Assert.Empty(PostedAt(mia, 16, 8));
        Assert.Equal(["FizzetParachute"], PostedAt(mia, 17, 8));
    }

    [Fact]
    public void A_guests_cards_are_not_uploaded()
    {
        using var guest = Device.Showing(() => Stack()).WithLobbyKnown();

        guest.Open(Constants.LANEK_LOBBY_SCENE).Tap("Feed").WaitFor("Set the Saving Goal").Settle();

        // Searches each request made so far for the feed's key, after Settle has let pending
        // uploads go out.
        Assert.DoesNotContain(guest.Network.Exchanges, exchange => exchange.Request.Contains(Constants.FEEDDATA));
    }
}
