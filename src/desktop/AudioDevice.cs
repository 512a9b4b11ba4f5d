/*
 * Feeds SDL from the mixer through a native callback. The constructor makes a handle to the mixer,
 * opens a stream that carries it and starts playback. SDL then calls Feed, which turns the handle
 * back into the mixer and mixes what is wanted. Dispose ends the stream before it frees the
 * handle.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Mellowpop.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Mellowpop.Desktop;

/// <summary>Plays the mixer on the system's default output, which asks for samples on a thread of its own.</summary>
public sealed unsafe class AudioDevice : IDisposable
{
    private const int ChunkSamples = 1024;

    private readonly SDL_AudioStream* stream;
    private GCHandle mixerHandle;

    /// <summary>Without a device the game runs silent.</summary>
    public AudioDevice(AudioMixer mixer)
    {
        QuietenAlsa();
        // Native code can't hold a managed reference, so it carries this handle, which also keeps
        // the mixer from being collected.
        mixerHandle = GCHandle.Alloc(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = AudioMixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(mixerHandle));
        }

        // SDL opens the stream paused, so Feed's playback begins only with this resume.
        mixer.HasOutput = stream != null && SDL_ResumeAudioStreamDevice(stream);
        if (!mixer.HasOutput)
        {
            Log.Warning($"There is no sound: {SDL_GetError()}");
        }
    }

    public void Dispose()
    {
        if (stream != null)
        {
            // This closes the device too, so no Feed can look up the handle once it is freed
            // below.
            SDL_DestroyAudioStream(stream);
        }

        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        mixerHandle.Free();
    }

    // Without a sound card ALSA fills the terminal with its own complaints; the log gets SDL's one line instead.
    private static void QuietenAlsa()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&IgnoreComplaint);
        }
    }

    [UnmanagedCallersOnly]
    private static void IgnoreComplaint()
    {
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint handle, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var mixer = (AudioMixer)GCHandle.FromIntPtr(handle).Target!;
        var chunk = stackalloc float[ChunkSamples];
        // For 10,000 bytes, 2,500 samples go out as 1,024, 1,024 and 452; for zero, none.
        for (var wanted = wantedBytes / sizeof(float); wanted > 0; wanted -= ChunkSamples)
        {
            var count = Math.Min(wanted, ChunkSamples);
            mixer.Mix(new Span<float>(chunk, count));
            // SDL copies the samples, so the next pass may overwrite the chunk.
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(float));
        }
    }
}
