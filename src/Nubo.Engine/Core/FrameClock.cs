namespace Nubo.Engine;

enum FrameKind { Ordinary, AfterGap }

sealed class FrameClock
{
    public const float FixedDelta = 0.02f;
    const double LongestFrame = 1.0 / 3;
    const double ShortestGap = 2;

    double fixedBacklog;

    public long Frame { get; private set; }
    public float Delta { get; private set; }
    public double Elapsed { get; private set; }
    public double RealElapsed { get; private set; }
    public float Scale { get; set; } = 1;

    public FrameKind Advance(double seconds)
    {
        // A gap is reported as pause and resume. The app catches up by itself, so the gap must not count as frame time too.
        var isGap = seconds >= ShortestGap;
        Frame++;
        RealElapsed += seconds;
        Delta = isGap ? 0 : (float)Math.Min(seconds, LongestFrame) * Scale;
        Elapsed += Delta;
        fixedBacklog += Delta;
        return isGap ? FrameKind.AfterGap : FrameKind.Ordinary;
    }

    public bool TakeFixedStep()
    {
        if (fixedBacklog < FixedDelta)
            return false;
        fixedBacklog -= FixedDelta;
        return true;
    }

    /// <summary>How far the wall clock is set back while the pause that opens a gap is reported.</summary>
    public TimeSpan Backdate { get; set; }
}
