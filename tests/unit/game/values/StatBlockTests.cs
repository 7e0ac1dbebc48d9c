/*
 * Checks what a PlayerableStat block answers after contributions are added, removed, cleared or
 * copied from a template. Most tests build a unit, add numbers under a kind, key and stance, then
 * read a cell's result or a property such as MaxHp. Ratios are stored so that 1000000 means 100 %,
 * and times in thousandths of a second. The stance matters throughout, because the same stored
 * contributions give different results in Melee and in Magic.
 */
namespace Tovrin.Tests.Game.Values;

public class StatBlockTests
{
    /// <summary>
    /// MaxHp has to be set before CurHp, because setting the current value clamps it to the
    /// maximum.
    /// </summary>
    static PlayerableStat Unit(int maxHp = 1000)
    {
        var s = new PlayerableStat();
        s.init();
        s.MaxHp = maxHp;
        s.CurHp = maxHp;
        return s;
    }

    [Fact]
    public void Attack_kinds_store_under_their_fixed_stance()
    {
        var s = Unit();
        s.setBaseDamage(100);
        s.addStat(StatType.s11_PhysicalAttackPower, "k", 50, PlayerStance.Magic); // stored for Melee whatever is given
        Assert.Equal(100, (int)s.dataAttack.result); // the block is in Magic
        // Only the stance changes here: 100 + 0 in Magic becomes 100 + 50 in Melee, so switching
        // stance is enough to bring the new result.
        s.setStance(PlayerStance.Melee);
        Assert.Equal(150, (int)s.dataAttack.result);

        // 100000 is 10 %. The Melee given for s27 is ignored, since it still counts in Magic
        // below, where the two kinds multiply: 1.1 x 1.1 = 1.21, not 1.2.
        s.addStat(StatType.s27_DamageDoneRatioX10000, "all", 100000, PlayerStance.Melee);
        s.addStat(StatType.s25_MagicDamageDoneRatioX10000, "mag", 100000);
        Assert.Equal(1.1, s.dataAttackDone.resultRatio, 12); // s25 counts in Magic only
        s.setStance(PlayerStance.Magic);
        Assert.Equal(1.21, s.dataAttackDone.resultRatio, 12);

        s.addStat(StatType.s13_MagicAttackPower, "k", 7);
        s.removeStat(StatType.s13_MagicAttackPower, "k"); // shares the side: drops the Melee 50 too
        s.setStance(PlayerStance.Melee);
        Assert.Equal(100, (int)s.dataAttack.result);
    }

    [Fact]
    public void Raising_the_maximum_raises_the_current_but_lowering_does_not()
    {
        var s = Unit();
        var calls = new List<string>();
        s.actionChangeHp += _ => calls.Add("hp");
        s.actionChangeMaxHp += _ => calls.Add("max");
        s.actionChangeHpRate += _ => calls.Add("rate");
        // The 500 is added to the maximum and to the current value alike. The current value is
        // reported first, then the maximum, then the rate.
        s.addStat(StatType.s1_MaxHP, "k", 500);
        Assert.Equal((1500, 1500), ((int)s.CurHp, (int)s.MaxHp));
        Assert.Equal(["hp", "max", "rate"], calls);
        // After the removal the current value stands above the maximum, 1500 of 1000, until
        // something sets it again.
        s.removeStat(StatType.s1_MaxHP, "k");
        Assert.Equal((1500, 1000), ((int)s.CurHp, (int)s.MaxHp));
        s.CurHp = s.CurHp; // the next set clamps
        Assert.Equal(1000, (int)s.CurHp);
    }

    [Fact]
    public void Fixed_maximum_and_current_value_kinds()
    {
        var s = Unit();
        // A fixed maximum replaces the worked-out one (5000, not 6000) and moves the current value
        // with it. Unlike s1, its removal brings the current value down too.
        s.addStat(StatType.s57_FixedMaxHP, "x", 5000);
        Assert.Equal((5000, 5000), ((int)s.CurHp, (int)s.MaxHp));
        s.removeStat(StatType.s57_FixedMaxHP, "x");
        Assert.Equal((1000, 1000), ((int)s.CurHp, (int)s.MaxHp));

        s.CurHp = 100;
        // Current-value kinds act at once on the current value. 100 % of 1000 on top of 100 stops
        // at the maximum of 1000, and -300 % stops at 0.
        s.addStat(StatType.s1201_CurrentHpRatioX10000, "", 1000000);
        Assert.Equal(1000, (int)s.CurHp);
        s.addStat(StatType.s1201_CurrentHpRatioX10000, "", -3000000);
        Assert.Equal(0, (int)s.CurHp);
        s.addStat(StatType.s1202_CurrentMp, "", 30);
        Assert.Equal(30, s.CurMp);
        s.addStat(StatType.s1203_CurrentMpRatioX10000, "", 500000);
        Assert.Equal(80, s.CurMp); // + 0.5 x 100
    }

    [Fact]
    public void Effect_list_entries_add_up_spend_and_go_by_key()
    {
        var s = Unit();
        // Two entries with the same kind and key are both kept, so they read 2 + 1 = 3; a second
        // add under one key does not replace the first as it does in a stat cell.
        s.addStat(StatType.ShieldCount, "buff", 2);
        s.addStat(StatType.ShieldCount, "buff", 1);
        s.addStat(StatType.Unbeat, "buff", 1);
        s.addStat(StatType.ShieldCount, "other", 0);
        Assert.Equal(3, (int)s.getBuffEtcValue(StatType.ShieldCount));
        // Each call takes one off every entry of the kind that is above zero, so the sum goes 3,
        // 1, 0 and never below.
        s.subBuffEtcValue(StatType.ShieldCount);
        s.subBuffEtcValue(StatType.ShieldCount);
        Assert.Equal(0, (int)s.getBuffEtcValue(StatType.ShieldCount)); // 2 -> 0, 1 -> 0, 0 stays
        // Presence is about entries, not their value: spent entries with a sum of 0 still count as
        // there until their key is removed.
        Assert.True(s.hasBuffEtcValue(StatType.ShieldCount));
        s.removeStat(StatType.ShieldCount, "buff");
        Assert.False(s.hasBuffEtcValue(StatType.Unbeat)); // the key's whole list went
        Assert.True(s.hasBuffEtcValue(StatType.ShieldCount)); // "other" stays
    }

    [Fact]
    public void Cooldowns_speeds_and_categories()
    {
        var s = Unit();
        // A base of 0 still gives 3 seconds, the shortest cooldown the block hands out.
        Assert.Equal(3.0f, s.getCoolTime(0));
        // -2000000 is -200 %, which would make the ratio 1 - 2 = -1. The clamp stops a negative
        // ratio from eating into the added seconds.
        s.addStat(StatType.s22_CooldownRatioX10000, "r", -2000000);
        s.addStat(StatType.s21_CooldownX1000, "s", 5000);
        Assert.Equal(5.0f, s.getCoolTime(60)); // ratio clamped to 0, plus 5 s
        Assert.Equal(0.1f, s.AttackSpeed);
        Assert.Equal(0f, s.MoveSpeed);
        Assert.Equal(1.0f, s.getMultypleDamageCategory(Defines.MonCategory.ant));
        Assert.Equal(1.0f, s.getMultypleDamageCategory(Defines.MonCategory.bear));
        // A category without contributions multiplies by 1, and 250000 adds 25 % to that.
        s.addStat(StatType.s81_CategoryAntMonDamageDoneRatioX10000, "k", 250000);
        Assert.Equal(1.25f, s.getMultypleDamageCategory(Defines.MonCategory.ant));
        // 2500 thousandths are 2.5 s, added to the 10 s passed in.
        s.addStat(StatType.s50_BuffDurationTimeX1000, "b", 2500);
        Assert.Equal(12.5f, s.getBuffTime(10));
    }

    /// <summary>
    /// 500000 is 50 %, which is 5000 of the 10000 maximum, so the rows sit one point to either side
    /// of the limit. LimitType.none passes even at 1 point.
    /// </summary>
    [Theory]
    [InlineData(4999, LimitType.below, true)]
    [InlineData(5001, LimitType.below, false)]
    [InlineData(5001, LimitType.above, true)]
    [InlineData(1, LimitType.none, true)]
    public void Hit_point_share_limits(int hp, LimitType type, bool expected)
    {
        var s = Unit(10000);
        s.CurHp = hp;
        Assert.Equal(expected, s.checkLimit(StatType.s1201_CurrentHpRatioX10000, 500000, type));
    }

    [Fact]
    public void Clear_drops_contributions_and_keeps_the_rest()
    {
        var s = Unit();
        s.addStat(StatType.s1_MaxHP, "k", 500);
        s.addStat(StatType.ShieldCount, "b", 1);
        s.addStat(StatType.s57_FixedMaxHP, "f", 9000);
        s.clear();
        // Clearing leaves the last results standing, so the refresh is needed before the cells
        // show the loss. The maximum's own cell falls to its base of 1000, while MaxHp still reads
        // the fixed 9000.
        s.refreshAll(s.currStance);
        Assert.Equal(1000, (int)s.dataMaxHp.result);
        Assert.Equal(9000, (int)s.MaxHp);
        Assert.True(s.hasBuffEtcValue(StatType.ShieldCount));
    }

    [Fact]
    public void Accuracy_floor_differs_for_hero_and_units()
    {
        var hero = new PlayerStat();
        hero.init();
        var monster = Unit();
        // The multiplier is random, so the range is tried over many draws rather than one.
        for (int i = 0; i < 200; i++)
        {
            Assert.InRange(hero.attactAccuracyMultiple(), 0.5f, 1.0f);
            Assert.InRange(monster.attactAccuracyMultiple(), 0.95f, 1.0f);
        }
        // 300000 is 0.3, which on top of the hero's 0.5 gives 0.8.
        hero.addStat(StatType.s17_AttackAccuracyX10000, "acc", 300000);
        hero.refreshAll(hero.currStance);
        Assert.Equal(0.8f, hero.dataAttactAccuracy.result, 5);
    }

    [Fact]
    public void Snapshot_restores_once_and_clamps()
    {
        var hero = new PlayerStat();
        hero.init();
        hero.MaxHp = 1000;
        hero.CurHp = 800;
        hero.setSnapshot();
        hero.MaxHp = 600;
        hero.CurHp = 10;
        // The saved 800 is cut to the new maximum of 600. This uses up the snapshot, so the second
        // restore leaves the 10 alone.
        hero.restoreFromSnapshot();
        Assert.Equal(600, (int)hero.CurHp);
        hero.CurHp = 10;
        hero.restoreFromSnapshot();
        Assert.Equal(10, (int)hero.CurHp);
    }

    [Fact]
    public void Template_copy_gives_each_unit_its_own_cells()
    {
        var template = new PlayerableStat();
        template.dataStance.Add(new StanceStat { stance = PlayerStance.Magic, baseDamage = 40 });
        template.MaxHp = 500;
        var a = new PlayerableStat();
        var b = new PlayerableStat();
        // The copy comes before init, and the copied maximum and stance damage survive it. Adding
        // to one copy must not reach the other: 500 + 100 = 600 in a, still 500 in b.
        template.copyTemplateTo(a);
        template.copyTemplateTo(b);
        a.init();
        b.init();
        a.addStat(StatType.s1_MaxHP, "k", 100);
        Assert.Equal(600, (int)a.MaxHp);
        Assert.Equal(500, (int)b.MaxHp);
        Assert.Equal(40, (int)b.dataAttack.result);
        // Stance entries are objects, so sharing them would let a change in one unit alter the
        // template and its other copies.
        Assert.NotSame(a.dataStance[0], template.dataStance[0]);
    }

    [Fact]
    public void Stat_units()
    {
        // The multiple is the scale a kind is stored in. Neighbouring numbers can differ, 10000
        // for s1200 and 1 for s1202, so it can't be guessed from the range.
        Assert.Equal(10000, (int)StatBase.getMultiple(StatType.s1200_CurrentHp));
        Assert.Equal(1, (int)StatBase.getMultiple(StatType.s1202_CurrentMp));
        Assert.Equal(1, (int)StatBase.getMultiple(1100));
        Assert.Equal(10000, (int)StatBase.getMultiple(StatType.ETC_STAT));
        Assert.Equal(1000, (int)StatBase.getMultiple(StatType.s21_CooldownX1000));
    }
}
