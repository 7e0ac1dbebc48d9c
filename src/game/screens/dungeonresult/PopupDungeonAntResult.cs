using Tovrin.Game.Battle;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.Screens.DungeonResult;

// TODO(battle): the result screen's layout, fills and buttons.
/// <summary>The anthill run's result: what the run yielded, retry, next step and OK. The back key takes its OK.</summary>
public partial class PopupDungeonAntResult : PopupBase
{
    public override void onOpen() { }
    public override void onClose() { }

    public void setDataAnt1(UIScreenDungeonAnt ui) { }
    public void setDataAnt2(UIScreenDungeonAnt ui, OrderedMap<int, InfiniteNumber> rewardItems) { }
    public void setDataAnt5(UIScreenDungeonAnt ui, float useTime, InfoDungeonAnt5AttReward bestRewardInfo, OrderedMap<int, InfiniteNumber> rewardItems) { }
    public void setDataAnt7(UIScreenDungeonAnt ui, OrderedMap<int, InfiniteNumber> rewardItems) { }

    public void onBtnRetry() { }
    public void onBtnNext() { }
    /// <summary>Back to the anthill hub on the run's kind, and to the main stages.</summary>
    public void onBtnOK() => close();
}
