namespace Tovrin.Platform.Audio.Scores;

/// <summary>A parsed score: tempo, bar length, instruments and the notes each plays (times in beats from the start).</summary>
public sealed class Score
{
    public double Tempo = 120;
    public int BeatsPerBar = 4;
    public bool Loop;
    public int Bars;
    public Dictionary<string, Instrument> Instruments { get; } = new(StringComparer.Ordinal);
    public List<Note> Notes { get; } = new();

    public double SecondsPerBeat => 60.0 / Tempo;
    public double Seconds => Bars * BeatsPerBar * SecondsPerBeat;
}

public enum Wave { Sine, Square, Saw, Triangle, Fm, Noise, Kick, Snare, Hat, Tom }

/// <summary>How one instrument sounds: an oscillator (or a drum), an envelope (seconds; sustain 0..1), level and place.</summary>
public sealed class Instrument
{
    public string Name = "";
    public Wave Wave = Wave.Sine;
    public double Attack = 0.01, Decay = 0.1, Sustain = 0.7, Release = 0.15;
    public double Volume = 0.5, Pan;
    /// <summary>FM: modulator frequency as a multiple of the note's, and the modulation depth at full envelope.</summary>
    public double Ratio = 2, Index = 2;
    /// <summary>A second oscillator this many cents above the first (0: none).</summary>
    public double Detune;
    /// <summary>One-pole low-pass corner in Hz (0: open).</summary>
    public double Cutoff;
    /// <summary>Vibrato depth in cents and rate in Hz.</summary>
    public double Vibrato, VibratoRate = 5;
    /// <summary>Pitch glide in semitones over the note's first tenth of a second (negative falls into the note).</summary>
    public double Slide;

    public bool IsDrum => Wave is Wave.Kick or Wave.Snare or Wave.Hat or Wave.Tom;
}

/// <summary>One note: the instrument, its frequency in Hz (0 for drums), when it starts and how long it is held, in beats.</summary>
public readonly record struct Note(Instrument Instrument, double Frequency, double Start, double Length, double Velocity);
