/*
 * Shows one daily row and pays its reward. setData binds the row and calls refresh, which derives
 * the reward state, the shown count and the button checker's state from the row. A tap goes
 * through onBtnReceive, which asks the checker first, then marks the row received, pays, updates
 * the red dot and calls claimed.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Screens.Achievement;

/// <summary>A daily achievement: its count against its goal, claimed once a game day; a claim counts as a daily clear.</summary>
public sealed class PopupAchivement_dailyItem : AchieveCell
{
    public readonly ButtonActonChecker BtnReceiveActionChecker = new(TapInterval);
    public DataAchieveDaily? data;
    string titleFormatStr = "";

    public static Node Template() => Build(new PopupAchivement_dailyItem());

    public override int sortKey => data?.config.no ?? 0;

    public void setData(DataAchieveDaily row, Action callback)
    {
        bind(row, row.config.reward_item_no, callback);
        data = row;
        // Only the name is looked up here; the placeholders stay in the string for refresh to fill
        // with count and goal.
        titleFormatStr = Strings.get(row.config.achievements_name_text_no) + "({0}/{1})";
        lbTitleSub.Text = "";
        showReward(row.config.reward_item_no, row.config.reward_item_amount);
        refresh();
        contentNoti.setData(ContentNotiType.quest_daily_reward, row.config.no, 0);
    }

    public override void refresh()
    {
        if (data == null) return;
        // The shown count stops at the goal: with a goal of 5, a count of 3 gives (3/5), a count
        // of 7 gives (5/5), and a received row gives (5/5) whatever its count.
        uint goal = data.config.achievement_count, shown;
        if (data.received)
        {
            showState(RewardState.Received);
            BtnReceiveActionChecker.SetReceiveActionState(ButtonActionState.None);
            shown = goal;
        }
        else if (countOf(data) < goal)
        {
            showState(RewardState.None);
            BtnReceiveActionChecker.SetReceiveActionState(ButtonActionState.None);
            shown = countOf(data);
        }
        else
        {
            showState(RewardState.Active);
            BtnReceiveActionChecker.TryInitReceiveActionStateWait();
            shown = goal;
        }
        lbTitle.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, titleFormatStr, shown, goal);
    }

    public override void onBtnReceive()
    {
        if (data == null || !BtnReceiveActionChecker.CanButtonClickAction(DeviceClock.LocalNow)) return;
        BtnReceiveActionChecker.SetReceiveActionState(ButtonActionState.ActionStart);
        // Held locally, so the whole claim works on one row even if the cell is bound to another
        // meanwhile.
        var row = data;
        // A clear-all row counts under its own type, so claiming it does not add to the daily
        // clears.
        Data.Quest.addCount(row.config.quest_type == Config.QuestType.achievements_daily_clear_all
            ? Config.QuestType.achievements_daily_clear_all : Config.QuestType.achievements_daily_clear, 0, 0);
        row.received = true;
        ItemProcess.process([new DataItemReward(row.config.reward_item_no, row.config.reward_item_amount)], true);
        ContentNoti.check_quest_daily_reward(row);
        claimed();
        BtnReceiveActionChecker.SetReceiveActionState(ButtonActionState.ActionFinish);
    }
}
