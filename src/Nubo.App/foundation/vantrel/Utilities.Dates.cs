using System.Globalization;

namespace Nubo.App.Vantrel;

public static partial class Utilities
{
    /// <summary>How records write a day: "5/Mar/2024" in American English, and the streak under the device's culture.</summary>
    public const string DatePattern = "d/MMM/yyyy";

    const string DateAndTimePattern = "d/MMM/yyyy HH:mm:ss";

    static readonly CultureInfo StoredDateCulture = CultureInfo.GetCultureInfo("en-US");
    static readonly PerGame<double> _TimeTick = new();

    public static string TodayShortDateStringWithFormatDayMonthClearly => GetShortDateStringWithFormatDayMonthClearly(Clock.Now);

    public static string NowShortDateWithTimeStringWithFormatDayMonthClearly =>
        GetShortDateWithTimeStringWithFormatDayMonthClearly(Clock.Now);

    /// <summary>The form in which records store a day, the same on every device: "5/Mar/2024".</summary>
    public static string GetShortDateStringWithFormatDayMonthClearly(this DateTime dateTime) =>
        dateTime.ToString(DatePattern, StoredDateCulture);

    public static string GetShortDateWithTimeStringWithFormatDayMonthClearly(this DateTime dateTime) =>
        dateTime.ToString(DateAndTimePattern, StoredDateCulture);

    /// <summary>Reads a stored day, an HTTP date as local time, or else any date that the device's culture understands.</summary>
    public static DateTime Parse(this string? value, DateTime defaultValue)
    {
        // The fixed forms go first: a culture with a calendar of its own would accept them too, and read another year.
        if (DateTime.TryParseExact(value, DatePattern, StoredDateCulture, DateTimeStyles.None, out var date))
            return date;
        if (DateTime.TryParseExact(value, "R", StoredDateCulture, DateTimeStyles.None, out date))
            return Clock.ToLocal(date);
        return DateTime.TryParse(value, out date) ? date : defaultValue;
    }

    /// <summary>Reads a time stored in the date-and-time form, also as older versions wrote it under the device's culture.</summary>
    public static bool TryParseDateAndTime(string? value, out DateTime time) =>
        DateTime.TryParseExact(value, DateAndTimePattern, StoredDateCulture, DateTimeStyles.None, out time)
        || DateTime.TryParseExact(value, DateAndTimePattern, CultureInfo.CurrentCulture, DateTimeStyles.None, out time);

    public static bool IsYesterDay(DateTime oldDateTime, DateTime newDateTime) => (newDateTime.Date - oldDateTime.Date).Days == 1;

    /// <summary>The ISO 8601 week number, which is not the one that marks routine weeks.</summary>
    public static int GetWeekOfYear(DateTime time) => ISOWeek.GetWeekOfYear(time);

    /// <summary>The Monday of the current week.</summary>
    public static DateTime FirstDateOfWeek()
    {
        var today = Clock.Today;
        return today.AddDays(-(((int)today.DayOfWeek + 6) % 7));
    }

    /// <summary>Writes a span as "1h 2m 5s", or like a clock when <paramref name="join"/> takes the place of the units.</summary>
    public static string GetTimeSpanString(
        TimeSpan timeSpan, bool showDays = false, bool showHours = false, bool showMinutes = false,
        string? join = null, string numberFormat = "")
    {
        var text = "";
        if (timeSpan.Days > 0 || showDays)
            Append(timeSpan.Days, "d ", join);
        if (timeSpan.Hours > 0 || showDays || showHours)
            Append(timeSpan.Hours, "h ", join);
        if (timeSpan.Minutes > 0 || showDays || showHours || showMinutes)
            Append(timeSpan.Minutes, "m ", join);
        if (timeSpan.Days == 0 && timeSpan.Seconds >= 0)
            Append(timeSpan.Seconds, "s ", "");
        return text.TrimIsNullOrEmpty() ? "0s" : text.Trim();

        void Append(int number, string unit, string? joint) => text += number.ToString(numberFormat) + (join.IsValid() ? joint : unit);
    }

    public static string GetTimeSpanString(int seconds, bool showDays = false, bool showHours = false, bool showMinutes = false) =>
        GetTimeSpanString(TimeSpan.FromSeconds(seconds), showDays, showHours, showMinutes);

    /// <summary>A month in the device's language. A <paramref name="year"/> of 0 means the current one.</summary>
    public static string? GetMonthName(int month, int year = 0, string format = "MMMM")
    {
        if (month is >= 1 and <= 12)
            return new DateTime(year > 0 ? year : Clock.Now.Year, month, 1).ToString(format);
        LogError("(GetMonthName) error!");
        return null;
    }

    /// <summary>A stopwatch shared by all callers: starts it, or gives the real seconds since it was started.</summary>
    public static float TimeTick(bool isStart)
    {
        if (isStart)
            _TimeTick.Value = Time.RealElapsed;
        return (float)(Time.RealElapsed - _TimeTick.Value);
    }

    /// <summary>Asks the server for the time, and answers once: with <paramref name="defaultValue"/> when that fails.</summary>
    public static IEnumerator GetInternetTime_CRT(Action<DateTime> onFinish, DateTime defaultValue)
    {
        var server = NuboApp.Server;
        while (!server.IsCompleted)
            yield return null;

        var request = server.IsCompletedSuccessfully ? WebRequest.Get(server.GetAwaiter().GetResult().AbsoluteUri) : null;
        yield return request;
        onFinish(Parse(request?.Header("date"), defaultValue));
    }
}
