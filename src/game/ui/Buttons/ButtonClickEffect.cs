using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>The click sound and the small bounce of an ordinary button, on the press.</summary>
public sealed class ButtonClickEffect : Component, IPointerDown
{
    /// <summary>"btn_click" plays the kit's own click; another name plays that effect; empty plays nothing.</summary>
    public string audioEffect = SoundMan.ClickName;
    /// <summary>1 bounces the button and <see cref="aniTargets"/>; 0 does not.</summary>
    public int aniType = 1;
    public Node[] aniTargets = [];

    public void OnPointerDown(PointerEvent e)
    {
        if (Node.Get<Selectable>() is { } s && !s.IsInteractable()) return;
        actionClick();
    }

    public void actionClick()
    {
        SoundMan.Instance?.playClick(audioEffect);
        if (aniType == 1) Bounce.Play(Node, aniTargets);
    }

    protected override void OnDisable() => Bounce.Stop(Node, aniTargets);
}

/// <summary>The press bounce that buttons share: up to 1.1 in 0.1 s and back in 0.1 s.</summary>
public static class Bounce
{
    const float Peak = 1.1f, Half = 0.1f;

    public static void Play(Node node, Node[] targets)
    {
        Play(node);
        foreach (var t in targets) if (t is { IsDestroyed: false }) Play(t);
    }

    static void Play(Node n)
    {
        n.KillTweens();
        n.LocalScale = Vector3.One;
        Tween.Sequence(n).Append(n.ScaleTo(Peak, Half)).Append(n.ScaleTo(1, Half));
    }

    public static void Stop(Node node, Node[] targets)
    {
        Reset(node);
        foreach (var t in targets) if (t is { IsDestroyed: false }) Reset(t);
    }

    static void Reset(Node n)
    {
        n.KillTweens();
        n.LocalScale = Vector3.One;
    }
}
