/*
 * Draws one attached item from the cell parts that Template stores in its fields; setData can be
 * called again to show another reward in the same cell.
 */
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Mail;

/// <summary>One attached item of a mail: its picture on its grade's frame, and its count when more than one.</summary>
public sealed class PopupMailItemReward : Component
{
    public const float Size = 96;
    public Image? bg, grade;
    public Platform.Text.Label count = null!;
    public UICurrencyIcon icon = null!;

    public static Node Template()
    {
        var c = new PopupMailItemReward();
        var root = Kit.ItemCell(out var parts, "Attached").Size(Size, Size);
        c.bg = parts.Back;
        c.grade = parts.Frame;
        c.count = parts.Count;
        c.icon = parts.Icon.Node.Add(new UICurrencyIcon { icon = parts.Icon });
        root.Add(c);
        return root;
    }

    public void setData(int itemNo, InfiniteNumber amount)
    {
        // The item table is read only for a known number, while the count below is set either way.
        if (Config.validItem(itemNo))
        {
            var info = Config.getInfoItem(itemNo);
            icon.setItemNo(itemNo, false);
            if (Config.tableItemGrade.TryGetValue(info.item_grade_type, out var row)) ItemArt.Grade(grade, bg, row);
        }
        // An amount of 1 writes an empty text, which also wipes the count of the cell's former
        // reward.
        count.Text = amount > 1 ? UtilString.toUnitStr(amount) : "";
    }
}
