using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Startup;

/// <summary>
/// The veil over a change of scene: it comes up black and clears, so the jump from one scene to the next is never
/// seen. Shown when the start-up begins and on every return to the login screen; taken away once "Game" is loaded.
/// </summary>
public sealed class IntroEffect : Component
{
    public const string TemplateKey = "Intro/IntroEffect";
    /// <summary>Above the login screen, below the popups: a message over the change stays readable.</summary>
    public const int Layer = 60;
    const float ClearSeconds = 0.8f;

    public static IntroEffect? inst { get; private set; }
    public static Node? effect { get; private set; }

    protected override void OnCreate()
    {
        inst = this;
        ResManager.Register(TemplateKey, Template);
        show();
    }

    protected override void OnDestroy()
    {
        if (inst != this) return;
        inst = null;
        effect = null;
    }

    /// <summary>Shows the veil; while one is shown, nothing more.</summary>
    public static void show()
    {
        if (inst == null || (effect != null && !effect.IsDestroyed)) return;
        effect = ResManager.loadObject(TemplateKey, inst.Node);
    }

    /// <summary>Takes the veil away at once, if one is shown.</summary>
    public static void hide()
    {
        if (effect != null && !effect.IsDestroyed) effect.Destroy();
        effect = null;
    }

    static Node Template()
    {
        var root = Kit.Box("IntroEffect").Fill();
        var veil = root.Add(new Image { Color = Color.Black, RaycastTarget = false });
        veil.FadeTo(0, ClearSeconds).SetEase(Ease.InQuad);
        return root;
    }
}
