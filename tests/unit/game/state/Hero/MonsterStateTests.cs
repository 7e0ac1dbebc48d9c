/*
 * Checks monster state over small tables: which monsters may appear, how hunting lines load, open
 * and add to max HP, and how a kill reaches hunting lines and quest counters. Tables loads the
 * rows, builds the hero and initialises Data.Player and Data.Monster; the tests then load a
 * ServerDataValue and act through Data.Monster. Opening by difficulty takes two steps, setting the
 * main content's value and then calling onChangeMaxDifficult. Handlers put on the static events
 * are removed in finally blocks.
 */
using Tovrin.Game.Battle;
using Tovrin.Tests.Game.Tables;

namespace Tovrin.Tests.Game.State.Hero;

[Collection("Config")]
public class MonsterStateTests
{
    static readonly DateTime Noon = new(2026, 3, 2, 12, 0, 0);

    // Monsters 1014 and 1015 appear once their items are owned (a second row for 1015 is a table slip). Hunting
    // pack 1 opens at once and counts 1011 and 1012; pack 2 needs an item; pack 3 opens at difficulty 5 and also
    // counts 1011. Each running line adds its quest's amount to max HP.
    static PlayerStat Tables()
    {
        // The stat amounts 4, 9, 100 and 1000 add up to a different sum for every mix of quests,
        // so a max HP total tells exactly which lines contribute.
        TableFixture.Load(
            ("item", "no,item_type\n31014,2\n31015,2"),
            ("mon_appear_lock", "no,item_no,mon_no\n1,31014,1014\n2,31015,1015\n3,31015,1015"),
            ("adventure_hunting_quest_pack", "no,ui_open_difficulty,open_item_no,open_item_amount\n1,0,0,0\n2,2,3001,10\n3,5,0,0"),
            ("adventure_hunting_quest", "no,adventure_hunting_quest_pack_no,quest_group_order,req_difficulty,repeat_count,stat_no,stat_amount,req_hunt_count\n"
                + "11,1,1,0,1,1,4,3\n12,1,2,0,1,1,9,3\n21,2,1,0,1,1,100,3\n31,3,1,5,1,1,1000,3"),
            ("adventure_hunting_quest_mon_gr", "no,adventure_hunting_quest_pack_no,mon_no\n1,1,1011\n2,1,1012\n3,3,1011"));
        var hero = new PlayerStat();
        Data.Player.init();
        Data.Monster.init();
        return hero;
    }

    /// <summary>
    /// Replaces the main content with one holding this difficulty and tells nobody, so the caller
    /// must run Data.Monster.onChangeMaxDifficult for the lines to react.
    /// </summary>
    static void MaxDifficult(int d) =>
        Data.Stage.mainContent = new DataContent(new InfoContent { type = Defines.ContentType.Main }) { maxDifficult = d };

    [Fact]
    public void AppearanceRowsAndOwnedItemsDecideWhichMonstersMayAppear()
    {
        using var scope = new StateScope(Noon);
        Tables();
        Assert.Equal(new[] { 1014, 1015 }, Data.Monster.getAppearDatas().Keys);
        // Rows 2 and 3 both name 1015; the first one is kept and the second ignored.
        Assert.Equal(2, Data.Monster.getAppearData(1015)!.config.no);
        // Monster 1011 has no appearance row and so is free to appear, while 1014 has one and
        // waits for its item.
        Assert.True(Data.Monster.isAppear(1011));
        Assert.False(Data.Monster.isAppear(1014));

        // Owned before the load and left out of the save, so load has to look at the bag as well
        // as the document.
        Data.Item.addCount(31015, 1, false, false);
        var save = new ServerDataValue();
        save.monster.monAppear.Add(new OwnActive { id = 1014, activate = 1 });
        // No appearance row names 5555, so it must be missing from the next save. In the boss
        // lists below, repeats are stored once and the order of first entry is kept, not sorted.
        save.monster.monAppear.Add(new OwnActive { id = 5555, activate = 1 });
        save.monster.bossShown.AddRange(new[] { 1012, 1011, 1012 });
        save.monster.killedBoss.AddRange(new[] { 30, 10 });
        Data.Monster.load(save);
        Assert.True(Data.Monster.isAppear(1014));
        Assert.True(Data.Monster.isAppear(1015));    // owned, though the save did not list it
        Data.Monster.setKilledAreaBoss(20);
        Data.Monster.setKilledAreaBoss(20);
        Assert.True(Data.Monster.isKilledAreaBoss(10));

        var again = new ServerDataValue();
        Data.Monster.saveTest(again);
        Assert.Equal(new[] { 1014, 1015 }, again.monster.monAppear.Select(a => a.id));
        Assert.Equal(new[] { 1012, 1011 }, again.monster.bossShown);
        Assert.Equal(new[] { 30, 10, 20 }, again.monster.killedBoss);
    }

    [Fact]
    public void HuntingLinesLoadTheirQuestOrThePacksFirstAndRunningOnesContribute()
    {
        using var scope = new StateScope(Noon);
        var hero = Tables();
        int hp = (int)hero.MaxHp;
        var save = new ServerDataValue();
        // Quest 12 is the second one of pack 1, so the line keeps its place and adds 9 instead of
        // the first quest's 4.
        save.monster.monhunt.Add(new OwnHunting { id = 1, act = 1, clr = 1, curQNo = 12, curClrCnt = 1, lv = 2, exp = 3 });
        // Falls back to the pack's first quest, 21, but still runs and keeps its exp of 1, so it
        // adds 100.
        save.monster.monhunt.Add(new OwnHunting { id = 2, act = 1, curQNo = 999, exp = 1 });   // a quest the tables lost
        save.monster.monhunt.Add(new OwnHunting { id = 3, act = 0, curQNo = 11 });             // another pack's quest
        save.monster.monhunt.Add(new OwnHunting { id = 9, act = 1, curQNo = 11 });
        Data.Monster.load(save);
        Assert.Equal(21, Data.Monster.GetHunting(2).currentQuest.no);
        Assert.Equal(31, Data.Monster.GetHunting(3).currentQuest.no);
        Assert.Equal(hp + 9 + 100, (int)hero.MaxHp);
        Assert.Equal(new[] { 1, 3 }, Data.Monster.huntingKillMap[1011].Select(l => l.config.no));

        var again = new ServerDataValue();
        Data.Monster.saveTest(again);
        Assert.Equal(new[] { (1, 1, 1, 12, 1, 2, 3), (2, 1, 0, 21, 0, 0, 1) },
            again.monster.monhunt.Select(h => (h.id, h.act, h.clr, h.curQNo, h.curClrCnt, h.lv, h.exp)));
    }

    [Fact]
    public void TheHighestDifficultyOpensOnlyLinesWithoutAnItemAndAlwaysAnnouncesIt()
    {
        using var scope = new StateScope(Noon);
        var hero = Tables();
        Data.Monster.load(new ServerDataValue());
        int hp = (int)hero.MaxHp, raised = 0;
        GlobalEvent.onChangeMainLastDifficult = () => raised++;
        try
        {
            MaxDifficult(-1);
            Data.Monster.onChangeMaxDifficult();
            Assert.Equal((1, hp), (raised, (int)hero.MaxHp));
            MaxDifficult(5);
            Data.Monster.onChangeMaxDifficult();
            Assert.Equal(new[] { true, false, true }, Data.Monster.huntinMap.Values.Select(l => l.active));
            Assert.Equal(hp + 4 + 1000, (int)hero.MaxHp);
        }
        finally
        {
            GlobalEvent.onChangeMainLastDifficult = null;
        }
    }

    /// <summary>
    /// Builds a counter for a bare quest and registers it with Data.Quest, so that kills reach it
    /// without any quest table.
    /// </summary>
    static DataQuestCount Counter(Config.QuestType type, int value1, int value2 = 0)
    {
        var c = new DataQuestCount(new iInfoQuest { quest_type = type, value_1 = value1, value_2 = value2 });
        Data.Quest.activeCountData(c);
        return c;
    }

    [Fact]
    public void AKillFeedsTheRunningLinesThatCountItUpToTheirGoalAndTheQuests()
    {
        using var scope = new StateScope(Noon);
        Tables();
        Data.Monster.load(new ServerDataValue());
        MaxDifficult(5);
        Data.Monster.onChangeMaxDifficult();
        var boss = Counter(Config.QuestType.mon_hunting_area_boss, 0);
        var category = Counter(Config.QuestType.mon_hunting_category, 3);
        var grade = Counter(Config.QuestType.mon_hunting_grade, 2, 2);
        // Worth 2 hunts a kill against a goal of 3, so two kills would make 4 and the line must
        // stop at 3.
        var mon = new InfoMonster { id = 1011, adventure_hunt_count = 2, category = (Defines.MonCategory)3, grade = (Defines.MonGrade)2 };

        var killed = new List<EnemyBaseController>();
        GlobalEvent.onKillMonster += killed.Add;
        // An area boss, a common unit of the same monster, and an unknown monster that shares only
        // the category. That gives 1 for the boss counter, 3 for the category and 2 for the grade.
        var units = new[]
        {
            new EnemyBaseController(mon, isAreaBoss: true), new EnemyBaseController(mon, isAreaBoss: false),
            new EnemyBaseController(new InfoMonster { id = 7777, category = (Defines.MonCategory)3 }, isAreaBoss: false),
        };
        try
        {
            foreach (var u in units) Data.Monster.killMonster(u);
        }
        finally
        {
            GlobalEvent.onKillMonster -= killed.Add;
        }
        Assert.Equal((3, 0, 3), (Data.Monster.GetHunting(1).exp, Data.Monster.GetHunting(2).exp, Data.Monster.GetHunting(3).exp));
        Assert.Equal((1u, 3u, 2u), (boss.count, category.count, grade.count));
        Assert.Equal(units, killed);   // every kill announced once
    }
}
