/*
 * Lets SDL pull sound from a Mixer whenever its output runs low. TryOpen creates the mixer, opens
 * the device and gives the mixer to the stage, whose pauses then stop and resume the device. SDL
 * calls Fill on a thread of its own, while the game holds the same mixer.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Cubby.Desktop;

/// <summary>Feeds a mixer to the system's audio output, and falls silent while the game is paused.</summary>
sealed unsafe class Speaker : IDisposable
{
    const int BlockSamples = 512;

    readonly SDL_AudioStream* stream;
    GCHandle<Mixer> mixer;

    Speaker(SDL_AudioStream* stream, GCHandle<Mixer> mixer)
    {
        this.stream = stream;
        this.mixer = mixer;
    }

    /// <summary>Null when there is no audio device; the game is then silent.</summary>
    public static Speaker? TryOpen(Stage stage)
    {
        // The handle keeps the mixer alive and gives native code a pointer-sized value by which
        // Fill finds it again.
        var mixer = new GCHandle<Mixer>(new());
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = 1,
            freq = Mixer.SampleRate,
        };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
                &format,
                &Fill,
                GCHandle<Mixer>.ToIntPtr(mixer)
            )
            : null;
        if (stream is null)
        {
            Log.Info($"No sound: {SDL_GetError()}");
            mixer.Dispose();
            return null;
        }

        stage.Provide(mixer.Target);
        var speaker = new Speaker(stream, mixer);
        stage.PauseChanged += speaker.SetPaused;
        // SDL opens the device paused, so no sound would come without this.
        speaker.SetPaused(false);
        return speaker;
    }

    public void Dispose()
    {
        // The stream goes first: once it is destroyed Fill is no longer called, and only then may
        // the handle that Fill reads be freed.
        SDL_DestroyAudioStream(stream);
        mixer.Dispose();
    }

    void SetPaused(bool paused) =>
        _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(nint mixer, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        var block = stackalloc float[BlockSamples];
        // Rounds up to whole blocks of 2048 bytes: a need of 3000 puts in 4096, and the stream
        // keeps the surplus for later. A need of 0 mixes nothing.
        for (; neededBytes > 0; neededBytes -= BlockSamples * sizeof(float))
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockSamples * sizeof(float));
        }
    }
}
