using System.Globalization;
using Tovrin.Game.Screens.Events;
using Tovrin.Game.State;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Anthill;

// TODO(anthill): the dungeon entrance and ticket panel comes with the anthill screens; this least declaration of its
// calls lets the event panels build and run until it lands, and goes then.
public sealed class PopupDungeonAntMainEntrance : Component
{
    public enum EntranceCheck { OK = 0, OK_AD = 1, Fail_Count = 2 }

    public DataTicket? data;
    public Action<EntranceCheck>? actionBtn;
    public Action<InfiniteNumber, InfiniteNumber>? actionRefresh;
    public Func<bool>? funcEnterCondition;
    public Label lbTicketCount = null!;
    public Button btnEntrance = null!;

    public static Node Template(out PopupDungeonAntMainEntrance entrance, string name = "Entrance")
    {
        var e = new PopupDungeonAntMainEntrance();
        var button = Kit.Button(out e.btnEntrance, out _, EventTexts.Get(EventTexts.Enter), () => e.onBtn(), ButtonKind.Gold, "BtnEntrance");
        var root = Kit.Column(4, Kit.Text(out e.lbTicketCount, "", TextStyle.Small, HAlign.Center, "LblTicketCount").Height(36), button).Named(name);
        root.Add(e);
        entrance = e;
        return root.Size(420, 190);
    }

    public void setData(DataTicket ticket, Action<EntranceCheck> onBtn, Action<InfiniteNumber, InfiniteNumber>? onRefresh, Func<bool>? enterCondition)
    {
        data = ticket;
        actionBtn = onBtn;
        actionRefresh = onRefresh;
        funcEnterCondition = enterCondition;
        CancelInvoke(refreshTicket);
        refreshTicket();
        InvokeRepeating(refreshTicket, 1, 1);
    }

    public void refreshTicket()
    {
        if (data == null) return;
        var count = Data.Item.getCount(data.config.ticket_item_no);
        var ad = data.config.ticket_ad_item_no > 0 ? Data.Item.getCount(data.config.ticket_ad_item_no) : 0;
        bool adTakes = count <= 0 && ad > 0;
        lbTicketCount.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", adTakes ? ad : count, adTakes ? data.config.max_ticket_ad : data.config.max_ticket);
        btnEntrance.Interactable = (count > 0 || adTakes) && (funcEnterCondition?.Invoke() ?? true);
        actionRefresh?.Invoke(count, adTakes ? ad : 0);
    }

    public EntranceCheck CheckEntrance()
    {
        if (data == null) return EntranceCheck.Fail_Count;
        if (Data.Item.getCount(data.config.ticket_item_no) > 0) return EntranceCheck.OK;
        if (data.config.ticket_ad_item_no <= 0) return EntranceCheck.Fail_Count;
        return Data.Item.getCount(data.config.ticket_ad_item_no) > 0 ? EntranceCheck.OK_AD : EntranceCheck.Fail_Count;
    }

    public void onBtn() => actionBtn?.Invoke(CheckEntrance());

    public void onClose() => CancelInvoke(refreshTicket);
}
