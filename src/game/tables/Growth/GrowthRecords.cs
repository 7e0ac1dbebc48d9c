using Tovrin.Game.Values;

namespace Tovrin.Game.Tables;

/// <summary>A growth stat step bought with currency. Open type 1: main-stage progress; 2: class level.</summary>
public class InfoGrowth
{
    public int no;
    public int next_step_no;
    public int name_text_no;
    public string image = "";
    public string max_image = "";
    public int max_lv;
    public Defines.AttType attribute_type;
    public int stat_no;
    public int stat_text_type;
    public InfiniteNumber stat_increment;
    public InfiniteNumber enchant_material_amount;
    public int amount_increment_pack_no;
    public int enchant_item_no;
    public int grow_open_type;
    public int value_1;
    public int value_2;
    public int order;
}

public class InfoClass
{
    public int no;
    public int next_step_no;
    public int name_text_no;
    public string image = "";
    public Defines.AttType attribute_type;
    public int stat_no;
    public int stat_text_type;
    public InfiniteNumber stat_increment;
    public int enchant_material_pack_no;
}

public class InfoClassLv
{
    public int no;
    public int class_lv;
    public int req_exp;
    public int req_total_exp;
}

/// <summary>One talent type's pack: the class level that opens it and the price to learn it.</summary>
public class InfoTalentPack
{
    public int no;
    public Defines.TalentType char_talent_type;
    public int talent_open_lv;
    public int req_learn_item_no;
    public int req_learn_item_amount;
    public int rand_att_pack_no;
}

/// <summary>A random attribute pack and the price of one roll.</summary>
public class InfoRandAttPack
{
    public int no;
    public Defines.ContentType contents_type;
    public int item_no;
    public int amount;
}

/// <summary>A grade of a pack; its ratio is the chance of 10000 to rise to it. A roll costs the req item.</summary>
public class InfoRandAttGrade
{
    public int no;
    public int random_attribute_pack_no;
    public Defines.ItemGrade random_attribute_grade_type;
    public int grade_ratio;
    public int grade_text_no;
    public int grade_text_no2;
    public string animation = "";
    public int reward_item_no;
    public InfiniteNumber reward_item_amount;
    public int req_item_no;
    public InfiniteNumber req_item_amount;
}

/// <summary>A stat a grade can roll, weighted, between min and max in steps of range.</summary>
public class InfoRandAtt
{
    public int no;
    public int random_attribute_pack_no;
    public Defines.ItemGrade random_attribute_grade_type;
    public int stat_no;
    public int stat_text_type;
    public InfiniteNumber stat_min;
    public InfiniteNumber stat_max;
    public InfiniteNumber stat_range;
    public int ratio;
}

public class InfoCharInfoStat
{
    public int no;
    public int stat_no;
    public int stat_text_type;
    public bool display_off;
    public bool force_positive;
}
