using System.Globalization;
using Tovrin.Game.Tables;
using Tovrin.Tools.Packer;

namespace Tovrin.Tools.Check;

/// <summary>One loaded sheet as the checker sees it: its name, the source to blame and its cells by column.</summary>
public sealed record CheckedSheet(string Name, string File, IReadOnlyDictionary<string, IReadOnlyList<string>> Columns)
{
    public int Rows => Columns.Count == 0 ? 0 : Columns.Values.Max(c => c.Count);

    public string Cell(string column, int row) =>
        Columns.TryGetValue(column, out var cells) && row < cells.Count ? cells[row] : "";

    public static int? Whole(string cell) =>
        int.TryParse(cell, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) ? n : null;
}

/// <summary>
/// Rules on the loaded cells that the loaders themselves accept but the game trips over: weights that do not add
/// up, numbering that play compares, cells that read as 0 or false, rows that can never be drawn and costs that
/// nothing pays out.
/// </summary>
public static partial class Rules
{
    /// <summary>Every loaded sheet, blamed on the source that the packer made it from.</summary>
    public static List<CheckedSheet> Loaded(TablePacker packer)
    {
        var sheets = new List<CheckedSheet>();
        foreach (var (name, loader) in Config.configMap)
        {
            string file = packer.SourceOf.TryGetValue(Path.Combine(packer.Writer.SheetFolder, name), out var source) ? source : name;
            var columns = new Dictionary<string, IReadOnlyList<string>>(StringComparer.Ordinal);
            foreach (var (column, cells) in loader.fieldMap.data) columns[column] = cells;
            sheets.Add(new CheckedSheet(name, file, columns));
        }
        return sheets;
    }

    public static void Check(IReadOnlyList<CheckedSheet> sheets, Problems errors)
    {
        var byName = sheets.ToDictionary(s => s.Name, StringComparer.Ordinal);
        SummonWeights(byName, errors);
        GuideNumbering(byName, errors);
        Ascending(byName, errors);
        WholeCells(sheets, errors);
        FlagCells(sheets, errors);
        LastWeightOne(byName, errors);
        CostSources(sheets, errors);
        EmptySheets(sheets, errors);
        OpenConditions(byName, errors);
        GuideOpensFirst(byName, errors);
        GuideMergeAfterCopies(byName, errors);
        QuestCounting(byName, errors);
        DropChances(byName, errors);
        DropPackLinks(byName, errors);
        MonsterGold(byName, errors);
        Areas(byName, errors);
        EnchantLevels(byName, errors);
        SkillSteps(byName, errors);
        Chains(byName, errors);
        TextFormats(byName, errors);
        NegativeRatios(sheets, errors);
        AmountBounds(sheets, errors);
        SummonLevels(byName, errors);
        Weapons(byName, errors);
        Tickets(byName, errors);
        Shop(byName, errors);
        CodedCells(byName, errors);
        CostCurves(byName, errors);
        LevelTables(byName, errors);
        CardsAndStones(byName, errors);
        Pieces(byName, errors);
        TypeSheets(byName, errors);
        Anthills(byName, errors);
        Events(byName, errors);
        Story(byName, errors);
        StoryFlow(byName, errors);
        AreaBanners(byName, errors);
        Adventure(byName, errors);
        ResearchFreeEntries(byName, errors);
        StatUnits(sheets, errors);
        SubImages(byName, errors);
    }

    public const long SummonWeightTotal = 1_000_000;

    // A summon screen shows each grade's chance as weight / 10000 %, so a list only reads right when it totals 100 %.
    static readonly string[] SummonGradeSheets = ["summon_was_grade_ratio", "summon_mon_grade_ratio", "summon_holyrelic_grade_ratio"];

    public static void SummonWeights(IReadOnlyDictionary<string, CheckedSheet> sheets, Problems problems)
    {
        foreach (var name in SummonGradeSheets)
        {
            if (!sheets.TryGetValue(name, out var sheet)) continue;
            foreach (var (pack, rows) in Lists(sheet, "summon_pack_no"))
            {
                long total = rows.Sum(r => (long)(CheckedSheet.Whole(sheet.Cell("summon_grade_ratio", r)) ?? 0));
                if (total != SummonWeightTotal)
                    problems.Add(sheet.File, rows[0] + 1, $"summon_grade_ratio: the weights of summon pack {pack} total {total}, not {SummonWeightTotal}");
            }
        }
    }

    // Progress resumes at the last finished main quest + 1, so a gap or a shuffled number strands a player.
    public static void GuideNumbering(IReadOnlyDictionary<string, CheckedSheet> sheets, Problems problems)
    {
        if (!sheets.TryGetValue("guide_quest", out var sheet)) return;
        if (sheet.Rows == 0) { problems.Add(sheet.File, 0, "no guide quests"); return; }
        for (int row = 0; row < sheet.Rows; row++)
        {
            string cell = sheet.Cell("no", row);
            if (CheckedSheet.Whole(cell) != row + 1)
            {
                problems.Add(sheet.File, row + 1, $"no: {cell} where {row + 1} comes next (guide quests count 1, 2, 3, … in row order)");
                return;
            }
        }
        GuideTitles(sheets, sheet, problems);
    }

    // A lock names the quest that opens it by its title alone: each title says where the quest stands in the chain
    // ("18. ..."), and no two are alike. And every quest shows the hand somewhere.
    static void GuideTitles(IReadOnlyDictionary<string, CheckedSheet> sheets, CheckedSheet quests, Problems problems)
    {
        if (!sheets.TryGetValue("text", out var texts)) return;
        var text = new Dictionary<int, string>();
        for (int row = 0; row < texts.Rows; row++) text[Cell(texts, "no", row)] = texts.Cell("text_kr", row);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int row = 0; row < quests.Rows; row++)
        {
            int no = Cell(quests, "no", row);
            if (Cell(quests, "indicate_location_no", row) <= 0)
                problems.Add(quests.File, row + 1, $"indicate_location_no: quest {no} shows the hand nowhere");
            if (!text.TryGetValue(Cell(quests, "quest_title_text_no", row), out var title)) continue;
            string place = no.ToString(System.Globalization.CultureInfo.InvariantCulture) + ". ";
            if (!title.StartsWith(place, StringComparison.Ordinal))
                problems.Add(quests.File, row + 1, $"quest_title_text_no: the title of quest {no} (\"{title}\") does not begin with \"{place}\"");
            if (!seen.Add(title)) problems.Add(quests.File, row + 1, $"quest_title_text_no: quest {no} shares its title \"{title}\" with an earlier one");
        }
    }

    // Progress compares area, pack and stage numbers, so play order and number order must be one.
    static readonly string[] OrderedSheets = ["area_stage_pack", "stage_pack", "stage"];

    public static void Ascending(IReadOnlyDictionary<string, CheckedSheet> sheets, Problems problems)
    {
        foreach (var name in OrderedSheets)
        {
            if (!sheets.TryGetValue(name, out var sheet)) continue;
            int? before = null;
            for (int row = 0; row < sheet.Rows; row++)
            {
                int? no = CheckedSheet.Whole(sheet.Cell("no", row));
                if (no is null) continue;
                if (before is int b && no <= b) problems.Add(sheet.File, row + 1, $"no: {no} does not rise above {b} of the row before");
                before = no;
            }
        }
    }

    /// <summary>Cells read as integers: a fraction reads as 0 (for the gold rise, a monster without gold).</summary>
    public static readonly IReadOnlyDictionary<string, int> WholeColumns = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        ["mon_gold_increase"] = 1,
    };

    public static void WholeCells(IReadOnlyList<CheckedSheet> sheets, Problems problems)
    {
        foreach (var sheet in sheets)
            foreach (var (column, cells) in sheet.Columns)
            {
                bool listed = WholeColumns.TryGetValue(column, out int least);
                bool names = column == "no" || column.EndsWith("_no", StringComparison.Ordinal);
                if (!listed && !names) continue;
                for (int row = 0; row < cells.Count; row++)
                {
                    string cell = cells[row];
                    if (cell.Length == 0 && !listed) continue;
                    int? n = CheckedSheet.Whole(cell);
                    if (n is null) problems.Add(sheet.File, row + 1, $"{column}: \"{cell}\" is not a whole number");
                    else if (listed && n < least) problems.Add(sheet.File, row + 1, $"{column}: {n} is below {least}");
                }
            }
    }

    // A flag is on only when it reads exactly TRUE; "true", "1" or "yes" silently turn it off. A flag column is one
    // holding TRUE or FALSE somewhere; the texts are prose and never flags.
    public static void FlagCells(IReadOnlyList<CheckedSheet> sheets, Problems problems)
    {
        foreach (var sheet in sheets.Where(s => s.Name != "text"))
            foreach (var (column, cells) in sheet.Columns)
            {
                if (!cells.Any(c => c is "TRUE" or "FALSE")) continue;
                for (int row = 0; row < cells.Count; row++)
                    if (cells[row] is not ("TRUE" or "FALSE" or ""))
                        problems.Add(sheet.File, row + 1, $"{column}: \"{cells[row]}\" is no flag (TRUE, FALSE or empty)");
            }
    }

    /// <summary>The lists drawn by weight (sheet, list column, weight column).</summary>
    public static readonly (string CheckedSheet, string List, string Weight)[] WeightedLists =
    [
        ("summon_was_grade_ratio", "summon_pack_no", "summon_grade_ratio"),
        ("summon_mon_grade_ratio", "summon_pack_no", "summon_grade_ratio"),
        ("summon_holyrelic_grade_ratio", "summon_pack_no", "summon_grade_ratio"),
        ("summon_was_item", "summon_item_pack_no", "ratio"),
        ("summon_mon_item", "summon_item_pack_no", "ratio"),
        ("summon_holyrelic_item", "summon_item_pack_no", "ratio"),
        ("random_item_reward_group", "random_item_reward_pack_no", "group_ratio"),
        ("random_item_reward", "random_item_reward_group_no", "ratio"),
        ("adventure_delivery", "adventure_delivery_pack_no", "ratio"),
        ("buff_food_recipe", "buff_food_pack_no", "ratio"),
        ("talia_create_grade_ratio", "talia_create_pack_no", "create_grade_ratio"),
        ("talia_create_item", "talia_create_item_pack_no", "ratio"),
        ("guide_random_quest", "guide_random_quest_pack_no", "ratio"),
    ];

    // The draw walks the rows subtracting weights from r in 0..S-1 and stops at 0 or less, so the last row of a
    // list loses one value: with weight 1 it is never drawn.
    public static void LastWeightOne(IReadOnlyDictionary<string, CheckedSheet> sheets, Problems problems)
    {
        foreach (var (name, list, weight) in WeightedLists)
        {
            if (!sheets.TryGetValue(name, out var sheet)) continue;
            foreach (var (pack, rows) in Lists(sheet, list))
                if (rows.Count > 1 && CheckedSheet.Whole(sheet.Cell(weight, rows[^1])) == 1)
                    problems.Add(sheet.File, rows[^1] + 1, $"{weight}: the last row of list {pack} has weight 1 and is never drawn");
        }
    }

    /// <summary>Columns whose item is spent: prices, materials, tickets, delivered goods, learning and opening costs.</summary>
    public static readonly string[] CostColumns =
    [
        "req_item_no", "req_item_ex_no", "pay_item_no", "enchant_item_no", "material_item_no", "ticket_item_no",
        "delivery_item_no", "req_learn_item_no", "open_item_no",
    ];

    /// <summary>Columns whose item is given (a drop, reward, shop good, quest reward, summon or box).</summary>
    public static bool GivesItem(string sheet, string column) =>
        column.Contains("reward_item", StringComparison.Ordinal)
        || column is "result_item_no" or "summon_item_no" or "summon2_item_no" or "create_item_no" or "lv_max_replaced_item_no"
        || (column == "item_no" && sheet is "drop_item" or "event_dungeon_drop" or "shop_goods" or "coupon_reward");

    public const int Gold = 3001;

    public static void CostSources(IReadOnlyList<CheckedSheet> sheets, Problems problems)
    {
        var given = new HashSet<int>();
        foreach (var sheet in sheets)
        {
            foreach (var (column, cells) in sheet.Columns)
                if (GivesItem(sheet.Name, column))
                    foreach (var cell in cells)
                        if (CheckedSheet.Whole(cell) is int no && no > 0) given.Add(no);
            // Every kill pays gold by the monster's gold rule; a ticket that refills over time is its own source.
            if (sheet.Name == "mon_gold_direct" && sheet.Rows > 0) given.Add(Gold);
            if (sheet.Name == "content_ticket")
                for (int row = 0; row < sheet.Rows; row++)
                    if (CheckedSheet.Whole(sheet.Cell("max_ticket", row)) > 0 && CheckedSheet.Whole(sheet.Cell("duration_time", row)) > 0
                        && CheckedSheet.Whole(sheet.Cell("ticket_item_no", row)) is int ticket)
                        given.Add(ticket);
        }
        var told = new HashSet<int>();
        foreach (var sheet in sheets)
            foreach (var column in CostColumns)
            {
                if (!sheet.Columns.TryGetValue(column, out var cells)) continue;
                for (int row = 0; row < cells.Count; row++)
                    if (CheckedSheet.Whole(cells[row]) is int no && no > 0 && !given.Contains(no) && told.Add(no))
                        problems.Add(sheet.File, row + 1, $"{column}: item {no} is spent here but no drop, reward, shop, quest, summon or box gives it");
            }
    }

    // The rows of each list in table order, lists in order of first appearance.
    internal static List<(string Pack, List<int> Rows)> Lists(CheckedSheet sheet, string listColumn)
    {
        var lists = new List<(string, List<int>)>();
        var at = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int row = 0; row < sheet.Rows; row++)
        {
            string pack = sheet.Cell(listColumn, row);
            if (!at.TryGetValue(pack, out int i)) { at[pack] = i = lists.Count; lists.Add((pack, new List<int>())); }
            lists[i].Item2.Add(row);
        }
        return lists;
    }
}
