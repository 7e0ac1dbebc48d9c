/*
 * Feeds the hero the talent stats that depend on hit points and mana. The proportional part is
 * recomputed from the maximum, while the conditional part is added or removed as the current rate
 * crosses a threshold. Both write under the talent's one stat key and do nothing until the talent
 * is active and has its stat object.
 */
using Tovrin.Game.Tables;

namespace Tovrin.Game.Values;

// The proportional and conditional contributions of a talent.
public partial class DataTalentGroup
{
    public void refreshMultipleStatHp() => refreshMultiple(config.multipleStatHp, stat?.MaxHp ?? 0);

    public void refreshMultipleStatMp() => refreshMultiple(config.multipleStatMp, stat?.MaxMp ?? 0);

    // Outside its stance a proportional stat stands at one unit of its kind.
    void refreshMultiple(InfoTalentMultipleStat m, InfiniteNumber max)
    {
        if (!active || !m.use || stat == null) return;
        InfiniteNumber f = 1;
        if (inStance) f = max * getLevelValue(m.multiplePercentX10000) / InfiniteUtil.UnitValue;
        foreach (var kind in m.statType) stat.addStat(kind, getStatKey(), f * StatBase.getMultiple(kind), config.stance);
    }

    public void refreshConditionStatHp(float hpRate) => refreshCondition(InfoTalentConditionBuff.Type.Hp, hpRate);

    public void refreshConditionStatMp(float mpRate) => refreshCondition(InfoTalentConditionBuff.Type.Mp, mpRate);

    void refreshCondition(InfoTalentConditionBuff.Type type, float rate)
    {
        if (!active || stat == null) return;
        foreach (var entry in config.conditionBuff)
        {
            if (entry.type != type) continue;
            // The threshold itself grows with the talent level, so it is worked out on each call.
            float t = InfiniteUtil.toRatioPercent(getLevelValue(entry.percentX10000));
            // Both comparisons include the threshold: at rate 0.5 and threshold 0.5, Above and its
            // opposite both hold.
            bool holds = entry.condition == InfoTalentConditionBuff.Condition.Above ? rate >= t : rate <= t;
            foreach (var buff in entry.passiveBuffs)
            {
                if (holds) stat.addStat(buff.action, getStatKey(), getLevelValue(buff.value), config.stance);
                else stat.removeStat(buff.action, getStatKey());
            }
        }
    }
}
