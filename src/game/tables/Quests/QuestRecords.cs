/*
 * Holds the rows of the quest, achievement and pass sheets as plain data without logic. Whatever
 * can be counted derives from iInfoQuest, a class despite its prefix, so the loader can fill the
 * shared columns in one place and keep all such rows in one list; InfoRepeatQuest adds a second
 * shared layer for rows with a final reward. The pack and group records stand outside that
 * hierarchy and are linked by number.
 */
using Tovrin.Game.Values;

namespace Tovrin.Game.Tables;

/// <summary>The columns every quest-like row shares: what is counted and how.</summary>
public class iInfoQuest
{
    /// <summary>
    /// None when the cell is empty or not a whole number; a number without a name is kept as it is.
    /// </summary>
    public Config.QuestType quest_type;
    public int count_rule;
    public int value_1;
    public int value_2;
    public bool disappear;
}

public class InfoQuestGuide : iInfoQuest
{
    public int no;
    /// <summary>
    /// Set by the loader according to the sheet being read, not from a column.
    /// </summary>
    public Config.QuestCat quest_category_type;
    /// <summary>
    /// This and ratio are filled for the random pool only and stay 0 for main-line quests.
    /// </summary>
    public int guide_random_quest_pack_no;
    public int ratio;
    public int quest_title_text_no;
    public int quest_description_text_no;
    public uint quest_count;
    public int reward_item_no;
    public InfiniteNumber reward_item_amount;
    public int indicate_location_no;
    public string indicate_prefab_name = "";
    public string animation_name = "";
    public bool indicate_loop;
}

public class InfoAchieveDaily : iInfoQuest
{
    public int no;
    public int achievements_name_text_no;
    public uint achievement_count;
    public int reward_item_no;
    public InfiniteNumber reward_item_amount;
}

/// <summary>A quest that pays each time its count fills, up to a repeat count, then a final reward.</summary>
public class InfoRepeatQuest : iInfoQuest
{
    public int no;
    public int event_category_text_no;
    public int achievements_name_text_no;
    public uint achievement_count;
    public uint repeat_count;
    public int reward_item_no;
    public InfiniteNumber reward_item_amount;
    public int final_reward_item_no;
    public InfiniteNumber final_reward_item_amount;
}

public class InfoAchieveEvent : InfoRepeatQuest
{
}

public class InfoAchieveHero : iInfoQuest
{
    public int no;
    public int hero_category_text_no;
    public int achievements_name_text_no;
    public int achievement_count;
    public int reward_item_no;
    public InfiniteNumber reward_item_amount;
}

public class InfoEvtDungeonQuestPack
{
    public int no;
    /// <summary>
    /// A flag of the pack itself, separate from the disappear that each of its quests inherits.
    /// </summary>
    public bool disappear;
    public int title_text_no;
    public int msg_text_no;
}

public class InfoEvtDungeonQuest : InfoRepeatQuest
{
    public int event_dungeon_quest_pack_no;
    public int order;
}

public class InfoPassQuest : iInfoQuest
{
    public int no;
    public int pass_group_no;
    public int step;
    public int step_text_no;
    public int achieve_count;
    public int reward_item_no;
    public InfiniteNumber reward_item_amount;
}

/// <summary>A pass: active while the player holds more than 0 of its item.</summary>
public class InfoPassGroup
{
    public int no;
    public int pass_pack_no;
    public Defines.PurchasePeriodType purchase_period_type;
    public int shop_pack_no;
    public int pass_item_no;
}

public class InfoPassPack
{
    public int no;
    public int pass_group_text_no;
    public int pass_group_tip_text_no;
    public int pass_description_text_no;
}
