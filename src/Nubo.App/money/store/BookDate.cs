using System.Collections.Concurrent;

namespace Nubo.App.MoneyScene;

/// <summary>The text form of the days in the money book.</summary>
static class BookDate
{
    // Every pass over the book reads each record's day, and a long book has far fewer days than records.
    static readonly ConcurrentDictionary<string, DateTime> Days = new();

    public static string Write(DateTime day) => Utilities.GetShortDateStringWithFormatDayMonthClearly(day);

    /// <summary>A missing or unreadable day is today.</summary>
    public static DateTime Read(string? text)
    {
        if (text is not null && Days.TryGetValue(text, out var known))
            return known;
        var day = Utilities.Parse(text, Clock.Today);
        // Only the stored form means the same day in every culture.
        return Write(day) == text ? Days[text] = day : day;
    }
}
