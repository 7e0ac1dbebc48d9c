using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;

namespace Tovrin.Game.Screens.Summon;

/// <summary>
/// Whether a relic summon still has room: some grade of its pack must be able to take every draw, counting for each
/// relic the copies its remaining levels still need beyond those owned.
/// </summary>
static class HolyRoom
{
    public static bool Fits(InfoSummonGroup group)
    {
        var set = Config.getInfoSummon(Defines.SummonType.Holy);
        InfiniteNumber draws = group.summon_count + group.summon_add_count;
        if (!set.itemGradeFromPack.TryGetValue(group.summon_pack_no, out var grades)) return false;
        foreach (var grade in grades)
        {
            InfiniteNumber capacity = 0;
            if (!set.itemFromPack.TryGetValue(grade.summon_item_pack_no, out var items)) continue;
            foreach (var item in items)
            {
                if (!Data.Equip.holyMapFromItem.TryGetValue(item.summon_item_no, out var holy)) continue;
                InfiniteNumber room = (InfiniteNumber)holy.config.req_combine_amount * (holy.config.max_lv - holy.level);
                var owned = Data.Item.getCount(item.summon_item_no);
                // A row that may give no copies counts each draw as one, rather than dividing by zero.
                if (owned < room) capacity += (room - owned) / Math.Max(1, item.amount_min);
                if (draws <= capacity) return true;
            }
        }
        return false;
    }
}
