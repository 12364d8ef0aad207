using System.Globalization;

namespace Nubo.App;

// Turns the week of routines into this week's time report and the streak.
public sealed partial class DataManager
{
    /// <summary>Makes this week's entry of the report the current one; false when there is none yet.</summary>
    public bool GetCurrentWeeklyTimeReport()
    {
        if (ReportOf(WeekOfYearData.Current()) is not { } found)
            return false;
        CurrentWeeklyTimeReport = found;
        return true;
    }

    /// <summary>
    /// Recomputes this week's report and the streak; the caller saves and uploads them. A new week is started and its entry added
    /// first where that is due, so last week's results are never counted twice.
    /// </summary>
    public void CalculateTimeReportData()
    {
        StartNewWeekIfDue();
        if (!GetCurrentWeeklyTimeReport())
            TimeReportData.WeeklyTimeReportList.Add(CurrentWeeklyTimeReport = new() { WeekOfYearData = WeekOfYearData.Current() });

        // The other half of a week that New Year splits: its bonus was this week's bonus, and its days were played this week.
        if (TimeReportData.ReportOfWeek(CurrentWeeklyTimeReport.WeekOfYearData) is { } week)
            (CurrentWeeklyTimeReport.ReceiveBonus, CurrentWeeklyTimeReport.PlayedDayOfWeek) = (week.ReceiveBonus, week.PlayedDayOfWeek);
        CountResults(CurrentWeeklyTimeReport);
        UpdateStreakDay();
    }

    public bool CheckPlayedNowDay() => PlayedDays().Contains(Clock.Now.DayOfWeek);

    public void UpdateStreakDay() => UpdateStreakDay(Clock.Today);

    /// <summary>Writes a copy of the current entry over the list's entry for the same week.</summary>
    public void SaveCurrentWeeklyTimeReport()
    {
        var current = CurrentWeeklyTimeReport;
        TimeReportData.WeeklyTimeReportList = TimeReportData.WeeklyTimeReportList.ConvertAll(report =>
            report.WeekOfYearData.CompareWeekOfYearData(current.WeekOfYearData) ? current.DeepCopyWeeklyTimeReport() : report);
    }

    WeeklyTimeReport? ReportOf(WeekOfYearData week) =>
        TimeReportData.WeeklyTimeReportList.Find(report => report.WeekOfYearData.CompareWeekOfYearData(week));

    /// <summary>Counts the week's results in the report of the week they belong to, before they are cleared for a new one.</summary>
    void CountWeekInReport(WeekOfYearData week)
    {
        if (ReportOf(week) is not { } report)
            TimeReportData.WeeklyTimeReportList.Add(report = new() { WeekOfYearData = week.DeepCopyWeekOfYearData() });
        CountResults(report);

        // Its weekdays are dated from the last day of that week, which is only known when it is the week just ended.
        if (week.IsSameWeekAs(WeekOfYearData.Of(LastDayOfLastWeek)))
            UpdateStreakDay(LastDayOfLastWeek);
        SaveReportEverywhere();
    }

    /// <summary>
    /// The Gregorian number of a week that an older version numbered by the culture's own calendar, when that is this week or the
    /// last, in which the device may last have been used; its report is numbered anew with it. Null for any other week.
    /// </summary>
    WeekOfYearData? RenumberedWeek(WeekOfYearData stored)
    {
        foreach (var day in (DateTime[])[Clock.Today, LastDayOfLastWeek])
        {
            var (gregorian, native) = (WeekOfYearData.Of(day), WeekOfYearData.ByNativeCalendar(day));
            if (gregorian.CompareWeekOfYearData(native) || !stored.CompareWeekOfYearData(native))
                continue;
            if (ReportOf(gregorian) is null && ReportOf(native) is { } report)
            {
                report.WeekOfYearData = gregorian.DeepCopyWeekOfYearData();
                SaveReportEverywhere();
            }
            return gregorian;
        }
        return null;
    }

    static DateTime LastDayOfLastWeek =>
        Clock.Today.AddDays(-((Clock.Today.DayOfWeek - CultureInfo.CurrentCulture.DateTimeFormat.FirstDayOfWeek + 7) % 7) - 1);

    void SaveReportEverywhere()
    {
        Save_TimeReportData();
        NuboGeneral.SaveServer(Constants.TIMEREPORTDATA, LoadString_TimeReportData());
    }

    void CountResults(WeeklyTimeReport report)
    {
        var tasks = TimeRoutineData.AllRoutines().SelectMany(routine => routine.TaskDataList).ToList();
        var onTime = tasks.FindAll(task => task is { IsFinish: true, FinishType: ETaskFinishType.OnTime });
        var overTime = tasks.FindAll(task => task is { IsFinish: true, FinishType: ETaskFinishType.OverTime });
        var open = tasks.FindAll(task => task is { IsFinish: false, FinishType: ETaskFinishType.NotYet });

        // A task's minutes can be raised after it was played, so an over-time task may be within its allowance by now.
        report.OnTimeTotal = onTime.Sum(task => task.PlayTime) + overTime.Sum(task => Math.Min(task.PlayTime, task.AllowedSeconds()));
        report.OverTimeTotal = overTime.Sum(task => Math.Max(0, task.PlayTime - task.AllowedSeconds()));
        report.NotYetTimeTotal = open.Sum(task => task.TaskTime);
        report.OnTimeTaskTotal = onTime.Count;
        report.OverTimeTaskTotal = overTime.Count;
        report.TaskTotal = tasks.Count;
        report.PlayedDayOfWeek = [.. report.PlayedDayOfWeek.Union(PlayedDays())];
    }

    /// <summary>
    /// Counts each played weekday of the week on its date, the latest such day up to <paramref name="lastDay"/>. A routine
    /// is played on the weekday it was begun on, so one that ends after midnight counts for the day before.
    /// </summary>
    void UpdateStreakDay(DateTime lastDay)
    {
        var days = PlayedDays().Select(weekday => lastDay.AddDays(-((lastDay.DayOfWeek - weekday + 7) % 7))).Distinct().Order();
        foreach (var day in days)
            CountStreakDay(day);
    }

    void CountStreakDay(DateTime day)
    {
        var streak = TimeReportData.StreakData;
        if (string.IsNullOrEmpty(streak.LastDate))
        {
            streak.CurrentStreak = 1;
        }
        else if (streak.TryReadLastDate(Clock.Today, out var lastDay))
        {
            if (day < lastDay)
                return;
            Analytics.LogEvent(AnalysisTag.Time_Report_PlayedTime);
            streak.CurrentStreak = (day - lastDay).Days switch { 0 => streak.CurrentStreak, 1 => streak.CurrentStreak + 1, _ => 1 };
        }
        else
        {
            // Left as it is, a day that cannot be read would stop the streak for good.
            Log.Warning($"The last played day \"{streak.LastDate}\" could not be read, so the streak starts again.");
            streak.CurrentStreak = 1;
        }
        streak.SetBestStreak();
        streak.LastDate = day.ToString(Utilities.DatePattern);
    }

    IEnumerable<DayOfWeek> PlayedDays() => TimeRoutineData.RoutineDataOfWeek
        .Where(day => day.RoutineDataOfDay.Any(routine => routine.TaskDataList.Any(task => task.IsFinish)))
        .Select(day => day.DayOfWeek);
}
