/*
 * Lays out the allowance page and connects its nodes to the AllowanceView, which fills in the
 * values and handles the clicks. The parts for a monthly and a weekly allowance are both built
 * here, and AllowanceView.UpdateUI keeps one of them active. Both are 96 high, so switching leaves
 * the card's height alone.
 */
namespace Nubo.App.MoneyScene;

static class AllowanceLayout
{
    /// <summary>
    /// The weekly row is empty here: AllowanceView.Init calls the btnDow factory once for each day
    /// of the week and adds the results to it. The paid notice starts hidden and is shown only
    /// after PayAllowanceIfDue has returned true.
    /// </summary>
    public static AllowanceView Build() => Kit.Page(
            Kit.TitleBar(Kit.Title("Allowance"), Kit.BackButton().As(out var back)),
            Stack(Picture("Money/Nubo/Earning")).Grow(),
            Row(Picture(Icons.Coin).Size(56), Kit.Label("Today's allowance is in your account!").Tint(Tone.Sun.Ink).Left().Grow())
                .Gap(16).Pad(24, 16).Background(Tone.Sun.Ground, Theme.CardRadius).PopsIn().Hidden().As(out var paid),
            Kit.Card(
                Kit.Label("How much do you get?").Left(),
                AmountField.WithCurrency(out var currency, out var amount)),
            Kit.Card(
                Kit.Label("When do you get it?").Left(),
                Kit.ButtonRow(Kit.AccentButton("Monthly").As(out var monthly), Kit.AccentButton("Weekly").As(out var weekly)),
                Row(
                        Kit.Body("Every month on day").Tint(Theme.Ink).Left().Grow(),
                        Row(
                                Kit.Bold("", 34).Tint(Theme.Purple).Grow().As(out var day),
                                Kit.Icon(MaterialIconKind.ChevronDown, Theme.Purple, 40))
                            .Pad(28, 0, 24, 0).Size(168, Theme.TouchSize).Named("Day of the month").Background(Theme.Lilac, Image.Round)
                            .Add(new Button()).As(out var pickDay))
                    .Height(96).As(out var monthlyPart),
                Row().Height(96).As(out var weeklyPart)),
            Kit.PrimaryButton("Save").Needs("Type a new amount, or pick a new day.").As(out var save))
        .Add(new AllowanceView
        {
            btnBack = back,
            btnMonthly = monthly,
            btnWeekly = weekly,
            btnEvery = pickDay,
            txtMonthlyDay = day,
            btnDow = DayOfWeekItem.Create,
            mMonthlyUI = monthlyPart,
            mWeeklyUI = weeklyPart,
            txtCurrency = currency,
            mInputField = amount,
            btnSave = save,
            imgPanel = paid,
        });
}
