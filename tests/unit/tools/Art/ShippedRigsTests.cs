/*
 * Reads the shipped rigs from the content folder and holds them against the sheets, client
 * settings and art sources that name their parts. FindContent fixes the content root once; from
 * there Rig builds skeleton data, Sheet and PictureKeys turn rows and art files into lookups, and
 * Play steps a clip through an animation state. Each test loads what it needs anew and keeps it in
 * locals, so the tests share nothing but read-only paths and options and may run in any order.
 * Names are compared as exact text, so a renamed clip, bone, slot or picture shows up here.
 */
using System.Text.Json;
using Tovrin.Platform.Animation;

namespace Tovrin.Tests.Tools.Art;

// The shipped rigs as the battle, the screens and the story use them: every rig reads, every clip plays to its
// end raising its events, and the hero and the companion carry the clips, events, bones, skins and pictures
// that the tables and the fighting code ask for by name.
public class ShippedRigsTests
{
    static readonly string Content = FindContent();
    /// <summary>
    /// JsonDocument throws on comments and trailing commas by default; these options accept both in
    /// the client settings and picture families. Rig files don't pass through them, as RigReader
    /// gets their raw text.
    /// </summary>
    static readonly JsonDocumentOptions Lenient = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>
    /// Climbs from the folder of the test binaries until a parent holds content/tables, so the
    /// tests work from any build output depth inside the repository.
    /// </summary>
    static string FindContent()
    {
        // The base directory may end in a separator, in which case the first GetDirectoryName only
        // strips it: /repo/bin/ becomes /repo/bin, then /repo.
        string dir = AppContext.BaseDirectory;
        while (dir.Length > 0 && !Directory.Exists(Path.Combine(dir, "content", "tables"))) dir = Path.GetDirectoryName(dir) ?? "";
        // At the drive's root GetDirectoryName gives null, which ends the loop with an empty
        // string. The result is then the relative path "content", and the failure appears at the
        // first file read rather than here.
        return Path.Combine(dir, "content");
    }

    /// <summary>
    /// Handed to RigReader as its way to fetch a plan by name. A missing plan is answered with null
    /// instead of an exception, which leaves the reader to deal with it.
    /// </summary>
    static string? Plan(string name)
    {
        string path = Path.Combine(Content, "rigs", "plans", name + ".json");
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    static SkeletonData Rig(string name) => RigReader.Read(File.ReadAllText(Path.Combine(Content, "rigs", name + ".json")), name, Plan);

    /// <summary>The rows of a shipped sheet as column → cell (the sheets read here hold no quoted cells).</summary>
    static List<Dictionary<string, string>> Sheet(string name)
    {
        // Blank lines are dropped first, so the first line with text must be the header.
        var lines = File.ReadAllLines(Path.Combine(Content, "tables", name + ".csv")).Where(l => l.Length > 0).ToArray();
        var head = lines[0].Split(',');
        // A row shorter than the header is padded with empty cells and surplus cells are ignored:
        // header "no,a,b" with row "7,x" gives no=7, a=x, b="". Callers can therefore test Length
        // on each column of the header, while a column the header lacks throws on lookup, and a
        // doubled header name throws here.
        return lines.Skip(1).Select(l => l.Split(','))
            .Select(cells => head.Select((h, i) => (h, v: i < cells.Length ? cells[i] : "")).ToDictionary(p => p.h, p => p.v)).ToList();
    }

    /// <summary>Every picture key the art sources make: plain pictures and the items of picture families.</summary>
    static HashSet<string> PictureKeys()
    {
        string art = Path.Combine(Content, "art");
        var keys = new HashSet<string>(StringComparer.Ordinal);
        // Without an art folder the set stays empty, so callers fail on the pictures they miss
        // instead of on the directory scan.
        if (!Directory.Exists(art)) return keys;
        // Brings paths to one form on each platform: forward slashes and lower case, so
        // Image\Photo\A becomes image/photo/a.
        string Key(string rel) => rel.Replace('\\', '/').ToLowerInvariant();
        foreach (string f in Directory.GetFiles(art, "*.svg", SearchOption.AllDirectories))
            keys.Add(Key(Path.GetRelativePath(art, f)[..^".svg".Length]));
        foreach (string f in Directory.GetFiles(art, "*.family.json", SearchOption.AllDirectories))
        {
            // A family's key is built from its folder and not from its file name: an item "x" in
            // image/equip/any.family.json becomes image/equip/x. Only the folder is lower-cased;
            // the item keeps its own case.
            string folder = Key(Path.GetRelativePath(art, Path.GetDirectoryName(f)!));
            using var doc = JsonDocument.Parse(File.ReadAllText(f), Lenient);
            foreach (var item in doc.RootElement.GetProperty("items").EnumerateObject()) keys.Add(folder + "/" + item.Name);
        }
        return keys;
    }

    /// <summary>Plays a clip once from the start in frame-sized steps; the events raised, and whether it completed.</summary>
    static (List<string> events, bool completed) Play(SkeletonData rig, string clip)
    {
        var state = new AnimationState(rig);
        var skeleton = new Skeleton(rig);
        var entry = state.SetAnimation(0, clip, false);
        var events = new List<string>();
        // Both handlers are attached before the first Update, so nothing raised while the clip is
        // stepped goes unheard.
        bool completed = false;
        entry.Event += (_, e) => events.Add(e.Name);
        entry.Complete += _ => completed = true;
        float length = rig.FindAnimation(clip)!.Duration;
        // The extra 0.1 s absorbs steps that don't land on the end and rounding in the summed
        // time: a clip of 1 s needs about 60 steps and is given about 66. A clip that never
        // completes still leaves the loop, with completed false.
        for (float t = 0; t <= length + 0.1f && !completed; t += 1 / 60f)
        {
            // Nothing reads the pose, yet all three calls run each frame, so a clip that can't be
            // applied or a skeleton that can't be updated throws during the test.
            state.Update(1 / 60f);
            state.Apply(skeleton);
            skeleton.UpdateWorld();
        }
        return (events, completed);
    }

    /// <summary>
    /// GetFiles without a search option looks at the top folder alone, which keeps the files in
    /// rigs/plans from being tested as rigs.
    /// </summary>
    static IEnumerable<string> RigNames() => Directory.GetFiles(Path.Combine(Content, "rigs"), "*.json").Select(Path.GetFileNameWithoutExtension)!;

    [Fact]
    public void EveryRigReadsEveryClipPlaysOutAndEveryPictureExists()
    {
        var pictures = PictureKeys();
        foreach (string name in RigNames())
        {
            var rig = Rig(name);
            foreach (var clip in rig.Animations)
            {
                Assert.True(clip.Duration > 0, $"{name}/{clip.Name} has no length");
                var (events, completed) = Play(rig, clip.Name);
                Assert.True(completed, $"{name}/{clip.Name} never completes");
                // Compares the whole sequence, so an event that is skipped, raised twice or raised
                // out of order fails, even when the clip completes.
                Assert.Equal(clip.Events.Select(e => e.Name), events);
                Assert.All(clip.Events, e => Assert.True(e.Time <= clip.Duration, $"{name}/{clip.Name}: {e.Name} after the end"));
            }
            // Distinct names a picture shared by several skins once. Keys of plain pictures are
            // lower case, so a sprite key with a capital letter doesn't find one.
            var missing = rig.Skins.SelectMany(s => s.Attachments).Select(a => a.Attachment.SpriteKey).Distinct().Where(k => !pictures.Contains(k)).ToList();
            Assert.True(missing.Count == 0, $"{name} names pictures nobody draws: {string.Join(", ", missing)}");
        }
    }

    /// <summary>
    /// A missing clip counts as -1 and not 0, so each check built on this fails for it, the "at
    /// most once" range of 0 to 1 included. It counts the events declared in the clip, without
    /// playing it.
    /// </summary>
    static int Count(SkeletonData rig, string clip, string evt) => rig.FindAnimation(clip)?.Events.Count(e => e.Name == evt) ?? -1;

    [Fact]
    public void HeroCarriesWhatTheBattleAndTheScreensAskFor()
    {
        var hero = Rig("hero");
        var kinds = new[] { "idle", "run", "debuff", "hitted", "dead", "talk", "talk_loop", "talk_end" };
        // Eight kinds in two stances make 16 names, a_idle to b_talk_end, and the eight names
        // added below carry no such prefix, or one of their own.
        var needed = kinds.SelectMany(k => new[] { "a_" + k, "b_" + k })
            .Concat(["attack_idle", "attack0", "attack1", "attack2", "stance_a_idle_ui", "stance_b_idle_ui", "change", "idle"]);
        foreach (string clip in needed) Assert.True(hero.FindAnimation(clip) != null, $"hero lacks {clip}");

        // each combo step hits once; the weapon's own effect, where drawn, at most once
        foreach (string step in new[] { "attack0", "attack1", "attack2" })
        {
            Assert.Equal(1, Count(hero, step, "atk"));
            Assert.InRange(Count(hero, step, "vfx_weapon"), 0, 1);
        }

        // a hero skill's animation is a raw clip name: it must play and fire the key frame its skill waits for
        foreach (string file in new[] { "skill_magic", "skill_melee", "skill_all" })
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Content, "client", file + ".json")), Lenient);
            foreach (var skill in doc.RootElement.GetProperty("skillLst").EnumerateArray())
            {
                // A skill with no animation, or a null one, becomes an empty name and is skipped
                // below.
                string clip = skill.TryGetProperty("animation", out var a) ? a.GetString() ?? "" : "";
                if (clip.Length == 0) continue;
                // the stance changes fire "change"; every other skill, shared ones included, its hit
                string key = skill.GetProperty("id").GetInt32() is 994 or 995 ? "change" : "atk";
                // At least one and not exactly one, so a skill's clip may fire its key several
                // times; the combo steps above are held to a single hit.
                Assert.True(Count(hero, clip, key) >= 1, $"{file} skill {skill.GetProperty("id")}: {clip} must fire {key}");
                // GetProperty throws on anything but an object, so the kind is checked before
                // "use" is read; a null dash counts as none.
                if (skill.TryGetProperty("dash", out var dash) && dash.ValueKind == JsonValueKind.Object && dash.GetProperty("use").GetBoolean())
                    Assert.True(Count(hero, clip, "dash") >= 1, $"{clip} dashes but fires no dash");
            }
        }

        // talk clips the stage dialogues name for the hero
        foreach (var row in Sheet("stage_scenario"))
            foreach (string col in new[] { "ani_char_a", "ani_char_a_loop", "ani_char_a_loop_end", "ani_char_b", "ani_char_b_loop", "ani_char_b_loop_end" })
                if (row[col].Length > 0) Assert.True(hero.FindAnimation(row[col]) != null, $"stage_scenario {row["no"]}: hero lacks {row[col]}");

        foreach (string bone in new[] { "ui_bone_root", "ui_bone_aim", "ui_bone_text_1", "ui_bone_text_2", "ui_bone_firepoint_1", "ui_bone_cc_silence" })
            Assert.True(hero.FindBone(bone) != null, $"hero lacks bone {bone}");
    }

    [Fact]
    public void EveryHeroSkinHoldsEveryWeaponAndHasItsPortraits()
    {
        var hero = Rig("hero");
        var pictures = PictureKeys();
        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(Content, "client", "global_setting.json")), Lenient);
        // The two skins named by the settings come first, then one for each row of cos_pack.
        var skins = new[] { settings.RootElement.GetProperty("SkinDefault").GetString()!, settings.RootElement.GetProperty("SkinTalent").GetString()! }
            .Concat(Sheet("cos_pack").Select(r => r["skin_name"])).ToList();
        var weapons = Sheet("equip_weapon_pack");
        // Pins the size of the sheet, so a weapon added or removed needs this number changed too.
        // It also stops an empty sheet from passing the loops below with nothing checked.
        Assert.Equal(40, weapons.Count);
        foreach (string skin in skins)
        {
            // A new skeleton for each skin, so no attachment left by the previous skin can satisfy
            // a lookup.
            var skeleton = new Skeleton(hero);
            Assert.True(skeleton.SetSkin(skin), $"hero lacks skin {skin}");
            foreach (var w in weapons)
                foreach (var (slot, placeholder) in new[] { (w["weapon_slot_name"], w["placeholder_name"]), (w["weapon_slot_name2"], w["placeholder_name2"]) })
                {
                    // A weapon can fill one slot or two; a pair with either name empty is treated
                    // as unused.
                    if (slot.Length == 0 || placeholder.Length == 0) continue;
                    int index = hero.FindSlotIndex(slot);
                    Assert.True(index >= 0, $"weapon {w["no"]}: hero lacks slot {slot}");
                    // Asked of the skeleton and not of the rig data, so the answer is for the skin
                    // set above.
                    Assert.True(skeleton.GetAttachment(index, placeholder) != null, $"skin {skin}: no {placeholder} in {slot} for weapon {w["no"]}");
                }
            foreach (string stance in new[] { "a", "b" })
                Assert.Contains($"image/photo/char_port_{stance}_{skin}", pictures);
        }
        Assert.Contains("image/photo/default", pictures);
        foreach (var w in weapons) Assert.Contains("image/equip/" + w["weapon_images"], pictures);
        foreach (string stance in new[] { "melee_atk_skill", "magic_atk_skill", "public_skill" }) Assert.Contains("image/skill/stance/" + stance, pictures);
    }

    [Fact]
    public void CompanionHasEveryLookAndHand()
    {
        var masin = Rig("masin");
        // Seven kinds in three looks make 21 clips, appear_0 to run_end_2.
        foreach (string kind in new[] { "appear", "disappear", "idle", "dead", "run_start", "run_loop", "run_end" })
            for (int look = 0; look < 3; look++)
                Assert.True(masin.FindAnimation($"{kind}_{look}") != null, $"companion lacks {kind}_{look}");
        Assert.NotNull(masin.FindBone("ui_bone_firepoint_1"));
        Assert.NotNull(masin.FindBone("ui_bone_firepoint_2"));
        foreach (var row in Sheet("stage_scenario"))
            foreach (string col in new[] { "ani_char_masin", "ani_char_masin_loop", "ani_char_a_masin_end" })
                if (row[col].Length > 0) Assert.True(masin.FindAnimation(row[col]) != null, $"stage_scenario {row["no"]}: companion lacks {row[col]}");
        // the companion's cast clip carries the hit for skills whose key frame it owns
        Assert.Equal(1, Count(masin, "skill", "atk"));
    }
}
