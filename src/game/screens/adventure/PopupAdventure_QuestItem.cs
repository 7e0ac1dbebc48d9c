/*
 * Drives one row of the hunting contract list, from locked, through opened by paying items, to
 * claimed step by step until all is cleared. setData binds the row to its DataHunting and
 * subscribes to kill counts, the price item and the highest difficulty; close takes those
 * subscriptions away, so the two belong together. refresh picks the state to draw and hands the
 * details to refreshQuestDifficult and refreshKillMonster, or to refreshItemCount while the
 * contract is unopened. The two buttons, onBtnActive and onBtn, check their conditions again
 * before changing player data, then redraw through refresh.
 */
using System.Globalization;
using Tovrin.Game.Online;
using Tovrin.Game.Screens.Adventure;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// One hunting contract: its monsters, its quest's bonus and kill count, and either the open button with its price
/// or the reward of a claim. A contract above the highest difficulty hides, and slides in once it is reached.
/// </summary>
public sealed partial class PopupAdventure_QuestItem : Component
{
    public const double ClaimInterval = 3000;
    const float SlideOut = 0.1f, SlideIn = 0.3f;

    /// <summary>
    /// Called after a claim has changed the level, before the row slides.
    /// </summary>
    public Action? onChangeLevel;
    public Node aniParent = null!, objReward = null!, btnActive = null!, btnActiveDim = null!, dim = null!, iconParent = null!;
    public readonly List<CellParts> icons = new();
    public Label lbName = null!, lbExplain = null!, lbEffect = null!, lbLevel = null!, lbRewardCount = null!, lbReqCount = null!;
    public Button btnReward = null!;
    public UICurrencyIcon rewardIcon = null!, reqImage = null!;
    public UIContentNoti contentNoti = null!;
    public DataHunting? data;
    /// <summary>
    /// Gates the claim button: refresh sets it to None when there is nothing to claim from, and
    /// onBtn marks the start and finish of each claim on it.
    /// </summary>
    public readonly ButtonActonChecker BtnReceiveActionChecker = new(ClaimInterval);
    /// <summary>
    /// Item number whose count this row listens to, 0 for none. StopCostListening needs it to
    /// remove the same registration that setData made.
    /// </summary>
    int listenedCost;

    /// <summary>
    /// Without main stage content this is 0, so contracts with ui_open_difficulty above 0 stay
    /// hidden.
    /// </summary>
    static int LastDifficult => Data.Stage.mainContent?.maxDifficult ?? 0;

    CellParts makePort()
    {
        iconParent.AddChild(Kit.ItemCell(out var cell, "Port").Size(PortSide, PortSide));
        return cell;
    }

    /// <summary>
    /// Binds the row and may be called again on the same contract. The data and callback are stored
    /// first because refresh and the handlers read them.
    /// </summary>
    public void setData(DataHunting d, Action changeLevel)
    {
        data = d;
        onChangeLevel = changeLevel;
        Node.Name = "Hunt" + d.config.no.ToString(CultureInfo.InvariantCulture);
        // Removing before adding keeps a single subscription when the same contract is set twice;
        // removing a handler that is not there does nothing.
        d.onChangeExp -= refreshKillMonster;
        d.onChangeExp += refreshKillMonster;
        // A contract with no row in the table gets an empty list and so no monster cells.
        var ports = Config.tableHuntingUI.TryGetValue(d.config.no, out var p) ? p : [];
        Rows.Show(icons, ports, makePort, static c => c.Root, static (cell, port) =>
        {
            Kit.SetIcon(cell, ResManager.MonPortImage(port.icon_image));
            Kit.SetGrade(cell, 2);
        });
        lbName.Text = Strings.get(d.config.ui_text_no);
        // Must come before listenedCost is overwritten below, or the earlier registration could no
        // longer be found and removed.
        StopCostListening();
        // The price matters only until the contract is opened, and open_item_no 0 means no item to
        // watch.
        if (!d.active && d.config.open_item_no != 0) Data.Item.addListner(listenedCost = d.config.open_item_no, refreshItemCount);
        dim.SetActive(false);
        GlobalEvent.onChangeMainLastDifficult -= refreshChangeDifficult;
        GlobalEvent.onChangeMainLastDifficult += refreshChangeDifficult;
        contentNoti.setData(ContentNotiType.adv_quest_reward, d.config.no, 0);
        refresh();
    }

    /// <summary>
    /// Chooses among hidden, opened, all cleared and unopened. It can run at any time, and with no
    /// data it does nothing.
    /// </summary>
    public void refresh()
    {
        if (data == null) return;
        // A hidden row keeps its difficulty subscription, which is how refreshChangeDifficult can
        // bring it back later.
        if (LastDifficult < data.config.ui_open_difficulty)
        {
            BtnReceiveActionChecker.SetReceiveActionState(ButtonActionState.None);
            Node.SetActive(false);
            return;
        }
        Node.SetActive(true);
        var q = data.currentQuest;
        lbEffect.Text = Defines.getStatText(q.stat_no, q.stat_text_type, q.stat_amount, 0);
        if (data.active)
        {
            btnActive.SetActive(false);
            if (data.allClear)
            {
                BtnReceiveActionChecker.SetReceiveActionState(ButtonActionState.None);
                objReward.SetActive(false);
                dim.SetActive(true);
            }
            else
            {
                objReward.SetActive(true);
                BtnReceiveActionChecker.TryInitReceiveActionStateWait();
                dim.SetActive(false);
            }
            // Runs after the node is active, since refreshKillMonster at its end skips an inactive
            // row.
            refreshQuestDifficult();
            return;
        }
        btnActive.SetActive(true);
        BtnReceiveActionChecker.SetReceiveActionState(ButtonActionState.None);
        objReward.SetActive(false);
        lbLevel.Text = "";
        lbExplain.Text = "";
        dim.SetActive(true);
        // The argument is not read; the method takes it only to fit the item listener's signature.
        refreshItemCount(0);
    }

    void refreshQuestDifficult()
    {
        if (data == null) return;
        var q = data.currentQuest;
        rewardIcon.setItemNo(q.reward_item_no, false);
        lbRewardCount.Text = q.reward_item_amount.ToString(CultureInfo.InvariantCulture);
        // Both cases grey the reward, but only a difficulty still out of reach gets an
        // explanation; a cleared contract shows an empty line.
        if (LastDifficult < q.req_difficulty || data.allClear)
        {
            SetReward(false);
            lbExplain.Text = data.allClear ? "" : Strings.Format(AdventureTexts.OpensAt, q.req_difficulty);
        }
        else lbExplain.Text = Strings.Format(AdventureTexts.ClaimFrom, q.req_difficulty)
            + Strings.Format(AdventureTexts.ClaimsLeft, q.repeat_count - data.currentQuestClearCount);
        // Comes last, as it fills in the level text and makes the final decision on whether the
        // reward button can be pressed.
        refreshKillMonster();
    }

    /// <summary>
    /// Also the handler of onChangeExp, so it runs on kills as well as on refresh. It leaves hidden
    /// and unopened rows alone.
    /// </summary>
    public void refreshKillMonster()
    {
        if (data is not { active: true } || !Node.ActiveSelf) return;
        var q = data.currentQuest;
        // With 40 kills of 100 the level is followed by (40/100); a cleared contract has no next
        // target, so the count is dropped.
        lbLevel.Text = Strings.Format(AdventureTexts.Level, data.level)
            + (data.allClear ? "" : string.Format(CultureInfo.InvariantCulture, " ({0}/{1})", data.exp, q.req_hunt_count));
        // The same conditions are tested again in onBtn; keep the two in step, or the button will
        // look ready and do nothing.
        SetReward(!data.allClear && data.activeQuest() && data.exp >= q.req_hunt_count);
    }

    /// <summary>
    /// Button and icon tint change together, so the icon shows whether a claim can be made.
    /// </summary>
    void SetReward(bool on)
    {
        btnReward.Interactable = on;
        rewardIcon.icon.Color = on ? Color.White : UiTheme.Greyed;
    }

    /// <summary>
    /// Shows owned against price and covers the open button while the items fall short. An opened
    /// contract returns early because its price is no longer shown.
    /// </summary>
    public void refreshItemCount(int itemNo)
    {
        if (data == null || data.active) return;
        var owned = Data.Item.getCount(data.config.open_item_no);
        reqImage.setItemNo(data.config.open_item_no, false);
        lbReqCount.Text = string.Format(CultureInfo.InvariantCulture, "({0}/{1})", owned.ToString(), data.config.open_item_amount);
        btnActiveDim.SetActive(owned < data.config.open_item_amount || data.allClear);
    }

    /// <summary>
    /// A visible row just updates its texts. A hidden one that has now reached its difficulty is
    /// activated, placed one row width to the left and moved in to 0.
    /// </summary>
    void refreshChangeDifficult()
    {
        if (data == null) return;
        if (Node.ActiveSelf) { refreshQuestDifficult(); return; }
        if (LastDifficult < data.config.ui_open_difficulty) return;
        Node.SetActive(true);
        float w = Node.Get<UiRect>()!.Size.X;
        // A tween still running would fight over the X position set next.
        aniParent.KillTweens();
        aniParent.LocalPosition = aniParent.LocalPosition with { X = -w };
        aniParent.MoveLocalX(0, SlideIn, Ease.OutBack);
        refresh();
    }

    /// <summary>
    /// Asks before paying. Nothing is spent here; OpenContract does that once the player confirms.
    /// </summary>
    public void onBtnActive()
    {
        if (data == null || data.active) return;
        if (!Owned())
        {
            UiNotice.Show(AdventureTexts.NotEnough);
            return;
        }
        var confirm = PopupManager.show<PopupCurrencyOKCancel>();
        if (confirm == null) return;
        confirm.play([PopupReward.getInfo(data.config.open_item_no, data.config.open_item_amount)]);
        confirm.setCloseOK(OpenContract);
    }

    bool Owned() => data != null && Data.Item.getCount(data.config.open_item_no) >= data.config.open_item_amount;

    /// <summary>Pays and opens the contract. The price is asked again: it may have been spent since the question.</summary>
    void OpenContract()
    {
        if (data == null || data.active) return;
        if (!Owned())
        {
            UiNotice.Show(AdventureTexts.NotEnough);
            return;
        }
        Data.Item.addCount(data.config.open_item_no, -data.config.open_item_amount);
        // Set before refresh, which draws the opened state by this flag, and it also stops a
        // second confirmation from paying again.
        data.active = true;
        StopCostListening();
        Data.Monster.addHuntStat(data);
        refresh();
        Data.Quest.addCount(Config.QuestType.hunting_quest_contract, 0, 0);
        // Saved after the payment, the flag and the quest count, so that all three are in the
        // saved state.
        NetworkManager.savePlayerDataLocal(true);
    }

    /// <summary>
    /// Pays the current step's reward, then advances the contract. It needs an opened, uncleared
    /// contract with an active quest and enough kills, and the checker must allow a click at this
    /// time.
    /// </summary>
    public void onBtn()
    {
        if (data == null || !BtnReceiveActionChecker.CanButtonClickAction(DeviceClock.LocalNow)) return;
        if (!data.active || data.allClear || !data.activeQuest() || data.exp < data.currentQuest.req_hunt_count) return;
        BtnReceiveActionChecker.SetReceiveActionState(ButtonActionState.ActionStart);
        SetReward(false);
        // Kept in a local because data.currentQuest may be replaced below, while the old step's
        // stat still has to be removed.
        var q = data.currentQuest;
        Data.Item.addCount(q.reward_item_no, q.reward_item_amount);
        PopupManager.show<PopupReward>(PopupReward.TemplateName)?.play([PopupReward.getInfo(q.reward_item_no, q.reward_item_amount)]);
        // Kills beyond the requirement are not carried over: 120 of 100 also restarts at 0.
        data.exp = 0;
        data.level++;
        data.currentQuestClearCount++;
        // With repeat_count 3 the first two claims stay on this step; the third resets the count
        // to 0 and moves on.
        if (data.currentQuestClearCount >= q.repeat_count)
        {
            data.currentQuestClearCount = 0;
            // Takes the first row in pack order with a higher group order, so the pack has to be
            // in ascending order for no step to be skipped.
            var next = Config.getInfoHuntingFromPack(data.config.no).FirstOrDefault(r => r.quest_group_order > q.quest_group_order);
            if (next != null)
            {
                // The old step's stat goes before currentQuest changes, and the new one is added
                // after, so the two steps' bonuses do not stack.
                Data.Player.removeStat(q.stat_no, data.getStatKey());
                data.currentQuest = next;
                Data.Monster.addHuntStat(data);
            }
            else data.allClear = true;
        }
        onChangeLevel?.Invoke();
        Slide();
        ContentNoti.check_adv_quest_reward(data);
        BtnReceiveActionChecker.SetReceiveActionState(ButtonActionState.ActionFinish);
    }

    /// <summary>
    /// Moves the row out to the right, redraws it there, then brings it in from the left, so the
    /// texts change while it is out of its place.
    /// </summary>
    void Slide()
    {
        float w = Node.Get<UiRect>()!.Size.X;
        aniParent.KillTweens();
        aniParent.MoveLocalX(w, SlideOut).OnComplete(() =>
        {
            refresh();
            aniParent.LocalPosition = aniParent.LocalPosition with { X = -w };
            aniParent.MoveLocalX(0, SlideIn, Ease.OutBack);
        });
    }

    void StopCostListening()
    {
        if (listenedCost != 0) Data.Item.removeListner(listenedCost, refreshItemCount);
        listenedCost = 0;
    }

    /// <summary>
    /// Undoes the subscriptions of setData. The position is reset because a slide stopped midway
    /// would leave the row shifted when it is shown again.
    /// </summary>
    public void close()
    {
        StopCostListening();
        GlobalEvent.onChangeMainLastDifficult -= refreshChangeDifficult;
        if (data != null) data.onChangeExp -= refreshKillMonster;
        aniParent.KillTweens();
        aniParent.LocalPosition = System.Numerics.Vector3.Zero;
    }
}
