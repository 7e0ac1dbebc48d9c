using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// The scrolling banner of chat announcements: the message runs from right to left without end, and hides after its
/// show time. A new message cancels the previous one's timer, so it is not cut short by it.
/// </summary>
public sealed partial class UIFlowNotice : Component
{
    const float RunSeconds = 10;

    public static UIFlowNotice? inst { get; private set; }
    public UiRect rtSize = null!;
    public Label lbMessage = null!;
    public UiRect lbSize = null!;
    TimedCall? hideCall;

    protected override void OnCreate()
    {
        inst = this;
        Node.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (inst == this) inst = null;
    }

    protected override void OnDisable() => Stop();

    public void show(string msg, float showTime)
    {
        Node.SetActive(true);
        Tween.Kill(lbSize);
        hideCall?.Cancel();
        hideCall = null;
        lbMessage.Text = msg;
        float width = Math.Max(lbMessage.PreferredWidth, 1);
        lbSize.SizeDelta = lbSize.SizeDelta with { X = width };
        lbSize.AnchoredPosition = lbSize.AnchoredPosition with { X = rtSize.Width };
        Tween.To(lbSize, "flow", () => lbSize.AnchoredPosition.X, x => lbSize.AnchoredPosition = lbSize.AnchoredPosition with { X = x },
            -width, RunSeconds).SetEase(Ease.Linear).SetLoops(-1);
        if (showTime > 0) hideCall = Invoke(hide, showTime);
    }

    public void hide()
    {
        Stop();
        Node.SetActive(false);
    }

    void Stop()
    {
        hideCall?.Cancel();
        hideCall = null;
        Tween.Kill(lbSize);
    }

    public static void hideForce() => inst?.hide();

    /// <summary>A strip across the top with the running message, clipped at its ends.</summary>
    public static Node Build()
    {
        var p = new UIFlowNotice();
        var strip = Kit.Picture(Art.KitSprites.Notice, "UIFlowNotice").Size(1100, 64);
        strip.Add<RectMask>();
        var label = Kit.Text(out p.lbMessage, "", TextStyle.Body, HAlign.Left, "LblMessage").Size(400, 56);
        p.lbSize = label.Get<UiRect>()!;
        p.lbSize.AnchorMin = p.lbSize.AnchorMax = new(0, 0.5f);
        p.lbSize.Pivot = new(0, 0.5f);
        p.lbMessage.ShrinkToFit = false;
        strip.AddChild(label);
        p.rtSize = strip.Get<UiRect>()!;
        strip.Add(p);
        return strip;
    }
}
