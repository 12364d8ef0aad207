namespace Nubo.Engine;

/// <summary>
/// A sound. Its length is known at once; its samples are made on a worker thread when a sound device first needs them, and kept.
/// A clip never changes, so games may share it.
/// </summary>
public sealed class AudioClip
{
    readonly Lazy<Task> rendering;
    volatile short[]? samples;

    AudioClip(string name, double length, Func<short[]> render)
    {
        Name = name;
        Length = (float)length;
        rendering = new(() => Task.Run(() => samples = render()));
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    /// <summary>Reads a text score; see <see cref="Score"/> for the format.</summary>
    /// <exception cref="FormatException">The text is not a score.</exception>
    public static AudioClip FromScore(string name, string text)
    {
        var score = Score.Parse(text);
        return new AudioClip(name, score.Length, () => Synthesiser.Render(score));
    }

    /// <summary>Decodes an MP3 or 16-bit WAV file; null when the bytes are neither.</summary>
    public static AudioClip? FromBytes(byte[] bytes, string name = "") =>
        SoundFile.Decode(bytes) is { Length: > 0 } decoded
            ? new AudioClip(name, (double)decoded.Length / Mixer.SampleRate, () => decoded)
            : null;

    /// <summary>The mono samples, at <see cref="Mixer.SampleRate"/>.</summary>
    public async Task<ReadOnlyMemory<short>> RenderAsync()
    {
        await rendering.Value.ConfigureAwait(false);
        return samples;
    }

    /// <summary>Never waits: the first call sets the rendering going, and the answer is null until that is done.</summary>
    internal short[]? SamplesIfReady()
    {
        _ = rendering.Value;
        return samples;
    }

    public override string ToString() => Name;
}
