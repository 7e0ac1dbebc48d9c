/*
 * Defines the quest kinds and categories that quest rows use, and converts sheet text into them.
 * The enum numbers are the format of the sheets, since toQuestType parses a number and casts it,
 * so they have to stay fixed. nonValueQuestTypeSet feeds the quest loader, which makes one row per
 * entry and uses its position as the key, so its order matters too. toQuestCat answers Random for
 * all text but "0", null and empty included.
 */
namespace Tovrin.Game.Tables;

public static partial class Config
{
    /// <summary>The kind of action a quest counts; cells hold the decimal value.</summary>
    public enum QuestType
    {
        /// <summary>
        /// Values count up from None = 0 by position and reach search_boss = 49 before the jump to
        /// 101. A name inserted or removed in the middle shifts the later ones, and sheet cells
        /// would then mean other quests; a new one belongs after search_boss.
        /// </summary>
        None, achievements_daily_clear, achievements_daily_clear_all, bag_expand_all, change_stance_b, clear_difficulty,
        clear_stage, combine_weapon_all, create_equip_sub, delivery, enchant_char_class_all, enchant_char_grow_all,
        enchant_char_grow_stat, enchant_char_talent_all, enchant_holyrelic, enchant_skill_all, enchant_weapon_all, enter_chat,
        enter_stage_dungeon, enter_ui_buff_blessing, enter_ui_buff_food, hunting_quest_contract, get_item_grade,
        learn_char_talent, login, mon_hunting_area_boss, mon_hunting_category, mon_hunting_grade, mon_research, purchase_shop,
        random_attribute_goddess, set_equip_armor, set_equip_weapon, set_maseki, set_skill, set_skill_auto, summon_armor,
        summon_equip_all, summon_holyrelic, summon_mon_search_all, summon_skill_all, summon_weapon, use_buff_food, get_item_no,
        get_item_mon_grade, enter_delivery, enter_talia_maseki, random_attribute_magic, enchant_char_class_lv, search_boss,
        rank_stage = 101, rank_boss = 102, rank_hunt = 103,
    }

    /// <summary>Main line or random pool of the guide quests.</summary>
    public enum QuestCat { Main = 0, Random = 1 }

    /// <summary>The quest types counted without comparing a quest's values, in their fixed order.</summary>
    public static readonly IReadOnlyList<QuestType> nonValueQuestTypeSet = new[]
    {
        QuestType.achievements_daily_clear, QuestType.achievements_daily_clear_all, QuestType.bag_expand_all,
        QuestType.change_stance_b, QuestType.combine_weapon_all, QuestType.create_equip_sub, QuestType.delivery,
        QuestType.enchant_char_class_all, QuestType.enchant_char_grow_all, QuestType.enchant_char_talent_all,
        QuestType.enchant_holyrelic, QuestType.enchant_skill_all, QuestType.enchant_weapon_all, QuestType.enter_chat,
        QuestType.enter_ui_buff_blessing, QuestType.enter_ui_buff_food, QuestType.hunting_quest_contract, QuestType.login,
        QuestType.mon_hunting_area_boss, QuestType.mon_research, QuestType.random_attribute_goddess, QuestType.set_maseki,
        QuestType.set_skill_auto, QuestType.summon_armor, QuestType.summon_equip_all, QuestType.summon_holyrelic,
        QuestType.summon_mon_search_all, QuestType.summon_skill_all, QuestType.summon_weapon, QuestType.use_buff_food,
        QuestType.enter_delivery, QuestType.enter_talia_maseki, QuestType.random_attribute_magic, QuestType.search_boss,
    };

    /// <summary>The decimal value, unchecked; empty text is <c>None</c>.</summary>
    public static QuestType toQuestType(string? str)
    {
        if (string.IsNullOrEmpty(str)) return QuestType.None;
        // Only digits with an optional leading sign pass: "24" gives login, while "login", " 24"
        // and a number too large for int give None. The cast does not look for a name, so "60"
        // becomes a QuestType that no member matches.
        return int.TryParse(str, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int v)
            ? (QuestType)v : QuestType.None;
    }

    /// <summary>Only the text "0" is the main line.</summary>
    public static QuestCat toQuestCat(string? str) => str == "0" ? QuestCat.Main : QuestCat.Random;
}
