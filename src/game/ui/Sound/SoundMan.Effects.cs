using Tovrin.Platform;
using Tovrin.Platform.Audio;

namespace Tovrin.Game.UI;

public sealed partial class SoundMan
{
    readonly HashSet<SoundClipPlayer> useEffects = new();
    readonly Stack<SoundClipPlayer> freeEffects = new();
    Routine? coMasterFade;

    /// <summary>Plays the effect "Sound/Effect/" + name from the art packages; an empty or missing name plays nothing.</summary>
    public void playEffect(string name, float volume)
    {
        if (string.IsNullOrEmpty(name)) return;
        if (!effectClipMap.TryGetValue(name, out var clip))
        {
            clip = ResManager.load<AudioClip>(EffectFolder + name);
            if (clip == null) { Log.Error($"effect sound clip invald : {name}"); return; }
            effectClipMap[clip.Name] = clip;
        }
        playEffect(clip, volume);
    }

    /// <summary>A button's press sound: "btn_click" is the kit's own click, another name that effect, empty nothing.</summary>
    public void playClick(string name)
    {
        if (name == ClickName) playEffect(effClick, 1);
        else if (name.Length > 0) playEffect(name, 1);
    }

    public void playEffect(AudioClip? clip, float volume)
    {
        if (clip == null) return;
        SoundClipPlayer? player = null;
        while (freeEffects.Count > 0 && player is not { IsDestroyed: false }) player = freeEffects.Pop();
        if (player is not { IsDestroyed: false })
            player = Node.AddChild(new Node("Effect")).Add(new SoundClipPlayer());
        player.Node.SetActive(true);
        effectClipMap.TryAdd(clip.Name, clip);
        useEffects.Add(player);
        player.play(clip, volumeEffect * volume, StopPlayer);
    }

    void StopPlayer(SoundClipPlayer player)
    {
        player.Node.SetActive(false);
        player.audioSource.Clip = null;
        useEffects.Remove(player);
        freeEffects.Push(player);
    }

    /// <summary>Fades the whole output in (true) or out over <see cref="BGMFadeTime"/>; a new fade stops the running one.</summary>
    public void aniMasterFade(bool isIn)
    {
        coMasterFade?.Stop();
        coMasterFade = StartRoutine(MasterFade(isIn));
    }

    const float MasterFadeStep = 0.03f;

    System.Collections.IEnumerator MasterFade(bool isIn)
    {
        var mixer = Mixer.Shared;
        mixer.MasterVolume = isIn ? 0 : 1;
        float start = Time.Now;
        while (Time.Now - start < BGMFadeTime)
        {
            yield return Wait.Seconds(MasterFadeStep);
            float t = Math.Min(1, (Time.Now - start) / BGMFadeTime);
            mixer.MasterVolume = isIn ? t : 1 - t;
        }
        mixer.MasterVolume = isIn ? 1 : 0;
        coMasterFade = null;
    }
}

/// <summary>One pooled effect player: plays a clip and reports when its length has passed (in game time).</summary>
public sealed class SoundClipPlayer : Component
{
    public AudioSource audioSource = null!;
    Action<SoundClipPlayer>? actionComplete;

    protected override void OnCreate() => audioSource = Node.Get<AudioSource>() ?? Node.Add(new AudioSource());

    public void play(AudioClip clip, float volume, Action<SoundClipPlayer> onComplete)
    {
        audioSource.Clip = clip;
        audioSource.Volume = volume;
        audioSource.Play();
        actionComplete = onComplete;
        CancelInvoke();
        Invoke(Done, clip.Length);
    }

    void Done()
    {
        var cb = actionComplete;
        actionComplete = null;
        cb?.Invoke(this);
    }
}
