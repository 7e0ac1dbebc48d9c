using Tovrin.Game.Values;

namespace Tovrin.Game.Battle;

/// <summary>The first type's panel: kept drops as they come, the newest at the top.</summary>
public sealed class UIScreenDungeonEvt_Sub1 : UIScreenDungeonEvt_Sub
{
    public RowList<UIScreenDungeonAnt_Drop> itemLst = null!;
    public readonly Dictionary<int, UIScreenDungeonAnt_Drop> itemMap = new();

    public override void onShow()
    {
        itemMap.Clear();
        itemLst.reset();
        for (int i = 0; i < itemLst.rows.Count; i++) itemLst.rows[i].Node.SetSiblingIndex(i);
        itemLst.hideRest();
    }

    public override void onHide() { }

    public override void onStageDropItem(int itemNo, InfiniteNumber itemTotalCnt)
    {
        if (itemMap.TryGetValue(itemNo, out var known)) { known.setCount(itemTotalCnt); return; }
        var row = itemLst.next();
        row.Node.SetAsFirstSibling();
        row.setItem(itemNo, itemTotalCnt);
        itemMap[itemNo] = row;
    }
}
