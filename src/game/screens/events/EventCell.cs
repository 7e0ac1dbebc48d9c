using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;

namespace Tovrin.Game.Screens.Events;

/// <summary>
/// The item cell the event screens draw their drops and rewards in: a kit cell in the item's grade, its picture (a tap
/// opens the item's tooltip) and its amount in unit form, none for one.
/// </summary>
public static class EventCell
{
    public static Node Build(out CellParts cell, out UICurrencyIcon icon, string name = "Cell")
    {
        var root = Kit.ItemCell(out cell, name);
        icon = cell.Icon.Node.Add(new UICurrencyIcon { icon = cell.Icon });
        return root;
    }

    public static void Show(CellParts cell, UICurrencyIcon icon, int itemNo, InfiniteNumber count)
    {
        icon.setItemNo(itemNo, false);
        cell.Count.Text = count > 1 ? UtilString.toUnitStr(count) : "";
        if (icon.info != null && Config.tableItemGrade.TryGetValue(icon.info.item_grade_type, out var grade))
            ItemArt.Grade(cell.Frame, cell.Back, grade);
        Tint(cell, Color.White);
    }

    /// <summary>Greys the cell (a reward already received) or gives it back its colours.</summary>
    public static void Tint(CellParts cell, Color tint)
    {
        cell.Icon.Color = tint;
        cell.Count.Color = tint == Color.White ? UiTheme.Colour(Tovrin.Game.UI.TextStyle.Number) : tint;
        if (tint == Color.White) return;
        cell.Back.Color = tint;
        cell.Frame.Color = tint;
    }
}
