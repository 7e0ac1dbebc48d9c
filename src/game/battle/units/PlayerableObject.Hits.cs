/*
 * Takes a hit from reservation to death. An attack may first enter its DamageInfo through
 * reserveDamage, so that isHitable turns false as soon as the pending sum covers the health;
 * takeDamage then withdraws it, runs it past the protections, shows it, lowers the health and
 * calls setDead at zero. Break damage runs beside this: takeDamageBreak empties the gauge,
 * setBroken holds the unit and coBroken refills it. The refresh methods, subscribed to the stat
 * block in init, keep the health bar in step.
 */
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Battle;

// The receiving end of attacks: reservations, the order a hit is absorbed, shown and applied, break and death.
public abstract partial class PlayerableObject
{
    const float Ten4 = 0.0001f;

    bool Shielded() =>
        stat.hasBuffEtcValue(StatType.Unbeat) || buffMap.Values.Any(b => b.shieldCnt >= 1)
        || stat.getBuffEtcValue(StatType.ShieldCount) > 0;

    public void reserveDamage(DamageInfo info)
    {
        // Nothing is reserved against a protected unit, since the hit would not take its full
        // value. Cancelling such a hit later simply finds nothing to remove.
        if (Shielded() || stat.hasBuffEtcValue(StatType.ImmuneDamage)) return;
        reservedDamages.Add(info);
    }

    public void reserveCancelDamage(DamageInfo info) => reservedDamages.Remove(info);

    /// <summary>A plain hit of a given amount, from no stance (the fight's own kills and tests).</summary>
    public void takeDamage(InfiniteNumber dmg) => takeDamage(new DamageInfo(dmg), PlayerStance.None);

    /// <summary>Marks the unit as doomed (above 0) or not, as a reservation of its whole health.</summary>
    public int reservedDeaths
    {
        get => doom != null ? 1 : 0;
        set
        {
            // The old doom goes first, so repeated sets do not stack. The new one enters the set
            // directly, past the protection test of reserveDamage, and holds the health of this
            // moment, or 1 when that is 0 or less.
            if (doom != null) { reserveCancelDamage(doom); doom = null; }
            if (value > 0) reservedDamages.Add(doom = new DamageInfo(stat.CurHp > 0 ? stat.CurHp : 1));
        }
    }

    DamageInfo? doom;

    public bool IsDeadReserve()
    {
        InfiniteNumber sum = 0;
        foreach (var d in reservedDamages) sum += d.value;
        // Equality already counts as death: 100 health against reservations of 60 and 40 makes the
        // unit doomed.
        return stat.CurHp <= sum;
    }

    public bool isHitable() => state is not (UnitState.None or UnitState.Dead) && !IsDeadReserve();

    public virtual void onTakeDamage(InfiniteNumber dmg) => stat.CurHp = stat.CurHp - dmg;

    public virtual string getEffectHit(PlayerStance takerStance) =>
        takerStance == PlayerStance.Melee ? "EffectHit_ByMelee" : "EffectHit_ByMagic";

    public void takeDamage(DamageInfo? info, PlayerStance takerStance)
    {
        if (state is UnitState.None or UnitState.Dead) return;
        if (info == null) { Log.Error("Invalid damageInfo!!"); return; }
        // A hit that a protection swallows gives up its reservation first: else the unit would stay doomed, out of
        // every target query, and the fight would never end.
        if (stat.hasBuffEtcValue(StatType.Unbeat)) { reserveCancelDamage(info); return; }
        // One protection takes the whole hit. Unbeat loses nothing by it, then a single shield
        // buff is told of the hit, and ShieldCount is spent only when no such buff is left.
        var shield = buffMap.Values.FirstOrDefault(b => !b.isFinishData && b.shieldCnt >= 1);
        if (shield != null) { reserveCancelDamage(info); shield.takeDamage(); return; }
        if (stat.getBuffEtcValue(StatType.ShieldCount) > 0) { reserveCancelDamage(info); stat.subBuffEtcValue(StatType.ShieldCount); return; }
        reserveCancelDamage(info);
        // The rate is in ten-thousandths: 5000 turns a hit of 100 into 150. The raised value is
        // written back into info; ImmuneDamage, tested after it, still cuts the damage to 1.
        if (state == UnitState.Broken) info.value *= 1 + BattleSettings.s.damagePercentForBrokenX10000 * Ten4;
        InfiniteNumber dmg = stat.hasBuffEtcValue(StatType.ImmuneDamage) ? 1 : info.value;

        // Switches between two bones, so that consecutive numbers do not start from the same one.
        currDamgeEffectPos = currDamgeEffectPos == PosBoneName.ui_bone_text_1 ? PosBoneName.ui_bone_text_2 : PosBoneName.ui_bone_text_1;
        var p = getWorldPos(currDamgeEffectPos);
        int order = getSortOrder() + 1;
        var number = Effects.getObj<EffectDamage>(info.isCritical ? "EffectDamageCri" : "EffectDamage");
        number.setRenderOrder(order);
        number.setPos(p);
        number.setDamage(dmg);
        if (weakStance() != PlayerStance.None && weakStance() == takerStance)
        {
            var weak = Effects.getObj<EffectWeak>("EffectWeak");
            weak.setRenderOrder(order);
            weak.setPos(p);
            weak.setWeak(takerStance);
        }
        var hit = Effects.getObj<EffectHit>(getEffectHit(takerStance));
        hit.setRenderOrder(order);
        hit.setPos(getWorldPos(PosBoneName.ui_bone_aim));
        hit.play();

        onTakeDamage(dmg);
        // A unit with no bar yet gets none for a single hit of its full health or more. The update
        // has to come before setDead, which drops the bar: afterwards UpdateHealthBar would fetch
        // a new one.
        if (dmg < stat.MaxHp || healthBar != null) UpdateHealthBar();
        skeletonColor?.playHit();
        if (stat.CurHp <= 0 && !isInFiniteHP()) setDead(DeadReason.kill);
    }

    public void takeDamageBreak(int breakValue, PlayerStance takerStance)
    {
        if (state is UnitState.None or UnitState.Dead || stat.hasBuffEtcValue(StatType.Unbeat)) return;
        // Only the stance in breakType wears the gauge down, and an empty gauge takes nothing more
        // until it is refilled.
        if (takerStance == PlayerStance.None || stat.CurBreak <= 0 || takerStance != breakType) return;
        stat.CurBreak -= breakValue;
        if (stat.CurBreak <= 0) setBroken();
        UpdateHealthBar();
    }

    public void setBreakType()
    {
        if (stat.MaxBreak <= 0) return;
        var w = weakStance();
        if (w is PlayerStance.Melee or PlayerStance.Magic)
        {
            breakType = w;
            healthBar?.showBreakIcon(false);
        }
        else
        {
            healthBar?.showBreakIcon(true);
            // With no melee or magic weakness the stance is drawn, and drawn again at each refill,
            // so it can differ from one break to the next.
            breakType = Rand.Range(0, 100) < 50 ? PlayerStance.Magic : PlayerStance.Melee;
        }
        healthBar?.setBreakIcon(breakType);
    }

    public void fillBreak()
    {
        if (stat.MaxBreak <= 0) return;
        setBreakType();
        stat.CurBreak = stat.MaxBreak;
        healthBar?.refreshMaxBreak(stat.MaxBreak, stat.CurBreak);
        UpdateHealthBar();
    }

    /// <summary>
    /// Thousandths to seconds: a setting of 3000 gives 3.
    /// </summary>
    public virtual float getBreakTime() => BattleSettings.s.brokenTimeMSx1000 * 0.001f;

    public void setBroken()
    {
        if (state == UnitState.Dead) return;
        state = UnitState.Broken;
        SetAnimState(getAni("debuff"), true, 1);
        StartRoutine(coBroken());
    }

    /// <summary>
    /// Holds the break for getBreakTime, then refills the gauge. clearAsync stops this routine, so
    /// a death or setNone during the wait leaves no refill behind.
    /// </summary>
    System.Collections.IEnumerator coBroken()
    {
        float t = getBreakTime();
        if (isPlayable) healthBar?.setDestroyBreak(t);
        yield return Wait.Seconds(t);
        // Another state may have taken over during the wait. Only a unit that is still Broken goes
        // back to idle, while the gauge refills in any playable state.
        if (state == UnitState.Broken) setIdle();
        if (isPlayable) fillBreak();
    }

    void refreshBreakMax(StatBase _)
    {
        // A broken unit keeps its stance until coBroken refills the gauge; in other states this
        // callback may draw a new one.
        if (state != UnitState.Broken) setBreakType();
        if (!useHealthBar) return;
        if (healthBar != null) healthBar.refreshMaxBreak(stat.MaxBreak, stat.CurBreak);
        else if (stat.MaxBreak > 0) UpdateHealthBar();
    }

    public void setDead(DeadReason deadReason)
    {
        // Hits, regeneration and forceKill can all lead here; this test makes the death run once.
        if (state == UnitState.Dead) return;
        clearAsync();
        // May pass through setIdle when the unit was being pulled, so Dead is written after it.
        // onDead comes last and finds the unit dead and without a bar.
        absorbFinish();
        state = UnitState.Dead;
        healthBar?.fadeOut();
        healthBar = null;
        onDead(deadReason);
    }

    /// <summary>
    /// Asks neither the protections nor isInFiniteHP, so it also kills units that hits cannot.
    /// </summary>
    public void forceKill()
    {
        if (state == UnitState.Dead) return;
        stat.CurHp = 0;
        setDead(DeadReason.kill);
    }

    public virtual HealthBar getHealthBar() => HealthBar.get();

    public void UpdateHealthBar()
    {
        if (!useHealthBar) return;
        // The bar is fetched on first need. refreshHealth and refreshHealthMax update an existing
        // bar but do not create one.
        if (healthBar == null)
        {
            healthBar = getHealthBar();
            healthBar.setInit(Node, worldSet, UnitHead.of(this));
            healthBar.show(stat.MaxHp, stat.MaxBreak);
            if (stat.MaxBreak > 0) healthBar.setBreakIcon(breakType);
        }
        healthBar.refreshHp(stat.CurHp);
        healthBar.refreshBreak(stat.CurBreak);
    }

    void refreshHealthMax(StatBase _)
    {
        if (!useHealthBar || healthBar == null) return;
        healthBar.refreshMaxHp(stat.MaxHp, stat.CurHp);
        UpdateHealthBar();
    }

    void refreshHealth(StatBase _)
    {
        if (useHealthBar) healthBar?.refreshHp(stat.CurHp);
    }
}
