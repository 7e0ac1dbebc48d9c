/*
 * Lays out the expansion window: a header row with the arrows, picture and name, over a list that
 * starts empty. The picture and name are blank too, because setData fills them and adds the group
 * rows under itemParent.
 */
using Tovrin.Game.Screens.Bag;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

// The expansion's tree: the window with the bag's picture and name between the two arrows, over the groups' list.
public sealed partial class PopupBagExpand
{
    const float ArrowWidth = 120, IconSide = 84, NameWidth = 420;

    internal static Node Template()
    {
        var p = new PopupBagExpand();
        var root = Kit.Window(Strings.get(BagTexts.ExpandTitle), p.close,
            Kit.Row(Kit.Gap,
                Kit.Spacer(),
                Kit.Button("◀", p.onBtnLeft, ButtonKind.Blue, "BtnLeft").Size(ArrowWidth, IconSide),
                Kit.Picture(out p.icon, "", "BagIcon").Size(IconSide, IconSide),
                Kit.Text(out p.lbBagName, "", TextStyle.Heading, HAlign.Center, "LblBagName").Width(NameWidth),
                Kit.Button("▶", p.onBtnRight, ButtonKind.Blue, "BtnRight").Size(ArrowWidth, IconSide),
                Kit.Spacer()).Height(IconSide),
            Kit.List(out _, out p.itemParent, name: "GroupList").Grow());
        // The three bag pictures share one square of 84 by 84, so each keeps its own proportions
        // inside it.
        p.icon.PreserveAspect = true;
        root.Named(nameof(PopupBagExpand)).Add(p);
        return root;
    }
}
