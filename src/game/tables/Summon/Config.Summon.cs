/*
 * Loads the summon tables in two passes and answers lookups on them. loadInfoSummon builds one
 * InfoSummonSet for each entry of SummonSheets, has the parsers fill it, then reads the shared
 * sheets. loadSecondSummon must run after it, since it joins and regroups rows already read: into
 * the indexes of each set, the by-category lists and the experience lists. The getters read these
 * static maps, so those that use a by-category map need the second pass to be done.
 */
using Tovrin.Platform.Collections;

namespace Tovrin.Game.Tables;

// The three summon kinds with their sheets, and the shared summon levels, rewards and advert summons.
public static partial class Config
{
    const float TicksPerSecond = 10_000_000f;

    public static readonly OrderedMap<Defines.SummonType, InfoSummonSet> summonMap = new();
    public static readonly OrderedMap<int, InfoSummonLevel> infoTableLevel = new();
    public static readonly OrderedMap<int, InfoSummonLevelPack> infoTableLevelPack = new();
    public static readonly OrderedMap<Defines.SummonCategory, List<InfoSummonLevel>> infoTableLevelFromCategory = new();
    public static readonly OrderedMap<Defines.SummonCategory, List<InfoSummonExp>> infoTableReqExp = new();
    public static readonly OrderedMap<int, InfoSummonAD> infoTableAD = new();
    public static readonly OrderedMap<int, InfoSummonLevelReward> infoTableLevelReward = new();
    public static readonly OrderedMap<Defines.SummonCategory, List<InfoSummonLevelReward>> infoTableLevelRewardFromCat = new();
    public static readonly OrderedMap<int, InfoSummonLevelRewardPack> infoTableLevelRewardPack = new();
    public static readonly OrderedMap<int, InfoSummonItemUI> infoUISummonItem = new();

    /// <summary>
    /// Group and pack sheet names are written out because the Mon ones carry an extra "search" and
    /// can't be built from the prefix as the other three names are.
    /// </summary>
    static readonly (Defines.SummonType type, string prefix, string groupSheet, string packSheet)[] SummonSheets =
    {
        (Defines.SummonType.Holy, "summon_holyrelic", "summon_holyrelic_group", "summon_holyrelic_pack"),
        (Defines.SummonType.Was, "summon_was", "summon_was_group", "summon_was_pack"),
        (Defines.SummonType.Mon, "summon_mon", "summon_mon_search_group", "summon_mon_search_pack"),
    };

    static partial void loadInfoSummon()
    {
        // New sets replace the old ones, so a set kept from an earlier load holds the old rows,
        // and the new ones have empty indexes until loadSecond runs.
        summonMap.Clear();
        foreach (var (type, prefix, groupSheet, packSheet) in SummonSheets)
        {
            var set = new InfoSummonSet(type);
            summonMap.Add(type, set);
            parseInfoSummonItem(sheet(prefix + "_item"), set);
            parseInfoSummonItemPack(sheet(prefix + "_item_pack"), set);
            parseInfoSummonItemGrade(sheet(prefix + "_grade_ratio"), set);
            parseInfoSummonGroup(sheet(groupSheet), set);
            parseInfoSummonPack(sheet(packSheet), set);
        }
        parseSummonSharedSheets();
    }

    static partial void loadSecondSummon()
    {
        foreach (var set in summonMap.Values) set.loadSecond();
        // A level row names only its lv_exp pack, so its category is looked up through
        // infoTableLevelPack, which has to be filled by now.
        regroup(infoTableLevelFromCategory, infoTableLevel, r => infoTableLevelPack[r.lv_exp_pack_no].summon_category_type);
        infoTableReqExp.Clear();
        foreach (var (cat, levels) in infoTableLevelFromCategory) infoTableReqExp.Add(cat, makeExpList(levels));
        regroup(infoTableLevelRewardFromCat, infoTableLevelReward, r => r.summon_category_type);
    }

    // Accumulated experience by level, sorted by value; each level's step is the distance to the next, and the
    // last level repeats the step before it.
    static List<InfoSummonExp> makeExpList(List<InfoSummonLevel> levels)
    {
        // Rows of lv 1, 2, 3 with 0, 100, 250 give acc 0, 0, 100, 250, where index 0 is padding,
        // and steps 0, 100, 150, 150. A level listed twice keeps its later row.
        var acc = new List<int>();
        foreach (var row in levels)
        {
            while (acc.Count <= row.lv) acc.Add(0);
            acc[row.lv] = row.req_accumulate_exp;
        }
        acc.Sort();
        int n = acc.Count;
        var steps = new int[n];
        for (int i = 0; i + 1 < n; i++) steps[i] = acc[i + 1] - acc[i];
        // With a single entry there is no step to repeat, so it stays 0.
        if (n > 1) steps[n - 1] = steps[n - 2];
        var list = new List<InfoSummonExp>(n);
        for (int level = 0; level < n; level++)
            list.Add(new InfoSummonExp { level = level, reqExp = steps[level], currentStackExp = acc[level] });
        return list;
    }

    public static InfoSummonSet getInfoSummon(Defines.SummonType sType) => summonMap[sType];
    public static List<InfoSummonLevel>? getLevelTable(Defines.SummonCategory category) => infoTableLevelFromCategory.TryGetValue(category, out var l) ? l : null;
    public static InfoSummonItemUI? getSummonItemUI(int itemNo) => infoUISummonItem.TryGetValue(itemNo, out var r) ? r : null;

    /// <summary>The level of a category; the unique monsters share the monster levels.</summary>
    public static InfoSummonExp getSummonExp(Defines.SummonCategory cat, int level)
    {
        if (cat == Defines.SummonCategory.MonUnique) cat = Defines.SummonCategory.Mon;
        // The list has one entry per level from 0 up, so the level is its own index and must not
        // pass the highest listed level.
        return infoTableReqExp[cat][level];
    }
}
