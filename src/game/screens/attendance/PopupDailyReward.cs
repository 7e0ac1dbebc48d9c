using Tovrin.Game.Screens.Attendance;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// The attendance: one reward a game day, in the order of its days. The rows are made at the first opening; while
/// open the board checks once a second whether a new game day made the next day claimable. Claims are not saved by
/// themselves: the next save writes them. The clerk greets (eagerly when the big day comes tomorrow) and stamps each
/// claim, and cheers for the big day itself.
/// </summary>
public sealed partial class PopupDailyReward : PopupBase
{
    public Node itemParent = null!;
    public Button btnReceive = null!;
    public readonly List<PopupDailyRewardItem> items = new();
    public DataDailyReward? data;
    public ScreenFigure anim = null!;

    public override void onOpen()
    {
        if (items.Count == 0) build();
        anim.play(isSpecial(data!.receiveCount + 1) ? ScreenFigures.BeforeLastReward : ScreenFigures.Welcome);
        refresh();
        InvokeRepeating(refresh, 1, 1);
    }

    void build()
    {
        data = Data.Item.getDailyReward(Data.Item.AttendancePack);
        var rows = Config.getDailyInfos(Data.Item.AttendancePack);
        for (int i = 0; i < rows.Count; i++)
        {
            var item = itemParent.AddChild(PopupDailyRewardItem.Template()).Require<PopupDailyRewardItem>();
            item.Node.Name = "Day" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            item.setData(rows[i], onReceiveReward);
            item.setReceived(i < data.receiveCount);
            items.Add(item);
        }
    }

    bool isSpecial(int index) => index >= 0 && index < items.Count && items[index].data?.special_reward == true;

    public void refresh()
    {
        if (data == null) return;
        // A restarted round (a new login after the last day) shows its rows afresh.
        for (int i = 0; i < items.Count; i++) items[i].setReceived(i < data.receiveCount);
        bool open = DailyRewardRules.claimable(data) && data.receiveCount < items.Count;
        if (open) items[data.receiveCount].Interactable(true);
        btnReceive.Interactable = open;
    }

    public void onReceiveReward(PopupDailyRewardItem item)
    {
        if (data == null || DailyRewardRules.receive(data, item) is not { } row) return;
        anim.play(row.special_reward ? ScreenFigures.Celebration : ScreenFigures.Record);
        ContentNoti.check_daily_reward(data, row, data.receiveCount - 1);
        btnReceive.Interactable = false;
    }

    public void onBtnReceive()
    {
        if (data == null || data.receiveCount >= items.Count) return;
        items[data.receiveCount].onBtn();
    }

    public override void onClose() => CancelInvoke();
}
