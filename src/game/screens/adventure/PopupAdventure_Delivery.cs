/*
 * Fills the delivery slots with rows and runs the renewal of their orders. onOpen binds one row to
 * each delivery and starts a ticker that calls refresh, which chooses between the free and the
 * paid button by comparing Renewal.tickRenewalFinish with the game clock. Both buttons ask first,
 * and the accepted answer checks the conditions again before anything changes, since time goes on
 * while the question is open. Either way RenewShown then resets the rows' orders. The ticker and
 * the rows run until onClose, not merely until the tab is hidden.
 */
using Tovrin.Game.Screens.Adventure;
using Tovrin.Game.Screens.Summon;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// The deliveries: a row per slot, and the renewal of every order, free once the renewal period has run out and
/// for the step's price during it. The renewal line is refreshed once a second while the tab is set up.
/// </summary>
public sealed class PopupAdventure_Delivery : AdventureSub
{
    public readonly List<Node> slots = new();
    /// <summary>
    /// Rows by slot position, not by delivery number; they are kept after closing and bound again
    /// at the next opening.
    /// </summary>
    public readonly Dictionary<int, PopupAdventure_DeliveryItem> items = new();
    public Button btnRefresh = null!, btnImmediate = null!;
    public Label lbRefreshName = null!, lbRefreshRemainTime = null!;
    public Node objRefreshRemain = null!, btnInventory = null!;
    public UICurrencyIcon refreshIcon = null!;
    public Label lbImmediateCost = null!;
    TimedCall? ticker;

    static DataDeliveryRenewal Renewal => Data.Item.deliveryRenewal;

    public override void onOpen()
    {
        Data.Quest.addCount(Config.QuestType.enter_delivery, 0, 0);
        int i = 0;
        foreach (var slot in Data.Item.getDelivery().Values)
        {
            // Deliveries beyond the number of slot nodes get no row.
            if (i >= slots.Count) break;
            if (!items.TryGetValue(i, out var row))
                items[i] = row = slots[i].AddChild(PopupAdventure_DeliveryItem.Template()).Require<PopupAdventure_DeliveryItem>();
            row.Node.SetActive(true);
            row.setData(slot);
            i++;
        }
        refresh();
        // The old ticker is cancelled first, so a repeated setup does not leave two of them
        // calling refresh.
        ticker?.Cancel();
        ticker = InvokeRepeating(refresh, 1, 1);
        base.onOpen();
    }

    public void refresh()
    {
        // Ticks left in the period; zero or less means it has run out, and then the free button is
        // on and the paid one off.
        long left = Renewal.tickRenewalFinish - GlobalTime.ticks;
        var step = Renewal.config;
        if (left <= 0)
        {
            objRefreshRemain.SetActive(false);
            btnRefresh.Interactable = true;
            lbRefreshName.Node.SetActive(true);
            btnImmediate.Interactable = false;
        }
        else
        {
            objRefreshRemain.SetActive(true);
            lbRefreshRemainTime.Text = UtilString.Clock(left);
            btnRefresh.Interactable = false;
            lbRefreshName.Node.SetActive(false);
            // Without a current step there is no price, so the paid button stays off; otherwise
            // the player must own at least the full price.
            btnImmediate.Interactable = step != null && Data.Item.getCount(step.req_item_no) >= step.req_item_amount;
        }
        refreshIcon.setItemNo(step?.req_item_no ?? 0, false);
        lbImmediateCost.Text = step == null ? "" : UtilString.toUnitStr(step.req_item_amount);
    }

    public void onBtnRefresh()
    {
        if (Renewal.tickRenewalFinish - GlobalTime.ticks > 0) return;
        PopupManager.show<PopupCurrencyOKCancel>()?.setCloseOK(FreeRenewal);
    }

    void FreeRenewal()
    {
        // A period started since the question was asked makes this renewal a paid one: it is not given away.
        if (Renewal.tickRenewalFinish - GlobalTime.ticks > 0) return;
        StartPeriod();
        RenewShown();
        refresh();
    }

    public void onBtnRefreshImmediate()
    {
        // The paid renewal exists only while a period runs. The step is captured here, so the
        // price in the question and the one paid later are the same.
        if (Renewal.config is not { } step || Renewal.tickRenewalFinish - GlobalTime.ticks <= 0) return;
        var confirm = PopupManager.show<PopupCurrencyOKCancel>();
        if (confirm == null) return;
        confirm.play([PopupReward.getInfo(step.req_item_no, step.req_item_amount)]);
        confirm.setCloseOK(() => PaidRenewal(step));
    }

    /// <summary>Pays the step shown in the question; the price is asked again, so what is not owned is not renewed.</summary>
    void PaidRenewal(InfoDeliveryRenewal step)
    {
        // If the step has moved on since the question was asked, the price shown no longer applies
        // and nothing is paid.
        if (Renewal.config != step) return;
        if (Data.Item.getCount(step.req_item_no) < step.req_item_amount)
        {
            UiNotice.Show(AdventureTexts.NotEnough);
            return;
        }
        Data.Item.addCount(step.req_item_no, -step.req_item_amount);
        // Takes the first table row with a higher step, which relies on the rows standing in
        // ascending order. On the last step none is found, so its price stays in force.
        if (Config.tableInfoDeliveryRenewal.Values.FirstOrDefault(r => r.renewal_step > Renewal.renewalStep) is { } next)
        {
            Renewal.config = next;
            Renewal.renewalStep = next.renewal_step;
        }
        RenewShown();
        // A period still running keeps its end; a new one starts only if the old one ran out while
        // the question was open.
        if (Renewal.tickRenewalFinish - GlobalTime.ticks <= 0) StartPeriod();
        refresh();
    }

    /// <summary>
    /// The setting counts seconds: 60 gives 600,000,000 ticks from now. Without settings the amount
    /// is 0, so the period is over at once.
    /// </summary>
    static void StartPeriod() =>
        Renewal.tickRenewalFinish = GlobalTime.ticks + (long)((Config.settings?.deliveryRefreshTickAmount ?? 0) * (double)TimeSpan.TicksPerSecond);

    void RenewShown()
    {
        foreach (var row in items.Values)
        {
            // Rows without an order slot bound or with an inactive node are left out of the
            // renewal.
            if (row.data == null || !row.Node.ActiveSelf) continue;
            row.data.clearCount = 0;
            Data.Item.changeDeleivery(row.data);
        }
    }

    public void onBtnInventory() => PopupManager.show<PopupInventory>()?.setData(Defines.BagType.Delivery);

    public override void show()
    {
        base.show();
        btnInventory.SetActive(true);
    }

    public override void hide()
    {
        base.hide();
        btnInventory.SetActive(false);
    }

    public override void onClose()
    {
        base.onClose();
        ticker?.Cancel();
        ticker = null;
        foreach (var row in items.Values) row.close();
    }
}
