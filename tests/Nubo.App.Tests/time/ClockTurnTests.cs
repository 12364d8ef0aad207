using System.Globalization;

namespace Nubo.App.Tests;

/// <summary>A morning routine played late at night, under each culture and across each turn of the clock.</summary>
public sealed class ClockTurnTests
{
    const string Lobby = Constants.LANEK_TIMELOBBY_SCENE;

    // start: when the routine is opened, local time. startWeek, endWeek: the week of year then and when it ends (2026 throughout).
    // planned: the routine's minutes. end: the end time that the play screen shows at once.
    [Theory]
    [InlineData("en-US", "UTC", "2026-03-14 23:59", 1439, false, 15, 11, 12, "12 : 14")]
    [InlineData("de-DE", "UTC", "2026-03-15 23:59", 0, false, 15, 11, 12, "12 : 14")]
    [InlineData("en-US", "UTC", "2026-03-10 23:59", 1439, true, 10, 11, 11, "12 : 09")]
    [InlineData("ar-SA", "UTC", "2026-03-14 23:59", 1439, false, 15, 11, 12, "12 : 14")]
    [InlineData("fa-IR", "UTC", "2026-03-13 23:59", 1439, false, 15, 11, 12, "12 : 14")]
    [InlineData("th-TH", "UTC", "2026-03-14 23:59", 1439, false, 15, 11, 12, "12 : 14")]
    [InlineData("ja-JP", "UTC", "2026-03-10 23:59", 1439, false, 15, 11, 11, "12 : 14")]
    [InlineData("de-DE", "Europe/Berlin", "2026-03-29 01:50", 110, false, 15, 13, 13, "03 : 05")]
    [InlineData("de-DE", "Europe/Berlin", "2026-10-25 01:50", 110, false, 75, 43, 43, "02 : 05")]
    public void A_routine_counts_in_the_week_and_on_the_day_it_was_played_and_comes_back_next_week(
        string culture, string zone, string start, int alarm, bool ownTasks, int planned, int startWeek, int endWeek, string end)
    {
        var begin = DateTime.Parse(start, CultureInfo.InvariantCulture);
        using var household = new Household(begin, culture, TimeZoneInfo.FindSystemTimeZoneById(zone));
        using var mia = Device.SignedIn("Mia", scene: Device.EmptyScene, household: household).WithTimeTutorialsRead();
        List<RoutineData.TaskData> tasks = ownTasks
            ? [mia.NewTask("Juggle"), mia.NewTask("Whistle")]
            : [mia.NewTask("Brush my teeth"), mia.NewTask("Get dressed")];
        tasks[1].TaskTime = planned - tasks[0].TaskTime;
        mia.WithRoutine(ERoutineType.Morning, tasks, alarmMinute: alarm).Previewing();

        Assert.StartsWith(end, mia.Get<TimePlaySceneManager>().m_PiecesTimeTextControl.m_EndTimeText.Value);
        mia.CompleteAfter(20).WaitUntil(() => mia.Read(() => Scenes.Find<PlayTaskControl_TaskPlay>()) is null, what: "the next preview");
        mia.CompleteAfter(60).WaitForScene(Lobby, seconds: 30);

        // On the day it was played, the board's card plans the same end from the alarm.
        if (mia.Read(() => Clock.Today) == begin.Date)
            Assert.Contains(mia.Texts, text => text.StartsWith(end, StringComparison.Ordinal));

        // The routine counts in the week it was begun in, also when the lobby next opens in another; the week record moves on.
        var week = mia.Account.UserData<TimeRoutineData>(Constants.TIMEROUTINEDATA).WeekOfYearData;
        var report = mia.Account.UserData<TimeReportData>(Constants.TIMEREPORTDATA);
        int DoneIn(int number) => report.WeeklyTimeReportList.Single(entry => entry.WeekOfYearData is { Year: 2026 } label
            && label.WeekOfYear == number).OnTimeTaskTotal;
        Assert.Equal((2026, endWeek), (week.Year, week.WeekOfYear));
        Assert.Equal(startWeek == endWeek ? (2, 2) : (2, 0), (DoneIn(startWeek), DoneIn(endWeek)));

        // Played past midnight, it counts for the day it began on.
        var streak = report.StreakData;
        var lastDay = mia.Read(() => NuboGeneral.TryParseExact(streak.LastDate, Utilities.DatePattern, out var day) ? day : default);
        Assert.Equal((1, begin.Date), (streak.CurrentStreak, lastDay));

        // Finished this week, it is reminded on its weekday next week, also at midnight and with tasks of the child's own.
        mia.SetFocus(false);
        var due = begin.Date.AddDays(7).AddMinutes(alarm);
        Assert.Contains(mia.Game.Notifications.Scheduled, notice => notice.FireTime == due && !notice.Body.StartsWith(' '));

        // The week bar names the days by the Gregorian calendar.
        mia.SetFocus(true).Open(Constants.LANEK_REPORT_SCENE).Settle();
        Assert.EndsWith(".2026", mia.Get<TimeGraphController>().m_FirstDateText.Value);
    }

    // What an older version wrote by Tuesday 10 March 2026 under a culture with a calendar of its own, this week or the last: the
    // week by that calendar, and yesterday in its own months and years.
    [Theory]
    [InlineData("ar-SA", 38, false, "20\u200F/\u0631\u0645\u0636\u0627\u0646\u200F/1447")]
    [InlineData("fa-IR", 52, false, "18/\u0627\u0633\u0641\u0646\u062F/1404")]
    [InlineData("th-TH", 11, false, "9/\u0E21\u0E35.\u0E04./2569")]
    [InlineData("ar-SA", 37, true, "20\u200F/\u0631\u0645\u0636\u0627\u0646\u200F/1447")]
    [InlineData("fa-IR", 51, true, "18/\u0627\u0633\u0641\u0646\u062F/1404")]
    public void A_week_stored_by_another_calendar_keeps_its_results_and_its_streak_goes_on(
        string culture, int oldWeek, bool lastWeek, string yesterday)
    {
        using var household = new Household(culture: culture);
        using var mia = Device.SignedIn("Mia", stars: 0, scene: Device.EmptyScene, household: household)
            .WithPlayedMorning(onTime: 1, overTime: 0, open: 1);
        mia.Do(() =>
        {
            var cache = DataManager.Instance;
            var stamp = new WeekOfYearData { Year = 2026, WeekOfYear = oldWeek };
            cache.TimeRoutineData.WeekOfYearData = stamp.DeepCopyWeekOfYearData();
            cache.TimeReportData.WeeklyTimeReportList = [new() { WeekOfYearData = stamp, ReceiveBonus = true }];
            cache.TimeReportData.StreakData = new() { CurrentStreak = 3, BestStreak = 3, LastDate = yesterday };
            cache.Save_TimeRoutineData();
            cache.Save_TimeReportData();
        });

        mia.OnRoutineBoard();

        Assert.Equal(!lastWeek, mia.MorningTask(0).IsFinish);
        var report = mia.Account.UserData<TimeReportData>(Constants.TIMEREPORTDATA);
        Assert.Equal(lastWeek ? [10, 11] : [11], report.WeeklyTimeReportList.Select(entry => entry.WeekOfYearData.WeekOfYear).Order());
        var played = report.WeeklyTimeReportList.Single(entry => entry.ReceiveBonus);
        Assert.Equal((2026, lastWeek ? 10 : 11, 1), (played.WeekOfYearData.Year, played.WeekOfYearData.WeekOfYear, played.OnTimeTaskTotal));
        Assert.Equal(lastWeek ? (3, 3) : (4, 4), (report.StreakData.CurrentStreak, report.StreakData.BestStreak));
    }
}
