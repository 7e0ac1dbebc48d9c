using Tovrin.Game.Values;

namespace Tovrin.Game.Tables;

/// <summary>What exchanging a talia stone of a grade gives.</summary>
public class InfoTaliaExchange
{
    public int no;
    public Defines.ItemGrade item_grade_type;
    public int exchange_item_no;
    public InfiniteNumber exchange_item_amount;
}

/// <summary>The stat a talia stone rolls, from min to max in steps of range.</summary>
public class InfoTaliaEquipAtt
{
    public int no;
    public int maseki_item_no;
    public Defines.TaliaSlotType maseki_slot_type;
    public Defines.AttType attribute_type;
    public int stat_no;
    public int stat_text_type;
    public InfiniteNumber stat_min;
    public InfiniteNumber stat_max;
    public InfiniteNumber stat_range;
}

public class InfoTaliaSlot
{
    public int no;
    public Defines.TaliaSlotType sType;
    public string slot_icon_frame_image = "";
}

/// <summary>One possible result of a creation draw, weighted within its item pack.</summary>
public class InfoTaliaItem
{
    public int no;
    public int talia_create_item_pack_no;
    public int create_item_no;
    public int amount_min;
    public int amount_max;
    public int ratio;
}

public class InfoTaliaCreate
{
    public int no;
    public int req_item_no;
    public int req_item_amount;
    public int max_create;
    public int max_additive_item_amount;
}

/// <summary>A weighted grade row of a creation pack; the item pack it names is drawn from when it wins.</summary>
public class InfoTaliaCreateGradeRatio
{
    public int no;
    public int talia_create_pack_no;
    public int create_grade_ratio;
    public int talia_create_item_pack_no;
}

/// <summary>A potion; times in minutes. Above <c>replaced_time</c> the replaced values apply.</summary>
public class InfoTaliaPotion
{
    public int no;
    public int item_no;
    public int increase_time;
    public int replaced_time;
    public int max_time;
    public float unique_default;
    public float unique_replaced;
    public float rare_default;
    public float rare_replaced;
    public int stat_no;
    public InfiniteNumber stat_amount;
    public InfiniteNumber replaced_stat_amount;
}
