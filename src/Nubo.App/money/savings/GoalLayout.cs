/*
 * Builds the page on which a savings goal is named, priced and dated, and passes its parts to
 * GoalView, which fills them in each time it opens. The grid for the quick periods is left empty
 * here; GoalView fills it during Init through the Period factory.
 */
namespace Nubo.App.MoneyScene;

static class GoalLayout
{
    /// <summary>
    /// The break button is passed twice, as the button to press and as mOption, the node that
    /// GoalView shows only while there is a goal. The due day has no text node of its own: it is
    /// the caption of the button that opens the calendar.
    /// </summary>
    public static GoalView Build() => Kit.Page(
            Kit.TitleBar(Kit.Title("Saving goal"), Kit.BackButton().As(out var back)),
            Row(
                Column(Kit.Heading("What are you\nsaving for?").Left()).Grow(),
                Picture(MoneyMascot.Pose("Saving")).Size(300, 220)).Grow(),
            Stack(Kit.Field("Name your goal", MaterialIconKind.Flag, limit: 30).As(out var title), Picture().As(out var frame))
                .Height(Theme.ButtonHeight),
            Kit.Card(
                Kit.Label("How much does it cost?").Left(),
                AmountField.WithCurrency(out var currency, out var amount),
                Kit.Hint().As(out var already)).Gap(12).Pad(32, 24),
            Kit.Card(
                Kit.Label("By when?").Left(),
                Row(
                    Kit.Body().Lines(1).Grow(0.7f).As(out var start),
                    Kit.Icon(MaterialIconKind.ArrowRight, Theme.Muted, 40),
                    Kit.PillButton("", Tone.Quiet, icon: MaterialIconKind.CalendarMonth).Height(Theme.TouchSize).Grow().Named("Due day")
                        .As(out var end)).Gap(20),
                Grid(3, 80, 12).As(out var periods)).Pad(32, 24, 32, 32),
            Kit.ButtonRow(
                Kit.PillButton("Break this Goal", Tone.Rose).Pad(16, 0).As(out var stop),
                Kit.PrimaryButton("Save").Needs("Fill in or change the name and the amount first.").As(out var save)))
        .Add(new GoalView
        {
            btnBack = back,
            txtStartDate = start,
            txtEndDate = end.Caption,
            txtAlready = already,
            txtCurrency = currency,
            imgRect = frame,
            btnEndDate = end,
            btnMonths = Period,
            periods = periods,
            btnSave = save,
            btnBreakTheSaving = stop,
            mInputTitle = title,
            mInputAmount = amount,
            mOption = stop,
            m_MoneySetGoalTutorial = MoneyTutorials.SetGoal(),
        });

    /// <summary>
    /// Called once for each quick period. The label is blank until QuickDateItem.Init receives the
    /// number of months, and the button's own target serves as the item's image.
    /// </summary>
    static QuickDateItem Period()
    {
        var button = Box(Tone.Violet.Ground, Image.Round).Holding(Kit.Bold("", 28).As(out var label)).Node.Add(new Button());
        return button.Node.Add(new QuickDateItem { txt = label, img = button.Target, btn = button });
    }
}
