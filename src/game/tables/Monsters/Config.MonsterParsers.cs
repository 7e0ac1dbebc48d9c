/*
 * Turns the monster sheets into records, one method per sheet, called in turn by loadInfoMonster.
 * Tables with one record per key mostly go through fill, which gets a row reader and a key
 * selector; tables with several rows per key collect lists through addToList. Where order matters,
 * the rows are read completely and sorted before they are added. Hunting quests and their monsters
 * are stored by row number here and grouped by pack only in loadSecondMonster.
 */
namespace Tovrin.Game.Tables;

// The sheet readers of the monster family; each empties its map first.
public static partial class Config
{
    /// <summary>
    /// Keyed by the monster's own number, which spawn, appearance and hunting rows name as mon_no.
    /// The text columns for grade, stance and category become enum values here, so code using the
    /// record does not compare strings.
    /// </summary>
    static void parseInfoMonster(FieldMap data) => fill(tableInfoMonster, data, (d, i) => new InfoMonster
    {
        nameId = d.getInt(i, "name_text_no", 0),
        id = d.getInt(i, "no", 0),
        mon_icon_image = d.getStr(i, "mon_icon_image"),
        mon_port_image = d.getStr(i, "mon_port_image"),
        prefabName = d.getStr(i, "mon_prefab_name"),
        grade = Defines.toMonGrade(d.getStr(i, "mon_grade_type")),
        weakness_type = Defines.toStance(d.getStr(i, "weakness_type")),
        category = Defines.toMonCategory(d.getStr(i, "mon_category_type")),
        initialSkin = d.getStr(i, "mon_skin_name"),
        dropType = d.getInt(i, "mon_drop_type", 0),
        dropPack = d.getInt(i, "drop_item_pack_no", 0),
        mon_gold_direct = d.getInt(i, "mon_gold_direct", 0),
        skillPassivePack = d.getInt(i, "skill_passive_pack_no", 0),
        skillActivePack = d.getInt(i, "skill_active_pack_no", 0),
        break_amount = d.getInt(i, "break_amount", 0),
        adventure_hunt_count = d.getInt(i, "adventure_hunt_count", 0),
        info_mon_disappear = d.getBool(i, "info_mon_disappear"),
        ui_unknown_icon_image = d.getStr(i, "ui_unknown_icon_image"),
        ui_unknown_icon_frame_image = d.getStr(i, "ui_unknown_icon_frame_image"),
        break_time = d.getInt(i, "break_time", 0),
        tooltip_name_text_no = d.getInt(i, "tooltip_name_text_no", 0),
        tooltip_description_text_no = d.getInt(i, "tooltip_description_text_no", 0),
    }, r => r.id);

    /// <summary>
    /// Rows are gathered first because sorting needs all of them; adding while reading would leave
    /// them in sheet order.
    /// </summary>
    static void parseInfoMonsterGroup(FieldMap data)
    {
        tableInfoMonsterGroup.Clear();
        var rows = readRows(data, (d, i) => new InfoMonsterGroup { id = d.getInt(i, "no", 0), formation = d.getInt(i, "mon_spawn_formation_no", -1) });
        // OrderBy is stable, so groups with equal formation keep their sheet order, and the
        // fallback of -1 sorts before 0. Groups 7, 8 and 9 with formations 2, -1 and 2 are added
        // as 8, 7, 9.
        foreach (var g in rows.OrderBy(g => g.formation)) tableInfoMonsterGroup.Add(g.id, g);
    }

    /// <summary>
    /// Reads the columns that the spawn sheet and the skill summon sheet share, so a change here
    /// affects both. The position falls back to -1 rather than 0, which keeps an unset position
    /// apart from position 0.
    /// </summary>
    static InfoMonsterSpawn readSpawnCommon(FieldMap d, int i) => new()
    {
        id = d.getInt(i, "no", 0),
        groupId = d.getInt(i, "mon_group_pack_no", 0),
        monsterId = d.getInt(i, "mon_no", 0),
        spawnRatio = d.getFloat(i, "mon_spawn_ratio", 0),
        fix_position = d.getInt(i, "fix_position", -1),
        appear_condition = d.getBool(i, "appear_condition"),
    };

    static void parseInfoMonsterSpawn(FieldMap data)
    {
        tableInfoMonsterSpawn.Clear();
        for (int i = 0; i < data.rowCount; i++)
        {
            var s = readSpawnCommon(data, i);
            // Only the spawn sheet supplies these columns; records made for skill summons keep the
            // field defaults.
            s.stage_scenario_pack = data.getInt(i, "stage_scenario_pack", 0);
            s.event_scenario_pack = data.getInt(i, "event_scenario_pack", 0);
            s.stage_scenario_difficulty = data.getInt(i, "stage_scenario_difficulty", 0);
            s.event_scenario_difficulty = data.getInt(i, "event_scenario_difficulty", 0);
            s.area_boss = data.getBool(i, "area_boss");
            s.area_boss_info_disappear = data.getBool(i, "area_boss_info_disappear");
            // One group usually spans several rows, so they are collected under groupId, in sheet
            // order, and not under the row's own id. getInfoMonsterSpawn hands out the whole list.
            addToList(tableInfoMonsterSpawn, s.groupId, s);
        }
    }

    /// <summary>
    /// Keyed by the grade instead of the row number, because getInfoMonsterGrade looks rows up by
    /// grade; each grade is therefore expected to have one row.
    /// </summary>
    static void parseInfoMonsterGrade(FieldMap data) => fill(tableInfoMonsterGrade, data, (d, i) => new InfoMonsterGrade
    {
        no = d.getInt(i, "no", 0),
        type = Defines.toMonGrade(d.getStr(i, "type")),
        icon_frame = d.getStr(i, "icon_frame"),
        icon_bg = d.getStr(i, "icon_bg"),
        name_tag_text_color = d.getStr(i, "name_tag_text_color"),
    }, r => r.type);

    /// <summary>
    /// Keyed by row number, since the links run both ways: loadSecondMonster walks these rows to
    /// map item to monster and monster to item, and reports an item or monster that appears twice.
    /// </summary>
    static void parseInfoMonsterAppear(FieldMap data) => fill(tableInfoMonsterAppear, data, (d, i) => new InfoMonsterAppear
    {
        no = d.getInt(i, "no", 0),
        item_no = d.getInt(i, "item_no", 0),
        mon_no = d.getInt(i, "mon_no", 0),
        use_research_icon = d.getBool(i, "use_research_icon"),
        ui_unknown_icon_frame_image = d.getStr(i, "ui_unknown_icon_frame_image"),
        ui_unknown_icon_image = d.getStr(i, "ui_unknown_icon_image"),
    }, r => r.no);

    static void parseInfoHunting(FieldMap data) => fill(tableHunting, data, (d, i) =>
    {
        // Read ahead of the record because getStatAmount needs the stat number to read the amount
        // that belongs to it.
        int stat = d.getInt(i, "stat_no", 0);
        return new InfoHunting
        {
            no = d.getInt(i, "no", 0),
            adventure_hunting_quest_pack_no = d.getInt(i, "adventure_hunting_quest_pack_no", 0),
            quest_group_order = d.getInt(i, "quest_group_order", 0),
            req_difficulty = d.getInt(i, "req_difficulty", 0),
            repeat_count = d.getInt(i, "repeat_count", 0),
            attribute_type = Defines.toAttType(d.getStr(i, "attribute_type")),
            stat_no = stat,
            stat_text_type = d.getInt(i, "stat_text_type", 0),
            stat_amount = d.getStatAmount(i, "stat_amount", stat),
            reward_item_no = d.getInt(i, "reward_item_no", 0),
            reward_item_amount = d.getInt(i, "reward_item_amount", 0),
            req_hunt_count = d.getInt(i, "req_hunt_count", 0),
        };
    }, r => r.no, r => r.quest_group_order);

    /// <summary>
    /// Each row ties one monster to a quest pack. Several rows can share a pack, so the key is the
    /// row number and the lists per pack are built later.
    /// </summary>
    static void parseInfoHuntingGroup(FieldMap data) => fill(tableHuntingGroup, data, (d, i) => new InfoHuntingGroup
    {
        no = d.getInt(i, "no", 0),
        adventure_hunting_quest_pack_no = d.getInt(i, "adventure_hunting_quest_pack_no", 0),
        mon_no = d.getInt(i, "mon_no", 0),
    }, r => r.no);

    static void parseInfoHuntingPack(FieldMap data) => fill(tableHuntingPack, data, (d, i) => new InfoHuntingPack
    {
        no = d.getInt(i, "no", 0),
        ui_text_no = d.getInt(i, "ui_text_no", 0),
        ui_open_difficulty = d.getInt(i, "ui_open_difficulty", 0),
        open_item_no = d.getInt(i, "open_item_no", 0),
        open_item_amount = d.getInt(i, "open_item_amount", 0),
    }, r => r.no);

    static void parseInfoHuntingUI(FieldMap data)
    {
        tableHuntingUI.Clear();
        var rows = readRows(data, (d, i) => new InfoHuntingUI
        {
            no = d.getInt(i, "no", 0),
            adventure_hunting_quest_pack_no = d.getInt(i, "adventure_hunting_quest_pack_no", 0),
            icon_order = d.getInt(i, "icon_order", 0),
            icon_image = d.getStr(i, "icon_image"),
            icon_frame = d.getStr(i, "icon_frame"),
            icon_bg = d.getStr(i, "icon_bg"),
        });
        // Sorting before grouping puts each pack's list in icon order: icons 3, 1 and 2 of one
        // pack end up as 1, 2, 3. Rows with equal order keep their sheet order.
        foreach (var r in rows.OrderBy(r => r.icon_order)) addToList(tableHuntingUI, r.adventure_hunting_quest_pack_no, r);
    }

    static void parseInfoSkillSummonGroup(FieldMap data)
    {
        tableSkillSummonFromPack.Clear();
        for (int i = 0; i < data.rowCount; i++)
        {
            // Uses the spawn record, so summoned monsters and stage monsters have the same shape,
            // but in a map of their own: the same group number can mean different rows in the two
            // tables.
            var s = readSpawnCommon(data, i);
            addToList(tableSkillSummonFromPack, s.groupId, s);
        }
    }

    static void parseInfoSkillSummonPack(FieldMap data)
    {
        tableSkillSummonPack.Clear();
        for (int i = 0; i < data.rowCount; i++)
        {
            // The formation falls back to 0 here, whereas a monster group's falls back to -1.
            var p = new InfoSkilSummonPack { no = data.getInt(i, "no", 0), mon_spawn_formation_no = data.getInt(i, "mon_spawn_formation_no", 0) };
            tableSkillSummonPack.Add(p.no, p);
        }
    }
}
