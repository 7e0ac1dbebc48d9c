namespace Tovrin.Platform.Audio;

/// <summary>What the host's sound output pulls from: 48 kHz interleaved stereo floats.</summary>
public interface IAudioOutput
{
    /// <summary>Fills the whole buffer (silence where nothing plays) and returns the frames written.</summary>
    int Mix(Span<float> stereo48k);
}

/// <summary>
/// Mixes every playing source, the music channel and the one-shots into one stereo stream under a master volume.
/// With a device attached the host's output pulls <see cref="Mix"/> and so sets the pace; with none, the frame
/// clock moves every voice on by real frame time, so lengths, positions and endings behave the same in silence.
/// </summary>
public sealed class Mixer : IAudioOutput
{
    public const int OutputRate = 48000;
    public const int OutputChannels = 2;

    public static Mixer Shared { get; set; } = new();

    internal readonly object Gate = new();
    readonly List<Voice> voices = new();
    float master = 1f;
    Engine? clockedEngine;

    public Mixer() => Music = new MusicChannel(this);

    public MusicChannel Music { get; }

    public float MasterVolume
    {
        get => master;
        set => master = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Set by the host while a device pulls <see cref="Mix"/>; otherwise the frame clock drives playback.</summary>
    public bool DeviceAttached { get; set; }

    public int VoiceCount { get { lock (Gate) return voices.Count(v => v.Playing); } }

    public int Mix(Span<float> stereo48k)
    {
        var span = stereo48k[..(stereo48k.Length & ~1)];
        span.Clear();
        lock (Gate)
        {
            foreach (var v in voices) if (v.Active) v.Render(span, master);
            voices.RemoveAll(v => !v.Playing);
        }
        return span.Length / 2;
    }

    /// <summary>Moves every voice on without sound (no device).</summary>
    public void Advance(double seconds)
    {
        if (seconds <= 0) return;
        lock (Gate)
        {
            foreach (var v in voices) if (v.Active) v.Advance(seconds);
            voices.RemoveAll(v => !v.Playing);
        }
    }

    /// <summary>Plays a clip once, on its own; returns its length in seconds.</summary>
    public float PlayOneShot(AudioClip clip, float volume = 1f)
    {
        var v = new Voice { Volume = Math.Clamp(volume, 0f, 1f) };
        lock (Gate)
        {
            v.Start(clip);
            voices.Add(v);
        }
        EnsureClock();
        return clip.Length;
    }

    public void StopAll()
    {
        lock (Gate)
        {
            foreach (var v in voices) v.Stop();
            voices.Clear();
        }
    }

    /// <summary>Lets the engine's frame clock drive playback whenever no device is attached; once per engine.</summary>
    public void Install(Engine engine)
    {
        if (clockedEngine == engine) return;
        clockedEngine = engine;
        engine.AddSystem(FramePhase.Late, int.MaxValue, new FrameClock(this));
    }

    internal void Attach(Voice v)
    {
        if (!voices.Contains(v)) voices.Add(v);
        EnsureClock();
    }

    // Whatever the host wired up, a sound played under a running engine keeps time there: with no device and no
    // clock, voices would never end, and every one-shot would stay in the list for good.
    void EnsureClock()
    {
        if (Engine.CurrentOrNull is { } engine && engine != clockedEngine) Install(engine);
    }

    sealed class FrameClock(Mixer mixer) : IFrameSystem
    {
        public void Tick()
        {
            if (!mixer.DeviceAttached) mixer.Advance(Time.UnscaledDelta);
        }
    }
}
