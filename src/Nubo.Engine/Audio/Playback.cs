namespace Nubo.Engine;

/// <summary>One run through a clip. Its source sets the switches on the game's thread, and the mixer reads them on the device's.</summary>
sealed class Playback(AudioClip clip, bool loop)
{
    /// <summary>Every change of volume takes 10 ms; a sudden one would click.</summary>
    const float RampPerSample = 100f / Mixer.SampleRate;

    public volatile bool Muted;
    public volatile bool Paused;
    public volatile bool Stopped;

    volatile float secondsByGameClock;
    volatile bool ranUnheard;
    int position;
    float volume;
    bool begun;

    public AudioClip Clip => clip;

    public bool IsSilent => volume == 0 && WantedVolume == 0;
    public bool IsOver => volume == 0 && Stopped;

    float WantedVolume => Muted || Paused || Stopped ? 0 : 1;

    public void Advance(float seconds)
    {
        if (Paused)
            return;
        ranUnheard |= Muted;
        var reached = secondsByGameClock + seconds;
        if (reached >= clip.Length && !loop)
            Stopped = true;
        else
            secondsByGameClock = reached % clip.Length;
    }

    public void AddTo(Span<float> buffer)
    {
        if (IsSilent)
            return;
        // A muted clip runs on unheard, and comes back where the game's clock has got to.
        if (ranUnheard && volume == 0)
            (position, ranUnheard) = ((int)(secondsByGameClock * Mixer.SampleRate), false);
        if (clip.SamplesIfReady() is not { } samples)
            return;

        var wanted = WantedVolume;
        // An effect starts from silence and needs its sharp attack; a loop may start in the middle of a note.
        if (!begun && !loop && position == 0)
            volume = wanted;
        begun = true;

        foreach (ref var sample in buffer)
        {
            if (position >= samples.Length && loop)
                position = 0;
            volume = Math.Clamp(wanted, volume - RampPerSample, volume + RampPerSample);
            if (position < samples.Length && volume > 0)
                sample += samples[position++] * volume / short.MaxValue;
        }
    }
}
