namespace Nubo.Engine;

/// <summary>Moves one value to an end. It starts from whatever the value is when its delay is over, and eases out.</summary>
public sealed class ValueTween<T> : Tween where T : struct
{
    readonly Func<T> get;
    readonly Action<T> set;
    readonly Func<T, T, float, T> mix;
    readonly T end;
    T? start;

    internal ValueTween(IHasNode? target, Func<T> get, Action<T> set, T end, float seconds, Func<T, T, float, T> mix)
        : base(target, Ease.OutQuad) => (this.get, this.set, this.end, Duration, this.mix) = (get, set, end, seconds, mix);

    private protected override float Duration { get; }

    /// <summary>Gives the start value, and shows it at once.</summary>
    public Tween From(T value)
    {
        start = value;
        set(value);
        return this;
    }

    private protected override void Begin() => start ??= get();
    private protected override void Show(float progress) => set(progress == 1 ? end : mix(start ?? end, end, progress));

    private protected override void Undo(bool showStart)
    {
        if (showStart)
            Show(0);
    }
}
