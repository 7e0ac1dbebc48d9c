/*
 * Owns the monster tables, loads them in two steps and answers lookups on them. loadInfoMonster
 * reads the sheets and lays out the drop positions; loadSecondMonster then derives the links
 * between items and monsters, the hunting lists per pack and the stat table. The second step also
 * writes into the item type maps, so it must come after loadInfoItem, which clears them. Lookups
 * treat a miss differently: some log and throw, some log and return null, and others index the
 * table directly.
 */
using System.Globalization;
using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.Tables;

// Monsters, their groups and spawn rows, grades, appearance locks, hunting quests, skill summons and drop positions.
public static partial class Config
{
    public static readonly OrderedMap<int, InfoMonster> tableInfoMonster = new();
    public static readonly OrderedMap<int, InfoMonsterGroup> tableInfoMonsterGroup = new();
    public static readonly OrderedMap<int, List<InfoMonsterSpawn>> tableInfoMonsterSpawn = new();
    public static readonly OrderedMap<Defines.MonGrade, InfoMonsterGrade> tableInfoMonsterGrade = new();
    public static readonly OrderedMap<int, InfoMonsterAppear> tableInfoMonsterAppear = new();
    /// <summary>
    /// Monster number to item number, the reverse of the monster entry in the item type maps. Only
    /// monsters with an appearance row are in it.
    /// </summary>
    public static readonly OrderedMap<int, int> tableMonToItem = new();
    public static readonly OrderedMap<int, InfoHunting> tableHunting = new();
    public static readonly OrderedMap<int, List<InfoHunting>> tableHuntingFromPack = new();
    public static readonly OrderedMap<int, InfoHuntingGroup> tableHuntingGroup = new();
    public static readonly OrderedMap<int, List<InfoHuntingGroup>> tableHuntingGroupFromPack = new();
    public static readonly OrderedMap<int, InfoHuntingPack> tableHuntingPack = new();
    public static readonly OrderedMap<int, List<InfoHuntingUI>> tableHuntingUI = new();
    public static readonly OrderedMap<int, InfoSkilSummonPack> tableSkillSummonPack = new();
    public static readonly OrderedMap<int, List<InfoMonsterSpawn>> tableSkillSummonFromPack = new();
    /// <summary>
    /// Holds 1 + 9 * 360 = 3241 positions after a load. Each ring has the same number of points, so
    /// small rings are denser and an evenly drawn index favours the middle.
    /// </summary>
    public static readonly List<Vector3> dropPosLst = new();

    /// <summary>
    /// With a step of 0.1, nine rings reach 0.9 to each side and 0.45 up and down.
    /// </summary>
    const int DropRingCount = 9;
    const float DropRingStep = 0.1f;

    static partial void loadInfoMonster()
    {
        parseInfoMonster(sheet("mon"));
        parseInfoMonsterGroup(sheet("mon_group_pack"));
        parseInfoMonsterSpawn(sheet("mon_group"));
        parseInfoMonsterGrade(sheet("type", "mon_grade_type"));
        parseInfoMonsterAppear(sheet("mon_appear_lock"));
        parseInfoHunting(sheet("adventure_hunting_quest"));
        parseInfoHuntingGroup(sheet("adventure_hunting_quest_mon_gr"));
        parseInfoHuntingPack(sheet("adventure_hunting_quest_pack"));
        parseInfoHuntingUI(sheet("adventure_hunting_quest_ui_port"));
        parseInfoSkillSummonGroup(sheet("skill_summon_mon_group"));
        parseInfoSkillSummonPack(sheet("skill_summon_mon_group_pack"));
        parseInfoMonStatBase(sheet("mon_stat_base"));
        parseInfoMonStatCorrection(sheet("mon_stat_correction"));
        parseInfoMonStatGradeIncrease(sheet("mon_stat_grade_increase"));
        parseInfoMonStatIncrease(sheet("mon_stat_increase"));
        makeDropPositions();
    }

    // The centre, then nine flat ellipses, half as high as wide, one position per degree.
    static void makeDropPositions()
    {
        // Emptied first, or a second load would add all positions again.
        dropPosLst.Clear();
        dropPosLst.Add(Vector3.Zero);
        for (int i = 1; i <= DropRingCount; i++)
            for (int j = 0; j < 360; j++)
            {
                float r = i * DropRingStep;
                // The f suffix matters: in whole numbers j / 360 would be 0 for every j in the
                // loop, putting a whole ring on one point. For i = 9 and j = 90 the angle is a
                // quarter turn, which gives about (0, 0.45, 0).
                float a = j / 360f * 6.2831855f;
                dropPosLst.Add(new Vector3(r * MathF.Cos(a), r * MathF.Sin(a) * 0.5f, 0));
            }
    }

    static partial void loadSecondMonster()
    {
        // Fetches the shared map, creating it if needed, so that getRealItemID with the monster
        // type turns an item number into a monster number.
        var monsterItems = getItemTypeMap(Defines.ItemType.monster);
        foreach (var row in tableInfoMonsterAppear.Values)
        {
            // The first row for an item wins; a later one is logged and the load goes on. If rows
            // 1 and 2 both name item 50, for monsters 5 and 6, item 50 leads to monster 5.
            if (!monsterItems.TryAdd(row.item_no, row.mon_no))
                Log.Error("overwrap appear itemNo no: " + row.no.ToString(CultureInfo.InvariantCulture));
        }
        tableMonToItem.Clear();
        foreach (var row in tableInfoMonsterAppear.Values)
        {
            // Checked separately from the item side, so a row refused above can still enter here:
            // in that example monsters 5 and 6 both lead to item 50.
            if (!tableMonToItem.TryAdd(row.mon_no, row.item_no))
                Log.Error("overwrap appear monNo no: " + row.no.ToString(CultureInfo.InvariantCulture));
        }
        tableHuntingGroupFromPack.Clear();
        foreach (var row in tableHuntingGroup.Values) addToList(tableHuntingGroupFromPack, row.adventure_hunting_quest_pack_no, row);
        tableHuntingFromPack.Clear();
        // Rows are appended in the order tableHunting yields them, so that order carries over into
        // each pack's list.
        foreach (var row in tableHunting.Values) addToList(tableHuntingFromPack, row.adventure_hunting_quest_pack_no, row);
        // Needs the base, correction and increase rows as well as the main stage content, which
        // must be loaded by now; without that content the stat table stays empty.
        makeStatTable();
    }

    /// <summary>
    /// Never returns null: an unknown number is logged and then throws.
    /// </summary>
    public static InfoMonster getInfoMonster(int id)
    {
        if (tableInfoMonster.TryGetValue(id, out var m)) return m;
        Log.Error("monster info empty id: " + id.ToString(CultureInfo.InvariantCulture));
        throw new KeyNotFoundException("monster " + id.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// An unknown number is logged and gives null, so the caller has to check, unlike with
    /// getInfoMonster.
    /// </summary>
    public static InfoMonsterGroup? getInfoMonsterGroup(int id)
    {
        if (tableInfoMonsterGroup.TryGetValue(id, out var g)) return g;
        Log.Error("getInfoMonsterGroup exception id: " + id.ToString(CultureInfo.InvariantCulture));
        return null;
    }

    /// <summary>
    /// Takes the group number shared by the spawn rows, not the number of a single row. The list is
    /// the table's own, so callers should only read it.
    /// </summary>
    public static List<InfoMonsterSpawn>? getInfoMonsterSpawn(int groupId)
    {
        if (tableInfoMonsterSpawn.TryGetValue(groupId, out var l)) return l;
        Log.Error("getInfoMonsterSpawn invalid groupNo: " + groupId.ToString(CultureInfo.InvariantCulture));
        return null;
    }

    public static bool isCommonMonster(Defines.MonGrade grade) => grade is Defines.MonGrade.COMMON or Defines.MonGrade.RARE;
    public static InfoMonsterGrade getInfoMonsterGrade(Defines.MonGrade grade) => tableInfoMonsterGrade[grade];
    /// <summary>
    /// Indexes directly and logs nothing, so it suits only monsters known to have an appearance
    /// row.
    /// </summary>
    public static int getItemNoFromMon(int monNo) => tableMonToItem[monNo];
    public static InfoHunting getInfoHunting(int id) => tableHunting[id];
    public static List<InfoHunting> getInfoHuntingFromPack(int packNo) => tableHuntingFromPack[packNo];
    /// <summary>
    /// A pack without monster rows gives null, with no log line, while the neighbouring pack
    /// lookups index their tables directly.
    /// </summary>
    public static List<InfoHuntingGroup>? getInfoHuntingGroupFromPack(int packNo) => tableHuntingGroupFromPack.TryGetValue(packNo, out var l) ? l : null;
    public static List<InfoHuntingUI> getInfoHuntingUI(int packNo) => tableHuntingUI[packNo];
    public static InfoSkilSummonPack getInfoSkillSummonPack(int packNo) => tableSkillSummonPack[packNo];
    public static List<InfoMonsterSpawn> getInfoSkillSummons(int packNo) => tableSkillSummonFromPack[packNo];

    /// <summary>One drop position, each with equal chance.</summary>
    public static Vector3 getRandDropPos() => dropPosLst[Rand.Range(0, dropPosLst.Count)];
}
