/*
 * Builds the dialogs around a savings goal: its progress, giving it up, and the promise before a
 * new one. Only looks and texts are set here; the popup components attach the actions when they
 * open.
 */
namespace Nubo.App.MoneyScene;

static class GoalPopupsLayout
{
    /// <summary>
    /// The bar starts at its minimum of 50 out of 440 with no percentage, until SetBarAmount is
    /// called.
    /// </summary>
    public static SavingGoalPopup Progress() => PopupsLayout.Dialog(
            Picture("Image/Feed/GiftBoxPop"),
            Kit.Heading("A gift is waiting!"),
            Kit.Body("Fill the bar to reach your goal\nand win stars."),
            GoalBarItem.Create(440, Theme.Lilac, Theme.Purple).As(out var bar),
            Kit.PrimaryButton("OK").As(out var ok))
        .Add(new SavingGoalPopup { bar = bar, btnOK = ok });

    /// <summary>
    /// Only the quiet button carries out the break; the primary one just closes the dialog.
    /// </summary>
    public static BreakThisSavingPopup Break() => PopupsLayout.Dialog(
            Picture("Money/PiggyBankBroken"),
            Kit.Heading("Break this goal?"),
            Kit.Body("Your savings go back to your account, but you will lose stars."),
            Kit.ButtonRow(Kit.QuietButton("Break it").As(out var stop), Kit.PrimaryButton("Keep it").As(out var keep)))
        .Add(new BreakThisSavingPopup { btnBreak = stop, btnKeepIt = keep });

    public static PromisePopup Promise() => PopupsLayout.Dialog(
            Picture("Money/Promise"),
            Kit.Heading("Make a promise"),
            Kit.Body("Will you keep saving\nuntil you reach your goal?"),
            Kit.ButtonRow(Kit.QuietButton("Not yet").As(out var again), Kit.PrimaryButton("I promise!").As(out var promise)))
        .Add(new PromisePopup { btnPromise = promise, btnAgain = again });
}
