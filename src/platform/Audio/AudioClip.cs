namespace Tovrin.Platform.Audio;

/// <summary>
/// A sound in memory: interleaved float samples at its own rate, one or two channels. Its length is known from the
/// samples alone, so timing works the same with or without a sound device.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, int sampleRate, int channels, float[] samples)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "one or two channels");
        if (samples.Length % channels != 0) throw new ArgumentException("samples do not fill whole frames", nameof(samples));
        Name = name; SampleRate = sampleRate; Channels = channels; Samples = samples;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    public float[] Samples { get; }
    public int Frames => Samples.Length / Channels;
    public float Length => (float)((double)Frames / SampleRate);

    /// <summary>A clip of silence of a given length (for stand-ins and tests).</summary>
    public static AudioClip Silent(string name, float seconds, int sampleRate = Mixer.OutputRate) =>
        new(name, sampleRate, 1, new float[(int)Math.Round(seconds * sampleRate)]);

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
