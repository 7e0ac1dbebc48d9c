/*
 * Turns the rows of the item, weapon, armor, sub, holy and monster research sheets into records.
 * Each parse method gives fill a target map, a row reader and the key no; fill calls the reader
 * with the sheet and a row index. Text codes pass through the Defines converters to become enum
 * values, while names and descriptions stay text numbers. Sub and holy equipment share one reader,
 * readLevelledEquip, because their records have a common base class. No method uses another's
 * table, so references such as item_no are stored as read and not checked here.
 */
namespace Tovrin.Game.Tables;

// Sheet readers of the item and equipment tables. A stat amount is read after its stat number, which scales it.
public static partial class Config
{
    /// <summary>
    /// The item sheet carries no stat columns, so a plain initializer is enough; the equipment
    /// readers below refer to these rows by item_no.
    /// </summary>
    static void parseInfoItem(FieldMap data) => fill(tableInfoItem, data, (d, i) => new InfoItem
    {
        no = d.getInt(i, "no", 0),
        item_type = Defines.toItemType(d.getStr(i, "item_type")),
        item_grade_type = Defines.toItemGrade(d.getStr(i, "item_grade_type")),
        name_text_no = d.getInt(i, "name_text_no", 0),
        image = d.getStr(i, "image"),
        sub_image = d.getStr(i, "sub_image"),
        broadcasting = d.getBool(i, "broadcasting"),
        broadcasting_text_no = d.getInt(i, "broadcasting_text_no", 0),
        tooltip_name_text_no = d.getInt(i, "tooltip_name_text_no", 0),
        tooltip_description_text_no = d.getInt(i, "tooltip_description_text_no", 0),
        drop_prefab_name = d.getStr(i, "drop_prefab_name"),
        drop_prefab_skin = d.getStr(i, "drop_prefab_skin"),
        drop_prefab_ani = d.getStr(i, "drop_prefab_ani"),
        random_item_pack_no = d.getInt(i, "random_item_pack_no", 0),
    }, r => r.no);

    /// <summary>
    /// A weapon row holds no stats of its own: they come from parseInfoWeaponAtt, whose rows carry
    /// an equip_weapon_pack_no. weapon_images is kept as one string, exactly as the sheet gives it.
    /// </summary>
    static void parseInfoWeapon(FieldMap data) => fill(tableInfoWeapon, data, (d, i) => new InfoWeapon
    {
        no = d.getInt(i, "no", 0),
        weapon_type = Defines.toWeaponType(d.getStr(i, "weapon_type")),
        weapon_step_text_no = d.getInt(i, "weapon_step_text_no", 0),
        item_no = d.getInt(i, "item_no", 0),
        req_combine_amount = d.getInt(i, "req_combine_amount", 0),
        result_item_no = d.getInt(i, "result_item_no", 0),
        result_item_amount = d.getInt(i, "result_item_amount", 0),
        first_reward_item_no = d.getInt(i, "first_reward_item_no", 0),
        first_reward_item_amount = d.getInt(i, "first_reward_item_amount", 0),
        final_step = d.getBool(i, "final_step"),
        enchant_material_pack_no = d.getInt(i, "enchant_material_pack_no", 0),
        weapon_images = d.getStr(i, "weapon_images"),
        weapon_slot_name = d.getStr(i, "weapon_slot_name"),
        weapon_slot_name2 = d.getStr(i, "weapon_slot_name2"),
        placeholder_name = d.getStr(i, "placeholder_name"),
        placeholder_name2 = d.getStr(i, "placeholder_name2"),
        vfx_skill_no = d.getInt(i, "vfx_skill_no", 0),
    }, r => r.no);

    /// <summary>
    /// Keyed by the attribute row's own no, so several rows may share one equip_weapon_pack_no and
    /// give a weapon pack several stats. Keying by the pack would leave room for just one.
    /// </summary>
    static void parseInfoWeaponAtt(FieldMap data) => fill(tableInfoWeaponAtt, data, (d, i) =>
    {
        // Taken into a local because both limits below are scaled by it; an object initializer
        // can't read back the stat_no it has just set.
        int stat = d.getInt(i, "stat_no", 0);
        return new InfoWeaponAtt
        {
            no = d.getInt(i, "no", 0),
            equip_weapon_pack_no = d.getInt(i, "equip_weapon_pack_no", 0),
            attribute_type = Defines.toAttType(d.getStr(i, "attribute_type")),
            stat_no = stat,
            stat_text_type = d.getInt(i, "stat_text_type", 0),
            stat_min = d.getStatAmount(i, "stat_min", stat),
            stat_max = d.getStatAmount(i, "stat_max", stat),
        };
    }, r => r.no);

    /// <summary>
    /// Unlike a weapon, an armor row carries its stat itself: one stat with one fixed stat_amount
    /// instead of a minimum and maximum.
    /// </summary>
    static void parseInfoArmor(FieldMap data) => fill(tableInfoArmor, data, (d, i) =>
    {
        int stat = d.getInt(i, "stat_no", 0);
        return new InfoArmor
        {
            no = d.getInt(i, "no", 0),
            armor_slot_type = Defines.toArmorType(d.getStr(i, "armor_slot_type")),
            armor_step_text_no = d.getInt(i, "armor_step_text_no", 0),
            item_no = d.getInt(i, "item_no", 0),
            final_step = d.getBool(i, "final_step"),
            attribute_type = Defines.toAttType(d.getStr(i, "attribute_type")),
            stat_no = stat,
            stat_text_type = d.getInt(i, "stat_text_type", 0),
            stat_amount = d.getStatAmount(i, "stat_amount", stat),
            req_combine_amount = d.getInt(i, "req_combine_amount", 0),
            result_item_no = d.getInt(i, "result_item_no", 0),
            result_item_amount = d.getInt(i, "result_item_amount", 0),
            first_reward_item_no = d.getInt(i, "first_reward_item_no", 0),
            first_reward_item_amount = d.getInt(i, "first_reward_item_amount", 0),
        };
    }, r => r.no);

    /// <summary>
    /// Reads the common columns first, then adds req_item_no, which readLevelledEquip leaves unset.
    /// The record is complete before fill receives it.
    /// </summary>
    static void parseInfoSub(FieldMap data) => fill(tableInfoSub, data, (d, i) =>
    {
        var sub = readLevelledEquip<InfoSub>(d, i);
        sub.req_item_no = d.getInt(i, "req_item_no", 0);
        return sub;
    }, r => r.no);

    /// <summary>
    /// Passes the shared reader directly, as no further column is read for holy equipment. A column
    /// for it alone would need a lambda like the one in parseInfoSub.
    /// </summary>
    static void parseInfoHoly(FieldMap data) => fill(tableInfoHoly, data, readLevelledEquip<InfoHoly>, r => r.no);

    /// <summary>
    /// The constraints make this work for both types: new() allows creating T, and the base class
    /// supplies the fields set here. A column added here is read from both the sub and the holy
    /// sheet, so it must make sense for each.
    /// </summary>
    static T readLevelledEquip<T>(FieldMap d, int i) where T : InfoLevelledEquip, new()
    {
        int stat = d.getInt(i, "stat_no", 0);
        // stat_increment is scaled by the row's own stat, so two rows with the same number in the
        // sheet but different stats can hold different internal amounts.
        return new T
        {
            no = d.getInt(i, "no", 0),
            item_no = d.getInt(i, "item_no", 0),
            attribute_type = Defines.toAttType(d.getStr(i, "attribute_type")),
            stat_no = stat,
            stat_text_type = d.getInt(i, "stat_text_type", 0),
            stat_increment = d.getStatAmount(i, "stat_increment", stat),
            req_combine_amount = d.getInt(i, "req_combine_amount", 0),
            max_lv = d.getInt(i, "max_lv", 0),
            first_reward_item_no = d.getInt(i, "first_reward_item_no", 0),
            first_reward_item_amount = d.getInt(i, "first_reward_item_amount", 0),
        };
    }

    /// <summary>
    /// Passes fill a second selector, ui_order, which the other readers here do not; the key is
    /// still no, so lookups don't depend on the display order.
    /// </summary>
    static void parseInfoMonResearch(FieldMap data) => fill(tableInfoMonResearch, data, (d, i) =>
    {
        int stat = d.getInt(i, "stat_no", 0);
        return new InfoMonResearch
        {
            no = d.getInt(i, "no", 0),
            ui_order = d.getInt(i, "ui_order", 0),
            ui_icon_mon_no = d.getInt(i, "ui_icon_mon_no", 0),
            max_research_lv = d.getInt(i, "max_research_lv", 0),
            req_item_no = d.getInt(i, "req_item_no", 0),
            req_item_amount = d.getInt(i, "req_item_amount", 0),
            attribute_type = Defines.toAttType(d.getStr(i, "attribute_type")),
            stat_no = stat,
            stat_text_type = d.getInt(i, "stat_text_type", 0),
            stat_amount = d.getStatAmount(i, "stat_amount", stat),
            first_reward_item_no = d.getInt(i, "first_reward_item_no", 0),
            first_reward_item_amount = d.getInt(i, "first_reward_item_amount", 0),
            lv_max_replaced_item_no = d.getInt(i, "lv_max_replaced_item_no", 0),
            lv_max_replaced_item_amount = d.getInt(i, "lv_max_replaced_item_amount", 0),
        };
    }, r => r.no, r => r.ui_order);
}
