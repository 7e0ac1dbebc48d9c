using Tovrin.Game.State;
using Tovrin.Platform;

namespace Tovrin.Game.UI;

// A material's cell is the kit's item cell with its count and a red dot.
public partial class PopupInventoryItem
{
    public static Node Template() => Build(new PopupInventoryItem());

    /// <summary>The cell's tree around <paramref name="cell"/> (the bag's cells build theirs on it).</summary>
    protected static Node Build(PopupInventoryItem cell)
    {
        var root = Kit.ItemCell(out var parts, "InventoryItem");
        cell.bg = parts.Back;
        cell.grade = parts.Frame;
        cell.lbRemainCnt = parts.Count;
        cell.icon = parts.Icon.Node.Add(new UICurrencyIcon { icon = parts.Icon });
        cell.contentNoti = Kit.NoticeDot(root);
        root.Add(cell);
        return root;
    }
}
