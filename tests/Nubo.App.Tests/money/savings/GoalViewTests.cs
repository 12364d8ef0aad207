/*
 * Follows savings goals through the Savings tab: setting, editing, breaking, deleting and paging
 * them, plus the period shown on the pill. Most tests start from MiaWith100, act through taps and
 * typed text, and then compare the screen with the goals stored on the server. Dates count from 10
 * March 2026 unless a test moves the clock.
 */
using Nubo.App.MoneyScene;
using static Nubo.App.Tests.MoneyTest;
using static Nubo.Testing.MoneyBookSteps;
using Book = Nubo.App.MoneyScene.DataManager.Data;

namespace Nubo.App.Tests;

public class GoalViewTests
{
    /// <summary>
    /// Ends on the Savings tab with a balance of 100 to save from. Pass a household to run the
    /// device under another culture.
    /// </summary>
    static Device MiaWith100(Household? household = null) =>
        Device.SignedIn("Mia", stars: 100, scene: Device.EmptyScene, household: household)
            .AtHomeWithMoney().Enter("Earning", "100", "Birthday").Tap("Savings");

    /// <summary>
    /// Settle comes first so that a pending save has reached the account before the book is read.
    /// </summary>
    static List<SavingData> GoalsOnServer(Device device) => device.Settle().Account.UserData<Book>("MoneyData").SavingGoals;

    [Fact]
    public void Earlier_savings_join_a_goal_that_must_be_above_them()
    {
        using var mia = MiaWith100().Enter("Saving", "53");

        mia.Tap("Set a goal").Confirm("Okay, I got it").WaitFor("You already have $53 saved");
        // The target must be strictly above what is already saved, so 53 against 53 is refused.
        mia.Type("Name your goal", "Bike").Type("Amount", "53").Tap("Save").WaitFor("Raise your goal!").Confirm("Okay");
        mia.Type("Amount", "100").Tap("Save").Confirm("Not yet");
        // Declining the promise must leave nothing on the server, even though the form was valid.
        Assert.Empty(GoalsOnServer(mia));

        mia.Tap("1 Year").Tap("Save").Confirm("I promise!");
        mia.WaitFor("53%").WaitFor("47").WaitFor("Mar.10.26 ~ Mar.10.27").WaitFor("Saving1");
    }

    /// <summary>
    /// A savedDaysAgo of -1 means no savings, which leaves today as the whole period. Without a
    /// goal the period runs from the first saving to today; with one it runs from the goal's start
    /// to its due day, whatever was saved in between.
    /// </summary>
    [Theory]
    [InlineData(false, -1, "Transaction", "Mar.10.26")]
    [InlineData(false, 3, "Transaction", "Mar.07.26 ~ Mar.10.26")]
    [InlineData(true, 3, "Bike", "Feb.10.26 ~ Mar.20.26")]
    public void The_period_on_the_savings_pill_is_whole_and_reads_on_its_ground(bool hasGoal, int savedDaysAgo, string title, string period)
    {
        using var mia = Mia();
        if (hasGoal)
            mia.WithGoal("Bike", 80, dueInDays: 10);
        if (savedDaysAgo >= 0)
            mia.WithRecords(Saved(5, savedDaysAgo, goal: hasGoal ? 0 : App.MoneyScene.DataManager.NoGoal));
        mia.AtHomeWithMoney().Tap("Savings").WaitFor(title);

        var (shown, ink, ground) = mia.Read(() =>
        {
            var pill = mia.Get<SavingView>().btnCalendar;
            return (pill.txtDate.Value, pill.txtDate.Color, pill.imgButton.Color);
        });
        Assert.Equal(period, shown);
        // A contrast of 4.5:1 is the usual accessibility minimum for text of normal size.
        Assert.True(Contrast(ink, ground) >= 4.5f, $"{Contrast(ink, ground):0.0}:1");
    }

    [Fact]
    public void A_goal_is_due_tomorrow_at_the_earliest()
    {
        using var mia = MiaWith100().Tap("Set a goal").Type("Name your goal", "Kite").Type("Amount", "20").Tap("Due day").WaitFor("OK");

        Assert.False(mia.Sees("Today"));
        // The 10th is today, so tapping it has no effect and OK returns the 11th.
        mia.Tap("10").Tap("OK").WaitFor("Mar.11.26").Tap("Save").Confirm("I promise!").WaitFor("Mar.10.26 ~ Mar.11.26");
        Assert.Equal("11/Mar/2026", Assert.Single(GoalsOnServer(mia)).endDate);
    }

    [Fact]
    public void An_edited_goal_keeps_its_start_and_shows_at_once()
    {
        using var mia = MiaWith100().Tap("Set a goal").PromiseGoal("Bike", "80", "3 Months").MoveClock(TimeSpan.FromDays(5));

        // One month counts from the goal's start and would end on 10 April, before the current 10
        // June, so the tap is ignored.
        mia.Tap("Goal bar").Tap("1 Month").Tap("Save").WaitFor("Jun.10.26");
        Assert.True(mia.Sees("By when?"), "A period that ends sooner is not on offer, and nothing has changed.");
        // The calendar may shorten the goal where the period buttons may not. With the due day at
        // 20 March, one month ends later and is accepted; it gives 10 April, not 15 April, as it
        // counts from the start rather than from the moved clock.
        mia.Tap("Due day").Tap("20").Tap("OK").WaitFor("Mar.20.26").Tap("1 Month").Type("Name your goal", "Scooter").Tap("Save");

        mia.WaitFor("Scooter").WaitFor("Mar.10.26 ~ Apr.10.26");
        var goal = Assert.Single(GoalsOnServer(mia));
        Assert.Equal(("Scooter", "10/Mar/2026", "10/Apr/2026"), (goal.title, goal.startDate, goal.endDate));
    }

    [Fact]
    public void A_target_with_cents_survives_an_edit_where_the_decimal_mark_is_a_comma()
    {
        using var home = new Household(culture: "de-DE");
        var mia = MiaWith100(home).Tap("Set a goal").PromiseGoal("Ball", "12.5");

        // Saving reads the amount back from its text field, so a comma taken for a thousands mark
        // would turn 12.5 into 125.
        mia.Tap("Goal bar").Type("Name your goal", "Football").Tap("Save").WaitFor("$12,5");

        Assert.Equal(12.5f, Assert.Single(GoalsOnServer(mia)).GetMoney());
    }

    [Fact]
    public void Broken_goals_give_their_savings_back_and_paging_skips_deleted_ones()
    {
        using var mia = MiaWith100();
        foreach (var title in new[] { "Bike", "Kite", "Drum" })
        {
            mia.Tap("Set a goal").PromiseGoal(title, "80").Enter("Saving", "30");
            // Breaking the goal returns its 30 to the balance, which the next round and the final
            // $100 depend on; without it 10 would remain.
            mia.Tap("Goal bar").Tap("Break this Goal").Confirm("Break it").Confirm("Later").WaitFor("Transaction");
        }
        mia.Tap("Earlier").Tap("Earlier").WaitFor("Kite").Tap("Empty Piggy").Tap("Delete").Confirm("Delete");

        // With Kite deleted, Drum is followed directly by Bike. The extra tap at either end of the
        // list stays where it is.
        mia.Tap("Earlier").WaitFor("Drum").Tap("Earlier").WaitFor("Bike").Tap("Earlier").WaitFor("Bike");
        mia.Tap("Later on").WaitFor("Drum").Tap("Later on").Tap("Later on").WaitFor("Transaction");
        mia.Tap("Account").WaitFor("$100");
    }

    [Fact]
    public void A_goal_view_opened_by_the_feed_learns_of_a_new_due_day()
    {
        using var mia = MiaWith100().Tap("Set a goal").PromiseGoal("Bike", "80").MoveClockTo(new(2026, 4, 10, 9, 0, 0));

        // This preference makes the money scene open on the goal view, as it does when the feed
        // leads there.
        mia.Do(() => Prefs.SetInt(CommonScene.Constants.KEY_FEED_SAVING_GOAL, 1)).Open(Constants.LANEK_MONEY_SCENE);
        mia.Confirm("Keep it").Confirm("Change the date").Tap("20").Tap("OK").WaitFor("By when?");

        Assert.True(mia.Sees("Apr.20.26"));
    }

    [Fact]
    public void A_guest_is_asked_to_sign_up_instead_of_promising()
    {
        using var guest = Device.Showing(() => Kit.Scene()).AtHomeWithMoney();

        guest.Tap("Savings").Tap("Set a goal").Type("Name your goal", "Bike").Type("Amount", "80").Tap("Save").WaitFor("Not now");

        // A guest has no account to read from, so the check looks at the book in memory.
        Assert.Empty(guest.Read(() => Book.Instance.SavingGoals));
    }
}
