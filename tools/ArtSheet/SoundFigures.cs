/*
 * Measures an audio clip and returns the figures as an object that is not changed afterwards. Of
 * mixes the decoded samples to mono and sends them down two paths: Rms gives the envelope, from
 * which attack and decay are read, and Spectrum gives the mean power per frequency bin through
 * Fft. Centroid and flatness come straight from those bins, and Bands3 gathers them into bands.
 */
using Tovrin.Platform.Audio;

namespace Tovrin.Tools.ArtSheet;

/// <summary>
/// What a sound is made of, in figures an ear would otherwise judge: its loudness envelope (5 ms steps), its average
/// spectrum in bands a third of an octave wide, its spectral centroid (brightness) and flatness (0 a pure tone, 1 white
/// noise), its attack (start to loudest step) and decay (loudest step to 20 dB below it).
/// </summary>
public sealed class SoundFigures
{
    public const double LowHz = 40, HighHz = 16000;
    /// <summary>
    /// Window has to stay a power of two for Fft. A Hop of half of it overlaps the frames, so sound
    /// that the taper weakens at one frame's edge counts fully near the middle of the next.
    /// </summary>
    const int Window = 2048, Hop = 1024;
    const double EnvelopeSeconds = 0.005, DecayDb = 20;

    public float[] Envelope { get; private init; } = [];
    public float[] Bands { get; private init; } = [];
    public double CentroidHz { get; private init; }
    public double Flatness { get; private init; }
    public double AttackMs { get; private init; }
    public double DecayMs { get; private init; }

    public static SoundFigures Of(AudioClip clip)
    {
        var mono = new float[clip.Frames];
        var samples = clip.Decoded();
        for (int f = 0; f < mono.Length; f++)
            mono[f] = clip.Channels == 1 ? samples[f] : (samples[f * 2] + samples[f * 2 + 1]) / 2;
        var envelope = Rms(mono, (int)(EnvelopeSeconds * clip.SampleRate));
        var power = Spectrum(mono);
        double binHz = (double)clip.SampleRate / Window, weighted = 0, total = 0, logSum = 0;
        int counted = 0;
        for (int k = 1; k < power.Length; k++)
        {
            double hz = k * binHz;
            // Bins outside the range count towards neither centroid nor flatness; bin 0, the
            // constant offset, is skipped by the loop's start.
            if (hz < LowHz || hz > HighHz) continue;
            weighted += hz * power[k];
            total += power[k];
            logSum += Math.Log(power[k] + 1e-20);
            counted++;
        }
        int peak = envelope.Length == 0 ? 0 : Array.IndexOf(envelope, envelope.Max());
        int end = peak;
        // The drop is in amplitude, hence the division by 20: 20 dB is a factor of 0.1, so a peak
        // of 0.5 gives a floor of 0.05. If the envelope does not fall that far, the decay runs to
        // the last step.
        float floor = envelope.Length == 0 ? 0 : envelope[peak] * (float)Math.Pow(10, -DecayDb / 20);
        while (end < envelope.Length - 1 && envelope[end] > floor) end++;
        // Flatness is the geometric mean of the bins over their arithmetic mean: powers 1 and 4
        // give 2 / 2.5 = 0.8. A total above zero also means that counted is not zero.
        return new SoundFigures
        {
            Envelope = envelope,
            Bands = Bands3(power, binHz),
            CentroidHz = total > 0 ? weighted / total : 0,
            Flatness = total > 0 ? Math.Exp(logSum / counted) / (total / counted) : 0,
            AttackMs = peak * EnvelopeSeconds * 1000,
            DecayMs = (end - peak) * EnvelopeSeconds * 1000,
        };
    }

    static float[] Rms(float[] mono, int step)
    {
        // Only whole steps count: 1000 samples in steps of 220 give 4 values and leave out the
        // last 120 samples.
        var env = new float[Math.Max(0, mono.Length / step)];
        for (int i = 0; i < env.Length; i++)
        {
            double sum = 0;
            for (int f = i * step; f < (i + 1) * step; f++) sum += mono[f] * mono[f];
            env[i] = (float)Math.Sqrt(sum / step);
        }
        return env;
    }

    // The mean power of Hann-windowed frames; a clip shorter than one frame is padded with silence.
    static double[] Spectrum(float[] mono)
    {
        // Half the bins are enough, since the upper half mirrors the lower for real input.
        var power = new double[Window / 2];
        int frames = 0;
        var re = new double[Window];
        var im = new double[Window];
        // The test for start == 0 lets one frame through for any length, so the division by frames
        // is defined. With 5000 samples, frames start at 0, 1024 and 2048, and the samples from
        // 4096 on are left out.
        for (int start = 0; start == 0 || start + Window <= mono.Length; start += Hop)
        {
            for (int i = 0; i < Window; i++)
            {
                double w = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (Window - 1));
                re[i] = start + i < mono.Length ? mono[start + i] * w : 0;
                im[i] = 0;
            }
            Fft(re, im);
            for (int k = 0; k < power.Length; k++) power[k] += re[k] * re[k] + im[k] * im[k];
            frames++;
        }
        for (int k = 0; k < power.Length; k++) power[k] /= frames;
        return power;
    }

    // Power per third-octave band from LowHz to HighHz, in dB below the strongest band.
    static float[] Bands3(double[] power, double binHz)
    {
        // Three bands per doubling: 3 * log2(16000 / 40) is about 25.9, so 26 bands. In the loop,
        // 1000 Hz falls at 3 * log2(25), about 13.9, which is band 13.
        int count = (int)Math.Ceiling(3 * Math.Log2(HighHz / LowHz));
        var bands = new double[count];
        for (int k = 1; k < power.Length; k++)
        {
            double hz = k * binHz;
            if (hz < LowHz || hz >= HighHz) continue;
            bands[Math.Min(count - 1, (int)(3 * Math.Log2(hz / LowHz)))] += power[k];
        }
        // The strongest band reads 0 and one with a tenth of its power -10; the tiny floor keeps
        // the logarithm finite for empty bands.
        double top = Math.Max(1e-20, bands.Max());
        return bands.Select(b => (float)(10 * Math.Log10(Math.Max(b, 1e-20) / top))).ToArray();
    }

    /// <summary>
    /// Transforms both arrays in place; their length must be a power of two.
    /// </summary>
    static void Fft(double[] re, double[] im)
    {
        int n = re.Length;
        // Reorders the input by reversed index bits, with j counting in reverse: for n = 8, index
        // 1 swaps with 4 and 3 with 6. The i < j test swaps each pair once; a second swap would
        // undo it.
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) { (re[i], re[j]) = (re[j], re[i]); (im[i], im[j]) = (im[j], im[i]); }
        }
        for (int len = 2; len <= n; len <<= 1)
        {
            double angle = -2 * Math.PI / len;
            for (int i = 0; i < n; i += len)
                for (int k = 0; k < len / 2; k++)
                {
                    double wr = Math.Cos(angle * k), wi = Math.Sin(angle * k);
                    int a = i + k, b = a + len / 2;
                    double xr = re[b] * wr - im[b] * wi, xi = re[b] * wi + im[b] * wr;
                    // The b half is written first because it needs the old values at a.
                    re[b] = re[a] - xr; im[b] = im[a] - xi;
                    re[a] += xr; im[a] += xi;
                }
        }
    }
}
