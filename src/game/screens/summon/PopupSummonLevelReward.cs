using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using static Tovrin.Game.Tables.Defines;

namespace Tovrin.Game.Screens.Summon;

/// <summary>
/// The summon level rewards of a category: one per level, claimed once the level is reached, and below them the
/// repeat reward earned with experience beyond the last level. A category that keeps no level shows level 0 without a
/// gauge; one without rewards shows none; one without a repeat reward hides its view.
/// </summary>
public sealed partial class PopupSummonLevelReward : PopupBase
{
    public Node itemParent = null!;
    public readonly Stack<PopupSummonLevelReward_Item> itemQ = new();
    public readonly List<PopupSummonLevelReward_Item> itemLst = new();
    public PopupSummonLevelReward_ItemLast itemLast = null!;
    public Label lbTitle = null!, lbEmpty = null!;
    public SummonCategoryBar bar = null!;
    public Gauge imgGauge = null!;
    public Node gaugeRow = null!;
    public SummonCategory cat;
    public int currentLevel = -1;

    public override void onOpen() => bar.Open();

    public void show(SummonCategory category, int level)
    {
        if (category == cat && level == currentLevel) return;
        cat = category;
        currentLevel = level;
        bar.Select(category);
        lbTitle.Text = SummonLabels.TitleWithLevel(category, level);
        var lv = Data.Summon.getLevelData(category);
        gaugeRow.SetActive(lv != null);
        if (lv != null)
        {
            var row = Config.getSummonExp(category, lv.level);
            int progress = Math.Max(0, lv.exp - row.currentStackExp);
            imgGauge.Count(progress, row.reqExp);
        }
        foreach (var cell in itemLst) putItem(cell);
        itemLst.Clear();
        var rewards = Data.Summon.getLevelRewards(category) ?? [];
        for (int i = 0; i < rewards.Count; i++)
        {
            var cell = getItem();
            // A spare cell keeps its old place among its siblings: each goes to its place in the list.
            cell.Node.SetSiblingIndex(i);
            cell.setData(rewards[i]);
            itemLst.Add(cell);
        }
        lbEmpty.Node.SetActive(rewards.Count == 0);
        var last = Data.Summon.getLevelRewardLast(category);
        itemLast.Node.SetActive(last != null);
        if (last != null) itemLast.setData(last);
    }

    public PopupSummonLevelReward_Item getItem()
    {
        var cell = itemQ.TryPop(out var spare) ? spare : itemParent.AddChild(PopupSummonLevelReward_Item.Template()).Require<PopupSummonLevelReward_Item>();
        cell.Node.SetActive(true);
        return cell;
    }

    public void putItem(PopupSummonLevelReward_Item cell)
    {
        cell.close();
        cell.Node.SetActive(false);
        itemQ.Push(cell);
    }

    public void onBtnCategory(SummonCategory category)
    {
        if (category != cat) show(category, Data.Summon.getLevelData(category)?.level ?? 0);
    }

    public override void onClose()
    {
        foreach (var cell in itemLst) putItem(cell);
        itemLst.Clear();
        itemLast.close();
        cat = SummonCategory.None;
        currentLevel = -1;
        bar.Close();
    }
}
