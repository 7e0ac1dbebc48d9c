using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;

namespace Tovrin.Game.Battle;

/// <summary>
/// The kill panel of the first and third kinds: a row per monster of the pack's reward list. Each kill of such a
/// monster pays its reward at once and records it in the run's tally.
/// </summary>
public class UIScreenDungeonAnt_Sub1 : UIScreenDungeonAnt_Sub
{
    public RowList<UIScreenDungeonAnt_Kill> itemLst = null!;
    public readonly Dictionary<int, UIScreenDungeonAnt_Kill> itemMap = new();
    public List<InfoDungeonReward> rewards = new();

    public override void onShow()
    {
        rewards = Config.getRewards(pack.subAnt?.anthill_reward_pack_no ?? 0) ?? new();
        KillRows.show(itemLst, itemMap, rewards, step, visible: true);
    }

    public override void onHide() { }

    public override void onKillMonster(InfoMonster monInfo, int killCnt)
    {
        if (!itemMap.TryGetValue(monInfo.id, out var row)) return;
        row.pay(killCnt, bonus(row, row.rewardCnt), content.config.type, Data.Dungeon.playData);
    }

    /// <summary>A bonus on a kill's reward, recorded apart; none here.</summary>
    protected virtual InfiniteNumber bonus(UIScreenDungeonAnt_Kill row, InfiniteNumber reward) => reward;
}
