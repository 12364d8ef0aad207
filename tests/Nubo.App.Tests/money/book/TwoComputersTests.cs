/*
 * Plays one child's account on two devices that change the same money book, and checks that the
 * merged result counts each event once. A test builds the book on the desktop, opens the laptop
 * with SecondDevice, may cut the laptop's network, and lets both act on the same allowance, work,
 * goal or record. BackOnline has to run before the assertions, because they read the server's copy
 * as well as what each computer shows. The last test skips the devices' screens and feeds
 * Book.MergePart hand-made books. The expected amounts are worked out so that a double payment
 * shows up in the list, the balance or the stars.
 */
using Nubo.App.MoneyScene;
using static Nubo.App.Tests.MoneyTest;
using static Nubo.Testing.MoneyBookSteps;
using Book = Nubo.App.MoneyScene.DataManager.Data;
using Keeper = Nubo.App.MoneyScene.DataManager;

namespace Nubo.App.Tests;

/// <summary>One child's money book on a desktop and a laptop: what follows from the book's state is paid once, on either.</summary>
public class TwoComputersTests
{
    /// <summary>
    /// Settles the device before reading, then parses the book stored in the account, so a test
    /// compares what the server holds and not the device's own copy.
    /// </summary>
    static List<TransactionData> BookOnServer(Device device) => device.Settle().Account.UserData<Book>("MoneyData").Transactions;

    /// <summary>
    /// Records carry the hash of their category, not the category itself, so the filter compares
    /// hashes.
    /// </summary>
    static List<TransactionData> OfCategory(Device device, CategoryData category) =>
        BookOnServer(device).FindAll(record => record.categoryHash == category.Hash);

    // What the laptop kept while offline goes at its next try.
    static void BackOnline(Device laptop)
    {
        laptop.Network.IsOffline = false;
        // The wait has to span that next try, or the assertions would read the server too early.
        // For a laptop that was online all along the call only waits, so every row of a theory can
        // share it.
        laptop.Wait(25).Settle();
    }

    /// <summary>
    /// Walks the device to the money home before reading, so a call is also an opening of the book
    /// there, with whatever that sets off.
    /// </summary>
    static string BalanceAtHome(Device device) => device.AtHomeWithMoney().ShownBalance;

    // The feed's cards that tell of it on the server and on each computer, once each has heard of the other's.
    static (int, int, int) CardsOf(string message, Device desktop, Device laptop)
    {
        // The desktop settles before the server's cards are read and the laptop settles before its
        // own are counted. The tuple's order is server, desktop, laptop, so (1, 1, 1) means one
        // card in each place.
        var onServer = desktop.Settle().Account.UserData<FeedDataList>(Constants.FEEDDATA).Data;
        return (Count(onServer), Count(desktop.Data.FeedData.Data), Count(laptop.Settle().Data.FeedData.Data));

        // A plain substring match: "Earning $5" would count a card about "Earning $50" too, so the
        // message passed in must fit one event only.
        int Count(List<FeedData> cards) => cards.Count(card => card.Message.Contains(message, StringComparison.Ordinal));
    }

    // A card posted a few minutes after another's differs from it in its time.
    static Device Later(Device device) => device.MoveClock(TimeSpan.FromMinutes(5));

    // Both computers show the stars that the server holds, once each has changed them.
    static void SameStarsOnBoth(Device desktop, Device laptop) =>
        Assert.Equal((desktop.StarsOnServer, desktop.StarsOnServer), (desktop.Settle().Data.TotalStar, laptop.Settle().Data.TotalStar));

    /// <summary>
    /// The three rows are a laptop online, a laptop offline, and a laptop offline whose app is
    /// killed before the others' results are compared. In the last row, what it did offline has to
    /// come through the restart without a second payout.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void An_allowance_day_pays_once_whichever_computers_open_it(bool laptopOffline, bool killedBeforeSending)
    {
        // The weekday picked must be the test's own day, because the steps below tap "D-Day". The
        // laptop is opened after the plan is saved, so it starts with the same plan.
        using var desktop = Mia().AtHomeWithMoney().Tap("Set allowance").Type("Amount", "5").Tap("Weekly").Tap("btnDow_2").Tap("Save");
        using var laptop = desktop.SecondDevice(Device.EmptyScene).AtHomeWithMoney();
        laptop.Network.IsOffline = laptopOffline;

        desktop.Tap("D-Day").WaitFor("Today's allowance is in your account!").Tap("Back");
        // No payout message is awaited here, since the desktop may have paid the day already. The
        // later clock gives any card of the laptop's a different time, so equal times can't be
        // what keeps the cards at one.
        Later(laptop).Tap("D-Day").Wait(1).Tap("Back");
        if (killedBeforeSending)
        {
            // The network returns just before the kill, so the laptop's first chance to send comes
            // after its restart.
            laptop.Network.IsOffline = false;
            laptop.Kill();
        }
        BackOnline(laptop);

        // Comparing the whole list checks amount and number together: a second payout would read
        // [5, 5].
        Assert.Equal([5f], OfCategory(desktop, CategoryData.ALLOWANCE).Select(payout => payout.cost));
        Assert.Equal(("$5", "$5"), (BalanceAtHome(desktop), BalanceAtHome(laptop)));
        Assert.Equal(StarsFor("Record an Earning transaction"), desktop.StarsGained());
        SameStarsOnBoth(desktop, laptop);
        Assert.Equal((1, 1, 1), CardsOf("Earning $5", desktop, laptop));
    }

    /// <summary>
    /// The pay is noted and settled before the laptop exists, so both computers start out knowing
    /// of it. Opening the money home on each is then the moment at which it could be entered twice.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_works_pay_enters_the_book_once(bool laptopOffline)
    {
        using var desktop = Mia().Do(() => Keeper.CreateAndStoreMoneyTransactionWhenDoneWorkTask(3, "Wash the dishes", "task:dishes"))
            .Settle();
        using var laptop = desktop.SecondDevice(Device.EmptyScene);
        laptop.Network.IsOffline = laptopOffline;

        desktop.AtHomeWithMoney();
        Later(laptop).AtHomeWithMoney();
        BackOnline(laptop);

        Assert.Equal([3f], BookOnServer(desktop).Select(pay => pay.cost));
        Assert.Equal(("$3", "$3"), (BalanceAtHome(desktop), BalanceAtHome(laptop)));
        Assert.Equal(StarsFor("Record an Earning transaction"), desktop.StarsGained());
        SameStarsOnBoth(desktop, laptop);
        Assert.Equal((1, 1, 1), CardsOf("Earning $3 on Wash the dishes", desktop, laptop));
    }

    /// <summary>
    /// The amount means dollars or stars depending on the pay. Works of one child need ids of their
    /// own, so callers count up from KidWork.FirstId.
    /// </summary>
    static KidWork Work(int id, string name, int amount, ERewardType pay = ERewardType.Money) =>
        new() { WorkID = id, WorkName = name, WorkTimer = 5, WorkImageId = 1, RewardType = pay, RewardAmount = amount };

    // Mia's morning routine holds works that a parent gave her.
    static Device WithWorks(params KidWork[] works)
    {
        var desktop = Mia().WithRoutine(ERoutineType.Morning, [.. works.Select(TaskSources.ToTask)]).WithTimeTutorialsRead();
        // The same works go in twice, as tasks of the routine and as the account's work list; a
        // change to one has to be made to the other.
        desktop.Account.With(Constants.KIDWORKDATA, new KidWorkList { WorkList = [.. works] });
        return desktop;
    }

    /// <summary>
    /// The network is cut only after the second device has started, so the laptop begins with the
    /// routine and works set up on the desktop.
    /// </summary>
    static Device OfflineLaptop(Device desktop)
    {
        var laptop = desktop.SecondDevice(Device.EmptyScene).WithTimeTutorialsRead();
        laptop.Network.IsOffline = true;
        return laptop;
    }

    // A work for $3, or for 3 stars, played on the laptop offline and on the desktop online, in either order.
    [Theory]
    [InlineData(true, ERewardType.Money)]
    [InlineData(false, ERewardType.Money)]
    [InlineData(true, ERewardType.Star)]
    [InlineData(false, ERewardType.Star)]
    public void A_work_played_on_both_computers_pays_once(bool offlineFirst, ERewardType pay)
    {
        using var desktop = WithWorks(Work(KidWork.FirstId, "Wash the dishes", 3, pay));
        using var laptop = OfflineLaptop(desktop);
        var paysMoney = pay == ERewardType.Money;

        var order = offlineFirst ? new[] { laptop, desktop } : [desktop, laptop];
        // Each computer finishes its routine before the other begins. With offlineFirst the laptop
        // plays first, yet its result reaches the server only in BackOnline, after the desktop's,
        // so playing order and arriving order differ.
        foreach (var computer in order)
            computer.Previewing().CompleteAfter(20).WaitFor("You earned it!").WaitForScene(Constants.LANEK_TIMELOBBY_SCENE);
        BackOnline(laptop);
        // Both computers open the book after the laptop has reconnected, so each has had its
        // chance to enter the pay before the counts are taken.
        foreach (var computer in order)
            computer.AtHomeWithMoney().Settle();

        if (paysMoney)
            Assert.Equal([3f], BookOnServer(desktop).Select(record => record.cost));
        // A work paid in stars must leave the book alone; for those rows the $0 balance stands in
        // for the comparison of records.
        var balance = paysMoney ? "$3" : "$0";
        Assert.Equal((balance, balance), (BalanceAtHome(desktop), BalanceAtHome(laptop)));
        // The work's 3 stars, the routine's 23 for being on time and the stars for the earning, each once.
        Assert.Equal(3 + 23 + (paysMoney ? StarsFor("Record an Earning transaction") : 0), desktop.StarsGained());
        SameStarsOnBoth(desktop, laptop);
    }

    // Each computer plays a work of its own while the laptop is offline: the pay that each noted reaches the book, whichever opens it.
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void Two_works_played_one_on_each_computer_both_pay(bool offlineFirst, bool desktopOpensFirst)
    {
        using var desktop = WithWorks(Work(KidWork.FirstId, "Wash the dishes", 3), Work(KidWork.FirstId + 1, "Feed the cat", 2));
        using var laptop = OfflineLaptop(desktop);

        var order = offlineFirst ? new[] { laptop, desktop } : [desktop, laptop];
        foreach (var computer in order)
        {
            // The desktop plays task 0, the dishes for $3, and the laptop task 1, the cat for $2.
            // One of the two tasks stays open on each computer, so the loop waits for the notice
            // to go and not for the lobby.
            computer.Previewing(task: computer == desktop ? 0 : 1).CompleteAfter(20).WaitFor("You earned it!")
                .WaitUntil(() => !computer.Sees("You earned it!"));
        }
        BackOnline(laptop);
        foreach (var computer in desktopOpensFirst ? new[] { desktop, laptop } : [laptop, desktop])
            computer.AtHomeWithMoney().Settle();

        // Both payments have to arrive: $3 + $2 = $5. A merge that kept one computer's note over
        // the other's would leave $3 or $2.
        Assert.Equal(("$5", "$5"), (BalanceAtHome(desktop), BalanceAtHome(laptop)));
        // Sorted, because which payment is entered first depends on the row.
        Assert.Equal([2f, 3f], BookOnServer(desktop).Select(pay => pay.cost).Order());
    }

    /// <summary>
    /// The rows are both computers online, the laptop offline, and a laptop that opens the book
    /// only after the desktop has ended the goal. The savings of $20 meet the goal of $20, and
    /// ending it gives them back: 30 - 20 + 20 = 30. A second return would show $50.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_reached_goal_ends_once(bool laptopOffline, bool laptopOpensLater)
    {
        using var desktop = Mia().WithGoal("Stickers", 20, dueInDays: 5).WithRecords(Earned(30, 5), Saved(20, 4));
        using var laptop = desktop.SecondDevice(Device.EmptyScene);
        laptop.Network.IsOffline = laptopOffline;

        desktop.AtHomeWithMoney().WaitFor("You made it!");
        // The laptop must already show the prompt when the desktop confirms, so that both can end
        // the same goal.
        if (!laptopOpensLater)
            laptop.AtHomeWithMoney().WaitFor("You made it!");
        desktop.Confirm("OK!").Confirm("Check it out!").Settle();
        if (laptopOpensLater)
            Assert.False(laptop.AtHomeWithMoney().Wait(1).Sees("You made it!"));
        else
            Later(laptop).Confirm("OK!").Confirm("Check it out!");
        BackOnline(laptop);

        Assert.Equal([20f], OfCategory(desktop, CategoryData.BREAK_THE_SAVING).Select(back => back.cost));
        Assert.Equal(("$30", "$30"), (BalanceAtHome(desktop), BalanceAtHome(laptop)));
        Assert.Equal(StarsFor("Achieve the Saving Goal", "Record a Saving transaction"), desktop.StarsGained());
        // In this row the laptop ended nothing and changed no stars, while SameStarsOnBoth
        // presumes that each computer has changed them.
        if (laptopOpensLater)
            return;
        SameStarsOnBoth(desktop, laptop);
        Assert.Equal((1, 1, 1), CardsOf("Finished the Saving Goal", desktop, laptop));
    }

    /// <summary>
    /// Breaking the goal gives back the $15 saved: 100 - 15 + 15 = 100. If both breaks counted, the
    /// balance would be $115.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_goal_broken_on_both_gives_back_what_was_saved_once(bool laptopOffline)
    {
        using var desktop = Mia().WithGoal("Bike", 90, dueInDays: 30).WithRecords(Earned(100, 5), Saved(15, 4));
        // The laptop stands on the goal's screen before the desktop breaks the goal, so it can
        // still break it from there.
        using var laptop = desktop.SecondDevice(Device.EmptyScene).AtHomeWithMoney().Tap("Savings").Tap("Goal bar");
        laptop.Network.IsOffline = laptopOffline;

        desktop.AtHomeWithMoney().Tap("Savings").Tap("Goal bar").Tap("Break this Goal").Confirm("Break it").Confirm("Check it out!");
        laptop.Tap("Break this Goal").Confirm("Break it").Confirm("Check it out!");
        BackOnline(laptop);

        Assert.Equal([15f], OfCategory(desktop, CategoryData.BREAK_THE_SAVING).Select(back => back.cost));
        Assert.Equal(("$100", "$100"), (BalanceAtHome(desktop), BalanceAtHome(laptop)));
        Assert.Equal(StarsFor("Break the Saving Goal", "Record a Saving transaction"), desktop.StarsGained());
        SameStarsOnBoth(desktop, laptop);
        Assert.False(laptop.Tap("Savings").Wait(1).Sees("Goal bar"));
    }

    [Fact]
    public void A_saving_made_offline_toward_a_goal_that_ended_elsewhere_comes_back_with_it()
    {
        using var desktop = Mia().WithGoal("Bike", 90, dueInDays: 30).WithRecords(Earned(100, 5), Saved(15, 4));
        using var laptop = desktop.SecondDevice(Device.EmptyScene).AtHomeWithMoney().Tap("Savings");
        laptop.Network.IsOffline = true;

        // The desktop breaks the goal knowing only of $15, while the laptop's $5 waits to be sent.
        laptop.Enter("Saving", "5");
        desktop.AtHomeWithMoney().Tap("Savings").Tap("Goal bar").Tap("Break this Goal").Confirm("Break it").Confirm("Check it out!");
        BackOnline(laptop);

        // The merge has to raise the returned sum from 15 to 20. Left at 15, the late $5 would be
        // stuck in an ended goal and the balance would read 100 - 15 - 5 + 15 = $95.
        Assert.Equal([20f], OfCategory(desktop, CategoryData.BREAK_THE_SAVING).Select(back => back.cost));
        Assert.Equal(("$100", "$100"), (BalanceAtHome(desktop), BalanceAtHome(laptop)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_goal_stopped_on_both_on_its_due_day_takes_its_penalty_once(bool laptopOffline)
    {
        using var desktop = Mia().WithGoal("Bike", 90, dueInDays: 0).WithRecords(Earned(100, 5), Saved(15, 4));
        // Waiting for the prompt here makes sure the laptop has it open before the desktop stops
        // the goal.
        using var laptop = desktop.SecondDevice(Device.EmptyScene).AtHomeWithMoney().WaitFor("Goal D-Day");
        laptop.Network.IsOffline = laptopOffline;

        desktop.AtHomeWithMoney().WaitFor("Goal D-Day").Confirm("Stop").WaitFor("You’ll do better next time").Confirm("Later");
        Later(laptop).Confirm("Stop").WaitFor("You’ll do better next time").Confirm("Later");
        BackOnline(laptop);

        Assert.Equal([15f], OfCategory(desktop, CategoryData.BREAK_THE_SAVING).Select(back => back.cost));
        Assert.Equal(("$100", "$100"), (BalanceAtHome(desktop), BalanceAtHome(laptop)));
        // The penalty of 50 stars is taken once, next to the reward for the record of the returned
        // savings; a second penalty would make it -100.
        Assert.Equal(-50 + StarsFor("Record a Saving transaction"), desktop.StarsGained());
        SameStarsOnBoth(desktop, laptop);
        Assert.Equal((1, 1, 1), CardsOf("Failed to complete the Saving Goal", desktop, laptop));
    }

    [Fact]
    public void An_ended_goal_deleted_on_both_costs_its_stars_once()
    {
        // Rebuilds the goal that WithGoal puts in the book, because GoalEndName derives the
        // returning record's id from it. The number, title, amount and dates must stay in step
        // with that helper.
        var bike = new SavingData(0, "Bike", 90, Household.DefaultStart.AddMonths(-1), Household.DefaultStart.Date, isEnd: true);
        using var desktop = Mia().WithGoal("Bike", 90, dueInDays: 0, ended: true).WithRecords(
            Earned(100, 5), Saved(15, 4), GivenBack(15) with { id = TransactionData.GoalEndName(bike) });
        using var laptop = desktop.SecondDevice(Device.EmptyScene).AtHomeWithMoney();

        // The array is built before the loop starts, so both computers show the ended goal before
        // either deletes it.
        foreach (var computer in new[] { desktop.AtHomeWithMoney(), laptop })
            computer.Tap("Empty Piggy").Tap("Delete").Confirm("Delete").Settle();

        // Deleting the ended goal takes its saving and its return along, which leaves the earning
        // of $100.
        Assert.Equal([100f], BookOnServer(desktop).Select(record => record.cost));
        Assert.Equal(StarsFor("Delete the Break Saving record"), desktop.StarsGained());
    }

    [Fact]
    public void The_goal_screen_shows_the_goal_as_another_computer_changed_it()
    {
        using var desktop = Mia().WithGoal("Bike", 90, dueInDays: 30).WithRecords(Earned(100, 5), Saved(15, 4));
        using var laptop = desktop.SecondDevice(Device.EmptyScene).AtHomeWithMoney().Tap("Savings");

        desktop.AtHomeWithMoney().Tap("Savings").Tap("Goal bar").Type("Name your goal", "Kite").Tap("Save").WaitFor("Kite");
        // The laptop's list was opened while the goal was still called "Bike", so the new title
        // can only come from the desktop's change.
        laptop.Tap("Goal bar").Settle();

        Assert.Equal("Kite", laptop.Read(() => laptop.Get<GoalView>().mInputTitle.Value));
        Assert.True(laptop.Tap("Back").WaitFor("Kite").Sees("Kite"));
    }

    [Fact]
    public void More_time_for_a_goal_asked_on_both_costs_its_stars_once()
    {
        using var desktop = Mia().WithGoal("Bike", 90, dueInDays: 0).WithRecords(Earned(100, 5), Saved(15, 4));
        using var laptop = desktop.SecondDevice(Device.EmptyScene).AtHomeWithMoney().WaitFor("Goal D-Day");

        // Both prompts are on screen before the loop begins, and both computers choose the 17th,
        // so the second request asks for what the first has already got.
        foreach (var computer in new[] { desktop.AtHomeWithMoney().WaitFor("Goal D-Day"), laptop })
            computer.Confirm("Keep it").Confirm("Change the date").Tap("17").Tap("OK").WaitFor("HaHaHa").WaitFor("My money");

        Assert.Equal(-10, desktop.StarsGained());
        // Single fails if the merge left two goals. The var pattern only names that goal inside
        // the expression; it matches any value, so the default branch isn't reached.
        Assert.Equal(("17/Mar/2026", false), desktop.Account.UserData<Book>("MoneyData").SavingGoals.Single() is var goal
            ? (goal.endDate, goal.isEnd)
            : default);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drop_below_zero_costs_its_stars_once_whichever_computers_show_it(bool spentOnTheLaptopOffline)
    {
        using var desktop = Mia().WithRecords(Earned(5, 2)).AtHomeWithMoney();
        using var laptop = desktop.SecondDevice(Device.EmptyScene).AtHomeWithMoney();
        var (spender, other) = spentOnTheLaptopOffline ? (laptop, desktop) : (desktop, laptop);
        laptop.Network.IsOffline = spentOnTheLaptopOffline;

        // Going to the settings and back shows the home again on the spender, with the balance now
        // at 5 - 10 = -$5.
        spender.Enter("Spending", "10", "Toys").Tap("Settings").Back();
        BackOnline(laptop);
        // The first showing may still hold the book as it was before the spending.
        Assert.Equal(("-$5", "-$5"), (BalanceAtHome(other), BalanceAtHome(other)));

        Assert.Equal(("-$5", "-$5"), (BalanceAtHome(desktop), BalanceAtHome(laptop)));
        // The home is read four times above while the balance is negative, and the stars for it
        // still count once.
        Assert.Equal(StarsFor("Record a Spending transaction", "Negative Balance"), desktop.StarsGained());
        SameStarsOnBoth(desktop, laptop);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_record_deleted_on_both_costs_its_stars_once(bool laptopOffline)
    {
        using var desktop = Mia().WithRecords(Earned(30, 2), Spent(4, 1)).AtHomeWithMoney();
        using var laptop = desktop.SecondDevice(Device.EmptyScene).AtHomeWithMoney();
        laptop.Network.IsOffline = laptopOffline;

        // Both homes were opened before the first deletion, so the laptop still lists the record
        // that the desktop has removed.
        foreach (var computer in new[] { desktop, laptop })
            computer.Tap("Toys").Tap("Delete").Confirm("Delete").Settle();
        BackOnline(laptop);

        Assert.Equal([30f], BookOnServer(desktop).Select(record => record.cost));
        // The book starts at 30 - 4 = $26; without the spending it is back at $30.
        Assert.Equal(("$30", "$30"), (BalanceAtHome(desktop), BalanceAtHome(laptop)));
        Assert.Equal(StarsFor("Delete a transaction"), desktop.StarsGained());
        SameStarsOnBoth(desktop, laptop);
    }

    [Fact]
    public void A_merge_keeps_once_what_happens_once_and_everything_else_as_both_wrote_it()
    {
        using var mia = Mia();
        var (today, yesterday) = (Clock.Today, Clock.Today.AddDays(-1));
        var bike = new SavingData(0, "Bike", 90, today.AddMonths(-1), today, isEnd: false);
        // The kite keeps the bike's number 0 but has another title and start, so it's a different
        // goal. The ended one is the same bike with only its flag changed.
        var (kite, ended) = (bike with { title = "Kite", startDate = bike.endDate }, bike with { isEnd = true });
        // The id comes from the day alone, so payouts of $5 and $6 for one day are the same event
        // to the merge.
        TransactionData Payout(float cost) => Earned(cost) with { id = TransactionData.AllowanceName(today) };
        // Here the id comes from the goal and not from the day, so endings on two days still meet
        // as one.
        TransactionData End(SavingData goal, float cost, DateTime day) =>
            GivenBack(cost) with { id = TransactionData.GoalEndName(goal), date = BookDate(day) };
        // Builds a throwaway record only to get the day written in the book's own date format.
        static string BookDate(DateTime day) => new TransactionData(day, day, 0, "", 0, 0, 0, 0).date;
        static string Part(SavingData[] goals, params TransactionData[] records) =>
            Json.Write(new Book { SavingGoals = [.. goals], Transactions = [.. records] });

        (string Case, string Theirs, string Ours, SavingData[] Goals, float[] Costs)[] cases =
        [
            ("a payout of one day, at two amounts", Part([], Payout(5)), Part([], Payout(6)), [], [5]),
            ("a goal ended on two days", Part([ended with { endDate = BookDate(yesterday) }], End(bike, 15, yesterday)),
                Part([ended], End(bike, 20, today)), [ended with { endDate = BookDate(yesterday) }], [15]),
            ("a goal ended there and given more time here", Part([ended], End(bike, 15, today)),
                Part([bike with { endDate = BookDate(today.AddDays(7)) }]), [ended], [15]),
            ("records of one time of day, two goals of one number", Part([bike], Spent(1, 1)), Part([kite], Spent(2, 2)),
                [bike, kite], [1, 2]),
        ];

        // For an event both sides hold, theirs stands: a payout of 5 against 6 stays 5, and a goal
        // ended yesterday with 15 keeps that day and sum against today's 20. An ended goal also
        // wins over one given more time. Records and goals that merely share a time of day or a
        // number are all kept.
        Assert.All(cases, row =>
        {
            // The common base is an empty book, so everything on either side counts as added
            // since. The arguments go base, theirs, ours; swapping the last two would turn the
            // expected winners around.
            var merged = Json.Read<Book>(Book.MergePart(Part([]), row.Theirs, row.Ours)!);
            // The case's name stands in both tuples so that a failure shows which row broke.
            Assert.Equal(
                (row.Case, Json.Write(row.Goals), string.Join(", ", row.Costs)),
                (row.Case, Json.Write(merged.SavingGoals), string.Join(", ", merged.Transactions.Select(record => record.cost))));
        });
    }
}
