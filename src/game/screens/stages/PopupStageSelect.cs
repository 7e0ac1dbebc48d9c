using Tovrin.Game.Screens.Stages;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// The stage choice: moves the main-stage run to a difficulty and stage pack already reached, and previews the
/// monsters of the pack's area and stages with the items they drop. Items of monsters that cannot appear yet are
/// dimmed, sorted last and say so in their tooltip. Pooled: the cells live on between openings.
/// </summary>
public sealed partial class PopupStageSelect : PopupBase
{
    public Node monParent = null!, rewardParent = null!;
    public readonly List<PopupStageSelect_ItemMon> monItemLst = new();
    public readonly List<UIRewardItem> rewardItemLst = new();
    public PopupStageSelectDetail detail = null!;
    public readonly List<InfoMonster> monLst = new();
    public readonly List<InfoItem> itemLst = new();
    public readonly HashSet<int> shownItemNoLst = new();
    public ScrollView monView = null!, rewardView = null!;

    public override void onOpen() => detail.show(onSelectStagePack);

    public override void onClose()
    {
        PopupTooltip.hide();
        detail.close();
    }

    public void onSelectStagePack(int difficult, InfoStagePack stagePack)
    {
        calcInfoList(stagePack);
        Rows.Show(monItemLst, monLst.Where(m => !m.info_mon_disappear), Rows.Under<PopupStageSelect_ItemMon>(monParent, PopupStageSelect_ItemMon.Template),
            (cell, mon) => cell.setData(mon));

        var dim = DeactiveColor;
        RewardCells.Fill(rewardItemLst, rewardParent, itemLst, (cell, item) =>
        {
            cell.onShowTooltip = onBtnItemForTooltip;
            // A cell dimmed for another pack gets its grade colours back from a full refresh.
            cell.itemNo = 0;
            cell.showDim(false);
            cell.setItemNo(item.no, 0);
            cell.icon.onShowTooltip = onBtnItemForTooltip;
            if (!shownItemNoLst.Contains(item.no)) cell.setColor(dim);
        });
        monView.StopMovement();
        monView.Content.AnchoredPosition = System.Numerics.Vector2.Zero;
        rewardView.StopMovement();
        rewardView.Content.AnchoredPosition = System.Numerics.Vector2.Zero;
    }

    static Color DeactiveColor =>
        Config.settings?.ItemDeactiveColor is { a: > 0 } c ? new Color(c.r, c.g, c.b, c.a) : UiTheme.Greyed;

    public void calcInfoList(InfoStagePack stagePack)
    {
        monLst.Clear();
        itemLst.Clear();
        shownItemNoLst.Clear();
        var content = Data.Stage.getMainContent();
        if (content == null) return;
        var area = content.config.getInfoArea(stagePack);
        var groups = new List<int>
        {
            area.common_mon_group_pack_no, area.rare_mon_group_pack_no, area.unique_mon_group_pack_no, area.area_boss_mon_group_pack_no,
        };
        foreach (var stage in content.config.getInfoStage(stagePack)) groups.Add(stage.mon_group_pack_no);

        var seenMon = new HashSet<int>();
        foreach (int group in groups)
        {
            // A group number of 0 means none; a number without spawn rows is skipped.
            if (group < 1 || !Config.tableInfoMonsterSpawn.TryGetValue(group, out var rows)) continue;
            foreach (var row in rows)
                if (seenMon.Add(row.monsterId)) monLst.Add(Config.getInfoMonster(row.monsterId));
        }

        var seenItem = new HashSet<int>();
        foreach (var mon in monLst)
        {
            if (mon.dropPack < 1) continue;
            var pack = Config.getInfoDropPack(mon.dropPack);
            if (pack == null) continue;
            bool appears = Data.Monster.isAppear(mon.id);
            foreach (var drop in Config.getInfoDropItem(pack))
            {
                if (seenItem.Add(drop.item_no)) itemLst.Add(Config.getInfoItem(drop.item_no));
                if (appears) shownItemNoLst.Add(drop.item_no);
            }
        }

        // Stable sorts: ties keep the order of the groups and drop packs.
        var mons = monLst.OrderByDescending(m => m.category).ThenByDescending(m => m.grade).ToList();
        monLst.Clear();
        monLst.AddRange(mons);
        var items = itemLst.OrderBy(i => shownItemNoLst.Contains(i.no) ? 0 : 1)
            .ThenByDescending(i => i.item_type).ThenByDescending(i => i.item_grade_type).ToList();
        itemLst.Clear();
        itemLst.AddRange(items);
    }

    public void onBtnItemForTooltip(UICurrencyIcon icon)
    {
        if (icon.info == null) return;
        PopupTooltip.show(Node, icon.info, shownItemNoLst.Contains(icon.itemNo) ? 0 : StageTexts.FirstFind);
    }

    public void onBtnOk()
    {
        if (StoryGate.refuse()) return;
        detail.moveToCurrStagePack();
        close();
    }
}
