using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;

namespace Tovrin.Game.Battle;

/// <summary>
/// The second type's panel: it holds each rewarded monster's reward and kills, unseen, and pays each kill of such a
/// monster at once into the items and the run's tally.
/// </summary>
public sealed class UIScreenDungeonEvt_Sub2 : UIScreenDungeonEvt_Sub
{
    public RowList<UIScreenDungeonAnt_Kill> itemLst = null!;
    public readonly Dictionary<int, UIScreenDungeonAnt_Kill> itemMap = new();
    public List<InfoEvtDungeonReward> rewards = new();

    public override void onShow()
    {
        rewards = Config.getEvtRewards(pack.subAnt?.anthill_reward_pack_no ?? 0) ?? new();
        KillRows.show(itemLst, itemMap, rewards, step, visible: false);
    }

    public override void onHide() { }

    public override void onKillMonster(InfoMonster monInfo, int killCnt)
    {
        if (!itemMap.TryGetValue(monInfo.id, out var row)) return;
        row.pay(killCnt, row.rewardCnt, content.config.type, Data.EventDungeon.playData);
    }
}
