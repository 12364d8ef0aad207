namespace Nubo.App.Tests;

static class MoneyTest
{
    public const int StarsAtFirst = 200;

    /// <summary>A signed-in child who has not opened the money scene yet. Today is Tuesday, 10 March 2026.</summary>
    public static Device Mia(Household? household = null) =>
        Device.SignedIn("Mia", StarsAtFirst, Device.EmptyScene, household: household);

    /// <summary>The stars won or lost so far, once every reward toast has had its turn.</summary>
    public static int StarsGained(this Device device) =>
        device.WaitUntil(() => !ToastManager.Target.Active, seconds: 60).Settle().StarsOnServer - StarsAtFirst;

    public static int StarsFor(params string[] actions) =>
        actions.Select(ScoreSystem.Get).Sum(reward => reward.earnStars - reward.loseStars);
}
