using System.Globalization;

namespace Nubo.App;

/// <summary>A week of a calendar year; (0, 0) is no week. A week that spans New Year is two weeks, one in each year.</summary>
public sealed class WeekOfYearData
{
    public int Year;
    public int WeekOfYear;

    static readonly GregorianCalendar Gregorian = new();

    /// <summary>The Gregorian week of a date, by the device culture's first weekday and its rule for the first week.</summary>
    public static WeekOfYearData Of(DateTime date) => Of(date, Gregorian);

    public static WeekOfYearData Current() => Of(Clock.Now);

    /// <summary>
    /// The week of a date as older versions numbered it: by the culture's own calendar, which need not be Gregorian, though paired
    /// with the Gregorian year.
    /// </summary>
    public static WeekOfYearData ByNativeCalendar(DateTime date) => Of(date, DeviceCulture.Native.Calendar);

    public bool IsValid => Year > 0;

    static WeekOfYearData Of(DateTime date, Calendar calendar)
    {
        var rules = CultureInfo.CurrentCulture.DateTimeFormat;
        return new() { Year = date.Year, WeekOfYear = calendar.GetWeekOfYear(date, rules.CalendarWeekRule, rules.FirstDayOfWeek) };
    }

    public void ResetWeekOfYearData() => Year = WeekOfYear = 0;

    public WeekOfYearData DeepCopyWeekOfYearData() => (WeekOfYearData)MemberwiseClone();

    public bool CompareWeekOfYearData(WeekOfYearData other) => Year == other.Year && WeekOfYear == other.WeekOfYear;
}
