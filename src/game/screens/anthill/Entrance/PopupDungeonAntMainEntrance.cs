using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Anthill;

/// <summary>
/// The entry button of a dungeon panel with the tickets that pay a run: the ordinary ticket count against its cap, the
/// refill countdown, and the ad tickets once the ordinary ones are spent. It decides how a tap is paid and hands that
/// to its owner; it never spends. Once a second it refreshes and tells its owner the counts.
/// </summary>
public sealed partial class PopupDungeonAntMainEntrance : Component
{
    /// <summary>How a run would be paid: an ordinary ticket, an ad ticket, or not at all.</summary>
    public enum EntranceCheck { OK = 0, OK_AD = 1, Fail_Count = 2 }

    const float RefreshSeconds = 1;

    public DataTicket? data;
    public Action<EntranceCheck>? actionBtn;
    public Action<InfiniteNumber, InfiniteNumber>? actionRefresh;
    public Func<bool>? funcEnterCondition;
    public Label lbTextEntrance = null!, lbTicketCount = null!, lbRemainTime = null!;
    public Button btnEntrance = null!;
    public Node adIcon = null!, adSkipIcon = null!, objTimer = null!;
    public UICurrencyIcon ticketIcon = null!;

    /// <summary>Binds the panel to a ticket and refreshes it now and then every second; a second call replaces the first.</summary>
    public void setData(DataTicket ticket, Action<EntranceCheck> onBtn, Action<InfiniteNumber, InfiniteNumber>? onRefresh, Func<bool>? enterCondition)
    {
        data = ticket;
        actionBtn = onBtn;
        actionRefresh = onRefresh;
        funcEnterCondition = enterCondition;
        ticketIcon.setItemNo(ticket.config.ticket_item_no, false);
        CancelInvoke(refreshTicket);
        refreshTicket();
        InvokeRepeating(refreshTicket, RefreshSeconds, RefreshSeconds);
    }

    bool mayEnter => funcEnterCondition?.Invoke() ?? true;

    static InfiniteNumber count(int itemNo) => itemNo > 0 ? Data.Item.getCount(itemNo) : 0;

    public EntranceCheck CheckEntrance()
    {
        if (data == null) return EntranceCheck.Fail_Count;
        if (count(data.config.ticket_item_no) > 0) return EntranceCheck.OK;
        if (data.config.ticket_ad_item_no <= 0) return EntranceCheck.Fail_Count;
        return count(data.config.ticket_ad_item_no) > 0 ? EntranceCheck.OK_AD : EntranceCheck.Fail_Count;
    }

    public void refreshTicket()
    {
        if (data == null) return;
        var config = data.config;
        var cnt = count(config.ticket_item_no);
        if (config.max_ticket == 0)
        {
            objTimer.SetActive(false);
            showCount(cnt.ToString(), "1", ad: false);
            btnEntrance.LooksDisabled = !(cnt > 0 && mayEnter);
            actionRefresh?.Invoke(cnt, 0);
            return;
        }
        bool refilling = cnt < config.max_ticket;
        objTimer.SetActive(refilling);
        if (refilling) lbRemainTime.Text = UtilString.Clock(data.startedTime + config.duration_time * TimeSpan.TicksPerSecond - GlobalTime.ticks);
        var adCnt = count(config.ticket_ad_item_no);
        if (cnt <= 0 && adCnt > 0)
        {
            showCount(adCnt.ToString(), config.max_ticket_ad.ToString(), ad: true);
            btnEntrance.LooksDisabled = !mayEnter;
            actionRefresh?.Invoke(cnt, adCnt);
            return;
        }
        showCount(cnt.ToString(), config.max_ticket.ToString(), ad: false);
        btnEntrance.LooksDisabled = !(cnt > 0 && mayEnter);
        actionRefresh?.Invoke(cnt, 0);
    }

    // While the ad tickets pay, the caption gives way to the ad mark, or to the skip mark when ads are removed.
    void showCount(string have, string cap, bool ad)
    {
        lbTicketCount.Text = have + "/" + cap;
        ticketIcon.setItemNo(ad ? data!.config.ticket_ad_item_no : data!.config.ticket_item_no, false);
        lbTextEntrance.Node.SetActive(!ad);
        bool removed = ad && Data.Item.ADRemove;
        adIcon.SetActive(ad && !removed);
        adSkipIcon.SetActive(removed);
    }

    public void onBtn() => actionBtn?.Invoke(CheckEntrance());

    /// <summary>Stops the repeating refresh; the owner calls it when its panel goes.</summary>
    public void onClose() => CancelInvoke(refreshTicket);

    protected override void OnDestroy() => CancelInvoke();
}
