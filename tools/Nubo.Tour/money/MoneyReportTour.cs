/*
 * Fills a money book with records and two goals, then turns the report from spending to earning
 * and saving, by ring and by month.
 */
using static Nubo.Testing.MoneyBookSteps;

namespace Nubo.Tour;

sealed class MoneyReportTour : Tour
{
    public override void Walk()
    {
        // The kite goal ended three days ago, the day on which its saved 20 was given back.
        using var mia = Device.SignedIn("Mia", scene: Device.EmptyScene)
            .WithGoal("Kite", 20, dueInDays: -3, ended: true).WithGoal("A very fast red mountain bike", 250, dueInDays: 40);
        // Records 31 and 62 days old fall in earlier months on whatever day the tour runs. The
        // seven undated spendings add up to 65.75.
        mia.WithRecords(
            Spent(31, daysAgo: 62), Spent(48, daysAgo: 31), Saved(20, daysAgo: 31), GivenBack(20, daysAgo: 3), Saved(45, goal: 1),
            Spent(12.5f, memo: "Robot"), Spent(14), Spent(18, category: "Books"), Spent(9, category: "Sweets"),
            Spent(6, category: "Movies"), Spent(4.25f, category: "Pets"), Spent(2, category: "Drinks"),
            Earned(1_234_567), Earned(400_000, category: "Allowance"));

        Snap(mia.Open(Constants.LANEK_REPORT_SCENE).Settle().Tap("Previous page"), "spending");
        Snap(mia.Tap("Toys", 1), "details").Back();
        Snap(mia.Tap("Months"), "months");
        Snap(mia.Tap("Earning"), "earning-months");
        Snap(mia.Tap("Ring"), "earning");
        Snap(mia.Tap("Later on"), "empty");
        Snap(mia.Tap("Saving"), "saving");
        Snap(mia.Tap("Details"), "goal");
    }
}
