/*
 * Answers whether a skill can be cast now, giving the first check that fails. useable tests for
 * data, mana, a target and the cast limits in that order; useableAuto runs it first and then adds
 * the stance and the automatic limits. Targets are judged act by act through Skill_Act.hasTarget.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;

namespace Tovrin.Game.Battle;

/// <summary>Whether a caster can use a skill now: mana, a target for some act, its conditions and, automatically, its stance.</summary>
public static class UtilSkill
{
    public enum SkillUseableResult { Ok = 0, Fail_Mana = 1, Fail_NonTarget = 2, Fail_Limit = 3, Fail_DataNull = 4, Fail_Stance = 5 }

    public static int manaCost(DataSkill data, PlayerableObject owner)
    {
        var main = Data.Skill.getGroup(data)?.main;
        int level = main?.level ?? 0, maxLevel = main?.maxLevel ?? 0;
        // The cast drops the fraction, so a cost of 12.9 is 12, and a CurMp of 12 is enough.
        return (int)owner.stat.dataMpUse.getCalc((float)data.config.spendMana.getValue(level, maxLevel));
    }

    public static bool useableMana(DataSkill data, PlayerableObject owner) => owner.stat.CurMp >= manaCost(data, owner);

    public static bool haveTarget(DataSkill? data, PlayerableObject owner)
    {
        if (data == null) return false;
        // One act with a target is enough; the others may find none.
        foreach (var row in data.config.actList) if (Skill_Act.hasTarget(row.target, owner)) return true;
        return false;
    }

    public static SkillUseableResult useable(DataSkill? data, PlayerableObject owner)
    {
        if (data == null) return SkillUseableResult.Fail_DataNull;
        if (!useableMana(data, owner)) return SkillUseableResult.Fail_Mana;
        if (!haveTarget(data, owner)) return SkillUseableResult.Fail_NonTarget;
        foreach (var l in data.config.limits)
            if (!owner.stat.checkLimit(l.statType, l.value, l.limitType)) return SkillUseableResult.Fail_Limit;
        return SkillUseableResult.Ok;
    }

    public static SkillUseableResult useableAuto(DataSkill? data, PlayerableObject owner)
    {
        var r = useable(data, owner);
        if (r != SkillUseableResult.Ok) return r;
        if (data!.config.stance != PlayerStance.All && data.config.stance != owner.stat.currStance) return SkillUseableResult.Fail_Stance;
        // Any on an empty list is false, so a skill without automatic limits must pass here.
        // Otherwise one met limit is enough, whereas useable needs all of its limits met.
        if (data.config.autoLimits.Count == 0) return SkillUseableResult.Ok;
        return data.config.autoLimits.Any(l => owner.stat.checkLimit(l.statType, l.value, l.limitType)) ? SkillUseableResult.Ok : SkillUseableResult.Fail_Limit;
    }
}
