using Tovrin.Game.Online;
using Tovrin.Game.Screens.Events;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.UI;

/// <summary>
/// What the two step panels share: the step choice with its difficulty line and failed mark, the sweep count and the
/// sweep button. A step can be chosen up to the one after the highest cleared; a sweep grants, without a battle,
/// what so many runs of the highest cleared step give. The types differ in what a step shows and what a sweep rolls.
/// </summary>
public abstract partial class PopupDungeonEvtMain_Step : PopupDungeonEvtMain_Sub
{
    public Node lbFail = null!;
    public Label lbStep = null!, lbDifficultInfo = null!, lbClearCnt = null!;
    public Button btnStepLeft = null!, btnStepRight = null!, btnClearLeft = null!, btnClearRight = null!, btnEntranceClear = null!;
    public int clearCnt;

    /// <summary>Fills the cells of step <paramref name="step"/>.</summary>
    protected abstract void showStepContent(int step);

    /// <summary>What a sweep of <paramref name="runs"/> runs grants, by item in the order the items first got an amount.</summary>
    protected abstract OrderedMap<int, InfiniteNumber> rollSweep(int runs);

    public override void onShow()
    {
        refreshStep();
        var tickets = Data.Item.getCount(data.ticket.config.ticket_item_no);
        clearCnt = tickets > 0 ? (int)tickets : (int)adCount();
        refreshClearCount();
    }

    public override void onHide() => CancelInvoke();

    InfiniteNumber adCount() => data.ticket.config.ticket_ad_item_no > 0 ? Data.Item.getCount(data.ticket.config.ticket_ad_item_no) : 0;

    public void refreshStep()
    {
        int s = data.currStep;
        var diff = Config.getEvtDungeonDiffInfo(data.config.no, s);
        lbDifficultInfo.Node.SetActive(diff != null);
        if (diff != null)
        {
            int reached = Data.Stage.mainContent?.maxDifficult ?? 0;
            lbDifficultInfo.Text = Strings.Format(reached < diff.info_difficulty ? diff.info_text_no_2 : diff.info_text_no_1, diff.info_difficulty);
        }
        lbFail.SetActive(data.maxClearStep < s && s <= data.maxTryStep);
        lbStep.Text = Strings.Format(EventTexts.StepLine, s);
        explain.setStepCnt(s);
        btnStepLeft.Node.SetActive(maxStep > 1);
        btnStepRight.Node.SetActive(maxStep > 1);
        btnStepLeft.Interactable = s > 1;
        btnStepRight.Interactable = s < maxStep && data.maxClearStep >= s;
        showStepContent(s);
        refreshClearCount();
    }

    public void onBtnStepLeft()
    {
        if (data.currStep <= 1) return;
        data.currStep--;
        refreshStep();
    }

    public void onBtnStepRight()
    {
        if (data.currStep >= maxStep || data.maxClearStep < data.currStep) return;
        data.currStep++;
        refreshStep();
    }

    public void refreshClearCount() => onRefreshTicket(Data.Item.getCount(data.ticket.config.ticket_item_no), adCount());

    public override void onRefreshTicket(InfiniteNumber itemCnt, InfiniteNumber adItemCnt)
    {
        bool sweepable = data.maxClearStep > 0;
        int held;
        InfiniteNumber shown;
        if (itemCnt > 0)
        {
            held = (int)itemCnt;
            btnEntranceClear.LooksDisabled = !sweepable;
            shown = itemCnt;
        }
        else
        {
            held = (int)adItemCnt;
            btnEntranceClear.LooksDisabled = !(sweepable && adItemCnt > 0 && Data.Item.ADRemove);
            shown = adItemCnt;
        }
        if ((held > 0 && clearCnt <= 0) || held < clearCnt) clearCnt = held;
        lbClearCnt.Text = Strings.Format(EventTexts.SweepCount, clearCnt, UtilString.toUnitStr(shown));
        btnClearLeft.Interactable = sweepable && clearCnt > 1;
        btnClearRight.Interactable = sweepable && clearCnt < held;
    }

    public void onBtnClearLeft()
    {
        clearCnt--;
        refreshClearCount();
    }

    public void onBtnClearRight()
    {
        clearCnt++;
        refreshClearCount();
    }

    public void onBtnClear()
    {
        if (!checkRemainTime()) return;
        int message = EventTexts.NotCleared;
        if (data.maxClearStep > 0)
        {
            if (clearCnt > 0 && clearCnt <= Data.Item.getCount(data.ticket.config.ticket_item_no))
            {
                dungeonClear(EntranceType.Item, clearCnt);
                return;
            }
            if (clearCnt > 0 && clearCnt <= adCount())
            {
                if (Data.Item.ADRemove)
                {
                    dungeonClear(EntranceType.ItemAD, clearCnt);
                    return;
                }
                message = EventTexts.SweepNeedsAdRemoval;
            }
            else message = EventTexts.NoTicket;
        }
        UiNotice.Show(message);
    }

    /// <summary>Grants a sweep of <paramref name="cnt"/> runs, shows it, spends the tickets and saves.</summary>
    public void dungeonClear(EntranceType eType, InfiniteNumber cnt)
    {
        var totals = rollSweep((int)cnt);
        foreach (var (itemNo, total) in totals) Data.Item.addCount(itemNo, total, true);
        PopupManager.show<PopupReward>()?.play(totals);
        if (eType == EntranceType.ItemAD) data.ticket.useAdCnt(cnt);
        else data.ticket.useCnt(cnt);
        refreshClearCount();
        entranceBtnArea?.refreshTicket();
        NetworkManager.savePlayerDataLocal(true);
    }

    protected static void add(OrderedMap<int, InfiniteNumber> totals, int itemNo, InfiniteNumber amount) =>
        totals[itemNo] = (totals.TryGetValue(itemNo, out var had) ? had : 0) + amount;
}
