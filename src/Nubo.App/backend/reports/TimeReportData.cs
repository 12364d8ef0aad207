namespace Nubo.App;

/// <summary>A child's streak, and one report for each week in which their routines were looked at.</summary>
public sealed class TimeReportData
{
    public StreakData StreakData = new();
    public List<WeeklyTimeReport> WeeklyTimeReportList = [];

    /// <summary>
    /// The stored report of a week, or null. A week that New Year splits may be stored twice, once under each year: the later entry
    /// holds the whole week, and the bonus counts as taken and a day as played when either half says so.
    /// </summary>
    public WeeklyTimeReport? ReportOfWeek(WeekOfYearData week)
    {
        var halves = WeeklyTimeReportList.FindAll(report => report.WeekOfYearData.IsSameWeekAs(week));
        if (halves.Count <= 1)
            return halves.FirstOrDefault();

        var (earlier, merged) = (halves[0], halves[^1].DeepCopyWeeklyTimeReport());
        if (!earlier.PlayedDayOfWeek.All(merged.PlayedDayOfWeek.Contains))
        {
            // Older versions began the week again on 1 January, so the later half lacks the days played before it.
            merged.OnTimeTotal += earlier.OnTimeTotal;
            merged.OverTimeTotal += earlier.OverTimeTotal;
            merged.OnTimeTaskTotal += earlier.OnTimeTaskTotal;
            merged.OverTimeTaskTotal += earlier.OverTimeTaskTotal;
        }
        merged.ReceiveBonus = halves.Exists(report => report.ReceiveBonus);
        merged.PlayedDayOfWeek = [.. halves.SelectMany(report => report.PlayedDayOfWeek).Distinct()];
        return merged;
    }

    /// <summary>How a week's bonus is named when it is claimed.</summary>
    public static string BonusClaim(WeekOfYearData week) => $"{week.Year}-{week.WeekOfYear}";

    /// <summary>Whether a stored copy of the report has the bonus of the week that <paramref name="claim"/> names taken.</summary>
    public static bool HoldsBonus(string? text, string claim)
    {
        var parts = claim.Split('-');
        if (parts.Length != 2 || !int.TryParse(parts[0], out var year) || !int.TryParse(parts[1], out var week))
            return false;
        var report = Utilities.SafeJsonDeserialize<TimeReportData>(text);
        return report?.ReportOfWeek(new() { Year = year, WeekOfYear = week })?.ReceiveBonus == true;
    }

    /// <summary>A copy for reading: it lists the very same weekly reports.</summary>
    public TimeReportData DeepCopyTimeReportData() =>
        new() { StreakData = StreakData.DeepCopyStreakData(), WeeklyTimeReportList = [.. WeeklyTimeReportList] };
}
