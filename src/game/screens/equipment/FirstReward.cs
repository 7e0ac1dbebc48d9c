using System.Numerics;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.Screens.Equipment;

/// <summary>
/// The one-time first reward of an owned piece of equipment: a small reward cell over the piece's cell, lent by the
/// UI effect layer; a tap claims it. The cell goes back to its pool when claimed and when the piece's cell is let go.
/// </summary>
public sealed class FirstReward
{
    /// <summary>The reward cell's side over a weapon cell; rows with smaller cells ask for a smaller one.</summary>
    public const float Side = 76, SmallSide = 56;
    const float Offset = 6, SmallOffset = 12;
    public const string NodeName = "FirstReward";

    UIRewardItem? cell;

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
        float offset = side < Side ? SmallOffset : Offset;
        n.Size(side, side).Place(Vector2.One, new(offset, offset));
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
    }
}
