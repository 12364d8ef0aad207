namespace Nubo.App.Vantrel;

/// <summary>The speed of one animation, and the playing time that follows from it. Setting either changes the other.</summary>
public class SkeletonTimescaleDuration
{
    readonly float originalDuration;
    float timescale = 1;
    float duration;

    public SkeletonTimescaleDuration(float originalDuration_s)
    {
        originalDuration = originalDuration_s;
        CalcDuration();
    }

    public SkeletonTimescaleDuration(SkeletonTimescaleDuration clone) =>
        (timescale, originalDuration, duration) = (clone.timescale, clone.originalDuration, clone.duration);

    public float Duration
    {
        get => duration;
        set => Timescale = originalDuration / value;
    }

    public float Timescale
    {
        get => timescale;
        set
        {
            timescale = Math.Max(value, 0);
            CalcDuration();
        }
    }

    public void CalcDuration() => duration = timescale == 0 ? float.MaxValue : originalDuration / timescale;
}
