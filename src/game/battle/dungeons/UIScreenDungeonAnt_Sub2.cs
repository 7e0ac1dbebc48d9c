/*
 * Shows one row per item the dungeon can drop and keeps its total current. onShow refills the
 * reused rows and itemMap together, and onStageDropItem finds its row through that map.
 */
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;

namespace Tovrin.Game.Battle;

/// <summary>The second kind's drop panel: the dungeon's drop list from the start at 0, counting up as drops are kept.</summary>
public sealed class UIScreenDungeonAnt_Sub2 : UIScreenDungeonAnt_Sub
{
    public RowList<UIScreenDungeonAnt_Drop> itemLst = null!;
    public readonly Dictionary<int, UIScreenDungeonAnt_Drop> itemMap = new();

    public override void onShow()
    {
        itemMap.Clear();
        itemLst.reset();
        foreach (var drop in Config.getDungeonDrops(data.config.no) ?? new())
        {
            // An item listed twice keeps its first row, since the map could update only one of
            // them.
            if (itemMap.ContainsKey(drop.item_no)) continue;
            var row = itemLst.next();
            row.setItem(drop.item_no, 0);
            itemMap[drop.item_no] = row;
        }
        itemLst.hideRest();
    }

    public override void onHide() { }

    public override void onStageDropItem(int itemNo, InfiniteNumber itemTotalCnt)
    {
        // The total replaces the shown count rather than adding to it; unlisted items are ignored.
        if (itemMap.TryGetValue(itemNo, out var row)) row.setCount(itemTotalCnt);
    }
}
