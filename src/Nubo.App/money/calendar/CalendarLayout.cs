/*
 * Builds the calendar popup and gives its controller the month title, the arrows, the Today button
 * and an empty grid of days. CalendarController fills that grid by calling Day until it has its 42
 * cells, then reuses them for each month.
 */
namespace Nubo.App.MoneyScene;

static class CalendarLayout
{
    public static CalendarPopup Build()
    {
        var ok = Kit.PrimaryButton("OK");
        // GetNames lists Sunday first, as DayOfWeek counts from 0, so each heading stands over the
        // column where the controller puts that weekday.
        var calendar = Column(
                Stack(
                    Kit.Bold("", 40).As(out var month),
                    Kit.IconButton(MaterialIconKind.ChevronLeft, "Previous month", tone: Tone.Violet).At(Align.Left).As(out var previous),
                    Kit.IconButton(MaterialIconKind.ChevronRight, "Next month", tone: Tone.Violet).At(Align.Right).As(out var next))
                    .Height(Theme.TouchSize),
                Grid(7, 48, 0, Enum.GetNames<DayOfWeek>().Select(day => Kit.Caption(day[..3]).Node)),
                Grid(7, Theme.TouchSize, 0).As(out var days),
                Kit.ButtonRow(Kit.QuietButton("Today").As(out var today), ok))
            .Gap(16).Add(new CalendarController
            {
                mDayItem = Day,
                grid = days,
                txtDate = month,
                btnToday = today,
                btnLeft = previous,
                btnRight = next,
            });
        return PopupsLayout.Sheet(new CalendarPopup { btnOk = ok, mCalendarController = calendar }, calendar);
    }

    /// <summary>
    /// The ring for today is separate from the disc, so a cell can show today and the chosen day at
    /// once.
    /// </summary>
    static DayItem Day()
    {
        var cell = Stack(
            Circle(Theme.White, 80).As(out var disc),
            Ring(Theme.Purple, 80, 4).As(out var today),
            Kit.Label().As(out var number));
        return cell.Add(new DayItem { txtDay = number, imgBg = disc, imgToday = today, btnItem = cell.Add(new Button()) });
    }
}
