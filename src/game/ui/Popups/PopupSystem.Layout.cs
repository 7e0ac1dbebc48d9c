using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

// The system dialog's tree: the message over Cancel and OK, built in so it needs no download.
public sealed partial class PopupSystem
{
    internal static Node Build()
    {
        var p = new PopupSystem();
        var root = Kit.Dialog(
            Kit.Text(out p.lbMessage, "", TextStyle.Body, HAlign.Center, UiNames.Message).GrowY(),
            Kit.Footer(
                Kit.Button(out p.btnCancel, UiText.Cancel, p.onBtnCancel, ButtonKind.Blue, UiNames.Cancel),
                Kit.Button(out p.btnOK, UiText.Ok, p.onBtnOK, ButtonKind.Gold, UiNames.Ok)));
        p.lbMessage.Wrap = true;
        root.Named(UiNames.SystemPopup).Add(p);
        return root;
    }
}
