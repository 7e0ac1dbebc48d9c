/*
 * Reads the event dungeon drop, reward, monster and difficulty sheets, and answers lookups on the
 * whole event family. loadInfoEventDungeon calls the parse after the areas and stages are in
 * place, and the tables it fills are declared beside that loader. The lookups follow two styles:
 * some use the indexer and expect the key to exist, others test for it and return null or a
 * default, so check which one a caller has before passing an unverified number.
 */
namespace Tovrin.Game.Tables;

// The event dungeon sheets read after the contents, and the lookups of the family.
public static partial class Config
{
    static void parseEvtDungeonRewardSheets()
    {
        fill(tableEvtDungeonDrop, sheet("event_dungeon_area_drop_info"), (d, i) => new InfoEvtDungeonDrop
        {
            no = d.getInt(i, "no", 0),
            event_dungeon_pack_no = d.getInt(i, "event_dungeon_pack_no", 0),
            item_no = d.getInt(i, "item_no", 0),
        }, r => r.no);
        // Builds the per-dungeon lists from the table filled just above, so the two calls cannot
        // be swapped.
        regroup(tableEvtDungeonDropFromDungeon, tableEvtDungeonDrop, r => r.event_dungeon_pack_no);
        // The type 2 reward pack number is stored in the inherited anthill_reward_pack_no, hence
        // that field as the group key. Event stage packs keep their type 2 reward pack under the
        // same field name.
        fillSortedPacks(tableEvtDungeonRewardFromPack, sheet("event_dungeon_type2_reward"),
            (d, i) => readDungeonReward<InfoEvtDungeonReward>(d, i, "event_dungeon_type2_reward_pack_no"), r => r.anthill_reward_pack_no, r => r.no);
        // For a repeated pack and step the first row stays; the highest step per pack is collected
        // on the way.
        fillStepTable(tableEvtDungeonMonStat, tableEvtDungeonMaxStep, sheet("event_dungeon_mon_stat"), (d, i) => new InfoEvtDungeonMonStat
        {
            no = d.getInt(i, "no", 0),
            event_dungeon_pack_no = d.getInt(i, "event_dungeon_pack_no", 0),
            step = d.getInt(i, "step", 0),
            mon_stat_hp = d.getInfinite(i, "mon_stat_hp", 0),
            mon_stat_atk = d.getInfinite(i, "mon_stat_atk", 0),
        }, r => r.event_dungeon_pack_no, r => r.step, firstWins: true);
        // Same two-level keys, but no highest step is kept and repeats are left to the map's Add.
        fillStepTable(tableEvtDungeonDifficult, null, sheet("event_dungeon_difficulty_info"), (d, i) => new InfoEvtDungeonDifficultyInfo
        {
            no = d.getInt(i, "no", 0),
            event_dungeon_pack_no = d.getInt(i, "event_dungeon_pack_no", 0),
            step = d.getInt(i, "step", 0),
            info_text_no_1 = d.getInt(i, "info_text_no_1", 0),
            info_text_no_2 = d.getInt(i, "info_text_no_2", 0),
            info_difficulty = d.getInt(i, "info_difficulty", 0),
        }, r => r.event_dungeon_pack_no, r => r.step, firstWins: false);
        fill(tableEvtDungeonDrop3, sheet("event_dungeon_drop"), (d, i) => new InfoEvtDungeonDrop3
        {
            no = d.getInt(i, "no", 0),
            drop_item_pack_no = d.getInt(i, "drop_item_pack_no", 0),
            item_no = d.getInt(i, "item_no", 0),
            ratio = d.getInt(i, "ratio", 0),
            amount = d.getInt(i, "amount", 0),
        }, r => r.no);
        // Groups the drop rows under drop_item_pack_no, the number getEvtDungeonDrop3 takes.
        regroup(tableEvtDungeonDrop3FromPack, tableEvtDungeonDrop3, r => r.drop_item_pack_no);
        // A second row for the same reward pack and step is dropped by firstWins.
        fillStepTable(tableEvtDungeonReward3, null, sheet("event_dungeon_type3_reward"), (d, i) => new InfoEvtDungeonReward3
        {
            no = d.getInt(i, "no", 0),
            event_dungeon_type3_reward_pack_no = d.getInt(i, "event_dungeon_type3_reward_pack_no", 0),
            step = d.getInt(i, "step", 0),
            event_dungeon_drop_pack_no = d.getInt(i, "event_dungeon_drop_pack_no", 0),
            event_dungeon_first_drop_pack_no = d.getInt(i, "event_dungeon_first_drop_pack_no", 0),
        }, r => r.event_dungeon_type3_reward_pack_no, r => r.step, firstWins: true);
    }

    /// <summary>
    /// The event loader calls this while linking areas, so tableEvtDungeon has to be filled before
    /// that point.
    /// </summary>
    public static InfoEvtDungeon getEvtDungeon(int no) => tableEvtDungeon[no];
    public static InfoEvtDungeonCategoryPack getEvtDungeonCatPack(int catPackNo) => tableEvtDungeonCat[catPackNo];
    public static InfoEvtDungeonGroupPack getEvtDungeonGroup(int groupNo) => tableEvtDungeonGroup[groupNo];

    /// <summary>A new list of the category's groups in ascending display order; empty when it has none.</summary>
    public static List<InfoEvtDungeonGroupPack> getEvtDungeonGroupFromCat(int catPackNo) =>
        tableEvtDungeonGroup.Values.Where(g => g.event_dungeon_category_pack_no == catPackNo).ToList();

    /// <summary>
    /// The key is the group pack number, not a dungeon number. There is no null result to test for,
    /// unlike the drop and reward lists below.
    /// </summary>
    public static List<InfoEvtDungeon> getEvtDungeonFromPack(int groupPackNo) => tableEvtDungeonFromPack[groupPackNo];
    /// <summary>
    /// Null when no drop row names the dungeon; otherwise the table's own list, to be read and not
    /// changed.
    /// </summary>
    public static List<InfoEvtDungeonDrop>? getEvtDungeonDrops(int dungeounPackNo) => tableEvtDungeonDropFromDungeon.TryGetValue(dungeounPackNo, out var l) ? l : null;
    public static List<InfoEvtDungeonReward>? getEvtRewards(int rewardPackNo) => tableEvtDungeonRewardFromPack.TryGetValue(rewardPackNo, out var l) ? l : null;
    public static InfoEvtDungeonMonStat? getEvtDungeonMonStat(int dungeonPackNo, int step) => stepRow(tableEvtDungeonMonStat, dungeonPackNo, step);
    /// <summary>
    /// Falls back to 1 for a dungeon without monster rows, so a caller gets at least one step.
    /// </summary>
    public static int getEvtDungeonMaxStep(int dungeonPackNo) => tableEvtDungeonMaxStep.TryGetValue(dungeonPackNo, out int s) ? s : 1;
    public static InfoEvtDungeonDifficultyInfo? getEvtDungeonDiffInfo(int dPackNo, int step) => stepRow(tableEvtDungeonDifficult, dPackNo, step);
    public static List<InfoEvtDungeonDrop3> getEvtDungeonDrop3(int packNo) => tableEvtDungeonDrop3FromPack[packNo];
    /// <summary>
    /// Null if the pack is unknown or has no row for that step.
    /// </summary>
    public static InfoEvtDungeonReward3? getEvtDungeonReward3(int type3PackNo, int step) => stepRow(tableEvtDungeonReward3, type3PackNo, step);
}
