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
    const float Side = 76, Offset = 6;
    public const string NodeName = "FirstReward";

    UIRewardItem? cell;

    public bool isShown => cell != null && PoolUtil.valid(cell);
    /// <summary>The shown reward cell, for the list's positioning; none while nothing waits.</summary>
    public Node? node => isShown ? cell!.Node : null;

    public void Show(Node parent, int itemNo, InfiniteNumber amount, Action claim)
    {
        if (isShown) return;
        cell = UIEffects.getObj<UIRewardItem>(EquipmentScreenTemplates.FirstRewardCell, parent);
        if (cell == null) return;
        var n = cell.Node;
        n.Name = NodeName;
        n.Size(Side, Side).Place(Vector2.One, new(Offset, Offset));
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
