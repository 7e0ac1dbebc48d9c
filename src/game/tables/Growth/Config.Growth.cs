/*
 * Loads the sheets behind the hero's growth into static maps and answers lookups on them.
 * loadInfoPlayer comes first: it fills the maps keyed by row number or class level, derives the
 * lowest talent level and the highest class level, and indexes the talents of talentSetting.
 * loadSecondPlayer then builds what needs those maps complete: the grade and attribute lists per
 * pack, and the stance of each random attribute pack that a talent pack names. The getters only
 * read, so the grouped lists and stances are there for them once the second step has run.
 */
using System.Globalization;
using Tovrin.Game.Values;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.Tables;

// The hero's growth lines: growth stats, classes and class levels, talent packs and random attributes.
public static partial class Config
{
    public static readonly OrderedMap<int, InfoGrowth> growthInfo = new();
    public static readonly OrderedMap<int, InfoClass> classInfo = new();
    public static readonly OrderedMap<int, InfoClassLv> classLevelInfoFromLevel = new();
    public static int MaxClassLevel;
    public static readonly OrderedMap<Defines.ContentType, bool> tableUseStat = new();
    public static readonly OrderedMap<int, InfoTalentPack> talentPackInfo = new();
    public static int MinTalentLevel;
    public static readonly OrderedMap<int, InfoRandAttPack> randAttPackInfo = new();
    public static readonly OrderedMap<int, InfoRandAttGrade> randAttGradeInfo = new();
    /// <summary>
    /// Built by loadSecondPlayer from randAttGradeInfo, as randAttFromPack is from randAttInfo;
    /// after a reload of the sheets both stay on the old rows until that step runs again.
    /// </summary>
    public static readonly OrderedMap<int, List<InfoRandAttGrade>> randAttGradeFromPack = new();
    public static readonly OrderedMap<int, InfoRandAtt> randAttInfo = new();
    public static readonly OrderedMap<int, List<InfoRandAtt>> randAttFromPack = new();
    /// <summary>
    /// Keyed by the pack record, not its number. InfoRandAttPack defines no equality of its own, so
    /// a lookup needs the very instance held in randAttPackInfo; another record with the same no
    /// misses, and getStance then answers All.
    /// </summary>
    public static readonly OrderedMap<InfoRandAttPack, PlayerStance> stanceFromRandAttPack = identityMap<InfoRandAttPack, PlayerStance>();
    public static readonly List<InfoCharInfoStat> tableCharInfoStat = new();
    public static readonly OrderedMap<int, InfoTalentGroup> talentGroupInfo = new();

    /// <summary>
    /// Links between sheets are not checked in this step: a talent pack may name a random attribute
    /// pack that does not exist, and that surfaces in loadSecondPlayer.
    /// </summary>
    static partial void loadInfoPlayer()
    {
        fill(growthInfo, sheet("char_grow"), (d, i) =>
        {
            // Read ahead of the record because getStatAmount needs the stat number to scale
            // stat_increment; the same local fills stat_no, so the amount and its stat stay in
            // step.
            int stat = d.getInt(i, "stat_no", 0);
            return new InfoGrowth
            {
                no = d.getInt(i, "no", 0),
                next_step_no = d.getInt(i, "next_step_no", 0),
                name_text_no = d.getInt(i, "name_text_no", 0),
                image = d.getStr(i, "image"),
                max_image = d.getStr(i, "max_image"),
                max_lv = d.getInt(i, "max_lv", 0),
                attribute_type = Defines.toAttType(d.getStr(i, "attribute_type")),
                stat_no = stat,
                stat_text_type = d.getInt(i, "stat_text_type", 0),
                stat_increment = d.getStatAmount(i, "stat_increment", stat),
                enchant_material_amount = d.getInfinite(i, "enchant_material_amount", 0),
                amount_increment_pack_no = d.getInt(i, "amount_increment_pack_no", 0),
                enchant_item_no = d.getInt(i, "enchant_item_no", 0),
                grow_open_type = d.getInt(i, "grow_open_type", 0),
                value_1 = d.getInt(i, "value_1", 0),
                value_2 = d.getInt(i, "value_2", 0),
                order = d.getInt(i, "order", 0),
            };
        }, r => r.no);
        fill(classInfo, sheet("char_class"), (d, i) =>
        {
            int stat = d.getInt(i, "stat_no", 0);
            return new InfoClass
            {
                no = d.getInt(i, "no", 0),
                next_step_no = d.getInt(i, "next_step_no", 0),
                name_text_no = d.getInt(i, "name_text_no", 0),
                image = d.getStr(i, "image"),
                attribute_type = Defines.toAttType(d.getStr(i, "attribute_type")),
                stat_no = stat,
                stat_text_type = d.getInt(i, "stat_text_type", 0),
                stat_increment = d.getStatAmount(i, "stat_increment", stat),
                enchant_material_pack_no = d.getInt(i, "enchant_material_pack_no", 0),
            };
        }, r => r.no);
        // Keyed by class_lv instead of no, so getInfoClassLvFromLevel and the maximum below work
        // on levels, whatever the row numbers are.
        fill(classLevelInfoFromLevel, sheet("char_class_lv"), (d, i) => new InfoClassLv
        {
            no = d.getInt(i, "no", 0),
            class_lv = d.getInt(i, "class_lv", 0),
            req_exp = d.getInt(i, "req_exp", 0),
            req_total_exp = d.getInt(i, "req_total_exp", 0),
        }, r => r.class_lv);
        // Must follow the fill above, since it folds over the map's keys. The seed 0 is the result
        // for an empty sheet; levels 1, 2 and 3 give 3.
        MaxClassLevel = classLevelInfoFromLevel.Keys.Aggregate(0, Math.Max);
        var useStat = sheet("type", "content_type");
        tableUseStat.Clear();
        // TryAdd keeps the first row when two rows convert to the same content type; a content
        // without a row counts as false in useItemDropStat.
        for (int i = 0; i < useStat.rowCount; i++)
            tableUseStat.TryAdd(Defines.toContentType(useStat.getStr(i, "no")), useStat.getBool(i, "use_stat_39"));
        fill(talentPackInfo, sheet("char_talent_pack"), (d, i) => new InfoTalentPack
        {
            no = d.getInt(i, "no", 0),
            char_talent_type = Defines.toTalentType(d.getStr(i, "char_talent_type")),
            talent_open_lv = d.getInt(i, "talent_open_lv", 0),
            req_learn_item_no = d.getInt(i, "req_learn_item_no", 0),
            req_learn_item_amount = d.getInt(i, "req_learn_item_amount", 0),
            rand_att_pack_no = d.getInt(i, "rand_att_pack_no", 0),
        }, r => r.no);
        // Starts from int.MaxValue, so opening levels 30, 10 and 20 fold to 30, 10, 10. With no
        // talent packs it stays int.MaxValue, a level no smaller int can reach.
        MinTalentLevel = talentPackInfo.Values.Select(p => p.talent_open_lv).Aggregate(int.MaxValue, Math.Min);
        parseRandomAttributeSheets();
        tableCharInfoStat.Clear();
        // Kept as a plain list without a key, so two rows for the same stat, for instance with
        // different text types, can both stay.
        tableCharInfoStat.AddRange(readRows(sheet("char_info_stat"), (d, i) => new InfoCharInfoStat
        {
            no = d.getInt(i, "no", 0),
            stat_no = d.getInt(i, "stat_no", 0),
            stat_text_type = d.getInt(i, "stat_text_type", 0),
            display_off = d.getBool(i, "display_off"),
            force_positive = d.getBool(i, "force_positive"),
        }));
        talentGroupInfo.Clear();
        // Reads talentSetting, which therefore has to be loaded before this step. The map holds
        // the same InfoTalentGroup objects as the list, so a change to one shows in both.
        foreach (var talent in talentSetting.talentLst) talentGroupInfo.Add(talent.no, talent);
    }

    /// <summary>
    /// Reads rows only; none of the three fills looks at another's result, so their order is free.
    /// Grouping by pack waits for loadSecondPlayer.
    /// </summary>
    static void parseRandomAttributeSheets()
    {
        fill(randAttInfo, sheet("random_attribute"), (d, i) =>
        {
            int stat = d.getInt(i, "stat_no", 0);
            return new InfoRandAtt
            {
                no = d.getInt(i, "no", 0),
                random_attribute_pack_no = d.getInt(i, "random_attribute_pack_no", 0),
                random_attribute_grade_type = Defines.toItemGrade(d.getStr(i, "random_attribute_grade_type")),
                stat_no = stat,
                stat_text_type = d.getInt(i, "stat_text_type", 0),
                stat_min = d.getStatAmount(i, "stat_min", stat),
                stat_max = d.getStatAmount(i, "stat_max", stat),
                stat_range = d.getStatAmount(i, "stat_range", stat),
                ratio = d.getInt(i, "ratio", 0),
            };
        }, r => r.no);
        fill(randAttGradeInfo, sheet("random_attribute_grade_ratio"), (d, i) => new InfoRandAttGrade
        {
            no = d.getInt(i, "no", 0),
            random_attribute_pack_no = d.getInt(i, "random_attribute_pack_no", 0),
            random_attribute_grade_type = Defines.toItemGrade(d.getStr(i, "random_attribute_grade_type")),
            grade_ratio = d.getInt(i, "grade_ratio", 0),
            grade_text_no = d.getInt(i, "grade_text_no", 0),
            grade_text_no2 = d.getInt(i, "grade_text_no2", 0),
            animation = d.getStr(i, "animation"),
            reward_item_no = d.getInt(i, "reward_item_no", 0),
            reward_item_amount = d.getInfinite(i, "reward_item_amount", 0),
            req_item_no = d.getInt(i, "req_item_no", 0),
            req_item_amount = d.getInfinite(i, "req_item_amount", 0),
        }, r => r.no);
        fill(randAttPackInfo, sheet("random_attribute_pack"), (d, i) => new InfoRandAttPack
        {
            no = d.getInt(i, "no", 0),
            contents_type = Defines.toContentType(d.getStr(i, "contents_type")),
            item_no = d.getInt(i, "item_no", 0),
            amount = d.getInt(i, "amount", 0),
        }, r => r.no);
    }

    /// <summary>
    /// Needs the maps of loadInfoPlayer filled. Either exception leaves stanceFromRandAttPack with
    /// just the packs handled before the bad row.
    /// </summary>
    static partial void loadSecondPlayer()
    {
        regroup(randAttGradeFromPack, randAttGradeInfo, r => r.random_attribute_pack_no);
        regroup(randAttFromPack, randAttInfo, r => r.random_attribute_pack_no);
        stanceFromRandAttPack.Clear();
        foreach (var pack in talentPackInfo.Values)
        {
            // Names the offending row for both exceptions below; the invariant culture keeps the
            // numbers alike on every machine.
            string row = string.Create(CultureInfo.InvariantCulture, $"char_talent_pack row {pack.no}: random attribute pack {pack.rand_att_pack_no}");
            if (!randAttPackInfo.TryGetValue(pack.rand_att_pack_no, out var rand)) throw new InvalidDataException(row + " does not exist");
            // A pack can hold one stance, so a second talent pack naming it is an error even if
            // both stances agree. An Abyss pack stores Magic, a Life pack All.
            if (!stanceFromRandAttPack.TryAdd(rand, Defines.toStance(pack.char_talent_type))) throw new InvalidDataException(row + " is named by an earlier talent pack too");
        }
    }

    /// <summary>
    /// This and the indexer getters below have no fallback, unlike getStance: callers must pass a
    /// level or number that the sheets contain.
    /// </summary>
    public static InfoClassLv getInfoClassLvFromLevel(int level) => classLevelInfoFromLevel[level];
    public static InfoRandAttPack getInfoRandAttPack(int id) => randAttPackInfo[id];
    public static InfoRandAttGrade getInfoRandAttGrade(int id) => randAttGradeInfo[id];
    public static InfoRandAtt getInfoRandAtt(int id) => randAttInfo[id];
    public static List<InfoRandAttGrade> getInfoRandAttGradeFromPack(int packId) => randAttGradeFromPack[packId];
    public static List<InfoRandAtt> getInfoRandAttFromPack(int packId) => randAttFromPack[packId];

    /// <summary>The stance in which a pack's rolled stats count; a pack no talent names counts in all.</summary>
    public static PlayerStance getStance(InfoRandAttPack randPack) => stanceFromRandAttPack.TryGetValue(randPack, out var s) ? s : PlayerStance.All;

    /// <summary>Whether the hero's item-gain stat raises item drops in a content.</summary>
    public static bool useItemDropStat(Defines.ContentType cType) => tableUseStat.TryGetValue(cType, out bool b) && b;
}
