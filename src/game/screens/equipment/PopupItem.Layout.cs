/*
 * Builds the popup's node tree and hands the component the parts it drives later. Template wires
 * the tabs, merge button and pages, then finds the page components by node name; Chip makes the
 * two currency counters. Nothing is filled with player data here: onOpen gives the counters their
 * items, and showUI picks the page, title and merge dot.
 */
using Tovrin.Game.Screens.Equipment;
using Tovrin.Game.Tables;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.UI;
using Type = Tovrin.Game.Screens.Equipment.iItemSub.Type;

namespace Tovrin.Game.UI;

// The equipment screen's tree: the window with the tab row and the merge-all button at its end, over the tab pages.
// The melee weapons are a second weapon page, made at the first opening.
public sealed partial class PopupItem
{
    const float MergeWidth = 330, ChipWidth = 300, ChipHeight = 72, ChipIcon = 52, ChipsRight = -190, ChipsTop = -78;

    public static Node Template()
    {
        // Created ahead of the tree because the out parameters and button handlers below need it;
        // it joins the root node only at the end.
        var p = new PopupItem();
        // The tab index is cast straight to Type, so TitleTexts must list its entries in the order
        // of Type's numeric values.
        var root = Kit.Window(out p.lbTitle, Strings.get(EquipmentTexts.TitleMagic), p.close,
            Kit.Row(Kit.Gap,
                Kit.Tabs(out p.tabs, i => p.showUI((Type)i, true), [.. TitleTexts.Values.Select(Strings.get)]),
                Kit.Spacer(),
                p.btnMerge = Kit.Button(Strings.get(EquipmentTexts.MergeAll), p.onBtnMerge, ButtonKind.Blue, "BtnMerge")
                    .Size(MergeWidth, Kit.TabHeight)).Height(Kit.TabHeight),
            Kit.Box("Pages",
                PopupItem_Weapon.Page("TabWpMagic"),
                PopupItem_Armor.Page(),
                PopupItem_Sub.Page(),
                PopupItem_Costume.Page()).Grow());
        var pages = root.FindDeep("Pages")!;
        p.weaponMagic = pages.FindDeep("TabWpMagic")!.Require<PopupItem_Weapon>();
        p.armor = pages.FindDeep("TabArmor")!.Require<PopupItem_Armor>();
        p.sub = pages.FindDeep("TabSub")!.Require<PopupItem_Sub>();
        p.costume = pages.FindDeep("TabCostume")!.Require<PopupItem_Costume>();
        // One dot serves all the merging tabs; showUI binds it anew to the tab being shown.
        p.contentNoti = Kit.NoticeDot(p.btnMerge);
        root.AddChild(Kit.Row(Kit.Gap, Chip(KitSprites.Coin, "ChipGold", out p.gold), Chip(KitSprites.Crystal, "ChipCrystal", out p.crystal))
            .Named("Chips").Size(ChipWidth * 2 + Kit.Gap, ChipHeight).Place(new(1, 1), new(ChipsRight, ChipsTop), new(1, 0.5f)));
        p.selectBtnEffect = Kit.Picture(KitSprites.Glow, "SelectEffect").Fill(-12);
        // The glow lies within a tab button, so it must not catch the button's taps.
        p.selectBtnEffect.Get<Image>()!.RaycastTarget = false;
        p.tabs.Tab(0).Node.AddChild(p.selectBtnEffect);
        root.Add(p);
        return root;
    }

    // A currency the screen spends, with its live count.
    static Node Chip(string icon, string name, out UICurrencyCount count)
    {
        var chip = Kit.Strip(Kit.Row(8,
            Kit.Picture(icon, "Icon").Size(ChipIcon, ChipIcon),
            Kit.Text(out var label, "", TextStyle.Number, Tovrin.Platform.Text.HAlign.Right, "LblCount").Grow())).Named(name);
        count = label.Node.Add(new UICurrencyCount { lbCount = label });
        return chip.Size(ChipWidth, ChipHeight);
    }
}
