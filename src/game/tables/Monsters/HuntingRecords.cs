using Tovrin.Game.Values;

namespace Tovrin.Game.Tables;

/// <summary>A hunting quest of the adventure.</summary>
public class InfoHunting
{
    public int no;
    public int adventure_hunting_quest_pack_no;
    public int quest_group_order;
    public int req_difficulty;
    public int repeat_count;
    public Defines.AttType attribute_type;
    public int stat_no;
    public int stat_text_type;
    public InfiniteNumber stat_amount;
    public int reward_item_no;
    public int reward_item_amount;
    public int req_hunt_count;
}

/// <summary>A monster whose kills count for a hunting pack.</summary>
public class InfoHuntingGroup
{
    public int no;
    public int adventure_hunting_quest_pack_no;
    public int mon_no;
}

public class InfoHuntingPack
{
    public int no;
    public int ui_text_no;
    public int ui_open_difficulty;
    public int open_item_no;
    public int open_item_amount;
}

/// <summary>A portrait icon of a hunting pack.</summary>
public class InfoHuntingUI
{
    public int no;
    public int adventure_hunting_quest_pack_no;
    public int icon_order;
    public string icon_image = "";
    public string icon_frame = "";
    public string icon_bg = "";
}
