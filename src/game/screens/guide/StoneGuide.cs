using Tovrin.Game.Screens.Talia;
using Tovrin.Game.State;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Screens.Guide;

/// <summary>
/// The way of the stone-setting quest on the stone workshop's equip page, which lists the stones of one slot at a
/// time and opens on the weapon's: the slot that holds a stone not set, then that stone, then the button that sets
/// it. A stone just made may be of any slot.
/// </summary>
static class StoneGuide
{
    public static Node? Target(Func<Node, bool> touchable)
    {
        if (PopupManager.getPopup<PopupTalia>() is not { IsActiveAndEnabled: true } screen
            || screen.uiEquip is not PopupTalia_Equip { IsActiveAndEnabled: true } page || page.currSlot is not { } shown) return null;
        if (Loose(shown.data) is { } stone)
        {
            if (page.detail.selectedData == stone && page.detail.btnEquip.Interactable) return page.detail.btnEquip.Node;
            return page.itemlst.Find(c => c.data == stone && c.Node.ActiveInHierarchy)?.Node;
        }
        foreach (var slot in page.slotLst.Values)
            if (slot != shown && Loose(slot.data) != null && touchable(slot.Node)) return slot.Node;
        return null;
    }

    /// <summary>Whether any stone is made and not set.</summary>
    public static bool AnyLoose()
    {
        foreach (var slot in Data.Talia.slotMap.Values)
            if (Loose(slot) != null) return true;
        return false;
    }

    // A stone of the slot's kind that is not the one set in it.
    static DataTaliaItem? Loose(DataTaliaSlot slot) =>
        Data.Talia.getItems(slot.config.sType).Find(s => s != slot.equipItem);
}
