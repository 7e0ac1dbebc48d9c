/*
 * Checks how pass tracks become active through the item they are sold as, count deliveries, and
 * are saved and reset. Each test opens a scope with Login, which loads small tables and calls
 * init, then runs load and after it loadSecond, whose result is the split into active tracks and
 * those left in deactiveGroup. Deliveries enter through Data.Quest, not Data.Pass, so a pass step
 * moves only if its counter is hooked up there. The managers are static, so the scope must be
 * disposed before the next test starts.
 */
using Tovrin.Tests.Game.Tables;
using QT = Tovrin.Game.Tables.Config.QuestType;

namespace Tovrin.Tests.Game.State.Progress;

// Pack 1: a free daily track with one step (group 1, item 5001) and a sold track with two steps (group 2, item
// 5002). Pack 2: a sold weekly track (group 3, item 5003). Every step counts deliveries by its own counter.
[Collection("Config")]
public class PassTests
{
    /// <summary>
    /// The scope comes first because its constructor clears the managers; made after init, it would
    /// wipe what init built. The caller disposes it.
    /// </summary>
    static StateScope Login()
    {
        var scope = new StateScope(new DateTime(2026, 1, 6, 12, 0, 0));
        TableFixture.Load(("item", "no,item_type\n5001,1\n5002,1\n5003,1"),
            ("shop_pack", "no,pay_type\n1,0\n2,2"),
            ("pass_group", "no,pass_pack_no,purchase_period_type,shop_pack_no,pass_item_no\n1,1,1,1,5001\n2,1,1,2,5002\n3,2,2,2,5003"),
            ("pass_quest", "no,pass_group_no,step,achieve_count,quest_type,count_rule,value_1,value_2\n11,1,1,5,9,0,0,0\n21,2,1,5,9,0,0,0\n22,2,2,9,9,0,0,0\n31,3,1,5,9,0,0,0"));
        Data.Pass.init();
        return scope;
    }

    static void Deliveries(int n)
    {
        for (int i = 0; i < n; i++) Data.Quest.addCount(QT.delivery, 0, 0);
    }

    [Fact]
    public void AFreeTrackIsGrantedOnceAndOnlyActiveTracksCountAndAreSaved()
    {
        using var scope = Login();
        var doc = new ServerDataValue();
        doc.quest.pass.Add(new OwnQuestPass { id = 21, cnt = 4, rcv = 1 });   // a track not bought: dropped
        doc.quest.pass.Add(new OwnQuestPass { id = 11, cnt = 2, rcv = 1 });
        // No pass_quest row has the number 404, so this entry must be passed over without an
        // error.
        doc.quest.pass.Add(new OwnQuestPass { id = 404, cnt = 2 });
        Data.Pass.load(doc);
        // A repeated load must not grant the free track's item again: the count of 5001 stays at
        // 1.
        Data.Pass.load(doc);
        Assert.Equal(1, (int)Data.Item.getCount(5001));
        Data.Pass.loadSecond(doc);

        Assert.Equal(new[] { 5002, 5003 }, Data.Pass.deactiveGroup.Keys);
        Assert.Single(Data.Pass.deactiveGroup[5002]);
        Assert.Null(Data.Pass.dataQuest[21].dataCount);
        var free = Data.Pass.dataQuest[11];
        Assert.Equal((2u, true), (free.dataCount!.count, free.received));
        // The step's reward is already received, yet its counter still moves, from the saved 2 to
        // 3.
        Deliveries(1);
        Assert.Equal(3u, free.dataCount.count);

        var saved = new ServerDataValue();
        Data.Pass.saveTest(saved);
        Assert.Equal(new[] { (11, 3u, 1) }, saved.quest.pass.Select(p => (p.id, p.cnt, p.rcv)));
    }

    [Fact]
    public void ABoughtTrackStartsCountingCaughtUpWithTheOtherTracksOfItsPackStepByStep()
    {
        using var scope = Login();
        var doc = new ServerDataValue();
        Data.Pass.load(doc);
        Data.Pass.loadSecond(doc);
        // Item 5002 is not owned yet, so in pack 1 these reach step 11 alone and leave it at 3,
        // the count step 21 later catches up with.
        Deliveries(3);
        var raised = new List<DataPassGroup>();
        Action<DataPassGroup> onActive = raised.Add;
        // The event is static, so the handler is removed in the finally block; left behind, it
        // would also run in later tests.
        GlobalEvent.onActivePassGroup += onActive;
        try
        {
            Data.Item.addCount(5002, 1, true, false);
            Data.Pass.onChangeItemCnt(5002);
            Data.Pass.onChangeItemCnt(5002);                 // once per item
        }
        finally { GlobalEvent.onActivePassGroup -= onActive; }

        Assert.Equal(new[] { 2 }, raised.Select(g => g.config.no));
        Assert.False(Data.Pass.deactiveGroup.ContainsKey(5002));
        // The free track has no second step: that step starts from its own count.
        Assert.Equal((3u, 0u), (Data.Pass.dataQuest[21].dataCount!.count, Data.Pass.dataQuest[22].dataCount!.count));
        Assert.Null(Data.Pass.dataQuest[31].dataCount);      // another pack's track is left alone
        Deliveries(1);
        // Step 22 began at 0, so one delivery makes it 1, while steps 11 and 21 go from 3 to 4
        // together.
        Assert.Equal((4u, 4u, 1u), (Data.Pass.dataQuest[11].dataCount!.count, Data.Pass.dataQuest[21].dataCount!.count, Data.Pass.dataQuest[22].dataCount!.count));
    }

    [Fact]
    public void APeriodResetStartsOverOnlyTheActiveTracksOfThatPeriod()
    {
        using var scope = Login();
        var doc = new ServerDataValue();
        Data.Pass.load(doc);
        // Owned before loadSecond, so the weekly track is active from the start and counts both
        // deliveries below.
        Data.Item.addCount(5003, 1, true, false);
        Data.Pass.loadSecond(doc);
        Deliveries(2);
        // Inactive steps are marked too, so the last assert can tell a step that was skipped from
        // one that was reset.
        foreach (var q in Data.Pass.dataQuest.Values) q.received = true;

        Data.Pass.clearData(Defines.PurchasePeriodType.Week);
        Assert.Equal((2u, true), (Data.Pass.dataQuest[11].dataCount!.count, Data.Pass.dataQuest[11].received));
        Assert.Equal((0u, false), (Data.Pass.dataQuest[31].dataCount!.count, Data.Pass.dataQuest[31].received));
        Data.Pass.clearData(Defines.PurchasePeriodType.Day);
        Assert.Equal((0u, false), (Data.Pass.dataQuest[11].dataCount!.count, Data.Pass.dataQuest[11].received));
        Assert.True(Data.Pass.dataQuest[21].received);       // not bought: untouched
    }
}
