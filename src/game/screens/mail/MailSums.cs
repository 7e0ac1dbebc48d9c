/*
 * Merges mail attachments into one reward per item number: of starts a fresh list for a single
 * mail, while add folds further mails into a list the caller keeps.
 */
using Tovrin.Game.Values;

namespace Tovrin.Game.Screens.Mail;

/// <summary>Attached amounts summed per item, in the order each item first appears.</summary>
public static class MailSums
{
    public static List<DataItemReward> of(IEnumerable<DataMailItem> items, bool isCache)
    {
        var sums = new List<DataItemReward>();
        add(sums, items, isCache);
        return sums;
    }

    public static void add(List<DataItemReward> sums, IEnumerable<DataMailItem> items, bool isCache)
    {
        foreach (var item in items)
        {
            // Item 7 attached twice, with 5 and 3, ends as one entry of 8 in the place of the
            // first.
            int at = sums.FindIndex(s => s.itemNo == item.itemNo);
            if (at < 0) sums.Add(new DataItemReward(item.itemNo, item.amount, isCache));
            else sums[at] = new DataItemReward(item.itemNo, sums[at].amount + item.amount, isCache);
        }
    }
}
