/*
 * Puts one borrowed reward cell into the OK and Cancel question: Template makes the holder,
 * setItem fills it, and onClose gives the cell back.
 */
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.UI;

/// <summary>A question with one item cell in it (what will be used or received).</summary>
public sealed class PopupNoti_OKCancelItem : PopupNoti_OKCancel
{
    const float CellSide = 124;
    public Node itemParent = null!;
    public UIRewardItem? item;

    public override void onClose()
    {
        base.onClose();
        item?.release();
        // Cleared so that a later setItem or close does not release the same cell twice.
        item = null;
    }

    public void setItem(int itemNo, InfiniteNumber amount)
    {
        // A second call swaps the cell instead of adding another beside it.
        item?.release();
        item = UIEffects.getObj<UIRewardItem>(UIRewardItem.TemplateName, itemParent);
        if (item == null) return;
        item.setSize(CellSide, CellSide);
        item.setItemNo(itemNo, amount);
    }

    internal static new Node Template()
    {
        var p = new PopupNoti_OKCancelItem();
        var holder = Kit.Box("Item").Height(CellSide + 16);
        p.itemParent = holder;
        return Template(p, nameof(PopupNoti_OKCancelItem), holder);
    }
}
