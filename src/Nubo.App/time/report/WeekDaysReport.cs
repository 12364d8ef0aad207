namespace Nubo.App;

/// <summary>Marks the weekdays on which a task was finished.</summary>
public sealed class WeekDaysReport : Component
{
    public void SetPlayedDayOfWeek(List<DayOfWeek> played)
    {
        foreach (var marker in Node.FindAll<ReportDayToggleControl>(includeHidden: true))
        {
            if (played.Contains(marker.m_DayOfWeek))
                marker.SetEnableReportDay();
            else
                marker.SetDisableReportDay();
        }
    }
}
