/*
 * Opens an SDL stream on the default speakers whose callback, Feed, has the mixer fill blocks of
 * samples. The callback finds the mixer through a GCHandle, which lasts from the constructor to
 * Dispose. If no stream opens, the app goes on without sound.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Nubo.Desktop;

/// <summary>Feeds a mixer to the system's speakers, from a thread of the sound system.</summary>
sealed unsafe class SoundDevice : IDisposable
{
    const int BlockSamples = 512;

    readonly SDL_AudioStream* stream;
    GCHandle<Mixer> mixer;

    public SoundDevice(Mixer mixer)
    {
        this.mixer = new GCHandle<Mixer>(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(this.mixer));

        if (stream is null)
            Log.Info($"Running without sound: {SDL_GetError()}");
        else
            SDL_ResumeAudioStreamDevice(stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint handle, SDL_AudioStream* stream, int bytesWanted, int _)
    {
        var mixer = GCHandle<Mixer>.FromIntPtr(handle).Target;
        // Whole blocks are queued: for 5000 bytes wanted, three of 2048 are sent, and the surplus
        // waits in the stream.
        var block = stackalloc float[BlockSamples];
        // A stream that runs dry plays silence, and at less cost than converting our zeros.
        for (; bytesWanted > 0 && !mixer.IsSilent; bytesWanted -= BlockSamples * sizeof(float))
        {
            mixer.Mix(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockSamples * sizeof(float));
        }
    }

    public void Dispose()
    {
        // The stream goes first, so that Feed no longer runs when its handle is freed.
        if (stream is not null)
            SDL_DestroyAudioStream(stream);
        mixer.Dispose();
    }
}
