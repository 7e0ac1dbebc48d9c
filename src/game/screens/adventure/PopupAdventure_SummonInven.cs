/*
 * Shows the book of monsters as a grid of cells, found or unknown. show builds the cells once from
 * the appearance data and afterwards only refreshes them, while hide leaves them in place for the
 * next opening. Each cell keeps its monster's data from setData, and refresh decides between the
 * card and the unknown picture by the activate flag.
 */
using System.Globalization;
using System.Numerics;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.UI;

/// <summary>The book of monsters: every monster that summons can find, found ones by their card, the rest unknown.</summary>
public sealed class PopupAdventure_SummonInven : Component
{
    public Node itemParent = null!;
    public readonly List<PopupAdventure_SummonInvenItem> items = new();
    public Label lbSummonState = null!;
    /// <summary>
    /// Kept in step with the node by show and hide; the summon tab reads it to toggle the book.
    /// </summary>
    public bool isShow;

    /// <summary>
    /// Static and worked out from the data on each call, so the summon tab can use it without a
    /// built book.
    /// </summary>
    public static (int found, int all) Counts()
    {
        var all = Data.Monster.getAppearDatas().Values;
        return (all.Count(a => a.activate), all.Count());
    }

    public void show()
    {
        isShow = true;
        // Cells are built on the first opening only; entries added to the data later would not get
        // one while the list is filled.
        if (items.Count == 0)
            foreach (var a in Data.Monster.getAppearDatas().Values)
            {
                var cell = itemParent.AddChild(PopupAdventure_SummonInvenItem.Template()).Require<PopupAdventure_SummonInvenItem>();
                cell.setData(a);
                items.Add(cell);
            }
        var (found, all) = Counts();
        lbSummonState.Text = string.Format(CultureInfo.InvariantCulture, "({0}/{1})", found, all);
        Node.SetActive(true);
        // Done on each opening, because monsters may have been found since the last one.
        foreach (var cell in items) cell.refresh();
    }

    public void hide()
    {
        isShow = false;
        Node.SetActive(false);
    }
}

/// <summary>One monster of the book; a tap on a found one shows what it is.</summary>
public sealed class PopupAdventure_SummonInvenItem : Component
{
    /// <summary>
    /// Filled by Template through Kit.ItemCell, before the component is added to its node.
    /// </summary>
    public CellParts cell = null!;
    public Node imgReserchMon = null!;
    public DataMonsterAppear? data;
    public InfoItem? infoItem;

    public static Node Template()
    {
        var c = new PopupAdventure_SummonInvenItem();
        var n = Kit.ItemCell(out c.cell, "MonCard").Size(Kit.CellSize, Kit.CellSize);
        c.imgReserchMon = Kit.Picture(Tovrin.Game.UI.Art.KitSprites.RedDot, "ResearchMark").Size(26, 26)
            .Place(new(0, 1), new(6, -6), new(0, 1)).Hidden();
        n.AddChild(c.imgReserchMon);
        Kit.Clickable(n, c.onBtn);
        n.Add(c);
        return n;
    }

    public void setData(DataMonsterAppear appear)
    {
        data = appear;
        Node.Name = "MonCard" + appear.config.mon_no.ToString(CultureInfo.InvariantCulture);
        // An invalid item number leaves no item, and refresh then does without a card picture and
        // uses grade 0.
        infoItem = Config.validItem(appear.config.item_no) ? Config.getInfoItem(appear.config.item_no) : null;
    }

    public void refresh()
    {
        if (data == null) return;
        // Item grades start at 1 and frames at 0: grade 4 uses frame 3, and anything outside is
        // held within 0 to 5.
        int grade = infoItem == null ? 0 : Math.Clamp((int)infoItem.item_grade_type - 1, 0, 5);
        var card = infoItem == null ? null : ResManager.ItemImage(infoItem.image);
        if (data.activate)
        {
            Kit.SetIcon(cell, card);
            Kit.SetGrade(cell, grade);
            cell.Icon.Color = Tovrin.Platform.Graphics.Color.White;
            imgReserchMon.SetActive(data.config.use_research_icon);
            return;
        }
        imgReserchMon.SetActive(false);
        // Stays null when no unknown picture is named, or when it can't be loaded.
        var unknown = data.config.ui_unknown_icon_image.Length > 0 ? ResManager.MonImage(data.config.ui_unknown_icon_image) : null;
        Kit.SetIcon(cell, unknown ?? card);
        // The monster's own card standing in for an unknown picture is greyed, so it can't be
        // taken for a found one; a real unknown picture keeps its colors.
        cell.Icon.Color = unknown != null ? Tovrin.Platform.Graphics.Color.White : UiTheme.Greyed;
        // A named unknown frame only switches the cell to the lowest grade; the name itself is not
        // loaded here. Without one the item's grade shows even before the monster is found.
        Kit.SetGrade(cell, data.config.ui_unknown_icon_frame_image.Length > 0 ? 0 : grade);
    }

    public void onBtn()
    {
        // Unfound monsters, and cells without data, ignore the tap, so the tooltip does not give
        // them away.
        if (data is not { activate: true }) return;
        PopupTooltip.show(Node, Config.getInfoMonster(data.config.mon_no));
    }
}
