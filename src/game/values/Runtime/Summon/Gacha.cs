using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using static Tovrin.Game.Tables.Defines;

namespace Tovrin.Game.Values;

/// <summary>
/// Draws one press of a summon button: a weighted grade, then a weighted item of that grade, as many times as the
/// button gives units. It changes no counts: the summon screen takes the price and grants the result.
/// </summary>
public static partial class Gacha
{
    /// <summary>
    /// Attempts that may be thrown away for one unit (a relic with no room, a monster already found) before the next
    /// attempt is taken as it comes. Without it a pack whose reachable entries are all thrown away would draw for
    /// ever; with it the paid units always arrive.
    /// </summary>
    public const int MaxDiscardsPerUnit = 1000;

    public static GachaResult getGacha(SummonType sType, int idSummonGroup)
    {
        var set = Config.getInfoSummon(sType);
        var group = set.getInfoSummonGroup(idSummonGroup);
        var pack = set.getInfoSummonPack(group.summon_pack_no);
        var result = new GachaResult { addExp = group.explore_exp };
        if (group.bonus_reward_item_no >= 1) result.bonusItem = new GachaResult.Item(group.bonus_reward_item_no, group.bonus_reward_amount);
        if (group.req_item_ex_no >= 1 && Data.Item.getCount(group.req_item_ex_no) >= group.req_item_ex_amount)
            result.resultCurrency.Add(new GachaResult.Item(group.req_item_ex_no, -group.req_item_ex_amount));
        else if (group.req_item_no >= 1)
            result.resultCurrency.Add(new GachaResult.Item(group.req_item_no, -group.req_item_amount));

        var drawn = new Dictionary<int, int>();
        int units = group.summon_count + group.summon_add_count;
        var grades = set.getInfoSummonItemGrades(group.summon_pack_no);
        for (int counted = 0; counted < units; counted++)
        {
            for (int discards = 0; ; discards++)
            {
                bool checks = discards < MaxDiscardsPerUnit;
                if (!checks && discards == MaxDiscardsPerUnit) Log.Warning("gacha: every attempt was thrown away; taking the next as it comes");
                var grade = WeightedPick.Pick(grades, g => g.summon_grade_ratio)!;
                var entry = getGachaItem(set.getInfoSummonItems(grade.summon_item_pack_no));
                if (entry == null) break; // logged; a pack without entries yields nothing
                if (!tryDraw(sType, entry, drawn, checks, result)) continue;
                break;
            }
        }

        foreach (var item in result.items) refreshItemData(item);
        foreach (var item in result.items2) refreshItemData(item);
        refreshItemData(result.bonusItem);
        for (int i = 0; i < units; i++) countQuests(pack.summon_category_type);
        return result;
    }

    // One attempt; false when it is thrown away. Without checks the attempt is taken as drawn.
    static bool tryDraw(SummonType sType, InfoSummonItem entry, Dictionary<int, int> drawn, bool checks, GachaResult result)
    {
        int need = int.MaxValue;
        if (sType == SummonType.Holy)
        {
            var holy = Data.Equip.holyMapFromItem[entry.summon_item_no];
            need = holy.config.req_combine_amount * (holy.config.max_lv - holy.level);
            drawn.TryGetValue(entry.summon_item_no, out int already);
            if (checks && need - already < entry.amount_min) return false;
        }
        if (checks && entry.use_not_research)
        {
            var type = Config.getInfoItem(entry.summon_item_no).item_type;
            var appear = Data.Monster.getAppearData(Config.getRealItemID(type, entry.summon_item_no));
            if (appear == null || appear.activate) return false;
        }
        int count = Rand.Range(entry.amount_min, entry.amount_max);
        if (checks && sType == SummonType.Holy && need < entry.amount_max) count = Rand.Range(entry.amount_min, need);
        result.items.Add(new GachaResult.Item(entry.summon_item_no, count));
        drawn[entry.summon_item_no] = drawn.GetValueOrDefault(entry.summon_item_no) + count;
        if (entry.summon2_item_no >= 1)
        {
            int t = Rand.Range(entry.amount2_min, entry.amount2_max);
            if (t >= 1) result.items2.Add(new GachaResult.Item(entry.summon2_item_no, t));
        }
        return true;
    }

    public static InfoSummonItem? getGachaItem(List<InfoSummonItem> infos)
    {
        if (infos.Count == 0)
        {
            Log.Error("gacha error");
            return null;
        }
        return WeightedPick.Pick(infos, i => i.ratio);
    }

    static void countQuests(SummonCategory category)
    {
        switch (category)
        {
            case SummonCategory.Weapon:
                Data.Quest.addCount(Config.QuestType.summon_weapon, 0, 0);
                Data.Quest.addCount(Config.QuestType.summon_equip_all, 0, 0);
                break;
            case SummonCategory.Armor:
                Data.Quest.addCount(Config.QuestType.summon_armor, 0, 0);
                Data.Quest.addCount(Config.QuestType.summon_equip_all, 0, 0);
                break;
            case SummonCategory.Skill: Data.Quest.addCount(Config.QuestType.summon_skill_all, 0, 0); break;
            case SummonCategory.Mon or SummonCategory.MonUnique: Data.Quest.addCount(Config.QuestType.summon_mon_search_all, 0, 0); break;
            case SummonCategory.Holy: Data.Quest.addCount(Config.QuestType.summon_holyrelic, 0, 0); break;
        }
    }
}
