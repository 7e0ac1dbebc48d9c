/*
 * Binds one mail to a reusable row and ends it by receipt or by expiry. A mail with an expiry is
 * tested at once and then by a repeating refresh, while one without has no timer. Both endings
 * call finish, which clears data and hides the row, before the mail is removed from the game's
 * state. A null data therefore marks a row that is done, and later ticks or taps return early.
 */
using Tovrin.Game.State;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Mail;

/// <summary>
/// One mail: its texts, its attached items, the time it has left (tested every second, and the mail goes the moment
/// it runs out) and its receive button, guarded so that one tap in three seconds is taken.
/// </summary>
public sealed partial class PopupMailItem : Component
{
    public const double TapInterval = 3000;
    public Label lbTitle = null!, lbRemainTime = null!, lbDesc = null!;
    public Button btnReceive = null!;
    public Node rewardParent = null!;
    public readonly List<PopupMailItemReward> rewardLst = new();
    public DataMail? data;
    public readonly ButtonActonChecker BtnReceiveActionChecker = new(TapInterval);

    public void setData(DataMail mail)
    {
        data = mail;
        lbTitle.Text = Tables.Strings.get(mail.title_text_no);
        lbDesc.Text = Tables.Strings.get(mail.desc_text_no);
        Rows.Show(rewardLst, mail.itemLst, Rows.Under<PopupMailItemReward>(rewardParent, PopupMailItemReward.Template),
            (cell, reward) => cell.setData(reward.itemNo, reward.amount));
        // A reused row may still be ticking for its former mail.
        CancelInvoke();
        if (mail.expire_date != 0)
        {
            refresh();
            // The refresh above may have found the mail expired and cleared data; a timer started
            // then would run on a finished row.
            if (data != null) InvokeRepeating(refresh, 1, 1);
        }
        else
        {
            lbRemainTime.Text = "";
            BtnReceiveActionChecker.TryInitReceiveActionStateWait();
        }
    }

    public void refresh()
    {
        if (data == null) return;
        var left = MailClock.expiry(data.expire_date) - GlobalTime.now;
        if (left <= TimeSpan.Zero)
        {
            BtnReceiveActionChecker.SetReceiveActionState(ButtonActionState.None);
            // Held in a local because finish sets data to null, and the removal still needs the
            // mail.
            var gone = data;
            finish();
            Data.Mail.removeMail(gone);
            return;
        }
        lbRemainTime.Text = MailClock.left(left);
        BtnReceiveActionChecker.TryInitReceiveActionStateWait();
    }

    public void onBtnReceive()
    {
        if (data == null || !BtnReceiveActionChecker.CanButtonClickAction(DeviceClock.LocalNow)) return;
        BtnReceiveActionChecker.SetReceiveActionState(ButtonActionState.ActionStart);
        var mail = data;
        // Stamps compare like times since the largest unit leads: 2501312359 is below 2502010000.
        // The test is by whole minutes, and 0 means no expiry.
        if (mail.expire_date != 0 && mail.expire_date < MailClock.now()) return;
        var sums = MailSums.of(mail.itemLst, mail.iscache);
        if (sums.Count > 0) ItemProcess.processIgnoreLimit(sums, true);
        // The reward is granted before this, and the row is already cleared when the removal
        // reaches its listeners.
        finish();
        Data.Mail.removeMail(mail);
        BtnReceiveActionChecker.SetReceiveActionState(ButtonActionState.ActionFinish);
    }

    void finish()
    {
        data = null;
        CancelInvoke();
        Node.SetActive(false);
    }

    /// <summary>
    /// Stops the timer only; the mail stays bound until setData or finish changes it.
    /// </summary>
    public void onClose() => CancelInvoke();
}
