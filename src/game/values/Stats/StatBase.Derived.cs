/*
 * Turns the refreshed stat cells into the figures of a fight. The damage, speed and ratio members
 * read results left by the last refreshAll, so a contribution shows only once its cell has been
 * refreshed. getnormalDamage and getSkillDamage also roll the accuracy on each call, while
 * normalDamageIn reads the cells for a given stance and rolls nothing. The time and cost methods
 * pass a caller's base figure through a cell, and checkLimit compares current values with a
 * threshold.
 */
using Tovrin.Game.Tables;
using Tovrin.Platform;

namespace Tovrin.Game.Values;

// Values read off the cells: speeds, damage of one attack, cooldowns, durations, costs and limits.
public partial class StatBase
{
    const float MinAttackSpeed = 0.1f;
    const float MinMoveSpeed = 1.0f;
    const float MinCoolTime = 3.0f;
    const float CoolRatioMax = 10000f;
    static readonly InfiniteNumber RatioScale = 10000;
    static readonly InfiniteNumber RatioStep = 100;

    public float DashMinDist => getDataStance(currStance).dashMinDist;
    public int AttackNormalAddCount => (int)dataAddNormalAttackCount.result;
    public int AttackNormalTargetAddCount => (int)dataAddNormalAttackTargetCount.result;
    public InfiniteNumber DamageNormal => getnormalDamage(currStance);
    public float CriticalPercent => dataCriProbability.result;
    public float CriticalAmount => dataCriAmount.result;
    public float AttackSpeed => MathF.Max(dataAttackSpeed.result, MinAttackSpeed);
    public float MoveSpeedRate => (float)dataMoveSpeed.ratio.resultRatio;
    /// <summary>
    /// The floor holds only for a unit with a base speed: a result of 0.2 plus 0.3 extra is raised
    /// to 1. With base 0 the result passes unchanged, so such a unit can stand still.
    /// </summary>
    public float MoveSpeed => dataMoveSpeed.baseValue > 0 ? MathF.Max(dataMoveSpeed.result + addMoveSpeed, MinMoveSpeed) : dataMoveSpeed.result;
    public virtual float MoveSpeedStage => MoveSpeed;
    public float CastSpeed => (float)dataCastSpeed.resultRatio;
    public virtual float HealHpAfterStage => dataHealHpAfterStage.getResultValue();
    public virtual float HealMpAfterStage => dataHealMpAfterStage.getResultValue();
    public float StanceChangeTime => dataStanceChangetime.result;

    public StanceStat getDataStance(PlayerStance stance)
    {
        // Built on first use and again after dataStance changes, which is why setStanceBaseDamage
        // nulls the map. Of two records for one stance the later wins.
        if (dataStanceMap == null)
        {
            dataStanceMap = new();
            foreach (var s in dataStance) dataStanceMap[s.stance] = s;
        }
        // A missing stance gets a blank record, so callers never receive null. It lives in the map
        // only: refreshAll walks dataStance and does not see it.
        if (!dataStanceMap.TryGetValue(stance, out var stat)) dataStanceMap.Add(stance, stat = new StanceStat { stance = stance });
        return stat;
    }

    /// <summary>A fresh accuracy factor between the accuracy and 1, both ends included.</summary>
    public float attactAccuracyMultiple() => Rand.Range(dataAttactAccuracy.result, 1.0f);

    /// <summary>
    /// Each call rolls anew, so two reads of DamageNormal can differ; keep the value if one hit
    /// needs it twice.
    /// </summary>
    public InfiniteNumber getnormalDamage(PlayerStance stance) =>
        dataAttack.result * dataAttackNormal.resultRatio * dataAttackDone.resultRatio * attactAccuracyMultiple();

    /// <summary>
    /// The damage of a plain attack in a stance, without switching to it: the cells read for that stance, nothing
    /// refreshed, and no accuracy roll. It compares the two stances; in the current one it is what an attack does at best.
    /// </summary>
    public InfiniteNumber normalDamageIn(PlayerStance stance)
    {
        InfiniteNumber added = 0;
        foreach (var v in dataAttack.sum.sumMap.Counted(stance)) added += v;
        var u = InfiniteUtil.UnitValue;
        // The base comes from the stance's own record, because dataAttack.baseValue holds the base
        // of the stance last refreshed.
        var flat = getDataStance(stance).baseDamage + InfiniteUtil.devide2(added, dataAttack.sum.StandardValue);
        // getValue counts in units of UnitValue, hence a division after each factor: a ratio equal
        // to UnitValue leaves the damage as it is.
        return flat * dataAttack.ratio.getValue(stance) / u * dataAttackNormal.getValue(stance) / u * dataAttackDone.getValue(stance) / u;
    }

    public InfiniteNumber getSkillDamage(PlayerStance stance) =>
        dataAttack.result * dataDamageSkill.resultRatio * dataAttackDone.resultRatio * attactAccuracyMultiple();

    public float getDamageTakeMultiple(PlayerStance stance)
    {
        // Stances other than these two take the general ratio alone; for the two, 1.2 by stance
        // and 0.5 in general give 0.6.
        double byStance = stance switch
        {
            PlayerStance.Magic => dataDamageTakeMagic.resultRatio,
            PlayerStance.Melee => dataDamageTakeMelee.resultRatio,
            _ => 1,
        };
        return (float)(byStance * dataDamageTake.resultRatio);
    }

    /// <summary>
    /// The floor applies last, so even a length of 0 gives 3 seconds, also for a TimerData tied to
    /// this block.
    /// </summary>
    public float getCoolTime(float originSec) => MathF.Max(dataCooltime.getCalc(originSec, 0, CoolRatioMax), MinCoolTime);
    public float getBuffTime(float originSec) => dataTimeBuff.getCalc(originSec);
    public float getSkillTime(float originSec) => dataTimeSkill.getCalc(originSec);
    public int getManaSpend(int originSpend) => (int)dataMpUse.getCalc(originSpend);

    /// <summary>
    /// The entry holds a change around 1: a result of 0.25 gives 1.25, and a category without an
    /// entry gives 1.
    /// </summary>
    public float getMultypleDamageCategory(Defines.MonCategory category) =>
        dataAddDamageCategory.TryGetValue(category, out var s) ? 1 + s.getResultValue() : 1;

    public float getMultypleTakeCategory(Defines.MonCategory category) =>
        dataTakeDamageCategory.TryGetValue(category, out var s) ? 1 + s.getResultValue() : 1;

    public bool checkLimit(StatType stat, InfiniteNumber value, LimitType limitType)
    {
        // Ratios are scaled by 10000 and again by 100, so half health gives 500000 and value must
        // use that scale. A kind not listed compares as 0.
        InfiniteNumber c = stat switch
        {
            StatType.s1_MaxHP => MaxHp,
            StatType.s6_MaxMp => MaxMp,
            StatType.s1200_CurrentHp => CurHp,
            StatType.s1201_CurrentHpRatioX10000 => CurHp * RatioScale / MaxHp * RatioStep,
            StatType.s1202_CurrentMp => CurMp,
            StatType.s1203_CurrentMpRatioX10000 => (InfiniteNumber)CurMp * RatioScale / MaxMp * RatioStep,
            _ => 0,
        };
        // Both bounds include equality.
        return limitType switch
        {
            LimitType.above => c >= value,
            LimitType.below => c <= value,
            _ => true,
        };
    }
}
