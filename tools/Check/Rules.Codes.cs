using Tovrin.Game.Tables;
using Tovrin.Tools.Packer;

namespace Tovrin.Tools.Check;

// Coded cells: a number the loader does not know reads as "none" without a word, so a monster whose family is a typo
// counts for no quest, and a shop row whose tab is one no tab shows is never sold. Each coded column holds one of its
// codes; a monster's drop type names rows of the shared drops.
public static partial class Rules
{
    static readonly (string Sheet, string Column, bool Empty, Func<int, bool> Known, string Codes)[] CodedColumns =
    [
        ("mon", "mon_grade_type", false, n => n is >= 1 and <= 6, "1-6"),
        ("mon", "weakness_type", true, n => n is 2 or 3, "empty, 2 or 3"),
        ("mon", "mon_category_type", true, n => n > 0 && Enum.IsDefined((Defines.MonCategory)n), "a family of Defines.MonCategory"),
        ("shop_pack", "shop_category_type", false, n => n is >= 1 and <= 7 or 101, "1-7 or 101"),
        ("shop_pack", "limited_sale_type", true, n => n is >= 0 and <= 4, "0-4"),
        ("shop_pack", "shop_popup_type", true, n => n is >= 0 and <= 2, "0-2"),
    ];

    public static void CodedCells(IReadOnlyDictionary<string, CheckedSheet> sheets, Problems problems)
    {
        foreach (var (name, column, empty, known, codes) in CodedColumns)
        {
            if (!sheets.TryGetValue(name, out var sheet) || !sheet.Columns.ContainsKey(column)) continue;
            for (int row = 0; row < sheet.Rows; row++)
            {
                string cell = sheet.Cell(column, row).Trim();
                if (cell.Length == 0 && empty) continue;
                if (CheckedSheet.Whole(cell) is not int n || !known(n))
                    problems.Add(sheet.File, row + 1, $"{column}: \"{cell}\" is no code of it ({codes})");
            }
        }
        if (!sheets.TryGetValue("mon", out var monsters) || !sheets.TryGetValue("stage_global_drop_pack", out var drops)) return;
        var types = Numbers(sheets, "stage_global_drop_pack", "mon_drop_type");
        for (int row = 0; row < monsters.Rows; row++)
        {
            string cell = monsters.Cell("mon_drop_type", row).Trim();
            if (cell.Length == 0 || cell == "0") continue;
            if (CheckedSheet.Whole(cell) is not int type || !types.Contains(type))
                problems.Add(monsters.File, row + 1, $"mon_drop_type: no row of {drops.File} has drop type \"{cell}\", so it drops nothing");
        }
    }
}
