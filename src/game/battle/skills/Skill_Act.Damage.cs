/*
 * Works out one hit's DamageInfo and the multipliers behind it. makeDamage picks the base value
 * and stores the hit's stance in takerStance, which getActMultipleDamage then reads, so the base
 * must be chosen first. getActMultipleCommon holds the part that heals share: the category and
 * buff-tag bonuses and the act's own multiple.
 */
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Battle;

// How much one hit deals: the owner's base for the damage type times the act's ratio and every bonus, then the crit.
public sealed partial class Skill_Act
{
    const double WeakUnit = 0.0001;

    public DamageInfo makeDamage(DamageType type, PlayerableObject owner, PlayerableObject target)
    {
        InfiniteNumber b = 0;
        switch (type)
        {
            case DamageType.NormalMagic: b = owner.stat.getnormalDamage(PlayerStance.Magic); takerStance = PlayerStance.Magic; break;
            case DamageType.NormalMelee: b = owner.stat.getnormalDamage(PlayerStance.Melee); takerStance = PlayerStance.Melee; break;
            case DamageType.SkillMagic: b = owner.stat.getSkillDamage(PlayerStance.Magic); takerStance = PlayerStance.Magic; break;
            case DamageType.SkillMelee: b = owner.stat.getSkillDamage(PlayerStance.Melee); takerStance = PlayerStance.Melee; break;
            // Leaves takerStance as it was; it starts as None and onPut sets it back to None, and
            // None skips the weakness bonus.
            case DamageType.NormalNone: b = owner.stat.getnormalDamage(PlayerStance.None); break;
        }
        float factor = ratio * getActMultipleDamage(owner, target);
        var info = new DamageInfo(b * factor);
        // The roll is made anew on each call, so two calls for one target can differ. With
        // CriticalAmount 0.5, a value of 200 becomes 300.
        if (Rand.Range(0f, 1f) < owner.stat.CriticalPercent)
        {
            info.isCritical = true;
            info.value = info.value + info.value * owner.stat.CriticalAmount;
        }
        return info;
    }

    public float getActMultipleDamage(PlayerableObject owner, PlayerableObject target)
    {
        double m = getActMultipleCommon(owner, target);
        // A grade of -1 skips the grade bonus; otherwise the owner's stat ratio and the row's
        // level bonus both multiply.
        if (target.getGrade() != -1)
        {
            if (Config.isCommonMonster((Defines.MonGrade)target.getGrade()))
                m *= owner.stat.dataDamageCommon.resultRatio * (1 + InfiniteUtil.toRatioPercent(skill.getLevelValue(data.multipleCommonRatioX10000)));
            else
                m *= owner.stat.dataDamageUncommon.resultRatio * (1 + InfiniteUtil.toRatioPercent(skill.getLevelValue(data.multipleUncommonRatioX10000)));
        }
        if (owner.getGrade() != -1)
            m *= Config.isCommonMonster((Defines.MonGrade)owner.getGrade()) ? target.stat.dataDamageTakeCommon.resultRatio : target.stat.dataDamageTakeUncommon.resultRatio;
        // A setting of 2500 gives 1 + 2500 * 0.0001 = 1.25.
        if (takerStance != PlayerStance.None && takerStance == target.weakStance())
            m *= 1 + (float)(BattleSettings.s.damagePercentForWeakX10000 * WeakUnit);
        m *= target.stat.getDamageTakeMultiple(takerStance);
        // Heals and acts of type None take no category multipliers.
        if (data.actType is not (InfoSkill_act.ActType.HealHp or InfoSkill_act.ActType.HealMp or InfoSkill_act.ActType.None))
        {
            m *= owner.stat.getMultypleDamageCategory(target.getCategory());
            m *= target.stat.getMultypleTakeCategory(owner.getCategory());
        }
        return (float)m;
    }

    public float getActMultipleCommon(PlayerableObject owner, PlayerableObject target)
    {
        double c = 1;
        // Matching entries compound rather than add up: bonuses of 0.1 and 0.2 give 1.1 * 1.2 =
        // 1.32.
        foreach (var e in data.multipleCategoryX10000)
            if (e.category == target.getCategory()) c *= 1 + InfiniteUtil.toRatioPercent(skill.getLevelValue(e.addRatio));
        double t = c;
        foreach (var e in data.multipleTargetBuff)
            if (target.hasBuffTag(e.buffGroupTag)) t *= 1 + InfiniteUtil.toRatioPercent(skill.getLevelValue(e.addRatioRatioX10000));
        return (float)(multiple * (float)t);
    }
}
