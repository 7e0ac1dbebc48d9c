using System.Globalization;
using Tovrin.Game.Online;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;

namespace Tovrin.Game.Screens.Coupon;

/// <summary>What a redeemed coupon grants: each benefit's pack from the coupon table, as often as the benefit says, summed per item.</summary>
public static class CouponGrant
{
    public static List<DataItemReward> Rewards(IEnumerable<Wire_CouponItem> benefits)
    {
        var sums = new List<(int ItemNo, InfiniteNumber Count)>();
        foreach (var b in benefits)
        {
            // A pack number that is not a plain decimal names no pack: it is skipped and the rest still granted.
            if (b.amount < 1 || !int.TryParse(b.itemId, NumberStyles.None, CultureInfo.InvariantCulture, out int packNo)) continue;
            if (Config.getInfoCoupon(packNo) is not { } rows) continue;
            foreach (var row in rows)
            {
                int i = sums.FindIndex(s => s.ItemNo == row.item_no);
                var add = row.item_amount * b.amount;
                if (i < 0) sums.Add((row.item_no, add));
                else sums[i] = (row.item_no, sums[i].Count + add);
            }
        }
        return sums.Select(s => new DataItemReward(s.ItemNo, s.Count)).ToList();
    }
}
