namespace Tovrin.Game.Screens.Equipment;

/// <summary>The equipment screen's own pictures, by asset key.</summary>
public static class EquipMarks
{
    public const string Equipped = "image/equip/mark_equip", Look = "image/equip/mark_look";
    public const string MagicType = "image/equip/type_magic", MeleeType = "image/equip/type_melee";

    /// <summary>The outline shown in an empty armour slot, by slot type 1 (head) to 6 (accessory).</summary>
    public static string EmptySlot(int slotType) => "image/equip/slot_empty_" + slotType.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
