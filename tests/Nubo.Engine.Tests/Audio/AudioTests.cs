/*
 * Tests the sound engine without a sound device: scores and recordings become clips, a source
 * plays them, and the test itself asks the mixer for samples. Game time moves only through Run,
 * and samples are drawn only by Mix, so a test can let a sound advance without mixing it.
 */
namespace Nubo.Engine.Tests;

public sealed class AudioTests : IDisposable
{
    /// <summary>
    /// Four beats at tempo 120 last two seconds.
    /// </summary>
    static readonly AudioClip TwoSeconds = AudioClip.FromScore("A", "tempo 120\npeak 0.6\nloop\nvoice pad 1\nA4");

    readonly Game game = new(new GameOptions { DataFolder = Path.Combine(Path.GetTempPath(), Path.GetRandomFileName()) });
    /// <summary>
    /// Initialisers run from top to bottom, so the game exists before the source is added to a
    /// scene.
    /// </summary>
    readonly AudioSource source = Scenes.Add(new Node()).Add(new AudioSource { Clip = TwoSeconds });

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_steps_of_a_bar_share_its_time()
    {
        // A bar lasts two seconds, so its steps take 0.5 s in the first bar and 1 s in the second.
        // The dash lengthens A4 to 1 s and carries the chord from 1.5 over the bar line: 0.5 + 1 =
        // 1.5 s. Bb4 then glides up to A5.
        var score = Score.Parse("tempo 60 # slow\nbeats 2\nvoice bell 1\nA4 - . A3+A#4 | - Bb4>A5");

        Assert.Equal(4, score.Length);
        Assert.Equal(
            [(0, 1, 440, 440), (1.5, 1.5, 220, 220), (1.5, 1.5, 466, 466), (3, 1, 466, 880)],
            score.Notes.Select(note => (note.Start, note.Length, Math.Round(note.Pitch), Math.Round(note.EndPitch))));
    }

    [Theory]
    [InlineData("")]
    [InlineData("tempo 0\nvoice bell 1\nA4")]
    [InlineData("voice kazoo 1\nA4")]
    [InlineData("voice bell 1\nH4")]
    [InlineData("loop\nvoice bell 1\nA4 | A4 | A4\nvoice bass 1\nA2 | A2")]
    public void A_bad_score_is_refused(string text) => Assert.Throws<FormatException>(() => AudioClip.FromScore("", text));

    [Fact]
    public async Task A_recording_is_converted_and_other_bytes_are_refused()
    {
        // Half a second of 8 kHz stereo, with the left channel at half height and the right one silent.
        byte[] header = [.. "RIFF\0\0\0\0WAVEfmt "u8, 16, 0, 0, 0, 1, 0, 2, 0, 0x40, 0x1F, 0, 0, 0, 0x7D, 0, 0, 4, 0, 16, 0];
        // 4000 frames of 4 bytes make the 0x3E80 data bytes, and at 0x1F40 = 8000 Hz they last 0.5
        // s. The mean of 0x4000 on the left and 0 on the right is 0x2000.
        var frames = Enumerable.Repeat<byte[]>([0, 0x40, 0, 0], 4000).SelectMany(frame => frame);
        byte[] wav = [.. header, .. "data"u8, 0x80, 0x3E, 0, 0, .. frames];

        var clip = AudioClip.FromBytes(wav)!;

        Assert.Equal(0.5, clip.Length);
        Assert.InRange((await clip.RenderAsync()).Span[100], 0x1FFF, 0x2001);
        Assert.All<byte[]>([[], header, wav[..30], "<html>Not found</html>"u8.ToArray()], bytes => Assert.Null(AudioClip.FromBytes(bytes)));
    }

    [Fact]
    public void A_muted_sound_ends_on_time_and_a_pause_does_not_count()
    {
        source.Mute = true;
        source.Play();
        Run(1.5);
        source.Pause();
        Run(5);
        Assert.False(source.IsPlaying);

        source.Resume();
        // Now 1.5 + 0.25 = 1.75 s have been played; the next 0.5 s passes the end at 2 s. The loop
        // line in the score does not make the source repeat.
        Run(0.25);
        Assert.True(source.IsPlaying);
        Run(0.5);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public async Task A_muted_sound_comes_back_where_it_has_got_to_although_the_device_rested()
    {
        var samples = await TwoSeconds.RenderAsync();
        source.Mute = true;
        source.Play();
        Run(0.25);
        source.Mute = false;
        var mix = new float[1000];

        // Nothing was mixed during the muted quarter second, so the position must come from game
        // time. The last sample, 999, is therefore compared with the clip's sample a quarter
        // second further on.
        game.Audio.Mix(mix);

        Assert.Equal(samples.Span[Mixer.SampleRate / 4 + 999] / (float)short.MaxValue, mix[999], 0.0001);
    }

    [Fact]
    public async Task Overlapping_sounds_never_clip_and_stopping_fades_them_out()
    {
        await TwoSeconds.RenderAsync();
        for (var i = 0; i < 5; i++)
            source.PlayOneShot(TwoSeconds);
        var mix = new float[Mixer.SampleRate];

        game.Audio.Mix(mix);
        // Five copies with a peak of 0.6 could add up to 3, yet the mix has to stay within 1 and
        // still be loud.
        Assert.InRange(mix.Max(Math.Abs), 0.9, 1);

        source.Stop();
        // The buffer still holds the loud mix, so Mix has to overwrite it. The fade is still
        // audible in the first 100 samples and over by sample 400.
        game.Audio.Mix(mix);
        Assert.Contains(mix[..100], sample => sample != 0);
        Assert.All(mix[400..], sample => Assert.Equal(0, sample));
        Assert.True(game.Audio.IsSilent);
    }

    /// <summary>
    /// Steps of a quarter second, rounded up: 0.3 would run two frames, or 0.5 s.
    /// </summary>
    void Run(double seconds)
    {
        for (var frame = 0; frame < seconds * 4; frame++)
            game.Step(0.25);
    }
}
