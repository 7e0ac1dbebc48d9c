using Tovrin.Platform.Audio;

namespace Tovrin.Tests.Platform.Audio;

// Music is kept as ADPCM blocks and decoded a block at a time while it plays: what the mixer plays must be what the
// whole decode holds, across block joins, the loop's seam and a seek, and the code must stay close to the samples.
public class CompressedMusicTests
{
    const int Rate = 44100;

    // Three and a half blocks of a chord with a slow swell in one channel and noise in the other: a clip whose blocks,
    // seam and last partial block all carry sound.
    static float[] Song(int frames)
    {
        var s = new float[frames * 2];
        uint noise = 12345;
        for (int i = 0; i < frames; i++)
        {
            double t = (double)i / Rate;
            s[i * 2] = (float)(0.4 * Math.Sin(2 * Math.PI * 220 * t) + 0.2 * Math.Sin(2 * Math.PI * 331 * t) * Math.Sin(Math.PI * t / 0.2));
            s[i * 2 + 1] = ((noise = noise * 1103515245 + 12345) / (float)uint.MaxValue - 0.5f) * 0.3f;
        }
        return s;
    }

    [Fact]
    public void AWaveFileOfBlocksKeepsItsFramesAndStaysCloseToTheSamples()
    {
        int frames = ImaAdpcm.FramesPerBlock * 3 + 700;
        var pcm = new AudioClip("song", Rate, 2, Song(frames));
        var file = WavFile.EncodeCompressed(pcm);
        Assert.Equal(60 + 4 * 2048, file.Length);        // four whole blocks: a quarter of 16-bit samples
        var back = WavFile.Decode(file, "song");
        Assert.True(back.IsCompressed);
        Assert.Equal((Rate, 2, frames), (back.SampleRate, back.Channels, back.Frames));
        Assert.Throws<InvalidOperationException>(() => back.Samples);
        var decoded = back.Decoded();
        Assert.Equal(frames * 2, decoded.Length);
        double signal = 0, error = 0;
        for (int i = 0; i < decoded.Length; i += 2)
        {
            signal += pcm.Samples[i] * (double)pcm.Samples[i];
            error += (decoded[i] - pcm.Samples[i]) * (double)(decoded[i] - pcm.Samples[i]);
        }
        Assert.True(10 * Math.Log10(signal / error) > 30, $"the tone is coded at {10 * Math.Log10(signal / error):0.0} dB");
        // Written again, a compressed clip keeps its own blocks.
        Assert.Equal(file, WavFile.EncodeCompressed(back));
        Assert.Throws<InvalidDataException>(() => WavFile.Decode(file[..(60 + 2048)], "song"));
    }

    [Fact]
    public void TheMixerPlaysTheBlocksAsTheWholeDecodeAcrossJoinsTheSeamAndASeek()
    {
        int frames = ImaAdpcm.FramesPerBlock * 3 + 700;
        var packed = new AudioClip("song", Rate, 2, Song(frames)).Compress();
        var plain = new AudioClip("song", Rate, 2, packed.Decoded());
        var a = new Mixer();
        var b = new Mixer();
        a.Music.Play(packed);
        b.Music.Play(plain);
        // Past the end twice over, in the device's odd-sized pulls, with a seek into the middle of a block on the way.
        var left = new float[1234 * 2];
        var right = new float[1234 * 2];
        for (int pull = 0; pull < 40; pull++)
        {
            if (pull == 17) a.Music.Time = b.Music.Time = (ImaAdpcm.FramesPerBlock * 2 - 3.5f) / Rate;
            a.Mix(left);
            b.Mix(right);
            for (int i = 0; i < left.Length; i++) Assert.Equal(right[i], left[i], 6);
        }
        Assert.Contains(left, v => Math.Abs(v) > 0.05f);
    }
}
