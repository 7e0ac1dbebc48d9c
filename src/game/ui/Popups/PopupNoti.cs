using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// The short notice: a message with an optional icon that opens with a small animation and closes itself after a
/// few seconds. Its templates choose which opening animations run and how long it stays.
/// </summary>
public partial class PopupNoti : PopupBase
{
    const float LowerBy = -130;
    const float SimpleGrow = 0.15f, SimpleFade = 0.1f, SimpleFadeDelay = 0.135f, VerticalGrow = 0.1f, Fade = 0.5f;

    public Label lbTitle = null!;
    public Image? icon;
    public string msg = "";
    public bool useFadeEffect, useSimpleEffect, useVerticalEffect;
    public List<Node> scaleEffectTarget = new();
    public List<UiGraphic> render = new();
    /// <summary>Seconds until it closes itself; 0 or less keeps it open.</summary>
    public float autoHideTime = 2;
    public LayoutGroup? layout;

    public override void onOpen() { }

    public override void onClose()
    {
        CancelInvoke(close);
        if (useSimpleEffect || useVerticalEffect) foreach (var t in scaleEffectTarget) t.KillTweens();
        if (useSimpleEffect) foreach (var g in render) Tween.Kill(g);
    }

    /// <summary>Shows the message, at the screen's middle when <paramref name="upPosition"/>, else a little lower.</summary>
    public virtual void play(string str, bool upPosition)
    {
        Node.Get<UiRect>()!.AnchoredPosition = new Vector2(0, upPosition ? 0 : LowerBy);
        // The message first: the stretches lay the panel out for it before they squash it.
        lbTitle.Text = str;
        msg = str;
        fitBar();
        if (layout != null) LayoutRebuilder.ForceRebuild(layout.Node);
        if (useSimpleEffect)
        {
            foreach (var t in scaleEffectTarget) Kit.StretchOpen(t, vertical: false, SimpleGrow);
            foreach (var g in render) { g.Alpha = 0; g.FadeTo(1, SimpleFade).SetDelay(SimpleFadeDelay); }
        }
        if (useVerticalEffect)
            foreach (var t in scaleEffectTarget) Kit.StretchOpen(t, vertical: true, VerticalGrow);
        if (useFadeEffect)
            foreach (var g in render) { g.Alpha = 0; g.FadeTo(1, Fade); }
        if (autoHideTime > 0) Invoke(close, autoHideTime);
    }

    /// <summary>The icon from the notice icon folder, or none for an empty name.</summary>
    public PopupNoti setIcon(string iconName) =>
        setIconSprite(string.IsNullOrEmpty(iconName) ? null : ResManager.NotiIconImage(iconName));

    public PopupNoti setIconSprite(Sprite? sprite)
    {
        if (icon == null) return this;
        icon.Sprite = sprite;
        icon.Node.SetActive(sprite != null);
        return this;
    }

    public PopupNoti hideIcon() => setIconSprite(null);

    public void setColor(Color color) => lbTitle.Color = color;
}
