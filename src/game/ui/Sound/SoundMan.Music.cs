using Tovrin.Platform;
using Tovrin.Platform.Audio;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Services;
using Tovrin.Platform.Tweens;

namespace Tovrin.Game.UI;

public sealed partial class SoundMan
{
    // A track asked for by name whose clip is not here yet: it is read on a worker from the next frame on, once the
    // window is seen (a minimised window's sound device is closed, and a track read there would be read again for
    // nothing) and once no loading pause's compaction is still to come: the read fills the heap with the whole track,
    // and met by that compaction would make its frame longer. A change of area asks for its track in the frame that
    // asks for the compaction.
    string wantedBGM = "";
    bool readingBGM;

    /// <summary>
    /// Plays a track by name with its own factor; the track already playing, or an empty name, plays nothing new. The
    /// track is read off the main thread and starts, cross-fading as ever, a few frames later.
    /// </summary>
    public void playBGM(string clipName)
    {
        if (string.IsNullOrEmpty(clipName) || getCurrentBGMClipName() == clipName) return;
        if (currAudio?.Clip?.Name == clipName) { wantedBGM = ""; return; }
        if (bgmClipMap.TryGetValue(clipName, out var had) && had.clip is { } preloaded)
        {
            had.clip = null;
            playBGM(preloaded, had.customVolume);
            return;
        }
        wantedBGM = clipName;
    }

    /// <summary>True while a track asked for is being read or waits for the window to be seen.</summary>
    public bool BGMPending => wantedBGM.Length > 0;

    void readWantedBGM()
    {
        if (readingBGM || wantedBGM.Length == 0 || !Screen.Shown || Memory.CompactionAhead) return;
        readingBGM = true;
        string name = wantedBGM;
        // Through the main thread's queue: the answer comes at the start of a frame, and the headless host waits for
        // it between frames, so a run still repeats exactly.
        var queue = MainThreadQueue.Shared;
        queue.Begin();
        _ = Task.Run(() =>
        {
            AudioClip? clip = null;
            try { clip = ResManager.loadBGM(name); }
            catch (Exception e) { Log.Exception(e, $"reading the music {name}"); }
            finally { queue.Complete(() => onReadBGM(name, clip)); }
        });
    }

    void onReadBGM(string name, AudioClip? clip)
    {
        readingBGM = false;
        if (IsDestroyed) return;
        // Another track was asked for meanwhile, or the music was stopped or given a clip of its own.
        if (name != wantedBGM) { readWantedBGM(); return; }
        wantedBGM = "";
        if (clip != null) playBGM(clip, loadEntry(name).customVolume);
    }

    /// <summary>The entry of a track, its clip loaded when it holds none (a missing track leaves the music as it is).</summary>
    public AudioClipWarp loadBGM(string clipName)
    {
        var entry = loadEntry(clipName);
        entry.clip ??= ResManager.loadBGM(clipName);
        return entry;
    }

    AudioClipWarp loadEntry(string clipName)
    {
        if (!bgmClipMap.TryGetValue(clipName, out var entry))
            bgmClipMap[clipName] = entry = new AudioClipWarp { clipName = clipName };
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
        if (!readingBGM && wantedBGM.Length > 0) readWantedBGM();
    }

    /// <summary>Cross-fades to a clip: the playing music fades out while the free source fades in.</summary>
    public void playBGM(AudioClip? clip, float multipleVolume)
    {
        if (clip != null) { introWaiting = false; wantedBGM = ""; }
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
        wantedBGM = "";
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

    /// <summary>The track playing, or the one asked for that is still on its way.</summary>
    public string getCurrentBGMClipName() => wantedBGM.Length > 0 ? wantedBGM : currAudio?.Clip?.Name ?? "";
}
