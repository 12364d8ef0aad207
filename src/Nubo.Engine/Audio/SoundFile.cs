/*
 * Turns the bytes of a WAV or MP3 file into mono 16-bit samples at the mixer's rate. Both decoders
 * produce interleaved floats, which are then averaged to one channel and resampled. Null stands
 * for input that could not be used.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using NLayer;

namespace Nubo.Engine;

/// <summary>Decodes recorded sound into what the mixer plays: one channel at its sample rate.</summary>
static class SoundFile
{
    /// <summary>
    /// An eighth of the mixer's rate, so a frame never grows into more than 8 samples. It also
    /// keeps a rate of zero out of the division.
    /// </summary>
    const int LowestRate = 4000;

    public static short[]? Decode(byte[] bytes) => bytes.AsSpan().StartsWith("RIFF"u8) ? DecodeWav(bytes) : DecodeMp3(bytes);

    static short[]? DecodeWav(ReadOnlySpan<byte> file)
    {
        var format = Chunk(file, "fmt "u8);
        // Lets through 16-bit PCM alone: format tag 1, then 16 bits a sample after ten skipped
        // bytes. A missing chunk is empty and fails here too.
        if (format is not [1, 0, var channels, 0, _, _, _, _, _, _, _, _, _, _, 16, 0, ..])
            return null;
        var samples = MemoryMarshal.Cast<byte, short>(Chunk(file, "data"u8)).ToArray();
        var rate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        return Convert([.. samples.Select(sample => sample / (float)short.MaxValue)], channels, rate);
    }

    static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> id)
    {
        for (var at = 12; at + 8 <= file.Length;)
        {
            // A size that overruns the file is cut to what is left.
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(file[(at + 4)..]), file.Length - at - 8);
            if (file[at..].StartsWith(id))
                return file.Slice(at + 8, size);
            // Chunks are padded to an even length, so one of 5 bytes takes up 6.
            at += 8 + size + size % 2;
        }
        return [];
    }

    static short[]? DecodeMp3(byte[] bytes)
    {
        try
        {
            using var file = new MpegFile(new MemoryStream(bytes));
            List<float> samples = [];
            var block = new float[4096];
            while (file.ReadSamples(block, 0, block.Length) is > 0 and var count)
                samples.AddRange(block.AsSpan(0, count));
            return Convert(samples, file.Channels, file.SampleRate);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // The decoder reports damaged input with exceptions of many kinds.
            return null;
        }
    }

    static short[]? Convert(List<float> interleaved, int channels, int rate)
    {
        if (channels < 1 || rate < LowestRate)
            return null;

        var mono = interleaved.Chunk(channels).Select(frame => frame.Average()).ToArray();
        var samples = new short[(long)mono.Length * Mixer.SampleRate / rate];
        for (var i = 0; i < samples.Length; i++)
        {
            // At 44100 Hz, sample 1 lies at 1.378: 0.622 of frame 1 plus 0.378 of frame 2. The
            // last frame is its own neighbour.
            var position = (double)i * rate / Mixer.SampleRate;
            var before = (int)position;
            var sample = float.Lerp(mono[before], mono[Math.Min(before + 1, mono.Length - 1)], (float)(position - before));
            samples[i] = (short)(Math.Clamp(sample, -1, 1) * short.MaxValue);
        }
        return samples;
    }
}
