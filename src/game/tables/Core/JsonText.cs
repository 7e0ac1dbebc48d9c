using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tovrin.Game.Tables;

// The JSON form of plain records: public fields by name, compact, absent members keep their initial values.
static class JsonText
{
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Write<T>(T obj) => JsonSerializer.Serialize(obj, Options);

    public static T Read<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("the text holds no record");
}
