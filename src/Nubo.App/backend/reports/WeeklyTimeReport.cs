namespace Nubo.App;

/// <summary>The totals of one week.</summary>
public sealed class WeeklyTimeReport
{
    /// <summary>Seconds.</summary>
    public int OnTimeTotal;

    /// <summary>Seconds.</summary>
    public int OverTimeTotal;

    /// <summary>Planned minutes, not seconds, of the tasks still open.</summary>
    public int NotYetTimeTotal;
    public int OnTimeTaskTotal;
    public int OverTimeTaskTotal;
    public int TaskTotal;
    public bool ReceiveBonus;
    public WeekOfYearData WeekOfYearData = new();
    public List<DayOfWeek> PlayedDayOfWeek = [];

    public int DoneTasks() => OnTimeTaskTotal + OverTimeTaskTotal;

    /// <summary>Zeroes the totals and the bonus flag; the week and its played days stay.</summary>
    public void InitWeeklyTimeReport()
    {
        OnTimeTotal = OverTimeTotal = NotYetTimeTotal = OnTimeTaskTotal = OverTimeTaskTotal = TaskTotal = 0;
        ReceiveBonus = false;
    }

    public WeeklyTimeReport DeepCopyWeeklyTimeReport()
    {
        var copy = (WeeklyTimeReport)MemberwiseClone();
        copy.WeekOfYearData = WeekOfYearData.DeepCopyWeekOfYearData();
        copy.PlayedDayOfWeek = [.. PlayedDayOfWeek];
        return copy;
    }
}
