using System.Globalization;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.Tables;

/// <summary>
/// A sheet in memory, stored column by column, with the typed getters every table parser reads cells through.
/// An absent column or empty cell gives the caller's default; a non-empty cell that does not parse gives 0.
/// </summary>
public sealed class FieldMap
{
    const NumberStyles IntegerStyle = NumberStyles.Integer;
    const NumberStyles DecimalStyle = NumberStyles.Float | NumberStyles.AllowThousands;

    public int rowCount;
    public readonly OrderedMap<string, List<string>> data = new();

    public void setData(FieldMapSave savedData)
    {
        rowCount = savedData.rowCount;
        data.Clear();
        foreach (var column in savedData.values) data.Add(column.key, column.values ?? new List<string>());
    }

    public FieldMapSave getData()
    {
        var save = new FieldMapSave { rowCount = rowCount };
        foreach (var (key, cells) in data) save.values.Add(new FieldMapSaveValue { key = key, values = new List<string>(cells) });
        return save;
    }

    /// <summary>
    /// When set, collects the name of every column a parser reads or asks about, so the content check can name the
    /// columns a parser wants that the sheet lacks (an absent column reads as the default without a word). Asking
    /// whether a column is there (<see cref="hasField"/>) is no read: such a column is optional.
    /// </summary>
    public HashSet<string>? asked;

    public bool hasField(string fieldName) => data.ContainsKey(fieldName);

    public string getStr(int listIdx, string fieldName)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(listIdx);
        asked?.Add(fieldName);
        if (!data.TryGetValue(fieldName, out var cells)) return "";
        if (listIdx < cells.Count) return cells[listIdx] ?? "";
        Log.Warning($"Exception Config idx invalid: {fieldName} / {listIdx.ToString(CultureInfo.InvariantCulture)}");
        return "";
    }

    public int getInt(int listIdx, string fieldName, int defaultValue) =>
        Cell(listIdx, fieldName) is { } s ? (int.TryParse(s, IntegerStyle, CultureInfo.InvariantCulture, out var v) ? v : 0) : defaultValue;

    public uint getUint(int listIdx, string fieldName, uint defaultValue) =>
        Cell(listIdx, fieldName) is { } s ? (uint.TryParse(s, IntegerStyle, CultureInfo.InvariantCulture, out var v) ? v : 0) : defaultValue;

    public long getLong(int listIdx, string fieldName, long defaultValue) =>
        Cell(listIdx, fieldName) is { } s ? (long.TryParse(s, IntegerStyle, CultureInfo.InvariantCulture, out var v) ? v : 0) : defaultValue;

    public float getFloat(int listIdx, string fieldName, float defaultValue) =>
        Cell(listIdx, fieldName) is { } s ? (float.TryParse(s, DecimalStyle, CultureInfo.InvariantCulture, out var v) ? v : 0) : defaultValue;

    public double getDouble(int listIdx, string fieldName, double defaultValue) =>
        Cell(listIdx, fieldName) is { } s ? (double.TryParse(s, DecimalStyle, CultureInfo.InvariantCulture, out var v) ? v : 0) : defaultValue;

    public bool getBool(int listIdx, string fieldName) => getStr(listIdx, fieldName) == "TRUE";

    public InfiniteNumber getInfinite(int listIdx, string fieldName, int defaultValue) =>
        Cell(listIdx, fieldName) is { } s ? InfiniteNumber.parse(s) : defaultValue;

    /// <summary>A stat amount written in display units, returned in the stat kind's internal unit.</summary>
    public InfiniteNumber getStatAmount(int listIdx, string fieldName, int idStat)
    {
        var multiple = StatBase.getMultiple(idStat);
        if (multiple == 1) return getInfinite(listIdx, fieldName, 0);
        string s = getStr(listIdx, fieldName);
        if (s.Contains('.'))
        {
            float x = float.Parse(s, DecimalStyle, CultureInfo.InvariantCulture); // a malformed number is the parser's error
            return multiple * x;
        }
        return InfiniteNumber.parse(s) * multiple;
    }

    // The cell text, or null when it is empty or absent (the caller's default applies).
    string? Cell(int listIdx, string fieldName)
    {
        string s = getStr(listIdx, fieldName);
        return s.Length == 0 ? null : s;
    }
}
