/*
 * Builds the OK notice's tree and fills in the component's references to its label, button word,
 * panel and layout, which the inherited play then writes to, lays out and stretches.
 */
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

// The OK notice's tree: a dialog with the message and one gold button.
public sealed partial class PopupNoti_OK
{
    internal static Node Template()
    {
        var p = new PopupNoti_OK { useVerticalEffect = true };
        var root = Kit.Dialog(out var panel,
            Kit.Text(out p.lbTitle, "", TextStyle.Body, HAlign.Center, UiNames.Message).GrowY(),
            Kit.Footer(Kit.Button(out _, out p.lbBtn, UiText.Ok, p.close, ButtonKind.Gold, UiNames.Ok)));
        p.lbTitle.Wrap = true;
        p.scaleEffectTarget.Add(panel);
        // Having a layout makes play rebuild the panel for the new message before stretching it.
        p.layout = panel.Get<LayoutGroup>();
        root.Named(nameof(PopupNoti_OK)).Add(p);
        return root;
    }
}
