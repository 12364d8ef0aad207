/*
 * Exercises the money page of the report: ranking, ring, month bars, centre total, swipes, a
 * member's records and the way back. Most tests seed a book relative to the fixed current day,
 * open the report scene through OnMoneyPage and read the ReportView's texts and images. Headline
 * and Months condense those into values that can be compared in one assertion.
 */
using Nubo.App.MoneyScene;
using Nubo.App.ReportScene;
using static Nubo.Testing.MoneyBookSteps;
using Book = Nubo.App.MoneyScene.DataManager.Data;

namespace Nubo.App.Tests;

public sealed class MoneyReportTests
{
    // Today is 10 March.
    static Device Mia()
    {
        // The offsets put 40 in December, 10 in January and 200 in February. The undated March
        // spending adds up to 100, so its amounts double as percentages: Toys 50 + 3, Books 33.9,
        // Pets 13.1.
        var mia = Device.SignedIn("Mia", scene: Device.EmptyScene);
        return mia.WithRecords(
            Spent(40, daysAgo: 80), Spent(10, daysAgo: 60), Spent(200, daysAgo: 30),
            Spent(33.9f, category: "Books"), Spent(50, memo: "Robot"), Spent(3), Spent(13.1f, category: "Pets"), Earned(7));
    }

    static Device OnMoneyPage(Device device) => device.Open(Constants.LANEK_REPORT_SCENE).Settle().Tap("Previous page").Wait(1);

    static IEnumerable<string> Headline(ReportView report) => report.headline.Select(place => $"{place.Name.Value} {place.Percent.Value}");

    /// <summary>
    /// Direction is the triangle's vertical scale, 1 for a rise and -1 for a fall, or 0 when the
    /// triangle is inactive because nothing changed.
    /// </summary>
    static (string Sum, string Change, int Direction) Months(ReportView report) => (
        report.monthGraph_CurrentSum_Txt.Value, report.monthGraph_PreviousSum_Txt.Value,
        report.monthGraph_PreviousTriangle_Image.Node is { Active: true } triangle ? (int)triangle.Scale.Y : 0);

    [Fact]
    public void Ranks_ring_and_bars_follow_the_month_in_the_books_currency()
    {
        using var mia = OnMoneyPage(Mia().Do(() => Book.Instance.SaveCurrency(CURRENCY.Euro)));
        var report = mia.Get<ReportView>();

        // Percentages are cut, not rounded: 33.9 reads as 33%.
        Assert.Equal(["Toys 53%", "Books 33%", "Pets 13%"], Headline(report));
        Assert.True(mia.Sees("-€100") && mia.Sees("€ 33.9"));
        // Arcs overlap, so each fills up to a running total, with the longest first: 53, then 53 +
        // 33.9 = 86.9, then 100.
        Assert.Equal([100, 87, 53], report.ring.FindAll<Image>().Select(arc => (int)Math.Round(arc.FillAmount * 100)));
        var bars = report.monthGraph_BarsParent_Transform.Children.Select(month => month.FindNamed("Bar")!.Height);
        // Heights run from 10 for an empty month to 195 for the largest. January's 10 out of 200
        // gives 10 + 185 × 0.05 = 19.25, and April, still empty, gets 10.
        Assert.Equal([19.25f, 195, 102.5f, 10], bars.Take(4));
        Assert.Equal(("€100", "50%", -1), Months(report));

        mia.Tap("Earlier").Tap("Earlier").WaitFor("Jan.2026");
        Assert.Equal(["Toys 100%", "Empty ", "Empty "], Headline(report));
        // January's 10 is compared with December's 40, across the turn of the year.
        Assert.Equal(("€10", "75%", -1), Months(report));

        mia.Tap("Earning").WaitFor("Mar.2026");
        // Changing the tab returns to the current month. A rise from zero counts as 100%, since
        // there is nothing to divide by.
        Assert.Equal(("€7", "100%", 1), Months(report));
        mia.Tap("Earlier").WaitFor("Nothing here yet");
        Assert.Equal(("€0", "0%", 0), Months(report));
        Assert.Equal(3, report.rows.Children.Count);
    }

    [Theory]
    [InlineData("Spending", 0, "-$1,234.56")]
    [InlineData("Earning", 0, "+$0.25")]
    [InlineData("Spending", 1, "$0")]
    [InlineData("Saving", 1, "$0")]
    public void The_centre_total_keeps_its_cents_and_an_empty_period_has_no_sign(string tab, int periodsBack, string total)
    {
        using var mia = OnMoneyPage(Device.SignedIn("Mia", scene: Device.EmptyScene).WithRecords(Spent(1234.56f), Earned(0.25f)));

        mia.Tap(tab).Wait(1);
        for (var i = 0; i < periodsBack; i++)
            mia.Tap("Earlier").Wait(1);
        Assert.Equal(total, mia.Get<ReportView>().txtCenter.Value);
    }

    [Fact]
    public void Only_a_swipe_that_begins_on_the_graph_turns_it()
    {
        using var mia = Mia().Open(Constants.LANEK_REPORT_SCENE).Settle().Tap("Next page").Wait(1);
        var (report, pages) = (mia.Get<ReportView>(), mia.Get<TimeReportManager>());
        var (right, left) = (new Vector2(1000, 1200), new Vector2(80, 1200));

        mia.Drag(right, left).Wait(1);
        Assert.Equal((true, false), (pages.IsPage3, report.monthGraphMode));

        // The same swipe now begins on the graph, so it switches the graph to months and leaves
        // the page alone.
        mia.Drag(right, left).WaitFor("vs. month before");
        Assert.True(pages.IsPage3);

        // A swipe over the open details must not reach the graph or the pages beneath, so both
        // states are unchanged after Back.
        mia.Tap("Books").WaitFor("Total 1 Times | 33%").Drag(left, right).Back().Wait(1);
        Assert.Equal((true, true), (pages.IsPage3, report.monthGraphMode));
        mia.Drag(left, right).WaitFor("Top 3");
    }

    [Fact]
    public void A_members_records_can_be_looked_at_but_not_changed()
    {
        using var mia = OnMoneyPage(Mia());
        var leosBook = Json.Write(new Book { Transactions = [Spent(5, category: "Games", memo: "Cards")] });

        mia.Do(() => mia.Get<ReportView>().UpdateUIForKid([leosBook])).Tap("Details").WaitFor("Total 1 Times | 100%");
        mia.Tap(mia.Find("Cards")).Wait(1);
        Assert.False(mia.Sees("Edit") || mia.Sees("Delete") || mia.Sees("My report"));

        // Mia has March spending of her own, so the empty text proves that null doesn't fall back
        // to her book.
        mia.Tap("Back").WaitFor("My report").Do(() => mia.Get<ReportView>().UpdateUIForKid(null)).WaitFor("Nothing here yet");
    }

    [Fact]
    public void Back_leads_from_a_goal_to_the_report_and_on_to_the_money_screen_it_was_opened_from()
    {
        using var mia = Mia().WithGoal("Bike", 250, dueInDays: 40);
        mia.WithRecords(Saved(45)).AtHomeWithMoney();

        mia.Tap("Report").WaitForScene(Constants.LANEK_REPORT_SCENE).Tap("Previous page").Wait(1);
        // The due day is 10 March plus 40 days, which is 19 April.
        mia.Tap("Saving").Wait(1).Tap("Bike", 1).WaitFor("Goal amount : $250").WaitFor("26.02.10~26.04.19");
        mia.Tap("Back").WaitFor("Top 3").Tap("Bike", 1).WaitFor("Goal amount : $250").Back().WaitFor("Top 3");
        Assert.Equal(Constants.LANEK_REPORT_SCENE, mia.SceneName);

        mia.Back().WaitForScene(Constants.LANEK_MONEY_SCENE);
    }
}
