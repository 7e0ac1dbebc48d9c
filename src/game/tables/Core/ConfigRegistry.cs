/*
 * Lists the sheet names the loading knows and turns them into ConfigLoader objects. ConfigCache
 * calls Create for its loadLst, RegisterSheets files those loaders in configMap under their config
 * names, and loadStart decodes a file only when its name is found there. A file in the sheet
 * folder with no entry here is skipped without a log line, and a listed sheet with no file ends up
 * empty. Adding a table therefore needs its name here as well as a parser that asks for it.
 */
namespace Tovrin.Game.Tables;

/// <summary>
/// The registration list: every sheet the loading decodes, by workbook. Workbook "type" holds ten sheets;
/// every other workbook holds one.
/// </summary>
public static class ConfigRegistry
{
    /// <summary>
    /// First part of the config name of each type sheet: "type" with "stat_type" gives
    /// "type_stat_type", which is also the file name WriteSheet has to be given.
    /// </summary>
    public const string TypeWorkbook = "type";

    /// <summary>
    /// Sheet names without the workbook prefix. A parser asks for one with both parts, as in
    /// sheet("type", "stat_type"); asking for "stat_type" alone finds no loader and yields the
    /// empty sheet.
    /// </summary>
    static readonly string[] TypeSheets =
    [
        "item_grade_type", "skill_grade_type", "stat_type", "char_talent_type", "area_type",
        "maseki_slot_type", "content_type", "mon_grade_type", "open_condition_type", "open_condition_content_type",
    ];

    /// <summary>
    /// Each entry is at once workbook name, config name and file name, because the sheet name stays
    /// empty. Names must be unique across both arrays after prefixing, since configMap holds one
    /// loader per name: a workbook called "type_stat_type" would clash with the type sheet
    /// "stat_type". The order here sets neither the decoding order, which follows the sorted file
    /// names in loadStart, nor the parsing order, which RunStep fixes.
    /// </summary>
    static readonly string[] Workbooks =
    [
        "text",
        // stages, drops, gold
        "area_stage_pack", "stage_pack", "stage", "stage_global_drop_pack", "drop_item_pack", "drop_item",
        "mon_gold_direct", "gold_direct_pack", "gold_direct",
        // dungeons
        "dungeon_pack", "dungeon_area_stage_drop_info", "dungeon_anthill05_step_drop_info", "dungeon_anthill05_attribute_reward",
        "dungeon_anthill07_freyja_score_weight", "dungeon_area_stage_pack", "content_ticket", "dungeon_anthill_reward",
        "dungeon_mon_stat", "challenge_reward", "challenge_reward_pack", "dungeon_difficulty_info",
        "dungeon_anthill01_stage_pack", "dungeon_anthill02_stage_pack", "dungeon_anthill03_stage_pack", "dungeon_anthill04_stage_pack",
        "dungeon_anthill05_stage_pack", "dungeon_anthill06_stage_pack", "dungeon_anthill07_stage_pack",
        "dungeon_anthill01_stage", "dungeon_anthill02_stage", "dungeon_anthill03_stage", "dungeon_anthill04_stage",
        "dungeon_anthill05_stage", "dungeon_anthill06_stage", "dungeon_anthill07_stage",
        // event dungeons
        "event_dungeon_category_pack", "event_dungeon_group_pack", "event_dungeon_pack", "event_dungeon_area_stage_pack",
        "event_dungeon_area_drop_info", "event_dungeon_type2_reward", "event_dungeon_mon_stat", "event_dungeon_difficulty_info",
        "event_dungeon_drop", "event_dungeon_type3_reward",
        "event_dungeon_type1_stage_pack", "event_dungeon_type2_stage_pack", "event_dungeon_type3_stage_pack",
        "event_dungeon_type1_stage", "event_dungeon_type2_stage", "event_dungeon_type3_stage",
        // items, adventure, buffs, bags
        "item", "equip_weapon_pack", "equip_weapon_attribute", "equip_armor", "equip_sub", "char_holyrelic", "mon_research",
        "adventure_delivery", "adventure_delivery_list", "adventure_delivery_pack", "adventure_delivery_renewal", "daily_reward",
        "buff_blessing", "buff_food_lv_exp", "buff_food_pack", "buff_food_recipe", "buff_food_material_list", "offline_battle_reward",
        "bag_expand_group", "bag_expand_step", "bag_expand_material", "talia_maseki_exchange", "talia_maseki_equip_attribute",
        "random_item_reward", "random_item_reward_group", "cos_attribute", "cos_pack", "coupon_reward",
        // talia
        "talia_create_item", "talia_maseki_create", "talia_create_grade_ratio", "talia_potion",
        // player growth
        "char_grow", "char_class", "char_class_lv", "char_talent_pack", "random_attribute", "random_attribute_grade_ratio",
        "random_attribute_pack", "char_info_stat",
        // monsters
        "mon", "mon_group_pack", "mon_group", "mon_appear_lock", "adventure_hunting_quest", "adventure_hunting_quest_mon_gr",
        "adventure_hunting_quest_pack", "adventure_hunting_quest_ui_port", "skill_summon_mon_group", "skill_summon_mon_group_pack",
        "mon_stat_base", "mon_stat_correction", "mon_stat_grade_increase", "mon_stat_increase",
        // skills
        "skill_evolution", "skill_pack", "skill_evolution_description", "skill_attribute",
        // summons
        "summon_holyrelic_item", "summon_holyrelic_item_pack", "summon_holyrelic_grade_ratio", "summon_holyrelic_group",
        "summon_holyrelic_pack", "summon_was_item", "summon_was_item_pack", "summon_was_grade_ratio", "summon_was_group",
        "summon_was_pack", "summon_mon_item", "summon_mon_item_pack", "summon_mon_grade_ratio", "summon_mon_search_group",
        "summon_mon_search_pack", "lv_exp", "lv_exp_pack", "summon_ad_money", "summon_lv_reward", "summon_lv_reward_pack",
        "summon_was_ui_text_info",
        // enchant
        "enchant_material", "amount_increment",
        // quests, achievements
        "guide_quest", "guide_random_quest", "achievements_daily", "achievements_event", "achievements_hero",
        "event_dungeon_quest_pack", "event_dungeon_quest",
        // rankings, shop, pass
        "ranking_pack", "ranking_reward", "shop_goods", "shop_pack", "shop_goods_pack", "pass_quest", "pass_group", "pass_pack",
        // scenarios
        "stage_scenario", "stage_scenario_pack", "event_scenario", "event_scenario_pack", "event_scenario_actor",
        "event_scenario_actor_pack", "event_select_text",
        // the fan forum's pages
        "forum_board", "forum_post",
    ];

    /// <summary>A new registration list, in a fixed order: the type sheets, then the workbooks.</summary>
    public static List<ConfigLoader> Create()
    {
        // Each call builds new loaders, each with its own FieldMap, so two lists share no sheet
        // data. Reloading relies on ConfigCache keeping one list: RegisterSheets adds the same
        // loaders again and loadStart refills their maps.
        var list = new List<ConfigLoader>(TypeSheets.Length + Workbooks.Length);
        foreach (var sheet in TypeSheets) list.Add(new ConfigLoader(TypeWorkbook, sheet));
        // Leaving out the sheet name makes it empty, so getConfigName returns the workbook name
        // with no underscore: "stage" stays "stage".
        foreach (var book in Workbooks) list.Add(new ConfigLoader(book));
        return list;
    }
}
