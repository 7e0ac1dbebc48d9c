/*
 * Builds a weapon page, hidden, with its grid and detail side by side, and wires them to a new tab
 * component. The detail starts inactive as well, because it has no weapon to show until a cell is
 * selected.
 */
using System.Numerics;
using Tovrin.Game.UI;
using Tovrin.Platform;

namespace Tovrin.Game.Screens.Equipment;

// A weapon page: the grid of steps on the left, the detail on the right.
public sealed partial class PopupItem_Weapon
{
    static readonly Vector2 CellSize = new(PopupItem_WeaponItem.Side, PopupItem_WeaponItem.Height), CellGap = new(Kit.Gap, Kit.Gap * 1.5f);

    public static Node Page(string name)
    {
        var tab = new PopupItem_Weapon();
        var page = Kit.Box(name,
            Kit.Row(Kit.Gap,
                Kit.Grid(out tab.scroll, out tab.listContent, CellSize, CellGap, "WeaponList").Grow(),
                PopupItem_WeaponDetail.Template().GrowY()).Fill());
        // The template returns just a node, so the component is fetched from it by name.
        tab.detail = page.FindDeep("WeaponDetail")!.Require<PopupItem_WeaponDetail>();
        tab.detail.Node.SetActive(false);
        tab.autoScroll = new ListAutoScroll(tab.scroll);
        page.Add(tab);
        return page.Fill().Hidden();
    }
}
