using Tovrin.Game.Values;

namespace Tovrin.Game.Tables;

public class InfoCostumeAtt
{
    public int no;
    public int cos_pack_no;
    public Defines.AttType attribute_type;
    public int stat_no;
    public int stat_text_type;
    public InfiniteNumber stat_min;
    public InfiniteNumber stat_max;
}

public class InfoCostumePack
{
    public int no;
    public int cos_item_no;
    public int cos_description_text_no;
    public int shop_pack_no;
    public string skin_name = "";
}

/// <summary>One reward of a random-box group; the amount is drawn from min (included) to max (excluded).</summary>
public class InfoRandomItem
{
    public int no;
    public int random_item_reward_group_no;
    public int reward_item_no;
    public InfiniteNumber amount_min;
    public InfiniteNumber amount_max;
    public int ratio;
}

/// <summary>A group of a random box; its ratio is its own chance of 10000 to take part.</summary>
public class InfoRandomItemGroup
{
    public int no;
    public int random_item_reward_pack_no;
    public int group_ratio;
}

public class InfoCoupon
{
    public int no;
    public int coupon_pack_no;
    public int item_no;
    public InfiniteNumber item_amount;
}
