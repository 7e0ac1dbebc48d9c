using Tovrin.Game.Screens.Character;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Screens.Anthill;

/// <summary>
/// The roll of an anthill's attribute pack: the rule every pack follows (pay, maybe rise a grade, draw the slot anew),
/// but the hero's stats are left alone, since an anthill's attributes apply only inside its own dungeon and the
/// player state puts them on when the hero enters it.
/// </summary>
public static class AntRandAttRoll
{
    public readonly record struct Result(bool riseDrawn, bool gradeChanged);

    public static Result Roll(DataRandAttPack pack)
    {
        if (pack.configGrade is { } price) Data.Item.addCount(price.req_item_no, -price.req_item_amount);
        bool drawn = false, changed = false;
        if (!pack.isFirst() && Rand.Range(0, RandAttRoll.RiseOutOf) < (pack.configGrade?.grade_ratio ?? 0))
        {
            drawn = true;
            var next = pack.configGrade == null ? Defines.ItemGrade.COMMON : pack.configGrade.random_attribute_grade_type + 1;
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
                slot.Add(new DataRandAtt(i, row, RandAttRoll.Value(row, Rand.Range(0f, 1f))));
            }
        return new Result(drawn, changed);
    }
}
