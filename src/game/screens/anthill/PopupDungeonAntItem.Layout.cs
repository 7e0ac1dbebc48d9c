/*
 * Builds one anthill card, whose whole surface is the button, and connects the lock cover to the
 * card's component. The picture and the kind come later, from setData.
 */
using Tovrin.Game.State;
using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Anthill;

// An anthill card's tree: the framed card with the kind's picture, and the lock cover with what opens it.
public sealed partial class PopupDungeonAntItem
{
    const float IconInset = 26;

    public static Node Template()
    {
        var e = new PopupDungeonAntItem();
        var root = Kit.Picture(AnthillArt.Card, "Ant").Fill();
        e.btn = Kit.Clickable(root, e.onBtn);
        root.AddChild(Kit.Picture(out e.icon, "", "Icon").Fill(IconInset));
        e.icon.PreserveAspect = true;
        e.icon.RaycastTarget = false;
        // Each card's cover starts with the first anthill's condition; setData replaces it with
        // the one for its own kind.
        var cover = Kit.LockCover(Tables.Defines.ContentOpenCondType.dungeon_anthill01_btn);
        cover.AddChild(Kit.Text(out e.lbLimit, "", TextStyle.Small, HAlign.Center, "LblLimit").Place(new(0.5f, 0), new(0, 20), new(0.5f, 0)).Size(220, 120));
        e.lbLimit.Wrap = true;
        e.openConditionComp = cover.Get<OpenConditionComponent>()!;
        e.openConditionComp.lockReason = e.lbLimit;
        // Added after the picture, so that the cover lies over it.
        root.AddChild(cover);
        root.Add(e);
        return root;
    }
}
