using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Nubo.Testing;

public sealed partial class Device
{
    const double Patience = 20;

    /// <summary>What the server pushes takes real time, which simulated time can outrun.</summary>
    static readonly TimeSpan RealGrace = TimeSpan.FromSeconds(4);

    /// <summary>Whether a scene is loading, a request is under way or the loading circle is up.</summary>
    public bool IsBusy =>
        Read(() => Scenes.IsLoading || Game.PendingWork > 0 || Game.HasPosted || TotalUIController.Instance.Circle.IsWaiting);

    public Device Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Household.Step(Household.FrameSeconds);
        Game.MakeCurrent();
        return this;
    }

    public Device Wait(double seconds) => Frames((int)Math.Round(seconds / Household.FrameSeconds));

    /// <summary>Waits until a text that contains <paramref name="text"/>, or a node of that name, is in sight.</summary>
    public Device WaitFor(string text, double seconds = Patience) => WaitUntil(() => Sees(text), seconds, $"\"{text}\" to show");

    public Device WaitUntilGone(string text, double seconds = Patience) => WaitUntil(() => !Sees(text), seconds, $"\"{text}\" to go");

    public Device WaitForScene(string scene, double seconds = Patience) => WaitUntil(() => SceneName == scene, seconds, scene).Settle();

    public Device WaitUntil(Func<bool> condition, double seconds = Patience, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = 0.0; waited < seconds; waited += Household.FrameSeconds)
        {
            if (Read(condition))
                return this;
            Frames(1);
        }
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < RealGrace; Thread.Sleep(10))
        {
            if (Read(condition))
                return this;
            Household.Step(0);
        }
        throw Failure($"Waited {seconds} s in vain for {what}.");
    }

    /// <summary>Waits until the app has not been busy for a few frames.</summary>
    public Device Settle()
    {
        var calmFrames = 0;
        return WaitUntil(() => (calmFrames = IsBusy ? 0 : calmFrames + 1) > 3, what: "the app to come to rest");
    }

    /// <summary>Turns the calendar without any time passing in the app.</summary>
    public Device MoveClock(TimeSpan by)
    {
        Household.Clock.AdjustTime(Household.Clock.GetUtcNow() + by);
        return Frames(1);
    }

    public Device MoveClockTo(DateTime local) => MoveClock(Read(() => Clock.ToUtc(local) - Clock.UtcNow));

    /// <summary>The machine sleeps: the app hears of a pause and a resume.</summary>
    public Device Sleep(TimeSpan duration)
    {
        Household.Step(duration.TotalSeconds);
        return Frames(1);
    }
}
