/*
 * Lays out the settings page and adds the SettingsView that gives its rows their actions. The
 * currency row is put together by hand because its caption must be handed to the view, which
 * rewrites it in UpdateUI after a currency is picked. The other two rows have fixed texts, so only
 * their buttons are passed on.
 */
namespace Nubo.App.MoneyScene;

static class SettingsLayout
{
    public static SettingsView Build() => Kit.Page(
            Kit.TitleBar(Kit.Title("Settings"), Kit.BackButton().As(out var back)),
            Kit.Card(
                Kit.ListRow(
                    Kit.IconTile(MaterialIconKind.Cash, Tone.Mint),
                    Kit.Label("Currency"),
                    Kit.Caption().As(out var currency),
                    Kit.Icon(MaterialIconKind.ChevronRight, Theme.Muted)).Add(new Button()).As(out var currencyRow),
                Kit.Divider(),
                Kit.MenuRow(MaterialIconKind.Wallet, Tone.Violet, "Allowance", detail: "How much you get, and when").As(out var allowance),
                Kit.Divider(),
                Kit.MenuRow(MaterialIconKind.Flag, Tone.Sun, "Saving goal", detail: "What you are saving for").As(out var goal))
                .Gap(8).Pad(32, 16),
            Spacer(),
            Picture("Money/Nubo/NuboAboveMoney").Height(360),
            Spacer())
        .Add(new SettingsView
        {
            btnBack = back,
            txtCurrency = currency,
            btnCurrency = currencyRow,
            btnAllowanceSetting = allowance,
            btnGoalSetting = goal,
        });
}
