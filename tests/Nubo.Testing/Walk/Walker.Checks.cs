/*
 * Stops a walk that is stuck or shows a broken number. Look refreshes the shared list of controls
 * and counts the looks in a row that found the same keys. CheckForAWayOn reads that count and,
 * once it is high, taps one control after another until something changes, or throws.
 */
namespace Nubo.Testing;

// What must hold before every step.
sealed partial class Walker
{
    void WaitForTheCircle() => device.WaitUntil(() => !IsLoading, Patience, "the loading circle to go");

    void Look()
    {
        var before = controls;
        controls = device.Read(Control.InReach);
        // Keys are compared in order and without toasts, so a toast that comes or goes does not
        // count as a change.
        stepsWithoutChange = KeysOf(before).SequenceEqual(KeysOf(controls)) ? stepsWithoutChange + 1 : 0;

        static IEnumerable<string> KeysOf(List<Control> controls) => controls.Where(IsNoToast).Select(control => control.Key);
    }

    static bool IsNoToast(Control control) => !control.Node.IsUnder(ToastManager.Target);

    // A toast passes by itself; a popup that celebrates for a few seconds takes no press until it has gone.
    void WaitForSomethingToPress()
    {
        device.WaitUntil(() => AsksForARestart || (!IsLoading && Control.InReach().Exists(IsNoToast)), Patience, "anything to press");
        Look();
    }

    void CheckForAWayOn()
    {
        if (!controls.Exists(IsNoToast) && !isSlow)
            WaitForSomethingToPress();
        // With 8 controls in reach, the search begins once the count is 20.
        if (stepsWithoutChange < 12 + controls.Count)
            return;

        EndTrouble();
        // Exists keeps going through the list it started with, although each try puts a new list
        // in controls.
        if (!HasMovedOn() && !controls.Exists(LeadsOn))
            throw new InvalidOperationException("Nothing on this screen leads on.");

        bool LeadsOn(Control control)
        {
            Note($"look for a way on at {control}");
            device.TapAt(control.Place);
            return HasMovedOn();
        }

        bool HasMovedOn()
        {
            device.Wait(1.5).WaitUntil(() => !ToastManager.Target.Active, Patience * 4, "the toasts to end");
            WaitForSomethingToPress();
            // The wait above ends in Look, which sets the count to zero when the keys differ.
            return stepsWithoutChange == 0 || AsksForARestart;
        }
    }

    static void CheckNumbers()
    {
        if (Scenes.FindAll<Text>().FirstOrDefault(text => text.Value.Contains("NaN") || text.Value.Contains('∞')) is { } broken)
            throw new InvalidOperationException($"{broken.Node} shows \"{broken.Value}\".");
    }
}
