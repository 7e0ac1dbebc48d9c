using System.Text.Json.Nodes;

namespace Tovrin.Platform.Animation;

/// <summary>
/// Lays a rig over the body plan it extends, at the JSON level: bones and slots merge by name (fields of the rig win;
/// new ones are appended, or put before the slot named in "before"); skins merge down to each attachment, which the rig
/// replaces whole; animations of the same name are replaced, new ones appended; other members are replaced.
/// </summary>
static class RigMerge
{
    public static JsonObject Over(JsonObject plan, JsonObject rig)
    {
        var result = (JsonObject)plan.DeepClone();
        result.Remove("extends");
        foreach (var (key, value) in rig)
        {
            if (key == "extends") continue;
            var mine = value?.DeepClone();
            switch (key)
            {
                case "bones" or "slots" when result[key] is JsonArray baseList && mine is JsonArray list:
                    MergeNamed(baseList, list);
                    break;
                case "skins" when result[key] is JsonObject baseSkins && mine is JsonObject skins:
                    MergeDepth(baseSkins, skins, 2);
                    break;
                case "animations" when result[key] is JsonObject baseClips && mine is JsonObject clips:
                    MergeDepth(baseClips, clips, 0);
                    break;
                default:
                    result[key] = mine;
                    break;
            }
        }
        return result;
    }

    static void MergeNamed(JsonArray into, JsonArray from)
    {
        foreach (var item in from.ToArray())
        {
            if (item is not JsonObject obj) continue;
            string? name = (string?)obj["name"];
            var existing = into.OfType<JsonObject>().FirstOrDefault(o => (string?)o["name"] == name);
            from.Remove(item);
            if (existing != null)
            {
                foreach (var (k, v) in obj.ToArray()) { obj.Remove(k); existing[k] = v; }
                continue;
            }
            string? before = (string?)obj["before"];
            int at = before == null ? -1 : into.ToList().FindIndex(o => o is JsonObject b && (string?)b["name"] == before);
            obj.Remove("before");
            if (at >= 0) into.Insert(at, obj); else into.Add(obj);
        }
    }

    // Objects merge key by key for `depth` levels; below that the rig's value replaces the plan's.
    static void MergeDepth(JsonObject into, JsonObject from, int depth)
    {
        foreach (var (k, v) in from.ToArray())
        {
            from.Remove(k);
            if (depth > 0 && into[k] is JsonObject a && v is JsonObject b) MergeDepth(a, b, depth - 1);
            else into[k] = v;
        }
    }
}
