/*
 * Runs buff groups on the units of a BattleKit fight, one kit to a test, and checks the unit's
 * stats, its buffMap, its icon row and the pools. Group builds a group, Buffs.getObj starts it
 * from a caster on a target, and stepping the host lets it act and run out. Steps count 60 to the
 * second, so durations and step counts have to be changed together.
 */
using Tovrin.Game.Battle;

namespace Tovrin.Tests.Battle;

// Buffs run their time on the unit's stats, overwrite by key, end early by type, and go back to their pool once.
[Collection("Config")]
public class BuffTests
{
    static InfoBuffActive Icon() => new() { iconImage = BattleKit.TestBuffIcon };

    /// <summary>
    /// The id decides the buffMap key, as 900 gives "buff900", so two groups collide when they
    /// share an id. Each raises MaxHP by 500 unless a test replaces buffs.
    /// </summary>
    static DataBuffGroup Group(int id, float duration, float delay, bool overwrite, BuffType type = BuffType.Buff, int finishBuff = 0) => new()
    {
        id = id, type = type, useOverwrite = overwrite, duration = duration, delay = delay, idFinishBuff = finishBuff,
        buffs = { new DataBuffActive { action = StatType.s1_MaxHP, value = 500, config = Icon() } },
    };

    [Fact]
    public void ABuffChangesTheStatForItsTimeThenLeavesAndItsObjectGoesBack()
    {
        using var kit = new BattleKit();
        var hero = kit.Hero;
        kit.Spawn(0, 100, 0, 1011);
        kit.StartFight();
        // Read before the buff starts, so that it is the base for both the raised and the restored
        // value.
        var maxHp = (double)hero.stat.MaxHp;
        var buff = Buffs.getObj(Group(900, duration: 1, delay: 0, overwrite: true), hero, hero, true, 1);
        kit.Host.Step(2);
        Assert.True(hero.buffMap.ContainsKey("buff900"));
        Assert.Equal(maxHp + 500, (double)hero.stat.MaxHp);
        Assert.Equal(1, hero.buffContainer!.Count);
        // With the 2 steps before, 77 steps have passed, beyond the 60 that a duration of 1 lasts.
        kit.Host.Step(75);
        Assert.False(hero.buffMap.ContainsKey("buff900"));
        Assert.Equal(maxHp, (double)hero.stat.MaxHp);
        Assert.Equal(0, hero.buffContainer.Count);
        Assert.False(buff.Held);
        Assert.Empty(BattleKit.LentPools(only: "Buff"));
    }

    [Fact]
    public void AnOverwritingGroupReplacesTheRunningOneAndANonOverwritingOneStacks()
    {
        using var kit = new BattleKit();
        var hero = kit.Hero;
        // A duration of 5 is 300 steps, so in the few steps below nothing ends by running out.
        var first = Buffs.getObj(Group(901, 5, 0, overwrite: true), hero, hero, true, 1);
        kit.Host.Step(2);
        var second = Buffs.getObj(Group(901, 5, 0, overwrite: true), hero, hero, true, 1);
        kit.Host.Step(2);
        Assert.False(first.Held);
        Assert.Same(second, hero.buffMap["buff901"]);
        Buffs.getObj(Group(902, 5, 0, overwrite: false), hero, hero, true, 1);
        Buffs.getObj(Group(902, 5, 0, overwrite: false), hero, hero, true, 1);
        kit.Host.Step(2);
        // One group 901 after the overwrite plus two of 902, which hold separate entries despite
        // their shared id.
        Assert.Equal(3, hero.buffMap.Count);
        // Three running groups with one picture: one icon over the hero, counted 3, drawn above every bar.
        var icon = Assert.Single(hero.buffContainer!.Grid!.iconSet);
        Assert.Equal(3, icon.addCount);
        Assert.True(icon.lbCount.Enabled);
        Assert.Equal("3", icon.lbCount.Text);
        // The hero's stand with him, above every band of the monsters.
        Assert.InRange(icon.icon.SortingOrder, BuffIconRow.IconOrder + WorldObjectSetter.HeroBand, WorldObjectSetter.TextBand + WorldObjectSetter.HeroBand - 1);
        Assert.NotNull(icon.icon.Sprite);
        // All three groups have Group's default type, so one call ends them; 10 steps later their
        // own time is far from over.
        hero.finishBuff(BuffType.Buff);
        kit.Host.Step(10);
        Assert.Empty(hero.buffMap);
        Assert.Equal(0, hero.buffContainer.Count);
        Assert.Empty(BattleKit.LentPools(only: "Buff"));
    }

    [Fact]
    public void AShieldRefusesToFileADebuffAndAbsorbsItsCountOfHits()
    {
        using var kit = new BattleKit();
        var mon = kit.Spawn(0, 1000, 0, 1011)[0];
        kit.StartFight();
        var shield = Group(903, 10, 0, true);
        // Takes the place of the MaxHP buff from Group, leaving a shield good for 3 hits.
        shield.buffs = [new DataBuffActive { action = StatType.ShieldCount, value = 3, config = Icon() }];
        Buffs.getObj(shield, kit.Hero, mon, true, 1);
        kit.Host.Step(2);
        Buffs.getObj(Group(904, 10, 0, true, BuffType.Debuff), kit.Hero, mon, true, 1);
        kit.Host.Step(2);
        // Refused for the shield, the debuff is not filed and shows no mark, but its effect acts unfiled (as designed).
        Assert.False(mon.buffMap.ContainsKey("buff904"));
        Assert.Equal(1, mon.buffContainer!.Count);
        // Read after the debuff has acted, so the comparisons below measure the hits alone.
        var hp = mon.stat.CurHp;
        // No step runs between the hits, so the shield can end by its count but not by time: three
        // hits of 100 cost nothing and the fourth costs 100.
        for (int i = 0; i < 3; i++) mon.takeDamage(new DamageInfo(100), PlayerStance.Magic);
        Assert.Equal((double)hp, (double)mon.stat.CurHp);
        mon.takeDamage(new DamageInfo(100), PlayerStance.Magic);
        Assert.Equal((double)hp - 100, (double)mon.stat.CurHp);
    }

    [Fact]
    public void ATextOrEffectReleasedTwiceGoesBackToItsPoolOnce()
    {
        using var kit = new BattleKit();
        var e = Effects.getObj<EffectCommon>("EffectDie1");
        var pool = Effects.poolMap["EffectDie1"];
        e.release();
        // Were the second release to count, Lent would drop below 0 or Idle reach 2, and the two
        // getObj calls below could hand out one object twice.
        e.release();
        Assert.Equal(0, pool.Lent);
        Assert.Equal(1, pool.Idle);
        var again = Effects.getObj<EffectCommon>("EffectDie1");
        var other = Effects.getObj<EffectCommon>("EffectDie1");
        Assert.NotSame(again, other);
    }
}
