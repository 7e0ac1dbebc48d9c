using Tovrin.Game.Screens.Equipment;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Screens.Guide;

/// <summary>
/// The way of the armour-wearing quest on the armour tab, which lists one slot at a time: the wear button of an
/// armour owned and not worn when the slot shown has one, else the slot that has one. The armour owned may well lie
/// in another slot than the one the tab opens on.
/// </summary>
static class ArmourGuide
{
    public static Node? Target(InfoQuestGuide? quest, Func<Node, bool> touchable)
    {
        if (PopupManager.getPopup<PopupItem>() is not { IsActiveAndEnabled: true } screen
            || screen.armor is not { IsActiveAndEnabled: true } tab) return null;
        foreach (var (armor, row) in tab.itemMap)
            if (Wearable(armor, quest) && row.Node.ActiveInHierarchy && row.btnEquip.Interactable) return row.btnEquip.Node;
        foreach (var (type, slot) in tab.slotMap)
            if (type != tab.currentTab && Data.Equip.getArmor(type).Exists(a => Wearable(a, quest)) && touchable(slot.Node)) return slot.Node;
        return null;
    }

    /// <summary>Whether any armour the quest takes is owned and not worn.</summary>
    public static bool AnyToWear(InfoQuestGuide? quest)
    {
        foreach (var a in Data.Equip.armorMap.Values)
            if (Wearable(a, quest)) return true;
        return false;
    }

    // Owned, not worn, and of the numbers the quest counts (no upper number takes any).
    static bool Wearable(DataArmor armor, InfoQuestGuide? quest)
    {
        int no = armor.config.no;
        return armor.activate && Data.Equip.getEquipNo(Defines.toCategory(armor.config.armor_slot_type)) != no
            && (quest is not { value_2: > 0 } q || (q.value_1 <= no && no <= q.value_2));
    }
}
