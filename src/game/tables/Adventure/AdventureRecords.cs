using Tovrin.Game.Values;

namespace Tovrin.Game.Tables;

/// <summary>A delivery order; its ratio weighs it when a slot draws a new order. Times are in seconds.</summary>
public class InfoDelivery
{
    public int no;
    public int adventure_delivery_pack_no;
    public int delivery_item_no;
    public int delivery_item_amount;
    public int reward_item_no;
    public int reward_item_amount;
    public int ratio;
    public long cooldown_time;
    public int available_delivery_amount;
}

public class InfoDeliveryList { public int no; public int delivery_item_no; }
public class InfoDeliveryPack { public int no; public int delivery_slot; }

/// <summary>The cost of renewing the delivery orders at one step.</summary>
public class InfoDeliveryRenewal
{
    public int no;
    public int renewal_step;
    public int req_item_no;
    public int req_item_amount;
}

public class InfoDailyReward
{
    public int no;
    public int daily_reward_pack_no;
    public int day_text_no;
    public bool special_reward;
    public int reward_item_no;
    public int reward_item_amount;
}

/// <summary>A blessing buff: one use adds its time; the first use may be free.</summary>
public class InfoBuffBlessing
{
    public int no;
    public string blessing_icon_image = "";
    public int maintain_time;
    public int stat_no;
    public int stat_text_type;
    public InfiniteNumber stat_amount;
    public bool one_time_free;
}

public class InfoFoodLevel
{
    public int no;
    public int buff_food_pack_no;
    public int lv;
    public int req_accumulate_exp;
}

/// <summary>A food buff: it gives the default amount plus level times the increment.</summary>
public class InfoFoodPack
{
    public int no;
    public int food_name_text_no;
    public int food_info_text_no;
    public string food_icon_image = "";
    public int maintain_time;
    public int stat_no;
    public int stat_text_type;
    public InfiniteNumber stat_default;
    public InfiniteNumber stat_increment;
}

public class InfoFoodRecipe
{
    public int no;
    public int buff_food_pack_no;
    public int req_item_no;
    public int req_item_amount;
    public bool use_item_sub_image;
    public int exp;
    public int ratio;
}

public class InfoFoodMaterial { public int no; public int food_material_item_no; }

/// <summary>The reward per offline minute; for gold it is further multiplied by the stage's gold.</summary>
public class InfoOfflineReward
{
    public int no;
    public int reward_item_no;
    public bool use_item_sub_image;
    public double reward_constant;
}

public class InfoBagExpandGroup
{
    public int no;
    public int bag_expand_pack_no;
    public bool use_expand;
    public string ui_item_grade_image = "";
    public Defines.ItemGrade item_grade_type;
}

/// <summary>The capacity at one step; -1 means no limit for deliveries and food, always full for talia.</summary>
public class InfoBagExpandStep
{
    public int no;
    public int bag_expand_group_no;
    public int step;
    public int max_capacity;
}

public class InfoBagExpandMaterial
{
    public int no;
    public int bag_expand_step_no;
    public int material_item_no;
    public InfiniteNumber material_item_amount;
}
