/*
 * Builds the confirmation's tree and binds its buttons: Cancel only closes, while OK goes through
 * onBtnOK, which runs the handler first.
 */
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.Tweens;

namespace Tovrin.Game.UI;

// The confirmation's tree: its title over Cancel and OK.
public partial class Popup_OKCancel
{
    internal static Node Template()
    {
        var p = new Popup_OKCancel { useVerticalEffect = true };
        var root = Kit.Dialog(out var panel,
            Kit.Text(out p.lbTitle, "", TextStyle.Heading, HAlign.Center, UiNames.Message).GrowY(),
            Kit.Footer(
                Kit.Button(UiText.Cancel, p.close, ButtonKind.Blue, UiNames.Cancel),
                Kit.Button(UiText.Or(UiText.OkTextNo, UiText.Ok), p.onBtnOK, ButtonKind.Gold, UiNames.Ok)));
        p.lbTitle.Wrap = true;
        // Listing the panel here makes show stretch it and onClose stop that animation; the root
        // is left unscaled.
        p.scaleEffectTarget.Add(panel);
        root.Named(nameof(Popup_OKCancel)).Add(p);
        return root;
    }
}
