/*
 * Fills the result popup from the current event content and keeps its retry and next buttons up to
 * date. One of the three setDataType methods is the way in: each sets which parts show, calls
 * setDataCommon for the dungeon, pack, highest step and button timer, then adds reward cells to
 * one shared strip. Plain items use pooled cells held in rewardLst, while climb rewards and kill
 * rows use cells that stay in their own lists and are reused. onClose stops the timer and releases
 * the pooled cells.
 */
using Tovrin.Game.Battle;
using Tovrin.Game.Screens.Events;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Collections;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// The result of a cleared event run, laid out by the dungeon's type: the drops; for a hunt also the kills and their
/// rewards; for a climb the step's clear and first-clear rewards. It grants nothing (the battle did). Retry and next
/// start another run at once; OK (and the back key) reopens the dungeon's detail and returns to the main stages.
/// </summary>
public sealed partial class PopupDungeonEvtResult : PopupBase
{
    public const string BonusColour = "#4eff00";

    public Label lbResultTitle = null!, lbStepName = null!, lbBtnRetry = null!, lbBtnNext = null!;
    public Node itemKillParent = null!, rewardParent = null!, clearTimeArea = null!, timeListArea = null!;
    public ScrollView rewardScroll = null!;
    public Button btnRetry = null!, btnNext = null!;
    public readonly List<PopupDungeonEvt_rewardItem> uiKillLst = new();
    public readonly List<UIRewardItem> rewardLst = new();
    public readonly List<PopupDungeonEvtResultRewardItem> t3RewardLst = new();
    public DataContent? content;
    public DataEvtDungeon? dungeonData;
    public InfoStagePack? currPack;
    public int maxStep;
    /// <summary>
    /// Held in a field so that CancelInvoke gets the same delegate that InvokeRepeating was given.
    /// </summary>
    readonly Action buttonTimer;

    public PopupDungeonEvtResult() => buttonTimer = refreshButtonArea;

    public override void onOpen() { }

    public override void onClose()
    {
        CancelInvoke(buttonTimer);
        foreach (var cell in rewardLst) cell.release();
        rewardLst.Clear();
    }

    public void setDataType1(UIScreenDungeonEvt ui, OrderedMap<int, InfiniteNumber> rewardItems)
    {
        // Climb cells live in the same strip and may still be visible from an earlier result, so
        // all of them are hidden first.
        hideType3Cells(0);
        layoutParts(showKills: false);
        setDataCommon(ui, true);
        // setDataCommon has just written the step line; this empties and hides it again, so it
        // must come after that call.
        setStepLine("");
        foreach (var (no, cnt) in rewardItems) rewardCell(no, cnt);
        scrollToStart();
    }

    public void setDataType2(UIScreenDungeonEvt ui, OrderedMap<int, InfiniteNumber> rewardItems)
    {
        hideType3Cells(0);
        layoutParts(showKills: true);
        setDataCommon(ui, true);
        foreach (var (no, cnt) in rewardItems) rewardCell(no, cnt);
        scrollToStart();
        var play = Data.EventDungeon.playData;
        // Needs currPack and its subAnt set, so setDataCommon must have found the dungeon; a
        // missing reward table counts as no rows.
        var rows = (Config.getEvtRewards(currPack!.subAnt!.anthill_reward_pack_no) ?? []).OrderBy(r => r.no).ToList();
        // Only monsters with an entry in killMonsters get a row, which is what makes the lookup by
        // mon_no below valid.
        Rows.Show(uiKillLst, rows.Where(row => play.killMonsters.ContainsKey(row.mon_no)),
            () => itemKillParent.AddChild(PopupDungeonEvt_rewardItem.Template(true)).Require<PopupDungeonEvt_rewardItem>(), (cell, row) =>
            {
                cell.setData(row);
                cell.refreshStep(dungeonData!.currStep, play.killMonsters[row.mon_no]);
            });
        var bonus = UtilString.toColor(BonusColour);
        foreach (var (no, cnt) in play.rewardItems)
        {
            var cell = rewardCell(no, cnt);
            // The whole amount turns the bonus colour when the item number is also in
            // rewardBonusItems, not just the bonus share.
            if (play.rewardBonusItems.ContainsKey(no)) cell?.setCountColor(bonus);
        }
        scrollToStart();
    }

    public void setDataType3(UIScreenDungeonEvt ui, OrderedMap<int, InfiniteNumber> rewards, OrderedMap<int, InfiniteNumber> rewardFirstItems,
        OrderedMap<int, InfiniteNumber> rewardItems)
    {
        layoutParts(showKills: false);
        setDataCommon(ui, true);
        setStepLine("");
        foreach (var (no, cnt) in rewards) rewardCell(no, cnt);
        scrollToStart();
        // The index runs on across both maps: with 2 first-clear and 3 clear rewards, cells 0 and
        // 1 carry the caption, cells 2 to 4 have none, and cells from 5 on are hidden.
        int i = 0;
        foreach (var (no, cnt) in rewardFirstItems) type3Cell(i++, no, cnt, Strings.get(EventTexts.FirstClear));
        foreach (var (no, cnt) in rewardItems) type3Cell(i++, no, cnt, "");
        hideType3Cells(i);
        scrollToStart();
    }

    public void setDataCommon(UIScreenDungeonEvt ui, bool showStepName)
    {
        content = Data.Stage.currentContent;
        dungeonData = content == null ? null : Data.EventDungeon.getDungeonData(content.config.type);
        // Without current content or dungeon data the method stops here: the labels keep their
        // text and no timer starts.
        if (content == null || dungeonData == null) return;
        currPack = content.currStagePack;
        maxStep = Config.getEvtDungeonMaxStep(dungeonData.config.no);
        lbResultTitle.Text = Strings.get(dungeonData.config.dungeon_name_text_no);
        setStepLine(showStepName ? Strings.Format(EventTexts.StepName, dungeonData.currStep) : "");
        // The buttons are right from the first frame; the timer follows the tickets as they refill.
        refreshButtonArea();
        // Cancelled first so that a second result on an open popup does not leave two timers
        // running.
        CancelInvoke(buttonTimer);
        InvokeRepeating(buttonTimer, 1, 1);
    }

    void setStepLine(string text)
    {
        lbStepName.Text = text;
        lbStepName.Node.SetActive(text.Length > 0);
    }

    void layoutParts(bool showKills)
    {
        itemKillParent.SetActive(showKills);
        clearTimeArea.SetActive(false);
        timeListArea.SetActive(false);
    }

    UIRewardItem? rewardCell(int itemNo, InfiniteNumber cnt)
    {
        var cell = UIEffects.getObj<UIRewardItem>(UIRewardItem.TemplateName, rewardParent);
        if (cell == null) return null;
        cell.setItemNo(itemNo, cnt);
        cell.setCountAlign(HAlign.Right);
        cell.setSize(RewardCellSize, RewardCellSize);
        rewardLst.Add(cell);
        return cell;
    }

    void type3Cell(int i, int itemNo, InfiniteNumber cnt, string caption)
    {
        var cell = Rows.Take(t3RewardLst, i, Rows.Under<PopupDungeonEvtResultRewardItem>(rewardParent, PopupDungeonEvtResultRewardItem.Template));
        // Pooled cells may join the strip after reused climb cells, so each climb cell moves to
        // the end to keep the plain rewards first and the climb items in index order.
        cell.Node.SetAsLastSibling();
        cell.setData(itemNo, cnt);
        cell.setAddText(caption);
    }

    void hideType3Cells(int from)
    {
        Rows.HideFrom(t3RewardLst, from);
    }

    void scrollToStart()
    {
        rewardScroll.StopMovement();
        rewardScroll.HorizontalNormalizedPosition = 0;
    }

    const float RewardCellSize = PopupDungeonEvtResultRewardItem.Size;
}
