/*
 * Shows one hero row and pays its reward. setData binds the row and its titles, and refresh
 * derives the progress line and reward state from the row. The claim tests the row itself instead
 * of using a button checker.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Screens.Achievement;

/// <summary>A hero achievement, fed by last week's ranks: claimed once a week; the rule itself re-checks the row.</summary>
public sealed class PopupAchivement_heroItem : AchieveCell
{
    public DataAchieveHero? data;

    public static Node Template() => Build(new PopupAchivement_heroItem());

    public override int sortKey => data?.config.no ?? 0;

    public void setData(DataAchieveHero row, Action callback)
    {
        bind(row, row.config.reward_item_no, callback);
        data = row;
        lbTitle.Text = Strings.get(row.config.hero_category_text_no);
        lbTitleSub.Text = Strings.get(row.config.achievements_name_text_no);
        showReward(row.config.reward_item_no, row.config.reward_item_amount);
        refresh();
        contentNoti.setData(ContentNotiType.quest_hero_reward, row.config.no, 0);
    }

    /// <summary>
    /// A negative goal is never reached; the sign is tested first because -1 cast to uint would
    /// become 4294967295. A goal of 0 is reached at once.
    /// </summary>
    bool reached => data != null && data.config.achievement_count >= 0 && countOf(data) >= (uint)data.config.achievement_count;

    public override void refresh()
    {
        if (data == null) return;
        // The titles name the goal only; the line under them says how far this week's count has come.
        uint goal = (uint)Math.Max(0, data.config.achievement_count);
        lbProgress.Node.SetActive(!data.received);
        // The count is capped at the goal, so 7 of 5 reads as 5 of 5.
        lbProgress.Text = Strings.Format(AchieveTexts.Progress, UtilString.toUnitStr(Math.Min(countOf(data), goal)), UtilString.toUnitStr(goal));
        showState(data.received ? RewardState.Received : reached ? RewardState.Active : RewardState.None);
    }

    public override void onBtnReceive()
    {
        var row = data;
        if (row == null || row.received || !reached) return;
        // Marked before the reward is paid, so another call for this row stops at the check above.
        row.received = true;
        ItemProcess.process([new DataItemReward(row.config.reward_item_no, row.config.reward_item_amount)], true);
        ContentNoti.check_quest_hero_reward(row);
        claimed();
    }
}
