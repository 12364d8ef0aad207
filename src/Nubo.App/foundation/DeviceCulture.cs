using System.Globalization;

namespace Nubo.App;

/// <summary>The device's culture as the app uses it: its language, digits and first weekday, on the Gregorian calendar.</summary>
public static class DeviceCulture
{
    /// <summary>
    /// Weeks, years and month names are Gregorian everywhere, so that a week number is paired with the year it belongs to and
    /// every device of a family names the same days alike, whatever calendar the culture keeps by default.
    /// </summary>
    public static CultureInfo Gregorian(CultureInfo culture)
    {
        // A culture can only be given a calendar that it offers; one that offers no Gregorian one keeps its own.
        if (culture.DateTimeFormat.Calendar is GregorianCalendar
            || culture.OptionalCalendars.OfType<GregorianCalendar>().FirstOrDefault() is not { } calendar)
            return culture;
        var gregorian = (CultureInfo)culture.Clone();
        gregorian.DateTimeFormat.Calendar = calendar;
        return CultureInfo.ReadOnly(gregorian);
    }

    /// <summary>The present culture with its own default calendar, in which older versions wrote some dates.</summary>
    public static CultureInfo Native => CultureInfo.GetCultureInfo(CultureInfo.CurrentCulture.Name);

    /// <summary>
    /// Reads a day that has passed by the present culture, by the <paramref name="others"/>, and by the culture's own calendar, in
    /// which older versions wrote dates. Its years can be read as far-off Gregorian ones too, so of the readings the latest that
    /// is not after <paramref name="today"/> is taken.
    /// </summary>
    /// <param name="format">An exact form, or null for any that the culture knows.</param>
    public static DateTime? ReadPastDay(string? text, DateTime today, string? format = null, params CultureInfo[] others) =>
        ((CultureInfo[])[CultureInfo.CurrentCulture, .. others, Native])
            .Select(culture => Read(text, format, culture))
            .Where(day => day <= today.Date)
            .Max();

    static DateTime? Read(string? text, string? format, CultureInfo culture) =>
        (format is null
            ? DateTime.TryParse(text, culture, out var day)
            : DateTime.TryParseExact(text, format, culture, DateTimeStyles.None, out day)) ? day : null;
}
