/*
 * Checks that item references, summon buttons, area numbers and starting rows agree with one
 * another across the loaded sheets. A map of item types is built first, and the armour, costume
 * and relic checks read it; the other blocks do not depend on it. A block whose main sheet is
 * absent is skipped without a problem. Findings go into problems, with the row index plus one for
 * a faulty row and 0 when the sheet as a whole lacks something.
 */
using Tovrin.Tools.Packer;

namespace Tovrin.Tools.Check;

// Rules for what login and the character screens index without asking: the pieces a new hero meets first.
public static partial class Rules
{
    const int RelicItem = 4, CostumeItem = 110, FirstArmourItem = 103, LeastBulkDraws = 10, AdPay = 1;

    public static void Pieces(IReadOnlyDictionary<string, CheckedSheet> sheets, Problems problems)
    {
        // On a repeated item number the last row wins. An unlisted item reads as type 0 through
        // GetValueOrDefault, so a dangling reference fails the type checks below just as a wrong
        // type does.
        var itemType = new Dictionary<int, int>();
        if (sheets.TryGetValue("item", out var items))
            for (int row = 0; row < items.Rows; row++) itemType[Cell(items, "no", row)] = Cell(items, "item_type", row);
        if (sheets.TryGetValue("equip_sub", out var subs))
        {
            // Add returns false for a number already in the set, so the first row that uses an
            // item passes and each later one is reported.
            var seen = new HashSet<int>();
            for (int row = 0; row < subs.Rows; row++)
                if (!seen.Add(Cell(subs, "req_item_no", row))) problems.Add(subs.File, row + 1, $"req_item_no: item {Cell(subs, "req_item_no", row)} already makes another sub-equipment");
        }
        if (sheets.TryGetValue("equip_armor", out var armour))
        {
            var slots = new HashSet<int>();
            for (int row = 0; row < armour.Rows; row++)
            {
                int slot = Cell(armour, "armor_slot_type", row), item = Cell(armour, "item_no", row);
                // The slot counts as covered even if its item turns out wrong. Slots map to
                // consecutive item types: slot 1 wants 103, slot 2 wants 104 and slot 6 wants 108.
                slots.Add(slot);
                if (itemType.GetValueOrDefault(item) != FirstArmourItem + slot - 1)
                    problems.Add(armour.File, row + 1, $"item_no: item {item} must have type {FirstArmourItem + slot - 1} for slot {slot}");
            }
            foreach (var slot in Enumerable.Range(1, 6).Where(s => !slots.Contains(s))) problems.Add(armour.File, 0, $"armour slot {slot} has no rows");
        }
        if (sheets.TryGetValue("cos_pack", out var costumes))
        {
            var shop = Numbers(sheets, "shop_pack");
            for (int row = 0; row < costumes.Rows; row++)
            {
                if (itemType.GetValueOrDefault(Cell(costumes, "cos_item_no", row)) != CostumeItem)
                    problems.Add(costumes.File, row + 1, $"cos_item_no: item {Cell(costumes, "cos_item_no", row)} must have type {CostumeItem}");
                if (!shop.Contains(Cell(costumes, "shop_pack_no", row))) problems.Add(costumes.File, row + 1, $"shop_pack_no: pack {Cell(costumes, "shop_pack_no", row)} does not exist");
                if (costumes.Cell("skin_name", row).Length == 0) problems.Add(costumes.File, row + 1, "skin_name: a costume needs the hero skin it puts on");
            }
        }
        if (sheets.TryGetValue("summon_holyrelic_item", out var holy))
            for (int row = 0; row < holy.Rows; row++)
                if (itemType.GetValueOrDefault(Cell(holy, "summon_item_no", row)) != RelicItem)
                    problems.Add(holy.File, row + 1, $"summon_item_no: item {Cell(holy, "summon_item_no", row)} is no relic (type {RelicItem})");
        foreach (var (packsName, groupsName) in SummonSheets)
        {
            if (!sheets.TryGetValue(groupsName, out var groups) || !sheets.TryGetValue(packsName, out var packs)) continue;
            var category = new Dictionary<int, int>();
            for (int row = 0; row < packs.Rows; row++) category[Cell(packs, "no", row)] = Cell(packs, "summon_category_type", row);
            var bulk = new HashSet<int>();
            for (int row = 0; row < groups.Rows; row++)
            {
                int pay = Cell(groups, "summon_pay_type", row);
                if (pay == AdPay && Cell(groups, "req_item_no", row) != 0) problems.Add(groups.File, row + 1, "req_item_no: an ad button costs no item");
                // One item-paid button with 10 or more draws covers its pack's whole category. A
                // row naming an unknown pack falls to category 0, which the test below does not
                // ask about.
                if (pay != AdPay && Cell(groups, "summon_count", row) >= LeastBulkDraws) bulk.Add(category.GetValueOrDefault(Cell(groups, "summon_pack_no", row)));
            }
            // The pattern joins the three categories before && applies, so each of them needs a
            // bulk button, not just the last one named.
            foreach (var c in category.Values.Distinct().Where(c => c is MonCategory or HolyCategory or MonUniqueCategory && !bulk.Contains(c)))
                problems.Add(groups.File, 0, $"summon category {c} needs an item-paid button of at least {LeastBulkDraws} draws");
        }
        if (sheets.TryGetValue("summon_ad_money", out var ads))
            CountsUp(ads, Enumerable.Range(0, ads.Rows).ToList(), "no", 1, "the ad rows (1 weapon, 2 armour, 3 skill, 4 monster, 5 unique, 6 relic)", problems);
        if (sheets.TryGetValue("skill_summon_mon_group", out var summoned))
        {
            var locked = Numbers(sheets, "mon_appear_lock", "mon_no");
            // One unlocked monster with a ratio above 0 is enough for a group. The problem is
            // placed on the group's first row.
            foreach (var (pack, rows) in Lists(summoned, "mon_group_pack_no"))
                if (!rows.Any(r => !locked.Contains(Cell(summoned, "mon_no", r)) && Cell(summoned, "mon_spawn_ratio", r) > 0))
                    problems.Add(summoned.File, rows[0] + 1, $"summon group {pack} has no weighted monster outside mon_appear_lock, so the summon never ends");
        }
        // Kept across the three sheets. A number repeated within one sheet passes; on a clash the
        // first owner stays, so an area of area_stage_pack repeated in both other sheets is
        // reported twice, each time against area_stage_pack.
        var areaOwner = new Dictionary<int, string>();
        foreach (var name in new[] { "area_stage_pack", "dungeon_area_stage_pack", "event_dungeon_area_stage_pack" })
        {
            if (!sheets.TryGetValue(name, out var areas)) continue;
            for (int row = 0; row < areas.Rows; row++)
                if (areaOwner.TryGetValue(Cell(areas, "no", row), out var other) && other != name)
                    problems.Add(areas.File, row + 1, $"no: area {Cell(areas, "no", row)} is also an area of {other} (one killed-boss set serves all)");
                else areaOwner[Cell(areas, "no", row)] = name;
        }
        foreach (var (name, column) in new[] { ("talia_maseki_create", "no"), ("talia_create_grade_ratio", "talia_create_pack_no"), ("talia_potion", "no") })
            if (sheets.TryGetValue(name, out var talia) && !Numbers(sheets, name, column).Contains(1))
                problems.Add(talia.File, 0, $"{column}: the stone workshop opens on row 1, which is missing");
    }
}
