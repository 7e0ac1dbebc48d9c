namespace Tovrin.Game.Tables;

// Sheet readers of the item and equipment tables. A stat amount is read after its stat number, which scales it.
public static partial class Config
{
    static void parseInfoItem(FieldMap data)
    {
        tableInfoItem.Clear();
        for (int i = 0; i < data.rowCount; i++)
        {
            var r = new InfoItem
            {
                no = data.getInt(i, "no", 0),
                item_type = Defines.toItemType(data.getStr(i, "item_type")),
                item_grade_type = Defines.toItemGrade(data.getStr(i, "item_grade_type")),
                name_text_no = data.getInt(i, "name_text_no", 0),
                image = data.getStr(i, "image"),
                sub_image = data.getStr(i, "sub_image"),
                broadcasting = data.getBool(i, "broadcasting"),
                broadcasting_text_no = data.getInt(i, "broadcasting_text_no", 0),
                tooltip_name_text_no = data.getInt(i, "tooltip_name_text_no", 0),
                tooltip_description_text_no = data.getInt(i, "tooltip_description_text_no", 0),
                drop_prefab_name = data.getStr(i, "drop_prefab_name"),
                drop_prefab_skin = data.getStr(i, "drop_prefab_skin"),
                drop_prefab_ani = data.getStr(i, "drop_prefab_ani"),
                random_item_pack_no = data.getInt(i, "random_item_pack_no", 0),
            };
            tableInfoItem.Add(r.no, r);
        }
    }

    static void parseInfoWeapon(FieldMap data)
    {
        tableInfoWeapon.Clear();
        for (int i = 0; i < data.rowCount; i++)
        {
            var r = new InfoWeapon
            {
                no = data.getInt(i, "no", 0),
                weapon_type = Defines.toWeaponType(data.getStr(i, "weapon_type")),
                weapon_step_text_no = data.getInt(i, "weapon_step_text_no", 0),
                item_no = data.getInt(i, "item_no", 0),
                req_combine_amount = data.getInt(i, "req_combine_amount", 0),
                result_item_no = data.getInt(i, "result_item_no", 0),
                result_item_amount = data.getInt(i, "result_item_amount", 0),
                first_reward_item_no = data.getInt(i, "first_reward_item_no", 0),
                first_reward_item_amount = data.getInt(i, "first_reward_item_amount", 0),
                final_step = data.getBool(i, "final_step"),
                enchant_material_pack_no = data.getInt(i, "enchant_material_pack_no", 0),
                weapon_images = data.getStr(i, "weapon_images"),
                weapon_slot_name = data.getStr(i, "weapon_slot_name"),
                weapon_slot_name2 = data.getStr(i, "weapon_slot_name2"),
                placeholder_name = data.getStr(i, "placeholder_name"),
                placeholder_name2 = data.getStr(i, "placeholder_name2"),
                vfx_skill_no = data.getInt(i, "vfx_skill_no", 0),
            };
            tableInfoWeapon.Add(r.no, r);
        }
    }

    static void parseInfoWeaponAtt(FieldMap data)
    {
        tableInfoWeaponAtt.Clear();
        for (int i = 0; i < data.rowCount; i++)
        {
            int stat = data.getInt(i, "stat_no", 0);
            var r = new InfoWeaponAtt
            {
                no = data.getInt(i, "no", 0),
                equip_weapon_pack_no = data.getInt(i, "equip_weapon_pack_no", 0),
                attribute_type = Defines.toAttType(data.getStr(i, "attribute_type")),
                stat_no = stat,
                stat_text_type = data.getInt(i, "stat_text_type", 0),
                stat_min = data.getStatAmount(i, "stat_min", stat),
                stat_max = data.getStatAmount(i, "stat_max", stat),
            };
            tableInfoWeaponAtt.Add(r.no, r);
        }
    }

    static void parseInfoArmor(FieldMap data)
    {
        tableInfoArmor.Clear();
        for (int i = 0; i < data.rowCount; i++)
        {
            int stat = data.getInt(i, "stat_no", 0);
            var r = new InfoArmor
            {
                no = data.getInt(i, "no", 0),
                armor_slot_type = Defines.toArmorType(data.getStr(i, "armor_slot_type")),
                armor_step_text_no = data.getInt(i, "armor_step_text_no", 0),
                item_no = data.getInt(i, "item_no", 0),
                final_step = data.getBool(i, "final_step"),
                attribute_type = Defines.toAttType(data.getStr(i, "attribute_type")),
                stat_no = stat,
                stat_text_type = data.getInt(i, "stat_text_type", 0),
                stat_amount = data.getStatAmount(i, "stat_amount", stat),
                req_combine_amount = data.getInt(i, "req_combine_amount", 0),
                result_item_no = data.getInt(i, "result_item_no", 0),
                result_item_amount = data.getInt(i, "result_item_amount", 0),
                first_reward_item_no = data.getInt(i, "first_reward_item_no", 0),
                first_reward_item_amount = data.getInt(i, "first_reward_item_amount", 0),
            };
            tableInfoArmor.Add(r.no, r);
        }
    }

    static void parseInfoSub(FieldMap data)
    {
        tableInfoSub.Clear();
        for (int i = 0; i < data.rowCount; i++)
        {
            int stat = data.getInt(i, "stat_no", 0);
            var r = new InfoSub
            {
                no = data.getInt(i, "no", 0),
                item_no = data.getInt(i, "item_no", 0),
                attribute_type = Defines.toAttType(data.getStr(i, "attribute_type")),
                stat_no = stat,
                stat_text_type = data.getInt(i, "stat_text_type", 0),
                stat_increment = data.getStatAmount(i, "stat_increment", stat),
                req_item_no = data.getInt(i, "req_item_no", 0),
                req_combine_amount = data.getInt(i, "req_combine_amount", 0),
                max_lv = data.getInt(i, "max_lv", 0),
                first_reward_item_no = data.getInt(i, "first_reward_item_no", 0),
                first_reward_item_amount = data.getInt(i, "first_reward_item_amount", 0),
            };
            tableInfoSub.Add(r.no, r);
        }
    }

    static void parseInfoHoly(FieldMap data)
    {
        tableInfoHoly.Clear();
        for (int i = 0; i < data.rowCount; i++)
        {
            int stat = data.getInt(i, "stat_no", 0);
            var r = new InfoHoly
            {
                no = data.getInt(i, "no", 0),
                item_no = data.getInt(i, "item_no", 0),
                attribute_type = Defines.toAttType(data.getStr(i, "attribute_type")),
                stat_no = stat,
                stat_text_type = data.getInt(i, "stat_text_type", 0),
                stat_increment = data.getStatAmount(i, "stat_increment", stat),
                req_combine_amount = data.getInt(i, "req_combine_amount", 0),
                max_lv = data.getInt(i, "max_lv", 0),
                first_reward_item_no = data.getInt(i, "first_reward_item_no", 0),
                first_reward_item_amount = data.getInt(i, "first_reward_item_amount", 0),
            };
            tableInfoHoly.Add(r.no, r);
        }
    }

    static void parseInfoMonResearch(FieldMap data)
    {
        tableInfoMonResearch.Clear();
        var rows = readRows(data, (d, i) =>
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
        });
        foreach (var r in rows.OrderBy(r => r.ui_order)) tableInfoMonResearch.Add(r.no, r);
    }
}
