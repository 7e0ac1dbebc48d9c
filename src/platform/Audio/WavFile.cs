/*
 * Converts between wave file bytes and AudioClip. Decode walks the chunks, gathers the format and
 * frame count, and at the first data chunk passes its bytes to Blocks for ADPCM or to ReadSamples
 * for plain samples. The two encoders build the whole file in one array with fixed header offsets:
 * EncodeCompressed writes ADPCM blocks and Encode writes 16-bit samples. Unsupported or
 * inconsistent input ends in an InvalidDataException that carries the clip's name.
 */
using System.Buffers.Binary;
using System.Text;

namespace Tovrin.Platform.Audio;

/// <summary>
/// Reads and writes RIFF wave files, the form packed sounds take: 16-bit integer or 32-bit float samples, or IMA ADPCM
/// blocks (<see cref="ImaAdpcm"/>), which are kept as they are and decoded while they play.
/// </summary>
public static class WavFile
{
    /// <summary>
    /// Format tags as stored in the first field of the fmt chunk; Decode compares against them and
    /// the encoders write them.
    /// </summary>
    const short FormatPcm = 1, FormatFloat = 3, FormatImaAdpcm = 0x11;

    public static AudioClip Decode(ReadOnlySpan<byte> data, string name)
    {
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"{name}: not a wave file");
        // A frame count of -1 means that no fact chunk has been seen; Blocks then works the count
        // out from the data.
        int pos = 12, channels = 0, rate = 0, bits = 0, align = 0, perBlock = 0, frames = -1;
        short format = 0;
        while (pos + 8 <= data.Length)
        {
            var id = data.Slice(pos, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(data[(pos + 4)..]);
            int body = pos + 8;
            // Sizes are read as signed, so one with its top bit set comes out negative and is
            // refused here rather than moving the position backwards.
            if (size < 0 || body + size > data.Length) throw new InvalidDataException($"{name}: chunk runs past the end");
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                format = BinaryPrimitives.ReadInt16LittleEndian(data[body..]);
                channels = BinaryPrimitives.ReadInt16LittleEndian(data[(body + 2)..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(data[(body + 4)..]);
                align = BinaryPrimitives.ReadInt16LittleEndian(data[(body + 12)..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(data[(body + 14)..]);
                // Frames per block sit in the extension after the 16 basic bytes and its 2-byte
                // length. A shorter chunk leaves 0, which Blocks refuses for ADPCM.
                if (size >= 20) perBlock = BinaryPrimitives.ReadUInt16LittleEndian(data[(body + 18)..]);
            }
            else if (id.SequenceEqual("fact"u8) && size >= 4) frames = BinaryPrimitives.ReadInt32LittleEndian(data[body..]);
            else if (id.SequenceEqual("data"u8))
            {
                // The first data chunk ends the walk, so the format must come before it, and so
                // must a fact chunk if it is to count. Channel counts other than one or two fail
                // here too.
                if (rate <= 0 || channels is not (1 or 2)) throw new InvalidDataException($"{name}: data before a valid format");
                if (format == FormatImaAdpcm) return Blocks(data.Slice(body, size), name, rate, channels, align, perBlock, frames);
                return ReadSamples(data.Slice(body, size), format, bits, channels, rate, name);
            }
            // Chunks start on even offsets, so an odd size is followed by a pad byte: a 5-byte
            // body at 20 puts the next chunk at 26.
            pos = body + size + (size & 1);
        }
        throw new InvalidDataException($"{name}: no sound data");
    }

    static AudioClip Blocks(ReadOnlySpan<byte> d, string name, int rate, int channels, int align, int perBlock, int frames)
    {
        // The layout must match ImaAdpcm exactly, because playback finds a frame's block by
        // dividing by its constant block size.
        if (align != ImaAdpcm.BlockAlign(channels) || perBlock != ImaAdpcm.FramesPerBlock)
            throw new InvalidDataException($"{name}: ADPCM blocks of {align} bytes and {perBlock} frames; only {ImaAdpcm.BlockAlign(channels)} and {ImaAdpcm.FramesPerBlock} are read");
        // A partial block at the end is not counted.
        int whole = d.Length / align;
        if (frames < 0) frames = whole * ImaAdpcm.FramesPerBlock;
        if (ImaAdpcm.Blocks(frames) > whole) throw new InvalidDataException($"{name}: {frames} frames, but only {whole} blocks");
        // Keeps just the blocks that the frame count needs, copied out of the caller's span so
        // that the clip has its own array.
        return AudioClip.Compressed(name, rate, channels, frames, d[..(ImaAdpcm.Blocks(frames) * align)].ToArray());
    }

    // 16-bit samples stay 16-bit (half the memory of floats; the mixer scales each as it plays), and one channel when
    // both are the same throughout, which the mixer plays on both sides alike; float ones stay floats.
    static AudioClip ReadSamples(ReadOnlySpan<byte> d, short format, int bits, int channels, int rate, string name)
    {
        if (!(format == FormatPcm && bits == 16 || format == FormatFloat && bits == 32))
            throw new InvalidDataException($"{name}: only 16-bit or float samples are read");
        // Rounds down to whole frames. With 11 bytes of 16-bit stereo, 11 / 2 is 5 samples and 5 /
        // 2 * 2 is 4, so the last 3 bytes are left out.
        int count = d.Length / (bits / 8) / channels * channels;
        if (format == FormatPcm)
        {
            var pcm = new short[count];
            // Starts true for stereo only, so a mono file takes the early return below with its
            // samples as read.
            bool same = channels == 2;
            for (int i = 0; i < count; i++)
            {
                pcm[i] = BinaryPrimitives.ReadInt16LittleEndian(d[(i * 2)..]);
                // Odd indexes are right samples, each compared with the left one just before it.
                // One difference settles the matter for the rest of the loop.
                if (same && (i & 1) == 1 && pcm[i] != pcm[i - 1]) same = false;
            }
            if (!same) return AudioClip.FromPcm16(name, rate, channels, pcm);
            var mono = new short[count / 2];
            // Takes the left sample of each frame; the right one is known to be equal.
            for (int f = 0; f < mono.Length; f++) mono[f] = pcm[f * 2];
            return AudioClip.FromPcm16(name, rate, 1, mono);
        }
        var s = new float[count];
        for (int i = 0; i < count; i++) s[i] = BinaryPrimitives.ReadSingleLittleEndian(d[(i * 4)..]);
        return new AudioClip(name, rate, channels, s);
    }

    /// <summary>IMA ADPCM blocks (a compressed clip's own, or its samples coded), with the frame count in a fact chunk.</summary>
    public static byte[] EncodeCompressed(AudioClip clip)
    {
        // Blocks that are already compressed are written unchanged, which avoids the further loss
        // of decoding and coding them again.
        byte[] blocks = clip.IsCompressed ? clip.Blocks.ToArray() : ImaAdpcm.Encode(clip.Decoded(), clip.Channels);
        int align = ImaAdpcm.BlockAlign(clip.Channels);
        // The 60 bytes are 12 for the RIFF header, 8 + 20 for fmt, 8 + 4 for fact and 8 for the
        // data chunk's header. The offsets below depend on this layout.
        var b = new byte[60 + blocks.Length];
        Encoding.ASCII.GetBytes("RIFF").CopyTo(b, 0);
        // The RIFF size leaves out its own tag and size field, hence 8 less than the file.
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(4), b.Length - 8);
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(b, 8);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(16), 20);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(20), FormatImaAdpcm);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(22), (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(24), clip.SampleRate);
        // Average bytes per second. Multiplying before dividing keeps the precision, and the long
        // gives the product room.
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(28), (int)((long)clip.SampleRate * align / ImaAdpcm.FramesPerBlock));
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(32), (short)align);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(34), 4);
        // Length of the format extension: the 2 bytes of frames per block that follow.
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(36), 2);
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(38), ImaAdpcm.FramesPerBlock);
        Encoding.ASCII.GetBytes("fact").CopyTo(b, 40);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(44), 4);
        // Decode needs this to find where the sound ends inside the last block; without it, each
        // frame the blocks can hold would count as sound.
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(48), clip.Frames);
        Encoding.ASCII.GetBytes("data").CopyTo(b, 52);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(56), blocks.Length);
        blocks.CopyTo(b, 60);
        return b;
    }

    /// <summary>16-bit samples, clipped to the range.</summary>
    public static byte[] Encode(AudioClip clip)
    {
        var samples = clip.Decoded();
        int dataBytes = samples.Length * 2;
        // The 44 bytes are 12 for the RIFF header, 8 + 16 for fmt and 8 for the data header; the
        // 36 below is that less the first 8.
        var b = new byte[44 + dataBytes];
        Encoding.ASCII.GetBytes("RIFF").CopyTo(b, 0);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(4), 36 + dataBytes);
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(b, 8);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(20), FormatPcm);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(22), (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(24), clip.SampleRate);
        // Bytes per second at 2 bytes a sample: 44100 Hz stereo gives 176400.
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(28), clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(32), (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(34), 16);
        Encoding.ASCII.GetBytes("data").CopyTo(b, 36);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(40), dataBytes);
        for (int i = 0; i < samples.Length; i++)
        {
            // Full scale 1.0 becomes 32767 and -1.0 becomes -32767. Clamping comes before the
            // cast, so 1.5 is held at 32767 instead of wrapping round to a negative sample.
            var v = (short)Math.Clamp(MathF.Round(samples[i] * 32767f), short.MinValue, short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(44 + i * 2), v);
        }
        return b;
    }
}
