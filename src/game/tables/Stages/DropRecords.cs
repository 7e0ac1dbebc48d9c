namespace Tovrin.Game.Tables;

/// <summary>The drop item pack that a content offers for one monster drop type.</summary>
public class InfoDrop
{
    public int no;
    public Defines.ContentType content_type;
    public int mon_drop_type;
    public int drop_item_pack_no;
}

/// <summary>A drop pack: it drops when a draw from 0 to 10000 is below its ratio.</summary>
public class InfoDropItemPack
{
    public int no;
    public float ratio;
}

/// <summary>One item of a drop pack; the ratios of a pack's rows are weights of one pick.</summary>
public class InfoDropItem
{
    public int no;
    public int drop_item_pack_no;
    public int item_no;
    public bool drop_prefab_use;
    public float ratio;
    public int amount_min;
    public int amount_max;
}

/// <summary>The gold rule of a monster and how its coins are shown.</summary>
public class InfoGoldDirect
{
    public int no;
    public float mon_gold_increase;
    public int coin_direct_min;
    public int coin_direct_max;
    public int gold_direct_pack_no;
    public int gold_direct_change_amount;
    public float gold_direct_change_ratio;
    public int change_gold_direct_pack_no;
}

public class InfoGoldPack
{
    public int no;
}

/// <summary>One coin look of a gold pack.</summary>
public class InfoGold
{
    public int no;
    public int gold_direct_pack_no;
    public string prefab_name = "";
    public string animation_name = "";
}
