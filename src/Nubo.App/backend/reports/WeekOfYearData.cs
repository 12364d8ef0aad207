using System.Globalization;

namespace Nubo.App;

/// <summary>A week of a calendar year; (0, 0) is no week. A week that spans New Year is two weeks, one in each year.</summary>
public sealed class WeekOfYearData
{
    public int Year;
    public int WeekOfYear;

    /// <summary>The week of a date, by the device culture's first weekday and its rule for the first week.</summary>
    public static WeekOfYearData Of(DateTime date)
    {
        var culture = CultureInfo.CurrentCulture;
        var rules = culture.DateTimeFormat;
        return new() { Year = date.Year, WeekOfYear = culture.Calendar.GetWeekOfYear(date, rules.CalendarWeekRule, rules.FirstDayOfWeek) };
    }

    public static WeekOfYearData Current() => Of(Clock.Now);

    public void ResetWeekOfYearData() => Year = WeekOfYear = 0;

    public WeekOfYearData DeepCopyWeekOfYearData() => (WeekOfYearData)MemberwiseClone();

    public bool CompareWeekOfYearData(WeekOfYearData other) => Year == other.Year && WeekOfYear == other.WeekOfYear;
}
