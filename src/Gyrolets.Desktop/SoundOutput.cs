using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Gyrolets.Engine.Audio;
using Gyrolets.Platform;
using Microsoft.Extensions.Logging;
using SDL;
using static SDL.SDL3;

namespace Gyrolets.Desktop;

/// <summary>Feeds the default sound device from a mixer. Open it before the first frame; with no device it stays silent.</summary>
internal sealed unsafe class SoundOutput : IDisposable
{
    private const int BlockSamples = 512 * AudioClip.Channels;

    /// <summary>ALSA and PulseAudio, whose servers PipeWire stands in for too.</summary>
    private static readonly string[] SoundLibraries = ["libasound.so.2", "libpulse.so.0"];

    private readonly AudioMixer mixer;
    private readonly bool started;
    private GCHandle<AudioMixer> handle;
    private SDL_AudioStream* stream;

    public SoundOutput(AudioMixer mixer, ILogger log)
    {
        this.mixer = mixer;
        handle = new GCHandle<AudioMixer>(mixer);
        QuietAlsa();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioClip.Channels, freq = AudioClip.SampleRate };
        started = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        if (started)
        {
            stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, GCHandle<AudioMixer>.ToIntPtr(handle));
        }

        mixer.HasOutput = stream is not null && SDL_ResumeAudioStreamDevice(stream);
        if (!mixer.HasOutput)
        {
            log.LogInformation("Playing without sound: {Reason}", Reason());
        }
    }

    public void Dispose()
    {
        if (!handle.IsAllocated)
        {
            return;
        }

        mixer.HasOutput = false;

        // This waits for a running callback, so the handle is not freed under it.
        SDL_DestroyAudioStream(stream);
        stream = null;
        handle.Dispose();
        if (started)
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        }
    }

    /// <summary>
    /// ALSA writes every step of a failed open to the terminal, eight lines with no sound card; the log tells the reason in
    /// one. The library stays loaded, so that SDL finds it with this handler still set.
    /// </summary>
    private static void QuietAlsa()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad(SoundLibraries[0], out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(
                &IgnoreAlsa);
        }
    }

    /// <summary>Takes the fixed arguments of ALSA's variadic handler, which is all that a handler that says nothing needs.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreAlsa(nint file, int line, nint function, int error, nint format)
    {
    }

    /// <summary>SDL tells only of the last driver that it tried, which is rarely one that anybody installs.</summary>
    private static string? Reason() => OperatingSystem.IsLinux() && !SystemLibraries.AnyLoads(SoundLibraries)
        ? $"this system has neither {SoundLibraries[0]} nor {SoundLibraries[1]}"
        : SDL_GetError();

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint user, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        var mixer = GCHandle<AudioMixer>.FromIntPtr(user).Target;
        float* block = stackalloc float[BlockSamples];
        for (int left = neededBytes; left > 0; left -= BlockSamples * sizeof(float))
        {
            mixer.Mix(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockSamples * sizeof(float));
        }
    }
}
