using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;

namespace Tovrin.Game.Screens.Attendance;

/// <summary>
/// When a daily board's next row can be claimed: on a game day other than that of the last claim (the day of the year
/// only), and never while the game clock stands before the last claim, so that a clock set back pays nothing.
/// </summary>
public static class DailyRewardRules
{
    public static bool claimable(DataDailyReward data) =>
        data.currentRewardInfo != null && data.lastReceiveDay != Data.Item.gameDay() && GlobalTime.ticks >= data.lastReceiveTicks;

    /// <summary>Records a claim of the due row and moves on to the next, or to none after the last.</summary>
    public static void claim(DataDailyReward data)
    {
        data.lastReceiveDay = Data.Item.gameDay();
        data.lastReceiveTicks = GlobalTime.ticks;
        data.receiveCount++;
        var rows = Tables.Config.getDailyInfos(data.configPackNo);
        data.currentRewardInfo = data.receiveCount < rows.Count ? rows[data.receiveCount] : null;
    }

    /// <summary>
    /// A tap on a row's receive button: pays the row when it is the due one and may be claimed, marks it received and
    /// records the claim. The row paid, or null when the tap pays nothing.
    /// </summary>
    public static InfoDailyReward? receive(DataDailyReward data, PopupDailyRewardItem item)
    {
        if (item.data == null || !claimable(data) || data.currentRewardInfo != item.data) return null;
        item.BtnReceiveActionChecker.SetReceiveActionState(ButtonActionState.ActionProcessing);
        item.Interactable(false);
        var row = item.data;
        StateHooks.showReward?.Invoke([new PopupReward.EffectInfo { itemNo = row.reward_item_no, count = row.reward_item_amount }]);
        Data.Item.addCount(row.reward_item_no, row.reward_item_amount, true);
        item.setReceived(true);
        claim(data);
        return row;
    }
}
