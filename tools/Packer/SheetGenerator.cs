/*
 * Expands a generator file into a FieldMapSave, the same form CsvSheet returns, so TablePacker can
 * treat both alike. Read checks the row count and the columns object, then Curve makes one text
 * cell per row for each column. A bad column is reported and left out while the rest are still
 * read, so a caller must check the problem list as well as the null result.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Tovrin.Game.Tables;

namespace Tovrin.Tools.Packer;

/// <summary>
/// A long regular sheet written as a short generator, {sheet}.gen.json: a row count and, per column in sheet order,
/// a named curve. Curves: {"linear": {"start", "step"}}, {"geometric": {"start", "ratio"}} (exact integers, each step
/// cut toward 0 at five decimals of the ratio), {"cycle": [values]}, {"constant": value}.
/// </summary>
public static class SheetGenerator
{
    public const string Extension = ".gen.json";
    const int RatioScale = 100000;

    public static FieldMapSave? Read(string path, string shownAs, Problems problems)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var root = doc.RootElement;
            if (!root.TryGetProperty("rows", out var rowsEl) || !rowsEl.TryGetInt32(out int rows) || rows < 0)
            {
                problems.Add(shownAs, 0, "\"rows\" must be a count of 0 or more");
                return null;
            }
            if (!root.TryGetProperty("columns", out var columns) || columns.ValueKind != JsonValueKind.Object)
            {
                problems.Add(shownAs, 0, "\"columns\" must be an object of column curves");
                return null;
            }
            var save = new FieldMapSave { rowCount = rows };
            foreach (var column in columns.EnumerateObject())
            {
                var cells = Curve(column.Value, rows, out string? error);
                if (error != null) { problems.Add(shownAs, 0, $"column \"{column.Name}\": {error}"); continue; }
                save.values.Add(new FieldMapSaveValue { key = column.Name, values = cells });
            }
            return save;
        }
        catch (JsonException e)
        {
            problems.Add(shownAs, (int)(e.LineNumber ?? 0) + 1, e.Message);
            return null;
        }
    }

    /// <summary>
    /// On failure error is set and the returned list is not used by Read; on success it holds
    /// exactly rows cells.
    /// </summary>
    static List<string> Curve(JsonElement column, int rows, out string? error)
    {
        error = null;
        var cells = new List<string>(rows);
        if (column.ValueKind != JsonValueKind.Object || column.EnumerateObject().Count() != 1)
        {
            error = "a curve is an object with one named curve";
            return cells;
        }
        var curve = column.EnumerateObject().First();
        var p = curve.Value;
        switch (curve.Name)
        {
            case "constant":
                for (int i = 0; i < rows; i++) cells.Add(Text(p));
                break;
            case "cycle" when p.ValueKind == JsonValueKind.Array && p.GetArrayLength() > 0:
                // Wraps around: [1, 2, 3] over five rows gives 1, 2, 3, 1, 2.
                for (int i = 0; i < rows; i++) cells.Add(Text(p[i % p.GetArrayLength()]));
                break;
            case "linear" when Number(p, "start", out var start) && Number(p, "step", out var step):
                // Each cell is computed from start, not from the cell before, and decimal keeps
                // steps such as 0.1 exact.
                for (int i = 0; i < rows; i++) cells.Add((start + step * i).ToString(CultureInfo.InvariantCulture));
                break;
            case "geometric" when Number(p, "start", out var first) && p.TryGetProperty("ratio", out var r) && r.TryGetDouble(out double ratio):
                // The ratio becomes an integer, so growth has no size limit or floating-point
                // drift. Start 100 with ratio 1.5 gives 100, 150, 225, 337: 337.5 is cut, and the
                // cut value feeds the next row.
                var scaled = new BigInteger(Math.Truncate(ratio * RatioScale));
                var v = new BigInteger(first);
                for (int i = 0; i < rows; i++, v = v * scaled / RatioScale) cells.Add(v.ToString(CultureInfo.InvariantCulture));
                break;
            // Also reached when a known curve fails its condition, such as an empty cycle.
            default:
                error = $"unknown curve or missing parameters: \"{curve.Name}\"";
                break;
        }
        return cells;
    }

    static bool Number(JsonElement p, string name, out decimal value)
    {
        value = 0;
        return p.ValueKind == JsonValueKind.Object && p.TryGetProperty(name, out var el) && el.TryGetDecimal(out value);
    }

    /// <summary>
    /// Strings lose their quotes; other values keep the spelling of the source, so 1.50 stays 1.50.
    /// </summary>
    static string Text(JsonElement e) => e.ValueKind == JsonValueKind.String ? e.GetString()! : e.GetRawText();
}
