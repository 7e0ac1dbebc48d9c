using Tovrin.Game.Battle;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using CT = Tovrin.Game.Tables.Defines.ContentType;

namespace Tovrin.Game.Screens.DungeonResult;

// Retry, next step and OK. The labels follow the tickets every second, so a refill shows while the result is open.
public sealed partial class PopupDungeonAntResult
{
    (InfiniteNumber owned, int have, int max) tickets()
    {
        var row = dungeonData.ticket.config;
        var t = Data.Item.getCount(row.ticket_item_no);
        if (t > 0) return (t, (int)t, (int)row.max_ticket);
        if (Data.Item.ADRemove) return (t, (int)Data.Item.getCount(row.ticket_ad_item_no), (int)row.max_ticket_ad);
        return (t, 0, 0);
    }

    public void refreshButtonArea()
    {
        if (!PoolUtil.valid(this)) return;
        var (t, a, b) = tickets();
        bool kind4 = dungeonData.config.content_type == CT.dungeon_anthill_04;
        btnRetryAnt4.Node.SetActive(kind4);
        btnRetry.Node.SetActive(!kind4);
        bool retryOn;
        if (kind4)
        {
            retryOn = t > 0;
            btnRetryAnt4.Interactable = retryOn;
            lbBtnRetryAnt4.Text = Strings.Format(ResultTexts.Retry, UtilString.toUnitStr(t), 1);
            var item = Tables.Config.validItem(dungeonData.ticket.config.ticket_item_no) ? Tables.Config.getInfoItem(dungeonData.ticket.config.ticket_item_no) : null;
            iconBtnRetryAnt4.Sprite = item == null || item.image.Length == 0 ? null : ResManager.ItemImage(item.image);
            iconBtnRetryAnt4.Enabled = iconBtnRetryAnt4.Sprite != null;
        }
        else
        {
            retryOn = a > 0;
            btnRetry.Interactable = retryOn;
            lbBtnRetry.Text = Strings.Format(ResultTexts.Retry, a, b);
        }
        btnNext.Node.SetActive(dungeonData.currStep < maxStep);
        btnNext.Interactable = retryOn && dungeonData.currStep <= dungeonData.maxClearStep;
        lbBtnNext.Text = Strings.Format(ResultTexts.Next, a, b);
    }

    public void onBtnRetry()
    {
        if (pay()) dungeonEntrance(dungeonData.currStep);
    }

    public void onBtnNext()
    {
        if (dungeonData.maxClearStep < dungeonData.currStep) { UiNotice.Show(ResultTexts.NotCleared); return; }
        if (pay()) dungeonEntrance(dungeonData.currStep + 1);
    }

    // One ticket, or one ad ticket while ads are removed; never an ad from here.
    bool pay()
    {
        var row = dungeonData.ticket.config;
        if (Data.Item.getCount(row.ticket_item_no) > 0) { dungeonData.ticket.useCnt(1); return true; }
        if (Data.Item.ADRemove && Data.Item.getCount(row.ticket_ad_item_no) > 0) { dungeonData.ticket.useAdCnt(1); return true; }
        UiNotice.Show(ResultTexts.NoTicket);
        return false;
    }

    /// <summary>A new run of this dungeon at a step, on the same stage pack.</summary>
    public void dungeonEntrance(int step) => DungeonRun.startAnt(dungeonData, step, currPack.id);

    /// <summary>Back to the anthill list on this kind; from a run, the main stages resume underneath.</summary>
    public void onBtnOK()
    {
        var cType = dungeonData.config.content_type;
        release();
        DungeonScreens.openAnthill?.Invoke(cType);
        if (Data.Stage.currentContent?.config.type != CT.Main) GameStateMachine.inst?.moveState<StateResumeMain>();
    }
}
