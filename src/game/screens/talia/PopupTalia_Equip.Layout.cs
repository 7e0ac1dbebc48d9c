/*
 * Builds the equip page's three columns and stores the nodes that the component fills later. Slot
 * and stone cells are not made here: only their grid parents are kept, and onShow and onSelectSlot
 * add cells to them on demand.
 */
using System.Numerics;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.Screens.Talia;

// The equip page: the slots in a grid on the left, the fitting stones with the dismantle-all button in the middle,
// the detail on the right.
public sealed partial class PopupTalia_Equip
{
    const float SlotsWidth = 460, SlotRowHeight = Kit.CellSize + 44, ListWidth = 632;

    public static Node Page()
    {
        var tab = new PopupTalia_Equip();
        var slots = Kit.Grid(out _, out tab.slotParent, new Vector2(Kit.CellSize, SlotRowHeight), new Vector2(Kit.Gap, Kit.Gap), "SlotGrid")
            .Width(SlotsWidth).GrowY();
        var list = Kit.Grid(out _, out tab.itemParent, new Vector2(Kit.CellSize, Kit.CellSize), new Vector2(Kit.Gap, Kit.Gap), "StoneGrid").Grow();
        // The empty text is a child of the list and not of itemParent, so it takes no place among
        // the stone cells.
        list.AddChild(tab.emptyArea = Kit.Text(Strings.get(TaliaTexts.NoStone), TextStyle.Muted, HAlign.Center, "EmptyArea").Fill(40).Hidden());
        var middle = Kit.Column(Kit.Gap, list,
            Kit.Button(Strings.get(TaliaTexts.DismantleAll), tab.onBtnAllDevide, ButtonKind.Blue, "BtnAllDevide").Height(Kit.ButtonHeight))
            .Width(ListWidth).GrowY();
        var detail = PopupTaliaItemDetail.Template().GrowY();
        // The detail's template brings its own component, which is fetched here so that the page
        // can drive it.
        tab.detail = detail.Require<PopupTaliaItemDetail>();
        var page = Kit.Box("TabEquip", Kit.Row(Kit.Gap, slots, middle, detail).Fill());
        page.Add(tab);
        return page.Fill().Hidden();
    }
}
