using System.Numerics;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Equipment;

/// <summary>
/// The one-time first reward of an owned piece of equipment: a small reward cell over the piece's cell, lent by the
/// UI effect layer; a tap claims it. The cell goes back to its pool when claimed and when the piece's cell is let go.
/// It sits in the cell's top right corner, and the cell's corner text (the step) gives it that room meanwhile, so the
/// text shrinks beside it rather than running under it.
/// </summary>
public sealed class FirstReward
{
    /// <summary>The reward cell's side over a weapon cell; rows with smaller cells ask for a smaller one.</summary>
    public const float Side = 64, SmallSide = 52;
    // It stands out of the cell by less than the gap between cells, clear of a neighbour and of the row's texts.
    const float Offset = 4;
    public const string NodeName = "FirstReward";

    UIRewardItem? cell;
    UiRect? corner;
    float room;

    public bool isShown => cell != null && PoolUtil.valid(cell);
    /// <summary>The shown reward cell, for the list's positioning; none while nothing waits.</summary>
    public Node? node => isShown ? cell!.Node : null;

    public void Show(Node parent, int itemNo, InfiniteNumber amount, Action claim, float side = Side)
    {
        if (isShown) return;
        cell = UIEffects.getObj<UIRewardItem>(EquipmentScreenTemplates.FirstRewardCell, parent);
        if (cell == null) return;
        var n = cell.Node;
        n.Name = NodeName;
        n.Size(side, side).Place(Vector2.One, new(Offset, Offset));
        TakeCorner(parent, side - Offset);
        n.SetAsLastSibling();
        cell.setCountAlign(HAlign.Right);
        cell.setItemNo(itemNo, amount);
        cell.setClick(_ => claim());
        cell.showEffect(true);
    }

    public void Release()
    {
        if (isShown) cell!.release();
        cell = null;
        GiveCorner();
    }

    void TakeCorner(Node parent, float width)
    {
        GiveCorner();
        if (parent.Find("LblCorner")?.Get<UiRect>() is not { } rect) return;
        room = width;
        rect.SizeDelta -= new Vector2(room, 0);
        rect.AnchoredPosition -= new Vector2(room / 2, 0);
        corner = rect;
    }

    void GiveCorner()
    {
        if (corner == null) return;
        corner.SizeDelta += new Vector2(room, 0);
        corner.AnchoredPosition += new Vector2(room / 2, 0);
        corner = null;
    }
}
