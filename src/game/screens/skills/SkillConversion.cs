using Tovrin.Game.State;
using Tovrin.Game.UI;
using Tovrin.Game.Values;

namespace Tovrin.Game.Screens.Skills;

/// <summary>
/// The exchange of spare books: every listed skill at its last wake step whose last step names a reward gives up
/// all its books for that reward, so many per book. The totals show in the reward popup.
/// </summary>
public static class SkillConversion
{
    /// <summary>The skills that would take part now, in the order of the player's skill list.</summary>
    public static List<DataSkill> candidates()
    {
        var list = new List<DataSkill>();
        foreach (var group in Data.Skill.groupMap.Values)
        {
            var main = group.main;
            if (!main.config.showInPopup) continue;
            var table = SkillStock.wakeTable(main);
            if (main.wakeLevel + 1 < table.Count || table[^1].max_reward_item_no < 1) continue;
            if (Data.Item.getCount(main.config.item_no) > 0) list.Add(main);
        }
        return list;
    }

    public static void convertAll()
    {
        var totals = new Dictionary<int, InfiniteNumber>();
        foreach (var main in candidates())
        {
            var last = SkillStock.wakeTable(main)[^1];
            var n = Data.Item.getCount(main.config.item_no);
            var reward = n * last.max_reward_item_amount;
            Data.Item.addCount(main.config.item_no, -n, true);
            Data.Item.addCount(last.max_reward_item_no, reward, true);
            totals[last.max_reward_item_no] = totals.TryGetValue(last.max_reward_item_no, out var sum) ? sum + reward : reward;
        }
        PopupManager.show<PopupReward>(PopupReward.TemplateName)?.play(totals);
        UiNotice.Show(SkillTexts.Converted);
    }
}
