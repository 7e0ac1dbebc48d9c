using System.Numerics;
using System.Text.Json;
using Tovrin.Platform.Animation;

namespace Tovrin.Tests.Tools.Art;

// The monster rigs as the battle uses them: every monster row finds its rig, skin, clips, bones and pictures; skill
// and attack clips fire their hit once, inside the clip; bosses are drawn larger than the commons of their rig; the
// last anthill boss carries its entrance, stances and armour break.
public class MonsterRigsTests
{
    static readonly string Content = FindContent();
    static readonly JsonDocumentOptions Lenient = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };
    static readonly string[] Kinds = ["idle", "run", "skill", "attack", "dead", "debuff", "hitted"];
    static readonly string[] UnitBones = ["ui_bone_root", "ui_bone_aim", "ui_bone_text_1", "ui_bone_text_2", "ui_bone_firepoint_1", "ui_bone_cc_silence"];

    static string FindContent()
    {
        string dir = AppContext.BaseDirectory;
        while (dir.Length > 0 && !Directory.Exists(Path.Combine(dir, "content", "tables"))) dir = Path.GetDirectoryName(dir) ?? "";
        return Path.Combine(dir, "content");
    }

    static string? Plan(string name)
    {
        string path = Path.Combine(Content, "rigs", "plans", name + ".json");
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    static readonly Dictionary<string, SkeletonData> Loaded = new(StringComparer.Ordinal);

    static SkeletonData Rig(string name)
    {
        lock (Loaded)
        {
            if (!Loaded.TryGetValue(name, out var rig))
                Loaded[name] = rig = RigReader.Read(File.ReadAllText(Path.Combine(Content, "rigs", name + ".json")), name, Plan);
            return rig;
        }
    }

    static List<Dictionary<string, string>> Monsters()
    {
        var lines = File.ReadAllLines(Path.Combine(Content, "tables", "mon.csv")).Where(l => l.Length > 0).ToArray();
        var head = lines[0].Split(',');
        return lines.Skip(1).Select(l => l.Split(','))
            .Select(cells => head.Select((h, i) => (h, v: i < cells.Length ? cells[i] : "")).ToDictionary(p => p.h, p => p.v)).ToList();
    }

    static bool Picture(string key) => File.Exists(Path.Combine(Content, "art", key + ".svg"));

    /// <summary>Height and width of what a skin draws at the set-up pose (every shown attachment's corners).</summary>
    static (float height, float width) Size(SkeletonData rig, string skin)
    {
        var skeleton = new Skeleton(rig);
        Assert.True(skeleton.SetSkin(skin));
        skeleton.SetToSetupPose();
        skeleton.UpdateWorld();
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var slot in skeleton.Slots)
        {
            if (slot.Name == "shadow" || slot.Attachment is not { } a) continue;
            var local = Matrix3x2.CreateScale(a.ScaleX, a.ScaleY) * Matrix3x2.CreateRotation(a.Rotation * MathF.PI / 180) * Matrix3x2.CreateTranslation(a.X, a.Y);
            foreach (var (cx, cy) in new[] { (-0.5f, -0.5f), (0.5f, -0.5f), (-0.5f, 0.5f), (0.5f, 0.5f) })
            {
                var p = Vector2.Transform(new Vector2(cx * a.Width, cy * a.Height), local * slot.Bone.World);
                x0 = Math.Min(x0, p.X); x1 = Math.Max(x1, p.X); y0 = Math.Min(y0, p.Y); y1 = Math.Max(y1, p.Y);
            }
        }
        Assert.True(x1 > x0, $"{rig.Name}/{skin} draws nothing");
        return (y1 - y0, x1 - x0);
    }

    /// <summary>The events a clip raises when played once to its end in frame steps.</summary>
    static List<(string name, float time)> Fired(SkeletonData rig, string clip)
    {
        var state = new AnimationState(rig);
        var skeleton = new Skeleton(rig);
        var entry = state.SetAnimation(0, clip, false);
        var fired = new List<(string, float)>();
        float now = 0;
        bool completed = false;
        entry.Event += (_, e) => fired.Add((e.Name, now));
        entry.Complete += _ => completed = true;
        for (int i = 0; i < 600 && !completed; i++)
        {
            now += 1 / 60f;
            state.Update(1 / 60f);
            state.Apply(skeleton);
        }
        Assert.True(completed, $"{rig.Name}/{clip} never completes");
        return fired;
    }

    [Fact]
    public void EveryMonsterRowFindsItsRigSkinClipsBonesAndPictures()
    {
        foreach (var row in Monsters())
        {
            string no = row["no"], prefab = row["mon_prefab_name"];
            Assert.True(File.Exists(Path.Combine(Content, "rigs", prefab + ".json")), $"monster {no}: no rig {prefab}");
            var rig = Rig(prefab);
            Assert.True(rig.FindSkin(row["mon_skin_name"]) != null, $"monster {no}: {prefab} lacks skin {row["mon_skin_name"]}");
            Size(rig, row["mon_skin_name"]);
            foreach (string kind in Kinds) Assert.True(rig.FindAnimation(kind) != null, $"{prefab} lacks the clip {kind}");
            foreach (string bone in UnitBones) Assert.True(rig.FindBone(bone) != null, $"{prefab} lacks the bone {bone}");
            Assert.True(Picture("image/mon/image/" + row["mon_icon_image"]), $"monster {no}: no icon {row["mon_icon_image"]}");
            Assert.True(Picture("image/mon/portimage/" + row["mon_port_image"]), $"monster {no}: no portrait {row["mon_port_image"]}");
            Assert.True(Picture("image/mon/image/" + row["ui_unknown_icon_image"]), $"monster {no}: no unknown icon");
            Assert.True(Picture("image/mon/image/" + row["ui_unknown_icon_frame_image"]), $"monster {no}: no unknown frame");
        }
    }

    [Fact]
    public void EveryHittingClipFiresOneAtkInsideItAndTheRestFireNone()
    {
        foreach (string prefab in Monsters().Select(r => r["mon_prefab_name"]).Distinct())
        {
            var rig = Rig(prefab);
            foreach (var clip in rig.Animations)
            {
                var fired = Fired(rig, clip.Name);
                bool hits = clip.Name is "skill" or "attack" || clip.Name.EndsWith("_skill", StringComparison.Ordinal);
                if (!hits)
                {
                    Assert.True(fired.Count == 0, $"{prefab}/{clip.Name} fires {string.Join(",", fired.Select(f => f.name))}");
                    continue;
                }
                var atk = Assert.Single(fired);
                Assert.Equal("atk", atk.name);
                // the hit lands after a wind-up and leaves time to follow through
                Assert.InRange(atk.time, clip.Duration * 0.25f, clip.Duration * 0.8f);
            }
        }
    }

    [Fact]
    public void BossesStandLargerThanTheCommonsOfTheirRig()
    {
        var rows = Monsters();
        // area bosses close each area (no 10x6); the anthill general is the last anthill's boss, in both of its looks
        var bosses = rows.Where(r => r["no"].Length == 4 && r["no"].EndsWith('6') || r["no"] == "207").Select(r => (r["mon_prefab_name"], r["mon_skin_name"])).ToList();
        bosses.Add(("mon_ant", "freyja2"));
        Assert.Equal(8, bosses.Count);
        foreach (var (prefab, skin) in bosses)
        {
            var rig = Rig(prefab);
            var commons = rows.Where(r => r["mon_prefab_name"] == prefab && r["mon_grade_type"] == "1").Select(r => r["mon_skin_name"]).ToList();
            if (commons.Count == 0) continue;
            var (bh, bw) = Size(rig, skin);
            foreach (string common in commons)
            {
                var (ch, cw) = Size(rig, common);
                Assert.True(bh >= ch * 1.3f && bw >= cw * 1.2f, $"{prefab}: boss {skin} ({bw:0.00}x{bh:0.00}) is not clearly larger than {common} ({cw:0.00}x{ch:0.00})");
            }
        }
    }

    [Fact]
    public void LastAnthillBossHasItsEntranceStancesAndBrokenLook()
    {
        var ant = Rig("mon_ant");
        Assert.NotNull(ant.FindSkin("freyja2"));
        foreach (string clip in new[] { "mon_ant_freyja_appear", "mon_ant_freyja_phase1_idle", "mon_ant_freyja_phase1_destroy_part1", "phase_change" })
            Assert.True(ant.FindAnimation(clip) != null, $"mon_ant lacks {clip}");
        // the armour torn off in the break stays off: the clip ends with the plate hidden
        var skeleton = new Skeleton(ant);
        skeleton.SetSkin("freyja2");
        skeleton.SetSlotsToSetupPose();
        var state = new AnimationState(ant);
        state.SetAnimation(0, "mon_ant_freyja_phase1_destroy_part1", false);
        int plate = ant.FindSlotIndex("k_armor");
        Assert.True(plate >= 0);
        Assert.NotNull(skeleton.Slots[plate].Attachment);
        for (int i = 0; i < 120; i++) { state.Update(1 / 60f); state.Apply(skeleton); }
        Assert.Null(skeleton.Slots[plate].Attachment);
    }

    [Fact]
    public void TheClipsMonsterTemplatesNameExist()
    {
        string folder = Path.Combine(Content, "templates", "monsters");
        if (!Directory.Exists(folder)) return;
        foreach (string file in Directory.GetFiles(folder, "*.json"))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file), Lenient);
            string rigName = doc.RootElement.GetProperty("rig").GetString()!;
            var rig = Rig(rigName);
            foreach (string clip in Named(doc.RootElement))
                Assert.True(rig.FindAnimation(clip) != null, $"{Path.GetFileName(file)} names {clip}, which {rigName} lacks");
        }

        static IEnumerable<string> Named(JsonElement e)
        {
            if (e.ValueKind == JsonValueKind.Object)
                foreach (var p in e.EnumerateObject())
                {
                    if (p.Value.ValueKind == JsonValueKind.String && p.Name is "clip" or "phase_change_direct_animation" or "escapeAnimation" or "animation"
                        && p.Value.GetString() is { Length: > 0 } s)
                        yield return s;
                    foreach (string n in Named(p.Value)) yield return n;
                }
            else if (e.ValueKind == JsonValueKind.Array)
                foreach (var item in e.EnumerateArray())
                    foreach (string n in Named(item)) yield return n;
        }
    }
}
