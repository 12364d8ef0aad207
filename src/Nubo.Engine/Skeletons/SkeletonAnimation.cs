namespace Nubo.Engine;

/// <summary>What an animation can change about a bone. A pose holds one value for each channel of each bone.</summary>
public enum BoneChannel
{
    X,
    Y,
    Turn,
    Width,
    Height,
    Show,
}

/// <summary>A named movement: timelines that replace the rest values of some bone channels.</summary>
public sealed record SkeletonAnimation(string Name, float Duration, IReadOnlyList<BoneTimeline> Timelines);

/// <summary>The keys of one channel of one bone, in time order.</summary>
public sealed record BoneTimeline(int Bone, BoneChannel Channel, (float Time, float Value)[] Keys)
{
    /// <summary>Eases from key to key; <see cref="BoneChannel.Show"/> jumps.</summary>
    public float ValueAt(float time)
    {
        var next = 0;
        while (next < Keys.Length && Keys[next].Time <= time)
            next++;

        if (next == 0)
            return Keys[0].Value;
        var from = Keys[next - 1];
        if (next == Keys.Length || Channel == BoneChannel.Show)
            return from.Value;

        var to = Keys[next];
        var progress = (time - from.Time) / (to.Time - from.Time);
        return from.Value + (to.Value - from.Value) * progress * progress * (3 - 2 * progress);
    }
}
