/*
 * Checks the shipped bg_*.json rigs by posing their clips at chosen times and comparing the
 * results. The two theories draw their cases from the rig folder: the layer test skips the
 * backdrops named in the scenario table, while the ambient test takes every background. Each case
 * loads its rig through Load and builds a separate skeleton per moment through Posed. The layer
 * test then measures those skeletons with InView and CoversView, and the ambient test compares
 * bones and slots directly.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Tovrin.Platform.Animation;
using Tovrin.Platform.Assets;

namespace Tovrin.Tests.Content;

/// <summary>
/// The shipped backgrounds loop without a visible seam: each scrolling layer ends its clip showing exactly what it
/// showed at the start, covers the whole view all the way, and has its speed entry; the ground travels with the stage;
/// the ambient loops (also those of the story's backdrops) end in the pose they start in.
/// </summary>
public sealed class BackgroundLoopTests
{
    /// <summary>Half the widest view the battle camera may show (21:9 at 10.8 units high), plus the camera's lunge.</summary>
    const float ViewHalfWidth = 12.6f + 1f;
    /// <summary>The ground clip's travel in units a second at time scale 1, so a move speed of 1/7 keeps it under the units.</summary>
    const float GroundTravel = 7;
    /// <summary>
    /// Tolerance shared by unlike quantities: units for positions and coverage, degrees for turns,
    /// plain factors for scales and speed entries.
    /// </summary>
    const float Near = 1e-3f;

    static string RigsFolder()
    {
        // Climbs from the test's output folder to the one holding Tovrin.slnx; if no parent has
        // it, dir ends null and the next line throws.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Tovrin.slnx"))) dir = dir.Parent;
        return Path.Combine(dir!.FullName, "content", "rigs");
    }

    static IEnumerable<string> AllBackgrounds() =>
        Directory.GetFiles(RigsFolder(), "bg_*.json").Order(StringComparer.Ordinal).Select(f => Path.GetFileNameWithoutExtension(f)!);

    // The story's backdrops stand still behind the actors: only the areas' and dungeons' backgrounds scroll.
    static HashSet<string> StoryBackdrops()
    {
        // Cells are split at bare commas, so the column index holds only while no cell before it
        // contains a comma. Rows with an empty cell name no backdrop and are dropped.
        var lines = File.ReadAllLines(Path.Combine(RigsFolder(), "..", "tables", "event_scenario.csv"));
        int column = Array.IndexOf(lines[0].Split(','), "bg_prefabs_name");
        return lines.Skip(1).Select(l => l.Split(',')[column]).Where(c => c.Length > 0).ToHashSet(StringComparer.Ordinal);
    }

    public static TheoryData<string> Backgrounds()
    {
        var story = StoryBackdrops();
        var data = new TheoryData<string>();
        foreach (string name in AllBackgrounds().Where(n => !story.Contains(n))) data.Add(name);
        return data;
    }

    static (SkeletonData Data, JsonObject Json) Load(string name)
    {
        string text = File.ReadAllText(Path.Combine(RigsFolder(), name + ".json"));
        // Both results come from the same flattened text, so the clips and the layerSpeeds object
        // read from the JSON belong together.
        string flat = RigAsset.Flatten(text, name, _ => null);
        return (RigReader.Read(flat, name), (JsonObject)JsonNode.Parse(flat)!);
    }

    /// <summary>
    /// A new skeleton for each call lets a test hold two moments side by side. The setup pose comes
    /// first to give unkeyed bones their values, and UpdateWorld comes last because the measuring
    /// methods read world matrices.
    /// </summary>
    static Skeleton Posed(SkeletonData data, AnimationClip clip, float time)
    {
        var s = new Skeleton(data);
        s.SetToSetupPose();
        clip.Apply(s, time);
        s.UpdateWorld();
        return s;
    }

    /// <summary>
    /// A bone counts as under itself, so pictures hung directly on the layer bone are included.
    /// </summary>
    static bool Under(Bone bone, Bone layer)
    {
        for (var b = bone; b != null; b = b.Parent) if (b == layer) return true;
        return false;
    }

    // Every picture of the layer that reaches into the view, by sprite and world centre.
    static List<string> InView(Skeleton s, Bone layer)
    {
        var seen = new List<string>();
        foreach (var slot in s.Slots)
        {
            if (!Under(slot.Bone, layer) || slot.Attachment is not { } a) continue;
            var c = Vector2.Transform(new Vector2(a.X, a.Y), slot.Bone.World);
            // Half the longer side times the larger scale, used as the reach to both sides. With
            // the view's edge at 13.6, a 4 by 3 picture at scale 1 has reach 2: centred at x 15 it
            // begins at 13 and counts, centred at 16 it begins at 14 and is skipped.
            float reach = MathF.Max(a.Width, a.Height) / 2 * MathF.Max(slot.Bone.World.M11, slot.Bone.World.M22);
            if (c.X + reach < -ViewHalfWidth || c.X - reach > ViewHalfWidth) continue;
            // Rounding to hundredths keeps small float differences between the two poses from
            // making the strings unequal.
            seen.Add(FormattableString.Invariant($"{a.SpriteKey} {MathF.Round(c.X, 2)} {MathF.Round(c.Y, 2)}"));
        }
        // At the clip's end another slot may show the same sprite in the same place, so slot order
        // must not affect the comparison.
        seen.Sort(StringComparer.Ordinal);
        return seen;
    }

    /// <summary>
    /// Sweeps the pictures from left to right, extending the covered edge while the next one starts
    /// at or before it. Spans (-14, -2), (-2, 8) and (7, 15) move the edge from -13.6 to -2, 8 and
    /// 15, which passes 13.6. After a gap every later span starts too far right, so the edge stays
    /// short and the result is false.
    /// </summary>
    static bool CoversView(Skeleton s, Bone layer)
    {
        var spans = new List<(float L, float R)>();
        foreach (var slot in s.Slots)
        {
            if (!Under(slot.Bone, layer) || slot.Attachment is not { } a) continue;
            float x = Vector2.Transform(new Vector2(a.X, a.Y), slot.Bone.World).X, half = a.Width / 2 * slot.Bone.World.M11;
            spans.Add((x - half, x + half));
        }
        float reached = -ViewHalfWidth;
        foreach (var (l, r) in spans.OrderBy(p => p.L))
            if (l <= reached + Near) reached = MathF.Max(reached, r);
        return reached >= ViewHalfWidth;
    }

    [Theory]
    [MemberData(nameof(Backgrounds))]
    public void EveryLayerLoopsWithoutASeamCoversTheViewAndHasItsSpeed(string name)
    {
        var (data, json) = Load(name);
        var layers = data.Animations.Where(a => a.Name.StartsWith("layer_", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(layers);
        Assert.Contains(data.Animations, a => a.Name.Length > 0 && a.Name.All(char.IsAsciiDigit));
        var speeds = json["layerSpeeds"] as JsonObject;
        Assert.NotNull(speeds);
        foreach (var clip in layers)
        {
            var entry = speeds[clip.Name] as JsonArray;
            Assert.True(entry is { Count: 2 }, $"{name}: {clip.Name} has no [basic, move] speed entry");
            // Single makes it a rule that a layer clip moves exactly one bone by translation; that
            // bone is taken as the layer's root.
            var boneIndex = clip.BoneTimelines.Single(t => t.Property == BoneProperty.Translate).Bone;
            var start = Posed(data, clip, 0);
            var end = Posed(data, clip, clip.Duration);
            var layer = start.Bones[boneIndex];
            // Each skeleton has its own bone objects, so the end pose looks its layer up by index
            // instead of reusing the start's.
            Assert.Equal(InView(start, layer), InView(end, end.Bones[boneIndex]));
            foreach (float share in new[] { 0f, 0.25f, 0.5f, 0.75f, 1f })
            {
                var s = Posed(data, clip, clip.Duration * share);
                Assert.True(CoversView(s, s.Bones[boneIndex]), $"{name}: {clip.Name} leaves the view open at {share:P0} of its clip");
            }
            if (clip.Name != "layer_ground") continue;
            Assert.Equal(0, (float)entry![0]!, Near);
            Assert.Equal(1, (float)entry[1]!, Near);
            // Positive when the ground moves left. A 4 second clip must travel 28 units to give 7
            // a second.
            float travel = start.BonePosition(layer).X - end.BonePosition(end.Bones[boneIndex]).X;
            Assert.Equal(GroundTravel, travel / clip.Duration, 0.01f);
        }
        // The ground checks in the loop are skipped when no clip has this name, so its presence is
        // asserted separately.
        Assert.Contains(layers, c => c.Name == "layer_ground");
    }

    public static TheoryData<string> LoopingScenes()
    {
        var data = new TheoryData<string>();
        foreach (string name in AllBackgrounds()) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(LoopingScenes))]
    public void AmbientLoopsEndInThePoseTheyStartIn(string name)
    {
        var (data, _) = Load(name);
        var loops = data.Animations.Where(a => a.Name.Length > 0 && a.Name.All(char.IsAsciiDigit)).ToList();
        Assert.NotEmpty(loops);
        foreach (var clip in loops)
        {
            var a = Posed(data, clip, 0);
            var b = Posed(data, clip, clip.Duration);
            for (int i = 0; i < a.Bones.Length; i++)
            {
                var (p, q) = (a.Bones[i], b.Bones[i]);
                string where = $"{name}: clip {clip.Name}, bone {p.Name}";
                Assert.True(MathF.Abs(p.X - q.X) < Near && MathF.Abs(p.Y - q.Y) < Near, $"{where} moves from ({p.X}, {p.Y}) to ({q.X}, {q.Y})");
                // The remainder can be negative in C#, hence the added 360. Angles 0 and 360 give
                // 0; 359.9995 and 0 give 359.9995, which passes through the second comparison as
                // 0.0005 short of a full turn.
                float turn = ((p.Rotation - q.Rotation) % 360 + 360) % 360;
                Assert.True(turn < Near || 360 - turn < Near, $"{where} turns from {p.Rotation} to {q.Rotation}");
                Assert.True(MathF.Abs(p.ScaleX - q.ScaleX) < Near && MathF.Abs(p.ScaleY - q.ScaleY) < Near, $"{where} scales from ({p.ScaleX}, {p.ScaleY}) to ({q.ScaleX}, {q.ScaleY})");
            }
            // Colours are compared exactly, without the tolerance used for bones.
            for (int i = 0; i < a.Slots.Length; i++)
                Assert.True(a.Slots[i].Color == b.Slots[i].Color, $"{name}: clip {clip.Name}, slot {a.Slots[i].Name} ends in another colour");
        }
    }
}
