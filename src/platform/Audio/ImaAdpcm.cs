namespace Tovrin.Platform.Audio;

/// <summary>
/// 4-bit IMA ADPCM in the wave file's block layout: a quarter of the size of 16-bit samples, and every block decodes on
/// its own (its first sample and step index stand in its header), so music is kept in this form and decoded a block at
/// a time while it plays. A block of one channel holds 4 header bytes and 4-byte groups of 8 samples; in stereo the
/// channels' groups alternate. In each byte the low nibble comes first.
/// </summary>
public static class ImaAdpcm
{
    /// <summary>Bytes per block for one channel; a stereo block is twice as long and holds as many frames.</summary>
    public const int BlockBytesPerChannel = 1024;
    /// <summary>Frames a block holds: the header's sample and two for each data byte.</summary>
    public const int FramesPerBlock = (BlockBytesPerChannel - 4) * 2 + 1;

    static readonly int[] Steps =
    [
        7, 8, 9, 10, 11, 12, 13, 14, 16, 17, 19, 21, 23, 25, 28, 31, 34, 37, 41, 45, 50, 55, 60, 66, 73, 80, 88, 97, 107, 118,
        130, 143, 157, 173, 190, 209, 230, 253, 279, 307, 337, 371, 408, 449, 494, 544, 598, 658, 724, 796, 876, 963, 1060,
        1166, 1282, 1411, 1552, 1707, 1878, 2066, 2272, 2499, 2749, 3024, 3327, 3660, 4026, 4428, 4871, 5358, 5894, 6484,
        7132, 7845, 8630, 9493, 10442, 11487, 12635, 13899, 15289, 16818, 18500, 20350, 22385, 24623, 27086, 29794, 32767,
    ];

    static readonly int[] IndexMoves = [-1, -1, -1, -1, 2, 4, 6, 8];

    public static int BlockAlign(int channels) => BlockBytesPerChannel * channels;

    public static int Blocks(int frames) => (frames + FramesPerBlock - 1) / FramesPerBlock;

    /// <summary>Codes interleaved float samples (−1..1) into whole blocks; the last block is padded with silence.</summary>
    public static byte[] Encode(ReadOnlySpan<float> samples, int channels)
    {
        int frames = samples.Length / channels, blocks = Blocks(frames), align = BlockAlign(channels);
        var output = new byte[blocks * align];
        Span<int> index = stackalloc int[channels];
        Span<int> codes = stackalloc int[8];
        for (int b = 0; b < blocks; b++)
        {
            var block = output.AsSpan(b * align, align);
            int first = b * FramesPerBlock;
            for (int ch = 0; ch < channels; ch++)
            {
                int predictor = Pcm(samples, first, ch, channels, frames);
                block[ch * 4] = (byte)predictor;
                block[ch * 4 + 1] = (byte)(predictor >> 8);
                block[ch * 4 + 2] = (byte)index[ch];
                int state = index[ch];
                // Groups of 8 samples, one channel's 4 bytes after the other's.
                for (int g = 0; g < (FramesPerBlock - 1) / 8; g++)
                {
                    for (int k = 0; k < 8; k++)
                        codes[k] = Code(Pcm(samples, first + 1 + g * 8 + k, ch, channels, frames), ref predictor, ref state);
                    int at = channels * 4 + (g * channels + ch) * 4;
                    for (int k = 0; k < 4; k++) block[at + k] = (byte)(codes[k * 2] | codes[k * 2 + 1] << 4);
                }
                index[ch] = state;
            }
        }
        return output;
    }

    /// <summary>Decodes block <paramref name="block"/> of <paramref name="data"/> into interleaved floats (a block's frames).</summary>
    public static void DecodeBlock(ReadOnlySpan<byte> data, int channels, int block, Span<float> into)
    {
        var b = data.Slice(block * BlockAlign(channels), BlockAlign(channels));
        for (int ch = 0; ch < channels; ch++)
        {
            int predictor = (short)(b[ch * 4] | b[ch * 4 + 1] << 8);
            int index = Math.Clamp((int)b[ch * 4 + 2], 0, Steps.Length - 1);
            into[ch] = predictor / 32768f;
            int frame = 1;
            for (int g = 0; g < (FramesPerBlock - 1) / 8; g++)
            {
                int at = channels * 4 + (g * channels + ch) * 4;
                for (int k = 0; k < 8; k++)
                {
                    int code = k % 2 == 0 ? b[at + k / 2] & 0x0f : b[at + k / 2] >> 4;
                    into[frame++ * channels + ch] = Decode(code, ref predictor, ref index) / 32768f;
                }
            }
        }
    }

    /// <summary>The first frame of a block, which its header holds as it is: what a player needs to join two blocks.</summary>
    public static float FirstSample(ReadOnlySpan<byte> data, int channels, int block, int channel)
    {
        int at = block * BlockAlign(channels) + channel * 4;
        return (short)(data[at] | data[at + 1] << 8) / 32768f;
    }

    static int Pcm(ReadOnlySpan<float> samples, int frame, int ch, int channels, int frames) =>
        frame < frames ? (int)Math.Clamp(MathF.Round(samples[frame * channels + ch] * 32767f), short.MinValue, short.MaxValue) : 0;

    static int Code(int sample, ref int predictor, ref int index)
    {
        int step = Steps[index], diff = sample - predictor, code = 0;
        if (diff < 0) { code = 8; diff = -diff; }
        if (diff >= step) { code |= 4; diff -= step; }
        if (diff >= step >> 1) { code |= 2; diff -= step >> 1; }
        if (diff >= step >> 2) code |= 1;
        Decode(code, ref predictor, ref index);
        return code;
    }

    // The encoder runs the same step as the decoder, so both follow the same predictor.
    static int Decode(int code, ref int predictor, ref int index)
    {
        int step = Steps[index], delta = step >> 3;
        if ((code & 4) != 0) delta += step;
        if ((code & 2) != 0) delta += step >> 1;
        if ((code & 1) != 0) delta += step >> 2;
        predictor = Math.Clamp((code & 8) != 0 ? predictor - delta : predictor + delta, short.MinValue, short.MaxValue);
        index = Math.Clamp(index + IndexMoves[code & 7], 0, Steps.Length - 1);
        return predictor;
    }
}
