/*
 * Opens the report on a week with three played mornings, then pages through the bonus, the streak
 * and an earlier week without play. The played days and the best streak are written before the
 * scene opens, so that the report shows them.
 */
namespace Nubo.Tour;

sealed class TimeReportTour : Tour
{
    public override void Walk()
    {
        using var mia = Device.SignedIn("Mia", scene: Device.EmptyScene)
            .WithPlayedMorning(onTime: 38, overTime: 9, open: 3, DayOfWeek.Sunday)
            .WithPlayedMorning(onTime: 32, overTime: 12, open: 6, DayOfWeek.Monday)
            .WithPlayedMorning(onTime: 10, overTime: 2, open: 20);
        mia.Data.TimeReportData.StreakData.BestStreak = 128;
        Snap(mia.Open(Constants.LANEK_REPORT_SCENE).Settle(), "week");
        Snap(mia.Tap("Share"), "share").Back();
        Snap(mia.Tap("Celebrate"), "bonus", after: 2).WaitUntilGone("Proud of you");
        Snap(mia.Tap("Next page"), "streak");
        Snap(mia.Tap("What is a streak?"), "streak-help").Tap("Got it!");
        Snap(mia.Tap("Previous week"), "empty-totals");
        Snap(mia.Tap("Previous page"), "empty-week");
    }
}
