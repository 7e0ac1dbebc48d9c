/*
 * Holds the step browsing and the sweep flow for panels that supply sweepCondition and
 * dungeonClear. The step lives in the dungeon's data, so it is shared with other users of that
 * data, while the sweep count is the panel's own. Each arrow changes one of them and refreshes. A
 * tap on the sweep button goes through onBtnClear, which picks the ticket kind, to the kind's
 * dungeonClear, which adds up the rewards and hands them to payAndGrant.
 */
using Tovrin.Game.Online;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Anthill;

/// <summary>
/// The part the stepped kinds share: one step at a time with its hint and the monsters' rewards at that step, and the
/// sweep, which collects runs without fighting at one ticket a run. The kinds say when a sweep is possible and what
/// it pays.
/// </summary>
public abstract class StepSweepPanel : PopupDungeonAntMain_Sub
{
    public Label lbStep = null!, lbDifficultInfo = null!, lbClearCnt = null!;
    public Node lbFail = null!, itemParent = null!;
    public Button btnStepLeft = null!, btnStepRight = null!, btnEntranceClear = null!, btnClearLeft = null!, btnClearRight = null!;
    public readonly List<PopupDungeonAnt_rewardItem> itemLst = new();
    public int clearCnt;

    /// <summary>Whether there is something to sweep.</summary>
    protected abstract bool sweepCondition { get; }

    /// <summary>
    /// Called with a count already checked against the tickets of the given type; an override ends
    /// in payAndGrant, which takes the payment.
    /// </summary>
    public abstract void dungeonClear(EntranceType eType, InfiniteNumber cnt);

    protected InfiniteNumber ticketCount => Data.Item.getCount(data.ticket.config.ticket_item_no);
    protected InfiniteNumber adTicketCount => data.ticket.config.ticket_ad_item_no > 0 ? Data.Item.getCount(data.ticket.config.ticket_ad_item_no) : 0;

    /// <summary>The sweep count starts at the whole count of the tickets that pay.</summary>
    protected void resetClearCount()
    {
        // Ad tickets count only when no ordinary ones are left: 2 and 5 start at 2, 0 and 5 start
        // at 5.
        clearCnt = (int)(ticketCount > 0 ? ticketCount : adTicketCount);
        refreshClearCount();
    }

    public void onBtnStepLeft() { data.currStep--; refreshStep(); }
    public void onBtnStepRight() { data.currStep++; refreshStep(); }
    public void onBtnClearLeft() { clearCnt--; refreshClearCount(); }
    public void onBtnClearRight() { clearCnt++; refreshClearCount(); }

    public virtual void refreshStep()
    {
        int step = data.currStep;
        showDifficultyHint(lbDifficultInfo, data);
        // Marks a step that was tried but not cleared: with 4 cleared and 5 tried, step 5 shows it
        // and step 6 does not.
        lbFail.SetActive(data.maxClearStep < step && step <= data.maxTryStep);
        lbStep.Text = Strings.Format(AnthillTexts.StepCaption, step);
        explain.setStepCnt(step);
        btnStepLeft.Interactable = step > 1;
        // One step past the highest cleared can be opened: with 4 cleared, the arrow works on step
        // 4 and stops on step 5.
        btnStepRight.Interactable = step < maxStep && step <= data.maxClearStep;
        var rows = currPack.subAnt == null ? null : Config.getRewards(currPack.subAnt.anthill_reward_pack_no);
        Rows.Show(itemLst, rows ?? [], () => itemParent.AddChild(PopupDungeonAnt_rewardItem.Template(false)).Require<PopupDungeonAnt_rewardItem>(), (cell, row) =>
        {
            cell.setData(row);
            // Needs the row set just before. The kill count shows nowhere here, as these cells
            // have no result line.
            cell.refreshStep(step, 1);
        });
        refreshClearCount();
    }

    /// <summary>The hint of the dungeon's current step: the harder text while the main stages have not reached its difficulty.</summary>
    public static void showDifficultyHint(Label label, DataDungeon dungeon)
    {
        var row = Config.getDungeonDiffInfo(dungeon.config.no, dungeon.currStep);
        label.Node.SetActive(row != null);
        if (row == null) return;
        int reached = Data.Stage.getMainContent()?.maxDifficult ?? 0;
        label.Text = Strings.Format(row.info_difficulty > reached ? row.info_text_no_2 : row.info_text_no_1, row.info_difficulty);
    }

    public void refreshClearCount() => onRefreshTicket(ticketCount, adTicketCount);

    public override void onRefreshTicket(InfiniteNumber itemCnt, InfiniteNumber adItemCnt)
    {
        bool can = sweepCondition;
        int c;
        if (itemCnt <= 0)
        {
            c = (int)adItemCnt;
            btnEntranceClear.LooksDisabled = !(can && adItemCnt > 0 && Data.Item.ADRemove);
        }
        else
        {
            c = (int)itemCnt;
            btnEntranceClear.LooksDisabled = !can;
        }
        // Only lowers the count, so the player's choice survives a refresh unless the tickets no
        // longer cover it; with no tickets it becomes 0.
        clearCnt = Math.Min(clearCnt, c);
        lbClearCnt.Text = Strings.Format(AnthillTexts.SweepCount, clearCnt, c.ToString(System.Globalization.CultureInfo.InvariantCulture));
        btnClearLeft.Interactable = can && clearCnt > 1;
        btnClearRight.Interactable = can && clearCnt < c;
    }

    public void onBtnClear()
    {
        // Each refusal has its own notice, which is why the button is only made to look disabled.
        // Ordinary tickets are tried first, and one sweep never mixes the two kinds.
        if (!sweepCondition) UiNotice.Show(AnthillTexts.NotCleared);
        else if (clearCnt > 0 && clearCnt <= ticketCount) dungeonClear(EntranceType.Item, clearCnt);
        else if (clearCnt > 0 && clearCnt <= adTicketCount)
        {
            if (Data.Item.ADRemove) dungeonClear(EntranceType.ItemAD, clearCnt);
            else UiNotice.Show(AnthillTexts.SweepNeedsAdRemoval);
        }
        else UiNotice.Show(AnthillTexts.NoTicket);
    }

    /// <summary>Grants the totals in one reward popup, pays, and writes the save.</summary>
    protected void payAndGrant(IEnumerable<KeyValuePair<int, InfiniteNumber>> totals, EntranceType eType, InfiniteNumber cnt)
    {
        var list = new List<PopupReward.EffectInfo>();
        foreach (var (itemNo, amount) in totals)
        {
            list.Add(PopupReward.getInfo(itemNo, amount));
            Data.Item.addCount(itemNo, amount, true, false);
        }
        PopupManager.show<PopupReward>()?.play(list);
        if (eType == EntranceType.ItemAD) data.ticket.useAdCnt(cnt);
        else data.ticket.useCnt(cnt);
        // Comes after the payment, so that the count is cut to the tickets left.
        refreshClearCount();
        entranceBtnArea?.refreshTicket();
        // Last, so that the save holds both the rewards and the payment.
        NetworkManager.savePlayerDataLocal(true);
    }

    public override void onHide() => CancelInvoke();
}
