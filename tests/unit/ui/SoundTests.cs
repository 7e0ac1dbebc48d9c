/*
 * Checks the sound manager through a headless host: cross-fading of music, saving of volumes,
 * missing effects, and the built-in title and credits music. Fades are followed by stepping the
 * host for part or all of BGMFadeTime and then reading the clip name or the volumes of the audio
 * sources.
 */
using Tovrin.Platform.Audio;
using Tovrin.Platform.Storage;

namespace Tovrin.Tests.UI;

public class SoundTests
{
    public SoundTests() => TestWorld.Reset();

    static AudioClip Track(string name) => AudioClip.Silent(name, 4);

    [Fact]
    public void MusicCrossFadesAndAnEmptyNamePlaysNothing()
    {
        using var ui = new UiHost();
        var sound = SoundMan.Instance!;
        sound.playBGM(Track("forest"), 1);
        ui.Seconds(sound.BGMFadeTime + 0.1f);
        Assert.Equal("forest", sound.getCurrentBGMClipName());
        // The credits give the music back twice, the second time with no name: nothing changes.
        sound.playBGM("");
        Assert.Equal("forest", sound.getCurrentBGMClipName());
        sound.playBGM(Track("cave"), 1);
        ui.Seconds(sound.BGMFadeTime / 2);
        var sources = sound.Node.GetAll<AudioSource>().ToList();
        // Halfway through the fade both sources must be audible and below full volume, which a
        // hard switch would not give.
        Assert.All(sources, s => Assert.InRange(s.Volume, 0.1f, 0.9f * SoundMan.volumeBGM));
        ui.Seconds(sound.BGMFadeTime);
        Assert.Equal("cave", sound.getCurrentBGMClipName());
        // Sorted, because either source may be the one that ends up with the new track; the other
        // must be silent.
        Assert.Equal([0f, SoundMan.volumeBGM], sources.Select(s => s.Volume).Order());
    }

    [Fact]
    public void AVolumeIsWrittenOnlyWhenItChanges()
    {
        using var ui = new UiHost();
        SoundMan.load();
        Assert.Equal(SoundMan.DefaultBgmVolume, SoundMan.volumeBGMInt);
        SoundMan.Instance!.setBGMVolumeBase(40);
        // With the key gone, a repeated write would show as the key coming back when the same 40
        // is set again.
        Prefs.DeleteKey(SoundMan.KeyBgmVolume);
        SoundMan.Instance.setBGMVolumeBase(40);
        Assert.False(Prefs.HasKey(SoundMan.KeyBgmVolume));
        Assert.Equal(0.4f, SoundMan.volumeBGM);
    }

    [Fact]
    public void AMissingEffectIsReportedAndPlaysNothing()
    {
        using var ui = new UiHost();
        // Both errors are expected here, so the log sink is told to accept them.
        ui.Host.LogSink.AllowedErrorPrefixes.AddRange(["Invalid asset path: sound/effect/none", "effect sound clip invald : none"]);
        SoundMan.Instance!.playEffect("none", 1);
        SoundMan.Instance.playEffect("", 1);
        // The last line still names "none", so the empty name after it logged nothing.
        Assert.Contains("effect sound clip invald : none", ui.Host.LogSink.Lines.Last());
    }
}

public class BuiltInMusicTests
{
    public BuiltInMusicTests() => TestWorld.Reset();

    [Fact]
    public void TheTitleAndTheCreditsHaveTheirOwnMusicBeforeAnythingIsDownloaded()
    {
        using var ui = new UiHost();
        var sound = SoundMan.Instance!;
        // Asked for before its render may have finished, the title's music starts once it is ready.
        Tovrin.Game.Startup.Intro.PlayIntroMusic();
        // Waits in real time, up to 60 s, for the render to be ready; frames are stepped only
        // afterwards to run the fade.
        Assert.True(SpinWait.SpinUntil(() => BuiltInSounds.IfReady(BuiltInSounds.TitleMusic) != null, TimeSpan.FromSeconds(60)));
        ui.Seconds(sound.BGMFadeTime + 0.1f);
        Assert.Equal(BuiltInSounds.TitleMusic, sound.getCurrentBGMClipName());
        Assert.NotNull(sound.bgmIntro);
        Assert.NotNull(sound.bgmCreators);
        Assert.Equal([BuiltInSounds.TitleMusic, BuiltInSounds.CreditsMusic], new[] { sound.bgmIntro!.Name, sound.bgmCreators!.Name });
        foreach (var clip in new[] { sound.bgmIntro, sound.bgmCreators })
        {
            Assert.True(clip.Length > 10, $"{clip.Name} lasts {clip.Length} s");
            Assert.True(clip.IsCompressed, $"{clip.Name} is held as samples");
            // One sample above 0.05 is enough to show that the clip is not silent.
            Assert.Contains(clip.Decoded(), s => MathF.Abs(s) > 0.05f);
        }
    }
}
