using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Battle;

/// <summary>The fourth kind's drop panel: items appear as they drop, the newest at the top.</summary>
public sealed class UIScreenDungeonAnt_Sub4 : UIScreenDungeonAnt_Sub
{
    public RowList<UIScreenDungeonAnt_Drop> itemLst = null!;
    public readonly Dictionary<int, UIScreenDungeonAnt_Drop> itemMap = new();
    /// <summary>Says the panel is empty until the first drop comes.</summary>
    public Node? emptyHint;

    public override void onShow() => DropFeed.reset(itemLst, itemMap, emptyHint);

    public override void onHide() { }

    public override void onStageDropItem(int itemNo, InfiniteNumber itemTotalCnt) => DropFeed.show(itemLst, itemMap, emptyHint, itemNo, itemTotalCnt);
}
