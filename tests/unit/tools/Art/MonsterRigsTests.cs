/*
 * Checks the real content tree by reading its monster table, rigs, pictures and monster templates
 * from disk. Monsters turns the table into rows, and Rig reads the rig a row names, keeping it in
 * a cache shared by the tests. Helpers then pose a skeleton or play a clip in steps of a sixtieth
 * of a second and measure the result, so the tests judge what would be drawn and not only what is
 * declared. A pose must be set up in order: skin, set-up pose, then world transforms, since the
 * measurements read the world matrices.
 */
using System.Numerics;
using System.Text.Json;
using Tovrin.Platform.Animation;

namespace Tovrin.Tests.Tools.Art;

// The monster rigs as the battle uses them: every monster row finds its rig, skin, clips, bones and pictures; skill
// and attack clips fire their hit once, inside the clip; every boss wears a rig of its own, larger than its kin; no two
// common figures differ only in colour; the last anthill boss carries its entrance, stances and armour break.
public class MonsterRigsTests
{
    /// <summary>
    /// Found once for the class; the paths to tables, rigs, art and templates are all built from
    /// it.
    /// </summary>
    static readonly string Content = FindContent();
    /// <summary>
    /// Template files may hold comments and trailing commas, which the JSON parser rejects by
    /// default.
    /// </summary>
    static readonly JsonDocumentOptions Lenient = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };
    static readonly string[] Kinds = ["idle", "run", "skill", "attack", "dead", "debuff", "hitted"];
    static readonly string[] UnitBones = ["ui_bone_root", "ui_bone_aim", "ui_bone_text_1", "ui_bone_text_2", "ui_bone_firepoint_1", "ui_bone_cc_silence"];

    /// <summary>
    /// Climbs from the folder of the test binaries until a parent holds content/tables.
    /// GetDirectoryName returns null at the root, which becomes an empty string and ends the loop;
    /// the result is then the relative path "content", and the first file read fails.
    /// </summary>
    static string FindContent()
    {
        string dir = AppContext.BaseDirectory;
        while (dir.Length > 0 && !Directory.Exists(Path.Combine(dir, "content", "tables"))) dir = Path.GetDirectoryName(dir) ?? "";
        return Path.Combine(dir, "content");
    }

    /// <summary>
    /// Handed to RigReader as the way to look up a plan by name. A plan without a file gives null
    /// instead of an exception, leaving the reader to deal with it.
    /// </summary>
    static string? Plan(string name)
    {
        string path = Path.Combine(Content, "rigs", "plans", name + ".json");
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    /// <summary>
    /// Rigs are read-only data here and several tests go through all of them, so each is parsed
    /// once. Tests pose their own Skeleton and leave the shared SkeletonData as it is.
    /// </summary>
    static readonly Dictionary<string, SkeletonData> Loaded = new(StringComparer.Ordinal);

    static SkeletonData Rig(string name)
    {
        // The lock covers the lookup and the read together, so two callers cannot parse the same
        // rig twice or change the dictionary at the same time. A read that throws stores nothing,
        // and the next call tries again.
        lock (Loaded)
        {
            if (!Loaded.TryGetValue(name, out var rig))
                Loaded[name] = rig = RigReader.Read(File.ReadAllText(Path.Combine(Content, "rigs", name + ".json")), name, Plan);
            return rig;
        }
    }

    static List<Dictionary<string, string>> Monsters()
    {
        // Empty lines are dropped first, so the first line left is the header and the rest are
        // rows. Cells are split at plain commas, so a quoted comma would shift the columns after
        // it.
        var lines = File.ReadAllLines(Path.Combine(Content, "tables", "mon.csv")).Where(l => l.Length > 0).ToArray();
        var head = lines[0].Split(',');
        // Pairs each header with the cell at the same position. A row shorter than the header gets
        // empty strings for the missing cells, so looking up a known column does not throw.
        return lines.Skip(1).Select(l => l.Split(','))
            .Select(cells => head.Select((h, i) => (h, v: i < cells.Length ? cells[i] : "")).ToDictionary(p => p.h, p => p.v)).ToList();
    }

    /// <summary>
    /// A key is the path below the art folder without its extension: image/mon/image/x stands for
    /// art/image/mon/image/x.svg.
    /// </summary>
    static bool Picture(string key) => File.Exists(Path.Combine(Content, "art", key + ".svg"));

    /// <summary>Height and width of what a skin draws at the set-up pose (every shown attachment's corners).</summary>
    static (float height, float width) Size(SkeletonData rig, string skin)
    {
        var skeleton = new Skeleton(rig);
        // An unknown skin fails the calling test here, before anything is measured.
        Assert.True(skeleton.SetSkin(skin));
        skeleton.SetToSetupPose();
        skeleton.UpdateWorld();
        // The limits start inverted, so the first corner replaces all four. If no slot draws
        // anything they stay inverted, and the check after the loop fails with the rig and skin
        // named.
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var slot in skeleton.Slots)
        {
            // The shadow is left out because it is not part of the figure and would stretch its
            // bounds; slots with no attachment draw nothing.
            if (slot.Name == "shadow" || slot.Attachment is not { } a) continue;
            // With row vectors the product applies from left to right: scale, then rotation in
            // radians, then the offset from the bone. The bone's world matrix comes last and
            // carries the corner into the figure's space.
            var local = Matrix3x2.CreateScale(a.ScaleX, a.ScaleY) * Matrix3x2.CreateRotation(a.Rotation * MathF.PI / 180) * Matrix3x2.CreateTranslation(a.X, a.Y);
            // The corners are half sizes around the centre: a 2 by 1 attachment gives (-1, -0.5)
            // to (1, 0.5). All four are needed, since rotation can make any of them the outermost.
            foreach (var (cx, cy) in new[] { (-0.5f, -0.5f), (0.5f, -0.5f), (-0.5f, 0.5f), (0.5f, 0.5f) })
            {
                var p = Vector2.Transform(new Vector2(cx * a.Width, cy * a.Height), local * slot.Bone.World);
                x0 = Math.Min(x0, p.X); x1 = Math.Max(x1, p.X); y0 = Math.Min(y0, p.Y); y1 = Math.Max(y1, p.Y);
            }
        }
        Assert.True(x1 > x0, $"{rig.Name}/{skin} draws nothing");
        return (y1 - y0, x1 - x0);
    }

    /// <summary>The top of what a skin draws at the set-up pose: of the head and what it wears, when it has a head.</summary>
    static float Top(SkeletonData rig, string skin)
    {
        var skeleton = new Skeleton(rig);
        skeleton.SetSkin(skin);
        skeleton.SetToSetupPose();
        skeleton.UpdateWorld();
        float y1 = float.MinValue;
        static bool Head(string slot) => slot is "head" or "k_head" or "acc" or "k_acc";
        // A head counts only when its slot shows something. When it does, only the head and
        // accessory slots are measured, so a raised weapon or wing does not lift the top; a figure
        // without a head is measured whole.
        bool headed = skeleton.Slots.Any(s => s.Name is "head" or "k_head" && s.Attachment != null);
        foreach (var slot in skeleton.Slots)
        {
            if (slot.Name == "shadow" || slot.Attachment is not { } a || headed && !Head(slot.Name)) continue;
            var local = Matrix3x2.CreateScale(a.ScaleX, a.ScaleY) * Matrix3x2.CreateRotation(a.Rotation * MathF.PI / 180) * Matrix3x2.CreateTranslation(a.X, a.Y);
            foreach (var (cx, cy) in new[] { (-0.5f, -0.5f), (0.5f, -0.5f), (-0.5f, 0.5f), (0.5f, 0.5f) })
                y1 = Math.Max(y1, Vector2.Transform(new Vector2(cx * a.Width, cy * a.Height), local * slot.Bone.World).Y);
        }
        return y1;
    }

    /// <summary>The events a clip raises when played once to its end in frame steps.</summary>
    static List<(string name, float time)> Fired(SkeletonData rig, string clip)
    {
        var state = new AnimationState(rig);
        var skeleton = new Skeleton(rig);
        // The clip is played without looping, so that it completes and an event is not counted
        // again on a second pass.
        var entry = state.SetAnimation(0, clip, false);
        var fired = new List<(string, float)>();
        float now = 0;
        bool completed = false;
        // The handler reads the clock at the moment it is called, so an event gets the time of the
        // step that raised it, which can be up to one frame after its time in the clip.
        entry.Event += (_, e) => fired.Add((e.Name, now));
        entry.Complete += _ => completed = true;
        // The limit of 600 steps is ten seconds of play. It keeps a clip that never completes from
        // hanging the run, and the check below then names it.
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
            // Called for its own checks and not for the result: it fails when the skin cannot be
            // set or draws nothing.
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
        // Several rows can share a rig and differ only in skin, so each rig is played once.
        foreach (string prefab in Monsters().Select(r => r["mon_prefab_name"]).Distinct())
        {
            var rig = Rig(prefab);
            foreach (var clip in rig.Animations)
            {
                var fired = Fired(rig, clip.Name);
                // The hitting clips are skill, attack and names ending in _skill. Any other clip
                // must raise no event at all, not merely no atk.
                bool hits = clip.Name is "skill" or "attack" || clip.Name.EndsWith("_skill", StringComparison.Ordinal);
                if (!hits)
                {
                    Assert.True(fired.Count == 0, $"{prefab}/{clip.Name} fires {string.Join(",", fired.Select(f => f.name))}");
                    continue;
                }
                var atk = Assert.Single(fired);
                // A clip of one second must hit between 0.25 s and 0.8 s.
                Assert.Equal("atk", atk.name);
                // the hit lands after a wind-up and leaves time to follow through
                Assert.InRange(atk.time, clip.Duration * 0.25f, clip.Duration * 0.8f);
            }
        }
    }

    // area bosses close each area (no 10x6); the anthill general is the last anthill's boss, in both of its looks
    static List<(string no, string prefab, string skin)> Bosses(List<Dictionary<string, string>> rows)
    {
        // Picks four-character numbers ending in 6, so 1016 is taken while 106 is not, and adds
        // 207 by name.
        var bosses = rows.Where(r => r["no"].Length == 4 && r["no"].EndsWith('6') || r["no"] == "207").Select(r => (r["no"], r["mon_prefab_name"], r["mon_skin_name"])).ToList();
        // The general's second skin is added by hand under the same number. Single throws if row
        // 207 is missing or appears twice.
        bosses.Add(("207", rows.Single(r => r["no"] == "207")["mon_prefab_name"], "freyja2"));
        return bosses;
    }

    [Fact]
    public void EveryBossHasARigOfItsOwnAndStandsLargerThanItsKin()
    {
        var rows = Monsters();
        var bosses = Bosses(rows);
        // Seven rows and the general's second look make eight. Adding a boss to the table means
        // changing this number too.
        Assert.Equal(8, bosses.Count);
        // Rows are told apart by number, so the general's two entries remove the same row. What
        // remains are the rigs that no boss may share.
        var commonRigs = rows.Where(r => !bosses.Any(b => b.no == r["no"])).Select(r => r["mon_prefab_name"]).ToHashSet();
        foreach (var (no, prefab, skin) in bosses)
        {
            Assert.DoesNotContain(prefab, commonRigs);
            var rig = Rig(prefab);
            var bones = rig.Bones.Select(b => b.Name).ToHashSet();
            // its own parts: bones no common rig has, each dressed with a picture of the boss's own folder
            var own = bones.Where(b => commonRigs.All(c => Rig(c).FindBone(b) == null)).ToList();
            Assert.True(own.Count >= 2, $"{prefab} has {own.Count} bone(s) of its own");
            var dressed = rig.FindSkin(skin)!;
            foreach (string bone in own)
            {
                // The bone's first slot is the one looked at. The boss's skin must fill it with a
                // picture from rig/ and the boss's prefab name, since a shared picture would not
                // make the part its own.
                var slot = rig.Slots.FirstOrDefault(s => s.Bone.Name == bone);
                Assert.True(slot != null, $"{prefab}: its own bone {bone} carries no slot");
                Assert.True(dressed.Attachments.Any(a => a.Slot == slot!.Index && a.Attachment.SpriteKey.StartsWith($"rig/{prefab}/", StringComparison.Ordinal)),
                    $"{prefab}/{skin}: nothing of its own on {bone}");
            }
            // its own parts fall and fade with the rest of it
            var dying = new Skeleton(rig);
            dying.SetSkin(skin);
            dying.SetToSetupPose();
            var death = new AnimationState(rig);
            death.SetAnimation(0, "dead", false);
            // Plays two seconds of the dead clip, after which the slots on the boss's own bones
            // must have faded to an alpha below 0.01.
            for (int i = 0; i < 120; i++) { death.Update(1 / 60f); death.Apply(dying); }
            foreach (string bone in own)
                Assert.True(dying.Slots.First(s => s.Bone.Data.Name == bone).Color.A < 0.01f, $"{prefab}: {bone} still shows after dead");
            // larger on the field than the commons of its kind, whatever rig and template scale they have
            string category = rows.Single(r => r["no"] == no)["mon_category_type"];
            var (bh, bw) = Scaled(Size(rig, skin), prefab);
            foreach (var common in rows.Where(r => r["mon_category_type"] == category && r["mon_grade_type"] == "1"))
            {
                var (ch, cw) = Scaled(Size(Rig(common["mon_prefab_name"]), common["mon_skin_name"]), common["mon_prefab_name"]);
                // Both directions must pass. Against a common 1.0 high and 1.0 wide, a boss has to
                // reach 1.3 in height and 1.2 in width.
                Assert.True(bh >= ch * 1.3f && bw >= cw * 1.2f, $"boss {prefab}/{skin} ({bw:0.00}x{bh:0.00}) is not clearly larger than {common["mon_skin_name"]} ({cw:0.00}x{ch:0.00})");
            }
        }
    }

    // A figure as the field shows it: its monster template scales the whole rig.
    static (float height, float width) Scaled((float height, float width) size, string prefab)
    {
        // The scale is optional in the template and counts as 1 when absent. A size of 2 by 1 with
        // a scale of 1.5 becomes 3 by 1.5.
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Content, "templates", "monsters", prefab + ".json")), Lenient);
        float scale = doc.RootElement.TryGetProperty("scale", out var s) ? s.GetSingle() : 1;
        return (size.height * scale, size.width * scale);
    }

    [Fact]
    public void NamesAndMarksStandAboveTheFigure()
    {
        // the name, bar and marks hang from the head-top bones: inside the figure they would cover its face
        var low = new List<string>();
        foreach (var row in Monsters())
        {
            var rig = Rig(row["mon_prefab_name"]);
            var skeleton = new Skeleton(rig);
            skeleton.SetSkin(row["mon_skin_name"]);
            skeleton.SetToSetupPose();
            skeleton.UpdateWorld();
            // Top poses a skeleton of its own in the same skin and set-up pose, so its result and
            // the bone's height can be compared directly.
            float top = Top(rig, row["mon_skin_name"]);
            float text = skeleton.BonePosition(skeleton.FindBone("ui_bone_text_1")!).Y;
            if (text < top) low.Add($"monster {row["no"]} ({row["mon_prefab_name"]}): the name stands at {text:0.00}, inside the head reaching {top:0.00}");
        }
        Assert.True(low.Count == 0, string.Join("\n", low));
    }

    // A part's shape with its colours taken out: two skins whose parts all match this way are a bare recolour.
    static string Shape(string sprite)
    {
        // A sprite without an SVG is represented by its key, so two missing pictures match only if
        // they have the same name.
        string path = Path.Combine(Content, "art", sprite + ".svg");
        string svg = File.Exists(path) ? File.ReadAllText(path) : sprite;
        // Removes whole fill, stroke and stop-color attributes and any other hex colour, such as
        // #c8323f in a style. The paths and a stroke-width stay, so a change of outline still
        // counts.
        return System.Text.RegularExpressions.Regex.Replace(svg, "(fill|stroke|stop-color)=\"[^\"]*\"|#[0-9a-fA-F]{3,8}", "");
    }

    /// <summary>
    /// Describes a skin as a set of strings made of slot, size and colourless shape. Dropping k_
    /// lets k_head and head match across rigs, and pictures from rig/mon_fx are left out so that an
    /// effect does not pass for a different figure.
    /// </summary>
    static HashSet<string> Figure(SkeletonData rig, string skin) =>
        rig.FindSkin(skin)!.Attachments.Where(a => !a.Attachment.SpriteKey.StartsWith("rig/mon_fx/", StringComparison.Ordinal))
            .Select(a => $"{rig.Slots[a.Slot].Name.Replace("k_", "", StringComparison.Ordinal)} {a.Attachment.Width:0.00}x{a.Attachment.Height:0.00} {Shape(a.Attachment.SpriteKey)}").ToHashSet();

    [Fact]
    public void CommonMonstersShowManyFiguresAndARecolourAlsoChangesAPart()
    {
        var rows = Monsters();
        var bosses = Bosses(rows);
        // Rows that repeat the same rig and skin are merged first; otherwise a figure would be
        // compared with itself and fail.
        var commons = rows.Where(r => !bosses.Any(b => b.no == r["no"])).Select(r => (prefab: r["mon_prefab_name"], skin: r["mon_skin_name"])).Distinct().ToList();
        var figures = commons.Select(c => (c.prefab, c.skin, parts: Figure(Rig(c.prefab), c.skin))).ToList();
        // Compares each pair once. Only full equality fails, so a recolour passes as soon as one
        // part is added, dropped, resized or redrawn.
        for (int i = 0; i < figures.Count; i++)
            for (int j = i + 1; j < figures.Count; j++)
                Assert.False(figures[i].parts.SetEquals(figures[j].parts), $"{figures[i].prefab}/{figures[i].skin} and {figures[j].prefab}/{figures[j].skin} differ only in colour");
        // a rig of its own is a figure of its own: its parts share no shape with another rig's
        var byRig = figures.GroupBy(f => f.prefab).Select(g => g.SelectMany(f => f.parts).Select(p => p[(p.IndexOf(' ') + 1)..]).ToHashSet()).ToList();
        // A rig counts only if none of its parts occurs in another rig; a single shared drawing of
        // equal size rules out both.
        int silhouettes = byRig.Count(a => byRig.All(b => ReferenceEquals(a, b) || !a.Overlaps(b)));
        Assert.True(silhouettes >= 14, $"only {silhouettes} common figures of their own");
    }

    [Fact]
    public void TheEscapeRunsWithoutMirroringTheFigure()
    {
        // The battle turns a fleeing monster and carries it off; a clip that mirrored it again would run backwards.
        foreach (string prefab in Monsters().Select(r => r["mon_prefab_name"]).Distinct())
        {
            var rig = Rig(prefab);
            var skeleton = new Skeleton(rig);
            var state = new AnimationState(rig);
            state.SetAnimation(0, "escape", true);
            var start = new Matrix3x2[rig.Bones.Count];
            float stride = 0, turn = 0;
            // Takes 31 samples over half a second. Update comes at the end of the step, so sample
            // 0 shows the clip at time zero and serves as the reference.
            for (int i = 0; i <= 30; i++)
            {
                // The set-up pose is restored before each sample, so values the clip does not
                // drive cannot carry over, and the world matrices are computed only after the clip
                // is applied.
                skeleton.SetToSetupPose();
                state.Apply(skeleton);
                skeleton.UpdateWorld();
                foreach (var bone in skeleton.Bones)
                {
                    var m = bone.World;
                    // The determinant of a bone's matrix is negative when it is mirrored and zero
                    // when it is flattened, and both fail.
                    Assert.True(m.M11 * m.M22 - m.M12 * m.M21 > 0, $"{prefab}/escape mirrors {bone.Data.Name} at {i / 60f:0.00} s");
                    if (i == 0) { start[bone.Data.Index] = m; continue; }
                    var s0 = start[bone.Data.Index];
                    // M31 and M32 hold the bone's position, so this is its distance from where it
                    // started; the next line measures how far its x axis has turned. The largest
                    // value over all bones is kept.
                    stride = Math.Max(stride, Vector2.Distance(new(m.M31, m.M32), new(s0.M31, s0.M32)));
                    turn = Math.Max(turn, MathF.Abs(MathF.Atan2(m.M12, m.M11) - MathF.Atan2(s0.M12, s0.M11)));
                }
                state.Update(1 / 60f);
            }
            // Either a bone moves more than 0.08 units or one turns more than 0.3 radians, about
            // 17 degrees. One of the two is enough to count as running.
            Assert.True(stride > 0.08f || turn > 0.3f, $"{prefab}/escape stands still");
        }
    }

    [Fact]
    public void LastAnthillBossHasItsEntranceStancesAndBrokenLook()
    {
        string general = Monsters().Single(r => r["no"] == "207")["mon_prefab_name"];
        var ant = Rig(general);
        Assert.NotNull(ant.FindSkin("freyja2"));
        foreach (string clip in new[] { "mon_ant_freyja_appear", "mon_ant_freyja_phase1_idle", "mon_ant_freyja_phase1_destroy_part1", "phase_change" })
            Assert.True(ant.FindAnimation(clip) != null, $"{general} lacks {clip}");
        // the armour torn off in the break stays off: the clip ends with the plate hidden
        var skeleton = new Skeleton(ant);
        skeleton.SetSkin("freyja2");
        // Only attachments are checked here, so the slots are set up and the world transforms are
        // not needed.
        skeleton.SetSlotsToSetupPose();
        var state = new AnimationState(ant);
        state.SetAnimation(0, "mon_ant_freyja_phase1_destroy_part1", false);
        int plate = ant.FindSlotIndex("k_armor");
        Assert.True(plate >= 0);
        // The plate must be showing before the clip starts; otherwise finding it gone afterwards
        // would prove nothing about the clip.
        Assert.NotNull(skeleton.Slots[plate].Attachment);
        // Two seconds of play without looping, so what is read afterwards is the state the clip
        // leaves behind.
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
            // The rig name is required: GetProperty throws when a template has none.
            string rigName = doc.RootElement.GetProperty("rig").GetString()!;
            var rig = Rig(rigName);
            foreach (string clip in Named(doc.RootElement))
                Assert.True(rig.FindAnimation(clip) != null, $"{Path.GetFileName(file)} names {clip}, which {rigName} lacks");
        }

        // Walks the whole template and yields the clip names at any depth: {"a": [{"clip":
        // "run"}]} gives "run". A value counts only if it is a non-empty string under one of the
        // listed property names, so an empty name is not looked up.
        static IEnumerable<string> Named(JsonElement e)
        {
            if (e.ValueKind == JsonValueKind.Object)
                foreach (var p in e.EnumerateObject())
                {
                    if (p.Value.ValueKind == JsonValueKind.String && p.Name is "clip" or "phase_change_direct_animation" or "escapeAnimation" or "animation"
                        && p.Value.GetString() is { Length: > 0 } s)
                        yield return s;
                    // Objects and arrays are searched whatever their property is called, so a clip
                    // object that holds further names is covered too. Plain values yield nothing
                    // and end the recursion.
                    foreach (string n in Named(p.Value)) yield return n;
                }
            else if (e.ValueKind == JsonValueKind.Array)
                foreach (var item in e.EnumerateArray())
                    foreach (string n in Named(item)) yield return n;
        }
    }
}
