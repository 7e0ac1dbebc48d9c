using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.Screens.Talia;

/// <summary>The creation of stones: how many draws a material count pays for, the weighted draws and the grant.</summary>
public static class TaliaDraw
{
    /// <summary>What one press gave: the stones granted and those lost to a full bag, one entry a stone.</summary>
    public sealed record Result(List<PopupReward.EffectInfo> Granted, List<PopupReward.EffectInfo> Lost);

    /// <summary>The draws an owned count pays for, at most the row's cap (so a huge count never overflows).</summary>
    public static int getCreateCnt(InfoTaliaCreate info, InfiniteNumber itemCnt)
    {
        if (info.req_item_amount <= 0 || itemCnt <= 0) return 0;
        var draws = itemCnt / new InfiniteNumber(info.req_item_amount);
        return draws > info.max_create ? info.max_create : (int)draws;
    }

    /// <summary>
    /// A weighted pick in table order: r from 0 to the total − 1, each row's weight taken off in turn, the first row that
    /// brings r to 0 or below wins (so the first row wins one value more and the last one less than their weights).
    /// </summary>
    public static T pick<T>(IReadOnlyList<T> rows, Func<T, int> weight)
    {
        int total = 0;
        foreach (var row in rows) total += weight(row);
        int r = total > 0 ? Rand.Range(0, total) : 0;
        foreach (var row in rows)
        {
            r -= weight(row);
            if (r <= 0) return row;
        }
        return rows[0];
    }

    /// <summary>An amount from min up to, not including, max; min itself when the two are equal.</summary>
    public static int amount(InfoTaliaItem row) =>
        row.amount_min + (row.amount_max > row.amount_min ? Rand.Range(0, row.amount_max - row.amount_min) : 0);

    /// <summary>
    /// Pays for <paramref name="draws"/> draws, draws them and grants the stones one by one; a stone whose grade's bag
    /// is full is paid for and lost.
    /// </summary>
    public static Result create(InfoTaliaCreate info, int packNo, int draws)
    {
        Data.Item.addCount(info.req_item_no, -(new InfiniteNumber(info.req_item_amount) * draws));
        var drawn = new OrderedMap<int, int>();
        var grades = Config.getTaliaGradeRatio(packNo);
        for (int i = 0; i < draws; i++)
        {
            var grade = pick(grades, g => g.create_grade_ratio);
            var stone = pick(Config.getTaliaItems(grade.talia_create_item_pack_no), s => s.ratio);
            drawn[stone.create_item_no] = (drawn.TryGetValue(stone.create_item_no, out int had) ? had : 0) + amount(stone);
        }
        var result = new Result(new(), new());
        foreach (var (itemNo, total) in drawn)
            for (int u = 0; u < total; u++)
            {
                var entry = PopupReward.getInfo(itemNo, 1);
                (isFull(Config.getInfoItem(itemNo).item_grade_type) ? result.Lost : result.Granted).Add(entry);
                Data.Item.addCount(itemNo, 1);
            }
        return result;
    }

    // The first bag group of the grade decides, as the item manager does when it makes the stone.
    static bool isFull(Defines.ItemGrade grade)
    {
        var owned = Data.Talia.getItemCount(grade);
        foreach (var g in Data.Item.getBag(Defines.BagType.Talia).Values)
            if (g.config.item_grade_type == grade && g.configStep != null && g.configStep.max_capacity <= owned) return true;
        return false;
    }
}
