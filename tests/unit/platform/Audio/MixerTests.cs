/*
 * Checks how Mixer, its music channel and AudioSource keep time and add up sound, and that WavFile
 * keeps 16-bit audio intact. With no device attached, time moves through engine.Frame or
 * Mixer.Advance; with DeviceAttached set, the tests pull samples through Mix as a device would.
 * Sources play through the static Mixer.Shared, so tests that use an engine put their own mixer
 * there first and shut the engine down at the end. The xUnit collection keeps this class from
 * running in parallel with others of the same collection.
 */
using Tovrin.Platform;
using Tovrin.Platform.Audio;

namespace Tovrin.Tests.Platform.Audio;

[Collection("shared mixer")]
public class MixerTests
{
    /// <summary>
    /// A constant level makes the expected mix plain volume arithmetic, since resampling between
    /// equal samples changes nothing.
    /// </summary>
    static AudioClip Constant(string name, float seconds, float value, int rate = 48000, int channels = 1) =>
        new(name, rate, channels, Enumerable.Repeat(value, (int)(seconds * rate) * channels).ToArray());

    /// <summary>
    /// Shared is set before the source is made and played, so that its voice lands in the mixer the
    /// test examines.
    /// </summary>
    static (Engine engine, AudioSource source) Make(Mixer mixer)
    {
        Mixer.Shared = mixer;
        var engine = new Engine();
        mixer.Install(engine);
        var node = new Node("sound");
        engine.PersistentRoot.AddChild(node);
        return (engine, node.Add<AudioSource>());
    }

    [Fact]
    public void WithNoDeviceSourcesKeepTimeAndEndAfterTheirLength()
    {
        var (engine, src) = Make(new Mixer());
        src.Clip = AudioClip.Silent("hit", 0.5f);
        Assert.Equal(0.5f, src.Clip.Length, 4);
        src.Play();
        // 20 frames of 0.02 make 0.4 of the clip's 0.5 seconds.
        for (int i = 0; i < 20; i++) engine.Frame(0.02f);
        Assert.True(src.IsPlaying);
        Assert.Equal(0.4f, src.Time, 3);
        src.Pause();
        for (int i = 0; i < 20; i++) engine.Frame(0.02f);
        Assert.Equal(0.4f, src.Time, 3);
        src.UnPause();
        // Leaves 0.4 seconds to play. After 19 frames the time is 0.48 and the source still plays;
        // two more frames carry it past the end with room for rounding.
        src.Time = 0.1f;
        for (int i = 0; i < 19; i++) engine.Frame(0.02f);
        Assert.True(src.IsPlaying);
        engine.Frame(0.02f);
        engine.Frame(0.02f);
        Assert.False(src.IsPlaying);

        // A seek just before Play is where it starts; a plain Play starts over.
        src.Time = 0.3f;
        src.Play();
        Assert.Equal(0.3f, src.Time, 3);
        src.Play();
        Assert.Equal(0f, src.Time);
        // A frame passes between this seek and Play, so the seek is used up and Play starts over
        // from 0.
        src.Time = 0.2f;
        engine.Frame(0.02f);
        src.Play();
        Assert.Equal(0f, src.Time);

        src.Loop = true;
        src.Play();
        // 0.7 seconds in a looping clip of 0.5 wraps round to 0.2.
        for (int i = 0; i < 35; i++) engine.Frame(0.02f);
        Assert.True(src.IsPlaying);
        Assert.Equal(0.2f, src.Time, 3);
        src.Node.SetActive(false);
        Assert.False(src.IsPlaying);
        engine.Shutdown();
    }

    [Fact]
    public void WithoutAHostClockOrDeviceSoundsStillEnd()
    {
        var mixer = new Mixer();
        Mixer.Shared = mixer;
        var engine = new Engine();
        var node = new Node("sound");
        engine.PersistentRoot.AddChild(node);
        var src = node.Add<AudioSource>();
        src.Clip = AudioClip.Silent("bgm", 0.1f);
        // Played before Install is called, so the mixer has to find its clock through the engine
        // by itself.
        src.Play();
        for (int i = 0; i < 3; i++) mixer.PlayOneShot(AudioClip.Silent("hit", 0.05f));
        mixer.Install(engine);   // a host that does install it does not double the clock
        // After 0.08 seconds the three 0.05 one-shots are over and only the source's voice is
        // left. A doubled clock would stand at 0.16 and have ended the 0.1 clip too.
        for (int i = 0; i < 4; i++) engine.Frame(0.02f);
        Assert.True(src.IsPlaying);
        Assert.Equal(1, mixer.VoiceCount);
        Assert.Equal(0.08f, src.Time, 3);
        for (int i = 0; i < 2; i++) engine.Frame(0.02f);
        Assert.False(src.IsPlaying);
        Assert.Equal(0, mixer.VoiceCount);
        engine.Shutdown();
    }

    [Fact]
    public void TimeScaleDoesNotSlowSound()
    {
        var (engine, src) = Make(new Mixer());
        src.Clip = AudioClip.Silent("bgm", 2f);
        src.Play();
        // Ten frames of 0.05 must still count as 0.5 seconds; scaled by 0.1 they would give 0.05.
        Time.Scale = 0.1f;
        for (int i = 0; i < 10; i++) engine.Frame(0.05f);
        Assert.Equal(0.5f, src.Time, 3);
        engine.Shutdown();
    }

    [Fact]
    public void MixAddsVoicesUnderTheMasterVolumeAndResamples()
    {
        var mixer = new Mixer { DeviceAttached = true, MasterVolume = 0.5f };
        float len = mixer.PlayOneShot(Constant("a", 1f, 0.4f, rate: 24000), 1f);
        mixer.PlayOneShot(new AudioClip("st", 48000, 2, [0.2f, -0.2f, 0.2f, -0.2f]), 0.5f);
        Assert.Equal(1f, len);
        var buf = new float[2 * 4800];
        Assert.Equal(4800, mixer.Mix(buf));
        // The mono clip gives 0.4 * 0.5 = 0.2 on both sides. The stereo one adds 0.2 * 0.5 * 0.5 =
        // 0.05 on the left and takes as much away on the right.
        Assert.Equal(0.2f + 0.05f, buf[0], 4);
        Assert.Equal(0.2f - 0.05f, buf[1], 4);
        // Frame 50 of the interleaved buffer: the stereo clip, two frames long, is over and only
        // the mono one sounds.
        Assert.Equal(0.2f, buf[100], 4);
        Assert.Equal(1, mixer.VoiceCount);
        mixer.PlayOneShot(new AudioClip("empty", 48000, 1, []));
        Assert.Equal(1, mixer.VoiceCount);

        // One second of a 24 kHz clip lasts 48000 output frames, then silence.
        int frames = 4800;
        while (mixer.VoiceCount > 0 && frames < 96000) frames += mixer.Mix(buf);
        // The voice count is read only after a whole pull, so the end may show up to one buffer of
        // 4800 frames late.
        Assert.InRange(frames, 48000, 48000 + 4800);
        mixer.Mix(buf);
        Assert.All(buf, s => Assert.Equal(0f, s));
    }

    [Fact]
    public void AnEmptyClipEndsAtOnceAndTheMixGoesOn()
    {
        var mixer = new Mixer { DeviceAttached = true };
        var (engine, src) = Make(mixer);
        src.Clip = AudioClip.Silent("none", 0);
        src.Play();
        // A clip of zero length is over inside Play, before any frame or mix.
        Assert.False(src.IsPlaying);
        Assert.Equal(0f, mixer.PlayOneShot(AudioClip.Silent("none", 0)));
        mixer.Music.Play(AudioClip.Silent("none", 0));
        mixer.PlayOneShot(Constant("a", 1f, 0.25f));
        var buf = new float[2 * 480];
        Assert.Equal(480, mixer.Mix(buf));
        Assert.Equal(0.25f, buf[0], 4);
        Assert.Equal(1, mixer.VoiceCount);
        engine.Shutdown();
    }

    [Fact]
    public void MusicCrossFadesLinearlyAndStopsTheOldTrack()
    {
        var mixer = new Mixer();
        mixer.Music.Play(Constant("area1", 3f, 0.5f), fadeSeconds: 0);
        mixer.Advance(1);
        mixer.Music.Play(Constant("area2", 3f, 0.5f), volume: 0.8f, fadeSeconds: 1.3f);
        Assert.Equal("area2", mixer.Music.Clip!.Name);
        // Half of the 1.3 second fade, so both gains are 0.5. Fades reports the fade alone,
        // without the volume of 0.8.
        mixer.Advance(0.65);
        var (now, old) = mixer.Music.Fades;
        Assert.Equal(0.5f, now, 3);
        Assert.Equal(0.5f, old, 3);
        // 1.35 seconds in all, past the fade's end: the old voice is gone and the new track's time
        // has run on throughout.
        mixer.Advance(0.7);
        Assert.Equal((1f, 0f), mixer.Music.Fades);
        Assert.Equal(1, mixer.VoiceCount);
        Assert.Equal(1.35f, mixer.Music.Time, 3);

        // Music loops: 2.5 + 1 in a clip of 3 seconds comes to 0.5.
        mixer.Music.Time = 2.5f;
        mixer.Advance(1);
        Assert.True(mixer.Music.IsPlaying);
        Assert.Equal(0.5f, mixer.Music.Time, 3);
        mixer.Music.Stop(0.5f);
        mixer.Advance(0.6);
        Assert.False(mixer.Music.IsPlaying);
        Assert.Equal(0, mixer.VoiceCount);
    }

    /// <summary>
    /// The last value is the number of channels kept after decoding: a stereo file whose two sides
    /// are equal is held as one channel.
    /// </summary>
    [Theory]
    [InlineData(1, 22050, false, 1)]
    [InlineData(2, 48000, false, 2)]
    [InlineData(2, 44100, false, 2)]
    [InlineData(2, 48000, true, 1)]
    public void ASixteenBitWaveIsHeldAsItCameAndMixesExactlyAsItsFloatsWould(int channels, int rate, bool bothSidesAlike, int held)
    {
        // A rough wave over the whole 16-bit range, beyond it at its peaks (clipped when packed).
        var floats = new float[channels * 3000];
        for (int i = 0; i < floats.Length; i++)
            floats[i] = 1.1f * MathF.Sin((bothSidesAlike ? i / 2 : i) * 0.37f) * MathF.Cos(i * 0.011f);
        // Copies left to right, because the cosine above still differs between the two samples of
        // a frame.
        if (bothSidesAlike) for (int i = 1; i < floats.Length; i += 2) floats[i] = floats[i - 1];
        var packed = WavFile.Decode(WavFile.Encode(new AudioClip("w", rate, channels, floats)), "w");
        Assert.True(packed.IsPcm16);
        Assert.Equal((rate, held, 3000), (packed.SampleRate, packed.Channels, packed.Frames));
        Assert.Throws<InvalidOperationException>(() => packed.Samples);

        // Uses a fresh mixer for each clip, so both are rendered from the same state. The buffer
        // outlasts the slowest case: 3000 frames at 22050 Hz become about 6530 at 48000.
        float[] Mixed(AudioClip clip)
        {
            var mixer = new Mixer { DeviceAttached = true, MasterVolume = 0.7f };
            mixer.PlayOneShot(clip, 0.8f);
            var buf = new float[2 * 9000];
            mixer.Mix(buf);
            return buf;
        }
        var heard = Mixed(packed);
        var asPacked = WavFile.Encode(new AudioClip("w", rate, channels, floats));
        var floatsAsPacked = new float[channels * 3000];
        // The reference floats are read back from the encoded file, past its 44-byte header, so
        // they carry the same clipping and rounding as the packed clip. That is why the two mixes
        // can be compared without tolerance.
        for (int i = 0; i < floatsAsPacked.Length; i++) floatsAsPacked[i] = BitConverter.ToInt16(asPacked, 44 + i * 2) / 32768f;
        Assert.Equal(Mixed(new AudioClip("f", rate, channels, floatsAsPacked)), heard);
        // Guards against two silent buffers passing as equal.
        Assert.Contains(heard, v => MathF.Abs(v) > 0.3f);
    }

    [Fact]
    public void WaveFilesRoundTrip()
    {
        var clip = new AudioClip("w", 22050, 2, [0f, 0.5f, -0.5f, 1f, -1f, 0.25f]);
        var back = WavFile.Decode(WavFile.Encode(clip), "w");
        Assert.Equal((22050, 2, 3), (back.SampleRate, back.Channels, back.Frames));
        // Three decimals, since 16-bit samples round the values; Decoded is used because Samples
        // throws on a packed clip.
        for (int i = 0; i < clip.Samples.Length; i++) Assert.Equal(clip.Samples[i], back.Decoded()[i], 3);
        // 30 bytes end inside the header, before any sample.
        Assert.Throws<InvalidDataException>(() => WavFile.Decode(WavFile.Encode(clip)[..30], "w"));
    }
}
