/*
 * Builds the tree of a question and binds its buttons to the component; the item question shares
 * it by passing in its own component and cell holder.
 */
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

// The question's tree: the message, then Cancel in blue and OK in gold.
public partial class PopupNoti_OKCancel
{
    internal static Node Template() => Template(new PopupNoti_OKCancel(), nameof(PopupNoti_OKCancel));

    /// <summary>
    /// The extra nodes go between message and footer, in the order given.
    /// </summary>
    internal static Node Template(PopupNoti_OKCancel p, string name, params Node[] extra)
    {
        var body = new List<Node?> { Kit.Text(out p.lbTitle, "", TextStyle.Body, HAlign.Center, UiNames.Message).GrowY() };
        body.AddRange(extra);
        // The OK word is read while the tree is built; play sets only the message.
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
