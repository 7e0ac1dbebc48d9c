using System.Text.Json;
using System.Text.Json.Nodes;
using Tovrin.Platform.Animation;

namespace Tovrin.Platform.Assets;

/// <summary>
/// A packed rig: the rig with its body plans already laid under it, so the package holds one self-contained JSON that
/// <see cref="RigReader"/> reads without plans.
/// </summary>
public static class RigAsset
{
    const int MaxPlanDepth = 16;

    /// <summary>Resolves "extends" through <paramref name="findPlan"/> and checks the result reads; throws a FormatException naming the member.</summary>
    public static string Flatten(string json, string name, Func<string, string?> findPlan)
    {
        var flat = Resolve(Parse(json, name), name, findPlan, 0);
        string text = flat.ToJsonString();
        RigReader.Read(text, name);
        return text;
    }

    /// <summary>Reads a packed rig; a broken one throws an InvalidDataException, which a bulk load logs and skips.</summary>
    public static SkeletonData Read(byte[] bytes, string key)
    {
        try { return RigReader.Read(System.Text.Encoding.UTF8.GetString(bytes), key); }
        catch (FormatException e) { throw new InvalidDataException(e.Message, e); }
    }

    static JsonObject Resolve(JsonObject rig, string name, Func<string, string?> findPlan, int depth)
    {
        if (rig["extends"] is not JsonValue ext) return rig;
        string planName = (string?)ext ?? "";
        if (depth >= MaxPlanDepth) throw new FormatException($"rig {name}: body plans extend each other in a loop");
        string planJson = findPlan(planName) ?? throw new FormatException($"rig {name}: no body plan {planName}");
        return RigMerge.Over(Resolve(Parse(planJson, planName), planName, findPlan, depth + 1), rig);
    }

    static JsonObject Parse(string json, string name)
    {
        try
        {
            return JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip })
                as JsonObject ?? throw new FormatException($"rig {name}: not a JSON object");
        }
        catch (JsonException e) { throw new FormatException($"rig {name}: {e.Message}", e); }
    }
}
