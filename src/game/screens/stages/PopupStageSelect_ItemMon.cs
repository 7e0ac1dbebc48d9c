/*
 * Shows one monster's face in a pooled cell: setData stores the monster, names the node after its
 * id and redraws, so the same cell can serve another pack later.
 */
using System.Globalization;
using Tovrin.Game.Screens.Stages;
using Tovrin.Game.Tables;
using Tovrin.Platform;

namespace Tovrin.Game.UI;

/// <summary>A monster of the previewed pack; a tap on one already met toggles its tooltip.</summary>
public sealed class PopupStageSelect_ItemMon : Component
{
    public CellParts cell = null!;
    public InfoMonster? info;

    public static Node Template()
    {
        var c = new PopupStageSelect_ItemMon();
        var root = Kit.ItemCell(out c.cell, "Mon");
        Kit.Clickable(root, c.onBtn);
        root.Add(c);
        return root;
    }

    public void setData(InfoMonster mon)
    {
        info = mon;
        Node.Name = "Mon" + mon.id.ToString(CultureInfo.InvariantCulture);
        refresh();
    }

    public void refresh()
    {
        if (info != null) MonsterFace.show(cell.Icon, cell.Frame, info);
    }

    /// <summary>
    /// An unmet monster gives no response, so its tooltip cannot reveal it early.
    /// </summary>
    public void onBtn()
    {
        if (info != null && MonsterFace.met(info)) PopupTooltip.show(Node, info);
    }
}
