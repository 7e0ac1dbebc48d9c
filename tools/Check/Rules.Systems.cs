/*
 * Checks the sheets behind summoning, weapons, tickets, the shop, cost curves, level tables and
 * stones. Each public method takes the same sheets, adds what it finds to problems and can run
 * without the others, as they share constants but no changing state. Most of them first build sets
 * or maps from the sheets a row refers to, then walk the rows and look each reference up. A method
 * returns early when a sheet it cannot do without is absent. Row numbers are the index plus one,
 * and 0 marks a gap that belongs to no single row.
 */
using Tovrin.Tools.Packer;

namespace Tovrin.Tools.Check;

// Rules for the growth systems that login walks at once: summon levels and their buttons, weapon chains, tickets,
// shop tabs, cost curves, class levels, random attributes, stones and monster cards.
public static partial class Rules
{
    /// <summary>The buttons that login looks up on every level's pack, by summon category.</summary>
    public static readonly IReadOnlyDictionary<int, int[]> SummonButtons = new Dictionary<int, int[]>
    {
        [1] = [1, 2], [2] = [4, 5], [3] = [7, 8], [4] = [1, 3], [5] = [1, 2, 3], [6] = [4, 6],
    };

    /// <summary>
    /// These are summon_category_type values, and the bulk-button check in Pieces uses them too.
    /// MonUniqueCategory takes its level range from MonCategory in SummonLevels.
    /// </summary>
    const int MonCategory = 4, MonUniqueCategory = 6, HolyCategory = 5;

    /// <summary>
    /// Each pack sheet stands beside the sheet holding its buttons, joined by summon_pack_no.
    /// SummonLevels and Pieces both walk this list, so a pair added here comes under both checks.
    /// </summary>
    static readonly (string Packs, string Groups)[] SummonSheets =
        [("summon_was_pack", "summon_was_group"), ("summon_mon_search_pack", "summon_mon_search_group"), ("summon_holyrelic_pack", "summon_holyrelic_group")];

    /// <summary>
    /// Works in two stages: the experience sheets give the top level of each category, then each
    /// pair of summon sheets is tested against it. Without both experience sheets neither stage
    /// runs, so the buttons go unchecked too.
    /// </summary>
    public static void SummonLevels(IReadOnlyDictionary<string, CheckedSheet> sheets, Problems problems)
    {
        if (!sheets.TryGetValue("lv_exp", out var exp) || !sheets.TryGetValue("lv_exp_pack", out var expPacks)) return;
        var topLevel = new Dictionary<int, int>();
        var packCategory = new Dictionary<int, int>();
        for (int row = 0; row < expPacks.Rows; row++) packCategory[Cell(expPacks, "no", row)] = Cell(expPacks, "summon_category_type", row);
        foreach (var (pack, rows) in Lists(exp, "lv_exp_pack_no"))
        {
            if (rows.Count < 2) problems.Add(exp.File, rows[0] + 1, $"lv: level pack {pack} needs at least two levels");
            CountsUp(exp, rows, "lv", 0, $"level pack {pack}", problems);
            // Starts at the second row, as each row is compared with the one before. Equal values
            // count as not rising: 0, 100, 100 is reported at level 2.
            for (int i = 1; i < rows.Count; i++)
                if (Cell(exp, "req_accumulate_exp", rows[i]) <= Cell(exp, "req_accumulate_exp", rows[i - 1]))
                    problems.Add(exp.File, rows[i] + 1, $"req_accumulate_exp: level pack {pack} does not rise at level {i}");
            // Levels count from 0, so five rows give top level 4. An experience pack without a row
            // in lv_exp_pack sets no top level.
            if (CheckedSheet.Whole(pack) is int p && packCategory.TryGetValue(p, out int category)) topLevel[category] = rows.Count - 1;
        }
        // Must come after the loop: category 6 has no curve of its own here and takes the top
        // level of category 4, replacing any value the loop gave it.
        if (topLevel.TryGetValue(MonCategory, out int mon)) topLevel[MonUniqueCategory] = mon;
        // Relic summons need a pack for level 0 alone, whatever the experience sheets say.
        topLevel[HolyCategory] = 0;
        foreach (var (packsName, groupsName) in SummonSheets)
        {
            if (!sheets.TryGetValue(packsName, out var packs) || !sheets.TryGetValue(groupsName, out var groups)) continue;
            // Maps a pack number to the buttons its group rows offer. It is filled before the
            // packs are walked, so the order of rows in the group sheet does not matter.
            var buttons = new Dictionary<int, HashSet<int>>();
            for (int row = 0; row < groups.Rows; row++)
            {
                int pack = Cell(groups, "summon_pack_no", row);
                (buttons.TryGetValue(pack, out var set) ? set : buttons[pack] = new()).Add(Cell(groups, "ui_button_no", row));
                if (Cell(groups, "explore_exp", row) <= 0) problems.Add(groups.File, row + 1, "explore_exp: a draw that gives no experience never raises the level");
                if (Cell(groups, "summon_count", row) < 1) problems.Add(groups.File, row + 1, "summon_count: must be at least 1");
            }
            var levels = new Dictionary<int, HashSet<int>>();
            for (int row = 0; row < packs.Rows; row++)
            {
                int category = Cell(packs, "summon_category_type", row), pack = Cell(packs, "no", row);
                (levels.TryGetValue(category, out var set) ? set : levels[category] = new()).Add(Cell(packs, "summon_lv", row));
                // The level was already noted above, so a category without an entry in
                // SummonButtons skips the button test yet still takes part in the level test
                // below.
                if (!SummonButtons.TryGetValue(category, out var wanted)) continue;
                // A pack with no group rows gets an empty set, so each wanted button is reported.
                // A pack of category 2 that has button 4 alone is reported for button 5.
                var have = buttons.GetValueOrDefault(pack) ?? new HashSet<int>();
                foreach (var b in wanted.Where(b => !have.Contains(b)))
                    problems.Add(packs.File, row + 1, $"summon pack {pack} lacks button {b}, which login looks up");
            }
            // With top level 4 and packs for levels 0, 1, 2 and 4, level 3 is reported. A category
            // without a known top level counts as 0 and so still needs its level 0 pack.
            foreach (var (category, set) in levels)
                for (int lv = 0; lv <= topLevel.GetValueOrDefault(category); lv++)
                    if (!set.Contains(lv)) problems.Add(packs.File, 0, $"summon category {category} has no pack for level {lv}");
        }
    }

    /// <summary>
    /// The first two are item_type values, the other three weapon numbers. LastMagicWeapon and
    /// MeleeWeaponStart must stay neighbours, as the boundary and the first melee weapon are kept
    /// apart here.
    /// </summary>
    const int MagicWeaponItem = 101, MeleeWeaponItem = 102, LastMagicWeapon = 20, WeaponStart = 1, MeleeWeaponStart = 21;

    // Weapons 1-20 are magic and 21-40 melee; each chain combines into the next and ends in one final step.
    public static void Weapons(IReadOnlyDictionary<string, CheckedSheet> sheets, Problems problems)
    {
        if (!sheets.TryGetValue("equip_weapon_pack", out var weapons) || !sheets.TryGetValue("item", out var items)) return;
        var itemType = new Dictionary<int, int>();
        for (int row = 0; row < items.Rows; row++) itemType[Cell(items, "no", row)] = Cell(items, "item_type", row);
        var attributes = Numbers(sheets, "equip_weapon_attribute", "equip_weapon_pack_no");
        var nos = new HashSet<int>();
        for (int row = 0; row < weapons.Rows; row++)
        {
            int no = Cell(weapons, "no", row), type = Cell(weapons, "weapon_type", row), item = Cell(weapons, "item_no", row);
            nos.Add(no);
            // The weapon number alone decides both: weapon 20 wants weapon_type 1 and item type
            // 101, weapon 21 wants 2 and 102.
            int wantType = no <= LastMagicWeapon ? 1 : 2, wantItem = no <= LastMagicWeapon ? MagicWeaponItem : MeleeWeaponItem;
            if (type != wantType) problems.Add(weapons.File, row + 1, $"weapon_type: weapon {no} must be {(wantType == 1 ? "magic (1)" : "melee (2)")}");
            if (itemType.GetValueOrDefault(item) != wantItem) problems.Add(weapons.File, row + 1, $"item_no: item {item} of weapon {no} must have type {wantItem}");
            if (!attributes.Contains(no)) problems.Add(weapons.File, row + 1, $"no: weapon {no} has no equip_weapon_attribute rows");
            if (Cell(weapons, "req_combine_amount", row) < 1) problems.Add(weapons.File, row + 1, "req_combine_amount: must be at least 1");
            // Chains follow the order of rows in the sheet, so weapons of one type must stand
            // together. The bounds test comes first so that the row after the end is never read.
            bool last = row + 1 >= weapons.Rows || Cell(weapons, "weapon_type", row + 1) != type;
            bool final = weapons.Cell("final_step", row) == "TRUE";
            // Once last and final agree, a row that is not final has a next row of the same type,
            // which makes reading row + 1 below valid.
            if (last != final) problems.Add(weapons.File, row + 1, last ? "final_step: the last weapon of its kind must end the chain" : "final_step: only the last weapon of its kind ends the chain");
            else if (!final && Cell(weapons, "result_item_no", row) != Cell(weapons, "item_no", row + 1))
                problems.Add(weapons.File, row + 1, $"result_item_no: combines into item {Cell(weapons, "result_item_no", row)}, not the next weapon's {Cell(weapons, "item_no", row + 1)}");
        }
        foreach (var start in new[] { WeaponStart, MeleeWeaponStart })
            if (!nos.Contains(start)) problems.Add(weapons.File, 0, $"weapon {start}, which a new hero wears, is missing");
    }

    // A ticket that holds some refills over time; two contents on one ticket spend each other's entries.
    public static void Tickets(IReadOnlyDictionary<string, CheckedSheet> sheets, Problems problems)
    {
        if (!sheets.TryGetValue("content_ticket", out var tickets)) return;
        // Keeps the row index, not just the number, so that a dungeon's ticket can be followed to
        // its ticket_item_no.
        var rowOf = new Dictionary<int, int>();
        for (int row = 0; row < tickets.Rows; row++)
        {
            rowOf[Cell(tickets, "no", row)] = row;
            if (Cell(tickets, "max_ticket", row) > 0 && Cell(tickets, "duration_time", row) <= 0)
                problems.Add(tickets.File, row + 1, "duration_time: a ticket that refills needs a refill time");
        }
        // Keyed by the ticket's item, not its number, so two different tickets that spend the same
        // item still clash. Dungeons within one sheet may share an item.
        var owner = new Dictionary<int, string>();
        foreach (var name in new[] { "dungeon_pack", "event_dungeon_pack" })
        {
            if (!sheets.TryGetValue(name, out var dungeons)) continue;
            for (int row = 0; row < dungeons.Rows; row++)
            {
                int ticket = Cell(dungeons, "content_ticket_no", row);
                if (!rowOf.TryGetValue(ticket, out int at)) { problems.Add(dungeons.File, row + 1, $"content_ticket_no: ticket {ticket} does not exist"); continue; }
                int item = Cell(tickets, "ticket_item_no", at);
                if (owner.TryGetValue(item, out var other) && other != name)
                    problems.Add(dungeons.File, row + 1, $"content_ticket_no: ticket item {item} is also spent by {other}");
                // Ownership passes to the current sheet even after a clash, so if several event
                // dungeons share an item with dungeon_pack, the first of them alone is reported.
                owner[item] = name;
            }
        }
    }

    /// <summary>
    /// A shop_category_type value whose packs are exempt from the rule that pay_type is 1 or 2.
    /// </summary>
    const int PassCategory = 101;

    // A tab opens only with packs; a pack shows its goods and stays in its tab along its chain.
    public static void Shop(IReadOnlyDictionary<string, CheckedSheet> sheets, Problems problems)
    {
        if (!sheets.TryGetValue("shop_pack", out var packs)) return;
        var goods = Numbers(sheets, "shop_goods", "shop_goods_pack_no");
        var goodsPacks = Numbers(sheets, "shop_goods_pack");
        // Filled in a pass of its own because next_shop_pack_no may point to a pack further down
        // the sheet.
        var category = new Dictionary<int, int>();
        for (int row = 0; row < packs.Rows; row++) category[Cell(packs, "no", row)] = Cell(packs, "shop_category_type", row);
        // Maps a pack to the one that leads to it, which exposes two packs with the same
        // successor.
        var nextOf = new Dictionary<int, int>();
        for (int row = 0; row < packs.Rows; row++)
        {
            int no = Cell(packs, "no", row), cat = Cell(packs, "shop_category_type", row), pay = Cell(packs, "pay_type", row), next = Cell(packs, "next_shop_pack_no", row);
            int goodsPack = Cell(packs, "shop_goods_pack_no", row);
            // The goods pack must appear in both sheets; being in one of them is not enough.
            if (!goods.Contains(goodsPack) || !goodsPacks.Contains(goodsPack))
                problems.Add(packs.File, row + 1, $"shop_goods_pack_no: pack {goodsPack} needs shop_goods and shop_goods_pack rows");
            if (cat != PassCategory && pay is not (1 or 2)) problems.Add(packs.File, row + 1, $"pay_type: {pay} is neither an ad (1) nor an item (2)");
            if (pay == 2 && Cell(packs, "pay_item_amount", row) <= 0) problems.Add(packs.File, row + 1, "pay_item_amount: an item price must be above 0");
            if (Cell(packs, "limited_sale_count", row) > 0 && Cell(packs, "limited_sale_type", row) == 0)
                problems.Add(packs.File, row + 1, "limited_sale_type: a sale count needs a limit type");
            // Zero or less means the chain ends here, so the chain checks below do not apply.
            if (next <= 0) continue;
            if (!category.TryGetValue(next, out int nextCat)) problems.Add(packs.File, row + 1, $"next_shop_pack_no: pack {next} does not exist");
            else if (nextCat != cat) problems.Add(packs.File, row + 1, $"next_shop_pack_no: pack {next} lies in another tab");
            if (nextOf.TryGetValue(next, out int before)) problems.Add(packs.File, row + 1, $"next_shop_pack_no: pack {next} already follows pack {before}");
            nextOf[next] = no;
        }
        if (!category.ContainsValue(1)) problems.Add(packs.File, 0, "the shop opens on tab 1, which has no packs");
    }

    // Costs rise by the increment from the step a level has passed; without a step 0 or with a rise below one unit
    // the cost never grows.
    public static void CostCurves(IReadOnlyDictionary<string, CheckedSheet> sheets, Problems problems)
    {
        if (!sheets.TryGetValue("amount_increment", out var increments)) return;
        // Holds the smallest increment of each pack. If that one makes a cost rise, the larger
        // ones do too.
        var least = new Dictionary<int, double>();
        foreach (var (pack, rows) in Lists(increments, "increment_pack_no"))
        {
            if (Cell(increments, "step", rows[0]) > 1) problems.Add(increments.File, rows[0] + 1, $"step: increment pack {pack} needs a row from step 0");
            // An increment that cannot be parsed counts as 0 and so pulls the minimum down, which
            // makes positive base costs using the pack fail below.
            double min = rows.Select(r => double.TryParse(increments.Cell("increment", r), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out double v) ? v : 0).Min();
            if (CheckedSheet.Whole(pack) is int p) least[p] = min;
        }
        if (!sheets.TryGetValue("char_grow", out var grow)) return;
        for (int row = 0; row < grow.Rows; row++)
        {
            int pack = Cell(grow, "amount_increment_pack_no", row);
            if (!least.TryGetValue(pack, out double inc)) { problems.Add(grow.File, row + 1, $"amount_increment_pack_no: pack {pack} does not exist"); continue; }
            // A base past the integers' range is read as a big number, as the game reads it.
            double.TryParse(grow.Cell("enchant_material_amount", row), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out double baseCost);
            // A base of 10 with increment 1.05 gains 0.5 and is reported; with 1.2 it gains 2 and
            // passes. A base that cannot be parsed is 0 and is reported as well.
            if (baseCost * (inc - 1) < 1)
                problems.Add(grow.File, row + 1, "enchant_material_amount: base × (increment - 1) is below 1, so the cost never rises");
        }
    }

    // Class levels are looked up by level from 1 up, random attributes by grade from 1 up.
    public static void LevelTables(IReadOnlyDictionary<string, CheckedSheet> sheets, Problems problems)
    {
        if (sheets.TryGetValue("char_class_lv", out var levels))
            CountsUp(levels, Enumerable.Range(0, levels.Rows).ToList(), "class_lv", 1, "the class levels", problems);
        if (!sheets.TryGetValue("random_attribute_grade_ratio", out var grades) || !sheets.TryGetValue("random_attribute", out var atts)) return;
        // The pack is kept as text to match the keys that Lists returns, so both sheets must spell
        // a pack number the same way.
        var rolled = new HashSet<(string, int)>();
        for (int row = 0; row < atts.Rows; row++)
        {
            rolled.Add((atts.Cell("random_attribute_pack_no", row), Cell(atts, "random_attribute_grade_type", row)));
            if (!double.TryParse(atts.Cell("stat_range", row), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out double r) || r <= 0)
                problems.Add(atts.File, row + 1, "stat_range: must be above 0");
        }
        foreach (var (pack, rows) in Lists(grades, "random_attribute_pack_no"))
        {
            // Grades must run from 1 within each pack. The loop after it then asks that each
            // listed grade has at least one attribute row to roll.
            CountsUp(grades, rows, "random_attribute_grade_type", 1, $"attribute pack {pack}", problems);
            foreach (var row in rows)
                if (!rolled.Contains((pack, Cell(grades, "random_attribute_grade_type", row))))
                    problems.Add(grades.File, row + 1, $"pack {pack} grade {Cell(grades, "random_attribute_grade_type", row)} has no random_attribute rows");
        }
    }

    /// <summary>
    /// Both are item_type values that select which items the card and stone rules below apply to.
    /// </summary>
    const int MonsterItem = 3, StoneItem = 301;

    // A monster card locks its monster until owned; a stone is made, worn and exchanged by its rows.
    public static void CardsAndStones(IReadOnlyDictionary<string, CheckedSheet> sheets, Problems problems)
    {
        if (!sheets.TryGetValue("item", out var items)) return;
        var locked = Numbers(sheets, "mon_appear_lock", "item_no");
        var attributes = Numbers(sheets, "talia_maseki_equip_attribute", "maseki_item_no");
        var exchanges = Numbers(sheets, "talia_maseki_exchange", "item_grade_type");
        // Counts the rows that create each item, since a stone needs exactly one. Without
        // talia_create_item the counts stay 0 and each stone is reported.
        var made = new Dictionary<int, int>();
        if (sheets.TryGetValue("talia_create_item", out var create))
            for (int row = 0; row < create.Rows; row++) made[Cell(create, "create_item_no", row)] = made.GetValueOrDefault(Cell(create, "create_item_no", row)) + 1;
        for (int row = 0; row < items.Rows; row++)
        {
            int no = Cell(items, "no", row), type = Cell(items, "item_type", row), grade = Cell(items, "item_grade_type", row);
            // Applies to every item, so it stands before the test that leaves the rest of the loop
            // to stones.
            if (grade is < 1 or > 6) problems.Add(items.File, row + 1, $"item_grade_type: item {no} has grade {grade} (use 1-6)");
            if (type == MonsterItem && !locked.Contains(no)) problems.Add(items.File, row + 1, $"item {no} is a monster card without a mon_appear_lock row");
            if (type != StoneItem) continue;
            if (made.GetValueOrDefault(no) != 1) problems.Add(items.File, row + 1, $"stone {no} needs exactly one talia_create_item row, has {made.GetValueOrDefault(no)}");
            if (!attributes.Contains(no)) problems.Add(items.File, row + 1, $"stone {no} has no talia_maseki_equip_attribute row");
            // Exchange rows are found by grade, not by stone, so one row serves all stones of that
            // grade.
            if (!exchanges.Contains(grade)) problems.Add(items.File, row + 1, $"stone {no}: grade {grade} has no talia_maseki_exchange row");
        }
    }
}
