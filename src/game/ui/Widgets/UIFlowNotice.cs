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
}
