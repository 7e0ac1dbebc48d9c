/*
 * Checks how quest events turn into counts, and how those counts survive a save and a new login.
 * The theory calls UtilQuest.addCount on a map with a single counter, which tests the matching
 * rules without tables or managers. The other tests start with Login, which loads the tables and
 * calls Data.Quest.init; each then calls load itself, sends events through addCount and compares
 * what saveTest writes. A new login is played by calling init and load again on a saved document.
 */
using Tovrin.Platform.Collections;
using Tovrin.Tests.Game.Tables;
using QT = Tovrin.Game.Tables.Config.QuestType;

namespace Tovrin.Tests.Game.State.Progress;

/// <summary>
/// Data and the tables are static, and xUnit runs the tests of one collection one after another, so
/// classes in this collection do not disturb each other's state.
/// </summary>
[Collection("Config")]
public class QuestTests
{
    // quest type, value_1, value_2, event x, event y -> counted
    [Theory]
    [InlineData(QT.clear_stage, 3, 0, 3, 1205, true)]
    [InlineData(QT.clear_stage, 3, 0, 2, 1205, false)]
    [InlineData(QT.clear_stage, 3, 1205, 3, 1205, true)]
    [InlineData(QT.clear_stage, 3, 1205, 3, 1206, false)]
    [InlineData(QT.clear_stage, 0, 0, 7, 9, true)]
    [InlineData(QT.rank_boss, 0, 10, 10, 0, true)]
    [InlineData(QT.rank_boss, 0, 10, 11, 0, false)]
    [InlineData(QT.rank_hunt, 0, 10, 0, 0, false)]            // no rank never counts
    [InlineData(QT.enchant_char_class_lv, 5, 0, 5, 0, true)]
    [InlineData(QT.enchant_char_class_lv, 5, 0, 9, 0, true)]
    [InlineData(QT.enchant_char_class_lv, 5, 0, 4, 0, false)]
    [InlineData(QT.learn_char_talent, 7, 9, 9, 0, true)]
    [InlineData(QT.learn_char_talent, 7, 9, 8, 0, false)]
    [InlineData(QT.get_item_grade, 2, 4, 4, 0, true)]
    [InlineData(QT.get_item_grade, 2, 4, 5, 0, false)]
    [InlineData(QT.get_item_no, 0, 0, 3001, 0, true)]
    [InlineData(QT.get_item_no, 3002, 0, 3001, 0, false)]
    [InlineData(QT.None, 0, 0, 0, 0, false)]
    [InlineData(QT.login, 5, 5, 0, 0, true)]                  // value-less: the values are not compared
    public void EachQuestTypeMatchesItsEventValuesByItsOwnRule(QT type, int v1, int v2, int x, int y, bool counts)
    {
        // One counter under its own type, so the result is 1 on a match and 0 otherwise. The cases
        // show that the rules differ by type: class level 9 satisfies a wanted 5, rank 10
        // satisfies a limit of 10 but 11 does not, and talent 9 is compared with value_2, not with
        // value_1. A 0 in the clear_stage values accepts any event value.
        var c = new DataQuestCount(new iInfoQuest { quest_type = type, value_1 = v1, value_2 = v2 });
        var map = new OrderedMap<QT, List<DataQuestCount>> { { type, new List<DataQuestCount> { c } } };
        UtilQuest.addCount(map, type, x, y);
        Assert.Equal(counts ? 1u : 0u, c.count);
    }

    /// <summary>
    /// Rows 1 and 2 have the same type, rule and values and differ only in their goal, so they
    /// share a counter. Rows 3 and 4 are alike except for disappear, which keeps row 4 out of the
    /// loaded quests.
    /// </summary>
    const string Daily = """
        no,achievement_count,reward_item_no,reward_item_amount,quest_type,count_rule,value_1,value_2,disappear
        1,5,3001,10,6,1,3,0,FALSE
        2,9,3001,10,6,1,3,0,FALSE
        3,2,3001,10,26,0,4,0,FALSE
        4,2,3001,10,26,0,4,0,TRUE
        """;
    const string Event = """
        no,achievement_count,repeat_count,reward_item_no,reward_item_amount,quest_type,count_rule,value_1,value_2
        10,3,5,3001,10,43,0,3001,0
        """;
    /// <summary>
    /// Listed with 2 before 1, so a chain built in table order would start at the wrong quest.
    /// </summary>
    const string Guide = """
        no,quest_count,reward_item_no,reward_item_amount,quest_type,count_rule,value_1,value_2
        2,5,3001,10,26,0,0,0
        1,5,3001,10,27,0,1,3
        """;

    /// <summary>
    /// Stops after init, so each test can hand its own document to load. The hero table is loaded
    /// in both modes, which leaves useAchiveHero as the only difference between them.
    /// </summary>
    static StateScope Login(bool hero = false)
    {
        var scope = new StateScope(new DateTime(2026, 1, 6, 12, 0, 0));
        TableFixture.Load(new GlobalSettingData { useAchiveHero = hero }, ("item", "no,item_type\n3001,1"),
            ("achievements_daily", Daily), ("achievements_event", Event), ("guide_quest", Guide),
            ("achievements_hero", "no,achievement_count,quest_type,count_rule,value_1,value_2\n20,4,26,0,4,0"));
        Data.Quest.init();
        return scope;
    }

    [Fact]
    public void RowsSharingACounterAdvanceTogetherAndEverythingComesBackFromTheSave()
    {
        using var scope = Login();
        var fresh = new ServerDataValue();
        Data.Quest.load(fresh);
        Assert.Equal(1, Data.Quest.dataQuestGuide.currentConfig!.no);   // the main chain in number order
        Assert.False(Data.Quest.dataDaily.ContainsKey(4));

        Data.Quest.addCount(QT.clear_stage, 3, 1205);
        // A different stage of the same first value: value_2 is 0 in rows 1 and 2, so both clears
        // count and the shared counter reaches 2.
        Data.Quest.addCount(QT.clear_stage, 3, 1206);
        Data.Quest.addCount(QT.mon_hunting_category, 4, 0);
        // Counts for guide quest 1, whose values are 1 and 3, and so gives the guide count of 1
        // seen in the save.
        Data.Quest.addCount(QT.mon_hunting_grade, 2, 0);
        Data.Quest.addCount(QT.get_item_no, 3001, 0);
        Data.Quest.addCount(QT.search_boss, 0, 0);                    // a value-less type no row uses
        Data.Quest.dataDaily[3].received = true;
        Assert.Same(Data.Quest.dataDaily[1].dataCount, Data.Quest.dataDaily[2].dataCount);
        Assert.Equal(2u, Data.Quest.dataDaily[2].dataCount!.count);

        var doc = new ServerDataValue();
        Data.Quest.saveTest(doc);
        var rules = doc.quest.rule.Select(r => ((QT)r.qtype, r.v1, r.v2, r.cnt)).ToList();
        // The shared counter is written once, not once for each daily row that uses it.
        Assert.Single(rules, r => r.Item1 == QT.clear_stage);
        Assert.Contains((QT.clear_stage, 3, 0, 2u), rules);
        Assert.Contains((QT.search_boss, 0, 0, 1u), rules);
        Assert.Contains((QT.login, 0, 0, 1u), rules);                  // a new login counter counts its login
        // Row 3 has count_rule 0 and keeps its count in its own entry. Rows 1 and 2 are missing
        // here because their count sits in the rule list and neither has been received.
        Assert.Equal(new[] { (3, 1u, 1) }, doc.quest.daily.Select(d => (d.id, d.cnt, d.recv)));
        Assert.Equal(new[] { (10, 1u) }, doc.quest.evt.Select(e => (e.id, e.cnt)));
        Assert.Equal((1, 1u, 0, 0), (doc.quest.guide.id, doc.quest.guide.cnt, doc.quest.guide.isRand, doc.quest.guide.mainLast));

        // Init followed by load on the saved document stands for the next login; the asserts below
        // must find the counts from the document.
        Data.Quest.init();
        Data.Quest.load(doc);
        Assert.Equal(2u, Data.Quest.dataDaily[1].dataCount!.count);
        Assert.Equal(1u, Data.Quest.dataDaily[3].dataCount!.count);
        Assert.True(Data.Quest.dataDaily[3].received);
        Assert.Equal(1u, Data.Quest.dataEvent[10].dataCount!.count);
        Assert.Equal(1u, Data.Quest.dataQuestGuide.dataCount!.count);
        var again = new ServerDataValue();
        Data.Quest.saveTest(again);
        // The comparison includes the login counter, so one that came back from the save stays at
        // 1 and is not counted a second time by load.
        Assert.Equal(doc.quest.rule.Select(r => (r.qtype, r.v1, r.v2, r.cnt)), again.quest.rule.Select(r => (r.qtype, r.v1, r.v2, r.cnt)));
    }

    [Fact]
    public void AFinishedGuideQuestResumesWithTheNextMainQuestWithoutItsOldCount()
    {
        using var scope = Login();
        var doc = new ServerDataValue();
        // An id of -1 means no quest was under way, so load goes by mainLast: after 1 comes quest
        // 2. The leftover count of 5 must not carry over to it.
        doc.quest.guide = new OwnQuestGuide { id = -1, mainLast = 1, cnt = 5 };
        Data.Quest.load(doc);
        var guide = Data.Quest.dataQuestGuide;
        Assert.Equal(2, guide.currentConfig!.no);
        Assert.Equal(0u, guide.dataCount!.count);

        // Past the chain's end, with no random pool: no current quest, and a save says so.
        Data.Quest.init();
        doc.quest.guide = new OwnQuestGuide { id = -1, mainLast = 2, cnt = 5 };
        Data.Quest.load(doc);
        Assert.Null(Data.Quest.dataQuestGuide.currentConfig);
        var saved = new ServerDataValue();
        Data.Quest.saveTest(saved);
        // The count is written as 0 although the loaded document held 5, and mainLast stays 2 so
        // the finished chain is not started again.
        Assert.Equal((-1, 0u, 2), (saved.quest.guide.id, saved.quest.guide.cnt, saved.quest.guide.mainLast));
    }

    [Fact]
    public void HeroAchievementsAreReadAndWrittenOnlyWhileTheyAreSwitchedOn()
    {
        // AddRange copies references, so both documents below hold this same object. The first
        // half has to leave it unchanged for the second half to start from 3.
        var old = new List<OwnAchiveDaily> { new() { id = 20, cnt = 3, recv = 1 } };
        using (var scope = Login(hero: false))
        {
            var doc = new ServerDataValue();
            doc.quest.hero.AddRange(old);
            Data.Quest.load(doc);
            Assert.Empty(Data.Quest.dataHero);
            // Saves into the document that was loaded: with heroes switched off, the old row must
            // stay as it was rather than be cleared.
            Data.Quest.saveTest(doc);
            Assert.Equal((20, 3u, 1), (doc.quest.hero[0].id, doc.quest.hero[0].cnt, doc.quest.hero[0].recv));
        }
        using (var scope = Login(hero: true))
        {
            var doc = new ServerDataValue();
            doc.quest.hero.AddRange(old);
            Data.Quest.load(doc);
            Assert.True(Data.Quest.dataHero[20].received);
            Data.Quest.addCount(QT.mon_hunting_category, 4, 0);
            Data.Quest.saveTest(doc);
            // The saved 3 plus one hunt gives 4, even though the reward was already received.
            // Looking at index 0 shows that the new count is not merely appended behind the old
            // row.
            Assert.Equal((20, 4u, 1), (doc.quest.hero[0].id, doc.quest.hero[0].cnt, doc.quest.hero[0].recv));
        }
    }
}
