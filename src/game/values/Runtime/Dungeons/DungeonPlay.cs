/*
 * Keeps the running tally of a dungeon run and turns event-dungeon quest counts into pending
 * rewards. Both play classes inherit the tally, add a result, and need init before a run so that
 * nothing carries over from the last one. During the run callers add kills, drops and rewards by
 * number, and a number not yet seen reads as 0. The quest class stands apart: its bound counter
 * calls it on a change, and it pays through RepeatingReward.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.Values;

/// <summary>The tally of a dungeon run in progress: kills, drops and rewards by number.</summary>
public abstract class DungeonPlayTally
{
    public InfiniteNumber score;
    public OrderedMap<int, int> killMonsters = new();
    public OrderedMap<int, InfiniteNumber> dropItems = new();
    public OrderedMap<int, InfiniteNumber> rewardItems = new();
    public OrderedMap<int, InfiniteNumber> rewardBonusItems = new();
    public int idArea;

    /// <summary>
    /// The maps are emptied in place rather than replaced, and idArea is not touched, so an area
    /// chosen before init survives it.
    /// </summary>
    protected void clearTally()
    {
        killMonsters.Clear();
        dropItems.Clear();
        rewardItems.Clear();
        rewardBonusItems.Clear();
        score = 0;
    }

    public void addKillMon(int monNo) => killMonsters[monNo] = getKillCount(monNo) + 1;
    public int getKillCount(int monNo) => killMonsters.TryGetValue(monNo, out int n) ? n : 0;

    public void addDropItem(int itemNo, InfiniteNumber cnt) => add(dropItems, itemNo, cnt);
    public void addRewardItem(int itemNo, InfiniteNumber cnt) => add(rewardItems, itemNo, cnt);
    public void addBonusItem(int itemNo, InfiniteNumber cnt) => add(rewardBonusItems, itemNo, cnt);
    public InfiniteNumber getDropItemCnt(int itemNo) => get(dropItems, itemNo);
    public InfiniteNumber getRewardItemCnt(int itemNo) => get(rewardItems, itemNo);
    public InfiniteNumber getBonusItemCnt(int itemNo) => get(rewardBonusItems, itemNo);

    static void add(OrderedMap<int, InfiniteNumber> map, int itemNo, InfiniteNumber cnt) => map[itemNo] = get(map, itemNo) + cnt;
    static InfiniteNumber get(OrderedMap<int, InfiniteNumber> map, int itemNo) => map.TryGetValue(itemNo, out var c) ? c : 0;
}

public class DataDungeonPlay : DungeonPlayTally
{
    public enum ResultType { None = 0, Clear = 1, PlayerDie = 2, TimeFinish = 3 }

    public ResultType result;
    public int ant7Step = 1;

    public void init()
    {
        result = ResultType.None;
        clearTally();
        ant7Step = 1;
    }

    /// <summary>The seventh anthill's score: damage weighted by the step; a step without a weight row scores nothing.</summary>
    public void damageToMonster(InfiniteNumber dmg)
    {
        // The weight depends on the area and the current step, so 200 damage at weight 3 adds 600.
        // The hook fires even when no row is found and the score stays put.
        var weight = Config.getAnt7ScoreWeight(idArea, ant7Step);
        if (weight != null) score += dmg * weight.score_weight;
        StateHooks.ant7ScoreChanged?.Invoke();
    }
}

public class DataEvtDungeonPlay : DungeonPlayTally
{
    public enum ResultType { None = 0, Clear = 1, PlayerDie = 2, TimeFinish = 3 }

    public ResultType result;

    public void init()
    {
        result = ResultType.None;
        clearTally();
    }
}

/// <summary>A quest of an event dungeon; it pays as the event achievements do.</summary>
public class DataEvtDungeonQuest : DataQuestWrap
{
    public InfoEvtDungeonQuestPack configPack;
    public InfoEvtDungeonQuest config;
    public uint level;
    public uint rewardCnt;

    public DataEvtDungeonQuest(InfoEvtDungeonQuestPack configPack, InfoEvtDungeonQuest config)
    {
        this.configPack = configPack;
        this.config = config;
    }

    public void init() => level = 0;

    public override void onChangeCount(DataQuestCount cData)
    {
        // Collect runs before the base call, so listeners see the count already reduced. With a
        // goal of 10, a repeat count of 3 and nothing taken or pending, a count of 25 leaves 2
        // pending and 5 counted. Collect writes the count field directly, so no second change
        // event is raised.
        bool full = RepeatingReward.Collect(cData, config.achievement_count, config.repeat_count, level, ref rewardCnt);
        base.onChangeCount(cData);
        if (full) ContentNoti.check_quest_evtDungeon_reward(this);
    }
}
