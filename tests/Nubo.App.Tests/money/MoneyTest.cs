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

    /// <summary>How far apart two colours are for the eye, from 1:1 to 21:1, as the usual readability guides measure it.</summary>
    public static float Contrast(Color a, Color b)
    {
        var (one, other) = (Luminance(a), Luminance(b));
        return (Math.Max(one, other) + 0.05f) / (Math.Min(one, other) + 0.05f);
    }

    static float Luminance(Color color) => 0.2126f * Linear(color.R) + 0.7152f * Linear(color.G) + 0.0722f * Linear(color.B);

    static float Linear(float channel) => channel <= 0.03928f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
