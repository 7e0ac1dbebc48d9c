using System.Globalization;
using Tovrin.Game.Screens.Events;
using Tovrin.Game.State;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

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
    readonly Action tick;

    public PopupDungeonAntMainEntrance() => tick = refreshTicket;

    public static Node Template(string name = "Entrance")
    {
        var e = new PopupDungeonAntMainEntrance();
        var root = Kit.Button(out e.btnEntrance, out _, EventTexts.Get(EventTexts.Enter), e.onBtn, ButtonKind.Gold, "BtnEntrance");
        var box = Kit.Column(4, root, Kit.Text(out e.lbTicketCount, "", TextStyle.Small, HAlign.Center, "LblTicketCount").Height(36)).Named(name);
        box.Add(e);
        return box.Width(Kit.ButtonWidth);
    }

    public void setData(DataTicket data, Action<EntranceCheck> actionBtn, Action<InfiniteNumber, InfiniteNumber> actionRefresh, Func<bool> funcEnterCondition)
    {
        this.data = data;
        this.actionBtn = actionBtn;
        this.actionRefresh = actionRefresh;
        this.funcEnterCondition = funcEnterCondition;
        refreshTicket();
        InvokeRepeating(tick, 1, 1);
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

    public void onClose() => CancelInvoke(tick);
}
