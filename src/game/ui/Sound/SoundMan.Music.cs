using Tovrin.Platform.Audio;
using Tovrin.Platform.Tweens;

namespace Tovrin.Game.UI;

public sealed partial class SoundMan
{
    /// <summary>Plays a track by name with its own factor; the track already playing, or an empty name, plays nothing new.</summary>
    public void playBGM(string clipName)
    {
        if (string.IsNullOrEmpty(clipName) || getCurrentBGMClipName() == clipName) return;
        var entry = loadBGM(clipName);
        var clip = entry.clip;
        entry.clip = null;
        playBGM(clip, entry.customVolume);
    }

    /// <summary>The entry of a track, its clip loaded when it holds none (a missing track leaves the music as it is).</summary>
    public AudioClipWarp loadBGM(string clipName)
    {
        if (!bgmClipMap.TryGetValue(clipName, out var entry))
            bgmClipMap[clipName] = entry = new AudioClipWarp { clipName = clipName };
        entry.clip ??= ResManager.loadBGM(clipName);
        return entry;
    }

    public void playBGMCustom(AudioClip? clip, float customVolume) => playBGM(clip, customVolume);

    bool introWaiting;

    /// <summary>Plays the title's music; one still being rendered starts when ready, unless other music was asked for first.</summary>
    public void playIntro()
    {
        if (bgmIntro is { } clip) playBGMCustom(clip, bgmIntroVolume);
        else introWaiting = true;
    }

    protected override bool WantsUpdate => true;

    protected override void Update()
    {
        if (introWaiting && bgmIntro is { } clip) playBGMCustom(clip, bgmIntroVolume);
    }

    /// <summary>Cross-fades to a clip: the playing music fades out while the free source fades in.</summary>
    public void playBGM(AudioClip? clip, float multipleVolume)
    {
        if (clip != null) introWaiting = false;
        if (clip == null || audioBGM.Count == 0 || currAudio?.Clip?.Name == clip.Name) return;
        var free = currAudio == audioBGM[0] ? audioBGM[1] : audioBGM[0];
        free.Time = 0;
        if (currAudio != null) fadeOutBGM(currAudio);
        twBGMFadeIn?.Kill();
        free.Volume = 0;
        free.Clip = clip;
        free.Loop = true;
        free.Play();
        fadeStartTime = Platform.Time.Now;
        var source = free;
        twBGMFadeIn = Tween.To(() => source.Volume, v => source.Volume = v, volumeBGM * multipleVolume, BGMFadeTime).SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                source.Volume = multipleVolume * volumeBGM;
                twBGMFadeIn = null;
            });
        currAudio = free;
    }

    public void StopBGM()
    {
        introWaiting = false;
        if (currAudio != null) fadeOutBGM(currAudio);
    }

    void fadeOutBGM(AudioSource source)
    {
        twBGMFadeOut?.Kill();
        if (twBGMFadeIn != null && currAudio == source) { twBGMFadeIn.Kill(); twBGMFadeIn = null; }
        twBGMFadeOut = Tween.To(() => source.Volume, v => source.Volume = v, 0f, BGMFadeTime).SetEase(Ease.Linear)
            .OnComplete(() => twBGMFadeOut = null);
        currAudio = null;
    }

    public string getCurrentBGMClipName() => currAudio?.Clip?.Name ?? "";
}
