using SDL;
using Tovrin.Platform;
using Tovrin.Platform.Audio;
using static SDL.SDL3;

namespace Tovrin.Desktop.Sdl;

/// <summary>
/// Plays the mixer through an SDL audio stream, topped up from the main loop to a small lead. With no sound device it
/// falls back to SDL's silent driver; failing that the mixer keeps time by the frame clock alone. While paused the
/// device is closed, not fed silence: SDL's device thread would otherwise go on waking to play nothing.
/// </summary>
sealed unsafe class SdlAudioOutput : IDisposable
{
    // Sound queued ahead: at least 83 ms, and two frames' worth when frames come slowly.
    const double MinLeadSeconds = 1.0 / 12, MaxLeadSeconds = 0.25;
    const int MaxLeadFrames = (int)(Mixer.OutputRate * MaxLeadSeconds);
    const int BytesPerFrame = Mixer.OutputChannels * sizeof(float);
    const string SilentDriver = "dummy";
    static readonly SDL_AudioDeviceID DefaultPlayback = (SDL_AudioDeviceID)0xFFFFFFFFu;

    SDL_AudioStream* stream;
    readonly IAudioOutput source;
    readonly float[] buffer = new float[MaxLeadFrames * Mixer.OutputChannels];

    SdlAudioOutput(SDL_AudioStream* stream, IAudioOutput source) { this.stream = stream; this.source = source; }

    /// <summary>True while no device plays: paused, or not opened again since.</summary>
    public bool Paused => stream == null;

    /// <summary>The output, or null when not even the silent driver starts.</summary>
    public static SdlAudioOutput? Open(IAudioOutput source)
    {
        // Where no sound system can be there, go silent at once rather than let each driver complain while it fails.
        var stream = HasSoundSystem() ? TryOpen(null) : null;
        if (stream == null) stream = TryOpen(SilentDriver);
        if (stream == null) return null;
        Log.Info($"sound: {SDL_GetCurrentAudioDriver()}");
        return new SdlAudioOutput(stream, source);
    }

    static SDL_AudioStream* TryOpen(string? driver)
    {
        if (driver != null) SDL_SetHint(SDL_HINT_AUDIO_DRIVER, driver);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Log.Warning($"sound driver {driver ?? "default"} did not start: {SDL_GetError()}");
            return null;
        }
        var stream = OpenDevice();
        if (stream == null)
        {
            Log.Warning($"no sound device on {SDL_GetCurrentAudioDriver()} ({SDL_GetError()}); playing in silence");
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        }
        return stream;
    }

    static SDL_AudioStream* OpenDevice()
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Mixer.OutputChannels, freq = Mixer.OutputRate };
        var stream = SDL_OpenAudioDeviceStream(DefaultPlayback, &format, null, IntPtr.Zero);
        if (stream != null) SDL_ResumeAudioStreamDevice(stream);
        return stream;
    }

    /// <summary>Closes the device, dropping what was queued.</summary>
    public void Pause()
    {
        if (stream == null) return;
        SDL_DestroyAudioStream(stream);
        stream = null;
    }

    /// <summary>Opens the device again; where it will not open, the game plays on in silence.</summary>
    public void Resume()
    {
        if (stream != null) return;
        stream = OpenDevice();
        if (stream == null) Log.Warning($"the sound device did not open again ({SDL_GetError()}); playing in silence");
    }

    static bool HasSoundSystem()
    {
        if (!OperatingSystem.IsLinux()) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        bool server = runtime != null && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
        return server || Directory.Exists("/dev/snd");
    }

    /// <summary>Mixes what the device will need before the next frame, <paramref name="frameSeconds"/> from now.</summary>
    public void Feed(double frameSeconds)
    {
        if (stream == null) return;
        int lead = (int)(Mixer.OutputRate * Math.Clamp(2 * frameSeconds, MinLeadSeconds, MaxLeadSeconds));
        int queuedFrames = SDL_GetAudioStreamQueued(stream) / BytesPerFrame;
        int want = lead - queuedFrames;
        if (want <= 0) return;
        var span = buffer.AsSpan(0, want * Mixer.OutputChannels);
        int frames = source.Mix(span);
        fixed (float* p = buffer)
            SDL_PutAudioStreamData(stream, (IntPtr)p, frames * BytesPerFrame);
    }

    public void Dispose() => Pause();
}
