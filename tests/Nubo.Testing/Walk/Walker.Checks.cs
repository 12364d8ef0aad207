namespace Nubo.Testing;

// What must hold before every step.
sealed partial class Walker
{
    void WaitForTheCircle() => device.WaitUntil(() => !IsLoading, Patience, "the loading circle to go");

    void Look()
    {
        var before = controls;
        controls = device.Read(Control.InReach);
        stepsWithoutChange = KeysOf(before).SequenceEqual(KeysOf(controls)) ? stepsWithoutChange + 1 : 0;

        static IEnumerable<string> KeysOf(List<Control> controls) =>
            controls.Where(control => !control.Node.IsUnder(ToastManager.Target)).Select(control => control.Key);
    }

    void CheckForAWayOn()
    {
        if (controls.Count == 0 && !isSlow)
        {
            device.WaitUntil(() => AsksForARestart || (!IsLoading && Control.InReach().Count > 0), Patience, "anything to press");
            Look();
        }
        if (stepsWithoutChange < 12 + controls.Count)
            return;

        EndTrouble();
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
            Look();
            return stepsWithoutChange == 0 || AsksForARestart;
        }
    }

    static void CheckNumbers()
    {
        if (Scenes.FindAll<Text>().FirstOrDefault(text => text.Value.Contains("NaN") || text.Value.Contains('∞')) is { } broken)
            throw new InvalidOperationException($"{broken.Node} shows \"{broken.Value}\".");
    }
}
