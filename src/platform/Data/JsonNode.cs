using System.Globalization;

namespace Tovrin.Platform.Data;

public enum JsonKind { Null, Bool, Number, String, Array, Object }

/// <summary>
/// One value of a parsed document: for reading documents whose shape is not a record (column-wise tables,
/// server answers). Numbers keep their text, so 64-bit values read back exactly. Object members keep document order.
/// </summary>
public sealed class JsonNode
{
    static readonly JsonNode[] NoItems = [];
    static readonly List<KeyValuePair<string, JsonNode>> NoMembers = [];
    public static readonly JsonNode Null = new(JsonKind.Null, null);
    internal static readonly JsonNode EmptyObject = new(JsonKind.Object, null, null, []);

    readonly string? text;
    readonly List<JsonNode>? items;
    readonly List<KeyValuePair<string, JsonNode>>? members;
    Dictionary<string, JsonNode>? byName;

    JsonNode(JsonKind kind, string? text, List<JsonNode>? items = null, List<KeyValuePair<string, JsonNode>>? members = null)
    {
        Kind = kind; this.text = text; this.items = items; this.members = members;
    }

    internal static JsonNode Bool(bool v) => new(JsonKind.Bool, v ? "true" : "false");
    internal static JsonNode Number(string raw) => new(JsonKind.Number, raw);
    internal static JsonNode String(string s) => new(JsonKind.String, s);
    internal static JsonNode Array(List<JsonNode> items) => new(JsonKind.Array, null, items);
    internal static JsonNode Object(List<KeyValuePair<string, JsonNode>> members) => new(JsonKind.Object, null, null, members);

    public JsonKind Kind { get; }
    public bool IsNull => Kind == JsonKind.Null;
    public bool IsObject => Kind == JsonKind.Object;
    public bool IsArray => Kind == JsonKind.Array;

    /// <summary>Items of an array, or members of an object; 0 for other values.</summary>
    public int Count => items?.Count ?? members?.Count ?? 0;
    public IReadOnlyList<JsonNode> Items => (IReadOnlyList<JsonNode>?)items ?? NoItems;
    public IReadOnlyList<KeyValuePair<string, JsonNode>> Members => members ?? NoMembers;
    public IEnumerable<string> Keys => Members.Select(m => m.Key);

    /// <summary>The array item at <paramref name="index"/>, or <see cref="Null"/> when there is none.</summary>
    public JsonNode this[int index] => items != null && (uint)index < (uint)items.Count ? items[index] : Null;

    /// <summary>The object member <paramref name="key"/> (the last one when repeated), or <see cref="Null"/>.</summary>
    public JsonNode this[string key] => TryGet(key, out var v) ? v : Null;

    public bool Has(string key) => TryGet(key, out _);

    public bool TryGet(string key, out JsonNode value)
    {
        value = Null;
        if (members == null) return false;
        if (byName == null)
        {
            byName = new Dictionary<string, JsonNode>(members.Count, StringComparer.Ordinal);
            foreach (var m in members) byName[m.Key] = m.Value;
        }
        if (!byName.TryGetValue(key, out var found)) return false;
        value = found;
        return true;
    }

    /// <summary>The text of a string, the raw text of a number or bool; <paramref name="fallback"/> otherwise.</summary>
    public string AsString(string fallback = "") => Kind is JsonKind.String or JsonKind.Number or JsonKind.Bool ? text! : fallback;

    public bool AsBool(bool fallback = false) => Kind switch
    {
        JsonKind.Bool => text == "true",
        JsonKind.String => bool.TryParse(text, out var b) ? b : fallback,
        _ => fallback,
    };

    public long AsLong(long fallback = 0) => TryLong(out var v) ? v : fallback;
    public int AsInt(int fallback = 0) => TryLong(out var v) && v is >= int.MinValue and <= int.MaxValue ? (int)v : fallback;
    public double AsDouble(double fallback = 0) => TryDouble(out var v) ? v : fallback;
    public float AsFloat(float fallback = 0) => TryDouble(out var v) ? (float)v : fallback;

    public bool TryLong(out long value)
    {
        value = 0;
        if (Kind is not (JsonKind.Number or JsonKind.String)) return false;
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value)) return true;
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && d == Math.Floor(d)
            && d >= long.MinValue && d < 9.2233720368547758E18)
        {
            value = (long)d;
            return true;
        }
        return false;
    }

    public bool TryDouble(out double value)
    {
        value = 0;
        if (Kind is not (JsonKind.Number or JsonKind.String)) return false;
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>The raw text of a number or string, for exact parsing of wide integers.</summary>
    internal string? RawText => text;

    public static JsonNode Parse(string json) => JsonDocumentReader.Parse(json);

    public override string ToString() => Kind switch
    {
        JsonKind.Null => "null",
        JsonKind.Object or JsonKind.Array => $"{Kind}[{Count}]",
        _ => text!,
    };
}
