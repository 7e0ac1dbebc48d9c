/*
 * Cross-checks the type sheets in three passes, all run by TypeSheets and reporting through
 * Problems. The first compares the columns listed in TypeUses with the keys of their type sheets,
 * the second compares the StatType enum and the stat_no columns with type_stat_type, and the third
 * counts the placeholders in each stat's texts. A missing type_stat_type sheet ends the run after
 * the first pass, and a missing text sheet ends it after the second.
 */
using Tovrin.Game.Values;
using Tovrin.Tools.Packer;

namespace Tovrin.Tools.Check;

// The type sheets are looked up without a fallback: a grade, slot, area kind or stat that a row uses needs its row.
public static partial class Rules
{
    /// <summary>The placeholders of a stat's four text forms: amount and rise/fall, signed amount, rise/fall, name.</summary>
    static readonly int[] StatFormArguments = [2, 1, 1, 0];

    static readonly (string Sheet, string Column, string Type)[] TypeUses =
    [
        ("item", "item_grade_type", "type_item_grade_type"),
        ("skill_pack", "skill_grade_type", "type_skill_grade_type"),
        ("mon", "mon_grade_type", "type_mon_grade_type"),
        ("char_talent_pack", "char_talent_type", "type_char_talent_type"),
        ("area_stage_pack", "area_type", "type_area_type"),
        ("dungeon_area_stage_pack", "area_type", "type_area_type"),
        ("event_dungeon_area_stage_pack", "area_type", "type_area_type"),
        ("type_open_condition_content_type", "open_condition_type", "type_open_condition_type"),
        ("talia_maseki_equip_attribute", "maseki_slot_type", "type_maseki_slot_type"),
    ];

    public static void TypeSheets(IReadOnlyDictionary<string, CheckedSheet> sheets, Problems problems)
    {
        foreach (var (name, column, type) in TypeUses)
        {
            if (!sheets.TryGetValue(name, out var sheet) || !sheets.TryGetValue(type, out var types)) continue;
            // Monster grades are matched on the "type" column, the other type sheets on "no".
            var keys = Numbers(sheets, type, type == "type_mon_grade_type" ? "type" : "no");
            // Made anew for each entry, so a missing value is reported once per sheet, at the
            // first row that uses it.
            var told = new HashSet<int>();
            for (int row = 0; row < sheet.Rows; row++)
            {
                int value = Cell(sheet, column, row);
                // Only open_condition_type may hold 0 without a row; a 0 in another listed column
                // is looked up like any value.
                if (value == 0 && column is "open_condition_type") continue;
                if (!keys.Contains(value) && told.Add(value)) problems.Add(sheet.File, row + 1, $"{column}: {value} has no row in {types.Name}");
            }
        }
        if (!sheets.TryGetValue("type_stat_type", out var stats)) return;
        var listed = Numbers(sheets, "type_stat_type");
        // Both bounds are exclusive: None and MAX_STAT need no row.
        foreach (var stat in Enum.GetValues<StatType>().Where(s => s is > StatType.None and < StatType.MAX_STAT))
            if (!listed.Contains((int)stat)) problems.Add(stats.File, 0, $"stat {(int)stat} ({stat}) has no row");
        foreach (var sheet in sheets.Values.Where(s => s.Columns.ContainsKey("stat_no")))
        {
            var told = new HashSet<int>();
            for (int row = 0; row < sheet.Rows; row++)
                if (Cell(sheet, "stat_no", row) is int stat and > 0 && !listed.Contains(stat) && told.Add(stat))
                    problems.Add(sheet.File, row + 1, $"stat_no: stat {stat} has no row in type_stat_type");
        }
        if (!sheets.TryGetValue("text", out var texts)) return;
        // If a text number occurs twice, the later row wins.
        var textRow = new Dictionary<int, int>();
        for (int row = 0; row < texts.Rows; row++) textRow[Cell(texts, "no", row)] = row;
        for (int row = 0; row < stats.Rows; row++)
            for (int form = 1; form <= StatFormArguments.Length; form++)
            {
                int textNo = Cell(stats, $"type_{form}_text_no", row);
                // A form whose text number has no row is passed over here without a report.
                if (!textRow.TryGetValue(textNo, out int at)) continue;
                var used = Placeholders(texts.Cell("text_kr", at), out _);
                // The sets must match exactly: form 1 passes 2 values, so a text with only {0} is
                // reported, while {0} {1} {0} passes; form 4 passes none, so any placeholder is
                // reported.
                if (!used.SetEquals(Enumerable.Range(0, StatFormArguments[form - 1])))
                    problems.Add(stats.File, row + 1, $"type_{form}_text_no: text {textNo} is given {Shown(StatFormArguments[form - 1])} but holds {Shown(used)}");
            }
    }
}
