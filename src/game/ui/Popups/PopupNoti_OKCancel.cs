using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// A question with OK and Cancel. OK runs the OK handlers, then closes; any other way of closing forgets them unrun.
/// It neither animates nor closes itself.
/// </summary>
public partial class PopupNoti_OKCancel : PopupNoti
{
    Action? onCloseOK;

    public PopupNoti_OKCancel() => autoHideTime = 0;

    public override void play(string str, bool upPosition)
    {
        lbTitle.Text = str;
        msg = str;
    }

    public void setCloseOK(Action cb) => onCloseOK += cb;

    public void onBtnOK()
    {
        var handlers = onCloseOK;
        onCloseOK = null;
        handlers?.Invoke();
        close();
    }

    public override void onClose()
    {
        base.onClose();
        onCloseOK = null;
    }

    internal static Node Template() => Template(new PopupNoti_OKCancel(), nameof(PopupNoti_OKCancel));

    internal static Node Template(PopupNoti_OKCancel p, string name, params Node[] extra)
    {
        var body = new List<Node?> { Kit.Text(out p.lbTitle, "", TextStyle.Body, HAlign.Center, UiNames.Message).GrowY() };
        body.AddRange(extra);
        body.Add(Kit.Footer(
            Kit.Button(UiText.Cancel, p.close, ButtonKind.Blue, UiNames.Cancel),
            Kit.Button(UiText.Or(UiText.OkTextNo, UiText.Ok), p.onBtnOK, ButtonKind.Gold, UiNames.Ok)));
        var root = Kit.Dialog(out var panel, body.ToArray());
        p.lbTitle.Wrap = true;
        p.layout = panel.Get<LayoutGroup>();
        root.Named(name).Add(p);
        return root;
    }
}
