/*
 * Builds the birthday picker: three wheels in a panel, the animation that opens it, and the
 * DateOfBrithControl that drives both.
 */
namespace Nubo.App;

static class DateOfBirthLayout
{
    const int Years = 100;

    /// <summary>The month, day and year wheels under their names, for a card or a sheet. The caller adds the OK button.</summary>
    public static DateOfBrithControl Picker()
    {
        var month = Kit.Wheel("Month wheel", Numbers(12));
        // There are 31 days whatever the month, since the wheels do not know of each other; the
        // control resolves a day that the month lacks.
        var day = Kit.Wheel("Day wheel", Numbers(31));
        // The labels start blank because DateOfBrithYearItemControl fills them on creation: item 0
        // is this year and item 99 the year 99 years ago.
        var year = Kit.Wheel("Year wheel", Enumerable.Repeat("", Years));
        year.With(new DateOfBrithYearItemControl { m_ZoomPickerScrollContent = year.Content });

        var panel = Column(
                Row(Heading("Month"), Heading("Day"), Heading("Year")).Pad(16, 0),
                Kit.Wheels(month, day, year))
            .Gap(8);
        var entrance = new TweenAnimation(_ => panel.ScaleTo(1, 0.28f).From(0.8f).Eased(Ease.OutBack));
        // Hiding the picker deactivates the panel, so it must be made active again whenever the
        // animation starts, or a replay would not be seen.
        entrance.Started.Wire(() => panel.Active = true);

        return Stack(panel).Named("Birthday picker").With(entrance).Add(new DateOfBrithControl
        {
            m_BackgroundObject = panel,
            m_MonthPickerScroll = month,
            m_DayPickerScroll = day,
            m_YearPickerScroll = year,
            m_TweeningAnimation = entrance,
        });
    }

    static Node Heading(string name) => Kit.Bold(name, 26).Tint(Theme.Muted).Grow();

    /// <summary>
    /// The control reads the chosen labels back with int.Parse, so they must stay plain numbers.
    /// </summary>
    static IEnumerable<string> Numbers(int count) => Enumerable.Range(1, count).Select(number => $"{number}");
}
