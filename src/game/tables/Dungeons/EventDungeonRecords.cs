using System.Globalization;
using Tovrin.Game.Values;

namespace Tovrin.Game.Tables;

/// <summary>
/// A category of event dungeons with its schedule (hours as yyMMddHH numbers, 0 for none). It is open when it is
/// not closed, the start is 0 or reached, and the end is 0 or not yet reached.
/// </summary>
public class InfoEvtDungeonCategoryPack
{
    public int no;
    public int event_dungeon_category_type;
    public int category_btn_text_no;
    public int title_main_text_no;
    public int title_sub_text_no;
    public bool category_disappear;
    public bool data_clear;
    public int event_dungeon_quest_pack_no;
    public int board_id;
    public Defines.ShopCategory shop_category;
    public int hud_01;
    public int hud_02;
    public int hud_03;
    public int hud_04;
    public int hud_05;
    public uint start_schedule;
    public uint end_schedule;
    public bool repeat_mon;
    public bool repeat_tue;
    public bool repeat_wed;
    public bool repeat_thu;
    public bool repeat_fri;
    public bool repeat_sat;
    public bool repeat_sun;

    /// <summary>
    /// Whether the category is open at a time of the game clock, read as the decimal number of its "yyMMddHH" text.
    /// The manager and the event screens ask this alike.
    /// </summary>
    public bool isOpen(DateTime now)
    {
        if (category_disappear) return false;
        uint hour = uint.Parse(now.ToString("yyMMddHH", CultureInfo.InvariantCulture), NumberStyles.None, CultureInfo.InvariantCulture);
        return (start_schedule == 0 || hour >= start_schedule) && (end_schedule == 0 || hour < end_schedule);
    }
}

public class InfoEvtDungeonGroupPack
{
    public int no;
    public int event_dungeon_category_pack_no;
    public int ui_order;
    public int title_text_no;
    public int description_text_no;
    public string image = "";
}

/// <summary>An event dungeon; its type (1, 2 or 3) selects its stage sheets and rewards.</summary>
public class InfoEvtDungeon : InfoDungeon
{
    public int event_dungeon_group_pack_no;
    public int dungeon_type;
}

public class InfoEvtDungeonDrop
{
    public int no;
    public int event_dungeon_pack_no;
    public int item_no;
}

/// <summary>A type-2 event dungeon's kill reward: the same row, read by the same parser, as an anthill's.</summary>
public class InfoEvtDungeonReward : InfoDungeonReward
{
}

public class InfoEvtDungeonMonStat
{
    public int no;
    public int event_dungeon_pack_no;
    public int step;
    public InfiniteNumber mon_stat_hp;
    public InfiniteNumber mon_stat_atk;
}

public class InfoEvtDungeonDifficultyInfo
{
    public int no;
    public int event_dungeon_pack_no;
    public int step;
    public int info_text_no_1;
    public int info_text_no_2;
    public int info_difficulty;
}

/// <summary>One row of a type-3 drop pack: given when a draw from 0 to 9999 is below its ratio.</summary>
public class InfoEvtDungeonDrop3
{
    public int no;
    public int drop_item_pack_no;
    public int item_no;
    public int ratio;
    public int amount;
}

/// <summary>The drop packs of a type-3 step; the first-drop pack is rolled too on the first clear.</summary>
public class InfoEvtDungeonReward3
{
    public int no;
    public int event_dungeon_type3_reward_pack_no;
    public int step;
    public int event_dungeon_drop_pack_no;
    public int event_dungeon_first_drop_pack_no;
}
