/*
 * Shows and pays out rows whose progress is a claimed level plus a number of earned levels not yet
 * claimed. A derived class supplies the table row, the record and both counters; bindLevelled
 * prepares the texts, and refresh draws from the counters. A claim pays the reward, moves the
 * counters and then redraws and saves through claimed(). A repeat_count of 0 means the row has no
 * last level.
 */
using System.Globalization;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Screens.Achievement;

/// <summary>
/// A levelled row: every full count earns a level; the earned levels are claimed together, except the last level of
/// a limited row, which pays the final reward by itself. The event achievements and the event missions share it.
/// </summary>
public abstract class LevelledAchieveCell : AchieveCell
{
    string titleFormatStr = "", titleMaxFormatStr = "", titleSubFormatStr = "", name = "";

    protected abstract InfoRepeatQuest? row { get; }
    protected abstract DataQuestWrap? record { get; }
    /// <summary>
    /// Levels already claimed; rewardCnt holds those earned beyond them.
    /// </summary>
    protected abstract uint level { get; set; }
    protected abstract uint rewardCnt { get; set; }

    /// <summary>The click guard of the row's claim button, where it has one.</summary>
    protected virtual ButtonActonChecker? guard => null;

    protected abstract void checkRedDot();

    /// <summary>
    /// Releases the previous row's listener through bind, so a cell can be reused. The texts are
    /// only prepared here and appear with the next refresh().
    /// </summary>
    protected void bindLevelled(DataQuestWrap rec, InfoRepeatQuest c, Action callback)
    {
        bind(rec, c.reward_item_no, callback);
        string category = Strings.get(c.event_category_text_no);
        name = Strings.get(c.achievements_name_text_no);
        // The table texts become part of a format string, so they must not contain braces of their
        // own.
        titleFormatStr = category + " <color=#ffffff>Lv{0}</color>";
        titleMaxFormatStr = category + " <color=#ffae00>Lv Max</color>";
        titleSubFormatStr = name + "({0}/{1})";
    }

    public override void refresh()
    {
        if (row is not { } c || record is not { } rec) return;
        uint r = c.repeat_count, l = level, p = rewardCnt;
        if (r > 0 && l >= r)
        {
            lbTitle.Text = titleMaxFormatStr;
            lbTitleSub.Text = name;
            showState(RewardState.Received);
            guard?.SetReceiveActionState(ButtonActionState.None);
            return;
        }
        lbTitle.Text = string.Format(CultureInfo.InvariantCulture, titleFormatStr, l);
        // Widened to ulong because the sum of two uint counters could wrap around and miss the
        // limit.
        bool allEarned = r > 0 && (ulong)l + p >= r;
        lbTitleSub.Text = allEarned ? name : string.Format(CultureInfo.InvariantCulture, titleSubFormatStr, countOf(rec), c.achievement_count);
        if (p > 0)
        {
            if (r > 0 && r == l + 1)
            {
                showReward(c.final_reward_item_no, c.final_reward_item_amount);
                lbRewardStepCount.Text = "";
            }
            else
            {
                // The final level is left out of the multiplier: with r = 5, l = 1 and p = 4 the
                // row shows "x3", and the final reward comes up after that claim.
                ulong n = allEarned ? r - 1 - l : p;
                showReward(c.reward_item_no, c.reward_item_amount);
                lbRewardStepCount.Text = n >= 2 ? "x" + UtilString.toUnitStr((long)n) : "";
            }
            showState(RewardState.Active);
            guard?.TryInitReceiveActionStateWait();
        }
        else
        {
            guard?.SetReceiveActionState(ButtonActionState.None);
            showReward(c.reward_item_no, c.reward_item_amount);
            lbRewardStepCount.Text = "";
            showState(RewardState.None);
        }
    }

    public override void onBtnReceive()
    {
        if (row is not { } c) return;
        if (guard is { } g)
        {
            if (!g.CanButtonClickAction(DeviceClock.LocalNow)) return;
            g.SetReceiveActionState(ButtonActionState.ActionStart);
        }
        uint r = c.repeat_count, l = level, p = rewardCnt;
        if (p == 0) return;
        uint n = p;
        bool last = r > 0 && r == l + 1;
        // Holds one level back when the claim would reach the limit: r = 5, l = 1, p = 4 pays 3
        // and leaves level 4 with one to claim. The next claim finds r == l + 1 and pays the final
        // reward once.
        if (r > 0) n = last ? 1 : (ulong)l + p > r - 1 ? p - 1 : p;
        var reward = last ? new DataItemReward(c.final_reward_item_no, c.final_reward_item_amount)
            : new DataItemReward(c.reward_item_no, c.reward_item_amount * (InfiniteNumber)n);
        ItemProcess.process([reward], true);
        // Both counters move by the same n, so their sum stays, and they must move before
        // claimed(), which redraws from them and saves.
        level += n;
        rewardCnt -= n;
        checkRedDot();
        claimed();
        guard?.SetReceiveActionState(ButtonActionState.ActionFinish);
    }
}
