using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// The materials of one bag (food ingredients or delivery goods) with their counts, the full ones marked, and the way
/// to the bag's expansion. Pooled: its cells are made once per place and serve both bags.
/// </summary>
public sealed partial class PopupInventory : PopupBase
{
    public Node itemParent = null!;
    public readonly List<PopupInventoryItem> items = new();
    public Image icon = null!;
    public UIContentNoti contentNoti = null!;
    public Defines.BagType bType;

    public override void onOpen() { }

    public void setData(Defines.BagType type)
    {
        bType = type;
        var numbers = ItemsOf(type);
        for (int i = 0; i < numbers.Count; i++)
        {
            PopupInventoryItem cell;
            if (i < items.Count) cell = items[i];
            else
            {
                cell = itemParent.AddChild(PopupInventoryItem.Template()).Require<PopupInventoryItem>();
                items.Add(cell);
            }
            cell.Node.SetActive(true);
            cell.setData((int)type, numbers[i]);
            cell.open();
        }
        for (int i = numbers.Count; i < items.Count; i++)
        {
            items[i].close();
            items[i].Node.SetActive(false);
        }
        // The bag's picture is its first material's.
        var first = numbers.Count > 0 ? Config.getInfoItem(numbers[0]) : null;
        icon.Sprite = first != null ? ResManager.ItemImage(first.image) : null;
        icon.Enabled = icon.Sprite != null;
        contentNoti.setData(ContentNotiType.inven_extand, (int)type, 0);
    }

    /// <summary>The materials a bag lists, in table order; none for a bag without materials.</summary>
    public static List<int> ItemsOf(Defines.BagType type) => type switch
    {
        Defines.BagType.Food => [.. Config.tableInfoFoodMaterial.Values.Select(r => r.food_material_item_no)],
        Defines.BagType.Delivery => [.. Config.tableInfoDeliveryList.Values.Select(r => r.delivery_item_no)],
        _ => [],
    };

    public void onBtnBag() => PopupManager.show<PopupBagExpand>()?.setData((int)bType);

    public override void onClose()
    {
        ContentNoti.forceOff(ContentNotiType.inven_add, (int)bType, 0);
        foreach (var cell in items) cell.close();
    }
}
