/*
 * Builds an ingredient cell and fills it from an item number and an amount. The cell remembers the
 * number it last took, so that a repeated call only rewrites the amount.
 */
using System.Globalization;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>One ingredient a food may ask for: its picture in its grade's frame and the amount.</summary>
public sealed class PopupFoodExplainItem : Component
{
    public Image? bg, grade;
    public Label count = null!;
    public UICurrencyIcon icon = null!;
    public InfoItem? info;
    public int itemNo;
    CellParts parts = null!;

    public static Node Template()
    {
        var c = new PopupFoodExplainItem();
        var n = Kit.ItemCell(out c.parts, "Ingredient").Size(Kit.CellSize, Kit.CellSize);
        c.icon = c.parts.Icon.Node.Add(new UICurrencyIcon { icon = c.parts.Icon });
        n.AddChild(Kit.Caption(out c.count, "", TextStyle.Small, 6, HAlign.Right).Named("LblCount"));
        c.count.VAlign = VAlign.Bottom;
        n.Add(c);
        return n;
    }

    /// <summary>
    /// The amount is written before the early return, because two recipes may ask for the same item
    /// in different amounts. Item 0 means no item and leaves the picture as it is.
    /// </summary>
    public void setData(int no, int itemCount, bool useSubImage)
    {
        count.Text = UtilString.toUnitStr(itemCount);
        if (no == 0 || no == itemNo) return;
        itemNo = no;
        if (!Config.validItem(no)) return;
        info = Config.getInfoItem(no);
        Node.Name = "Ingredient" + no.ToString(CultureInfo.InvariantCulture);
        icon.setItemNo(no, useSubImage);
        // Grades count from 1 and frames from 0: grade 1 takes frame 0, grade 6 takes frame 5, and
        // values outside that range take the nearest end.
        Kit.SetGrade(parts, Math.Clamp((int)info.item_grade_type - 1, 0, 5));
    }
}
