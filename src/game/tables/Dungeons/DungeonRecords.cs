using Tovrin.Game.Values;

namespace Tovrin.Game.Tables;

/// <summary>An anthill dungeon; the base of the event dungeon row.</summary>
public class InfoDungeon
{
    public int no;
    public Defines.ContentType content_type;
    public int content_ticket_no;
    public int dungeon_name_text_no;
    public int quest_category_text_no;
    public int quest_name_text_no;
    public int quest_description_text_no;
    public int quest_sign_text_no;
    public string quest_grade_image = "";
    public int quest_tip_text_no;
    public int quest_info_text_no;
    public int auto_difficulty;
    public int gold_bonus;
    public int content_ticket;
    public int rand_att_pack_no;
}

/// <summary>An item shown as a possible drop of a dungeon.</summary>
public class InfoDungeonDrop
{
    public int no;
    public int dungeon_pack_no;
    public int item_no;
}

public class InfoDungeonAnt5Drop
{
    public int no;
    public int step;
    public int ui_reward_item_no;
    public int drop_item_pack_no;
    public int mon_no;
    public int mon_no2;
}

/// <summary>A grade reward of the fifth anthill by clear time.</summary>
public class InfoDungeonAnt5AttReward
{
    public int no;
    public string grade = "";
    public string grade_image = "";
    public Defines.AttType attribute_type;
    public int stat_no;
    public int stat_text_type;
    public InfiniteNumber stat_amount;
    public float req_clear_time;
}

/// <summary>A step of the seventh anthill's boss mode.</summary>
public class InfoDungeonAnt7ScoreWeight
{
    public int no;
    public int dungeon_area_stage_pack_no;
    public int step;
    public float step_change_time;
    public float score_weight;
    public InfiniteNumber stat_mon_ap;
    public InfiniteNumber stat_mon_hp;
}

/// <summary>Entry tickets: the items that count them, their caps and the refill period in seconds.</summary>
public class InfoContentTicket
{
    public int no;
    public int ticket_item_no;
    public int ticket_ad_item_no;
    public InfiniteNumber max_ticket;
    public InfiniteNumber max_ticket_ad;
    public long duration_time;
}

/// <summary>A kill reward; at step s it is the amount plus s times the increment.</summary>
public class InfoDungeonReward
{
    public int no;
    public int anthill_reward_pack_no;
    public int mon_no;
    public int reward_item_no;
    public InfiniteNumber reward_amount;
    public int reward_increment;
    public int result_text_no;
}

public class InfoDungeonMonStat
{
    public int no;
    public int dungeon_pack_no;
    public int step;
    public InfiniteNumber mon_stat_hp;
    public InfiniteNumber mon_stat_atk;
}

public class InfoChallengeRewardAnt7
{
    public int no;
    public int challenge_reward_pack_no;
    public int challenge_step;
    public InfiniteNumber req_score;
    public int reward_item01_no;
    public InfiniteNumber reward_item01_amount;
    public int reward_item02_no;
    public InfiniteNumber reward_item02_amount;
}

/// <summary>The challenge rewards of one seventh-anthill area (the column names an area number).</summary>
public class InfoChallengeRewardPackAnt7
{
    public int no;
    public int dungeon_anthill07_stage_pack_no;
}

/// <summary>The second text shows while the main content's highest difficulty is below <c>info_difficulty</c>.</summary>
public class InfoDungeonDifficultyInfo
{
    public int no;
    public int dungeon_pack_no;
    public int step;
    public int info_text_no_1;
    public int info_text_no_2;
    public int info_difficulty;
}
