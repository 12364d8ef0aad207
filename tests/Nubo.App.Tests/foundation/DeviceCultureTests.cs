/*
 * Checks how stored day texts are read back when the device's culture may have a calendar of its
 * own. ReadPastDay gets the text, a fixed today of 10 March 2026 and sometimes the format it was
 * written in. It has to choose the calendar that gives a sensible past day, or give null.
 */
using System.Globalization;

namespace Nubo.App.Tests;

public sealed class DeviceCultureTests
{
    // Days that older versions wrote under cultures with calendars of their own, beside those written on the Gregorian one.
    [Theory]
    [InlineData("th-TH", "9/\u0E21\u0E35.\u0E04./2569", "d/MMM/yyyy", "2026-03-09")]
    [InlineData("th-TH", "9/\u0E21\u0E35.\u0E04./2026", "d/MMM/yyyy", "2026-03-09")]
    [InlineData("th-TH", "9/3/2569", null, "2026-03-09")]
    [InlineData("th-TH", "2558/03/10", null, "2015-03-10")]
    [InlineData("th-TH", "2015/03/10", null, "2015-03-10")]
    [InlineData("ar-SA", "1436\u200F/05\u200F/19", null, "2015-03-10")]
    [InlineData("ar-SA", "2015/03/10", null, "2015-03-10")]
    [InlineData("fa-IR", "1404/12/18", null, "2026-03-09")]
    [InlineData("fa-IR", "2026/03/09", null, "2026-03-09")]
    [InlineData("en-US", "3/9/2026", null, "2026-03-09")]
    [InlineData("en-US", "3/11/2026", null, null)]
    [InlineData("en-US", "", null, null)]
    public void A_past_day_reads_alike_whichever_calendar_wrote_it(string culture, string text, string? format, string? expected)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = DeviceCulture.Gregorian(CultureInfo.GetCultureInfo(culture));
        try
        {
            var day = DeviceCulture.ReadPastDay(text, new DateTime(2026, 3, 10), format);
            Assert.Equal(expected is null ? null : DateTime.Parse(expected, CultureInfo.InvariantCulture), day);
        }
        finally
        {
            // The culture outlives the method on its thread, so it is put back even when the
            // assertion fails.
            CultureInfo.CurrentCulture = before;
        }
    }
}
