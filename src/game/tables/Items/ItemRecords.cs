/*
 * Plain records for the rows of the item, equipment and monster research tables, with no logic of
 * their own. They refer to each other by number, not by reference: an equipment row names its item
 * in item_no, and a weapon stat line names its weapon in equip_weapon_pack_no. Config resolves
 * these links in loadSecondItem, after the tables are filled.
 */
using Tovrin.Game.Values;

namespace Tovrin.Game.Tables;

/// <summary>An item number's type, grade, texts and images.</summary>
public class InfoItem
{
    public int no;
    /// <summary>
    /// Decides which type map a weapon or armor row is filed under, so changing it moves where
    /// getRealItemID finds that equipment.
    /// </summary>
    public Defines.ItemType item_type;
    public Defines.ItemGrade item_grade_type;
    public int name_text_no;
    public string image = "";
    public string sub_image = "";
    public bool broadcasting;
    public int broadcasting_text_no;
    public int tooltip_name_text_no;
    public int tooltip_description_text_no;
    public string drop_prefab_name = "";
    public string drop_prefab_skin = "";
    public string drop_prefab_ani = "";
    public int random_item_pack_no;
}

/// <summary>A weapon step.</summary>
public class InfoWeapon
{
    public int no;
    public Defines.WeaponType weapon_type;
    public int weapon_step_text_no;
    /// <summary>
    /// Must exist in the item table: loadSecondItem looks it up to learn the item type, and a
    /// missing item ends the load.
    /// </summary>
    public int item_no;
    public int req_combine_amount;
    public int result_item_no;
    public int result_item_amount;
    public int first_reward_item_no;
    public int first_reward_item_amount;
    public bool final_step;
    public int enchant_material_pack_no;
    public string weapon_images = "";
    public string weapon_slot_name = "";
    public string weapon_slot_name2 = "";
    public string placeholder_name = "";
    public string placeholder_name2 = "";
    public int vfx_skill_no;
}

/// <summary>One stat line of a weapon; the level moves the amount from min toward max.</summary>
public class InfoWeaponAtt
{
    public int no;
    /// <summary>
    /// Matches InfoWeapon.no. Rows with the same value form the list that getInfoWeaponAtt returns,
    /// so one weapon can carry several stats.
    /// </summary>
    public int equip_weapon_pack_no;
    public Defines.AttType attribute_type;
    public int stat_no;
    public int stat_text_type;
    public InfiniteNumber stat_min;
    public InfiniteNumber stat_max;
}

/// <summary>
/// An armor step. Its single stat sits in the row itself, where a weapon keeps its stats in
/// separate InfoWeaponAtt rows.
/// </summary>
public class InfoArmor
{
    public int no;
    public Defines.ArmorType armor_slot_type;
    public int armor_step_text_no;
    public int item_no;
    public bool final_step;
    public Defines.AttType attribute_type;
    public int stat_no;
    public int stat_text_type;
    public InfiniteNumber stat_amount;
    public int req_combine_amount;
    public int result_item_no;
    public int result_item_amount;
    public int first_reward_item_no;
    public int first_reward_item_amount;
}

/// <summary>What sub-equipment and holy relics share: one stat that grows per level, fed by combining copies.</summary>
public class InfoLevelledEquip
{
    public int no;
    /// <summary>
    /// The key under which loadSecondItem files the row in its type map, with no as the value.
    /// </summary>
    public int item_no;
    public Defines.AttType attribute_type;
    public int stat_no;
    public int stat_text_type;
    public InfiniteNumber stat_increment;
    public int req_combine_amount;
    public int max_lv;
    public int first_reward_item_no;
    public int first_reward_item_amount;
}

/// <summary>
/// Filed under ItemType.equip_sub whatever type the item row gives.
/// </summary>
public class InfoSub : InfoLevelledEquip
{
    public int req_item_no;
}

/// <summary>
/// Adds no field, but as a type of its own it keeps relics in a separate table, filed under
/// ItemType.holyrelic.
/// </summary>
public class InfoHoly : InfoLevelledEquip
{
}

/// <summary>
/// Has no item_no of its own, unlike the equipment rows, so it gets no entry in the type maps.
/// </summary>
public class InfoMonResearch
{
    public int no;
    public int ui_order;
    public int ui_icon_mon_no;
    public int max_research_lv;
    public int req_item_no;
    public int req_item_amount;
    public Defines.AttType attribute_type;
    public int stat_no;
    public int stat_text_type;
    public InfiniteNumber stat_amount;
    public int first_reward_item_no;
    public int first_reward_item_amount;
    public int lv_max_replaced_item_no;
    public int lv_max_replaced_item_amount;
}

/// <summary>The equipped row and the shown look of one equipment category; kept by the equipment state.</summary>
public class InfoEquip
{
    public int id;
    public int idShape;
}
