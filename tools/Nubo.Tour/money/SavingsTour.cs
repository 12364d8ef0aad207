/*
 * Walks the savings screen from an empty account through setting a goal, its tutorial, saving
 * towards it, editing it and breaking it. One device carries the whole chain, so each step needs
 * the screen and the money that the step before left behind.
 */
namespace Nubo.Tour;

sealed class SavingsTour : Tour
{
    const double UntilToastsAreGone = 8;

    public override void Walk()
    {
        using var mia = Device.SignedIn("Mia", stars: 200, scene: Device.EmptyScene).AtHomeWithMoney();
        Snap(mia.Enter("Earning", "100", "Birthday").Tap("Savings"), "empty", UntilToastsAreGone);
        Snap(mia.Enter("Saving", "12.5").Tap("Set a goal"), "savings-join", UntilToastsAreGone);
        Snap(mia.Confirm("Okay, I got it"), "new-goal");
        Snap(mia.Type("Name your goal", "A red bike with a loud bell").Type("Amount", "80").Tap("3 Months").Tap("Save"), "promise");
        // The stored preference has to go before the promise is confirmed, because the three
        // tutorial snaps follow from that tap.
        Snap(mia.Do(() => Prefs.Delete(PlayerPreferences.Key("MoneySetGoalTutorial"))).Confirm("I promise!"), "tutorial-1");
        Snap(mia.Tap("Next"), "tutorial-2");
        Snap(mia.Tap("Next"), "tutorial-3");
        // Two savings are entered back to back, so the wait is doubled to 16.
        Snap(mia.Tap("Got it!").Enter("Saving", "20").Enter("Saving", "10"), "goal", UntilToastsAreGone * 2);
        Snap(mia.Tap("Gift"), "gift");
        Snap(mia.Confirm("OK").Tap("Goal bar"), "edit-goal");
        Snap(mia.Tap("Due day"), "due-day");
        Snap(mia.Tap("OK").Tap("Break this Goal"), "break");
        Snap(mia.Confirm("Break it").Confirm("Later").Tap("Earlier"), "ended-goal", UntilToastsAreGone * 2);
        Snap(mia.Tap("Saving3"), "ended-goal-row", after: 0.3);
    }
}
