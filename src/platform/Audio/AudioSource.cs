namespace Tovrin.Platform.Audio;

/// <summary>
/// A component that plays one clip at a time through the shared mixer: loop, volume, pause and seek. Disabling
/// its node stops it. <see cref="PlayOneShot"/> plays extra clips beside it and tells their length.
/// </summary>
public sealed class AudioSource : Component
{
    readonly Voice voice = new();
    // A seek made in the same frame before Play is where Play starts ("time = t; Play()" resumes at t).
    double? startAt;
    long startAtFrame;
    static Mixer Mixer => Mixer.Shared;

    public AudioClip? Clip { get; set; }

    public bool Loop
    {
        get => voice.Loop;
        set { lock (Mixer.Gate) voice.Loop = value; }
    }

    public float Volume
    {
        get => voice.Volume;
        set { lock (Mixer.Gate) voice.Volume = Math.Clamp(value, 0f, 1f); }
    }

    public bool IsPlaying { get { lock (Mixer.Gate) return voice.Active; } }
    public bool IsPaused { get { lock (Mixer.Gate) return voice.Playing && voice.Paused; } }

    /// <summary>
    /// Position in seconds of the playing clip; setting it seeks (clamped to the clip). Set before <see cref="Play"/>
    /// in the same frame, it is where that play starts.
    /// </summary>
    public float Time
    {
        get
        {
            lock (Mixer.Gate)
            {
                if (voice.Playing && voice.Clip != null) return (float)(voice.Position / voice.Clip.SampleRate);
                return startAt is { } f && Clip != null ? (float)(f / Clip.SampleRate) : 0;
            }
        }
        set
        {
            lock (Mixer.Gate)
            {
                var c = voice.Playing ? voice.Clip : Clip;
                if (c == null) return;
                startAt = Math.Min(Math.Max(0, value) * (double)c.SampleRate, Math.Max(0, c.Frames - 1));
                startAtFrame = Platform.Time.FrameCount;
                if (voice.Playing) voice.Position = startAt.Value;
            }
        }
    }

    /// <summary>Plays <see cref="Clip"/> from the start, or from the position set earlier in this frame.</summary>
    public void Play()
    {
        if (Clip == null) return;
        lock (Mixer.Gate)
        {
            voice.Start(Clip, startAtFrame == Platform.Time.FrameCount ? startAt ?? 0 : 0);
            startAt = null;
            Mixer.Attach(voice);
        }
    }

    public void Stop() { lock (Mixer.Gate) { voice.Stop(); startAt = null; } }

    public void Pause() { lock (Mixer.Gate) if (voice.Playing) voice.Paused = true; }

    public void UnPause() { lock (Mixer.Gate) voice.Paused = false; }

    /// <summary>Plays a clip once beside the source's own clip, at the source's volume; returns its length.</summary>
    public float PlayOneShot(AudioClip clip, float volumeScale = 1f) => Mixer.PlayOneShot(clip, Volume * volumeScale);

    protected internal override void OnDisable() => Stop();
}
