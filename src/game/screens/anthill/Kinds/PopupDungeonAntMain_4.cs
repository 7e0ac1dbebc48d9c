/*
 * Keeps the ticket count and the entry button current while this kind is shown. onShow draws the
 * count and listens for changes to the ticket item, onHide stops listening, and a tap checks the
 * count again before entering.
 */
using Tovrin.Game.Screens.Stages;
using Tovrin.Game.State;
using Tovrin.Game.UI;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Anthill;

/// <summary>The fourth anthill: one ticket that never refills, counted beside an entry button of its own that takes no ad tickets.</summary>
public sealed partial class PopupDungeonAntMain_4 : PopupDungeonAntMain_Sub
{
    public Button btnEntrance = null!;
    public UICurrencyIcon icon = null!;
    public Label lbCount = null!;
    /// <summary>
    /// The item number being listened to, or 0 for none; it is kept so that removal names the same
    /// item even if data has changed.
    /// </summary>
    int listened;
    readonly Action<int> countListener;

    public PopupDungeonAntMain_4() => countListener = onChangeItem;

    public override void onShow()
    {
        int ticket = data.ticket.config.ticket_item_no;
        icon.setItemNo(ticket, false);
        refreshTicketCnt();
        // A second onShow without onHide would otherwise leave two listeners.
        if (listened != 0) Data.Item.removeListner(listened, countListener);
        Data.Item.addListner(listened = ticket, countListener);
    }

    public override void onHide()
    {
        if (listened != 0) Data.Item.removeListner(listened, countListener);
        listened = 0;
    }

    public void refreshTicketCnt()
    {
        var cnt = Data.Item.getCount(data.ticket.config.ticket_item_no);
        lbCount.Text = Tables.Strings.get(AnthillTexts.Ticket) + " " + cnt.ToString() + "/1";
        btnEntrance.LooksDisabled = cnt <= 0;
    }

    public void onChangeItem(int itemNo) => refreshTicketCnt();

    public void onBtnEntrance()
    {
        // The story check comes first, so a refusal there ends the tap before the ticket is looked
        // at.
        if (!checkEventScenario()) return;
        if (Data.Item.getCount(data.ticket.config.ticket_item_no) > 0) dungeonEntrance(EntranceType.Item);
        else UiNotice.Show(AnthillTexts.NotEnough);
    }
}
