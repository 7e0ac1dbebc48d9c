namespace Tovrin.Game.Tables;

/// <summary>A drawable item, weighted within its item pack; a second item may come with it.</summary>
public class InfoSummonItem
{
    public int no;
    public int summon_item_pack_no;
    public int summon_item_no;
    public int amount_min;
    public int amount_max;
    public int ratio;
    public int summon2_item_no;
    public int amount2_min;
    public int amount2_max;
    public int summon_info_step_text_no;
    public bool use_not_research;
}

public class InfoSummonItemPack
{
    public int no;
    public int summon_info_item_text_no;
}

/// <summary>The weight of an item pack (one grade) within a summon pack.</summary>
public class InfoSummonItemGrade
{
    public int no;
    public int summon_pack_no;
    public int summon_grade_ratio;
    public int summon_item_pack_no;
}

/// <summary>One summon button: what a press costs and how many items it draws.</summary>
public class InfoSummonGroup
{
    public int no;
    public int summon_pack_no;
    public Defines.PayType summon_pay_type;
    public int ui_button_no;
    public int summon_count;
    public int summon_add_count;
    public int req_item_no;
    public int req_item_amount;
    public int req_item_ex_no;
    public int req_item_ex_amount;
    public int explore_exp;
    public int bonus_reward_item_no;
    public int bonus_reward_amount;
}

/// <summary>The odds of a summon category at a summon level.</summary>
public class InfoSummonPack
{
    public int no;
    public Defines.SummonCategory summon_category_type;
    public int summon_lv;
}

public class InfoSummonLevel
{
    public int no;
    public int lv_exp_pack_no;
    public int lv;
    public int req_accumulate_exp;
}

public class InfoSummonLevelPack
{
    public int no;
    public Defines.SummonCategory summon_category_type;
}

/// <summary>The advert summons; the refill period is in 100-nanosecond ticks.</summary>
public class InfoSummonAD
{
    public int no;
    public int ad_item_no;
    public int ad_max_amount;
    public long duration_time;
}

public class InfoSummonLevelReward
{
    public int no;
    public Defines.SummonCategory summon_category_type;
    public int summon_lv;
    public int reward_item_no;
    public int reward_item_amount;
    public int reward_item2_no;
    public int reward_item2_amount;
}

/// <summary>The reward that repeats beyond the listed levels.</summary>
public class InfoSummonLevelRewardPack
{
    public int no;
    public Defines.SummonCategory summon_category_type;
    public int repeat_reward_lv;
    public int repeat_reward_drop_item_pack_no;
    public string repeat_reward_image = "";
    public int repeat_reward_text01_no;
    public int repeat_reward_text02_no;
}

public class InfoSummonItemUI
{
    public int no;
    public int summon_item_no;
    public int step_text_no;
}

/// <summary>One summon level of a category: the experience to the next level and the total at this one.</summary>
public class InfoSummonExp
{
    public int level;
    public int reqExp;
    public int currentStackExp;
}
