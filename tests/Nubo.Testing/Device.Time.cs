namespace Nubo.Testing;

public sealed partial class Device
{
    /// <summary>As if the tutorials of the time screens had been read by whoever plays on this device.</summary>
    public Device WithTimeTutorialsRead() =>
        ForEveryPlayer(() => Array.ForEach(Enum.GetValues<TimeTutorial.ETutorial>(), kind => Prefs.SetInt(TimeTutorial.PreferenceOf(kind), 1)));

    /// <summary>Jumps to the routine board, with no tutorial in the way.</summary>
    public Device OnRoutineBoard() => WithTimeTutorialsRead().Open(Constants.LANEK_TIMELOBBY_SCENE).Settle();
}
