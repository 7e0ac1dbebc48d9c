using System.Runtime.InteropServices;

namespace Tovrin.Platform.Audio.Scores;

/// <summary>
/// Renders a score to stereo samples at <see cref="Rate"/>: each note is an oscillator (or a drum made of a pitch sweep
/// and noise) under an attack-decay-sustain-release envelope, panned at constant power and summed. Noise comes from a
/// fixed-seed generator, so a score always renders to the same samples.
/// </summary>
public static class Synth
{
    public const int Rate = 44100;

    /// <summary>
    /// Notes are rendered in this many fixed groups at once, each into a buffer of its own, and the groups are summed in
    /// order: a long song renders in a fraction of the time, and to the same samples on any machine.
    /// </summary>
    const int Groups = 4;

    /// <summary>
    /// Renders every note into a buffer of <paramref name="frames"/> stereo frames; sound past the end is dropped. The
    /// first group renders into the buffer returned; the others, summed into it, live outside the managed heap and
    /// are freed as soon as they are summed, so a long song leaves one buffer behind, not one a group.
    /// </summary>
    public static unsafe float[] Render(Score score, int frames)
    {
        var notes = score.Notes.ToArray();
        var seeds = new uint[notes.Length];
        uint seed = 0x9e3779b9;
        for (int i = 0; i < notes.Length; i++) seeds[i] = (seed = seed * 1664525 + 1013904223) | 1;
        int groups = Math.Clamp(notes.Length / 16, 1, Groups);
        var mix = new float[frames * 2];
        var others = new IntPtr[groups];
        try
        {
            for (int g = 1; g < groups; g++) others[g] = (IntPtr)NativeMemory.AllocZeroed((nuint)mix.Length, sizeof(float));
            Parallel.For(0, groups, g =>
            {
                var part = g == 0 ? mix.AsSpan() : new Span<float>((float*)others[g], mix.Length);
                for (int i = g; i < notes.Length; i += groups)
                {
                    var note = notes[i];
                    int start = (int)Math.Round(note.Start * score.SecondsPerBeat * Rate);
                    Voice(note, note.Length * score.SecondsPerBeat, start, part, frames, seeds[i]);
                }
            });
            for (int g = 1; g < groups; g++)
            {
                var part = new ReadOnlySpan<float>((float*)others[g], mix.Length);
                for (int i = 0; i < mix.Length; i++) mix[i] += part[i];
            }
        }
        finally
        {
            foreach (var part in others)
                if (part != IntPtr.Zero) NativeMemory.Free((void*)part);
        }
        return mix;
    }

    /// <summary>How long past its held time a note of this instrument still sounds.</summary>
    public static double Tail(Instrument i) => i.IsDrum ? DrumLength(i) : i.Release;

    static double DrumLength(Instrument i) => i.Wave switch
    {
        Wave.Kick => 0.45,
        Wave.Snare => 0.3,
        Wave.Hat => 0.09 + i.Release,
        _ => 0.4,
    };

    static void Voice(Note note, double held, int start, Span<float> mix, int frames, uint seed)
    {
        var inst = note.Instrument;
        double length = inst.IsDrum ? DrumLength(inst) : held + inst.Release;
        int count = (int)Math.Ceiling(length * Rate);
        double angle = (inst.Pan + 1) * Math.PI / 4;
        float left = (float)(Math.Cos(angle) * inst.Volume * note.Velocity), right = (float)(Math.Sin(angle) * inst.Volume * note.Velocity);
        double phase = 0, phase2 = 0, modPhase = 0, low = 0;
        double alpha = inst.Cutoff > 0 ? 1 - Math.Exp(-2 * Math.PI * inst.Cutoff / Rate) : 1;
        uint noise = seed;
        for (int n = 0; n < count; n++)
        {
            int at = start + n;
            if (at >= frames) break;
            if (at < 0) continue;
            double t = (double)n / Rate;
            double white = (noise = noise * 1103515245 + 12345) / (double)uint.MaxValue * 2 - 1;
            double s = inst.IsDrum ? Drum(inst, t, white, ref phase) : Tone(inst, note.Frequency, t, white, ref phase, ref phase2, ref modPhase) * Envelope(inst, t, held);
            low += alpha * (s - low);
            float v = (float)low;
            mix[at * 2] += v * left;
            mix[at * 2 + 1] += v * right;
        }
    }

    static double Tone(Instrument inst, double freq, double t, double white, ref double phase, ref double phase2, ref double modPhase)
    {
        double f = freq;
        if (inst.Slide != 0 && t < 0.1) f *= Math.Pow(2, inst.Slide * (0.1 - t) / 0.1 / 12);
        if (inst.Vibrato > 0) f *= Math.Pow(2, inst.Vibrato / 1200 * Math.Sin(2 * Math.PI * inst.VibratoRate * t));
        double step = f / Rate;
        double s;
        if (inst.Wave == Wave.Fm)
        {
            modPhase = Frac(modPhase + step * inst.Ratio);
            s = Math.Sin(2 * Math.PI * phase + inst.Index * Math.Sin(2 * Math.PI * modPhase));
        }
        else s = inst.Wave == Wave.Noise ? white : Shape(inst.Wave, phase);
        phase = Frac(phase + step);
        if (inst.Detune != 0)
        {
            s = (s + Shape(inst.Wave == Wave.Fm ? Wave.Sine : inst.Wave, phase2)) * 0.5;
            phase2 = Frac(phase2 + step * Math.Pow(2, inst.Detune / 1200));
        }
        return s;
    }

    static double Shape(Wave wave, double p) => wave switch
    {
        Wave.Square => p < 0.5 ? 0.7 : -0.7,
        Wave.Saw => (2 * p - 1) * 0.7,
        Wave.Triangle => p < 0.5 ? 4 * p - 1 : 3 - 4 * p,
        _ => Math.Sin(2 * Math.PI * p),
    };

    static double Envelope(Instrument inst, double t, double held)
    {
        double Level(double x)
        {
            if (x < inst.Attack) return x / inst.Attack;
            x -= inst.Attack;
            return x < inst.Decay ? 1 - (1 - inst.Sustain) * x / inst.Decay : inst.Sustain;
        }
        if (t < held) return Level(t);
        double r = t - held;
        return inst.Release <= 0 ? 0 : Level(held) * Math.Max(0, 1 - r / inst.Release);
    }

    // Drums: a falling sine for the kick and tom, a short tone under noise for the snare, bright noise for the hat.
    static double Drum(Instrument inst, double t, double white, ref double phase)
    {
        switch (inst.Wave)
        {
            case Wave.Kick:
                {
                    double f = 48 + 110 * Math.Exp(-t * 28);
                    phase = Frac(phase + f / Rate);
                    return Math.Sin(2 * Math.PI * phase) * Math.Exp(-t * 7) * Ramp(t);
                }
            case Wave.Tom:
                {
                    double f = 90 + 70 * Math.Exp(-t * 18);
                    phase = Frac(phase + f / Rate);
                    return Math.Sin(2 * Math.PI * phase) * Math.Exp(-t * 9) * Ramp(t);
                }
            case Wave.Snare:
                {
                    phase = Frac(phase + 185.0 / Rate);
                    return (0.45 * Math.Sin(2 * Math.PI * phase) * Math.Exp(-t * 30) + 0.7 * white * Math.Exp(-t * 16)) * Ramp(t);
                }
            default:
                {
                    // The difference of two noise samples leaves mostly the high band.
                    double hp = white - phase;
                    phase = white;
                    return 0.6 * hp * Math.Exp(-t / (0.02 + inst.Release * 0.5)) * Ramp(t);
                }
        }
    }

    // A 1 ms fade-in so a drum never starts with a step.
    static double Ramp(double t) => Math.Min(1, t * 1000);

    static double Frac(double x) => x - Math.Floor(x);
}
