using Tovrin.Game.Screens.Shop;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>A category tab of the shop: its category and the red dot of the category's goods.</summary>
public sealed class PopupShop_ItemCategory : Component
{
    public int cat;
    public TabBar tabs = null!;
    public int index;
    public UIContentNoti contentNoti = null!;

    /// <summary>Makes the tab at <paramref name="tabIndex"/> of the bar the tab of a category.</summary>
    public static PopupShop_ItemCategory attach(TabBar bar, int tabIndex)
    {
        var node = bar.Tab(tabIndex).Node;
        var badge = Kit.NoticeBadge(node.FindDeep("RedDot")!);
        var cell = node.Add(new PopupShop_ItemCategory { tabs = bar, index = tabIndex });
        cell.contentNoti = badge;
        return cell;
    }

    public void setData(Defines.ShopCategory category)
    {
        cat = (int)category;
        Node.Name = "Cat" + cat.ToString(System.Globalization.CultureInfo.InvariantCulture);
        contentNoti.setData(ContentNotiType.shop_goods, cat, 0);
    }

    public void setSelect(bool on)
    {
        if (on) tabs.Select(index, notify: false);
    }

    /// <summary>The tab's name as the player reads it.</summary>
    public static string caption(Defines.ShopCategory category) => ShopLabels.category(category);
}
