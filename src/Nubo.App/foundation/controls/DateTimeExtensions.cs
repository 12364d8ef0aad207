using System.Globalization;

namespace Nubo.App;

public static class DateTimeExtensions
{
    static readonly Calendar _gc = Calendar.ReadOnly(new GregorianCalendar());

    /// <summary>Weeks start on Monday, and week 1 holds 1 January.</summary>
    public static int GetWeekOfYear(this DateTime time) => _gc.GetWeekOfYear(time, CalendarWeekRule.FirstDay, DayOfWeek.Monday);

    /// <summary>How many Mondays the month has had so far.</summary>
    public static int GetWeekOfMonth(this DateTime time)
    {
        var first = new DateTime(time.Year, time.Month, 1);
        return time.GetWeekOfYear() - first.GetWeekOfYear() + (first.DayOfWeek == DayOfWeek.Monday ? 1 : 0);
    }
}
