using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Collections;
using Result = Tovrin.Game.Values.DataEvtDungeonPlay.ResultType;

namespace Tovrin.Game.Battle;

/// <summary>
/// The end of an event run: a clear records the step (its first clear noted), and the dungeon's type picks its result;
/// the third type draws the step's clear rewards, and its first-clear rewards once. A lost run opens the dungeon's
/// detail screen and returns to the main stages.
/// </summary>
public sealed class StateEvtResult : DungeonResult
{
    public const float RollScale = 10000;
    public DataEvtDungeon data = null!;
    public bool firstClear;
    static DataEvtDungeonPlay play => Data.EventDungeon.playData;

    protected override UIScreenDungeonRun display => ui.dungeonEvt;
    protected override DungeonPlayTally tally => play;
    protected override bool isClear => play.result == Result.Clear;

    public override void onEnter()
    {
        if (play.result == Result.None) play.result = Result.Clear;
        content = Data.Stage.currentContent!;
        data = Data.EventDungeon.getDungeonData(content.config.type)!;
        maxStep = Config.getEvtDungeonMaxStep(data.config.no);
        firstClear = false;
        enterResult();
    }

    // Kept drops of a lost event run go without a word; the detail screen and the notice follow in the routing.
    protected override void onKeptDropsLost() { }

    protected override void processClearDungeon()
    {
        if (data.maxClearStep < data.currStep && data.currStep <= maxStep)
        {
            firstClear = true;
            data.maxClearStep = data.currStep;
        }
    }

    protected override bool route()
    {
        int type = data.config.dungeon_type;
        if (type is < 1 or > 3) return false;
        if (!isClear)
        {
            DungeonScreens.openEventDetail?.Invoke(data.config);
            showLossNotice();
            return false;
        }
        if (type != 3) return open(new EventRunResult(type, ui.dungeonEvt, null, null, play.dropItems));
        var row = Config.getEvtDungeonReward3(currPack.subAnt?.event_dungeon_type3_reward_pack ?? 0, data.currStep);
        var rewards = new OrderedMap<int, InfiniteNumber>();
        var first = new OrderedMap<int, InfiniteNumber>();
        if (row != null)
        {
            roll(row.event_dungeon_drop_pack_no, rewards);
            if (firstClear) roll(row.event_dungeon_first_drop_pack_no, first);
        }
        return open(new EventRunResult(type, ui.dungeonEvt, rewards, first, play.dropItems));
    }

    static bool open(EventRunResult result) => DungeonScreens.openEventResult?.Invoke(result) ?? false;

    /// <summary>Each row of the pack drops on its own roll, straight into the items.</summary>
    static void roll(int dropPackNo, OrderedMap<int, InfiniteNumber> sums)
    {
        if (!Config.tableEvtDungeonDrop3FromPack.TryGetValue(dropPackNo, out var drops)) return;
        foreach (var drop in drops)
        {
            if (Rand.Range(0, (int)RollScale) >= drop.ratio) continue;
            Data.Item.addCount(drop.item_no, drop.amount, true, false);
            sums[drop.item_no] = (sums.TryGetValue(drop.item_no, out var s) ? s : 0) + drop.amount;
        }
    }
}
