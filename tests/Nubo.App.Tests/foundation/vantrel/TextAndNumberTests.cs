/*
 * Checks the helpers that parse, shorten, split and format text, together with those for steps,
 * dates and time spans. They are plain calls with literal inputs, and input that cannot be read
 * gives the caller's default where one is passed. Two kinds of surroundings are varied: the
 * current culture, which must not affect stored dates and authored numbers, and Calendar, which
 * moves the day that Clock reports.
 */
using System.Globalization;

namespace Nubo.App.Tests;

public class TextAndNumberTests : LibraryTest
{
    /// <summary>
    /// Spaces around a number are accepted, letters behind it are not, and a value too large for an
    /// int counts as unreadable instead of overflowing.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData(" -12 ", -12)]
    [InlineData("12a", 7)]
    [InlineData(null, 7)]
    [InlineData("99999999999", 7)]
    public void A_number_that_does_not_parse_gives_the_default(string? text, int expected) =>
        Assert.Equal(expected, Utilities.Parse(text, 7));

    /// <summary>
    /// Decimals are cut off, not rounded: 1999 gives 1K and 1,250,000 gives 1.2M. Negative amounts
    /// keep their digits.
    /// </summary>
    [Theory]
    [InlineData(999, 1, "999")]
    [InlineData(-5000, 1, "-5000")]
    [InlineData(1999, 0, "1K")]
    [InlineData(1500, 1, "1.5K")]
    [InlineData(1_250_000, 1, "1.2M")]
    [InlineData(2_000_000_000, 0, "2B")]
    public void Amounts_are_shortened(int amount, int decimals, string expected) =>
        Assert.Equal(expected, Utilities.MoneyShorter(amount, decimals));

    [Fact]
    public void Texts_are_taken_apart_at_words_numbers_and_markers()
    {
        // Without the flag a space goes only between a small letter and a capital, so "ATest"
        // stays together. With it, the A is also split from the capital that begins a word.
        Assert.Equal("This Is ATest", Utilities.AddSpacesToSentence("ThisIsATest", preserveAcronyms: false));
        Assert.Equal("This Is A Test", Utilities.AddSpacesToSentence("ThisIsATest", preserveAcronyms: true));
        Assert.Equal("Feed  The Cat", Utilities.CapitalizeAllFirstLetters("feed  the cat"));
        Assert.Equal(["a b", "c d", "e"], Utilities.SplitWordsInStringToLines("a b c d e", wordsPerLine: 2));
        // Every dot ends a number, and the last one is left out because it exceeds an int.
        Assert.Equal([1, 2, 10], Utilities.SplitPositiveIntNumbersInString("v1.2.10 (99999999999)"));
        Assert.Equal("1.4", Utilities.GetMiddleTextofString("Update [1.4] now", '[', ']'));
        // Both markers are present but in the wrong order, which gives empty text and no
        // exception.
        Assert.Equal("", Utilities.GetMiddleTextofString("Update ]1.4[ now", '[', ']'));
    }

    [Fact]
    public void A_step_never_passes_its_target()
    {
        // The target is 5 away, so a step of 2.5 covers half of (3, 4). A step of 10 stops at the
        // target.
        Assert.Equal(new Vector2(1.5f, 2), Utilities.NextPosition(Vector2.Zero, 2.5f, new Vector2(3, 4)));
        Assert.Equal(new Vector2(3, 4), Utilities.NextPosition(Vector2.Zero, 10, new Vector2(3, 4)));
    }

    /// <summary>
    /// The cultures differ where it hurts: Thai counts 2024 as 2567, Saudi Arabia may use another
    /// calendar, and German writes a decimal comma.
    /// </summary>
    [Theory]
    [InlineData("en-US")]
    [InlineData("th-TH")]
    [InlineData("de-DE")]
    [InlineData("ko-KR")]
    [InlineData("ar-SA")]
    public void Stored_days_and_authored_numbers_read_the_same_in_every_culture(string culture)
    {
        CultureInfo.CurrentCulture = new CultureInfo(culture);

        Assert.Equal("5/Mar/2024", new DateTime(2024, 3, 5, 14, 3, 9).GetShortDateStringWithFormatDayMonthClearly());
        Assert.Equal(new DateTime(2024, 3, 5), Utilities.Parse("5/Mar/2024", DateTime.MinValue));
        Assert.Equal(DateTime.MaxValue, Utilities.Parse("next week", DateTime.MaxValue));
        Assert.Equal(new Vector3(1.77f, -2, 0.5f), Utilities.StringToVector3("(1.77, -2, 0.5)"));
    }

    [Fact]
    public void Yesterday_goes_by_the_calendar_and_weeks_begin_on_Monday()
    {
        // Two minutes of clock time across New Year would be enough, for only the date counts;
        // nearly 24 hours within one day are not.
        Assert.True(Utilities.IsYesterDay(new DateTime(2023, 12, 31, 23, 59, 0), new DateTime(2024, 1, 1)));
        Assert.False(Utilities.IsYesterDay(new DateTime(2024, 1, 1), new DateTime(2024, 1, 1, 23, 59, 0)));

        // From Tuesday the 5th this leads to Sunday the 10th. A week that began on Sunday would
        // give the 10th, not Monday the 4th.
        Calendar.Advance(TimeSpan.FromDays(5));
        Assert.Equal(DayOfWeek.Sunday, Clock.Now.DayOfWeek);
        Assert.Equal(new DateTime(2024, 3, 4), Utilities.FirstDateOfWeek());
    }

    /// <summary>
    /// Zero parts are skipped, except for the seconds: 3600 gives "1h 0s". With a day present the
    /// seconds are left out, as 90061 shows. A separator replaces the unit letters.
    /// </summary>
    [Theory]
    [InlineData(0, null, "", "0s")]
    [InlineData(3725, null, "", "1h 2m 5s")]
    [InlineData(3600, null, "", "1h 0s")]
    [InlineData(90061, null, "", "1d 1h 1m")]
    [InlineData(65, ":", "00", "01:05")]
    public void Spans_show_the_parts_that_they_have(int seconds, string? join, string format, string expected) =>
        Assert.Equal(expected, Utilities.GetTimeSpanString(TimeSpan.FromSeconds(seconds), join: join, numberFormat: format));
}
