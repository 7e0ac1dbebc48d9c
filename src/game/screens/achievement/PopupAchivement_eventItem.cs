using System.Globalization;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Screens.Achievement;

/// <summary>
/// A levelled achievement: every full count earns a level; the earned levels are claimed together, except the last
/// level of a limited row, which pays the final reward by itself.
/// </summary>
public sealed class PopupAchivement_eventItem : AchieveCell
{
    public readonly ButtonActonChecker BtnReceiveActionChecker = new(TapInterval);
    public DataAchieveEvent? data;
    string titleFormatStr = "", titleMaxFormatStr = "", titleSubFormatStr = "", name = "";

    public static Node Template() => Build(new PopupAchivement_eventItem());

    public override int sortKey => data?.config.no ?? 0;

    public void setData(DataAchieveEvent row, Action callback)
    {
        bind(row, row.config.reward_item_no, callback);
        data = row;
        string category = Strings.get(row.config.event_category_text_no);
        name = Strings.get(row.config.achievements_name_text_no);
        titleFormatStr = category + " <color=#ffffff>Lv{0}</color>";
        titleMaxFormatStr = category + " <color=#ffae00>Lv Max</color>";
        titleSubFormatStr = name + "({0}/{1})";
        refresh();
        contentNoti.setData(ContentNotiType.quest_event_reward, row.config.no, 0);
    }

    public override void refresh()
    {
        if (data == null) return;
        var c = data.config;
        uint r = c.repeat_count, l = data.level, p = data.rewardCnt;
        if (r > 0 && l >= r)
        {
            lbTitle.Text = titleMaxFormatStr;
            lbTitleSub.Text = name;
            showState(RewardState.Received);
            BtnReceiveActionChecker.SetReceiveActionState(ButtonActionState.None);
            return;
        }
        lbTitle.Text = string.Format(CultureInfo.InvariantCulture, titleFormatStr, l);
        bool allEarned = r > 0 && (ulong)l + p >= r;
        lbTitleSub.Text = allEarned ? name : string.Format(CultureInfo.InvariantCulture, titleSubFormatStr, countOf(data), c.achievement_count);
        if (p > 0)
        {
            if (r > 0 && r == l + 1)
            {
                showReward(c.final_reward_item_no, c.final_reward_item_amount);
                lbRewardStepCount.Text = "";
            }
            else
            {
                ulong n = allEarned ? r - 1 - l : p;
                showReward(c.reward_item_no, c.reward_item_amount);
                lbRewardStepCount.Text = n >= 2 ? "x" + UtilString.toUnitStr((long)n) : "";
            }
            showState(RewardState.Active);
            BtnReceiveActionChecker.TryInitReceiveActionStateWait();
        }
        else
        {
            BtnReceiveActionChecker.SetReceiveActionState(ButtonActionState.None);
            showReward(c.reward_item_no, c.reward_item_amount);
            lbRewardStepCount.Text = "";
            showState(RewardState.None);
        }
    }

    public override void onBtnReceive()
    {
        if (data == null || !BtnReceiveActionChecker.CanButtonClickAction(DeviceClock.LocalNow)) return;
        BtnReceiveActionChecker.SetReceiveActionState(ButtonActionState.ActionStart);
        var row = data;
        var c = row.config;
        uint r = c.repeat_count, l = row.level, p = row.rewardCnt;
        if (p == 0) return;
        uint n = p;
        bool last = r > 0 && r == l + 1;
        if (r > 0) n = last ? 1 : (ulong)l + p > r - 1 ? p - 1 : p;
        var reward = last ? new DataItemReward(c.final_reward_item_no, c.final_reward_item_amount)
            : new DataItemReward(c.reward_item_no, c.reward_item_amount * (InfiniteNumber)n);
        ItemProcess.process([reward], true);
        row.level += n;
        row.rewardCnt -= n;
        ContentNoti.check_quest_event_reward(row);
        claimed();
        BtnReceiveActionChecker.SetReceiveActionState(ButtonActionState.ActionFinish);
    }
}
