/*
 * Builds the money scene's three tutorials from fixed pages, each with a text and a sample picture
 * made from the app's own controls. The sample amounts and bars are constants; only the currency
 * symbol comes from the book. Each method passes its pages through Build, which returns the
 * component so that its owner can call ShowUnlessSeen.
 */
using static Nubo.App.MoneyScene.MoneyTutorial;

namespace Nubo.App.MoneyScene;

/// <summary>The pages of the money tutorials.</summary>
static class MoneyTutorials
{
    public static MoneyTutorial Account() => Build(
        ETutorial.MoneyAccount,
        new("Your money", "The big number shows how much money you have.", Amount("My money", 25), Mascot.Waving, Theme.Purple),
        new("Write it down", "Tap the plus when you get, spend or save money. You earn stars for it!", Kit.AddButton("Plus")),
        new("Allowance day", "Set your allowance. On its day, tap the countdown to collect it.",
            Kit.Chip("Allowance D-3", Tone.White), Mascot.Cheering, Theme.Purple));

    public static MoneyTutorial Savings() => Build(
        ETutorial.MoneySavings,
        new("Your piggy bank", "Money that you put aside waits for you here.", Amount("My savings", 10), Mascot.Happy, Theme.Purple),
        new("Dream of something", "Set a goal: what you want, what it costs, and by when.",
            Kit.Chip("Set a goal", Tone.White, MaterialIconKind.Flag), Mascot.Thinking, Theme.Purple),
        new("Little by little", "Tap the plus to move money from your account to your savings.", Kit.AddButton("Plus")));

    public static MoneyTutorial SetGoal() => Build(
        ETutorial.MoneySetGoal,
        new("Watch it grow", "The bar fills up each time you save.", Bar(0.4f), Mascot.Happy),
        new("Change of plan?", "Tap the bar to change your goal, or to stop it.", Bar(0.7f)),
        new("Reach your goal", "Fill the bar in time to win stars. Your savings then move to your account.", Bar(1), Mascot.Cheering));

    /// <summary>
    /// The kind selects the preference key that remembers a finished tutorial, so no two tutorials
    /// may share one. A new ETutorial value also needs its own case in MoneyTutorial.SeenKey, or it
    /// falls into the default and shares the key of MoneySetGoal.
    /// </summary>
    static MoneyTutorial Build(ETutorial kind, params TutorialPage[] pages)
    {
        var tutorial = new MoneyTutorial { m_ETutorial = kind };
        Kit.Tutorial(tutorial, pages);
        return tutorial;
    }

    /// <summary>
    /// The symbol is read once, when the tutorial is built.
    /// </summary>
    static Node Amount(string caption, int amount) =>
        Column(Kit.Body(caption).Tint(Theme.Lilac), Kit.Bold($"{Amounts.Symbol}{amount}", 88).Tint(Theme.White));

    /// <summary>
    /// The share runs from 0 to 1 and feeds both the fill and the label: 0.4 fills two fifths of
    /// the bar and prints "40%", rounded to a whole percent.
    /// </summary>
    static Node Bar(float share)
    {
        var bar = Kit.ProgressBar(out var fill, Theme.Yellow, height: 40);
        fill.FillAmount = share;
        return Row(bar.Grow(), Kit.Label($"{share * 100:0}%"), Picture("Money/GoalFlag").Height(88)).Gap(16);
    }
}
