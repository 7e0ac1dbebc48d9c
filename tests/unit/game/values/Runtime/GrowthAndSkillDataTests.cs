/*
 * Checks the arithmetic and bookkeeping of growth costs, random attribute packs, skill groups and
 * slot layouts by building the records in code and comparing plain numbers. The growth and slot
 * tests load a small table or a setting through TableFixture before they build their records, and
 * the skill tests that use Data.Skill open a StateScope first. The "Config" collection keeps xUnit
 * from running its classes in parallel, which matters because they share static configuration and
 * state.
 */
using Tovrin.Tests.Game.State;
using Tovrin.Tests.Game.Tables;

namespace Tovrin.Tests.Game.Values.Runtime;

[Collection("Config")]
public class GrowthAndSkillDataTests
{
    /// <summary>
    /// The base cost is 100 and the growth belongs to increment pack 1, so rows passed in need 1 in
    /// their second column to take part.
    /// </summary>
    static DataGrowth Growth(string increments)
    {
        TableFixture.Load(("amount_increment", "no,increment_pack_no,step,increment\n" + increments));
        return new DataGrowth(new InfoGrowth { enchant_material_amount = 100, amount_increment_pack_no = 1 });
    }

    [Fact]
    public void GrowthCostsCompoundLevelByLevelWithTheIncrementInForce()
    {
        var g = Growth("1,1,0,1.1");
        var costs = new List<int>();
        for (int l = 0; l <= 3; l++)
        {
            // The cost compounds: 100, 110, 121, then 133.1, which the int cast cuts to 133.
            g.setLevelStep(l);
            costs.Add((int)g.reqLvupCnt);
        }
        Assert.Equal(new[] { 100, 110, 121, 133 }, costs);
        g.setLevelStep(2);                  // not above the current level: nothing changes
        Assert.Equal((3, 133), (g.level, (int)g.reqLvupCnt));
        Assert.True(g.isLastStep);
    }

    [Fact]
    public void ALaterIncrementRowTakesOverAtItsStep()
    {
        var g = Growth("1,1,0,2\n2,1,3,10");
        // Jumping straight to level 2 still applies both steps, 100 × 2 × 2 = 400. The row at step
        // 3 lies ahead, so this is not the last step.
        g.setLevelStep(2);
        Assert.Equal((400, false), ((int)g.reqLvupCnt, g.isLastStep));
        // Levels 3 and 4 both use the row of step 3: 400 × 10 × 10 = 40000. A row therefore
        // already prices the rise to its own step.
        g.setLevelStep(4);
        Assert.Equal((40000, true), ((int)g.reqLvupCnt, g.isLastStep));
        Assert.Equal(3, g.currLevelInfo!.step);
    }

    [Fact]
    public void ARandomAttributePackGrowsItsSlotListsOnDemand()
    {
        var pack = new DataRandAttPack(new InfoRandAttPack());
        Assert.True(pack.isFirst());
        // getValueLst hands out the pack's own list, so adding to it changes what isFirst reports.
        pack.getValueLst(0).Add(new DataRandAtt(0, new InfoRandAtt(), 5));
        Assert.False(pack.isFirst());
        // Asking for slot 3 creates the lists up to it, 0 to 3, so a mere read can lengthen
        // valueLst to 4.
        Assert.Empty(pack.getValueLst(3));
        Assert.Equal(4, pack.valueLst.Count);
        pack.setCurrSlot(5);
        Assert.Equal((6, 5), (pack.valueLst.Count, pack.currSlot));
    }

    /// <summary>
    /// Every skill made here belongs to group 7; evo is the wake level from which the form can be
    /// cast.
    /// </summary>
    static DataSkill Skill(int id, int evo, int level = 0, int maxLevel = 0) =>
        new() { config = new InfoSkill { id = id, skillGroupId = 7, skillEvolutionLv = evo }, level = level, maxLevel = maxLevel };

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    public void TheGroupCastsTheHighestFormItsWakeLevelReached(int wake, int expectedId)
    {
        var main = Skill(1, 0);
        var group = new DataSkillGroup(7, main);
        group.addForm(main);
        group.addForm(Skill(2, 2));
        group.addForm(Skill(3, 4));
        group.addForm(Skill(9, 4));         // a second form of a level is not taken
        // The wake level is read from the main skill when the form is asked for, so it may change
        // after the forms are added. With forms at 0, 2 and 4, a wake level of 3 falls back to the
        // form of 2.
        main.wakeLevel = wake;
        Assert.Equal(expectedId, group.getCurrSkill().config.id);
        Assert.Equal("Skill_P7", group.getPassiveKey());
    }

    [Fact]
    public void AnEvolutionKeepsTheRunningCooldown()
    {
        using var scope = new StateScope(new DateTime(2026, 1, 6, 12, 0, 0));
        var main = Skill(1, 0);
        var evolved = Skill(2, 2);
        var group = new DataSkillGroup(7, main);
        group.addForm(main);
        group.addForm(evolved);
        Data.Skill.skillTimer.Add(1, new TimerData(10, 42.5f));
        Data.Skill.skillTimer.Add(2, new TimerData(8, 0));
        // This refresh runs at wake level 0 and settles on main, so the next one has a form to
        // move away from.
        group.refreshCurrSkill();
        main.wakeLevel = 2;
        group.refreshCurrSkill();
        Assert.Same(evolved, group.currSkill);
        // The start time moves from timer 1 to timer 2, which began at 0; without that, evolving
        // would lose the running cooldown.
        Assert.Equal(42.5f, Data.Skill.getTimer(2).startTime);
    }

    [Fact]
    public void LevelValuesScaleWithTheGroupsMainSkill()
    {
        using var scope = new StateScope(new DateTime(2026, 1, 6, 12, 0, 0));
        // Halfway through its levels the value is 100 + (200 - 100) × 5 / 10 = 150. With a maximum
        // level of 0 there is nothing to divide by, and the minimum is returned.
        Assert.Equal(150, (int)Skill(1, 0, level: 5, maxLevel: 10).getLevelValue(100, 200));
        Assert.Equal(100, (int)Skill(1, 0, level: 5, maxLevel: 0).getLevelValue(100, 200));
        var main = Skill(1, 0, level: 5, maxLevel: 10);
        Data.Skill.groupMap.Add(7, new DataSkillGroup(7, main));
        // This form has level 0 of 0 itself. Its value comes from the main skill of group 7, at 5
        // of 10, so half of 0 to 1000 gives 500; the group has to be in groupMap for that.
        var form = Skill(2, 2);
        var grow = new List<SkillStatDataGrow> { new() { type = SkillStatType.Amount, value = new SkillGrowData(0, 1000) } };
        Assert.Equal(500, (int)form.getStatValue(grow, SkillStatType.Amount));
        Assert.Equal(0, (int)form.getStatValue(grow, SkillStatType.RatioX10000));
        // The list has no RatioX10000 entry. The plain lookup gives 0, while the ratio lookup
        // falls back to 1000000 for the attack act but to 0 for the heal.
        Assert.Equal(1000000, (int)form.getStatRatioValue(grow, SkillStatType.RatioX10000, InfoSkill_act.ActType.AttackMagic));
        Assert.Equal(0, (int)form.getStatRatioValue(grow, SkillStatType.RatioX10000, InfoSkill_act.ActType.HealHp));
    }

    [Fact]
    public void SlotCopiesCompareGroupsAndAutoFlagsButLeaveStanceAndTempFlags()
    {
        TableFixture.Load(new GlobalSettingData { SlotCountPerSet = 6 });
        var inUse = new DataSlotGroup();
        inUse.create(Defines.ContentType.Main);
        Assert.Equal(6, inUse.slotSetLst.Count);
        Assert.All(inUse.slotSetLst, s => Assert.Equal(6, s.slotMagic.Count));
        // The two stances need slot objects of their own, or placing a skill in one would also
        // place it in the other.
        Assert.NotSame(inUse.getSlotset(0).slotMagic[0], inUse.getSlotset(0).slotMelee[0]);
        var group = new DataSkillGroup(7, Skill(1, 0));
        inUse.getSlotset(2).getSlotMelee(4).set(group);
        inUse.getSlotset(2).getSlotMelee(4).isAuto = true;
        inUse.getSlotset(2).getSlotMelee(4).isAutoTemp = true;
        inUse.setCurrentSet(2);

        var copy = new DataSlotGroup();
        copy.create(Defines.ContentType.Main);
        // The stance is changed before the copy is made, so the checks below can show that
        // deepCopy does not overwrite it.
        copy.getSlotset(2).stance = (int)PlayerStance.Melee;
        Assert.True(copy.isDiff(inUse));
        copy.deepCopy(inUse);
        // The groups count as equal although stance and isAutoTemp still differ, so isDiff does
        // not look at those two.
        Assert.False(copy.isDiff(inUse));
        Assert.Equal((int)PlayerStance.Melee, copy.getSlotset(2).stance);
        Assert.False(copy.getSlotset(2).getSlotMelee(4).isAutoTemp);
        copy.getSlotset(0).getSlotMagic(0).isAuto = true;   // two empty slots that differ in their flag differ
        Assert.True(copy.isDiff(inUse));
    }
}
