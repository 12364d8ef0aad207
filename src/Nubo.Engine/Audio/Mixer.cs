namespace Nubo.Engine;

/// <summary>
/// Adds up everything that one game is playing. The sound device pulls from it on its own thread; without a device nobody does,
/// and no clip is ever rendered.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 32000;

    const float Knee = 0.8f;

    readonly List<Playback> playbacks = [];
    readonly Lock gate = new();

    /// <summary>Raised on the game's thread for each clip that starts on a source that is not muted.</summary>
    public event Action<AudioClip>? Played;

    /// <summary>True while there is nothing to hear, so that the device can rest.</summary>
    public bool IsSilent
    {
        get
        {
            lock (gate)
                return playbacks.TrueForAll(playback => playback.IsSilent);
        }
    }

    /// <summary>Fills the buffer with the next mono samples, each between -1 and 1. May be called from any thread.</summary>
    public void Mix(Span<float> buffer)
    {
        buffer.Clear();
        lock (gate)
        {
            foreach (var playback in playbacks)
                playback.AddTo(buffer);
            playbacks.RemoveAll(playback => playback.IsOver);
        }

        // Many effects at once are rounded off instead of clipped.
        foreach (ref var sample in buffer)
        {
            if (Math.Abs(sample) > Knee)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh((Math.Abs(sample) - Knee) / (1 - Knee)), sample);
        }
    }

    internal void Add(Playback playback)
    {
        lock (gate)
        {
            playbacks.RemoveAll(other => other.IsOver);
            playbacks.Add(playback);
        }
        if (!playback.Muted)
            Played?.Invoke(playback.Clip);
    }
}
