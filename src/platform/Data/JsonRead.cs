/*
 * Walks a JsonNode tree side by side with the JsonContract of the wanted type. Fill sets the
 * members of an object that exists, Read makes a new value, and the two call each other down the
 * tree, with ReadList, ReadItems and ReadMap between them for collections. A value that does not
 * fit throws MappingException, and each level it passes adds its own step to the path. The entry
 * points in Json finish that path with the root type's name.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Tovrin.Platform.Data;

/// <summary>
/// Reads a document into records. Members the document lacks keep their values; unknown keys are skipped;
/// lists, maps and records that are missing or null come out new and empty.
/// </summary>
static class JsonRead
{
    /// <summary>How deep missing records are created: records that contain each other stop here.</summary>
    const int MaxCreatedDepth = 16;

    /// <summary>
    /// Works in three steps: members from the document, then empty objects for members still null,
    /// then the OnAfterDeserialize hook, which therefore sees a complete record whose nested
    /// records have already run theirs. An exception midway leaves the members set so far in place
    /// and skips the hook.
    /// </summary>
    public static void Fill(JsonNode node, object target, JsonContract c, int depth = 0)
    {
        if (!node.IsObject) throw new MappingException($"expected an object for {c.Type.Name}, found {node.Kind}");
        var members = c.Members;
        foreach (var (key, v) in node.Members)
        {
            if (!c.MemberIndex.TryGetValue(key, out int i)) continue;
            // Null counts as absent here, so a field initializer survives it; a null list item or
            // map value goes through Read instead and becomes a default or empty value.
            if (v.IsNull) continue;
            var m = members[i];
            var mc = m.Contract;
            try
            {
                // A nested record that already exists is filled in place, so it keeps its identity
                // and the fields the document lacks. A struct comes out of Get as a boxed copy,
                // and changes to that would be lost, so it is read anew and set. Lists, arrays and
                // maps are also replaced whole, not added to.
                var current = mc.Kind == ValueKind.Record && !mc.Type.IsValueType && v.IsObject ? m.Get(target) : null;
                if (current != null) Fill(v, current, mc, depth + 1);
                else m.Set(target, Read(v, mc, depth + 1));
            }
            catch (MappingException e) { throw e.Under("." + m.Name); }
        }
        for (int i = 0; i < members.Length; i++)
        {
            var m = members[i];
            var mc = m.Contract;
            // A member of its owner's own type stays null, or a linked record would grow a chain
            // of empty ones. Longer cycles, such as A holding B holding A, end by depth: a record
            // made at depth 16 gets no further members. Depth also counts the levels read from the
            // document.
            if (!mc.CreatesWhenMissing || mc.Type == c.Type || depth >= MaxCreatedDepth) continue;
            if (m.Get(target) == null) m.Set(target, NewEmpty(mc, depth + 1));
        }
        (target as ISerializationHooks)?.OnAfterDeserialize();
    }

    /// <summary>
    /// Filling from an empty object looks idle, but it creates the nested members and runs the
    /// hook, as for a record that was read.
    /// </summary>
    static object NewEmpty(JsonContract c, int depth)
    {
        var o = c.Create();
        if (c.Kind == ValueKind.Record) Fill(JsonNode.EmptyObject, o, c, depth);
        return o;
    }

    public static object? Read(JsonNode v, JsonContract c, int depth = 0)
    {
        if (v.IsNull) return c.CreatesWhenMissing ? NewEmpty(c, depth) : c.Type.IsValueType ? Activator.CreateInstance(c.Type) : null;
        // Parse failures become MappingException here: 300 for a byte overflows and gives "300
        // does not fit Byte". A MappingException from deeper down is neither of the caught types
        // and passes with its path intact.
        try
        {
            switch (c.Kind)
            {
                case ValueKind.Bool: return v.Kind == JsonKind.Bool ? v.AsBool() : throw Mismatch(v, c);
                // Parsing the raw text takes plain digits only, so 1e2 fails here, while the kinds
                // that go through Integer read it as 100.
                case ValueKind.Byte: return byte.Parse(Raw(v, c), NumberStyles.Integer, CultureInfo.InvariantCulture);
                case ValueKind.SByte: return sbyte.Parse(Raw(v, c), NumberStyles.Integer, CultureInfo.InvariantCulture);
                case ValueKind.Int16: return short.Parse(Raw(v, c), NumberStyles.Integer, CultureInfo.InvariantCulture);
                case ValueKind.UInt16: return ushort.Parse(Raw(v, c), NumberStyles.Integer, CultureInfo.InvariantCulture);
                // Without checked, 3000000000 could wrap to -1294967296 instead of throwing.
                case ValueKind.Int32: return checked((int)Integer(v, c));
                case ValueKind.UInt32: return uint.Parse(Raw(v, c), NumberStyles.Integer, CultureInfo.InvariantCulture);
                case ValueKind.Int64: return Integer(v, c);
                case ValueKind.UInt64: return ulong.Parse(Raw(v, c), NumberStyles.Integer, CultureInfo.InvariantCulture);
                case ValueKind.Single: return float.Parse(Raw(v, c), NumberStyles.Float, CultureInfo.InvariantCulture);
                case ValueKind.Double: return double.Parse(Raw(v, c), NumberStyles.Float, CultureInfo.InvariantCulture);
                case ValueKind.Decimal: return decimal.Parse(Raw(v, c), NumberStyles.Float, CultureInfo.InvariantCulture);
                // One UTF-16 unit is required; the number 7 reads as the character '7'.
                case ValueKind.Char: { var s = Raw(v, c); return s.Length == 1 ? s[0] : throw Mismatch(v, c); }
                case ValueKind.String: return v.Kind == JsonKind.String ? v.AsString() : throw Mismatch(v, c);
                case ValueKind.BigInteger: return BigInteger.Parse(Raw(v, c), NumberStyles.Integer, CultureInfo.InvariantCulture);
                // A number without a named constant is kept, not refused.
                case ValueKind.Enum: return Enum.ToObject(c.Type, Integer(v, c));
                // An absent component reads as 0, so {"x":2} gives (2, 0): the indexer answers
                // JsonNode.Null and AsFloat falls back.
                case ValueKind.Vector2: return new Vector2(v["x"].AsFloat(), v["y"].AsFloat());
                case ValueKind.Vector3: return new Vector3(v["x"].AsFloat(), v["y"].AsFloat(), v["z"].AsFloat());
                case ValueKind.List: return ReadList(v, c, depth);
                case ValueKind.Array:
                    {
                        var list = ReadItems(v, c, depth);
                        var arr = Array.CreateInstance(c.Element!, list.Count);
                        for (int i = 0; i < list.Count; i++) arr.SetValue(list[i], i);
                        return arr;
                    }
                case ValueKind.Map: return ReadMap(v, c, depth);
                default:
                    {
                        var o = c.Create();
                        Fill(v, o, c, depth);
                        return o;
                    }
            }
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            throw new MappingException($"{v} does not fit {c.Type.Name}", e);
        }
    }

    /// <summary>
    /// Entries go in by document order through ICollection.Add, so a HashSet given [1,1,2] ends
    /// with two.
    /// </summary>
    static object ReadList(JsonNode v, JsonContract c, int depth)
    {
        var list = c.Create();
        foreach (var item in ReadItems(v, c, depth)) c.Access!.Add(list, item);
        return list;
    }

    static List<object?> ReadItems(JsonNode v, JsonContract c, int depth)
    {
        if (!v.IsArray) throw Mismatch(v, c);
        var item = JsonContract.For(c.Element!);
        var result = new List<object?>(v.Count);
        for (int i = 0; i < v.Count; i++)
        {
            try { result.Add(Read(v[i], item, depth + 1)); }
            catch (MappingException e) { throw e.Under("[" + i.ToString(CultureInfo.InvariantCulture) + "]"); }
        }
        return result;
    }

    /// <summary>
    /// Put replaces an earlier entry, so the last of equal keys wins; with int keys "1" and "01"
    /// are equal.
    /// </summary>
    static object ReadMap(JsonNode v, JsonContract c, int depth)
    {
        if (!v.IsObject) throw Mismatch(v, c);
        var map = c.Create();
        var item = JsonContract.For(c.Element!);
        foreach (var (key, value) in v.Members)
        {
            try
            {
                object k = c.IntKeys ? int.Parse(key, NumberStyles.Integer, CultureInfo.InvariantCulture) : key;
                c.Access!.Put(map, k, Read(value, item, depth + 1));
            }
            catch (FormatException) { throw new MappingException($"the key {key} is not a number").Under("." + key); }
            catch (MappingException e) { throw e.Under("." + key); }
        }
        return map;
    }

    /// <summary>
    /// The kind is tested first because TryLong also accepts strings: 5 and 1e3 pass, "5" and 1.5
    /// do not.
    /// </summary>
    static long Integer(JsonNode v, JsonContract c) =>
        v.Kind == JsonKind.Number && v.TryLong(out var n) ? n : throw Mismatch(v, c);

    // Numbers keep their document text, so wide integers never pass through a double.
    static string Raw(JsonNode v, JsonContract c) =>
        v.Kind == JsonKind.Number || v.Kind == JsonKind.String && c.Kind is ValueKind.Single or ValueKind.Double or ValueKind.Char or ValueKind.BigInteger
            ? v.RawText! : throw Mismatch(v, c);

    static MappingException Mismatch(JsonNode v, JsonContract c) => new($"{v.Kind} does not fit {c.Type.Name}");
}

/// <summary>A value that does not fit its member; the path is put together only on the way out.</summary>
sealed class MappingException(string reason, Exception? inner = null) : JsonException(reason, inner)
{
    /// <summary>
    /// Innermost step first, as Under is called while the exception climbs. For a bad Count in the
    /// fourth item, ".Count", "[3]" and ".Items" are added in that order.
    /// </summary>
    readonly List<string> segments = new();
    public string Reason { get; } = reason;

    public MappingException Under(string segment)
    {
        segments.Add(segment);
        return this;
    }

    /// <summary>
    /// Reverses the steps in place, so it is to be called once, at the top; a root named Save then
    /// gives "Save.Items[3].Count: " and the reason.
    /// </summary>
    public JsonException WithRoot(string root)
    {
        segments.Reverse();
        return new JsonException($"{root}{string.Concat(segments)}: {Reason}", InnerException);
    }
}
