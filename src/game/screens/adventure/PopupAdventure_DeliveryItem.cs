/*
 * Drives one delivery card through its order and its cooldown. setData binds a delivery and starts
 * a ticker; refresh then reads data.currentDelivery and shows the order if there is one, else the
 * time left. onBtn trades the goods for the reward, counts the hand-in and, at the last one,
 * either starts the cooldown or asks for the next order at once. The state field remembers which
 * view is drawn, so setting it to 0 makes the next refresh draw everything again. setData
 * subscribes to a global event and close must be called to let go of it.
 */
using System.Globalization;
using Tovrin.Game.Screens.Adventure;
using Tovrin.Game.Screens.Summon;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// One delivery slot: the order (what to hand in, how many times more, the reward) or the cooldown before the next
/// order. A hand-in floats its reward up from the button.
/// </summary>
public sealed partial class PopupAdventure_DeliveryItem : Component
{
    public const double HandInInterval = 400;
    /// <summary>
    /// Text colours of the owned count: the first when it covers the order, the second when it
    /// falls short.
    /// </summary>
    public const string Enough = "#4eff00", Short = "#d00505";
    const float FloatRise = 50, FloatTime = 0.7f, FloatIconAlpha = 0.7f;

    /// <summary>
    /// The view last drawn: 0 none yet, 1 the order, 2 the cooldown.
    /// </summary>
    public int state;
    public Node normalParent = null!, waitParent = null!, rewardEffect = null!;
    public CellParts cell = null!;
    public UICurrencyIcon icon = null!, rewardIcon = null!, rewardIconEffect = null!;
    public Label lbRemainCnt = null!, lbItemCnt = null!, lbRewardCount = null!, lbRemainTime = null!, lbRewardEffect = null!;
    public Button btn = null!;
    public UIContentNoti contentNoti = null!;
    public DataDelivery? data;
    public readonly ButtonActonChecker BtnReceiveActionChecker = new(HandInInterval);
    TimedCall? ticker;

    public void setData(DataDelivery d)
    {
        data = d;
        var no = d.config.no.ToString(CultureInfo.InvariantCulture);
        // The names carry the slot's number, so a guide or a test finds one slot's button among the three.
        Node.Name = "Delivery" + no;
        btn.Node.Name = "BtnHandIn" + no;
        lbRemainTime.Node.Name = "LblRemainTime" + no;
        hideRewardEffect();
        // The row may be bound to another delivery than before, so the drawn view is forgotten and
        // refresh sets icons and reward anew.
        state = 0;
        refresh();
        ticker?.Cancel();
        ticker = InvokeRepeating(refresh, 1, 1);
        contentNoti.setData(ContentNotiType.adv_deleivery, d.config.no, 0);
        // Removing before adding keeps a single subscription when setData is called again without
        // a close between.
        GlobalEvent.onChangeDeleivery -= onChangeData;
        GlobalEvent.onChangeDeleivery += onChangeData;
    }

    public void refresh()
    {
        if (data == null) return;
        if (data.currentDelivery is { } order)
        {
            // Icons, reward and grade are set once per order; the counts below change while it is
            // shown, so they are written at every refresh.
            if (state != 1)
            {
                state = 1;
                normalParent.SetActive(true);
                waitParent.SetActive(false);
                rewardIcon.setItemNo(order.reward_item_no, false);
                lbRewardCount.Text = UtilString.toUnitStr(order.reward_item_amount);
                icon.setItemNo(order.delivery_item_no, false);
                // Grades count from 1 and the cell's from 0, so grade 3 becomes 2; the clamp keeps
                // anything outside within 0 to 5. An item number that is not valid leaves the
                // cell's grade as it was.
                if (Config.validItem(order.delivery_item_no))
                    Kit.SetGrade(cell, Math.Clamp((int)Config.getInfoItem(order.delivery_item_no).item_grade_type - 1, 0, 5));
            }
            btn.Interactable = true;
            // With 5 hand-ins allowed and 2 done, the line says 3.
            lbRemainCnt.Text = Strings.Format(AdventureTexts.HandInsLeft, order.available_delivery_amount - data.clearCount);
            var owned = Data.Item.getCount(order.delivery_item_no);
            // Short of the items, the button looks greyed and still answers, with the notice and where they come from.
            btn.LooksDisabled = owned < order.delivery_item_amount;
            // Owning 3 of 5 needed gives 3/5 with the 3 in the Short colour; only the owned number
            // is coloured.
            lbItemCnt.Text = string.Format(CultureInfo.InvariantCulture, "<color={0}>{1}</color>/{2}",
                owned >= order.delivery_item_amount ? Enough : Short, owned.ToString(), order.delivery_item_amount);
            BtnReceiveActionChecker.TryInitReceiveActionStateWait();
            return;
        }
        BtnReceiveActionChecker.SetReceiveActionState(ButtonActionState.None);
        if (state != 2)
        {
            state = 2;
            normalParent.SetActive(false);
            waitParent.SetActive(true);
        }
        long left = data.tickCooltimeFInish - GlobalTime.ticks;
        lbRemainTime.Text = UtilString.Clock(left);
    }

    public void onBtn()
    {
        // The checker can turn a tap down, which keeps quick repeated taps from each handing in
        // goods.
        if (data == null || !BtnReceiveActionChecker.CanButtonClickAction(DeviceClock.LocalNow)) return;
        if (data.currentDelivery is not { } order) return;
        BtnReceiveActionChecker.SetReceiveActionState(ButtonActionState.ActionStart);
        // The stock is counted again at the tap, since the label and the greyed look may be up to
        // a second old.
        if (Data.Item.getCount(order.delivery_item_no) < order.delivery_item_amount)
        {
            UiNotice.Show(AdventureTexts.NotEnough);
            icon.onbtnForTooltip();
        }
        else
        {
            Data.Item.addCount(order.delivery_item_no, -order.delivery_item_amount);
            Data.Item.addCount(order.reward_item_no, order.reward_item_amount);
            showRewardEffect(order.reward_item_no, order.reward_item_amount);
            data.clearCount++;
            if (data.clearCount >= order.available_delivery_amount)
            {
                // Without a cooldown the next order is asked for at once. The view stays the
                // order's, so state is cleared first; otherwise refresh would keep the old icons
                // and reward.
                if (order.cooldown_time <= 0)
                {
                    state = 0;
                    data.clearCount = 0;
                    Data.Item.changeDeleivery(data);
                }
                else
                {
                    // The cooldown is in seconds: 60 ends 600,000,000 ticks from now. Clearing
                    // currentDelivery is what makes refresh switch to the cooldown view.
                    data.tickCooltimeFInish = GlobalTime.ticks + order.cooldown_time * TimeSpan.TicksPerSecond;
                    data.currentDelivery = null;
                }
            }
            refresh();
            Data.Quest.addCount(Config.QuestType.delivery, 0, 0);
            ContentNoti.check_adv_deleivery(data);
        }
        // Reached after a refused hand-in as well, so the checker leaves ActionStart either way.
        BtnReceiveActionChecker.SetReceiveActionState(ButtonActionState.ActionFinish);
    }

    public void showRewardEffect(int itemNo, int amount)
    {
        // A quick second hand-in may come while the last float is still moving, so its tweens are
        // killed and position and alpha reset before it starts over.
        rewardEffect.KillTweens();
        rewardEffect.SetActive(true);
        rewardIconEffect.setItemNo(itemNo, false);
        lbRewardEffect.Text = string.Format(CultureInfo.InvariantCulture, "(+{0})", UtilString.toUnitStr(amount));
        rewardEffect.LocalPosition = System.Numerics.Vector3.Zero;
        Tween.Kill(rewardIconEffect.icon);
        Tween.Kill(lbRewardEffect);
        rewardIconEffect.icon.Alpha = FloatIconAlpha;
        lbRewardEffect.Alpha = 1;
        rewardEffect.MoveLocalY(FloatRise, FloatTime);
        rewardIconEffect.icon.FadeTo(0, FloatTime);
        // The move and both fades last equally long, so the end of this one hides the whole
        // effect.
        lbRewardEffect.FadeTo(0, FloatTime).OnComplete(hideRewardEffect);
    }

    public void hideRewardEffect()
    {
        rewardEffect.KillTweens();
        Tween.Kill(rewardIconEffect.icon);
        Tween.Kill(lbRewardEffect);
        rewardEffect.SetActive(false);
    }

    public void onChangeData(DataDelivery d)
    {
        // The event goes to each subscribed row; a row reacts only to the very delivery it is
        // bound to.
        if (d != data) return;
        state = 0;
        refresh();
    }

    /// <summary>
    /// Ends what setData started. Without the unsubscribe the global event would keep calling this
    /// row after the tab is closed.
    /// </summary>
    public void close()
    {
        ticker?.Cancel();
        ticker = null;
        state = 0;
        hideRewardEffect();
        GlobalEvent.onChangeDeleivery -= onChangeData;
    }
}
