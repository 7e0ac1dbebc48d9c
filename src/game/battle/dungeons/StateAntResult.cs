using Tovrin.Game.Screens.DungeonResult;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using CT = Tovrin.Game.Tables.Defines.ContentType;
using LT = Tovrin.Game.Tables.Defines.LeaderBoardType;
using Result = Tovrin.Game.Values.DataDungeonPlay.ResultType;

namespace Tovrin.Game.Battle;

/// <summary>
/// The end of an anthill run: it records the kind's best (rewards, grade or score), and opens the result screen where
/// the kind shows one, else returns to the main stages. A lost run in an area that pays at the clear loses its kept
/// drops and reopens the anthill list.
/// </summary>
public sealed class StateAntResult : DungeonResult
{
    DataDungeon data = null!;
    static DataDungeonPlay play => Data.Dungeon.playData;

    protected override UIScreenDungeonRun display => ui.dungeonAnt;
    protected override DungeonPlayTally tally => play;
    protected override bool isClear => play.result == Result.Clear;

    public override void onEnter()
    {
        if (play.result == Result.None) play.result = Result.Clear;
        GlobalEvent.onTakeDamageMonster -= play.damageToMonster;
        GlobalEvent.onChangeAnt7Step -= stage.onChangeAnt7Step;
        content = Data.Stage.currentContent!;
        data = Data.Dungeon.getDungeonData(content.config.type)!;
        maxStep = Config.getDungeonMaxStep(data.config.no);
        enterResult();
    }

    protected override void onKeptDropsLost()
    {
        DungeonScreens.openAnthill?.Invoke(content.config.type);
        showLossNotice();
    }

    protected override void processClearDungeon()
    {
        if (data.maxClearStep < data.currStep && data.currStep <= maxStep) data.maxClearStep = data.currStep;
    }

    protected override bool route() => content.config.type switch
    {
        CT.dungeon_anthill_01 or CT.dungeon_anthill_03 or CT.dungeon_anthill_06 => processAnt136(),
        CT.dungeon_anthill_02 or CT.dungeon_anthill_04 => processAnt24(),
        CT.dungeon_anthill_05 => processAnt5(),
        CT.dungeon_anthill_07 => processAnt7(),
        _ => false,
    };

    static PopupDungeonAntResult? showResult() => UI.PopupManager.show<PopupDungeonAntResult>();

    /// <summary>Kinds 1, 3 and 6: the run's kill rewards are summed, and the best run is judged by its count of the key item.</summary>
    public bool processAnt136()
    {
        var rows = Config.getRewards(currPack.subAnt?.anthill_reward_pack_no ?? 0);
        if (rows is { Count: > 0 })
        {
            var sums = new Platform.Collections.OrderedMap<int, InfiniteNumber>();
            foreach (var row in rows)
            {
                int kills = play.getKillCount(row.mon_no);
                if (kills <= 0) continue;
                InfiniteNumber amount = (row.reward_amount + (InfiniteNumber)((long)row.reward_increment * data.currStep)) * kills;
                sums[row.reward_item_no] = (sums.TryGetValue(row.reward_item_no, out var s) ? s : 0) + amount;
            }
            if (data.ant1_3MaxItem > 0) keepBestRun(sums);
        }
        if (content.config.type == CT.dungeon_anthill_06 && !isClear) return false;
        var popup = showResult();
        popup?.setDataAnt1(ui.dungeonAnt);
        return popup != null;
    }

    void keepBestRun(Platform.Collections.OrderedMap<int, InfiniteNumber> sums)
    {
        InfiniteNumber best = data.maxReward.Find(r => r.itemNo == data.ant1_3MaxItem)?.count ?? 0;
        InfiniteNumber now = sums.TryGetValue(data.ant1_3MaxItem, out var n) ? n : 0;
        if (best < now)
        {
            data.maxReward.Clear();
            foreach (var (item, sum) in sums)
                if (sum != 0) data.maxReward.Add(new DataReward { itemNo = item, count = sum });
        }
        else if (best == now)
        {
            var before = data.maxReward.ToList();
            foreach (var (item, sum) in sums)
            {
                var entry = before.Find(r => r.itemNo == item);
                if (entry == null) data.maxReward.Add(entry = new DataReward { itemNo = item, count = 0 });
                if (entry.count < sum) entry.count = sum;
            }
        }
    }

    /// <summary>Kinds 2 and 4: the drops of a cleared run.</summary>
    public bool processAnt24()
    {
        if (!isClear) return false;
        var popup = showResult();
        popup?.setDataAnt2(ui.dungeonAnt, play.dropItems);
        return popup != null;
    }

    /// <summary>Kind 5: the clear's time earns a grade; a faster grade than the step's record replaces it and raises the stat.</summary>
    public bool processAnt5()
    {
        if (!isClear) return false;
        float useTime = (currPack.subAnt?.stage_time_limit ?? 0) - ui.dungeonAnt.remainTime;
        var grade = UIScreenDungeonAnt.gradeFor(useTime) ?? Config.getFirstAttRewardAnt5()!;
        bool recorded = !data.clearInfo.TryGetValue(data.currStep, out var old) || grade.req_clear_time < old.req_clear_time;
        if (recorded) data.clearInfo[data.currStep] = grade;
        var popup = showResult();
        popup?.setDataAnt5(ui.dungeonAnt, useTime, grade, play.dropItems);
        if (recorded) Data.Dungeon.refreshStat();
        return popup != null;
    }

    /// <summary>Kind 7: the step reached, the pack's best score and the record marks, the board, the next pack, the challenge ladder.</summary>
    public bool processAnt7()
    {
        if (data.maxClearStep < play.ant7Step) data.maxClearStep = play.ant7Step;
        int pack = data.ant7CurrStagePack;
        var prev = data.ant7GetMaxScore(pack);
        if (prev < play.score)
        {
            Ant7Record.isNewRecordMax = !data.ant7MaxScore.Values.Any(s => s >= play.score);
            data.ant7MaxScore[pack] = play.score;
            Ant7Record.newRecordStagePack = pack;
            Ant7Record.isNewRecord = true;
        }
        else Ant7Record.isNewRecord = Ant7Record.isNewRecordMax = false;
        Data.Rank.sendRankScore(LT.Boss);
        if (play.ant7Step >= (Config.settings?.ant7ClearStep ?? int.MaxValue) && data.ant7MaxClearStagePack < pack)
            data.ant7MaxClearStagePack = pack;
        int area = content.config.getInfoArea(currPack).id;
        foreach (var reward in Data.Dungeon.getChallengeData(area) ?? new())
        {
            if (reward.state != 0 || reward.config.req_score > play.score) continue;
            reward.state = 1;
            ContentNoti.check_ant_challenge(reward);
        }
        var popup = showResult();
        popup?.setDataAnt7(ui.dungeonAnt, play.dropItems);
        return popup != null;
    }
}
