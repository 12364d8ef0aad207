namespace Nubo.Engine;

/// <summary>Tweens, waits and calls, one after another. A looped chain restarts; it does not run backwards.</summary>
public sealed class TweenChain : Tween
{
    readonly List<(float At, Tween Step)> steps = [];
    float length;

    internal TweenChain(IHasNode? target)
        : base(target, Ease.Linear)
    {
    }

    private protected override float Duration => length;

    public TweenChain Then(Tween step) => Insert(length, step);

    /// <summary>Starts together with the step before.</summary>
    public TweenChain Also(Tween step) => Insert(steps.Count == 0 ? 0 : steps[^1].At, step);

    public TweenChain Wait(float seconds)
    {
        length += seconds;
        return this;
    }

    public TweenChain Insert(float at, Tween step)
    {
        step.IsStep = true;
        steps.Add((at, step));
        length = Math.Max(length, at + step.TotalDuration);
        return this;
    }

    private protected override void BeginNextPass() => Undo(showStart: false);

    private protected override void Show(float progress)
    {
        foreach (var (at, step) in steps)
        {
            if (!IsDone && (progress == 1 || progress * length >= at))
                step.Seek(progress == 1 ? step.TotalDuration : progress * length - at);
        }
    }

    private protected override void Undo(bool showStart)
    {
        // Last to first, so that the earliest start value of a property is the one that stays.
        for (var i = steps.Count - 1; i >= 0; i--)
            steps[i].Step.Reset(showStart);
    }
}
