/*
 * Turns an object graph into JSON text by walking it together with a JsonContract, whose kind
 * picks the branch that writes each value. Write opens one Utf8JsonWriter over a growing buffer
 * and starts WriteValue at depth 0; WriteValue then calls itself for list items, map values and
 * record members, one level deeper each time. The root's contract comes from its runtime type,
 * while those below come from the contract above them, not from the value found there.
 * Floating-point numbers, alone or in vectors, pass through WriteFloat or WriteDouble.
 */
using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tovrin.Platform.Data;

/// <summary>Writes records as documents: fields in declaration order under their own names.</summary>
static class JsonWrite
{
    /// <summary>
    /// The root is at depth 0 and the test is "greater than", so a value at depth 64 is written and
    /// one at depth 65 throws.
    /// </summary>
    const int MaxDepth = 64;

    public static string Write(object value, bool pretty)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions
        {
            Indented = pretty,
            // Hangul and other text stay readable; the document is never embedded in HTML.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            SkipValidation = false,
        }))
        {
            WriteValue(w, value, JsonContract.For(value.GetType()), 0);
        }
        // Read only after the using block has ended: disposing the writer flushes its pending
        // bytes into the buffer, and text taken earlier could be cut short.
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// The contract must match the value's exact type, because the casts below unbox: a boxed long
    /// under an Int32 contract throws InvalidCastException rather than converting.
    /// </summary>
    static void WriteValue(Utf8JsonWriter w, object? value, JsonContract c, int depth)
    {
        // Tested before anything is written for this value. Without it a record that reaches
        // itself would recurse until the stack overflows, which cannot be caught.
        if (depth > MaxDepth) throw new JsonException($"{c.Type.Name}: records nest deeper than {MaxDepth} (a cycle?)");
        if (value == null)
        {
            // A missing text, list or record is written empty, the form it is read back in.
            if (c.Kind == ValueKind.String) w.WriteStringValue("");
            else if (c.Kind is ValueKind.List or ValueKind.Array) { w.WriteStartArray(); w.WriteEndArray(); }
            else if (c.Kind is ValueKind.Map or ValueKind.Record) { w.WriteStartObject(); w.WriteEndObject(); }
            else w.WriteNullValue();
            return;
        }
        switch (c.Kind)
        {
            case ValueKind.Bool: w.WriteBooleanValue((bool)value); break;
            case ValueKind.Byte: w.WriteNumberValue((byte)value); break;
            case ValueKind.SByte: w.WriteNumberValue((sbyte)value); break;
            case ValueKind.Int16: w.WriteNumberValue((short)value); break;
            case ValueKind.UInt16: w.WriteNumberValue((ushort)value); break;
            case ValueKind.Int32: w.WriteNumberValue((int)value); break;
            case ValueKind.UInt32: w.WriteNumberValue((uint)value); break;
            case ValueKind.Int64: w.WriteNumberValue((long)value); break;
            case ValueKind.UInt64: w.WriteNumberValue((ulong)value); break;
            case ValueKind.Single: WriteFloat(w, (float)value); break;
            case ValueKind.Double: WriteDouble(w, (double)value); break;
            case ValueKind.Decimal: w.WriteNumberValue((decimal)value); break;
            case ValueKind.Char: w.WriteStringValue(value.ToString()); break;
            case ValueKind.String: w.WriteStringValue((string)value); break;
            // The writer has no BigInteger overload, so the digits go in raw, as an unquoted
            // number of any length.
            case ValueKind.BigInteger: w.WriteRawValue(((BigInteger)value).ToString(CultureInfo.InvariantCulture)); break;
            // Enums are written as numbers. Unboxing would need the exact underlying type, while
            // Convert takes any of them, provided the value fits in a long.
            case ValueKind.Enum: w.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture)); break;
            case ValueKind.Vector2:
                {
                    var v = (Vector2)value;
                    w.WriteStartObject();
                    w.WritePropertyName("x"); WriteFloat(w, v.X);
                    w.WritePropertyName("y"); WriteFloat(w, v.Y);
                    w.WriteEndObject();
                    break;
                }
            case ValueKind.Vector3:
                {
                    var v = (Vector3)value;
                    w.WriteStartObject();
                    w.WritePropertyName("x"); WriteFloat(w, v.X);
                    w.WritePropertyName("y"); WriteFloat(w, v.Y);
                    w.WritePropertyName("z"); WriteFloat(w, v.Z);
                    w.WriteEndObject();
                    break;
                }
            case ValueKind.List:
            case ValueKind.Array:
                {
                    var item = JsonContract.For(c.Element!);
                    w.WriteStartArray();
                    // Items share the element type's contract, so a null item takes the empty form
                    // of that kind.
                    foreach (var e in (IEnumerable)value) WriteValue(w, e, item, depth + 1);
                    w.WriteEndArray();
                    break;
                }
            case ValueKind.Map:
                {
                    var item = JsonContract.For(c.Element!);
                    w.WriteStartObject();
                    var access = c.Access!;
                    foreach (var pair in CollectionAccess.Items(value))
                    {
                        var key = access.KeyOf(pair);
                        // JSON property names are text, so an int key such as -5 becomes "-5"
                        // whatever the current culture; without IntKeys the key must be a string.
                        w.WritePropertyName(c.IntKeys ? ((int)key).ToString(CultureInfo.InvariantCulture) : (string)key);
                        WriteValue(w, access.ValueOf(pair), item, depth + 1);
                    }
                    w.WriteEndObject();
                    break;
                }
            case ValueKind.Record:
                {
                    (value as ISerializationHooks)?.OnBeforeSerialize();
                    w.WriteStartObject();
                    // Members are read only now, after the hook has run, so they carry what it
                    // prepared. A null member still gets its name, followed by its kind's empty
                    // form.
                    foreach (var m in c.Members)
                    {
                        w.WritePropertyName(m.Name);
                        WriteValue(w, m.Get(value), m.Contract, depth + 1);
                    }
                    w.WriteEndObject();
                    break;
                }
        }
    }

    // Shortest text that reads back to the same value; the writer formats in the invariant culture.
    static void WriteFloat(Utf8JsonWriter w, float f)
    {
        // JSON has no number syntax for NaN or the infinities and WriteNumberValue throws on them,
        // so they become strings such as "NaN".
        if (float.IsFinite(f)) w.WriteNumberValue(f);
        else w.WriteStringValue(f.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Kept apart from WriteFloat because widening a float exposes extra digits: 0.1f written as a
    /// double would read 0.10000000149011612.
    /// </summary>
    static void WriteDouble(Utf8JsonWriter w, double d)
    {
        if (double.IsFinite(d)) w.WriteNumberValue(d);
        else w.WriteStringValue(d.ToString(CultureInfo.InvariantCulture));
    }
}
