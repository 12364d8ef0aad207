namespace Nubo.Engine;

public enum LoopKind { Restart, BackAndForth }

/// <summary>
/// A change over time. It plays from the moment it is made, goes on while its target is hidden, dies with its target
/// and lands exactly on its end value.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;
    const float Slack = 1e-4f;

    readonly TweenRunner runner = Game.Current.Tweens;
    double position;
    float delay;
    int loops = 1;
    int passesDone;
    LoopKind loopKind;
    bool begun;
    bool paused;
    Action? started;
    Action? passCompleted;
    Action? completed;

    private protected Tween(IHasNode? target, Easing easing)
    {
        (Target, Curve) = (target, easing);
        runner.Add(this);
    }

    public IHasNode? Target { get; }

    /// <summary>Whether it has completed or was killed.</summary>
    public bool IsDone { get; private set; }

    public bool IsPlaying => !IsDone && !paused;

    /// <summary>The whole length with delay and loops, in seconds.</summary>
    public float TotalDuration => loops < 0 ? float.PositiveInfinity : delay + Duration * loops;

    /// <summary>Set for a step of a <see cref="TweenChain"/>, which moves it instead of the runner.</summary>
    internal bool IsStep { get; set; }

    private protected abstract float Duration { get; }
    Easing Curve { get; set; }

    /// <summary>Asked after every callback, since that may have killed or rewound the tween.</summary>
    bool IsUnderWay => begun && !IsDone;

    public static ValueTween<float> To(IHasNode? target, Func<float> get, Action<float> set, float end, float seconds) =>
        new(target, get, set, end, seconds, float.Lerp);

    public static ValueTween<Vector2> To(IHasNode? target, Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds) =>
        new(target, get, set, end, seconds, Vector2.Lerp);

    /// <summary>Calls <paramref name="show"/> with a progress that runs from 0 to 1, evenly unless eased.</summary>
    public static Tween Progress(IHasNode? target, float seconds, Action<float> show) =>
        To(target, () => 0, show, 1, seconds).Eased(Ease.Linear);

    /// <summary>A delayed call that, unlike a timed sequence, survives hiding.</summary>
    public static Tween After(IHasNode? target, float seconds, Action action) => Chain(target).Wait(seconds).OnComplete(action);

    public static TweenChain Chain(IHasNode? target) => new(target);

    public Tween Eased(Easing easing) => Set(() => Curve = easing);
    public Tween Delayed(float seconds) => Set(() => delay = seconds);

    /// <summary>Each way of a back-and-forth counts as one pass.</summary>
    public Tween Looped(int passes = Forever, LoopKind kind = LoopKind.Restart) => Set(() => (loops, loopKind) = (passes, kind));

    public Tween OnStart(Action? action) => Set(() => started += action);
    public Tween OnPassComplete(Action? action) => Set(() => passCompleted += action);
    public Tween OnComplete(Action? action) => Set(() => completed += action);

    public void Pause() => paused = true;

    /// <summary>Goes on after a pause or a rewind.</summary>
    public void Play() => paused = false;

    /// <summary>Goes back to the start values and pauses, also after it was done.</summary>
    public void Rewind()
    {
        Reset(showStart: true);
        paused = true;
        runner.Add(this);
    }

    /// <summary>Stops where it is; or, with <paramref name="complete"/>, jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && loops >= 0)
            Seek(TotalDuration);
        IsDone = true;
    }

    internal void Advance(float seconds)
    {
        if (Target is { IsDestroyed: true })
            Kill();
        else if (!paused)
            Seek(position + seconds);
    }

    internal void Seek(double time)
    {
        if (IsDone)
            return;
        position = time;
        if (time < delay)
            return;
        if (!begun)
        {
            begun = true;
            Begin();
            started?.Invoke();
        }

        var ends = time >= TotalDuration - Slack || Duration <= 0;
        var pass = ends ? Math.Max(0, loops - 1) : (int)((time - delay) / Duration);
        while (passesDone < pass && IsUnderWay)
        {
            ShowPass(passesDone++, 1);
            passCompleted?.Invoke();
            BeginNextPass();
        }
        if (IsUnderWay)
            ShowPass(pass, ends ? 1 : (float)((time - delay) / Duration - pass));

        if (!ends || !IsUnderWay)
            return;
        IsDone = true;
        passCompleted?.Invoke();
        completed?.Invoke();
    }

    internal void Reset(bool showStart)
    {
        Undo(showStart && begun);
        (position, passesDone, begun, IsDone) = (0, 0, false, false);
    }

    private protected virtual void Begin() { }
    private protected virtual void BeginNextPass() { }
    private protected abstract void Show(float progress);
    private protected abstract void Undo(bool showStart);

    void ShowPass(int pass, float t)
    {
        if (loopKind == LoopKind.BackAndForth && pass % 2 == 1)
            t = 1 - t;
        Show(t is <= 0 or >= 1 ? Math.Clamp(t, 0, 1) : Curve(t));
    }

    Tween Set(Action change)
    {
        change();
        return this;
    }
}
