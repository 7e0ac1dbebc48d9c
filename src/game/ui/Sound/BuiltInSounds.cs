using Tovrin.Platform;
using Tovrin.Platform.Audio;
using Tovrin.Platform.Audio.Scores;

namespace Tovrin.Game.UI;

/// <summary>
/// The sounds that play before any has been downloaded: the kit's own click, made in code, and the title and credits
/// music, rendered from the scores that ship with the application (once a process, on first use, or ahead on a worker).
/// </summary>
public static class BuiltInSounds
{
    public const string TitleMusic = "bgm_title", CreditsMusic = "bgm_credits";
    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lazy<AudioClip?>> music = new(StringComparer.Ordinal);

    /// <summary>A built-in score as a looping clip, kept compressed; none (and an error) when it does not read.</summary>
    public static AudioClip? Music(string name) => music.GetOrAdd(name, n => new Lazy<AudioClip?>(() => Render(n))).Value;

    /// <summary>A built-in score's clip once its render has finished; none before (<see cref="RenderAhead"/> starts it).</summary>
    public static AudioClip? IfReady(string name) => music.TryGetValue(name, out var clip) && clip.IsValueCreated ? clip.Value : null;

    /// <summary>Starts rendering a score on a worker, so that its first use finds it done (or joins it).</summary>
    public static Task RenderAhead(string name) => Task.Run(() => Music(name));

    // Kept compressed, as downloaded music is: the title's minutes would otherwise stay in memory as samples. The
    // render is kept in the build cache too, so that a second start plays it at once.
    static AudioClip? Render(string name)
    {
        string text = BuiltIn.Read(name + ".score");
        var clip = BuildCache.GetOrMake(name + ".music", System.Text.Encoding.UTF8.GetBytes(text), () =>
        {
            var score = ScoreReader.Read(text, (line, what) => Log.Error($"built-in music {name}:{line}: {what}"));
            return score == null ? null : Mixdown.RenderCompressed(score, name);
        }, Write, r => Read(r, name));
        StartTrace.Mark($"music {name} ready");
        return clip;
    }

    internal static void Write(AudioClip clip, BinaryWriter w)
    {
        w.Write(clip.SampleRate);
        w.Write(clip.Channels);
        w.Write(clip.Frames);
        w.Write(clip.Blocks.Length);
        w.Write(clip.Blocks);
    }

    internal static AudioClip Read(BinaryReader r, string name)
    {
        int rate = r.ReadInt32(), channels = r.ReadInt32(), frames = r.ReadInt32(), length = r.ReadInt32();
        if (rate <= 0 || channels is < 1 or > 2 || frames < 0 || length < 0) throw new InvalidDataException("the clip's header is out of range");
        var blocks = new byte[length];
        r.BaseStream.ReadExactly(blocks);
        return AudioClip.Compressed(name, rate, channels, frames, blocks);
    }

    const float Seconds = 0.05f, Pitch = 1400, Drop = 600, Decay = 70, Gain = 0.35f;

    public static AudioClip Click()
    {
        int rate = Mixer.OutputRate, frames = (int)(rate * Seconds);
        var samples = new float[frames * 2];
        double phase = 0;
        for (int i = 0; i < frames; i++)
        {
            float t = (float)i / rate;
            phase += 2 * Math.PI * (Pitch - Drop * t / Seconds) / rate;
            float v = (float)Math.Sin(phase) * MathF.Exp(-Decay * t) * Gain;
            samples[2 * i] = samples[2 * i + 1] = v;
        }
        return new AudioClip(SoundMan.ClickName, rate, 2, samples);
    }
}
