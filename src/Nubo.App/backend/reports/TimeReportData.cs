namespace Nubo.App;

/// <summary>A child's streak, and one report for each week in which their routines were looked at.</summary>
public sealed class TimeReportData
{
    public StreakData StreakData = new();
    public List<WeeklyTimeReport> WeeklyTimeReportList = [];

    /// <summary>A copy for reading: it lists the very same weekly reports.</summary>
    public TimeReportData DeepCopyTimeReportData() =>
        new() { StreakData = StreakData.DeepCopyStreakData(), WeeklyTimeReportList = [.. WeeklyTimeReportList] };
}
