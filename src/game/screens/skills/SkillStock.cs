using Tovrin.Game.State;
using Tovrin.Game.Values;

namespace Tovrin.Game.Screens.Skills;

/// <summary>
/// A skill's stock is the owned count of its book. Counts are big numbers; the screen compares them with 32-bit
/// requirements, so a count past the 32-bit range reads as the largest one instead of wrapping or failing.
/// </summary>
public static class SkillStock
{
    public static int count(int itemNo) => Data.Item.getCount(itemNo).SaturateToInt();

    /// <summary>The step table of a skill's grade: a row per wake level.</summary>
    public static List<Tables.InfoSkillWakeItem> wakeTable(DataSkill skill) =>
        Tables.Config.getSkillWakeInfo(skill.config.skill_grade_type).wakeTable;
}
