/*
 * Loads the anthill dungeons and answers lookups on them. loadInfoDungeon reads the dungeons and
 * their drops, builds one DungeonSet per anthill content from its numbered stage sheets, has the
 * reward sheets parsed, then links each area to a set through its dungeon's content type and
 * registers the sets as contents. That order matters, since the linking needs both the dungeons
 * and the areas. The static tables are the shared state: loading fills them, and the getters
 * return their records and lists directly, so a change made by a caller is seen by everyone.
 */
using System.Globalization;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.Tables;

// The seven anthill dungeons: their contents, drops shown, tickets, rewards, monster values and challenge rewards.
public static partial class Config
{
    /// <summary>
    /// The bounds are ints so the loader can count through the content types; it relies on the
    /// values between them being consecutive and in sheet order.
    /// </summary>
    const int FirstAnthill = (int)Defines.ContentType.dungeon_anthill_01;
    const int LastAnthill = (int)Defines.ContentType.dungeon_anthill_07;

    /// <summary>
    /// Holds the seven anthill sets, plus one for any other content type that an area's dungeon
    /// names.
    /// </summary>
    public static readonly OrderedMap<Defines.ContentType, DungeonSet> tableDungeonSet = new();
    public static readonly OrderedMap<int, InfoDungeon> tableDungeon = new();
    /// <summary>
    /// Areas of all anthill contents together; the same InfoArea objects are also placed in the
    /// sets.
    /// </summary>
    public static readonly OrderedMap<int, InfoArea> tableDungeonArea = new();
    public static readonly OrderedMap<int, InfoDungeonDrop> tableDungeonDrop = new();
    /// <summary>
    /// Derived from tableDungeonDrop, so it must be regrouped whenever that table is refilled.
    /// </summary>
    public static readonly OrderedMap<int, List<InfoDungeonDrop>> tableDungeonDropFromDungeon = new();
    public static readonly OrderedMap<int, InfoContentTicket> tableContentTicket = new();
    public static readonly OrderedMap<int, List<InfoDungeonReward>> tableDungeonRewardFromPack = new();
    public static readonly OrderedMap<int, InfoDungeonAnt5Drop> tableDungeonAnt5Drop = new();
    public static readonly OrderedMap<int, InfoDungeonAnt5AttReward> tableDungeonAnt5AttReward = new();
    /// <summary>
    /// Pack number outside, step inside, as stepRow expects.
    /// </summary>
    public static readonly OrderedMap<int, OrderedMap<int, InfoDungeonAnt7ScoreWeight>> tableDungeonAnt7ScoreWeight = new();
    public static readonly OrderedMap<int, OrderedMap<int, InfoDungeonMonStat>> tableDungeonMonStat = new();
    /// <summary>
    /// Highest step per dungeon pack, gathered from the rows of tableDungeonMonStat and never below
    /// 1.
    /// </summary>
    public static readonly OrderedMap<int, int> tableDungeonMaxStep = new();
    public static readonly OrderedMap<int, InfoChallengeRewardAnt7> tableChallengeRewardAnt7 = new();
    public static readonly OrderedMap<int, InfoChallengeRewardPackAnt7> tableChallengeRewardPackAnt7 = new();
    public static readonly OrderedMap<int, OrderedMap<int, InfoDungeonDifficultyInfo>> tableDungeonDifficult = new();

    static partial void loadInfoDungeon()
    {
        // Cleared because the sets are made anew and added below.
        tableDungeonSet.Clear();
        fill(tableDungeon, sheet("dungeon_pack"), readDungeon<InfoDungeon>, r => r.no);
        fill(tableDungeonDrop, sheet("dungeon_area_stage_drop_info"), (d, i) => new InfoDungeonDrop
        {
            no = d.getInt(i, "no", 0),
            dungeon_pack_no = d.getInt(i, "dungeon_pack_no", 0),
            item_no = d.getInt(i, "item_no", 0),
        }, r => r.no);
        regroup(tableDungeonDropFromDungeon, tableDungeonDrop, r => r.dungeon_pack_no);
        for (int t = FirstAnthill; t <= LastAnthill; t++)
        {
            // The sheet number is the offset from the first anthill plus one: the fifth type gives
            // "5" and reads dungeon_anthill05_stage_pack. The literal 0 before it fits numbers of
            // one digit only.
            var set = new DungeonSet { cType = (Defines.ContentType)t };
            tableDungeonSet.Add(set.cType, set);
            string n = (t - FirstAnthill + 1).ToString(CultureInfo.InvariantCulture);
            parseInfoStagePackAnt(sheet($"dungeon_anthill0{n}_stage_pack"), set);
            parseInfoStageAnt(sheet($"dungeon_anthill0{n}_stage"), set);
        }
        // Fills tableDungeonArea, which the next loop walks; run later, the areas of this load
        // would miss their sets.
        parseDungeonRewardSheets();
        foreach (var area in tableDungeonArea.Values)
        {
            // An area whose dungeon is unknown joins no set, though it stays in tableDungeonArea.
            if (!tableDungeon.TryGetValue(area.subAnt!.dungeon_pack_no, out var dungeon)) continue;
            // A dungeon of a content type outside the anthill range gets a set on demand, with
            // empty stage pack and stage tables, since only the loop above reads stage sheets.
            if (!tableDungeonSet.TryGetValue(dungeon.content_type, out var set))
                tableDungeonSet.Add(dungeon.content_type, set = new DungeonSet { cType = dungeon.content_type });
            set.tableDungeonArea.Add(area.id, area);
        }
        // Last, so that sets created while linking areas are registered too. The contents share
        // the sets' maps and do not copy them.
        foreach (var set in tableDungeonSet.Values) setContent(set.cType, set.tableDungeonArea, set.tableDungeonStagePack, set.tableDungeonStage);
    }

    /// <summary>
    /// Generic so that event dungeons get the same base fields; their loader adds its own columns
    /// to the result.
    /// </summary>
    static T readDungeon<T>(FieldMap d, int i) where T : InfoDungeon, new() => new()
    {
        no = d.getInt(i, "no", 0),
        content_type = Defines.toContentType(d.getStr(i, "content_type")),
        content_ticket_no = d.getInt(i, "content_ticket_no", 0),
        dungeon_name_text_no = d.getInt(i, "dungeon_name_text_no", 0),
        quest_category_text_no = d.getInt(i, "quest_category_text_no", 0),
        quest_name_text_no = d.getInt(i, "quest_name_text_no", 0),
        quest_description_text_no = d.getInt(i, "quest_description_text_no", 0),
        quest_sign_text_no = d.getInt(i, "quest_sign_text_no", 0),
        quest_grade_image = d.getStr(i, "quest_grade_image"),
        quest_tip_text_no = d.getInt(i, "quest_tip_text_no", 0),
        quest_info_text_no = d.getInt(i, "quest_info_text_no", 0),
        content_ticket = d.getInt(i, "content_ticket", 0),
        rand_att_pack_no = d.getInt(i, "rand_att_pack_no", 0),
    };

    static void parseInfoStagePackAnt(FieldMap data, DungeonSet set)
    {
        set.tableDungeonStagePack.Clear();
        // One column stands for three: when difficulty_text_no is present, mon_weakness_type and
        // boss_destroy_mon_no are read as well. hasField does not record the name in
        // FieldMap.asked, so a sheet without it is not reported as lacking these optional columns.
        bool extended = data.hasField("difficulty_text_no");
        for (int i = 0; i < data.rowCount; i++)
        {
            var pack = new InfoStagePack
            {
                id = data.getInt(i, "no", 0),
                area_pack_no = data.getInt(i, "anthill_stage_pack_no", 0),
                stage_name_text_no = data.getInt(i, "stage_name_text_no", 0),
                subAnt = new InfoStagePack_Ant
                {
                    stage_time_limit = data.getFloat(i, "stage_time_limit", 0),
                    anthill_reward_pack_no = data.getInt(i, "anthill_reward_pack_no", 0),
                },
            };
            // Without the extra columns the three fields keep the values InfoStagePack_Ant starts
            // with.
            if (extended)
            {
                pack.subAnt.difficulty_text_no = data.getInt(i, "difficulty_text_no", 0);
                pack.subAnt.mon_weakness_type = Defines.toStance(data.getStr(i, "mon_weakness_type"));
                pack.subAnt.boss_destroy_mon_no = data.getInt(i, "boss_destroy_mon_no", 0);
            }
            set.tableDungeonStagePack.Add(pack.id, pack);
        }
    }

    static void parseInfoStageAnt(FieldMap data, DungeonSet set)
    {
        set.tableDungeonStage.Clear();
        // Tested once per sheet, for the same reason as the optional stage pack columns: an
        // unguarded read would mark the column as wanted.
        bool hasBossInfo = data.hasField("boss_stage_ui_info");
        for (int i = 0; i < data.rowCount; i++)
        {
            // The column naming the stage's pack is passed in because event stage sheets call it
            // something else.
            var stage = readStageCommon(data, i, "stage_pack_no");
            if (hasBossInfo) stage.boss_stage_ui_info = data.getInt(i, "boss_stage_ui_info", 0);
            set.tableDungeonStage.Add(stage.id, stage);
        }
    }

    /// <summary>
    /// Does nothing, as the links between anthill tables are already made at the end of
    /// loadInfoDungeon.
    /// </summary>
    static partial void loadSecondDungeon() { }

    /// <summary>
    /// Null means the dungeon has no drop rows; callers must check before enumerating.
    /// </summary>
    public static List<InfoDungeonDrop>? getDungeonDrops(int dungeounPackNo) => tableDungeonDropFromDungeon.TryGetValue(dungeounPackNo, out var l) ? l : null;
    /// <summary>
    /// Goes through the indexer with no fallback, so the number has to exist in the ticket sheet.
    /// </summary>
    public static InfoContentTicket getContentTicket(int no) => tableContentTicket[no];
    public static List<InfoDungeonReward>? getRewards(int rewardPackNo) => tableDungeonRewardFromPack.TryGetValue(rewardPackNo, out var l) ? l : null;
    public static InfoDungeonAnt5Drop getRewardAnt5(int step) => tableDungeonAnt5Drop[step];
    public static InfoDungeonAnt5AttReward getAttRewardAnt5(int id) => tableDungeonAnt5AttReward[id];
    /// <summary>
    /// First in table order, or null when the table is empty.
    /// </summary>
    public static InfoDungeonAnt5AttReward? getFirstAttRewardAnt5() => tableDungeonAnt5AttReward.Values.FirstOrDefault();

    /// <summary>The reward with the shortest clear time; among equal times the earlier row.</summary>
    public static InfoDungeonAnt5AttReward? getMinGradeRewardAnt5()
    {
        InfoDungeonAnt5AttReward? best = null;
        // The strict comparison keeps the earlier row on a tie: times 30, 20, 20 give the second
        // row. An empty time cell reads as 0 and so beats any positive time.
        foreach (var r in tableDungeonAnt5AttReward.Values)
            if (best == null || r.req_clear_time < best.req_clear_time) best = r;
        return best;
    }

    /// <summary>
    /// Null when either the pack or the step within it is missing.
    /// </summary>
    public static InfoDungeonAnt7ScoreWeight? getAnt7ScoreWeight(int stageAreaPackNo, int step) => stepRow(tableDungeonAnt7ScoreWeight, stageAreaPackNo, step);
    public static InfoDungeonMonStat? getDungeonMonStat(int dungeonPackNo, int step) => stepRow(tableDungeonMonStat, dungeonPackNo, step);
    /// <summary>
    /// An unknown pack gives 1, the same floor that fillStepTable applies to known packs.
    /// </summary>
    public static int getDungeonMaxStep(int dungeonPackNo) => tableDungeonMaxStep.TryGetValue(dungeonPackNo, out int s) ? s : 1;
    public static InfoDungeonDifficultyInfo? getDungeonDiffInfo(int dPackNo, int step) => stepRow(tableDungeonDifficult, dPackNo, step);
}
