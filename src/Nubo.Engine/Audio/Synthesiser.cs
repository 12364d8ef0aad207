/*
 * Renders each distinct note as decaying sine waves, filtered noise or both, and adds the tones
 * into one float buffer at their start times. Reverberation runs over the whole buffer, tail
 * included; then the tail is folded back for a loop, or cut off after a fade. Normalising comes
 * last, because only then is the loudest sample known.
 */
namespace Nubo.Engine;

/// <summary>Turns a score into samples. The same score always gives the same samples.</summary>
static class Synthesiser
{
    const int Rate = Mixer.SampleRate;
    const double RingOutSeconds = 3;
    const double VibratoHertz = 5.2;

    public static short[] Render(Score score)
    {
        var length = Samples(score.Length);
        // The tail takes what rings past the end. The longest release is 1.2 s, so each tone fits
        // within its 3 s.
        var mix = new float[length + Samples(RingOutSeconds)];
        Dictionary<Note, float[]> tones = [];
        foreach (var note in score.Notes)
        {
            // A tune uses the same few notes over and over, so each is worked out once.
            var shape = note with { Start = 0, Volume = 1 };
            if (!tones.TryGetValue(shape, out var tone))
                tones[shape] = tone = Tone(shape);
            var start = Samples(note.Start);
            for (var i = 0; i < tone.Length; i++)
                mix[start + i] += tone[i] * note.Volume;
        }

        if (score.Room > 0)
            Reverberate(mix, score.Room);

        if (score.Loops)
        {
            // The modulo lets a loop shorter than the tail take it in several passes: a loop of 1
            // s gets three.
            for (var i = length; i < mix.Length; i++)
                mix[i % length] += mix[i];
        }
        else
        {
            FadeOut(mix.AsSpan(0, length), Math.Min(length / 4, Samples(0.3)));
        }
        return Normalise(mix.AsSpan(0, length), score.Peak);
    }

    static float[] Tone(Note note)
    {
        var instrument = note.Instrument;
        var tone = new float[Samples(note.Length + instrument.Release)];
        var phases = Phases(note, tone.Length);
        foreach (var overtone in instrument.Overtones)
        {
            // Too high an overtone would fold back as an unrelated pitch.
            if (overtone.Ratio * Math.Max(note.Pitch, note.EndPitch) > Rate * 0.45)
                continue;
            var volume = overtone.Volume;
            // An infinite decay gives a factor of exactly 1, so such an overtone holds its volume
            // until the release.
            var decay = DecayPerSample(overtone.Decay);
            for (var i = 0; i < tone.Length && volume > 1e-4; i++, volume *= decay)
                tone[i] += (float)(Math.Sin(phases[i] * overtone.Ratio) * volume);
        }
        if (instrument.NoiseDecay > 0)
            AddNoise(tone, note.Pitch, instrument.NoiseDecay);

        var attack = Math.Min(tone.Length, Samples(instrument.Attack));
        for (var i = 0; i < attack; i++)
            tone[i] *= Smooth((float)i / attack);
        FadeOut(tone, Samples(instrument.Release));
        return tone;
    }

    /// <summary>
    /// Gives the fundamental's running angle at each sample. It is summed step by step, so a slide
    /// or vibrato bends the pitch without a jump in the wave.
    /// </summary>
    static double[] Phases(Note note, int count)
    {
        var phases = new double[count];
        var slideSamples = Math.Max(1, Samples(note.Length));
        // An equal ratio per sample: an octave over 0.5 s takes 16000 steps of 2^(1/16000). After
        // the slide, the release rings on at the end pitch.
        var slide = Math.Pow(note.EndPitch / note.Pitch, 1.0 / slideSamples);
        var step = Math.Tau * note.Pitch / Rate;
        var vibrato = note.Instrument.Vibrato;
        for (var i = 1; i < count; i++)
        {
            if (i <= slideSamples)
                step *= slide;
            phases[i] = phases[i - 1] + step * (vibrato > 0 ? 1 + vibrato * Math.Sin(Math.Tau * VibratoHertz * i / Rate) : 1);
        }
        return phases;
    }

    /// <summary>White noise through a wide band-pass filter.</summary>
    static void AddNoise(float[] tone, double pitch, double decaySeconds)
    {
        // The fixed seed keeps the noise the same on every render.
        var random = new Random(1);
        // Capping the pitch at a sixth of the rate holds the tuning at 2 * sin(30°) = 1 or below,
        // which keeps the filter from running away.
        var tuning = 2 * Math.Sin(Math.PI * Math.Min(pitch, Rate / 6.0) / Rate);
        var decay = DecayPerSample(decaySeconds);
        double low = 0, band = 0, volume = 1;
        for (var i = 0; i < tone.Length; i++, volume *= decay)
        {
            low += tuning * band;
            band += tuning * (random.NextDouble() * 2 - 1 - low - 0.8 * band);
            tone[i] += (float)(band * volume);
        }
    }

    /// <summary>Four dulled echoes side by side, smeared by two all-pass filters.</summary>
    static void Reverberate(float[] mix, float amount)
    {
        var wet = new float[mix.Length];
        foreach (var delay in (int[])[953, 1187, 1319, 1459])
        {
            var line = new float[delay];
            var dulled = 0f;
            for (var i = 0; i < mix.Length; i++)
            {
                ref var echo = ref line[i % delay];
                wet[i] += echo / 4;
                dulled += (echo - dulled) * 0.6f;
                // The slot held what was written one delay ago, about 30 ms for 953 samples.
                // Feeding back 0.76 of it, less than 1, makes the echoes die away.
                echo = mix[i] + dulled * 0.76f;
            }
        }
        foreach (var delay in (int[])[163, 397])
        {
            var line = new float[delay];
            for (var i = 0; i < wet.Length; i++)
            {
                ref var echo = ref line[i % delay];
                var fed = wet[i] + echo * 0.5f;
                (wet[i], echo) = (echo - fed * 0.5f, fed);
            }
        }
        for (var i = 0; i < mix.Length; i++)
            mix[i] += wet[i] * amount;
    }

    /// <summary>
    /// The count must not exceed the span's length. The last sample becomes exactly 0.
    /// </summary>
    static void FadeOut(Span<float> samples, int count)
    {
        for (var i = 0; i < count; i++)
            samples[^(i + 1)] *= Smooth((float)i / count);
    }

    /// <summary>
    /// Brings the loudest sample to the peak: if it is 2 and the peak 0.5, a sample of 1 becomes
    /// 0.25 * 32767, or 8192. The tiny floor keeps silence from dividing by zero.
    /// </summary>
    static short[] Normalise(ReadOnlySpan<float> mix, float peak)
    {
        var loudest = 1e-6f;
        foreach (var sample in mix)
            loudest = Math.Max(loudest, Math.Abs(sample));
        var samples = new short[mix.Length];
        for (var i = 0; i < mix.Length; i++)
            samples[i] = (short)MathF.Round(mix[i] / loudest * peak * short.MaxValue);
        return samples;
    }

    /// <summary>
    /// Eases from 0 to 1 with no slope at either end; 0.25 gives about 0.156.
    /// </summary>
    static float Smooth(float t) => t * t * (3 - 2 * t);

    static double DecayPerSample(double seconds) => Math.Exp(-1 / (seconds * Rate));

    static int Samples(double seconds) => (int)Math.Round(seconds * Rate);
}
