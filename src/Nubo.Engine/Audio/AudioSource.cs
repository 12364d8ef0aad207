namespace Nubo.Engine;

/// <summary>
/// Plays one clip at a time, and any number of one-shots over it. It keeps time by the game's clock, so a sound ends on time when it is
/// muted or there is no device. Hiding its node stops it.
/// </summary>
public sealed class AudioSource : Component
{
    readonly List<Playback> playbacks = [];
    Playback? current;

    /// <summary>What <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether the next <see cref="Play"/> repeats its clip until it is stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>A muted source plays on unheard.</summary>
    public bool Mute
    {
        get;
        set
        {
            field = value;
            playbacks.ForEach(playback => playback.Muted = value);
        }
    }

    /// <summary>Whether the clip or a one-shot has begun and is neither over nor paused.</summary>
    public bool IsPlaying => playbacks.Exists(playback => !playback.Paused);

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        current?.Stopped = true;
        playbacks.RemoveAll(playback => playback.Stopped);
        current = Clip is null ? null : Begin(Clip, Loop);
    }

    public void PlayOneShot(AudioClip clip) => Begin(clip, loop: false);

    public void Pause() => playbacks.ForEach(playback => playback.Paused = true);

    /// <summary>Goes on from where <see cref="Pause"/> left off. It does not start a source that is stopped.</summary>
    public void Resume() => playbacks.ForEach(playback => playback.Paused = false);

    public void Stop()
    {
        playbacks.ForEach(playback => playback.Stopped = true);
        playbacks.Clear();
    }

    protected override void OnUpdate()
    {
        foreach (var playback in playbacks)
            playback.Advance(Time.Delta);
        playbacks.RemoveAll(playback => playback.Stopped);
    }

    protected override void OnHidden() => Stop();

    Playback? Begin(AudioClip clip, bool loop)
    {
        if (!IsRunning)
            return null;
        var playback = new Playback(clip, loop) { Muted = Mute };
        playbacks.Add(playback);
        Game.Audio.Add(playback);
        return playback;
    }
}
