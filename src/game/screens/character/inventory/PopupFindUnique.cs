/*
 * Shows a short message in a panel near the top of the screen and takes it away after a delay.
 * playRun and playFind differ only in text and delay; both go through play, which starts the
 * opening effect, sets the text and schedules close. The banner may be played again while still
 * showing, so each start first clears the timer and tweens of the one before.
 */
using Tovrin.Game.Tables;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>The banner over the fight that says a unique monster has fled (or been found); it closes itself.</summary>
public sealed class PopupFindUnique : PopupBase
{
    public const int FoundText = 15455, FledText = 15456;
    /// <summary>
    /// The panel is at full width after 0.15, while the text starts to fade in at 0.135 and is full
    /// at 0.235, so it is hardly seen while stretched.
    /// </summary>
    const float Grow = 0.15f, Fade = 0.1f, FadeDelay = 0.135f, Width = 900, Height = 110, Drop = -250;

    public Label lbMessage = null!;
    public float hideTimeFind = 2, hideTimeRun = 2;
    public bool useSimpleEffect = true;
    public readonly List<Node> scaleEffectTarget = new();
    public readonly List<UiGraphic> render = new();
    public LayoutGroup? layout;

    internal static void Register() => PopupManager.Register(nameof(PopupFindUnique), Template);

    static Node Template()
    {
        var p = new PopupFindUnique();
        var panel = Kit.Picture(out var back, KitSprites.Notice, "Panel").Size(Width, Height).Place(new(0.5f, 1), new(0, Drop))
            .With(Kit.Text(out p.lbMessage, "", TextStyle.Heading, HAlign.Center, UiNames.Message).Fill(Kit.Gap));
        // Keeps the panel's picture from catching taps meant for what lies under it.
        back.RaycastTarget = false;
        p.lbMessage.Color = UiTheme.GoldLight;
        p.scaleEffectTarget.Add(panel);
        p.render.Add(p.lbMessage);
        var root = Kit.Box(nameof(PopupFindUnique), panel).Fill();
        root.Add(p);
        return root;
    }

    public override void onOpen() { }

    public void playRun(int monNo) => play(FledText, hideTimeRun);

    public void playFind(int monNo) => play(FoundText, hideTimeFind);

    void play(int textNo, float hideAfter)
    {
        playCommon();
        lbMessage.Text = Strings.get(textNo);
        // Runs after the text is set, since the layout has to measure the new message.
        if (layout != null) LayoutRebuilder.ForceRebuild(layout.Node);
        // Drops the earlier timer: with a delay of 2, a second call at 1.5 closes the banner at
        // 3.5 and not at 2.
        CancelInvoke(close);
        Invoke(close, hideAfter);
    }

    public void playCommon()
    {
        if (!useSimpleEffect) return;
        foreach (var t in scaleEffectTarget)
        {
            t.KillTweens();
            t.LocalScale = t.LocalScale with { X = Kit.Collapsed };
            t.ScaleX(1, Grow);
        }
        foreach (var g in render)
        {
            Tween.Kill(g);
            g.Alpha = 0;
            g.FadeTo(1, Fade).SetDelay(FadeDelay);
        }
    }

    /// <summary>
    /// The timer is cancelled here too, because the banner can be closed before its delay is over.
    /// </summary>
    public override void onClose()
    {
        CancelInvoke(close);
        if (!useSimpleEffect) return;
        foreach (var t in scaleEffectTarget) t.KillTweens();
        foreach (var g in render) Tween.Kill(g);
    }
}
