using SDL;
using Tovrin.Platform;
using Tovrin.Platform.Audio;
using static SDL.SDL3;

namespace Tovrin.Desktop.Sdl;

/// <summary>
/// Plays the mixer through an SDL audio stream, kept a small lead ahead by a mixing thread of its own, so that the
/// frame never waits for the mix and a long frame never starves the sound. With no sound device it falls back to
/// SDL's silent driver; failing that the mixer keeps time by the frame clock alone. While paused the device is closed,
/// not fed silence, and the mixing thread sleeps until it opens again: SDL's device thread would otherwise go on
/// waking to play nothing.
/// </summary>
sealed unsafe class SdlAudioOutput : IDisposable
{
    // Sound queued ahead, topped up every few hundredths of a second: a pause of the whole process (a collection) up to
    // the lead less one wait leaves SDL's own thread something to play.
    const double LeadSeconds = 1.0 / 12;
    const int LeadFrames = (int)(Mixer.OutputRate * LeadSeconds);
    const int TopUpMilliseconds = 20;
    const int BytesPerFrame = Mixer.OutputChannels * sizeof(float);
    const int StopMilliseconds = 2000;
    const string SilentDriver = "dummy";
    static readonly SDL_AudioDeviceID DefaultPlayback = (SDL_AudioDeviceID)0xFFFFFFFFu;

    // Guards the stream and the ending between the frame's thread (pause, resume, dispose) and the mixing thread.
    readonly object gate = new();
    SDL_AudioStream* stream;
    bool ended, failed;
    readonly IAudioOutput source;
    readonly float[] buffer = new float[LeadFrames * Mixer.OutputChannels];
    readonly Thread mixing;

    SdlAudioOutput(SDL_AudioStream* stream, IAudioOutput source)
    {
        this.stream = stream;
        this.source = source;
        mixing = new Thread(MixUntilEnded) { IsBackground = true, Name = "Tovrin sound" };
        mixing.Start();
    }

    /// <summary>True while no device plays: paused, or not opened again since.</summary>
    public bool Paused { get { lock (gate) return stream == null; } }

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

    /// <summary>The output on SDL's silent driver, which takes sound at the pace a device would and plays none.</summary>
    internal static SdlAudioOutput? OpenSilent(IAudioOutput source) =>
        TryOpen(SilentDriver) is var stream && stream != null ? new SdlAudioOutput(stream, source) : null;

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

    /// <summary>Closes the device, dropping what was queued; the mixer is not pulled again until <see cref="Resume"/>.</summary>
    public void Pause()
    {
        lock (gate)
        {
            if (stream == null) return;
            SDL_DestroyAudioStream(stream);
            stream = null;
        }
    }

    /// <summary>Opens the device again and fills it at once; where it will not open, the game plays on in silence.</summary>
    public void Resume()
    {
        lock (gate)
        {
            if (stream != null || ended) return;
            stream = OpenDevice();
            if (stream == null) Log.Warning($"the sound device did not open again ({SDL_GetError()}); playing in silence");
            else Monitor.PulseAll(gate);
        }
    }

    static bool HasSoundSystem()
    {
        if (!OperatingSystem.IsLinux()) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        bool server = runtime != null && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
        return server || Directory.Exists("/dev/snd");
    }

    // The mixing thread: tops the queue up to the lead, then waits; with the device closed it waits to be woken. A
    // fault in the mix is logged once and the game plays on: the next top-up tries again.
    void MixUntilEnded()
    {
        lock (gate)
        {
            while (!ended)
            {
                if (stream == null) { Monitor.Wait(gate); continue; }
                try { TopUp(); }
                catch (Exception e)
                {
                    if (!failed) Log.Exception(e, "sound mixing");
                    failed = true;
                }
                Monitor.Wait(gate, TopUpMilliseconds);
            }
        }
    }

    // Called under the gate, so the stream cannot close in the middle.
    void TopUp()
    {
        int queuedFrames = SDL_GetAudioStreamQueued(stream) / BytesPerFrame;
        int want = LeadFrames - queuedFrames;
        if (want <= 0) return;
        int frames = source.Mix(buffer.AsSpan(0, want * Mixer.OutputChannels));
        fixed (float* p = buffer)
            SDL_PutAudioStreamData(stream, (IntPtr)p, frames * BytesPerFrame);
    }

    public void Dispose()
    {
        lock (gate)
        {
            ended = true;
            Monitor.PulseAll(gate);
        }
        if (!mixing.Join(StopMilliseconds)) Log.Warning("the sound thread did not stop");
        Pause();
    }
}
