using System.Globalization;
using System.Text.RegularExpressions;
using Tovrin.Game.Tables;
using Tovrin.Tools.Packer;

namespace Tovrin.Tools.Check;

/// <summary>
/// A cell of a column that names a text ("name_text_no", "repeat_reward_text01_no", "info_text_no_2", …) must hold 0 or
/// the number of a row of the text sheet: a missing text fails its lookup when the screen shows it.
/// </summary>
static partial class TextReferences
{
    [GeneratedRegex(@"text\d*_no(_?\d)?$", RegexOptions.CultureInvariant)]
    private static partial Regex TextColumn();

    public static void Check(TablePacker packer, Problems problems)
    {
        foreach (var (name, loader) in Config.configMap)
        {
            if (name == "text") continue;
            string file = packer.SourceOf.TryGetValue(Path.Combine(packer.Writer.SheetFolder, name), out var source) ? source : name;
            foreach (var (column, cells) in loader.fieldMap.data)
            {
                if (!TextColumn().IsMatch(column)) continue;
                for (int row = 0; row < cells.Count; row++)
                    if (int.TryParse(cells[row], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int no)
                        && no > 0 && !Strings.dataMap.ContainsKey(no))
                        problems.Add(file, row + 1, $"{column}: text {no.ToString(CultureInfo.InvariantCulture)} is missing");
            }
        }
    }
}
