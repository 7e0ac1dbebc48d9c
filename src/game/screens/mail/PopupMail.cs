/*
 * Shows the player's mails in pooled cells and hands out what they carry. Opening makes the due
 * notice mails, subscribes to the hourly and removal events, then refresh binds one cell per mail
 * and parks the rest. The map of shown mails decides between list and empty box, so a single
 * removal needs no rebuild. Receive-all sums the attachments, grants them, clears the mailbox and
 * refreshes. Closing undoes the subscriptions and stops the cells' timers.
 */
using Tovrin.Game.Screens.Mail;
using Tovrin.Game.State;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// The mailbox: every mail with what it carries and the time it has left, received one at a time or all at once.
/// While open it follows the hourly check (new notice mails come, expired ones go) and the removal of single mails.
/// Pooled: mail cells are reused.
/// </summary>
public sealed partial class PopupMail : PopupBase
{
    public const double TapInterval = 3000;
    public Node itemPraent = null!, objEmpty = null!, objItem = null!;
    public ScrollView scroll = null!;
    public Button btnAll = null!;
    public readonly List<PopupMailItem> itemLst = new();
    /// <summary>
    /// Keyed by object identity, so two mails with equal contents still count as two.
    /// </summary>
    public readonly Dictionary<DataMail, PopupMailItem> mailMap = new(ReferenceEqualityComparer.Instance);
    public readonly ButtonActonChecker BtnReceiveActionChecker = new(TapInterval);
    readonly Action hourListener;
    readonly Action<DataMail> removeListener;

    public PopupMail()
    {
        hourListener = refreshHour;
        removeListener = onRemoveData;
    }

    public override void onOpen()
    {
        Data.Mail.checkMakeNoticeMail();
        // Unsubscribing first keeps one subscription even if the popup is opened again without a
        // close between; a second one would run each handler twice.
        GlobalEvent.onRefreshHour -= hourListener;
        GlobalEvent.onRefreshHour += hourListener;
        GlobalEvent.onRemoveMail -= removeListener;
        GlobalEvent.onRemoveMail += removeListener;
        refresh();
        scroll.StopMovement();
        scroll.Content.AnchoredPosition = System.Numerics.Vector2.Zero;
    }

    public void refresh()
    {
        mailMap.Clear();
        var mails = Data.Mail.mailLst;
        for (int i = 0; i < mails.Count; i++)
        {
            // Cells are made only when the mails outnumber those already pooled: with 3 cells and
            // 5 mails, two are added.
            if (i >= itemLst.Count) itemLst.Add(itemPraent.AddChild(PopupMailItem.Template()).Require<PopupMailItem>());
            var cell = itemLst[i];
            cell.Node.Name = "Mail" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            cell.Node.SetActive(true);
            // Entered before setData, because an expired mail is removed inside that call and its
            // entry must already be there for onRemoveData to take out.
            mailMap[mails[i]] = cell;
            cell.setData(mails[i]);
        }
        // Surplus cells stay in the pool, but their timers are stopped so a hidden row does not go
        // on testing an old mail.
        for (int i = mails.Count; i < itemLst.Count; i++)
        {
            itemLst[i].onClose();
            itemLst[i].Node.SetActive(false);
        }
        showEmpty();
        BtnReceiveActionChecker.TrySetReceiveActionStateByButton(mails.Count > 0);
    }

    void showEmpty()
    {
        objEmpty.SetActive(mailMap.Count == 0);
        objItem.SetActive(mailMap.Count > 0);
    }

    public void refreshHour()
    {
        Data.Mail.checkMakeNoticeMail();
        refresh();
    }

    public void onRemoveData(DataMail mail)
    {
        // The cell has already hidden itself in finish, so only the map and the empty box need to
        // follow.
        mailMap.Remove(mail);
        showEmpty();
    }

    public void onBtnAllReceive()
    {
        if (!BtnReceiveActionChecker.CanButtonClickAction(DeviceClock.LocalNow)) return;
        BtnReceiveActionChecker.SetReceiveActionState(ButtonActionState.ActionStart);
        uint now = MailClock.now();
        // Kept apart because a merged entry carries a single cache flag; the same item from both
        // kinds of mail stays two rewards.
        var plain = new List<DataItemReward>();
        var cache = new List<DataItemReward>();
        foreach (var mail in Data.Mail.mailLst)
        {
            // Stamp 0 means no expiry. A mail past its time grants nothing here, yet clearMail
            // below still drops it with the others.
            if (mail.expire_date != 0 && mail.expire_date < now) continue;
            MailSums.add(mail.iscache ? cache : plain, mail.itemLst, mail.iscache);
        }
        if (plain.Count + cache.Count > 0) ItemProcess.processIgnoreLimit(plain.Concat(cache).ToList(), true);
        Data.Mail.clearMail();
        refresh();
        BtnReceiveActionChecker.SetReceiveActionState(ButtonActionState.ActionFinish);
    }

    public override void onClose()
    {
        GlobalEvent.onRefreshHour -= hourListener;
        GlobalEvent.onRemoveMail -= removeListener;
        foreach (var cell in itemLst) cell.onClose();
        Data.Mail.setNoti();
    }
}
