using Tovrin.Platform.Assets;
using Tovrin.Platform.Audio;
using Tovrin.Tools.Packer;
using Tovrin.Platform.Audio.Scores;

namespace Tovrin.Tests.Tools.Art;

// Packing writes the monster linker with the codec, whose key is process-wide.
[Collection("Config")]
public sealed class SoundTests : IDisposable
{
    readonly ArtFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    // The largest step between neighbouring samples of one channel, and the step from the last sample back to the first.
    static (float Within, float Seam) Steps(AudioClip clip, int channel)
    {
        var s = clip.Decoded();
        int c = clip.Channels;
        float within = 0;
        for (int i = channel + c; i < s.Length; i += c) within = Math.Max(within, Math.Abs(s[i] - s[i - c]));
        return (within, Math.Abs(s[s.Length - c + channel] - s[channel]));
    }

    [Fact]
    public void APackedLoopMeetsItsStartAtEvenLoudnessWithoutClipping()
    {
        var (packer, problems) = fixture.Pack();
        Assert.Empty(problems.Lines);
        using var package = fixture.Open(packer, "sound/bgm.bgm_sample");
        var entry = ArtBundle.FindNamed(package, "bgm_sample")!;
        var clip = Assert.IsType<AudioClip>(new ArtDecoders(null).Decode(package, entry));
        Assert.Equal("bgm_sample", clip.Name);
        Assert.Equal((44100, 2), (clip.SampleRate, clip.Channels));
        Assert.Equal(2 * 4 * 0.5 * 44100, clip.Frames);      // two bars of four beats at 120 a minute, no more
        Assert.True(clip.IsCompressed, "music is packed as ADPCM blocks and kept so");

        for (int ch = 0; ch < 2; ch++)
        {
            var (within, seam) = Steps(clip, ch);
            Assert.True(seam <= within, $"channel {ch}: the seam steps {seam}, the loop itself at most {within}");
        }
        Assert.True(clip.Decoded().Max(Math.Abs) < 0.99f);
        Assert.InRange(Mixdown.RmsDb(clip.Decoded()), Mixdown.TargetDb - 0.5, Mixdown.TargetDb + 0.5);

        using var effects = fixture.Open(packer, "sound/effect");
        var blip = Assert.IsType<AudioClip>(new ArtDecoders(null).Decode(effects, effects.Find("sound/effect/blip")!));
        Assert.Equal("blip", blip.Name);
        Assert.InRange(Mixdown.RmsDb(blip.Decoded()), Mixdown.TargetDb - 0.5, Mixdown.TargetDb + 0.5);
        Assert.True(blip.Length < 0.3f, $"the blip lasts {blip.Length} s; the silence after it is trimmed");
    }

    [Fact]
    public void WithoutTheFoldTheHeldChordWouldJumpAtTheSeam()
    {
        string text = File.ReadAllText(Path.Combine(fixture.Content, "sound/bgm/bgm_sample.score"));
        var cut = Mixdown.Render(ScoreReader.Read(text.Replace("\nloop", "\n", StringComparison.Ordinal), (_, _) => { })!, "s");
        var loop = Mixdown.Render(ScoreReader.Read(text, (_, _) => { })!, "s");
        int frames = loop.Frames;
        // The unfolded render ends on the chord's release, long after the loop point; at the loop point it is far from the start.
        float jump = Math.Abs(cut.Samples[(frames - 1) * 2] - cut.Samples[0]);
        Assert.True(jump > 3 * Steps(loop, 0).Seam + 0.01f, $"unfolded jump {jump}");
    }

    // The built-in music is made straight into its compressed form, folding the loop in its own buffer: the same
    // blocks as the clip of samples compressed afterwards, for a loop and for a sound trimmed after its end.
    [Fact]
    public void MusicMadeCompressedIsTheRenderCompressed()
    {
        string text = File.ReadAllText(Path.Combine(fixture.Content, "sound/bgm/bgm_sample.score"));
        foreach (var source in new[] { text, text.Replace("\nloop", "\n", StringComparison.Ordinal) })
        {
            var score = ScoreReader.Read(source, (_, _) => { })!;
            var samples = Mixdown.Render(score, "s");
            var made = Mixdown.RenderCompressed(score, "s");
            Assert.True(made.IsCompressed);
            Assert.Equal(samples.Frames, made.Frames);
            Assert.Equal(samples.Compress().Blocks.ToArray(), made.Blocks.ToArray());
        }
    }

    [Fact]
    public void ScoreMistakesAreReportedByLine()
    {
        var problems = new Problems();
        var score = ScoreReader.Read("""
            tempo 90
            inst lead wave=square
            drum kick kind=kick
            lead: | C4 H4 |
            kick: | x y |
            lead: | C4:3 D4:2 |
            bass: | C2 |
            inst pad wave=organ
            """, (line, what) => problems.Add("song.score", line, what));
        Assert.Null(score);
        Assert.Equal(
        [
            "song.score:4: not a note: H4 (write C4, F#3, Bb2, chords as C4+E4+G4)",
            "song.score:5: a drum plays x (hit), X (accent), o (soft) or - (rest), not y",
            "song.score:6: bar 2 of lead holds 5 beats; a bar has 4",
            "song.score:7: no instrument bass (declare it with inst or drum first)",
            "song.score:8: no wave organ",
        ], problems.Lines);
    }
}
