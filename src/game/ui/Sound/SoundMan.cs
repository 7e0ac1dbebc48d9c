using Tovrin.Platform;
using Tovrin.Platform.Audio;
using Tovrin.Platform.Storage;
using Tovrin.Platform.Tweens;

namespace Tovrin.Game.UI;

/// <summary>
/// The music and the sound effects. Music changes by a linear cross-fade between two sources; effects play on pooled
/// players; both volumes are device settings. One lives on the persistent root.
/// </summary>
public sealed partial class SoundMan : Component
{
    public const string ClickName = "btn_click";
    public const string KeyBgmVolume = "tovrin_bgm_volume", KeyEffectVolume = "tovrin_effect_volume";
    public const int DefaultBgmVolume = 70, DefaultEffectVolume = 100;
    const string EffectFolder = "Sound/Effect/";

    public static SoundMan? Instance { get; private set; }
    public static int volumeBGMInt = 100, volumeEffectInt = 100;
    public static float volumeBGM = 1, volumeEffect = 1;

    public AudioClip? effClick;
    AudioClip? intro, creators;

    /// <summary>
    /// The title's music, rendered on a worker from the start so that nothing waits for it; none until it is ready
    /// (<see cref="playIntro"/> starts it then).
    /// </summary>
    public AudioClip? bgmIntro
    {
        get => intro ??= BuiltInSounds.IfReady(BuiltInSounds.TitleMusic);
        set => intro = value;
    }

    /// <summary>The credits' music: a long song that only the credits roll plays, so it is rendered when first asked for.</summary>
    public AudioClip? bgmCreators
    {
        get => creators ??= BuiltInSounds.Music(BuiltInSounds.CreditsMusic);
        set => creators = value;
    }
    public float bgmIntroVolume = 1, bgmCreatorsVolume = 1;
    public List<AudioClipWarp> bgmVolumeCustom = new();
    public float BGMFadeTime = 1.3f;

    readonly Dictionary<string, AudioClipWarp> bgmClipMap = new(StringComparer.Ordinal);
    readonly List<AudioSource> audioBGM = new();
    readonly Dictionary<string, AudioClip> effectClipMap = new(StringComparer.Ordinal);
    AudioSource? currAudio;
    float fadeStartTime;
    Tween? twBGMFadeIn, twBGMFadeOut;

    protected override void OnCreate()
    {
        if (Instance is { IsDestroyed: false } && Instance != this) { Node.DestroyImmediate(); return; }
        Instance = this;
        foreach (var w in bgmVolumeCustom)
        {
            if (bgmClipMap.TryGetValue(w.clipName, out var had)) had.customVolume = w.customVolume;
            else bgmClipMap[w.clipName] = w;
        }
        load();
        effClick ??= BuiltInSounds.Click();
        if (intro == null) _ = BuiltInSounds.RenderAhead(BuiltInSounds.TitleMusic);
        audioBGM.AddRange(Node.GetAll<AudioSource>());
        while (audioBGM.Count < 2) audioBGM.Add(Node.Add(new AudioSource { Loop = true }));
        AudioSettings.OnConfigurationChanged += OnAudioChanged;
    }

    protected override void OnDestroy()
    {
        AudioSettings.OnConfigurationChanged -= OnAudioChanged;
        if (Instance == this) Instance = null;
    }

    /// <summary>Reads both volumes from the preference store.</summary>
    public static void load()
    {
        volumeBGMInt = Prefs.GetInt(KeyBgmVolume, DefaultBgmVolume);
        volumeEffectInt = Prefs.GetInt(KeyEffectVolume, DefaultEffectVolume);
        volumeBGM = volumeBGMInt / 100f;
        volumeEffect = volumeEffectInt / 100f;
    }

    /// <summary>Writes the default volumes to the store; the live volumes change at the next <see cref="load"/>.</summary>
    public static void init()
    {
        Prefs.SetInt(KeyBgmVolume, DefaultBgmVolume);
        Prefs.SetInt(KeyEffectVolume, DefaultEffectVolume);
    }

    public void setBGMVolumeBase(int volume)
    {
        if (volume != volumeBGMInt) Prefs.SetInt(KeyBgmVolume, volume);
        volumeBGMInt = volume;
        volumeBGM = volume / 100f;
        if (currAudio is { IsPlaying: true }) currAudio.Volume = volumeBGM;
    }

    public void setEffectVolumeBase(int volume)
    {
        if (volume != volumeEffectInt) Prefs.SetInt(KeyEffectVolume, volume);
        volumeEffectInt = volume;
        volumeEffect = volume / 100f;
        foreach (var p in useEffects) p.audioSource.Volume = volumeEffect;
    }

    // The music goes on where it would have been after the sound came back (a headset plugged in).
    void OnAudioChanged(bool deviceChanged)
    {
        if (currAudio?.Clip is not { } clip || clip.Length <= 0) return;
        currAudio.Time = (Time.Now - fadeStartTime) % clip.Length;
        currAudio.Play();
    }
}
