using System.Numerics;
using Tovrin.Game.Values;

namespace Tovrin.Game.Tables;

// A boss's phases, set in its monster template; battle keeps the list and switches between them. Animations
// are named by their clip names in the unit's rig.

/// <summary>One phase: its base behaviour, when it changes, its skill groups and its stat effects.</summary>
public class InfoPhaseGroup
{
    public int no;
    public InfoPhaseGroupBase base_info = new();
    public InfoPhaseChange phase_change = new();
    public InfoPhaseSkillGroup[] phase_skill_group = Array.Empty<InfoPhaseSkillGroup>();
    public DataBuff[] phase_stat = Array.Empty<DataBuff>();
}

public class InfoPhaseGroupBase
{
    public float StandardMoveSpeed;
    public bool useHealthBar;
    public bool useEscape;
    public string escapeAnimation = "";
    public string escapeFx = "";
    public Vector3 escapeFxScale = Vector3.One;
    public float monRemoveTime;
    public bool useDeadEffectScale;
    public Vector3 deadEffectScale = Vector3.One;
    public bool useDeadEffectPos;
    public Vector3 deadEffectPos = Vector3.Zero;
}

/// <summary>The next phase (none at 0 or less) and the conditions that must all hold for the change.</summary>
public class InfoPhaseChange
{
    public int next_phase_group_no;
    public string phase_change_direct_animation = "";
    public InfoPhaseChangeCondition[] phase_change_condition_group = Array.Empty<InfoPhaseChangeCondition>();
}

/// <summary>A stat tested against a limit; the range is the limit kind of the stat block's test.</summary>
public class InfoPhaseChangeCondition
{
    public StatType phase_change_condition_type;
    public InfiniteNumber condition_type_value;
    public int condition_value_range;
}

/// <summary>Skills that run for a time before the next group starts.</summary>
public class InfoPhaseSkillGroup
{
    public float skill_group_duration;
    public List<InfoPhaseSkillLst> skill_list = new();
}

/// <summary>One pick among skills, weighted by their launch ratios.</summary>
public class InfoPhaseSkillLst
{
    public InfoPhaseSkill[] skills = Array.Empty<InfoPhaseSkill>();
}

public class InfoPhaseSkill
{
    public int skill_no;
    public float skill_after_wait_time;
    public float skill_launch_ratio;
}
