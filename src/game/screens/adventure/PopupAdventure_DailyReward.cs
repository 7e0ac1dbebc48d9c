using Tovrin.Game.Screens.Attendance;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// The adventure's daily packages on the home view: one package a game day, in the order of its days, never started
/// over. The rows are made at the first showing; while shown the board checks once a second whether a new game day
/// made the next package claimable. Claims are not saved by themselves: the next save writes them.
/// </summary>
public sealed class PopupAdventure_DailyReward : Component
{
    public const int TitleText = 18700;
    public const float RowWidth = 180, RowHeight = 215;
    public Node itemParent = null!;
    public readonly List<PopupDailyRewardItem> items = new();
    public DataDailyReward? data;

    public static Node Template()
    {
        var b = new PopupAdventure_DailyReward();
        var days = Kit.Row(Kit.Gap).Named("Packages");
        var row = days.Get<RowLayout>()!;
        row.ControlChildWidth = row.ControlChildHeight = false;
        row.ExpandChildWidth = row.ExpandChildHeight = false;
        row.ChildAlignment = Alignment.MiddleCenter;
        b.itemParent = days;
        var root = Kit.Well(
            Kit.Column(Kit.Gap / 2,
                Kit.Text(Strings.get(TitleText), TextStyle.Heading, HAlign.Center, "LblPackageTitle").Height(48),
                days.Height(RowHeight)).Fill()).Named("DailyPackages").Height(RowHeight + 70);
        root.Add(b);
        return root.Hidden();
    }

    public void setData()
    {
        data = Data.Item.getDailyReward(Data.Item.AdventurePackage);
        var rows = Config.getDailyInfos(Data.Item.AdventurePackage);
        for (int i = 0; i < rows.Count; i++)
        {
            var item = itemParent.AddChild(PopupDailyRewardItem.Template(package: true).Size(RowWidth, RowHeight)).Require<PopupDailyRewardItem>();
            item.Node.Name = "Package" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            item.setData(rows[i], onReceiveReward);
            item.setReceived(i < data.receiveCount);
            items.Add(item);
        }
    }

    public void show()
    {
        if (items.Count == 0) setData();
        Node.SetActive(true);
        CancelInvoke();
        refresh();
        InvokeRepeating(refresh, 1, 1);
    }

    public void hide()
    {
        CancelInvoke();
        Node.SetActive(false);
    }

    public void refresh()
    {
        if (data == null || !DailyRewardRules.claimable(data) || data.receiveCount >= items.Count) return;
        items[data.receiveCount].Interactable(true);
    }

    public void onReceiveReward(PopupDailyRewardItem item)
    {
        if (data != null && DailyRewardRules.receive(data, item) is { } row) ContentNoti.check_adv_package_reward(row, false);
    }
}
