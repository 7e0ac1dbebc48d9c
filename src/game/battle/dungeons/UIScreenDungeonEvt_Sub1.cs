using Tovrin.Game.Values;

namespace Tovrin.Game.Battle;

/// <summary>The first type's panel: kept drops as they come, the newest at the top.</summary>
public sealed class UIScreenDungeonEvt_Sub1 : UIScreenDungeonEvt_Sub
{
    public DropFeed feed = null!;

    public override void onShow() => feed.reset();

    public override void onHide() { }

    public override void onStageDropItem(int itemNo, InfiniteNumber itemTotalCnt) => feed.show(itemNo, itemTotalCnt);
}
