/*
 * Shows the potion's time left and uses or buys potions. Time is never counted down here:
 * data.finishTime is an end point in ticks, and refresh compares it with GlobalTime.ticks once a
 * second and when the item's count changes. onOpen starts the timer, the item listener and the
 * idle animation, and onClose has to end all three. onBtnUse checks count and cap, then moves
 * finishTime on and takes one item.
 */
using Tovrin.Game.Screens.Talia;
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
/// The stone potion: its time left (green while its stronger first part runs), how many are owned, what it gives, and
/// using one to add time up to the cap, or buying more in the shop.
/// </summary>
public sealed partial class PopupTaliaPotion : PopupBase
{
    public const int PotionNo = 1;
    /// <summary>
    /// A tick is 100 nanoseconds, so a minute is 60 times 10,000,000 of them. The table's times are
    /// in minutes and are multiplied by this.
    /// </summary>
    const long TicksPerMinute = 600_000_000;
    const string Boosted = "#4eff00";
    const float UseTime = 0.6f, Bubble = 1.12f, IdleTime = 1.4f;

    public Label lbItemName = null!, lbItemCnt = null!, lbRemainTime = null!, lbDesc = null!;
    public UICurrencyIcon itemIcon = null!;
    public Node objReplaced = null!, anim = null!;
    public bool aniPlaying;
    public Image imgBGBtnUse = null!;
    public DataTaliaPotion data = null!;

    public override void onOpen()
    {
        data = Data.Talia.getPotion(PotionNo);
        itemIcon.setItemNo(data.config.item_no, false);
        lbItemName.Text = Strings.get(Config.getInfoItem(data.config.item_no).name_text_no);
        Data.Item.addListner(data.config.item_no, onChangeItemCnt);
        // Cancelled first so that reopening leaves one timer; it fires only after a second, hence
        // the direct refresh below.
        CancelInvoke(refresh);
        InvokeRepeating(refresh, 1, 1);
        refresh();
        aniPlaying = false;
        PlayIdle();
    }

    public override void onClose()
    {
        CancelInvoke(refresh);
        if (data != null) Data.Item.removeListner(data.config.item_no, onChangeItemCnt);
        anim.KillTweens();
        anim.LocalScale = System.Numerics.Vector3.One;
        anim.LocalEuler = System.Numerics.Vector3.Zero;
        // The callback that clears the flag sits at the end of the sequence just killed, so it is
        // cleared by hand.
        aniPlaying = false;
    }

    public void onChangeItemCnt(int itemNo) => refresh();

    /// <summary>
    /// Zero or negative once the potion has run out.
    /// </summary>
    long Remaining => data.finishTime - GlobalTime.ticks;

    /// <summary>
    /// Division drops the started minute: 90 seconds left count as 1.
    /// </summary>
    long WholeMinutes => Remaining / TicksPerMinute;

    /// <summary>
    /// The cap itself is out of reach. With 30 minutes a potion and a cap of 120, 89 whole minutes
    /// left pass (119) and 90 do not (120).
    /// </summary>
    bool CanUse => Data.Item.getCount(data.config.item_no) >= 1 && WholeMinutes + data.config.increase_time < data.config.max_time;

    public void refresh()
    {
        long left = Remaining;
        if (left <= 0)
        {
            lbRemainTime.Text = "--:--:--";
            lbRemainTime.Color = UiTheme.GreyLight;
            itemIcon.icon.Color = UiTheme.Greyed;
            objReplaced.SetActive(false);
        }
        else
        {
            itemIcon.icon.Color = Color.White;
            lbRemainTime.Text = UtilString.Clock(left);
            // The boost is measured from the end: with replaced_time at 60 it shows while more
            // than 60 minutes are left.
            bool boosted = left > data.config.replaced_time * TicksPerMinute;
            lbRemainTime.Color = boosted ? UiTheme.Hex(Boosted) : Color.White;
            objReplaced.SetActive(boosted);
        }
        lbItemCnt.Text = Strings.Format(TaliaTexts.PotionOwned, Data.Item.getCount(data.config.item_no).ToString());
        imgBGBtnUse.Color = CanUse ? Color.White : UiTheme.Greyed;
        // The amount follows data.state, not the clock test above, so onBtnUse calls data.check
        // before its refresh.
        var amount = data.state == DataTaliaPotion.State.Active2 ? data.config.replaced_stat_amount : data.config.stat_amount;
        lbDesc.Text = Strings.Format(TaliaTexts.PotionEffect,
            Defines.getStatText(data.config.stat_no, 4) + " " + Defines.getStatAmountStr(data.config.stat_no, amount, true));
    }

    public void onBtnUse()
    {
        PlayUse();
        // Tested apart from CanUse so that the notice fits the cause; past this point CanUse can
        // fail only on the cap.
        if (Data.Item.getCount(data.config.item_no) < 1)
        {
            UiNotice.Show(TaliaTexts.NotEnough);
            return;
        }
        if (!CanUse)
        {
            UiNotice.Show(Strings.Format(TaliaTexts.PotionCap, data.config.max_time / 60));
            return;
        }
        long now = GlobalTime.ticks;
        // An expired potion starts from now. If it ended 10 minutes ago, 30 more added to the old
        // end would leave only 20.
        if (data.finishTime < now) data.finishTime = now;
        data.finishTime += data.config.increase_time * TicksPerMinute;
        // Taken after finishTime has moved, so a refresh through the item listener already sees
        // the new time.
        Data.Item.addCount(data.config.item_no, -1);
        data.check();
        refresh();
    }

    public void onBtnBuy() => PopupManager.show<PopupShop>()?.show(Defines.ShopCategory.Adventure);

    // Idle: the flask breathes. A use: it jumps and tilts ("0", "1" or "2"), then breathes again.
    void PlayIdle()
    {
        anim.KillTweens();
        anim.LocalScale = System.Numerics.Vector3.One;
        anim.LocalEuler = System.Numerics.Vector3.Zero;
        Tween.Sequence(anim).Append(anim.ScaleTo(Bubble, IdleTime, Ease.InOutSine)).Append(anim.ScaleTo(1, IdleTime, Ease.InOutSine)).SetLoops(-1);
    }

    void PlayUse()
    {
        if (aniPlaying) return;
        aniPlaying = true;
        float tilt = Tovrin.Platform.Rand.Range(0, 3) switch { 0 => 0, 1 => 14, _ => -14 };
        // Breathing also drives the scale and would pull against the jump, so it ends first.
        anim.KillTweens();
        // Two halves of 0.3 seconds, up and back, with scale and tilt side by side; the callback
        // then allows the next jump.
        Tween.Sequence(anim).Append(anim.ScaleTo(1.3f, UseTime / 2, Ease.OutBack)).Join(anim.RotateZTo(tilt, UseTime / 2))
            .Append(anim.ScaleTo(1, UseTime / 2)).Join(anim.RotateZTo(0, UseTime / 2))
            .AppendCallback(() => { aniPlaying = false; PlayIdle(); });
    }
}
