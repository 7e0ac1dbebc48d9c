using Tovrin.Game.Values;

namespace Tovrin.Game.Battle;

/// <summary>The fourth kind's drop panel: items appear as they drop, the newest at the top.</summary>
public sealed class UIScreenDungeonAnt_Sub4 : UIScreenDungeonAnt_Sub
{
    public DropFeed feed = null!;

    public override void onShow() => feed.reset();

    public override void onHide() { }

    public override void onStageDropItem(int itemNo, InfiniteNumber itemTotalCnt) => feed.show(itemNo, itemTotalCnt);
}
