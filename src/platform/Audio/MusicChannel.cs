namespace Tovrin.Platform.Audio;

/// <summary>
/// Background music on two alternating voices, so that a new track fades in while the old one fades out.
/// </summary>
public sealed class MusicChannel
{
    readonly Mixer mixer;
    readonly Voice[] pair = [new() { Loop = true }, new() { Loop = true }];
    int current;

    internal MusicChannel(Mixer mixer) => this.mixer = mixer;

    Voice Current => pair[current];

    public AudioClip? Clip { get { lock (mixer.Gate) return Current.Playing ? Current.Clip : null; } }
    public bool IsPlaying { get { lock (mixer.Gate) return Current.Active; } }

    /// <summary>Volume of the current track (before the fade and the master volume).</summary>
    public float Volume
    {
        get { lock (mixer.Gate) return Current.Volume; }
        set { lock (mixer.Gate) Current.Volume = Math.Clamp(value, 0f, 1f); }
    }

    /// <summary>Position of the current track in seconds; setting it seeks.</summary>
    public float Time
    {
        get { lock (mixer.Gate) return Current.Clip == null ? 0 : (float)(Current.Position / Current.Clip.SampleRate); }
        set
        {
            lock (mixer.Gate)
                if (Current.Clip is { } c) Current.Position = Math.Clamp(value, 0f, c.Length) * c.SampleRate % Math.Max(1, c.Frames);
        }
    }

    /// <summary>Fades the playing track out and the new one in over <paramref name="fadeSeconds"/> (0 cuts).</summary>
    public void Play(AudioClip clip, float volume = 1f, float fadeSeconds = 0f, bool loop = true)
    {
        lock (mixer.Gate)
        {
            if (Current.Playing) Current.FadeTo(0, fadeSeconds, stopAtEnd: true);
            current = 1 - current;
            var v = Current;
            v.Start(clip);
            v.Loop = loop;
            v.Volume = Math.Clamp(volume, 0f, 1f);
            if (fadeSeconds > 0) { v.Fade = 0; v.FadeTo(1, fadeSeconds, stopAtEnd: false); }
            mixer.Attach(pair[0]);
            mixer.Attach(pair[1]);
        }
    }

    /// <summary>Fades the current track out and stops it.</summary>
    public void Stop(float fadeSeconds = 0f)
    {
        lock (mixer.Gate) if (Current.Playing) Current.FadeTo(0, fadeSeconds, stopAtEnd: true);
    }

    /// <summary>The fade level (0..1) of each of the two voices, current first; for tests and meters.</summary>
    public (float current, float other) Fades
    {
        get { lock (mixer.Gate) return (Current.Playing ? Current.Fade : 0, pair[1 - current].Playing ? pair[1 - current].Fade : 0); }
    }
}
