/*
 * Builds the account view's node tree and hands its parts to the BalanceView that drives them. The
 * out variables are filled while the tree is put together, and the initializer at the end passes
 * them on, so a part must be captured in the tree before the view can use it. BalanceView.Init
 * gives the savings, settings, allowance and month buttons their handlers, while the report button
 * goes to the TextItem through MainViewLayout.Amount.
 */
namespace Nubo.App.MoneyScene;

static class BalanceLayout
{
    /// <summary>
    /// "Set allowance" and the countdown share one row because BalanceView.UpdateCountdown shows
    /// just one of them at a time. The plus button is assigned inside the argument list, so that it
    /// lies in the page and still reaches the caller.
    /// </summary>
    public static BalanceView Build(TransactionManager entry, out PlusButton plus) => MainViewLayout.Page(
            Kit.Header(
                Picture(Mascot.Pale).Size(256, 240).At(Align.BottomRight, -24, 20).Floating(),
                Picture(Icons.Coin).Size(48).At(Align.BottomRight, -236, 208).Floating(),
                MainViewLayout.TopBar(VIEWS.ACCOUNT, out var savings, out var report, out var settings),
                Column(
                    MainViewLayout.Amount("My money", report, out var amount),
                    Row(
                        Pill(Kit.Icon(MaterialIconKind.Wallet, Theme.Purple, 34), Kit.Bold("Set allowance", 26).Tint(Theme.Purple))
                            .As(out var setAllowance),
                        // The countdown's own ground is see-through, so white lies under it.
                        Row(Pill(Kit.Bold("Allowance", 26), Kit.Bold("", 26).As(out var days)).As(out var dDay))
                            .Background(Theme.White, Image.Round).As(out var countdown))).Pad(0, 16, 240, 0)).Pad(40, 40, 40, 32),
            CalendarButton.Create().As(out var month),
            TransactionListLayout.Build(roomBelow: PlusButton.RoomAbove).As(out var records),
            Kit.EmptyState(
                    Resources.Sprite("Money/Nubo/Earning"), "No records this month", "Tap + to write down what\nyou got, spent or saved.")
                .As(out var empty),
            plus = PlusButton.Create(entry))
        .Add(new BalanceView
        {
            mEmpty = empty,
            mTextItem = amount,
            mTransactionManager = entry,
            mTransactionController = records,
            countdown = countdown,
            txtDday = days,
            btnDday = dDay,
            btnSaving = savings,
            btnSettings = settings,
            btnAllowance = setAllowance,
            btnCalendar = month,
            m_MoneyAccountTutorial = MoneyTutorials.Account(),
            m_MoneySavingsTutorial = MoneyTutorials.Savings(),
        });

    /// <summary>
    /// Add comes last because it yields the Button that is returned.
    /// </summary>
    static Button Pill(params IEnumerable<Node?> content) =>
        Row(content).Gap(10).Pad(28, 0).Height(72).Background(Theme.White, Image.Round).Add(new Button());
}
