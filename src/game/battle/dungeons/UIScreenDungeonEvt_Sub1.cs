using Tovrin.Game.Values;

namespace Tovrin.Game.Battle;

/// <summary>The first type's panel: kept drops as they come, the newest at the top.</summary>
public sealed class UIScreenDungeonEvt_Sub1 : UIScreenDungeonEvt_Sub
{
    public RowList<UIScreenDungeonAnt_Drop> itemLst = null!;
    public readonly Dictionary<int, UIScreenDungeonAnt_Drop> itemMap = new();

    public override void onShow() => DropFeed.reset(itemLst, itemMap);

    public override void onHide() { }

    public override void onStageDropItem(int itemNo, InfiniteNumber itemTotalCnt) => DropFeed.show(itemLst, itemMap, itemNo, itemTotalCnt);
}
