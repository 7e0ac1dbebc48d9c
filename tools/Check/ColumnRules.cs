using Tovrin.Game.Tables;
using Tovrin.Tools.Packer;

namespace Tovrin.Tools.Check;

/// <summary>
/// Columns that the parsers and the sheets disagree on. A parser that asks for a column its sheet lacks reads the
/// default without a word, so a misspelt header reads 0; a column no parser reads is a header nobody looks at. The
/// loaders record what they ask for (<see cref="FieldMap.asked"/>) and this compares it with each sheet's header.
/// </summary>
public static class ColumnRules
{
    /// <summary>The list of absences that are meant, one "sheet column" a line, with a reason after '#'.</summary>
    public const string IntendedFile = "content/tables/columns-intended.txt";

    /// <summary>Starts recording, before the load.</summary>
    public static void Record()
    {
        foreach (var loader in ConfigManager.inst.getLoadLst()) loader.fieldMap.asked = new HashSet<string>(StringComparer.Ordinal);
    }

    /// <summary>Ends the recording and gives what each sheet was asked for, by its config name.</summary>
    public static Dictionary<string, HashSet<string>> Stop()
    {
        var asked = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (var loader in ConfigManager.inst.getLoadLst())
        {
            if (loader.fieldMap.asked is { } columns) asked[loader.getConfigName()] = columns;
            loader.fieldMap.asked = null;
        }
        return asked;
    }

    /// <summary>Names every column asked for and absent, and every column never read, that the list does not excuse.</summary>
    public static void Check(List<CheckedSheet> sheets, Dictionary<string, HashSet<string>> askedBySheet,
        IReadOnlySet<(string Sheet, string Column)> intended, Problems problems)
    {
        foreach (var sheet in sheets)
        {
            // A sheet no parser opened (one the game reads only from a client file, say) has nothing to compare.
            if (!askedBySheet.TryGetValue(sheet.Name, out var asked) || asked.Count == 0) continue;
            var present = sheet.Columns.Keys.ToHashSet(StringComparer.Ordinal);
            foreach (var column in asked.Where(c => !present.Contains(c) && !intended.Contains((sheet.Name, c))).Order(StringComparer.Ordinal))
                problems.Add(sheet.File, 0, $"the game reads column \"{column}\", which the sheet does not have (it reads as the default)");
            foreach (var column in present.Where(c => !asked.Contains(c) && !intended.Contains((sheet.Name, c))).Order(StringComparer.Ordinal))
                problems.Add(sheet.File, 0, $"column \"{column}\" is read by nothing in the game");
        }
    }

    /// <summary>Reads the list of intended absences; a line that is not "sheet column" is itself a problem.</summary>
    public static HashSet<(string, string)> ReadIntended(string repoRoot, Problems problems)
    {
        var set = new HashSet<(string, string)>();
        string path = Path.Combine(repoRoot, IntendedFile);
        if (!File.Exists(path)) return set;
        int row = 0;
        foreach (var raw in File.ReadLines(path))
        {
            row++;
            string line = raw.Split('#', 2)[0].Trim();
            if (line.Length == 0) continue;
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 2) set.Add((parts[0], parts[1]));
            else problems.Add(IntendedFile, row, "expected \"sheet column\"");
        }
        return set;
    }
}
