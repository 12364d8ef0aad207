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
        if (culture.DateTimeFormat.Calendar is GregorianCalendar)
            return culture;
        var gregorian = (CultureInfo)culture.Clone();
        gregorian.DateTimeFormat.Calendar =
            culture.OptionalCalendars.OfType<GregorianCalendar>().FirstOrDefault() ?? new GregorianCalendar();
        return CultureInfo.ReadOnly(gregorian);
    }

    /// <summary>The present culture with its own default calendar, in which older versions wrote some dates.</summary>
    public static CultureInfo Native => CultureInfo.GetCultureInfo(CultureInfo.CurrentCulture.Name);
}
