/*
 * Shows the expandable groups of one bag type and lets the arrows step to the next type. Opening
 * does no work, so the caller has to follow it with setData, which both arrows also use. Rows are
 * kept in itemLst and reused; those not needed are closed and hidden, and onClose makes all of
 * them stop listening for item counts.
 */
using Tovrin.Game.Screens.Bag;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// The expansion of one bag: a row per group that can grow, each raised a step for the materials it shows. The arrows
/// go round the three bags.
/// </summary>
public sealed partial class PopupBagExpand : PopupBase
{
    static readonly int[] Order = [(int)Defines.BagType.Delivery, (int)Defines.BagType.Food, (int)Defines.BagType.Talia];

    public Node itemParent = null!;
    public readonly List<PopupBagExpandItem> itemLst = new();
    public readonly List<(int bType, string spIcon)> iconInfo =
        [((int)Defines.BagType.Delivery, BagArt.Delivery), ((int)Defines.BagType.Food, BagArt.Food), ((int)Defines.BagType.Talia, BagArt.Talia)];
    public Image icon = null!;
    public Label lbBagName = null!;
    public int bType;

    public override void onOpen() { }

    public void setData(int type)
    {
        bType = type;
        int used = 0;
        // A bag that is not found leaves used at 0, so the loop below closes and hides every row.
        if (Data.Item.findBag((Defines.BagType)type) is { } groups)
            foreach (var state in groups.Values)
            {
                if (!state.config.use_expand) continue;
                if (used >= itemLst.Count) itemLst.Add(itemParent.AddChild(PopupBagExpandItem.Template()).Require<PopupBagExpandItem>());
                var row = itemLst[used++];
                row.Node.SetActive(true);
                row.setData(state, type);
            }
        for (int i = used; i < itemLst.Count; i++)
        {
            // Hiding alone would leave the row registered for count changes, so it is closed
            // first.
            itemLst[i].onClose();
            itemLst[i].Node.SetActive(false);
        }
        foreach (var (t, key) in iconInfo)
            if (t == type) Kit.SetSprite(icon, key);
        lbBagName.Text = BagLabels.BagName(type);
    }

    /// <summary>
    /// Length is added before the remainder because C# keeps a negative sign. From Delivery, index
    /// 0, (0 + 3 - 1) % 3 gives 2, which is Talia; without it the index would be -1 and throw.
    /// </summary>
    public void onBtnLeft() => setData(Order[(Array.IndexOf(Order, bType) + Order.Length - 1) % Order.Length]);

    public void onBtnRight() => setData(Order[(Array.IndexOf(Order, bType) + 1) % Order.Length]);

    public override void onClose()
    {
        foreach (var row in itemLst) row.onClose();
    }
}
