using Tovrin.Platform.Data;

namespace Tovrin.Game.Tables;

// The JSON form of the coded records, through the platform mapper: compact, fields by name.
static class JsonText
{
    public static string Write<T>(T obj) => Json.ToJson(obj!);

    public static T Read<T>(string json) => Json.FromJson<T>(json);
}
