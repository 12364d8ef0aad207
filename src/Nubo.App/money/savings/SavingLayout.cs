/*
 * Builds the savings page and adds the SavingView that drives it. The nodes that change later are
 * caught in out variables while the tree is put together, and the initializer at the end hands
 * them to the view. No figures from the book are set here: SavingView.UpdateUI fills them in and
 * shows either the "Set a goal" button or the progress row, never both.
 */
namespace Nubo.App.MoneyScene;

static class SavingLayout
{
    /// <summary>
    /// The bar in the popup already exists and is handed in so that the view can give it the same
    /// fraction as the bar built here. The plus button goes back to the caller because
    /// ViewManager.Init has to wire it. The view gets no btnBack, so with no popup or tutorial open
    /// the back key leads home.
    /// </summary>
    public static SavingView Build(TransactionManager entry, GoalBarItem barInPopup, out PlusButton plus) => MainViewLayout.Page(
            Kit.Header(
                Picture("Money/PiggyBank").Size(192, 176).At(Align.TopRight, -48, -140).Floating(),
                MainViewLayout.TopBar(VIEWS.SAVING, out var account, out var report, out var settings),
                Column(
                    Column(MainViewLayout.Amount("My savings", report, out var amount)).Pad(0, 16, 216, 0),
                    Row(Kit.Icon(MaterialIconKind.Flag, Theme.Purple, 34), Kit.Bold("Set a goal", 26).Tint(Theme.Purple))
                        .Gap(10).Pad(28, 0).Height(72).Hug().Background(Theme.White, Image.Round).Add(new Button()).As(out var setGoal),
                    Row(
                            Column(
                                GoalBarItem.Create(456, Theme.Glass, Theme.White).As(out var bar),
                                Row(
                                    Row(Figure().As(out var currency), Figure().As(out var missing)), Words("to go"),
                                    Spacer(),
                                    Words("Goal"), Figure().As(out var target)).Gap(8)).Grow(),
                            Kit.IconButton(MaterialIconKind.Gift, "Gift").As(out var gift))
                        .Gap(20).Pad(0, 8, 0, 0).As(out var progress)).AlignItems(Align.TopLeft)).Pad(40, 40, 40, 32),
            Column(Kit.Bold("", 34).As(out var title), CalendarButton.Create(560).As(out var period)).Gap(8),
            TransactionListLayout.Build(roomBelow: PlusButton.RoomAbove).As(out var records),
            Kit.EmptyState(MoneyMascot.Pose("Saving"), "No savings yet", "Tap + to feed your piggy bank.").As(out var empty),
            plus = PlusButton.Create(entry))
        .Add(new SavingView
        {
            mEmpty = empty,
            mTextItem = amount,
            mTransactionManager = entry,
            mTransactionController = records,
            txtTitle = title,
            txtAmount = target,
            txtMoney = missing,
            txtCurrency = currency,
            progress = progress,
            btnBalance = account,
            btnSettings = settings,
            btnGoal = setGoal,
            btnGift = gift,
            btnCalendar = period,
            mGoalBarItem = bar,
            mGoalBarItemInPopup = barInPopup,
        });

    /// <summary>
    /// Starts blank; SavingView.ShowProgress writes the text once a goal is set, and until then the
    /// row around it is hidden.
    /// </summary>
    static Text Figure() => Kit.Bold("", 26).Tint(Theme.White);

    static Text Words(string text) => Kit.Caption(text).FontSize(26).Tint(Theme.Lilac);
}
