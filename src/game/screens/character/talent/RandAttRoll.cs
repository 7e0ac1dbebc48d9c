using System.Numerics;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Screens.Character;

/// <summary>
/// The roll of a random attribute pack, the one rule every pack follows: pay the grade's price, maybe rise a grade
/// (never on a pack's first roll), then draw the slot's attributes anew from the grade's rows.
/// </summary>
public static class RandAttRoll
{
    /// <summary>A rise is a chance out of this many.</summary>
    public const int RiseOutOf = 10000;

    /// <summary>What a roll did: whether a rise was drawn, and whether the grade really changed.</summary>
    public readonly record struct Result(bool riseDrawn, bool gradeChanged);

    /// <summary>Rolls <paramref name="pack"/> of the hero's talents, whose attributes the hero wears. The caller has checked the price (the button is the guard).</summary>
    public static Result Roll(DataRandAttPack pack)
    {
        Data.Player.removeAttStat();
        var result = Draw(pack);
        Data.Player.setAttStat();
        Data.Quest.addCount(Config.QuestType.random_attribute_magic, 0, 0);
        return result;
    }

    /// <summary>The roll itself, touching no stat: pay, maybe rise a grade, draw the slot anew.</summary>
    public static Result Draw(DataRandAttPack pack)
    {
        if (pack.configGrade is { } price) Data.Item.addCount(price.req_item_no, -price.req_item_amount);
        bool drawn = false, changed = false;
        if (!pack.isFirst() && Rand.Range(0, RiseOutOf) < (pack.configGrade?.grade_ratio ?? 0))
        {
            drawn = true;
            var next = (pack.configGrade == null ? Defines.ItemGrade.COMMON : pack.configGrade.random_attribute_grade_type + 1);
            var row = Config.getInfoRandAttGradeFromPack(pack.config.no).FirstOrDefault(g => g.random_attribute_grade_type == next);
            if (row != null)
            {
                pack.configGrade = row;
                changed = true;
            }
        }
        var grade = pack.configGrade?.random_attribute_grade_type ?? Defines.ItemGrade.COMMON;
        var candidates = Config.getInfoRandAttFromPack(pack.config.no).Where(r => r.random_attribute_grade_type == grade).ToList();
        var slot = pack.currValueLst();
        slot.Clear();
        // A grade without rows only comes from faulty tables: the price is paid and the slot stays empty.
        if (candidates.Count > 0)
            for (int i = 0; i < (Config.settings?.RandAttCount ?? 0); i++)
            {
                var row = candidates.Count == 1 ? candidates[0] : candidates[WeightedPick.PickIndex(candidates, c => c.ratio)];
                slot.Add(new DataRandAtt(i, row, Value(row, Rand.Range(0f, 1f))));
            }
        return new Result(drawn, changed);
    }

    /// <summary>
    /// The value for a uniform draw <paramref name="u"/> in [0, 1]: one of min, min + range, ... up to the last step
    /// that fits below max, the step count rounded half to even.
    /// </summary>
    public static InfiniteNumber Value(InfoRandAtt row, double u)
    {
        BigInteger min = row.stat_min, max = row.stat_max, range = row.stat_range;
        BigInteger steps = range > 0 ? (max - min) / range : BigInteger.Zero;
        var k = new BigInteger(Math.Round((double)steps * u, MidpointRounding.ToEven));
        return new InfiniteNumber(min + k * range);
    }
}
