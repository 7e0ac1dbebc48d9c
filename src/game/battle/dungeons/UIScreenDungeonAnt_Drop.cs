using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Battle;

/// <summary>One item of a drop panel: the item's picture on its grade's frame and the run's total so far.</summary>
public sealed class UIScreenDungeonAnt_Drop : Component
{
    public CellParts cell = null!;
    public int itemNo;

    public void setItem(int itemNo, InfiniteNumber total)
    {
        this.itemNo = itemNo;
        var info = Config.validItem(itemNo) ? Config.getInfoItem(itemNo) : null;
        Kit.SetIcon(cell, info == null || info.image.Length == 0 ? null : ResManager.ItemImage(info.image));
        if (info != null && Config.tableItemGrade.TryGetValue(info.item_grade_type, out var grade)) ItemArt.Grade(cell.Frame, cell.Back, grade);
        setCount(total);
    }

    public void setCount(InfiniteNumber total) => cell.Count.Text = UtilString.toUnitStr(total);
}
