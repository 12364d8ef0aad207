namespace Nubo.Engine;

/// <summary>
/// What a timed sequence yields. It may also yield null (the next frame), another iterator, a started <see cref="Sequence"/>,
/// a <see cref="Tween"/> or a <see cref="WebRequest"/>.
/// </summary>
public sealed class Wait
{
    // Frame times are floats: without this slack, 30 frames of 1/30 s could fall just short of a second.
    const double Slack = 1e-4;

    readonly Func<Func<bool>> begin;

    Wait(Func<Func<bool>> begin) => this.begin = begin;

    public static Wait NextFrame { get; } = new(() => () => true);

    /// <summary>Until this frame has been laid out and drawn.</summary>
    public static Wait EndOfFrame { get; } = new(() => () => true);

    public static Wait Seconds(float seconds) => Until(() => Time.Elapsed, seconds);
    public static Wait RealSeconds(float seconds) => Until(() => Time.RealElapsed, seconds);

    /// <summary>Until the condition holds, which is first asked in the next frame.</summary>
    public static Wait Until(Func<bool> condition) => new(() => condition);

    /// <summary>Starts the wait and returns the test for its end.</summary>
    internal Func<bool> Begin() => begin();

    static Wait Until(Func<double> clock, float seconds) => new(() =>
    {
        var end = clock() + seconds - Slack;
        return () => clock() >= end;
    });
}
