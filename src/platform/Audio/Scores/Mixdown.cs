namespace Tovrin.Platform.Audio.Scores;

/// <summary>
/// Turns a score into a clip: renders it with room for every note's tail; for a loop, folds the sound past the loop's
/// end back onto its start (so the seam is what playing on would sound like); for an effect, trims the silence after it
/// and fades its last milliseconds. Then it sets the loudness to one fixed target, so all clips of a kind sit at even
/// levels, and rounds off the rare peak above the ceiling, so nothing clips.
/// </summary>
public static class Mixdown
{
    /// <summary>RMS loudness every clip is brought to, in dB below full scale (music and effects alike).</summary>
    public const double TargetDb = -18;
    /// <summary>Peaks are softly limited from here and never reach the ceiling.</summary>
    public const double KneeLevel = 0.8, Ceiling = 0.98;
    const double SilenceLevel = 1e-4, FadeSeconds = 0.005;

    public static AudioClip Render(Score score, string name)
    {
        var (mix, length) = Mixed(score);
        return new AudioClip(name, Synth.Rate, 2, length == mix.Length ? mix : mix[..length]);
    }

    /// <summary>
    /// The same clip kept compressed, made without a copy of its samples: a loop of minutes is tens of megabytes as
    /// floats, and each copy would stay in the heap until the collector next compacted its large objects.
    /// </summary>
    public static AudioClip RenderCompressed(Score score, string name)
    {
        var (mix, length) = Mixed(score);
        return AudioClip.Compressed(name, Synth.Rate, 2, length / 2, ImaAdpcm.Encode(mix.AsSpan(0, length), 2));
    }

    // The finished samples: the first length of the returned buffer.
    static (float[] Samples, int Length) Mixed(Score score)
    {
        int loopFrames = (int)Math.Round(score.Seconds * Synth.Rate);
        double barSeconds = score.BeatsPerBar * score.SecondsPerBeat;
        double tail = Math.Max(barSeconds, score.Instruments.Values.Select(Synth.Tail).DefaultIfEmpty(0).Max() + 0.05);
        int total = loopFrames + (int)Math.Ceiling(tail * Synth.Rate);
        var mix = Synth.Render(score, total);
        BlockDc(mix);
        if (!score.Loop)
        {
            var clip = Trim(mix);
            Normalise(clip);
            return (clip, clip.Length);
        }
        int length = Fold(mix, loopFrames);
        Normalise(mix.AsSpan(0, length));
        return (mix, length);
    }

    // A gentle high-pass (about 35 Hz) per channel, so no clip carries a constant offset. It runs before the fold, and
    // its response dies out within the tail, so the fold keeps the loop seamless.
    static void BlockDc(float[] mix)
    {
        const float Pole = 0.995f;
        for (int ch = 0; ch < 2; ch++)
        {
            float lastIn = 0, lastOut = 0;
            for (int i = ch; i < mix.Length; i += 2)
            {
                float x = mix[i];
                lastOut = x - lastIn + Pole * lastOut;
                lastIn = x;
                mix[i] = lastOut;
            }
        }
    }

    // In place: the sound past the loop's end is added onto its start, in the order it comes; the loop is the first
    // samples of the buffer, and their count is returned.
    static int Fold(float[] mix, int loopFrames)
    {
        int loop = loopFrames * 2;
        for (int i = loop; i < mix.Length; i++) mix[i % loop] += mix[i];
        return loop;
    }

    static float[] Trim(float[] mix)
    {
        int end = mix.Length;
        while (end > 2 && Math.Abs(mix[end - 1]) < SilenceLevel && Math.Abs(mix[end - 2]) < SilenceLevel) end -= 2;
        var clip = mix[..end];
        int fade = Math.Min(clip.Length / 2, (int)(FadeSeconds * Synth.Rate));
        for (int f = 0; f < fade; f++)
        {
            float g = (float)f / fade;
            clip[clip.Length - 2 - f * 2] *= g;
            clip[clip.Length - 1 - f * 2] *= g;
        }
        return clip;
    }

    public static double RmsDb(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float v in s) sum += (double)v * v;
        double rms = Math.Sqrt(sum / Math.Max(1, s.Length));
        return rms <= 0 ? double.NegativeInfinity : 20 * Math.Log10(rms);
    }

    static void Normalise(Span<float> s)
    {
        double db = RmsDb(s);
        if (double.IsNegativeInfinity(db)) return;
        float gain = (float)Math.Pow(10, (TargetDb - db) / 20);
        for (int i = 0; i < s.Length; i++) s[i] = Limit(s[i] * gain);
    }

    // Unchanged below the knee; above it, bends smoothly towards the ceiling without reaching it.
    static float Limit(float x)
    {
        double a = Math.Abs(x);
        if (a <= KneeLevel) return x;
        double room = Ceiling - KneeLevel;
        return (float)(Math.Sign(x) * (KneeLevel + room * Math.Tanh((a - KneeLevel) / room)));
    }
}
