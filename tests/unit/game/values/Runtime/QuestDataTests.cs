/*
 * Covers quest counters, repeat rewards, the counters registered in Data.Quest and the chain of
 * guide quests. A counter rises through addCount, and a quest wrap turns full counts into pending
 * rewards and writes the remainder back. The guide follows its main quests in order and then picks
 * random ones by weight, with draws fixed by scope.Script. Tests that use Data open a StateScope
 * before they register counters or build a guide.
 */
using Tovrin.Tests.Game.State;
using Tovrin.Tests.Game.Tables;

namespace Tovrin.Tests.Game.Values.Runtime;

[Collection("Config")]
public class QuestDataTests
{
    static readonly DateTime Noon = new(2026, 1, 6, 12, 0, 0);

    [Fact]
    public void ACounterAtTheCeilingIgnoresCountsAndRaisesNothing()
    {
        // The count starts one below the ceiling. The first call reaches uint.MaxValue; the second
        // must not wrap round to 0 or raise the event.
        var c = new DataQuestCount(new iInfoQuest()) { count = uint.MaxValue - 1 };
        int changes = 0;
        c.onCountChange += _ => changes++;
        c.addCount();
        c.addCount();
        Assert.Equal(uint.MaxValue, c.count);
        Assert.Equal(1, changes);
    }

    // need 10; (repeat, taken, pending, count arriving) -> (count left, pending)
    [Theory]
    [InlineData(3u, 0u, 0u, 10u, 0u, 1u)]
    [InlineData(3u, 0u, 0u, 25u, 5u, 2u)]
    [InlineData(3u, 0u, 2u, 30u, 0u, 3u)]    // three more would pass the repeat count
    [InlineData(3u, 1u, 1u, 30u, 0u, 2u)]    // limit 3 less the one taken
    [InlineData(3u, 1u, 2u, 10u, 0u, 2u)]    // used up: a full count is only cleared
    [InlineData(3u, 1u, 2u, 9u, 9u, 2u)]     // short of a full count stays counted
    [InlineData(0u, 0u, 0u, 25u, 5u, 2u)]    // no repeat count: it never stops paying
    public void RepeatingRewardsPayPerFullCountUpToTheRepeatCount(uint repeat, uint taken, uint pending, uint arriving, uint left, uint pendingAfter)
    {
        // level holds the rewards already taken and rewardCnt those earned but still waiting.
        // Together they may not pass repeat_count, unless that is 0.
        var evt = new DataAchieveEvent(new InfoAchieveEvent { achievement_count = 10, repeat_count = repeat }) { level = taken, rewardCnt = pending };
        var dungeonQuest = new DataEvtDungeonQuest(new InfoEvtDungeonQuestPack(),
            new InfoEvtDungeonQuest { achievement_count = 10, repeat_count = repeat })
        { level = taken, rewardCnt = pending };
        // Both quest classes have to obey the same rule, so each row runs through both, with a
        // delegate to read the reward count of each.
        foreach (var (wrap, read) in new (DataQuestWrap, Func<uint>)[] { (evt, () => evt.rewardCnt), (dungeonQuest, () => dungeonQuest.rewardCnt) })
        {
            // onChangeCount changes the counter, so each wrap gets a new one. With 1 taken and 1
            // pending out of 3, an arriving 30 holds three full counts but has room for one:
            // pending becomes 2 and the surplus is cleared.
            var counter = new DataQuestCount(new iInfoQuest()) { count = arriving };
            wrap.onChangeCount(counter);
            Assert.Equal(left, counter.count);
            Assert.Equal(pendingAfter, read());
        }
    }

    [Fact]
    public void RowsOfTheSharedRuleShareOneCounterThatEveryEventOfItsTypeCounts()
    {
        using var scope = new StateScope(Noon);
        // The type, rule and value of a and b match, and count_rule 1 lets them share a counter.
        // The third row differs in its rule alone and gets its own.
        var a = new iInfoQuest { quest_type = Config.QuestType.clear_stage, count_rule = 1, value_1 = 3 };
        var b = new iInfoQuest { quest_type = Config.QuestType.clear_stage, count_rule = 1, value_1 = 3 };
        var own = new iInfoQuest { quest_type = Config.QuestType.clear_stage, count_rule = 0, value_1 = 3 };
        var shared = Data.Quest.addData(a);
        Assert.Same(shared, Data.Quest.addData(b));
        var separate = Data.Quest.addData(own);
        Assert.NotSame(shared, separate);
        Data.Quest.activeCountData(shared);
        // Activating a counter twice must not make one event count twice, as the total of 1 below
        // shows.
        Data.Quest.activeCountData(shared);
        Data.Quest.activeCountData(separate);
        Data.Quest.addCount(Config.QuestType.clear_stage, 3, 0);
        // The value 4 does not match value_1, which is 3, so neither counter moves.
        Data.Quest.addCount(Config.QuestType.clear_stage, 4, 0);
        Assert.Equal(1u, shared.count);
        Assert.Equal(1u, separate.count);
        Data.Quest.deActiveCountData(shared);   // shared counters stay registered
        Data.Quest.deActiveCountData(separate);
        Data.Quest.addCount(Config.QuestType.clear_stage, 3, 0);
        Assert.Equal(2u, shared.count);
        Assert.Equal(1u, separate.count);
    }

    static DataQuestGuide Guide(int perDay)
    {
        // Item 3001 has to be in the table, or the rewards paid by the guide could not be counted.
        TableFixture.Load(new GlobalSettingData { RandomGuideCountPerDay = perDay }, ("item", "no,item_type\n3001,1"));
        InfoQuestGuide Row(int no, Config.QuestCat cat, int ratio = 0) => new()
        {
            no = no, quest_category_type = cat, ratio = ratio, quest_count = 1, reward_item_no = 3001, reward_item_amount = 10,
            quest_type = Config.QuestType.login,
        };
        var guide = new DataQuestGuide();
        guide.mainQuestLst.AddRange(new[] { Row(1, Config.QuestCat.Main), Row(2, Config.QuestCat.Main) });
        guide.randomQuestLst.AddRange(new[] { Row(50, Config.QuestCat.Random, 3), Row(51, Config.QuestCat.Random, 7) });
        // The lists are filled by hand, so the sum of the ratios has to be set to match them: 3 +
        // 7 = 10.
        guide.randomRatioSum = 10;
        return guide;
    }

    [Fact]
    public void TheGuideWalksTheMainChainThenDrawsRandomQuestsUpToTheDailyNumber()
    {
        using var scope = new StateScope(Noon);
        var guide = Guide(perDay: 2);
        guide.setQuestInit();
        Assert.Equal(1, guide.currentConfig!.no);
        // complete pays the reward and moves to the next quest in one call; it does not wait for
        // the quest's count here.
        guide.complete();
        Assert.Equal(2, guide.currentConfig!.no);
        Assert.Equal(10, (int)Data.Item.getCount(3001));
        scope.Script(3, 4);                  // ratios 3 and 7: 0..3 draw the first, 4..9 the second
        // Finishing the last main quest makes the first random draw, and finishing quest 50 makes
        // the second.
        guide.complete();
        Assert.Equal(50, guide.currentConfig!.no);
        guide.complete();
        Assert.Equal(51, guide.currentConfig!.no);
        guide.complete();
        Assert.Null(guide.currentConfig);     // the day's random quests are used up
        Assert.Equal(2, guide.lastMainNo);
        Assert.True(guide.isFinished());
        // The number has to be ready beforehand, because dailyClear draws the new quest itself.
        scope.Script(0);
        guide.dailyClear();                   // a new day draws again
        Assert.Equal(50, guide.currentConfig!.no);
        // The daily number starts over and already includes the quest just drawn.
        Assert.Equal(1, guide.randomQuestCnt);
        // Four completed quests at 10 each make 40; the daily clear pays nothing.
        Assert.Equal(40, (int)Data.Item.getCount(3001));
    }

    [Fact]
    public void AQuestOutsideItsListLeavesNoneAndTheChainGoesOnAfterTheLastMainQuest()
    {
        using var scope = new StateScope(Noon);
        var guide = Guide(perDay: 0);
        guide.setQuestInit();
        guide.lastMainNo = 1;
        // This object has the number of a listed quest but is not the row in the list, so it is
        // not accepted and no quest is current.
        guide.setQuest(new InfoQuestGuide { no = 2, quest_category_type = Config.QuestCat.Main });
        Assert.Null(guide.currentConfig);
        // Having no current quest is not the same as being finished: main quest 2 still follows
        // lastMainNo 1.
        Assert.False(guide.isFinished());
        // change goes by lastMainNo, so it finds the next quest even with none current.
        guide.change();
        Assert.Equal(2, guide.currentConfig!.no);
    }
}
