/*
 * Builds a SkeletonData from rig JSON in three stages: Parse makes the object tree, Resolve lays
 * the rig over its chain of body plans, and Build reads the merged result. Build goes from bones
 * to slots to skins to clips, since each stage looks up names collected by an earlier one. Context
 * carries the rig's name into the failure messages, and ClipReader shares it. After merging, a
 * failure names the rig being read even when the faulty member came from a plan.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Tweens;

namespace Tovrin.Platform.Animation;

/// <summary>
/// Reads our cut-out rig format (described in RigFormat.md beside this code): bones, slots, skins and keyed clips, in JSON, optionally extending
/// a shared body plan. A broken rig throws a <see cref="FormatException"/> naming the rig and the member.
/// </summary>
public static class RigReader
{
    /// <summary>A rig may extend a plan that extends another; deeper than this is taken for a loop.</summary>
    const int MaxPlanDepth = 16;

    /// <param name="findPlan">Gives the JSON of a body plan by the name in "extends", or null when there is none.</param>
    public static SkeletonData Read(string json, string name, Func<string, string?>? findPlan = null) =>
        Build(Resolve(Parse(json, name), name, findPlan, 0), name);

    static JsonObject Parse(string json, string name)
    {
        try
        {
            // A root that is an array or JSON null turns into null through the cast and throws.
            // That exception passes the catch below, which takes only JsonException.
            return JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip })
                as JsonObject ?? throw new FormatException($"rig {name}: not a JSON object");
        }
        catch (JsonException e) { throw new FormatException($"rig {name}: {e.Message}", e); }
    }

    /// <summary>
    /// Works from the deepest plan upwards: if A extends B and B extends C, B is laid over C first
    /// and A over that result, so A's members win.
    /// </summary>
    static JsonObject Resolve(JsonObject rig, string name, Func<string, string?>? findPlan, int depth)
    {
        if (rig["extends"] is not JsonValue ext) return rig;
        string planName = (string?)ext ?? "";
        // The rig itself is at depth 0, so it can stand on a chain of 16 plans. It fails when the
        // plan at depth 16 still extends another, which is how a plan that names itself is
        // stopped.
        if (depth >= MaxPlanDepth) throw new FormatException($"rig {name}: body plans extend each other in a loop");
        // Having no findPlan at all and getting null from it end in the same failure.
        string json = findPlan?.Invoke(planName) ?? throw new FormatException($"rig {name}: no body plan {planName}");
        var plan = Resolve(Parse(json, planName), planName, findPlan, depth + 1);
        return RigMerge.Over(plan, rig);
    }

    /// <summary>
    /// Members outside this set are kept in Extras. A new member that Build reads should be added
    /// here too, or it will also show up there. Case counts: "Bones" is an extra.
    /// </summary>
    static readonly HashSet<string> KnownMembers = new(StringComparer.Ordinal) { "extends", "name", "skin", "bones", "slots", "skins", "animations" };

    static SkeletonData Build(JsonObject rig, string name)
    {
        var ctx = new Context(name);
        var bones = new List<BoneData>();
        foreach (var b in ctx.Objects(rig, "bones"))
        {
            string boneName = ctx.Text(b, "name");
            string? parentName = (string?)b["parent"];
            BoneData? parent = null;
            // Only bones already added are searched, so a parent stands before its children and no
            // bone can be its own ancestor. Bone.UpdateWorld relies on such an order, as it
            // multiplies by Parent.World.
            if (parentName != null) parent = bones.Find(x => x.Name == parentName) ?? throw ctx.Fail($"bone {boneName}: parent {parentName} must come first");
            // Parents, slots and clips find a bone by the first match on its name, so a second
            // bone of that name could never be reached.
            if (bones.Exists(x => x.Name == boneName)) throw ctx.Fail($"bone {boneName} is repeated");
            // The bone's index is its place in the list. "scale" stands in for whichever axis is
            // not given: scale 2 with scaleX 3 gives 3 by 2.
            bones.Add(new BoneData(bones.Count, boneName, parent)
            {
                X = ctx.Num(b, "x", 0),
                Y = ctx.Num(b, "y", 0),
                Rotation = ctx.Num(b, "rotation", 0),
                ScaleX = ctx.Num(b, "scaleX", ctx.Num(b, "scale", 1)),
                ScaleY = ctx.Num(b, "scaleY", ctx.Num(b, "scale", 1)),
            });
        }
        if (bones.Count == 0) throw ctx.Fail("has no bones");

        var slots = new List<SlotData>();
        foreach (var s in ctx.Objects(rig, "slots"))
        {
            string slotName = ctx.Text(s, "name");
            string boneName = ctx.Text(s, "bone");
            var bone = bones.Find(x => x.Name == boneName) ?? throw ctx.Fail($"slot {slotName}: no bone {boneName}");
            // The index is the slot's place in the merged list, and skins and clips store that
            // number instead of the name.
            slots.Add(new SlotData(slots.Count, slotName, bone) { Attachment = (string?)s["attachment"], Color = ctx.Col(s, "color", Color.White) });
        }
        // FindIndex gives -1 for an unknown name, which the pattern rejects. ClipReader receives
        // this function too, so a bad slot name in a clip fails with the same message.
        int SlotIndex(string slot) => slots.FindIndex(x => x.Name == slot) is int i and >= 0 ? i : throw ctx.Fail($"no slot {slot}");

        var skins = new List<Skin>();
        if (rig["skins"] is JsonObject skinsObj)
            foreach (var (skinName, skinNode) in skinsObj)
            {
                var skin = new Skin(skinName);
                foreach (var (slotName, slotNode) in ctx.Obj(skinNode, $"skin {skinName}"))
                    foreach (var (attName, attNode) in ctx.Obj(slotNode, $"skin {skinName}/{slotName}"))
                        skin.SetAttachment(SlotIndex(slotName), attName, ReadRegion(ctx, attName, ctx.Obj(attNode, $"attachment {attName}")));
                skins.Add(skin);
            }

        var clips = new List<AnimationClip>();
        if (rig["animations"] is JsonObject clipsObj)
            foreach (var (clipName, clipNode) in clipsObj)
                clips.Add(ClipReader.Read(ctx, clipName, ctx.Obj(clipNode, $"animation {clipName}"), bones, SlotIndex));

        // Values are cloned because a JsonNode belongs to one parent; the copies stand apart from
        // the rig's tree. Null members are dropped.
        var extras = new Dictionary<string, JsonNode>(StringComparer.Ordinal);
        foreach (var (key, value) in rig)
            if (value != null && !KnownMembers.Contains(key)) extras[key] = value.DeepClone();
        // The "name" member wins over the name passed in, though failures use the latter.
        return new SkeletonData((string?)rig["name"] ?? name, bones, slots, skins, clips, (string?)rig["skin"]) { Extras = extras };
    }

    /// <summary>
    /// Without "sprite", the attachment's own name is used as the sprite name.
    /// </summary>
    static RegionAttachment ReadRegion(Context ctx, string name, JsonObject a) =>
        new(name, (string?)a["sprite"] ?? name)
        {
            X = ctx.Num(a, "x", 0),
            Y = ctx.Num(a, "y", 0),
            Rotation = ctx.Num(a, "rotation", 0),
            ScaleX = ctx.Num(a, "scaleX", ctx.Num(a, "scale", 1)),
            ScaleY = ctx.Num(a, "scaleY", ctx.Num(a, "scale", 1)),
            Width = ctx.Num(a, "width", 1),
            Height = ctx.Num(a, "height", 1),
            Color = ctx.Col(a, "color", Color.White),
        };

    /// <summary>Reading helpers that name the rig in every failure.</summary>
    internal sealed class Context(string rig)
    {
        /// <summary>
        /// Returns the exception rather than throwing it, so callers can write it after ?? or in a
        /// switch arm.
        /// </summary>
        public FormatException Fail(string what) => new($"rig {rig}: {what}");

        /// <summary>
        /// A member that is missing or not a list gives no entries. The check on each entry is
        /// lazy: a bad third bone throws only after the first two have been read.
        /// </summary>
        public IEnumerable<JsonObject> Objects(JsonObject o, string key) =>
            o[key] is JsonArray a ? a.Select(n => n as JsonObject ?? throw Fail($"{key}: every entry must be an object")) : Array.Empty<JsonObject>();

        public JsonObject Obj(JsonNode? n, string what) => n as JsonObject ?? throw Fail($"{what} must be an object");

        public string Text(JsonObject o, string key) =>
            o[key] is JsonValue v && v.TryGetValue(out string? s) && s.Length > 0 ? s : throw Fail($"missing text {key}");

        /// <summary>
        /// The fallback covers an absent or null member only; a value of the wrong type still
        /// throws.
        /// </summary>
        public float Num(JsonObject o, string key, float fallback) => o[key] == null ? fallback : Num(o[key], key);

        public float Num(JsonNode? n, string what) =>
            n is JsonValue v && v.TryGetValue(out double d) ? (float)d : throw Fail($"{what} must be a number");

        public Color Col(JsonObject o, string key, Color fallback) => o[key] == null ? fallback : Col(o[key], key);

        public Color Col(JsonNode? n, string what) =>
            n is JsonValue v && v.TryGetValue(out string? s) && Color.TryParseHtml(s, out var c) ? c : throw Fail($"{what} must be a colour like #ff8800");

        /// <summary>"linear" (or nothing), "stepped", an ease name such as "OutQuad", or an ease code.</summary>
        public KeyCurve Curve(JsonNode? n)
        {
            if (n == null) return KeyCurve.Linear;
            // Numbers must be handled before the string cast below, which throws on a numeric
            // node.
            if (n is JsonValue v && v.TryGetValue(out int code)) return new KeyCurve(false, Easing.FromCode(code));
            string s = (string?)n ?? "";
            if (s.Equals("linear", StringComparison.OrdinalIgnoreCase)) return KeyCurve.Linear;
            if (s.Equals("stepped", StringComparison.OrdinalIgnoreCase)) return KeyCurve.Step;
            // Enum.TryParse also accepts digits in a string, so "3" would pass as an ease. The
            // int.TryParse test refuses it, leaving codes to be written as plain numbers.
            return Enum.TryParse<Ease>(s, true, out var ease) && !int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)
                ? new KeyCurve(false, ease) : throw Fail($"unknown curve {s}");
        }
    }
}
