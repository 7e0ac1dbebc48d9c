using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.State;

// The reward popup's tree: a heading, a sideways strip of cells in a well, the sub-title and the OK button.
public partial class PopupReward
{
    const float StripHeight = 200;
    const string Heading = "획득 보상";

    internal static Node Template(string name) => Build(new PopupReward(), name, Heading);

    internal static Node Build(PopupReward p, string name, string heading, params Node?[] buttons)
    {
        // Centred while the cells fit; wider, the strip scrolls.
        var well = RewardStrip.Build("Items", "Strip", true, out var strip, out p.scrollView);
        p.itemParent = strip;
        var root = Kit.Dialog(out var panel,
            Kit.Heading(out _, heading),
            well.Height(StripHeight),
            Kit.Text(out p.lbSubTitle, "", TextStyle.Muted, HAlign.Center, "LblSubTitle").Height(44),
            Kit.Footer(buttons.Length > 0 ? buttons : [Kit.Button(UiText.Or(UiText.OkTextNo, UiText.Ok), p.onBtn, ButtonKind.Gold, UiNames.Ok)]));
        p.scaleEffectTarget.Add(panel);
        root.Named(name).Add(p);
        return root;
    }
}
