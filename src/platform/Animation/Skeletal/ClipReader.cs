/*
 * Turns the JSON of one clip into an AnimationClip, with bone and slot names resolved to indexes.
 * Read takes the bone timelines first, then the slot timelines, the draw order and the events.
 * Each part passes its keys through Rows, which checks their shape, and through Time, which checks
 * their order. All parts raise the same running maximum, which becomes the clip's length when the
 * JSON gives none. RigReader calls this after its bones and slots are complete, because the names
 * are looked up there.
 */
using System.Text.Json.Nodes;
using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.Animation;

/// <summary>
/// Reads one clip. Keys are short arrays: <c>[time, value..., curve?]</c> for bones, <c>[time, name|null]</c> for
/// attachments, <c>[time, "#rrggbb", curve?]</c> for colours, <c>[time, [slots back to front]]</c> for draw order and
/// <c>[time, "name"]</c> for events. The length is "duration", or else the time of the last key or event.
/// </summary>
static class ClipReader
{
    public static AnimationClip Read(RigReader.Context ctx, string name, JsonObject clip, List<BoneData> bones, Func<string, int> slotIndex)
    {
        // The latest time seen in any timeline or event. With rotate keys up to 0.5, an event at
        // 0.8 and no "duration", the clip lasts 0.8 seconds.
        float last = 0;
        var boneTimelines = new List<BoneTimeline>();
        if (clip["bones"] is JsonObject bonesObj)
            foreach (var (boneName, node) in bonesObj)
            {
                // The index found here is stored in the timeline, and AnimationClip.Apply later
                // uses it directly on the skeleton's bones, so it must follow the order of this
                // list.
                int bone = bones.FindIndex(b => b.Name == boneName);
                if (bone < 0) throw ctx.Fail($"animation {name}: no bone {boneName}");
                foreach (var (prop, keys) in ctx.Obj(node, $"animation {name}/{boneName}"))
                {
                    // The second item is how many numbers a key can hold, the third the value of a
                    // key that has only a time: [0.5] means no offset or turn, but a scale of 1.
                    var (property, values, fallback) = prop switch
                    {
                        "translate" => (BoneProperty.Translate, 2, 0f),
                        "rotate" => (BoneProperty.Rotate, 1, 0f),
                        "scale" => (BoneProperty.Scale, 2, 1f),
                        _ => throw ctx.Fail($"animation {name}/{boneName}: unknown timeline {prop}"),
                    };
                    var rows = Rows(ctx, keys, $"{name}/{boneName}/{prop}");
                    var (times, xs, ys, curves) = (new float[rows.Count], new float[rows.Count], new float[rows.Count], new KeyCurve[rows.Count]);
                    for (int i = 0; i < rows.Count; i++)
                    {
                        // [time, x, y?, curve?]: a missing y is 0 for translate and x for scale (uniform); rotate has x only.
                        var r = rows[i];
                        // Each key is held against the one before it and the first against 0.
                        // Equal times pass.
                        times[i] = Time(ctx, r, i > 0 ? times[i - 1] : 0, name);
                        xs[i] = r.Count > 1 ? ctx.Num(r[1], $"{name}/{boneName}/{prop} value") : fallback;
                        // A third item that is a number counts as y where the property has two
                        // values. So [0.2, 5, 3] under translate is y = 3, while [0.2, 45, 3]
                        // under rotate is ease code 3. In [0.2, 5, "OutQuad"] there is no y, and
                        // the curve is read from index 2 instead of 3.
                        bool hasY = values == 2 && r.Count > 2 && IsNumber(r[2]);
                        ys[i] = hasY ? ctx.Num(r[2], "y") : property == BoneProperty.Scale ? xs[i] : 0;
                        int curveAt = hasY ? 3 : 2;
                        curves[i] = r.Count > curveAt ? ctx.Curve(r[curveAt]) : KeyCurve.Linear;
                        last = Math.Max(last, times[i]);
                    }
                    boneTimelines.Add(new BoneTimeline(bone, property, times, xs, ys, curves));
                }
            }

        var attachments = new List<AttachmentTimeline>();
        var colors = new List<ColorTimeline>();
        if (clip["slots"] is JsonObject slotsObj)
            foreach (var (slotName, node) in slotsObj)
            {
                int slot = slotIndex(slotName);
                foreach (var (prop, keys) in ctx.Obj(node, $"animation {name}/{slotName}"))
                {
                    var rows = Rows(ctx, keys, $"{name}/{slotName}/{prop}");
                    var times = new float[rows.Count];
                    // Both kinds of slot timeline start their keys with a time, so times are read
                    // before the kind is looked at.
                    for (int i = 0; i < rows.Count; i++) { times[i] = Time(ctx, rows[i], i > 0 ? times[i - 1] : 0, name); last = Math.Max(last, times[i]); }
                    // A key with only a time reads as a null name, the same as an explicit null. A
                    // colour key has no such default: without a value, ctx.Col throws.
                    if (prop == "attachment")
                        attachments.Add(new AttachmentTimeline(slot, times, rows.Select(r => r.Count > 1 ? (string?)r[1] : null).ToArray()));
                    else if (prop == "color")
                        colors.Add(new ColorTimeline(slot, times, rows.Select(r => ctx.Col(r.Count > 1 ? r[1] : null, $"{name}/{slotName} colour")).ToArray(),
                            rows.Select(r => r.Count > 2 ? ctx.Curve(r[2]) : KeyCurve.Linear).ToArray()));
                    else throw ctx.Fail($"animation {name}/{slotName}: unknown timeline {prop}");
                }
            }

        DrawOrderTimeline? drawOrder = null;
        if (clip["drawOrder"] is JsonNode orderNode)
        {
            var rows = Rows(ctx, orderNode, $"{name}/drawOrder");
            var times = new float[rows.Count];
            var orders = new int[rows.Count][];
            for (int i = 0; i < rows.Count; i++)
            {
                times[i] = Time(ctx, rows[i], i > 0 ? times[i - 1] : 0, name);
                last = Math.Max(last, times[i]);
                // A key with no second item, or one that isn't a list, becomes null along this
                // chain and ends in the throw.
                orders[i] = (rows[i].Count > 1 ? rows[i][1] as JsonArray : null)?.Select(n => slotIndex((string?)n ?? "")).ToArray()
                    ?? throw ctx.Fail($"animation {name}: a draw order key needs a list of slots");
            }
            drawOrder = new DrawOrderTimeline(times, orders);
        }

        var events = new List<SkeletonEvent>();
        foreach (var r in Rows(ctx, clip["events"], $"{name}/events", mayBeEmpty: true))
        {
            // The lower bound is 0, not the previous event's time, so events may be listed in any
            // order; the AnimationClip constructor sorts them.
            float t = Time(ctx, r, 0, name);
            events.Add(new SkeletonEvent(r.Count > 1 ? (string?)r[1] ?? "" : throw ctx.Fail($"animation {name}: an event needs a name"), t));
            last = Math.Max(last, t);
        }

        // A given duration is used as it stands. With the last key at 0.8 and a duration of 1, a
        // looping clip has 0.2 seconds left after that key before the next cycle.
        float duration = clip["duration"] == null ? last : ctx.Num(clip["duration"], $"animation {name}: duration");
        return new AnimationClip(name, duration, boneTimelines.ToArray(), attachments.ToArray(), colors.ToArray(), drawOrder, events);
    }

    static bool IsNumber(JsonNode? n) => n is JsonValue v && v.TryGetValue(out double _);

    /// <summary>
    /// A null node returns no rows before the empty check, so that check concerns only a list that
    /// is present. ToList runs the lazy Select at once, which makes a malformed key throw here,
    /// with this path in the message.
    /// </summary>
    static List<JsonArray> Rows(RigReader.Context ctx, JsonNode? keys, string what, bool mayBeEmpty = false)
    {
        if (keys == null) return new();
        if (keys is not JsonArray list) throw ctx.Fail($"{what}: keys must be a list");
        var rows = list.Select(k => k as JsonArray ?? throw ctx.Fail($"{what}: each key is a list [time, ...]")).ToList();
        if (rows.Count == 0 && !mayBeEmpty) throw ctx.Fail($"{what}: no keys");
        return rows;
    }

    static float Time(RigReader.Context ctx, JsonArray row, float previous, string clip)
    {
        // An empty row passes null to Num, which throws, so a row that gets past this line has at
        // least one item.
        float t = ctx.Num(row.Count > 0 ? row[0] : null, $"animation {clip}: key time");
        if (t < previous || t < 0) throw ctx.Fail($"animation {clip}: key times must not go back ({t.ToString(System.Globalization.CultureInfo.InvariantCulture)})");
        return t;
    }
}
