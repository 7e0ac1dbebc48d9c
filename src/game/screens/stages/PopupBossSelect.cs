/*
 * Each opening scans the monster spawn table for area bosses, fills a list cell for each and taps
 * the first. A tap comes back as selectBoss, which moves the highlight, lists the drops and hands
 * the boss to detail.setData; the start button then lets detail make the move. selectedBossMonNo
 * ties these together: onClose has to put it back to -1, or the next opening's first tap on the
 * same boss would be ignored as no change.
 */
using Tovrin.Game.Screens.Stages;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// The area boss choice: every area boss of the main stages, the chosen one's drops, and a jump to the boss's pack
/// at a difficulty where it was reached, with the boss-challenge toggle. Pooled: the cells live on between openings.
/// </summary>
public sealed partial class PopupBossSelect : PopupBase
{
    public Node bossParent = null!, rewardParent = null!;
    public readonly List<PopupBossSelect_ItemBoss> bossItemLst = new();
    public readonly Dictionary<int, PopupBossSelect_ItemBoss> bossItemMap = new();
    public readonly List<UIRewardItem> rewardItemLst = new();
    public PopupBossSelect_Detail detail = null!;
    public List<InfoItem>? globalDropLst;
    public int selectedBossMonNo = -1;
    public ScrollView rewardView = null!;

    public override void onOpen()
    {
        bossItemMap.Clear();
        int n = 0;
        foreach (var (groupNo, rows) in Config.tableInfoMonsterSpawn)
            foreach (var row in rows)
            {
                // A monster may stand in several spawn rows; its first accepted row decides the
                // group number that the cell passes on.
                if (!row.area_boss || row.area_boss_info_disappear || bossItemMap.ContainsKey(row.monsterId)) continue;
                var mon = Config.getInfoMonster(row.monsterId);
                if (mon.info_mon_disappear) continue;
                var cell = Rows.Take(bossItemLst, n++, Rows.Under<PopupBossSelect_ItemBoss>(bossParent, PopupBossSelect_ItemBoss.Template));
                bossItemMap[mon.id] = cell;
                cell.setData(groupNo, mon, selectBoss);
                // A reused cell may still carry the highlight of the last opening.
                cell.setSelected(false);
            }
        Rows.HideFrom(bossItemLst, n);
        if (n > 0) bossItemLst[0].onBtn();
        else
        {
            showDrops(Array.Empty<InfoItem>());
            detail.setEmpty();
        }
        Data.Quest.addCount(Config.QuestType.search_boss, 0, 0);
    }

    public override void onClose()
    {
        selectedBossMonNo = -1;
        PopupTooltip.hide();
        detail.close();
    }

    public void selectBoss(int spawnPackNo, int bossMonNo)
    {
        if (bossMonNo == selectedBossMonNo) return;
        if (bossItemMap.TryGetValue(selectedBossMonNo, out var old)) old.setSelected(false);
        selectedBossMonNo = bossMonNo;
        if (bossItemMap.TryGetValue(bossMonNo, out var cell)) cell.setSelected(true);
        if (bossMonNo >= 1)
        {
            // Built at the first choice and kept for later ones, since it does not depend on the
            // boss.
            globalDropLst ??= Config.getStageDropItems([Defines.ContentType.All, Defines.ContentType.Main])
                .Select(Config.getInfoItem).OrderByDescending(i => i.item_grade_type).ToList();
            var own = new List<InfoItem>();
            var mon = Config.getInfoMonster(bossMonNo);
            if (mon.dropPack >= 1 && Config.getInfoDropPack(mon.dropPack) is { } pack)
            {
                var seen = new HashSet<int>();
                foreach (var drop in Config.getInfoDropItem(pack))
                    if (seen.Add(drop.item_no)) own.Add(Config.getInfoItem(drop.item_no));
            }
            // Each half is sorted on its own: own grades 2 and 5 with shared grades 4 and 1 come
            // out as 5, 2, 4, 1.
            showDrops(own.OrderByDescending(i => i.item_grade_type).Concat(globalDropLst));
        }
        detail.setData(spawnPackNo, bossMonNo);
    }

    void showDrops(IEnumerable<InfoItem> items)
    {
        RewardCells.Fill(rewardItemLst, rewardParent, items, (cell, item) => cell.setItemNo(item.no, 0));
        // Stopped first, so that leftover scroll speed cannot carry the new list away from its
        // start.
        rewardView.StopMovement();
        rewardView.Content.AnchoredPosition = System.Numerics.Vector2.Zero;
    }

    public void onBtnGo()
    {
        if (StoryGate.refuse()) return;
        detail.moveToCurrStagePack();
        close();
    }
}
