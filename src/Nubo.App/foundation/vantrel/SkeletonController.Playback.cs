/*
 * Controls which animation a skeleton plays, how fast and up to where. The play methods go through
 * Set, which replaces the current track, and the add methods through Queue, which lines one up
 * behind it. Two optional maps, keyed by animation name, adjust the speed and the end of each
 * animation through handlers on the state's Start event. The animation state can be missing while
 * the skeleton isn't shown: StateOrLog then logs and returns null, whereas State throws.
 */
namespace Nubo.App.Vantrel;

public partial class SkeletonController
{
    const string CantPlay = "Cant play cus the go maybe not active in Hierachy! ";

    /// <summary>
    /// Tells whether the handler is attached, which is tracked apart from the map so that it is
    /// never attached twice.
    /// </summary>
    bool addedSetTimescaleFromDataEvent;
    Dictionary<string, SkeletonTimescaleDuration>? skeletonTimescaleDurations;
    bool addedSetAnimationEndFromDataEvent;
    Dictionary<string, float>? animationEndTimes;

    public TrackEntry? CurrentTrack => skeleton_s.AnimationState?.Current;
    public string? Current => CurrentTrack?.Animation.Name;
    public string? Next => CurrentTrack?.Next?.Animation.Name;
    public bool IsComplete => CurrentTrack is { IsComplete: true };
    public IReadOnlyList<SkeletonAnimation>? Animations => skeleton_s.Data?.Animations;
    /// <summary>
    /// Gives -1 when nothing plays.
    /// </summary>
    public float CurrentTimescale => CurrentTrack?.TimeScale ?? -1;
    /// <summary>
    /// A fraction, not a percentage: 0.5 seconds into an animation that ends at 2 gives 0.25. It is
    /// -1 without a track or with an end of 0, which would otherwise be the divisor.
    /// </summary>
    public float CurrentAnimationPercent => CurrentTrack is { AnimationEnd: not 0 } track ? track.TrackTime / track.AnimationEnd : -1;

    public float SkeletonTimescale
    {
        get => skeleton_s.TimeScale;
        set => skeleton_s.TimeScale = value;
    }

    /// <summary>Gives every animation that starts from now on its speed from this map. Null stops that.</summary>
    public Dictionary<string, SkeletonTimescaleDuration>? TimescaleOnStartData
    {
        set
        {
            // Stored before the early return because the handler reads the field: replacing one
            // map with another needs no new subscription. A running animation keeps its speed
            // until UpdateTimescaleInstant is called.
            skeletonTimescaleDurations = value;
            var wanted = value is not null;
            // If the state is missing, the flag stays as it was, so assigning the map again later
            // retries the subscription.
            if (wanted == addedSetTimescaleFromDataEvent
                || StateOrLog("skeleton_s.AnimationState == null, the go maybe not active in Hierachy! ") is not { } state)
                return;

            if (wanted)
                state.Start += SetTimescaleFromData;
            else
                state.Start -= SetTimescaleFromData;
            addedSetTimescaleFromDataEvent = wanted;
        }
    }

    /// <summary>Ends every animation that starts from now on at its time in this map, which is completed first. Null stops that.</summary>
    public Dictionary<string, float>? AnimationEndData
    {
        set
        {
            // Stored in every case, so a second map takes over despite the warning below. It isn't
            // completed with durations, however, and must itself name each animation that will
            // start.
            animationEndTimes = value;
            switch (value, addedSetAnimationEndFromDataEvent)
            {
                case (null, true):
                    State.Start -= SetAnimatinoEndFromData;
                    break;
                case (null, false):
                    Log.Warning("You have not register the event AnimationEndData yet!");
                    break;
                case (_, true):
                    Log.Warning("You're trying to register the event AnimationEndData twice!");
                    break;
                // Adds the full duration for animations the map doesn't name, since the handler
                // looks each one up. This changes the caller's dictionary but keeps the times it
                // already has.
                case ({ } ends, false):
                    foreach (var animation in Animations!)
                        ends.TryAdd(animation.Name, animation.Duration);
                    State.Start += SetAnimatinoEndFromData;
                    break;
            }
            addedSetAnimationEndFromDataEvent = value is not null;
        }
    }

    AnimationState State => skeleton_s.AnimationState ?? throw new InvalidOperationException($"The skeleton '{Go}' is not shown.");

    public bool NameIsNotExist(string name) => skeleton_s.Data!.FindAnimation(name) is null;

    /// <summary>
    /// A map that is set has to contain the name, or the lookup throws; the skeleton's own duration
    /// is used only when there is no map.
    /// </summary>
    public float Duration(string animation_s) =>
        skeletonTimescaleDurations?[animation_s].Duration ?? Animations!.First(animation => animation.Name == animation_s).Duration;

    /// <summary>
    /// False when the state is missing, or when the animation is already current and may not be
    /// reset.
    /// </summary>
    public bool Play(string name_s, bool resetIfCurrent) => Set(name_s, loop: false, resetIfCurrent, CantPlay) is not null;

    /// <returns>Whether another animation than before plays now.</returns>
    public bool PlayLoop(string name_s, bool resetIfCurrent)
    {
        // Read before Set, which changes the current animation. Restarting the same loop therefore
        // returns false.
        var before = Current;
        return Set(name_s, loop: true, resetIfCurrent, CantPlay) is not null && name_s != before;
    }

    /// <summary>
    /// The action is attached to the new track alone. If Set starts nothing, because the animation
    /// is already current or the state is missing, the action is dropped and never runs.
    /// </summary>
    public void PlayWithCompleteAction(string name_s, Action done_s, bool resetIfCurrent) =>
        Set(name_s, loop: false, resetIfCurrent, "Cant play cuz the go maybe not active in Hierachy! ")?.Complete += _ => done_s();

    public void PlayLoopWithCompleteAction(string name_s, Action done_s, bool resetIfCurrent) =>
        Set(name_s, loop: true, resetIfCurrent, CantPlay)?.Complete += _ => done_s();

    public void Add(string name_s) => Queue(name_s, loop: false);

    public void AddLoop(string name_s) => Queue(name_s, loop: true);

    public void ClearTrack() => StateOrLog("Skeleton.AnimationState is null, so cant clear track of skeleton: ")?.ClearTrack();

    /// <summary>
    /// Applies to the whole state, so it hears later animations too, and throws when the skeleton
    /// isn't shown.
    /// </summary>
    public void AddStartAction(Action<TrackEntry> act_s) => State.Start += act_s;

    public void AddCompleteAction(Action<TrackEntry> act_s) => State.Complete += act_s;

    /// <summary>
    /// Tied to the track that plays now; without one, nothing is attached.
    /// </summary>
    public void AddCompleteActionCurrentTrack(Action<TrackEntry> act_s) => CurrentTrack?.Complete += act_s;

    public void SetToFirstFrameAndTrackTimeScaleZero(bool set)
    {
        if (set)
            CurrentTrack?.TrackTime = 0;
        // Releasing sets the speed to 1, not to what it was before the freeze;
        // UpdateTimescaleInstant brings back the speed from the map.
        CurrentTrack?.TimeScale = set ? 0 : 1;
    }

    /// <summary>
    /// Takes a fraction from 0 to 1: 0.25 of an end at 2 seconds moves to 0.5. Without a track the
    /// right side isn't evaluated.
    /// </summary>
    public void SetPoseAtPercent(float percent) => CurrentTrack?.TrackTime = CurrentTrack.AnimationEnd * Math.Clamp(percent, 0, 1);

    /// <summary>
    /// Builds a new map on each call, or logs and returns null when the skeleton has no data.
    /// </summary>
    public Dictionary<string, SkeletonTimescaleDuration>? GetDefaultTimescaleDurations()
    {
        if (Animations is null)
        {
            var path = Utilities.RootNameGo(Go, includeIndex: true);
            Log.Error($"{GetType().Name}GetDefaultTimescaleDurations - skeleton_s.SkeletonData null at go: {path}");
        }
        return Animations?.ToDictionary(animation => animation.Name, animation => new SkeletonTimescaleDuration(animation.Duration));
    }

    public void UpdateTimescaleInstant()
    {
        if (CurrentTrack is { } track && skeletonTimescaleDurations is not null)
            SetTimescaleFromData(track);
    }

    /// <summary>
    /// Needs a map that contains the track's animation, otherwise the lookup throws inside the
    /// Start event.
    /// </summary>
    public void SetTimescaleFromData(TrackEntry track) => track.TimeScale = skeletonTimescaleDurations![track.Animation.Name].Timescale;

    public void SetAnimatinoEndFromData(TrackEntry track) => track.AnimationEnd = animationEndTimes![track.Animation.Name];

    /// <summary>
    /// Returns the new track, or null when nothing was started, which callers use both as their
    /// result and to skip attaching actions.
    /// </summary>
    TrackEntry? Set(string name, bool loop, bool resetIfCurrent, string failure)
    {
        ArgumentNullException.ThrowIfNull(name);
        return StateOrLog(failure) is { } state && (resetIfCurrent || name != Current) ? state.SetAnimation(name, loop) : null;
    }

    void Queue(string name, bool loop)
    {
        // If the same animation is already next, only its loop flag is changed, so repeated calls
        // don't pile up copies. Entries further back aren't looked at.
        if (CurrentTrack?.Next is { } next && next.Animation.Name == name)
            next.Loop = loop;
        else
            State.AddAnimation(name, loop);
    }

    /// <summary>
    /// The skeleton's name is appended directly to the message, so the text passed in should end
    /// with a space.
    /// </summary>
    AnimationState? StateOrLog(string failure)
    {
        if (skeleton_s.AnimationState is null)
            Log.Error(failure + Go.Name);
        return skeleton_s.AnimationState;
    }
}
