/*
 * Drives the data cache of a signed-in device through days, weeks and reloads, and checks the
 * weekly time reports, the streak and the stored routines that come out. PlayAt is the usual path:
 * it moves the device's clock, gives the morning routine one finished task, recalculates the
 * reports and hands back the streak. The reports and the streak stay in the device's cache between
 * calls, so the calls within a test build on one another and their order matters.
 */
namespace Nubo.App.Tests;

public class WeekAndReportTests
{
    /// <summary>
    /// The allowance is in minutes and the played time in seconds, so Finished(5, 100, ...) has
    /// used 100 of 300 seconds.
    /// </summary>
    static RoutineData.TaskData Finished(int minutes, int seconds, ETaskFinishType finish) =>
        new() { TaskTime = minutes, PlayTime = seconds, IsFinish = true, FinishType = finish };

    static Device Mia(Household? household = null) => Device.SignedIn("Mia", scene: Device.EmptyScene, household: household);

    static StreakData PlayAt(Device device, DateTime time)
    {
        device.MoveClockTo(time).WithRoutine(ERoutineType.Morning, [Finished(5, 100, ETaskFinishType.OnTime)]);
        device.Data.CalculateTimeReportData();
        return device.Data.TimeReportData.StreakData;
    }

    /// <summary>
    /// A five-minute task has 330 seconds here before time counts as over: 250 + 330 = 580 on time
    /// and 400 - 330 = 70 over. With 20 minutes all 400 seconds fit, which gives 250 + 400 = 650
    /// and 0. The unfinished task adds its 10 planned minutes, not seconds.
    /// </summary>
    [Theory]
    [InlineData(5, 580, 70)]
    [InlineData(20, 650, 0)] // The late task's minutes were raised after it was played.
    public void The_report_splits_played_time_at_the_allowance(int lateTaskMinutes, int onTime, int overTime)
    {
        using var mia = Mia().WithRoutine(
            ERoutineType.Morning,
            [Finished(5, 250, ETaskFinishType.OnTime), Finished(lateTaskMinutes, 400, ETaskFinishType.OverTime), new() { TaskTime = 10 }]);

        mia.Data.CalculateTimeReportData();

        var report = Assert.Single(mia.Data.TimeReportData.WeeklyTimeReportList);
        Assert.Equal((onTime, overTime, 10), (report.OnTimeTotal, report.OverTimeTotal, report.NotYetTimeTotal));
        // Tasks are counted by their finish type, so the late one still counts as over time in the
        // second row, where it adds no seconds over.
        Assert.Equal((1, 1, 3), (report.OnTimeTaskTotal, report.OverTimeTaskTotal, report.TaskTotal));
        Assert.Equal([DayOfWeek.Tuesday], report.PlayedDayOfWeek);
    }

    [Fact]
    public void Last_weeks_results_are_not_counted_again()
    {
        using var mia = Mia();
        PlayAt(mia, Household.DefaultStart);

        mia.MoveClock(TimeSpan.FromDays(7));
        mia.Data.CalculateTimeReportData();
        // The second calculation in the same week must neither add a third report nor count the
        // old task in the new one.
        mia.Data.CalculateTimeReportData();

        Assert.Equal([1, 0], mia.Data.TimeReportData.WeeklyTimeReportList.Select(report => report.OnTimeTaskTotal));
        // The streak is still 1 because recalculating without a finished task is not a day of
        // play.
        Assert.Equal(1, mia.Data.TimeReportData.StreakData.CurrentStreak);
        Assert.False(mia.MorningTask(0).IsFinish);
    }

    /// <summary>
    /// Three days in a row are played from the first day on. 31 December 2028 is a Sunday, which
    /// opens week 54 for a single day under the US rule before 2029/1 begins. The German rule keeps
    /// 1 January 2027 in week 53, and as the year comes from the date itself, the result is
    /// 2027/53.
    /// </summary>
    [Theory]
    [InlineData("en-US", "America/New_York", "2026-03-07", "2026/10 2026/11")] // The clocks go forward.
    [InlineData("de-DE", "Europe/Berlin", "2026-10-24", "2026/43 2026/44")] // The clocks go back.
    [InlineData("en-US", "UTC", "2028-12-30", "2028/53 2028/54 2029/1")]
    [InlineData("de-DE", "Europe/Berlin", "2026-12-31", "2026/53 2027/53")]
    [InlineData("ko-KR", "Asia/Seoul", "2026-12-31", "2026/53 2027/1")]
    public void Streaks_and_weeks_follow_the_calendar(string culture, string zone, string firstDay, string weeks)
    {
        var day = DateOnly.ParseExact(firstDay, "O").ToDateTime(TimeOnly.MinValue);
        using var mia = Mia(new(day, culture, TimeZoneInfo.FindSystemTimeZoneById(zone)));

        // 23.9 hours is 23:54, so the next play at 00:01 comes seven minutes later and still
        // counts as a new day. The streak compares dates, not elapsed hours.
        Assert.Equal(1, PlayAt(mia, day.AddHours(23.9)).CurrentStreak);
        Assert.Equal(2, PlayAt(mia, day.AddDays(1).AddMinutes(1)).CurrentStreak);
        Assert.Equal(2, PlayAt(mia, day.AddDays(1).AddHours(23.9)).CurrentStreak);
        Assert.Equal(3, PlayAt(mia, day.AddDays(2).AddMinutes(1)).CurrentStreak);
        var reported = mia.Data.TimeReportData.WeeklyTimeReportList.Select(report => report.WeekOfYearData);
        Assert.Equal(weeks, string.Join(' ', reported.Select(week => $"{week.Year}/{week.WeekOfYear}")));

        // The fourth day is left out, so the current streak falls back to 1 while the best one
        // keeps its 3.
        var afterGap = PlayAt(mia, day.AddDays(4));
        Assert.Equal((1, 3), (afterGap.CurrentStreak, afterGap.BestStreak));
    }

    [Fact]
    public void A_last_day_written_under_another_culture_starts_the_streak_again()
    {
        using var mia = Mia();
        // The last day is kept as text, and this month name cannot be read as a date. The current
        // streak then restarts at 1, the best stays 6, and the day is written anew in a form that
        // the next day's play can continue from.
        mia.Data.TimeReportData.StreakData = new() { CurrentStreak = 4, BestStreak = 6, LastDate = "31/Brumaire/2026" };

        var streak = PlayAt(mia, Household.DefaultStart);

        Assert.Equal((1, 6, Household.DefaultStart.ToString("d/MMM/yyyy")), (streak.CurrentStreak, streak.BestStreak, streak.LastDate));
        Assert.Equal(1, mia.Data.CurrentWeeklyTimeReport.OnTimeTaskTotal);
        Assert.Equal(2, PlayAt(mia, Household.DefaultStart.AddDays(1)).CurrentStreak);
    }

    [Fact]
    public void A_deleted_task_stays_deleted_after_a_routine_was_written_back()
    {
        using var mia = Mia().WithMorningRoutine("Feed the axolotl", "Get dressed");
        var cache = mia.Data;
        // The cache gets back the very routine it handed out. If writing back left two copies
        // behind, the delete below would reach one and the save could bring the task back from the
        // other.
        cache.OverrideRoutineData(cache.GetRoutineData(ERoutineType.Morning));
        cache.OverrideRoutineDataList();

        cache.DeleteTaskData(-1);
        cache.OverrideRoutineDataList();
        cache.OverrideRoutineData(new() { RoutineType = ERoutineType.Evening, RoutineTitle = "Bedtime" });
        cache.Save_TimeRoutineData();
        cache.Load_TimeRoutineData();

        Assert.Equal("Get dressed, ", cache.GetRoutineData(ERoutineType.Morning).ToString());
        Assert.Equal("Bedtime", cache.GetRoutineData(ERoutineType.Evening).RoutineTitle);
    }

    [Fact]
    public void Loading_twice_leaves_a_week_of_seven_days()
    {
        using var mia = Mia();

        // Sign-in has loaded the week once already, so a load that appended its days would leave
        // fourteen.
        mia.Do(() => PlayfabManager.PlayFab.GetUserDataTitle(null)).Settle();

        Assert.Equal(Enum.GetValues<DayOfWeek>(), mia.Data.TimeRoutineData.RoutineDataOfWeek.Select(day => day.DayOfWeek));
        // Today's list must be the same object as the Tuesday entry of the week, or edits to it
        // would be missing from what is saved.
        Assert.Same(mia.Data.TimeRoutineData.RoutineDataOfWeek[(int)DayOfWeek.Tuesday], mia.Data.RoutineDataList);
        Assert.Null(mia.Account.UserData("TimeRoutineData"));
    }
}
