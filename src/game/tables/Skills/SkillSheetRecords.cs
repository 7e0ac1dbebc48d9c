using Tovrin.Game.Values;

namespace Tovrin.Game.Tables;

/// <summary>The evolution steps of one skill grade.</summary>
public class InfoSkillWake
{
    public SkillGrade skill_grade_type;
    public List<InfoSkillWakeItem> wakeTable = new();
}

/// <summary>One evolution step; past the last one the exchange item is offered (none when its number is below 1).</summary>
public class InfoSkillWakeItem
{
    public int skill_evolution_step_no;
    public int skill_max_lv;
    public int req_evolution_amount;
    public int max_reward_item_no;
    public InfiniteNumber max_reward_item_amount;
}

public class InfoSkillEvolutionDesc
{
    public int no;
    public int skill_group_no;
    public int skill_evolution_step_no;
    public int description_text_no;
}

/// <summary>The passive stat range of a skill, in the stat's unit.</summary>
public class InfoSkillPassive
{
    public int no;
    public int skill_id;
    public int stat_no;
    public int stat_text_type;
    public InfiniteNumber stat_min;
    public InfiniteNumber stat_max;
}
