using Tovrin.Game.Screens.Pass;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

// The pass screen's tree: one tab per pass, the pass's description and tip, then the tracks' view.
public sealed partial class PopupPass
{
    public static Node Template()
    {
        var p = new PopupPass();
        var root = Kit.Window(Strings.get(PassTexts.Title), p.close,
            Kit.Box("Packs").Height(Kit.TabHeight),
            Kit.Strip(Kit.Column(2,
                Kit.Text(out p.lbDesc, "", TextStyle.Body, HAlign.Left, "LblDesc").Height(44),
                Kit.Text(out p.lbMessage, "", TextStyle.Muted, HAlign.Left, "LblMessage").Height(40))).Height(112),
            PopupPass_View.Template(out p.view).Grow());
        // A pass's rewards waiting are told by its tab's dot; the window's title carries none of its own.
        p.packParent = root.FindDeep("Packs")!;
        root.Add(p);
        return root;
    }
}
