/*
 * Leads a child's money book from the first tutorial through allowance, records and savings goals
 * to a reached goal and a postponed one. Records and goals are written directly, then
 * AtHomeWithMoney opens the home page on them. The clock is moved forward to make goals fall due,
 * so later steps depend on the dates set earlier.
 */
using Nubo.App.MoneyScene;
using static Nubo.Testing.MoneyBookSteps;

namespace Nubo.Tour;

sealed class MoneyAccountTour : Tour
{
    /// <summary>
    /// Serves both as a plain wait and as the delay before a picture, so that toasts do not cover
    /// the page.
    /// </summary>
    const double UntilToastsAreGone = 8;

    public override void Walk()
    {
        using var mia = Device.SignedIn("Mia", stars: 200, scene: Constants.LANEK_MONEY_SCENE);
        Snap(mia, "tutorial-1");
        Snap(mia.Tap("Next"), "tutorial-2");
        Snap(mia.Tap("Next"), "tutorial-3");
        Snap(mia.Tap("Got it!"), "empty");
        Snap(mia.Tap("Savings"), "savings-tutorial-1");
        Snap(mia.Tap("Next"), "savings-tutorial-2");
        Snap(mia.Tap("Next"), "savings-tutorial-3").AtHomeWithMoney();
        Snap(mia.Tap("Settings"), "settings");
        Snap(mia.Tap("Allowance"), "allowance-monthly");
        Snap(mia.Type("Amount", "5").Tap("Weekly").Tap("btnDow_5"), "allowance-weekly").Tap("Save");

        mia.WithGoal("Bike", 80, dueInDays: 3).WithRecords(
            Earned(112, daysAgo: 20), Saved(12, 19), Earned(5, 4, "Allowance"), Spent(8, 3), Earned(3, 2, "Chores", "Feed the cat"),
            Saved(10, 1, order: 2), Spent(2.5f, 0, "Sweets", "Ice cream"));
        Snap(mia.AtHomeWithMoney(), "records");
        Snap(mia.Tap("Saving2"), "open-row");
        Snap(mia.Tap("Delete"), "delete").Confirm("Cancel");
        Snap(mia.Tap("Earlier"), "last-month");

        // Three days is exactly the dueInDays of the bike goal, so it falls due now. The savings
        // of 12 and 10 make 22 of its 80, so it is due but not reached.
        Snap(mia.MoveClock(TimeSpan.FromDays(3)).AtHomeWithMoney(), "goal-due");
        Snap(mia.Confirm("Keep it"), "new-plan");
        Snap(mia.Confirm("Stop").WaitFor("Check it out!"), "moved").Confirm("Check it out!").Wait(UntilToastsAreGone);
        Snap(mia.Tap("D-Day"), "allowance-paid", UntilToastsAreGone);

        mia.WithRecords(Spent(98765432, memo: "a very long memo about a very large castle"));
        App.MoneyScene.DataManager.Data.Instance.SaveCurrency(CURRENCY.SwissFranc);
        BalanceView.ChoreList.Add(Earned(50, category: "Chores", memo: "Dishes[chore]"));
        Snap(mia.AtHomeWithMoney(), "full", UntilToastsAreGone);

        // The first saving is about a tenth of the goal. The later one of 9,999,999 equals the
        // goal by itself and carries the total past it.
        mia.WithGoal("A castle with a very wide moat", 9_999_999, dueInDays: 300).WithRecords(Saved(999_999.9f, goal: 1));
        Snap(mia.AtHomeWithMoney().Tap("Savings"), "savings-full");
        Snap(mia.Tap("Goal bar").Type("Amount", "5").Tap("Save"), "raise-goal");
        Snap(mia.WithRecords(Saved(9_999_999, goal: 1, order: 2)).AtHomeWithMoney(), "goal-reached");

        mia.Confirm("OK!").Wait(UntilToastsAreGone).WithGoal("A kite", 30, dueInDays: 1);
        // The kite is due in one day, and nothing has been saved for it here. This time the walk
        // changes the date, where the bike's plan was stopped.
        mia.MoveClock(TimeSpan.FromDays(1)).AtHomeWithMoney().WaitFor("Goal D-Day").Confirm("Keep it");
        Snap(mia.Confirm("Change the date"), "new-due-day");
        Snap(mia.Tap("OK"), "more-time-costs-stars", after: 1);
    }
}
