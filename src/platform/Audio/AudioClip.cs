namespace Tovrin.Platform.Audio;

/// <summary>
/// A sound in memory at its own rate, one or two channels: either interleaved float samples, or (for long music) IMA
/// ADPCM blocks that a player decodes one at a time, so that minutes of music take a quarter of their 16-bit size and no
/// decoded copy. Its length is known from its frames alone, so timing works the same with or without a sound device.
/// </summary>
public sealed class AudioClip
{
    readonly float[]? samples;
    readonly byte[]? blocks;

    public AudioClip(string name, int sampleRate, int channels, float[] samples)
        : this(name, sampleRate, channels, samples.Length / Math.Max(1, channels), samples, null)
    {
        if (samples.Length % channels != 0) throw new ArgumentException("samples do not fill whole frames", nameof(samples));
    }

    AudioClip(string name, int sampleRate, int channels, int frames, float[]? samples, byte[]? blocks)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "one or two channels");
        Name = name; SampleRate = sampleRate; Channels = channels; Frames = frames;
        this.samples = samples; this.blocks = blocks;
    }

    /// <summary>A clip kept as IMA ADPCM blocks (<see cref="ImaAdpcm"/>) holding <paramref name="frames"/> frames.</summary>
    public static AudioClip Compressed(string name, int sampleRate, int channels, int frames, byte[] blocks)
    {
        if (frames < 0 || blocks.Length < ImaAdpcm.Blocks(frames) * ImaAdpcm.BlockAlign(channels))
            throw new ArgumentException($"{name}: {blocks.Length} bytes of blocks cannot hold {frames} frames", nameof(blocks));
        return new AudioClip(name, sampleRate, channels, frames, null, blocks);
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    public int Frames { get; }
    public float Length => (float)((double)Frames / SampleRate);

    /// <summary>True when the clip is kept as ADPCM blocks rather than samples.</summary>
    public bool IsCompressed => blocks != null;

    /// <summary>The interleaved samples of a clip kept as samples (a compressed clip has none: see <see cref="Decoded"/>).</summary>
    public float[] Samples => samples ?? throw new InvalidOperationException($"{Name} is kept compressed; decode it with Decoded()");

    /// <summary>The compressed blocks, for writing the clip back out.</summary>
    public ReadOnlySpan<byte> Blocks => blocks;

    /// <summary>Every sample, decoded into a new array for a compressed clip: for tools and tests, never for playing.</summary>
    public float[] Decoded()
    {
        if (samples != null) return samples;
        var all = new float[ImaAdpcm.Blocks(Frames) * ImaAdpcm.FramesPerBlock * Channels];
        for (int b = 0; b < ImaAdpcm.Blocks(Frames); b++)
            ImaAdpcm.DecodeBlock(blocks, Channels, b, all.AsSpan(b * ImaAdpcm.FramesPerBlock * Channels));
        return all[..(Frames * Channels)];
    }

    /// <summary>The clip kept as ADPCM blocks: a quarter of its 16-bit size, for music held while it plays.</summary>
    public AudioClip Compress() => IsCompressed ? this : Compressed(Name, SampleRate, Channels, Frames, ImaAdpcm.Encode(Samples, Channels));

    /// <summary>A clip of silence of a given length (for stand-ins and tests).</summary>
    public static AudioClip Silent(string name, float seconds, int sampleRate = Mixer.OutputRate) =>
        new(name, sampleRate, 1, new float[(int)Math.Round(seconds * sampleRate)]);

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
