namespace Nubo.App;

/// <summary>The report tab: a member's weeks and money, to look at only.</summary>
public sealed class KidReportController : WeeklyReportPages
{
    public void ShowKidReport(TimeReportData timeReportData) => ShowThisWeek(timeReportData);
}
