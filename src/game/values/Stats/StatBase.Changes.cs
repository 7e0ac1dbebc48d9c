/*
 * Applies stat contributions and takes them back. addStat first handles the kinds that act at once
 * and returns; the rest go to a cell through TryRoute or, without one, into etcBuff. A changed
 * cell is refreshed before AfterChange runs, because that method compares the new maxima with
 * those read beforehand and then raises the callbacks. removeStat finds its target by stat and
 * key, so a caller must pass the same pair it added with. The etc methods search, sum and use up
 * the etcBuff entries across keys.
 */
using Tovrin.Game.Tables;

namespace Tovrin.Game.Values;

// Adding and removing keyed contributions, and what each kind announces afterwards.
public partial class StatBase
{
    public void addStat(int statId, string key, InfiniteNumber value, PlayerStance stance = PlayerStance.All) =>
        addStat((StatType)statId, key, value, stance);

    public void addStat(StatType stat, string key, InfiniteNumber value, PlayerStance stance = PlayerStance.All)
    {
        switch (stat)
        {
            case StatType.s57_FixedMaxHP:
                // The gain is measured against the composed maximum. With 1000 composed and a
                // fixed 1500, curHp rises by 500; with a fixed 800 it gets nothing.
                var composed = dataMaxHp.result;
                if (composed < value) curHp += value - composed;
                fixMaxHp = value;
                Invoke(actionChangeMaxHp, actionChangeHp, actionChangeHpRate);
                return;
            case StatType.s60_Stats_CooldownCurrentX1000:
                actionChangeCurrentSkillCooltime?.Invoke(InfiniteUtil.toSec(value));
                return;
            case StatType.s61_Stats_CooldownCurrentRatioX10000:
                actionChangeCurrentSkillCooltimeRatio?.Invoke(InfiniteUtil.toRatioPercent(value));
                return;
            // These four change a current value and keep nothing, so key and stance play no part.
            // The setters clamp the result and raise callbacks only on a real change.
            case StatType.s1200_CurrentHp: CurHp = CurHp + value; return;
            // The share is taken of MaxHp, so a fixed maximum counts here when one is set.
            case StatType.s1201_CurrentHpRatioX10000: CurHp = CurHp + MaxHp * InfiniteUtil.toRatioPercent(value); return;
            case StatType.s1202_CurrentMp: CurMp = CurMp + (int)value; return;
            case StatType.s1203_CurrentMpRatioX10000: CurMp = CurMp + (int)(InfiniteUtil.toRatioPercent(value) * MaxMp); return;
        }
        if (!HasCell(stat) || !TryRoute(stat, create: true, out var route))
        {
            // One key can hold several entries, and adding the same stat twice under it appends a
            // second entry instead of replacing the first.
            if (!etcBuff.TryGetValue(key, out var list)) etcBuff.Add(key, list = new List<DataBuff>());
            list.Add(new DataBuff(stat, value));
            return;
        }
        // Both maxima must be read before the route changes, or AfterChange would see no gain to
        // pass on.
        var hpBefore = dataMaxHp.result;
        int mpBefore = dataMaxMp.result;
        // Whole-number cells get the value with its fraction cut off, and a route with a stance of
        // its own overrides the caller's.
        route.Add(key, route.AsInt ? (int)value : value, route.Fixed ?? stance);
        route.Refresh(currStance);
        AfterChange(stat, hpBefore, mpBefore, raise: true);
    }

    public void removeStat(int statId, string key) => removeStat((StatType)statId, key);

    public void removeStat(StatType stat, string key)
    {
        // Current-value changes left nothing under the key; going on could reach etcBuff.Remove
        // and drop what the same key stored for other stats.
        if ((int)stat is >= 1200 and <= 1203) return;
        if (stat == StatType.s57_FixedMaxHP)
        {
            // Cleared first, so that MaxHp falls back to the composed result before curHp is
            // clamped. With 1500 fixed, 1000 composed and curHp at 1200, curHp ends at 1000.
            fixMaxHp = 0;
            var max = MaxHp;
            curHp = curHp < 0 ? 0 : curHp > max ? max : curHp;
            Invoke(actionChangeHp, actionChangeHpRate);
            return;
        }
        if (HasCell(stat))
        {
            if (!TryRoute(stat, create: false, out var route)) return; // a category without its entry
            route.Remove(key);
            route.Refresh(currStance);
            AfterChange(stat, dataMaxHp.result, dataMaxMp.result, raise: false);
            return;
        }
        // Drops the key's whole list, whichever stat was named.
        etcBuff.Remove(key);
    }

    // Current values follow a raised maximum only on an add; the callbacks of the kind run either way.
    void AfterChange(StatType stat, InfiniteNumber hpBefore, int mpBefore, bool raise)
    {
        switch (stat)
        {
            case StatType.s1_MaxHP or StatType.s2_MaxHPRatioX10000:
                // Adds the gain and so keeps the missing amount: at 700 of 1000, a rise to 1200
                // gives 900 of 1200.
                if (raise && dataMaxHp.result > hpBefore) curHp += dataMaxHp.result - hpBefore;
                Invoke(actionChangeHp, actionChangeMaxHp, actionChangeHpRate);
                break;
            case StatType.s6_MaxMp or StatType.s7_MaxMpRatioX10000:
                if (raise && dataMaxMp.result > mpBefore) curMp += dataMaxMp.result - mpBefore;
                Invoke(actionChangeMp, actionChangeMaxMp, actionChangeMpRate);
                break;
            case StatType.s19_MoveSpeedX10000: onStatChangeMoveSpeed?.Invoke(); break;
            case StatType.s21_CooldownX1000 or StatType.s22_CooldownRatioX10000: actionChangeCooltime?.Invoke(this); break;
            case StatType.s62_Stats_StanceChangeX1000 or StatType.s63_Stats_StanceChangeRatioX10000: actionChangeStanceChangetime?.Invoke(this); break;
            case StatType.s54_MaxTenacity:
                // Break is set to the full new maximum, on an add and on a remove alike, while the
                // MaxBreak setter adds only the rise.
                curBreak = dataBreakMax.result;
                actionChangeBreak?.Invoke(this);
                break;
        }
    }

    void Invoke(params ReadOnlySpan<Action<StatBase>?> callbacks)
    {
        foreach (var c in callbacks) c?.Invoke(this);
    }

    /// <summary>
    /// Also true for an entry used up to 0, because subBuffEtcValue leaves it in the list;
    /// getBuffEtcValue tells whether anything remains.
    /// </summary>
    public bool hasBuffEtcValue(StatType buffAction) => etcBuff.Values.Any(l => l.Any(b => b.action == buffAction));

    public InfiniteNumber getBuffEtcValue(StatType buffAction)
    {
        InfiniteNumber total = 0;
        foreach (var list in etcBuff.Values)
            foreach (var b in list)
                if (b.action == buffAction) total += b.value;
        return total;
    }

    /// <summary>Every entry of the action above 0 loses 1 (one shield charge per absorbed hit).</summary>
    public void subBuffEtcValue(StatType buffAction)
    {
        // DataBuff is a class, so the stored entries themselves change. Two keys holding 3 and 2
        // go to 2 and 1, and the sum from getBuffEtcValue falls from 5 to 3.
        foreach (var list in etcBuff.Values)
            foreach (var b in list)
                if (b.action == buffAction && b.value > 0) b.value -= 1;
    }
}
