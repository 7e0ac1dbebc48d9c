using Tovrin.Game.Battle;
using Tovrin.Game.Screens.Events;
using Tovrin.Game.State;
using Tovrin.Game.Tables;

namespace Tovrin.Game.UI;

// The result's buttons: retry and next spend a ticket (an ad ticket only with ads removed, and never an ad) and
// start the run at once; OK goes back to the dungeon's detail and the main stages.
public sealed partial class PopupDungeonEvtResult
{
    public void refreshButtonArea()
    {
        if (dungeonData == null) return;
        int c = dungeonData.currStep, m = dungeonData.maxClearStep;
        var t = dungeonData.ticket.config;
        int held = 0, limit = 0;
        if (Data.Item.getCount(t.ticket_item_no) > 0)
        {
            held = (int)Data.Item.getCount(t.ticket_item_no);
            limit = (int)t.max_ticket;
        }
        else if (Data.Item.ADRemove && t.ticket_ad_item_no > 0)
        {
            held = (int)Data.Item.getCount(t.ticket_ad_item_no);
            limit = (int)t.max_ticket_ad;
        }
        btnRetry.Node.SetActive(true);
        btnRetry.Interactable = held > 0;
        lbBtnRetry.Text = Strings.Format(EventTexts.Retry, held, limit <= 0 ? 1 : limit);
        btnNext.Node.SetActive(c < maxStep);
        btnNext.Interactable = btnRetry.Interactable && m >= c;
        lbBtnNext.Text = Strings.Format(EventTexts.Next, held, limit <= 0 ? 1 : limit);
    }

    public void onBtnRetry()
    {
        if (dungeonData == null || !spendTicket()) return;
        dungeonEntrance(dungeonData.currStep);
    }

    public void onBtnNext()
    {
        if (dungeonData == null) return;
        if (dungeonData.maxClearStep < dungeonData.currStep)
        {
            UiNotice.Show(EventTexts.NotCleared);
            return;
        }
        if (!spendTicket()) return;
        dungeonEntrance(dungeonData.currStep + 1);
    }

    /// <summary>Spends a ticket for the next run; false (and says so) when none can pay.</summary>
    bool spendTicket()
    {
        var ticket = dungeonData!.ticket;
        if (Data.Item.getCount(ticket.config.ticket_item_no) > 0)
        {
            ticket.useCnt(1);
            return true;
        }
        if (!Data.Item.ADRemove || ticket.config.ticket_ad_item_no <= 0 || Data.Item.getCount(ticket.config.ticket_ad_item_no) <= 0)
        {
            UiNotice.Show(EventTexts.NoTicket);
            return false;
        }
        ticket.useAdCnt(1);
        return true;
    }

    public void dungeonEntrance(int step)
    {
        var d = dungeonData!;
        var pack = currPack!;
        d.currStep = step;
        PopupManager.allClose();
        EventRunStart.handOver(d, pack);
    }

    /// <summary>Back to the dungeon's detail, and to the main stages; the back key does the same.</summary>
    public void onBtnOK()
    {
        var d = dungeonData;
        close();
        if (d != null) PopupManager.show<PopupEventDungeonDetail>()?.show(d.config);
        if (Data.Stage.currentContent?.config.type != Defines.ContentType.Main) GameStateMachine.inst?.moveState<StateResumeMain>();
    }
}
