namespace Tovrin.Platform.Data;

/// <summary>
/// The mapper between plain data records and JSON text. A record maps its public fields and its fields marked
/// <see cref="SerializedAttribute"/>, in declaration order (base class first), under their exact names.
/// Numbers are written and read in the invariant culture; enums as integers; vectors as {x,y(,z)};
/// maps with text or int keys as objects. Malformed text or a value of the wrong kind throws
/// <see cref="System.Text.Json.JsonException"/> naming the member.
/// </summary>
public static class Json
{
    public static string ToJson(object value, bool pretty = false)
    {
        ArgumentNullException.ThrowIfNull(value);
        return JsonWrite.Write(value, pretty);
    }

    public static T FromJson<T>(string json) => (T)FromJson(json, typeof(T));

    public static object FromJson(string json, Type type)
    {
        var contract = JsonContract.For(type);
        var node = JsonNode.Parse(json);
        try
        {
            if (contract.Kind != ValueKind.Record) return JsonRead.Read(node, contract)!;
            var o = contract.Create();
            JsonRead.Fill(node, o, contract);
            return o;
        }
        catch (MappingException e) { throw e.WithRoot(type.Name); }
    }

    /// <summary>Reads the document's members into an existing record; members the document lacks keep their values.</summary>
    public static void FromJsonOverwrite(string json, object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var contract = JsonContract.For(target.GetType());
        if (contract.Kind != ValueKind.Record || target.GetType().IsValueType)
            throw new ArgumentException("only a record object can be overwritten", nameof(target));
        var node = JsonNode.Parse(json);
        try { JsonRead.Fill(node, target, contract); }
        catch (MappingException e) { throw e.WithRoot(target.GetType().Name); }
    }
}
