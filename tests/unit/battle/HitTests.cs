/*
 * Checks how a hit's damage is worked out and what a monster does on receiving it. The first test
 * asks a hand-made act for its damage through makeDamage; the others skip skills and give the
 * monster DamageInfo objects of known size, so the health left can be stated exactly. A
 * reservation made with reserveDamage lasts until that same DamageInfo is taken or cancelled.
 * Config.settings is shared between tests, so changed percentages are restored in a finally block.
 */
using Tovrin.Game.Battle;

namespace Tovrin.Tests.Battle;

// Damage of one hit, what a unit does with it (protections, break, death), and the reservations on the way.
[Collection("Config")]
public class HitTests
{
    /// <summary>
    /// Gives an act only the data, skill, owner and ratio a damage calculation is given here; it is
    /// never cast, only asked for makeDamage.
    /// </summary>
    static Skill_Act Act(BattleKit kit, InfoSkill_act.ActType type, float ratio = 1)
    {
        var act = Skill_ActManager.get("act_empty", true);
        act.data = new InfoSkill_act { actType = type };
        act.skill = Data.Skill.createSkill(new InfoSkill { id = 99 });
        act.owner = kit.Hero;
        act.ratio = ratio;
        return act;
    }

    static void SetCritical(StatBase stat, float chance, float amount)
    {
        // Base values count only after a refresh, hence the refreshAll below. A chance of 0 rules
        // a critical out, and 2, being above 1, makes it certain.
        stat.dataCriProbability.baseValue = chance;
        stat.dataCriAmount.baseValue = amount;
        stat.refreshAll(stat.currStance);
    }

    [Fact]
    public void AHitsDamageTakesTheRatioTheWeakBonusAndTheCriticalOnTopOfTheBase()
    {
        using var kit = new BattleKit();
        var mon = kit.Spawn(0, 1000, 1, 1011)[0];
        // The weakness is fixed to Magic, so of the two hits below only the magic one earns the
        // weak bonus.
        mon.infoMonster = new InfoMonster { id = mon.infoMonster.id, grade = Defines.MonGrade.COMMON, weakness_type = PlayerStance.Magic };
        var settings = BattleSettingsOf();
        float oldWeak = settings.damagePercentForWeakX10000;
        settings.damagePercentForWeakX10000 = 5000;
        try
        {
            var hero = kit.Hero;
            hero.stat.dataAttactAccuracy.baseValue = 1;
            SetCritical(hero.stat, 0, 0.5f);
            // Accuracy is set again after SetCritical has refreshed the whole block, then
            // refreshed by itself, so that 1 is in force when the damage is made and the results
            // are plain products.
            hero.stat.dataAttactAccuracy.baseValue = 1;
            hero.stat.dataAttactAccuracy.refresh(hero.stat.currStance);
            var baseMagic = hero.stat.getnormalDamage(PlayerStance.Magic);
            var act = Act(kit, InfoSkill_act.ActType.AttackMagicNormal, ratio: 2);
            var plain = act.makeDamage(Skill_Act.DamageType.NormalMelee, hero, mon);
            var weak = act.makeDamage(Skill_Act.DamageType.NormalMagic, hero, mon);
            Assert.False(plain.isCritical);
            Assert.Equal(PlayerStance.Magic, act.takerStance);
            // The base follows the damage type passed in, not the act's own magic type. With a
            // base of 100 and ratio 2 this hit is 200.
            Assert.Equal((double)(hero.stat.getnormalDamage(PlayerStance.Melee) * 2f), (double)plain.value, 0);
            // 5000 in ten-thousandths adds half: a base of 100 gives 100 * 2 * 1.5 = 300, hence
            // the factor 3.
            Assert.Equal((double)(baseMagic * 3f), (double)weak.value, 0);

            SetCritical(hero.stat, 2, 0.5f);
            hero.stat.dataAttactAccuracy.baseValue = 1;
            hero.stat.dataAttactAccuracy.refresh(hero.stat.currStance);
            var cri = act.makeDamage(Skill_Act.DamageType.NormalMelee, hero, mon);
            Assert.True(cri.isCritical);
            Assert.Equal((double)plain.value * 1.5, (double)cri.value, 0);
        }
        finally { settings.damagePercentForWeakX10000 = oldWeak; }
    }

    static GlobalSettingData BattleSettingsOf() => Config.settings!;

    [Fact]
    public void AProtectedHitGivesUpItsReservationSoTheUnitCanBeTargetedAgain()
    {
        using var kit = new BattleKit();
        var mon = kit.Spawn(0, 100, 1, 1011)[0];
        kit.StartFight();
        var info = new DamageInfo(150);
        mon.reserveDamage(info);
        // 150 reserved against 100 health means the monster is already as good as dead, so it is
        // no longer offered as a target.
        Assert.False(mon.isHitable());
        mon.stat.addStat(StatType.Unbeat, "test", 1);
        mon.takeDamage(info, PlayerStance.Magic);
        // The protection goes before the check, so isHitable answers for the reservation alone.
        mon.stat.removeStat(StatType.Unbeat, "test");
        Assert.True(mon.isHitable());
        Assert.Equal(100, (double)mon.stat.CurHp);

        // Two reservations of 60 and 50 doom a unit of 100 HP; cancelling one frees it.
        var a = new DamageInfo(60);
        var b = new DamageInfo(50);
        mon.reserveDamage(a);
        mon.reserveDamage(b);
        Assert.False(mon.isHitable());
        // With 50 cancelled, the 60 still reserved is less than 100 health.
        mon.reserveCancelDamage(b);
        Assert.True(mon.isHitable());
    }

    [Fact]
    public void ShieldsAbsorbHitsImmuneUnitsLoseOneAndAKillingHitEndsTheUnit()
    {
        using var kit = new BattleKit();
        var mon = kit.Spawn(0, 1000, 1, 1011)[0];
        kit.StartFight();
        // Each shield swallows one whole hit whatever its size: two hits of 300 use up both, and
        // the third takes 1000 to 700.
        mon.stat.addStat(StatType.ShieldCount, "shield", 2);
        mon.takeDamage(new DamageInfo(300), PlayerStance.Melee);
        mon.takeDamage(new DamageInfo(300), PlayerStance.Melee);
        Assert.Equal(1000, (double)mon.stat.CurHp);
        mon.takeDamage(new DamageInfo(300), PlayerStance.Melee);
        Assert.Equal(700, (double)mon.stat.CurHp);

        mon.stat.addStat(StatType.ImmuneDamage, "immune", 1);
        mon.takeDamage(new DamageInfo(300), PlayerStance.Melee);
        Assert.Equal(699, (double)mon.stat.CurHp);
        // Without this the killing hit would be cut to 1 as well.
        mon.stat.removeStat(StatType.ImmuneDamage, "immune");

        int kills = 0;
        Tovrin.Game.State.GlobalEvent.onKillMonster += _ => kills++;
        mon.takeDamage(new DamageInfo(5000), PlayerStance.Melee);
        Assert.True(mon.isDead);
        Assert.Equal(1, kills);
        // Death is immediate, but the monster leaves the enemy list only some steps later; what it
        // borrowed is checked after that.
        kit.Host.WaitUntil(() => kit.Enemy.players.Count == 0, 5, "the dead monster's release");
        Assert.Empty(BattleKit.LentPools(except: "Effect"));
    }

    [Fact]
    public void BreakOfTheRightStanceStunsForTheBreakTimeWithExtraDamageThenRefills()
    {
        using var kit = new BattleKit();
        var mon = kit.Spawn(0, 10_000, 1, 1016)[0];
        kit.StartFight();
        var settings = Config.settings!;
        float oldBroken = settings.damagePercentForBrokenX10000;
        settings.damagePercentForBrokenX10000 = 5000;
        mon.infoMonster.break_time = 2000;
        try
        {
            // Picks a stance that is not the monster's break type, whose break damage must leave
            // the gauge full.
            var other = mon.breakType == PlayerStance.Magic ? PlayerStance.Melee : PlayerStance.Magic;
            mon.takeDamageBreak(1000, other);
            Assert.Equal(mon.stat.MaxBreak, mon.stat.CurBreak);
            mon.takeDamageBreak(mon.stat.MaxBreak, mon.breakType);
            Assert.Equal(UnitState.Broken, mon.state);
            var hit = new DamageInfo(1000);
            mon.takeDamage(hit, PlayerStance.None);
            // takeDamage writes the raised amount back into the hit: 1000 plus half for the broken
            // state is 1500.
            Assert.Equal(1500, (double)hit.value);
            Assert.Equal(10_000 - 1500, (double)mon.stat.CurHp);
            // The stun must outlast these 60 steps and then end within the wait below, which
            // brackets the break time set above.
            kit.Host.Step(60);
            Assert.Equal(UnitState.Broken, mon.state);
            kit.Host.WaitUntil(() => mon.state != UnitState.Broken, 1.5f, "the end of the stun");
            Assert.Equal(mon.stat.MaxBreak, mon.stat.CurBreak);
        }
        finally { settings.damagePercentForBrokenX10000 = oldBroken; }
    }
}
