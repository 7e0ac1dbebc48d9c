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

    public static void Fill(JsonNode node, object target, JsonContract c, string path, int depth = 0)
    {
        if (!node.IsObject) throw new JsonException($"{path}: expected an object for {c.Type.Name}, found {node.Kind}");
        foreach (var m in c.Members)
        {
            var mc = m.Contract;
            if (node.TryGet(m.Name, out var v) && !v.IsNull)
            {
                var current = m.Get(target);
                if (mc.Kind == ValueKind.Record && !mc.Type.IsValueType && current != null && v.IsObject)
                    Fill(v, current, mc, path + "." + m.Name, depth + 1);
                else
                    m.Set(target, Read(v, mc, path + "." + m.Name, depth + 1));
            }
            else if (mc.CreatesWhenMissing && m.Get(target) == null && mc.Type != c.Type && depth < MaxCreatedDepth)
                m.Set(target, NewEmpty(mc, depth + 1));
        }
        (target as ISerializationHooks)?.OnAfterDeserialize();
    }

    static object NewEmpty(JsonContract c, int depth)
    {
        var o = c.Create();
        if (c.Kind == ValueKind.Record) Fill(JsonNode.EmptyObject, o, c, c.Type.Name, depth);
        return o;
    }

    public static object? Read(JsonNode v, JsonContract c, string path, int depth = 0)
    {
        if (v.IsNull) return c.CreatesWhenMissing ? NewEmpty(c, depth) : c.Type.IsValueType ? Activator.CreateInstance(c.Type) : null;
        try
        {
            switch (c.Kind)
            {
                case ValueKind.Bool: return v.Kind == JsonKind.Bool ? v.AsBool() : throw Mismatch(v, c, path);
                case ValueKind.Byte: return byte.Parse(Raw(v, c, path), NumberStyles.Integer, CultureInfo.InvariantCulture);
                case ValueKind.SByte: return sbyte.Parse(Raw(v, c, path), NumberStyles.Integer, CultureInfo.InvariantCulture);
                case ValueKind.Int16: return short.Parse(Raw(v, c, path), NumberStyles.Integer, CultureInfo.InvariantCulture);
                case ValueKind.UInt16: return ushort.Parse(Raw(v, c, path), NumberStyles.Integer, CultureInfo.InvariantCulture);
                case ValueKind.Int32: return checked((int)Integer(v, c, path));
                case ValueKind.UInt32: return uint.Parse(Raw(v, c, path), NumberStyles.Integer, CultureInfo.InvariantCulture);
                case ValueKind.Int64: return Integer(v, c, path);
                case ValueKind.UInt64: return ulong.Parse(Raw(v, c, path), NumberStyles.Integer, CultureInfo.InvariantCulture);
                case ValueKind.Single: return float.Parse(Raw(v, c, path), NumberStyles.Float, CultureInfo.InvariantCulture);
                case ValueKind.Double: return double.Parse(Raw(v, c, path), NumberStyles.Float, CultureInfo.InvariantCulture);
                case ValueKind.Decimal: return decimal.Parse(Raw(v, c, path), NumberStyles.Float, CultureInfo.InvariantCulture);
                case ValueKind.Char: { var s = Raw(v, c, path); return s.Length == 1 ? s[0] : throw Mismatch(v, c, path); }
                case ValueKind.String: return v.Kind == JsonKind.String ? v.AsString() : throw Mismatch(v, c, path);
                case ValueKind.BigInteger: return BigInteger.Parse(Raw(v, c, path), NumberStyles.Integer, CultureInfo.InvariantCulture);
                case ValueKind.Enum: return Enum.ToObject(c.Type, Integer(v, c, path));
                case ValueKind.Vector2: return new Vector2(v["x"].AsFloat(), v["y"].AsFloat());
                case ValueKind.Vector3: return new Vector3(v["x"].AsFloat(), v["y"].AsFloat(), v["z"].AsFloat());
                case ValueKind.List: return ReadList(v, c, path, depth);
                case ValueKind.Array:
                    {
                        var list = ReadItems(v, c, path, depth);
                        var arr = Array.CreateInstance(c.Element!, list.Count);
                        for (int i = 0; i < list.Count; i++) arr.SetValue(list[i], i);
                        return arr;
                    }
                case ValueKind.Map: return ReadMap(v, c, path, depth);
                default:
                    {
                        var o = c.Create();
                        Fill(v, o, c, path, depth);
                        return o;
                    }
            }
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            throw new JsonException($"{path}: {v} does not fit {c.Type.Name}", e);
        }
    }

    static object ReadList(JsonNode v, JsonContract c, string path, int depth)
    {
        var list = (IList)c.Create();
        foreach (var item in ReadItems(v, c, path, depth)) list.Add(item);
        return list;
    }

    static List<object?> ReadItems(JsonNode v, JsonContract c, string path, int depth)
    {
        if (!v.IsArray) throw Mismatch(v, c, path);
        var item = JsonContract.For(c.Element!);
        var result = new List<object?>(v.Count);
        for (int i = 0; i < v.Count; i++)
            result.Add(Read(v[i], item, path + "[" + i.ToString(CultureInfo.InvariantCulture) + "]", depth + 1));
        return result;
    }

    static object ReadMap(JsonNode v, JsonContract c, string path, int depth)
    {
        if (!v.IsObject) throw Mismatch(v, c, path);
        var map = (IDictionary)c.Create();
        var item = JsonContract.For(c.Element!);
        foreach (var (key, value) in v.Members)
        {
            object k = c.IntKeys ? int.Parse(key, NumberStyles.Integer, CultureInfo.InvariantCulture) : key;
            map[k] = Read(value, item, path + "." + key, depth + 1);
        }
        return map;
    }

    static long Integer(JsonNode v, JsonContract c, string path) =>
        v.Kind == JsonKind.Number && v.TryLong(out var n) ? n : throw Mismatch(v, c, path);

    // Numbers keep their document text, so wide integers never pass through a double.
    static string Raw(JsonNode v, JsonContract c, string path) =>
        v.Kind == JsonKind.Number || v.Kind == JsonKind.String && c.Kind is ValueKind.Single or ValueKind.Double or ValueKind.Char or ValueKind.BigInteger
            ? v.RawText! : throw Mismatch(v, c, path);

    static JsonException Mismatch(JsonNode v, JsonContract c, string path) =>
        new($"{path}: {v.Kind} does not fit {c.Type.Name}");
}
