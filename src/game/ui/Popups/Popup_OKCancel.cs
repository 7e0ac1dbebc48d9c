using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.Tweens;

namespace Tovrin.Game.UI;

/// <summary>A plain confirmation with a title and one OK handler, the base of confirmation screens.</summary>
public partial class Popup_OKCancel : PopupBase
{
    const float VerticalGrow = 0.1f;

    Action? onCloseOK;
    public Label lbTitle = null!;
    public List<Node> scaleEffectTarget = new();
    public bool useVerticalEffect;

    public override void onOpen() { }

    public override void onClose()
    {
        if (useVerticalEffect) foreach (var t in scaleEffectTarget) t.KillTweens();
    }

    public void show(string str)
    {
        lbTitle.Text = str;
        if (!useVerticalEffect) return;
        foreach (var t in scaleEffectTarget) Kit.StretchOpen(t, vertical: true, VerticalGrow);
    }

    /// <summary>Replaces the OK handler; it stays until replaced.</summary>
    public void setCloseOK(Action cb) => onCloseOK = cb;

    public void onBtnOK()
    {
        onCloseOK?.Invoke();
        close();
    }
}
