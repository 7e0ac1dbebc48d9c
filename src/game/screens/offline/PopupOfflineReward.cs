using Tovrin.Game.Screens.Offline;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// The reward for the time away, in whole minutes up to a cap. Receive takes it; the second button buys the doubling
/// item in the shop or, once it is owned, receives at double. Closing without receiving gives it up.
/// </summary>
public sealed partial class PopupOfflineReward : PopupBase
{
    public Node itemParent = null!;
    public Label lbTime = null!, lbBtnBuy = null!;
    public Button btnBuy = null!, btnReceive = null!;
    public readonly List<PopupOfflineRewardItem> itemLst = new();
    public readonly List<InfoOfflineReward> dataLst = new();
    public long diffTime;
    public int minute;

    public override void onOpen() { }

    public override void onClose() { }

    public void setData(long diff)
    {
        diffTime = OfflineAmounts.counted(diff);
        // The hours within a day: a longer cap would drop its whole days.
        lbTime.Text = UtilString.Clock(diffTime);
        minute = (int)(diffTime / OfflineAmounts.TicksPerMinute);
        dataLst.Clear();
        Rows.Show(itemLst, Config.tableInfoOfflineReward.Values, Rows.Under<PopupOfflineRewardItem>(itemParent, PopupOfflineRewardItem.Template), (cell, row) =>
        {
            cell.setData(row, minute);
            dataLst.Add(row);
        });
        refresh();
    }

    public void refresh()
    {
        bool doubled = Data.Item.offlineReward;
        btnReceive.Node.SetActive(!doubled);
        lbBtnBuy.Text = Strings.get(doubled ? OfflineTexts.DoubleReceive : OfflineTexts.BuyDouble);
        foreach (var cell in itemLst) cell.refreshMultiple();
    }

    public void onBtnReceive()
    {
        foreach (var row in dataLst) Data.Item.addCount(row.reward_item_no, OfflineAmounts.granted(row, minute), true);
        close();
    }

    public void onBtnBuy()
    {
        if (Data.Item.offlineReward)
        {
            onBtnReceive();
            return;
        }
        var shop = PopupManager.show<PopupShop>();
        if (shop == null) return;
        shop.show(Defines.ShopCategory.Package);
        shop.addCloseCallback(refresh);
    }
}
