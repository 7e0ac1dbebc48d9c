/*
 * Shows one item of a package as a row with its framed icon, name and amount. Template builds the
 * row and stores the cell's parts in the component, and the package view then calls setData for
 * each of the pack's goods. Everything but the amount is looked up from the item number in the
 * Config tables.
 */
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>One line of the package view's contents: the item in its grade's frame and "name (amount)".</summary>
public sealed class PopupShop_ViewPackageItem : Component
{
    const float RowHeight = 112, CellSize = 92;

    public Label lbItem = null!;
    public Image bg = null!, grade = null!, icon = null!;

    public void setData(InfoShopGoods goods) => setData(goods.item_no, goods.item_amount);

    public void setData(int itemNo, InfiniteNumber amount)
    {
        Node.Name = "Content" + itemNo.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Leaves before getInfoItem, so a number without a valid item gives a row with no text and
        // no icon.
        if (!Config.validItem(itemNo)) { lbItem.Text = ""; icon.Enabled = false; return; }
        var info = Config.getInfoItem(itemNo);
        if (Config.tableItemGrade.TryGetValue(info.item_grade_type, out var row)) ItemArt.Grade(grade, bg, row);
        icon.Sprite = ResManager.ItemImage(info.image);
        // An item whose picture is not found keeps its text and shows no icon.
        icon.Enabled = icon.Sprite != null;
        lbItem.Text = $"{Strings.get(info.name_text_no)} ({UtilString.toUnitStr(amount)})";
    }

    public static Node Template()
    {
        var c = new PopupShop_ViewPackageItem();
        var cell = Kit.ItemCell(out var parts, "Item").Size(CellSize, CellSize);
        c.bg = parts.Back;
        c.grade = parts.Frame;
        c.icon = parts.Icon;
        var root = Kit.Strip(Kit.Row(Kit.Gap,
            cell,
            Kit.Text(out c.lbItem, "", TextStyle.Body, HAlign.Left, "LblItem").Grow())).Named("Content").Height(RowHeight);
        root.Add(c);
        return root;
    }
}
