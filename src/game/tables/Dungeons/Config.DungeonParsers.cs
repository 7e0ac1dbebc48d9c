/*
 * Turns the anthill drop, reward, ticket, area, monster and challenge sheets into lookup tables of
 * Config. loadInfoDungeon runs the parse once the stage sheets are read, then walks
 * tableDungeonArea to hand areas to their contents, so the area sheet must be filled here first. A
 * row reader builds a record from the typed FieldMap getters, and a filler stores it: by a single
 * key, by pack and step, or in a sorted list per pack. The sorted filler and the reward reader are
 * generic because the event dungeon sheets go through them too.
 */
namespace Tovrin.Game.Tables;

// The anthill sheets read after the stage sheets, in their loading order.
public static partial class Config
{
    static void parseDungeonRewardSheets()
    {
        // The key is the step, not the row's no, because getRewardAnt5 looks a drop up by step.
        fill(tableDungeonAnt5Drop, sheet("dungeon_anthill05_step_drop_info"), (d, i) => new InfoDungeonAnt5Drop
        {
            no = d.getInt(i, "no", 0),
            step = d.getInt(i, "step", 0),
            ui_reward_item_no = d.getInt(i, "ui_reward_item_no", 0),
            drop_item_pack_no = d.getInt(i, "drop_item_pack_no", 0),
            mon_no = d.getInt(i, "mon_no", 0),
            mon_no2 = d.getInt(i, "mon_no2", 0),
        }, r => r.step);
        fill(tableDungeonAnt5AttReward, sheet("dungeon_anthill05_attribute_reward"), (d, i) =>
        {
            // Read ahead of the record because getStatAmount needs the stat to find its multiple.
            // With a multiple of 100, a cell of "1.5" becomes 150 and a cell of "2" becomes 200.
            int stat = d.getInt(i, "stat_no", 0);
            return new InfoDungeonAnt5AttReward
            {
                no = d.getInt(i, "no", 0),
                grade = d.getStr(i, "grade"),
                grade_image = d.getStr(i, "grade_image"),
                attribute_type = Defines.toAttType(d.getStr(i, "attribute_type")),
                stat_no = stat,
                stat_text_type = d.getInt(i, "stat_text_type", 0),
                stat_amount = d.getStatAmount(i, "stat_amount", stat),
                req_clear_time = d.getFloat(i, "req_clear_time", 0),
            };
        }, r => r.no);
        // Outer key the area stage pack, inner key the step. No highest step is kept, hence the
        // null, and a repeated pack and step is left to the map's Add.
        fillStepTable(tableDungeonAnt7ScoreWeight, null, sheet("dungeon_anthill07_freyja_score_weight"), (d, i) => new InfoDungeonAnt7ScoreWeight
        {
            no = d.getInt(i, "no", 0),
            dungeon_area_stage_pack_no = d.getInt(i, "dungeon_area_stage_pack_no", 0),
            step = d.getInt(i, "step", 0),
            step_change_time = d.getFloat(i, "step_change_time", 0),
            score_weight = d.getFloat(i, "score_weight", 0),
            stat_mon_ap = d.getInfinite(i, "stat_mon_ap", 0),
            stat_mon_hp = d.getInfinite(i, "stat_mon_hp", 0),
        }, r => r.dungeon_area_stage_pack_no, r => r.step, firstWins: false);
        // Has to be filled before parseDungeonRewardSheets returns: loadInfoDungeon reads subAnt
        // of each area right after, without a null check, which holds because this reader sets it
        // on every row.
        fill(tableDungeonArea, sheet("dungeon_area_stage_pack"), (d, i) =>
        {
            // The shared area fields come first, then the dungeon part. gold_ratio defaults to 1,
            // so an absent column or empty cell leaves a neutral factor, while text that does not
            // parse still gives 0.
            var area = parseAreaCommon(d, i);
            area.subAnt = new InfoArea_Ant
            {
                dungeon_pack_no = d.getInt(i, "dungeon_pack_no", 0),
                auto_difficulty = d.getInt(i, "auto_difficulty", 0),
                gold_ratio = d.getFloat(i, "gold_ratio", 1),
                drop_gain_clear = d.getBool(i, "drop_gain_clear"),
            };
            return area;
        }, a => a.id);
        fill(tableContentTicket, sheet("content_ticket"), (d, i) => new InfoContentTicket
        {
            no = d.getInt(i, "no", 0),
            ticket_item_no = d.getInt(i, "ticket_item_no", 0),
            ticket_ad_item_no = d.getInt(i, "ticket_ad_item_no", 0),
            max_ticket = d.getInfinite(i, "max_ticket", 0),
            max_ticket_ad = d.getInfinite(i, "max_ticket_ad", 0),
            duration_time = d.getLong(i, "duration_time", 0),
        }, r => r.no);
        // Lists per reward pack in ascending no, whatever the row order in the sheet; getRewards
        // returns them.
        fillSortedPacks(tableDungeonRewardFromPack, sheet("dungeon_anthill_reward"),
            (d, i) => readDungeonReward<InfoDungeonReward>(d, i, "anthill_reward_pack_no"), r => r.anthill_reward_pack_no, r => r.no);
        // The only step table here that also fills a highest step per pack. Rows of one pack with
        // steps 1, 2 and 5 give 5; a pack with only step 0 gives 1, the floor fillStepTable
        // applies.
        fillStepTable(tableDungeonMonStat, tableDungeonMaxStep, sheet("dungeon_mon_stat"), (d, i) => new InfoDungeonMonStat
        {
            no = d.getInt(i, "no", 0),
            dungeon_pack_no = d.getInt(i, "dungeon_pack_no", 0),
            step = d.getInt(i, "step", 0),
            mon_stat_hp = d.getInfinite(i, "mon_stat_hp", 0),
            mon_stat_atk = d.getInfinite(i, "mon_stat_atk", 0),
        }, r => r.dungeon_pack_no, r => r.step, firstWins: true);
        // Keyed by the row's no, so the challenge pack and step are plain fields here and not a
        // way to look a row up.
        fill(tableChallengeRewardAnt7, sheet("challenge_reward"), (d, i) => new InfoChallengeRewardAnt7
        {
            no = d.getInt(i, "no", 0),
            challenge_reward_pack_no = d.getInt(i, "challenge_reward_pack_no", 0),
            challenge_step = d.getInt(i, "challenge_step", 0),
            req_score = d.getInfinite(i, "req_score", 0),
            reward_item01_no = d.getInt(i, "reward_item01_no", 0),
            reward_item01_amount = d.getInfinite(i, "reward_item01_amount", 0),
            reward_item02_no = d.getInt(i, "reward_item02_no", 0),
            reward_item02_amount = d.getInfinite(i, "reward_item02_amount", 0),
        }, r => r.no);
        fill(tableChallengeRewardPackAnt7, sheet("challenge_reward_pack"), (d, i) => new InfoChallengeRewardPackAnt7
        {
            no = d.getInt(i, "no", 0),
            dungeon_anthill07_stage_pack_no = d.getInt(i, "dungeon_anthill07_stage_pack_no", 0),
        }, r => r.no);
        fillStepTable(tableDungeonDifficult, null, sheet("dungeon_difficulty_info"), (d, i) => new InfoDungeonDifficultyInfo
        {
            no = d.getInt(i, "no", 0),
            dungeon_pack_no = d.getInt(i, "dungeon_pack_no", 0),
            step = d.getInt(i, "step", 0),
            info_text_no_1 = d.getInt(i, "info_text_no_1", 0),
            info_text_no_2 = d.getInt(i, "info_text_no_2", 0),
            info_difficulty = d.getInt(i, "info_difficulty", 0),
        }, r => r.dungeon_pack_no, r => r.step, firstWins: false);
    }

    /// <summary>Rows into the lists of their packs, each list then in ascending <paramref name="sortKey"/> (stable).</summary>
    static void fillSortedPacks<T>(Tovrin.Platform.Collections.OrderedMap<int, List<T>> map, FieldMap data, Func<FieldMap, int, T> read, Func<T, int> pack, Func<T, int> sortKey)
    {
        map.Clear();
        // Groups form in row order first; a row whose pack cell is empty reads as pack 0 and lands
        // in that list.
        foreach (var r in readRows(data, read)) addToList(map, pack(r), r);
        foreach (var list in map.Values)
        {
            // ToList must finish before the Clear below, since OrderBy is lazy and would otherwise
            // read an emptied list. Refilling the same list leaves the map itself untouched while
            // its values are enumerated. Rows 7, 3, 5 of a pack end as 3, 5, 7.
            var sorted = list.OrderBy(sortKey).ToList();
            list.Clear();
            list.AddRange(sorted);
        }
    }

    /// <summary>A kill reward row of an anthill or an event dungeon; only the pack column's name differs.</summary>
    static T readDungeonReward<T>(FieldMap d, int i, string packColumn) where T : InfoDungeonReward, new() => new T
    {
        // The pack number goes into anthill_reward_pack_no for both families, so event rewards are
        // grouped and looked up through that field as well.
        no = d.getInt(i, "no", 0),
        anthill_reward_pack_no = d.getInt(i, packColumn, 0),
        mon_no = d.getInt(i, "mon_no", 0),
        reward_item_no = d.getInt(i, "reward_item_no", 0),
        reward_amount = d.getInfinite(i, "reward_amount", 0),
        reward_increment = d.getInt(i, "reward_increment", 0),
        result_text_no = d.getInt(i, "result_text_no", 0),
    };
}
