namespace Nubo.App;

// Turns the week of routines into this week's time report and the streak.
public sealed partial class DataManager
{
    /// <summary>Makes this week's entry of the report the current one; false when there is none yet.</summary>
    public bool GetCurrentWeeklyTimeReport()
    {
        var thisWeek = WeekOfYearData.Current();
        if (TimeReportData.WeeklyTimeReportList.Find(report => report.WeekOfYearData.CompareWeekOfYearData(thisWeek)) is not { } found)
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

        var tasks = TimeRoutineData.AllRoutines().SelectMany(routine => routine.TaskDataList).ToList();
        var onTime = tasks.FindAll(task => task is { IsFinish: true, FinishType: ETaskFinishType.OnTime });
        var overTime = tasks.FindAll(task => task is { IsFinish: true, FinishType: ETaskFinishType.OverTime });
        var open = tasks.FindAll(task => task is { IsFinish: false, FinishType: ETaskFinishType.NotYet });

        // A task's minutes can be raised after it was played, so an over-time task may be within its allowance by now.
        var report = CurrentWeeklyTimeReport;
        report.OnTimeTotal = onTime.Sum(task => task.PlayTime) + overTime.Sum(task => Math.Min(task.PlayTime, task.AllowedSeconds()));
        report.OverTimeTotal = overTime.Sum(task => Math.Max(0, task.PlayTime - task.AllowedSeconds()));
        report.NotYetTimeTotal = open.Sum(task => task.TaskTime);
        report.OnTimeTaskTotal = onTime.Count;
        report.OverTimeTaskTotal = overTime.Count;
        report.TaskTotal = tasks.Count;
        report.PlayedDayOfWeek = [.. report.PlayedDayOfWeek.Union(PlayedDays())];
        UpdateStreakDay();
    }

    public bool CheckPlayedNowDay() => PlayedDays().Contains(Clock.Now.DayOfWeek);

    public void UpdateStreakDay()
    {
        if (!CheckPlayedNowDay())
            return;

        var streak = TimeReportData.StreakData;
        var today = Clock.Today;
        if (string.IsNullOrEmpty(streak.LastDate))
        {
            streak.CurrentStreak = 1;
        }
        else if (NuboGeneral.TryParseExact(streak.LastDate, StreakData.DateFormat, out var lastDay))
        {
            Analytics.LogEvent(AnalysisTag.Time_Report_PlayedTime);
            streak.CurrentStreak = (today - lastDay).Days switch { <= 0 => streak.CurrentStreak, 1 => streak.CurrentStreak + 1, _ => 1 };
        }
        else
        {
            // Written under another culture than the device's present one. Left as it is, it would stop the streak for good.
            Log.Warning($"The last played day \"{streak.LastDate}\" could not be read, so the streak starts again.");
            streak.CurrentStreak = 1;
        }
        streak.SetBestStreak();
        streak.LastDate = today.ToString(StreakData.DateFormat);
    }

    /// <summary>Writes a copy of the current entry over the list's entry for the same week.</summary>
    public void SaveCurrentWeeklyTimeReport()
    {
        var current = CurrentWeeklyTimeReport;
        TimeReportData.WeeklyTimeReportList = TimeReportData.WeeklyTimeReportList.ConvertAll(report =>
            report.WeekOfYearData.CompareWeekOfYearData(current.WeekOfYearData) ? current.DeepCopyWeeklyTimeReport() : report);
    }

    IEnumerable<DayOfWeek> PlayedDays() => TimeRoutineData.RoutineDataOfWeek
        .Where(day => day.RoutineDataOfDay.Any(routine => routine.TaskDataList.Any(task => task.IsFinish)))
        .Select(day => day.DayOfWeek);
}
