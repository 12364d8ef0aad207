namespace Nubo.Engine;

/// <summary>One playing or queued animation.</summary>
public sealed class TrackEntry(SkeletonAnimation animation, bool loop)
{
    /// <summary>Raised when the animation reaches its end; a loop raises it on every round.</summary>
    public event Action<TrackEntry>? Complete;

    public SkeletonAnimation Animation => animation;
    public TrackEntry? Next { get; internal set; }
    public bool Loop { get; set; } = loop;
    public float TimeScale { get; set; } = 1;
    public float TrackTime { get; set; }
    public float AnimationEnd { get; set; } = animation.Duration;
    public bool IsComplete => TrackTime >= AnimationEnd;

    /// <summary>For a queued entry: how long it waits after the entry before it has completed.</summary>
    internal float Delay { get; init; }

    internal float AnimationTime => Loop && AnimationEnd > 0 ? TrackTime % AnimationEnd : Math.Min(TrackTime, AnimationEnd);
    internal int Rounds => Loop && AnimationEnd > 0 ? (int)(TrackTime / AnimationEnd) : IsComplete ? 1 : 0;
    internal float? CompletedAt { get; set; }

    internal void RaiseComplete() => Complete?.Invoke(this);
}

/// <summary>Plays animations on a skeleton, one at a time, blending briefly from each into the next.</summary>
public sealed class AnimationState(Skeleton skeleton)
{
    const float MixSeconds = 0.2f;

    float[]? poseBefore;
    float mixTime;

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Complete;

    public TrackEntry? Current { get; private set; }

    /// <summary>Replaces whatever plays or is queued.</summary>
    public TrackEntry SetAnimation(string name, bool loop) => Begin(new TrackEntry(Find(name), loop));

    /// <summary>Queues an animation behind the last one. With nothing playing it starts at once.</summary>
    public TrackEntry AddAnimation(string name, bool loop, float delay = 0)
    {
        var entry = new TrackEntry(Find(name), loop) { Delay = delay };
        if (Current is not { } last)
            return Begin(entry);
        while (last.Next is not null)
            last = last.Next;
        return last.Next = entry;
    }

    /// <summary>Stops playing and leaves the skeleton in its present pose.</summary>
    public void ClearTrack() => Current = null;

    public void Advance(float seconds)
    {
        if (Current is not { } entry)
            return;

        var rounds = entry.Rounds;
        entry.TrackTime += seconds * entry.TimeScale;
        // A stopped entry shows exactly its own pose, rather than hanging halfway through the blend.
        mixTime = entry.TimeScale == 0 ? MixSeconds : mixTime + seconds;
        skeleton.Pose(entry.Animation, entry.AnimationTime, poseBefore, mixTime / MixSeconds);

        if (entry.Rounds > rounds)
        {
            if (entry.Next is not null)
                entry.CompletedAt ??= entry.TrackTime;
            entry.RaiseComplete();
            Complete?.Invoke(entry);
        }

        var endedAt = entry.Loop ? entry.CompletedAt : entry.AnimationEnd;
        if (Current == entry && entry.Next is { } next && entry.TrackTime >= endedAt + next.Delay)
            Begin(next);
    }

    TrackEntry Begin(TrackEntry entry)
    {
        poseBefore = Current is null ? null : skeleton.CopyPose();
        mixTime = 0;
        Current = entry;
        Start?.Invoke(entry);
        return entry;
    }

    SkeletonAnimation Find(string name) =>
        skeleton.Data.FindAnimation(name) ?? throw new ArgumentException($"The skeleton has no animation \"{name}\".", nameof(name));
}
