/*
 * Gives access to current and maximum hit points, mana and break. Setters of current values clamp
 * to the maximum; setters of maxima write the cell's base, refresh it, add any rise to the current
 * value and then raise the callbacks. The result before the refresh is kept in each case, since
 * the rise is the difference between the two.
 */
namespace Tovrin.Game.Values;

// Current and maximum hit points, mana and break.
public partial class StatBase
{
    public virtual InfiniteNumber CurHp
    {
        get => curHp;
        set
        {
            var max = MaxHp;
            var v = value < 0 ? InfiniteNumber.Zero : value > max ? max : value;
            // Compared before the store, so healing a full unit raises no callback.
            bool changed = v != curHp;
            curHp = v;
            if (changed) Invoke(actionChangeHp, actionChangeHpRate);
        }
    }

    public virtual int CurBreak
    {
        get => curBreak;
        // Math.Clamp throws when its upper bound is below its lower one, so a negative maximum is
        // taken as 0. No callback is raised here.
        set => curBreak = Math.Clamp(value, 0, Math.Max(0, dataBreakMax.result));
    }

    public virtual int CurMp
    {
        get => curMp;
        set
        {
            int v = Math.Clamp(value, 0, Math.Max(0, MaxMp));
            bool changed = v != curMp;
            curMp = v;
            if (changed) Invoke(actionChangeMp, actionChangeMpRate);
        }
    }

    public int MaxBreak
    {
        get => dataBreakMax.result;
        set
        {
            int before = dataBreakMax.result;
            dataBreakMax.baseValue = value;
            dataBreakMax.refresh(PlayerStance.All);
            if (dataBreakMax.result > before) curBreak += dataBreakMax.result - before;
            actionChangeBreak?.Invoke(this);
        }
    }

    /// <summary>A fixed maximum above 0 replaces the composed one.</summary>
    public virtual InfiniteNumber MaxHp
    {
        get => fixMaxHp > 0 ? fixMaxHp : dataMaxHp.result;
        set
        {
            // Works on the composed result, not on MaxHp, because the getter returns a fixed
            // maximum whenever one is set.
            var before = dataMaxHp.result;
            dataMaxHp.baseValue = value;
            dataMaxHp.refresh(PlayerStance.All);
            if (dataMaxHp.result > before) curHp += dataMaxHp.result - before;
            Invoke(actionChangeHp, actionChangeMaxHp, actionChangeHpRate);
        }
    }

    public virtual int MaxMp
    {
        get => dataMaxMp.result;
        set
        {
            int before = dataMaxMp.result;
            dataMaxMp.baseValue = value;
            dataMaxMp.refresh(PlayerStance.All);
            if (dataMaxMp.result > before) curMp += dataMaxMp.result - before;
            Invoke(actionChangeMp, actionChangeMaxMp, actionChangeMpRate);
        }
    }

    public void SetAbility(InfiniteNumber maxHp, InfiniteNumber damage)
    {
        // Goes through the setter, so a new block without contributions, at 0 of 0, comes out
        // full: a maxHp of 500 gives 500 of 500.
        MaxHp = maxHp;
        setBaseDamage(damage);
    }

    public void setBaseDamage(InfiniteNumber damage)
    {
        dataAttack.baseValue = damage;
        dataAttack.refresh(PlayerStance.All);
    }
}
