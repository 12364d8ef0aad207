namespace Nubo.App.MoneyScene;

/// <summary>The text form of the days in the money book.</summary>
static class BookDate
{
    public static string Write(DateTime day) => Utilities.GetShortDateStringWithFormatDayMonthClearly(day);

    /// <summary>A missing or unreadable day is today.</summary>
    public static DateTime Read(string? text) => Utilities.Parse(text, Clock.Today);
}
