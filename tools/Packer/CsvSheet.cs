using Tovrin.Game.Tables;

namespace Tovrin.Tools.Packer;

/// <summary>
/// Reads one sheet source: a CSV file whose header holds the sheet's own column names and whose rows are the
/// sheet's rows. Rows are counted from 1 after the header, as the checker reports them.
/// </summary>
public static class CsvSheet
{
    public static FieldMapSave? Read(string path, string shownAs, Problems problems)
    {
        using var reader = SepReading.Open(path);
        var header = new List<string>();
        using var rowsOf = reader.GetEnumerator();
        if (rowsOf.MoveNext())
        {
            var first = rowsOf.Current;
            for (int c = 0; c < first.ColCount; c++) header.Add(first[c].ToString());
        }
        if (header.Count == 0 || header.All(string.IsNullOrWhiteSpace))
        {
            problems.Add(shownAs, 0, "no header row");
            return null;
        }
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int c = 0; c < header.Count; c++)
        {
            if (header[c].Length == 0) problems.Add(shownAs, 0, $"column {c + 1} has no name");
            else if (!seen.Add(header[c])) problems.Add(shownAs, 0, $"column \"{header[c]}\" appears twice");
        }

        var columns = header.Select(h => new FieldMapSaveValue { key = h }).ToList();
        int rows = 0;
        while (rowsOf.MoveNext())
        {
            var row = rowsOf.Current;
            rows++;
            if (row.ColCount != header.Count)
                problems.Add(shownAs, rows, $"{row.ColCount} cells, the header has {header.Count}");
            for (int c = 0; c < columns.Count; c++) columns[c].values.Add(c < row.ColCount ? row[c].ToString() : "");
        }
        var save = new FieldMapSave { rowCount = rows };
        // A repeated column would be refused by the sheet in memory: keep the first.
        save.values.AddRange(columns.DistinctBy(c => c.key));
        return save;
    }
}
