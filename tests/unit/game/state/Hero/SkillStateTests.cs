/*
 * Tests the skill state on a small hand-made table: cooldown timers, evolution families, passives,
 * slot sets and the building of buff data. The constructor fills Config, creates the hero and
 * initialises Data.Skill, and the tests then load saves or call the lookups directly. xUnit makes
 * a new instance for each test, so each one starts from that setup. Dispose reloads the tables
 * because Config is static and outlives the instance.
 */
using Tovrin.Tests.Game.Tables;

namespace Tovrin.Tests.Game.State.Hero;

[Collection("Config")]
public sealed class SkillStateTests : IDisposable
{
    static readonly DateTime Noon = new(2026, 3, 2, 12, 0, 0);
    /// <summary>
    /// Field initialisers run before the constructor body, so the clock is already fixed when the
    /// tables and timers are set up.
    /// </summary>
    readonly StateScope scope = new(Noon);
    readonly PlayerStat hero;

    // Family 7: skill 701 (main, level 0 form) and its evolution 702 (wake 2); skill 801 stands alone; 994 is the
    // stance change. Skill 701's passive adds 100 to 300 max HP over its levels; 702's adds 1000.
    public SkillStateTests()
    {
        TableFixture.Load();
        // Three wake steps with level caps 10, 20 and 30. The last cap is the full range that
        // passives grow over, so level 15 is halfway whatever the wake level.
        Config.skillWakeTable[SkillGrade.Default] = new InfoSkillWake
        {
            wakeTable = { new InfoSkillWakeItem { skill_max_lv = 10 }, new InfoSkillWakeItem { skill_max_lv = 20 }, new InfoSkillWakeItem { skill_max_lv = 30 } },
        };
        // 702 and 703 claim the same family and evolution level on purpose, to show which one is
        // kept. 701's cooldown of 1 lies below the floor.
        foreach (var row in new[]
        {
            new InfoSkill { id = 701, skillGroupId = 7, skillEvolutionLv = 0, evolution_desc_use = true, coolTime = 1 },
            new InfoSkill { id = 702, skillGroupId = 7, skillEvolutionLv = 2, coolTime = 10 },
            new InfoSkill { id = 703, skillGroupId = 7, skillEvolutionLv = 2, coolTime = 10 },
            new InfoSkill { id = 801, coolTime = 10 },
            new InfoSkill { id = 994, skillGroupId = 994, evolution_desc_use = true, coolTime = 5 },
        })
        {
            row.showInPopup = false;
            // Player skills are entered in both tables: this one makes them user skills, the
            // general one serves lookups by id.
            Config.playerTableInfoSkill.Add(row.id, row);
            Config.tableInfoSkill.Add(row.id, row);
        }
        // Entered in the general table only, so getSkill finds it while isUserskill says no.
        Config.tableInfoSkill.Add(20001, new InfoSkill { id = 20001, showInPopup = false });
        Config.tableSkillPassive[701] = new List<InfoSkillPassive> { new() { skill_id = 701, stat_no = 1, stat_min = 100, stat_max = 300 } };
        Config.tableSkillPassive[702] = new List<InfoSkillPassive> { new() { skill_id = 702, stat_no = 1, stat_min = 1000, stat_max = 1000 } };
        // The hero comes before the init calls, as the skill cooldowns are taken from its stat.
        hero = new PlayerStat();
        Data.Skill.init();
        Data.Skill.init();          // a second login registers the cooldown listener once
        Data.Player.init();
    }

    public void Dispose()
    {
        // Loading with no sheets clears the rows added by hand, which would otherwise reach the
        // next test class in the collection.
        TableFixture.Load();
        scope.Dispose();
    }

    [Fact]
    public void EverySkillIsReadyAtLoginAndItsCooldownFollowsTheStatNeverBelowTheFloor()
    {
        int raised = 0;
        // Counts the notifications, so that a listener registered twice by the two init calls
        // would show up as 2.
        Data.Skill.getTimer(801).actionChangeStat = () => raised++;
        // 701 has a cooldown of 1 in its row but gets the floor of 3, while 801 keeps its 10.
        Assert.Equal(3f, Data.Skill.getTimer(701).distTime);
        Assert.Equal(10f, Data.Skill.getTimer(801).distTime);
        hero.addStat(StatType.s21_CooldownX1000, "test", 2000);
        // The expected value is asked from the hero, so the test does not fix the formula. The
        // next check makes sure that the stat changed something.
        Assert.Equal(hero.getCoolTime(10), Data.Skill.getTimer(801).distTime);
        Assert.NotEqual(10f, Data.Skill.getTimer(801).distTime);
        Assert.Equal(1, raised);

        // A few seconds into the session, as the first login's loading takes; every timer started in the past.
        TimerData.clock = () => 100f;
        try
        {
            // No timer has been started by the test yet, so at second 100 each one must already
            // count as finished.
            Assert.All(Data.Skill.skillTimer.Keys, id => Assert.True(Data.Skill.isCoolFinish(id)));
            Data.Skill.getTimer(801).restart();
            // The stance change has a timer of its own outside skillTimer; cooltimeClear has to
            // finish that one too.
            Data.Skill.timerStanceChange.set(5);
            Assert.False(Data.Skill.isCoolFinish(801));
            Data.Skill.cooltimeClear();
            Assert.True(Data.Skill.isCoolFinish(801));
            Assert.True(Data.Skill.timerStanceChange.isComplete());
        }
        finally
        {
            // The clock is static, so without the finally a failed check would leave later tests
            // stuck at second 100.
            TimerData.clock = () => Tovrin.Platform.Time.Now;
        }
    }

    [Fact]
    public void TheFirstFormOfAnEvolutionLevelStaysAndTheLookupsAnswerAsTheyShould()
    {
        var group = Data.Skill.getGroup(7);
        Assert.Same(Data.Skill.userSkills[701], group.main);
        // 703 was added later with the same evolution level 2 and does not replace 702.
        Assert.Same(Data.Skill.userSkills[702], group.skillMap[2]);
        Assert.True(Data.Skill.isUserskill(801));
        Assert.False(Data.Skill.isUserskill(20001));
        Assert.NotNull(Data.Skill.getSkill(20001));
        Assert.Null(Data.Skill.getSkill(5));
        Assert.True(Data.Skill.isStanceChange(Data.Skill.getGroup(994)));
        Assert.False(Data.Skill.isStanceChange(group));
        // A missing group answers false and does not throw.
        Assert.False(Data.Skill.isStanceChange((DataSkillGroup?)null));
        Assert.True(Data.Skill.isOpenSlot(6));
        Assert.DoesNotContain(Defines.ContentType.All, Data.Skill.slotGroupMap.Keys);
        Assert.DoesNotContain(Defines.ContentType.dungeon_anthill_All, Data.Skill.slotGroupMap.Keys);
    }

    [Fact]
    public void PassivesNeedTheMainSkillLearnedAndFollowTheCurrentForm()
    {
        int hp = (int)hero.MaxHp;
        var group = Data.Skill.getGroup(7);
        // An empty save means 701 is not learned, so adding the family's passive must leave max HP
        // alone.
        Data.Skill.load(new ServerDataValue());
        Data.Skill.addPassive(group);
        Assert.Equal(hp, (int)hero.MaxHp);

        var save = new ServerDataValue();
        // Wake level 1 is below the 2 that 702 needs, so 701 is still the current form and its
        // passive is the one that counts.
        save.skill.lst.Add(new OwnSkill { idSkill = 701, lv = 15, wakeLv = 1 });
        Data.Skill.load(save);
        Data.Skill.addPassive(group);
        Assert.Equal(hp + 200, (int)hero.MaxHp);       // 100 + 200 x 15/30, once

        // The old passive is taken off while 701 is still the current form. Then the wake level
        // changes, refreshCurrSkill picks 702, and only then is the passive added. The total of
        // 1000, not 1200, shows that 701's 200 is gone.
        Data.Skill.removePassive(group);
        group.main.wakeLevel = 2;
        group.refreshCurrSkill();
        Data.Skill.addPassive(group);
        Assert.Equal(hp + 1000, (int)hero.MaxHp);
    }

    [Fact]
    public void SlotsLoadAndSaveTheSameSkippingWhatTheTablesLost()
    {
        var save = new ServerDataValue();
        save.skill.lst.Add(new OwnSkill { idSkill = 701, lv = 3, wakeLv = 2 });
        // No table has skill 555, so the record is skipped on load and is missing from the next
        // save.
        save.skill.lst.Add(new OwnSkill { idSkill = 555, lv = 3, wakeLv = 0 });
        // Of the magic entries only slot 0 of set 1 can be filled: family 404 does not exist and
        // slot 99 is out of range. The stance for set 99 is skipped in the same way.
        save.skill.group.Add(new OwnSlotGroup
        {
            cType = (int)Defines.ContentType.dungeon_anthill_02, currIdx = 1,
            stance = { new OwnSlotSetStance { setIdx = 1, stance = 0 }, new OwnSlotSetStance { setIdx = 99, stance = 0 } },
            magic = { new OwnSlot { setIdx = 1, idx = 0, idGrp = 7, auto = 1 }, new OwnSlot { setIdx = 1, idx = 1, idGrp = 404 }, new OwnSlot { setIdx = 1, idx = 99, idGrp = 7 } },
            melee = { new OwnSlot { setIdx = 0, idx = 2, idGrp = 994 } },
        });
        save.skill.group.Add(new OwnSlotGroup { cType = 999, currIdx = 2 });   // no such content: the main stages' group
        Data.Skill.load(save);

        var anthill = Data.Skill.getSlotgroup(Defines.ContentType.dungeon_anthill_02);
        // The 2 comes from the record with the unknown content type 999.
        Assert.Equal(2, Data.Skill.getSlotgroup(Defines.ContentType.Main).currentIdx);
        // Loading at wake level 2 already selects the evolved form, with no further refresh.
        Assert.Same(Data.Skill.userSkills[702], Data.Skill.getGroup(7).currSkill);
        Assert.True(anthill.getSlotset(1).getSlotMagic(0).isAuto);
        Assert.Null(anthill.getSlotset(1).getSlotMagic(1).groupData);

        // Without its own presets the anthill plays the main stages' current one.
        Data.Dungeon.dungeonMap[Defines.ContentType.dungeon_anthill_02] = new DataDungeon(new InfoDungeon(), new DataTicket(new InfoContentTicket())) { useSkillSet = false };
        Data.Stage.currentContent = new DataContent(new InfoContent { type = Defines.ContentType.dungeon_anthill_02 });
        Assert.Same(Data.Skill.getCurrentSlotSet(Defines.ContentType.Main), Data.Skill.getCurrentSlotSet());
        // Only the flag changes here. The anthill now plays its own set 1, the currIdx that was
        // saved.
        Data.Dungeon.dungeonMap[Defines.ContentType.dungeon_anthill_02].useSkillSet = true;
        Assert.Same(anthill.getSlotset(1), Data.Skill.getCurrentSlotSet());

        var again = new ServerDataValue();
        Data.Skill.saveTest(again);
        Assert.Equal(new[] { (701, 3, 2) }, again.skill.lst.Select(s => (s.idSkill, s.lv, s.wakeLv)));
        // A group is written for each content in the map, not just for the two that the save
        // named.
        Assert.Equal(Data.Skill.slotGroupMap.Count, again.skill.group.Count);
        var g = again.skill.group.Single(x => x.cType == (int)Defines.ContentType.dungeon_anthill_02);
        // Stances are written for each set, unlike slots, of which only the filled ones are saved
        // below.
        Assert.Equal(anthill.slotSetLst.Count, g.stance.Count);
        Assert.Equal(0, g.stance[1].stance);
        Assert.Equal(new[] { (1, 0, 7, 1) }, g.magic.Select(s => (s.setIdx, s.idx, s.idGrp, s.auto)));
        Assert.Equal(new[] { (0, 2, 994, 0) }, g.melee.Select(s => (s.setIdx, s.idx, s.idGrp, s.auto)));
    }

    [Fact]
    public void AnActsBuffGroupIsTakenAtTheSkillsLevel()
    {
        // The grow values are pairs for the lowest and highest level, and the finish action has a
        // range of its own.
        var info = new InfoBuffGroupActive
        {
            target = SkillTarget.TeamOwn, timing = BuffTiming.FirstHit,
            common = new InfoBuffGroup
            {
                id = 5, type = BuffType.Debuff, useOverwrite = true, tag = { "slow" }, prefabName = "fx_slow", idFinishBuff = 6,
                durationMSx1000 = new SkillGrowData(1000, 3000), delayMSx1000 = new SkillGrowData(500, 500),
                buffs = { new InfoBuffActive { action = StatType.s19_MoveSpeedX10000, value = new SkillGrowData(-100, -300) } },
            },
            finishActions = { new InfoBuff { action = StatType.s1_MaxHP, value = new SkillGrowData(10, 30) } },
        };
        // Level 5 of 10 lies halfway in each range: 1000 to 3000 gives 2000, -100 to -300 gives
        // -200, and 10 to 30 gives 20.
        var made = Data.Skill.createActiveBuffData(info, 5, 10);
        var c = made.common;
        Assert.Equal((SkillTarget.TeamOwn, BuffTiming.FirstHit), (made.target, made.timing));
        Assert.Equal((5, BuffType.Debuff, true, "fx_slow", 6, 5, 10), (c.id, c.type, c.useOverwrite, c.prefabName, c.idFinishBuff, c.currLevel, c.maxLevel));
        // The table holds milliseconds and the result seconds: 2000 becomes 2 and 500 becomes 0.5.
        Assert.Equal((2f, 0.5f), (c.duration, c.delay));
        Assert.Equal(new[] { "slow" }, c.tag);
        Assert.Equal((StatType.s19_MoveSpeedX10000, -200), (c.buffs[0].action, (int)c.buffs[0].value));
        // An ordinary buff keeps a reference to its table row, while a finish action is made with
        // a null config, as the last check shows.
        Assert.Same(info.common.buffs[0], c.buffs[0].config);
        Assert.Equal((StatType.s1_MaxHP, 20, true), (c.finishActions[0].action, (int)c.finishActions[0].value, c.finishActions[0].config == null));
    }
}
