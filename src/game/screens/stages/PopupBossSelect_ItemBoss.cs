/*
 * Keeps one boss and its spawn group for a list cell and passes both to the onSelect callback on a
 * tap. Until setData has run a tap does nothing, and setData may run again with another boss when
 * the cell is reused.
 */
using System.Globalization;
using Tovrin.Game.Screens.Stages;
using Tovrin.Game.Tables;
using Tovrin.Platform;

namespace Tovrin.Game.UI;

/// <summary>One area boss of the list; a tap chooses it.</summary>
public sealed class PopupBossSelect_ItemBoss : Component
{
    public CellParts cell = null!;
    public Action<int, int>? onSelect;
    public int spawnPackNo;
    public InfoMonster? info;

    public static Node Template()
    {
        var c = new PopupBossSelect_ItemBoss();
        var root = Kit.ItemCell(out c.cell, "Boss");
        Kit.Clickable(root, c.onBtn);
        root.Add(c);
        return root;
    }

    public void setData(int spawnPack, InfoMonster mon, Action<int, int> select)
    {
        spawnPackNo = spawnPack;
        info = mon;
        onSelect = select;
        Node.Name = "Boss" + mon.id.ToString(CultureInfo.InvariantCulture);
        refresh();
    }

    public void setSelected(bool select) => cell.Select.Node.SetActive(select);

    public void refresh()
    {
        if (info != null) MonsterFace.show(cell.Icon, cell.Frame, info);
    }

    /// <summary>
    /// Besides taps, the screen's onOpen calls this on the first cell to make the opening choice.
    /// </summary>
    public void onBtn()
    {
        if (info != null) onSelect?.Invoke(spawnPackNo, info.id);
    }
}
