namespace Tovrin.Platform.Audio;

/// <summary>
/// A sound in memory at its own rate, one or two channels: interleaved float samples; the 16-bit samples of a packed
/// sound, as they came, at half the size of floats; or (for long music) IMA ADPCM blocks that a player decodes one at a
/// time, so that minutes of music take a quarter of their 16-bit size and no decoded copy. Its length is known from
/// its frames alone, so timing works the same with or without a sound device.
/// </summary>
public sealed class AudioClip
{
    /// <summary>What one step of a 16-bit sample is as a float sample.</summary>
    public const float Pcm16Scale = 1 / 32768f;

    readonly float[]? samples;
    readonly short[]? pcm16;
    readonly byte[]? blocks;

    public AudioClip(string name, int sampleRate, int channels, float[] samples)
        : this(name, sampleRate, channels, samples.Length / Math.Max(1, channels), samples, null, null)
    {
        if (samples.Length % channels != 0) throw new ArgumentException("samples do not fill whole frames", nameof(samples));
    }

    AudioClip(string name, int sampleRate, int channels, int frames, float[]? samples, short[]? pcm16, byte[]? blocks)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "one or two channels");
        Name = name; SampleRate = sampleRate; Channels = channels; Frames = frames;
        this.samples = samples; this.pcm16 = pcm16; this.blocks = blocks;
    }

    /// <summary>A clip kept as interleaved 16-bit samples, each worth <see cref="Pcm16Scale"/> of a float sample.</summary>
    public static AudioClip FromPcm16(string name, int sampleRate, int channels, short[] samples)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "one or two channels");
        if (samples.Length % channels != 0) throw new ArgumentException("samples do not fill whole frames", nameof(samples));
        return new AudioClip(name, sampleRate, channels, samples.Length / channels, null, samples, null);
    }

    /// <summary>A clip kept as IMA ADPCM blocks (<see cref="ImaAdpcm"/>) holding <paramref name="frames"/> frames.</summary>
    public static AudioClip Compressed(string name, int sampleRate, int channels, int frames, byte[] blocks)
    {
        if (frames < 0 || blocks.Length < ImaAdpcm.Blocks(frames) * ImaAdpcm.BlockAlign(channels))
            throw new ArgumentException($"{name}: {blocks.Length} bytes of blocks cannot hold {frames} frames", nameof(blocks));
        return new AudioClip(name, sampleRate, channels, frames, null, null, blocks);
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    public int Frames { get; }
    public float Length => (float)((double)Frames / SampleRate);

    /// <summary>True when the clip is kept as ADPCM blocks rather than samples.</summary>
    public bool IsCompressed => blocks != null;

    /// <summary>True when the clip is kept as 16-bit samples.</summary>
    public bool IsPcm16 => pcm16 != null;

    /// <summary>The interleaved samples of a clip kept as floats (the others have none: see <see cref="Decoded"/>).</summary>
    public float[] Samples => samples ?? throw new InvalidOperationException($"{Name} is kept {(IsCompressed ? "compressed" : "as 16-bit samples")}; decode it with Decoded()");

    /// <summary>The interleaved 16-bit samples of a clip kept so.</summary>
    public ReadOnlySpan<short> Pcm16 => pcm16;

    /// <summary>The compressed blocks, for writing the clip back out.</summary>
    public ReadOnlySpan<byte> Blocks => blocks;

    /// <summary>Every sample as a float, in a new array unless the clip is kept so: for tools and tests, never for playing.</summary>
    public float[] Decoded()
    {
        if (samples != null) return samples;
        if (pcm16 != null)
        {
            var floats = new float[pcm16.Length];
            for (int i = 0; i < floats.Length; i++) floats[i] = pcm16[i] * Pcm16Scale;
            return floats;
        }
        var all = new float[ImaAdpcm.Blocks(Frames) * ImaAdpcm.FramesPerBlock * Channels];
        for (int b = 0; b < ImaAdpcm.Blocks(Frames); b++)
            ImaAdpcm.DecodeBlock(blocks, Channels, b, all.AsSpan(b * ImaAdpcm.FramesPerBlock * Channels));
        return all[..(Frames * Channels)];
    }

    /// <summary>The clip kept as ADPCM blocks: a quarter of its 16-bit size, for music held while it plays.</summary>
    public AudioClip Compress() => IsCompressed ? this : Compressed(Name, SampleRate, Channels, Frames, ImaAdpcm.Encode(Decoded(), Channels));

    /// <summary>A clip of silence of a given length (for stand-ins and tests).</summary>
    public static AudioClip Silent(string name, float seconds, int sampleRate = Mixer.OutputRate) =>
        new(name, sampleRate, 1, new float[(int)Math.Round(seconds * sampleRate)]);

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
