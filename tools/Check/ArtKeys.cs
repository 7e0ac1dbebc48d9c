/*
 * Compares the art and sound names used by table sheets, client JSON files and built-in lists with
 * an inventory of the content folder, and adds what is missing to a Problems list. The packer
 * overload of Check loads the sheets and inventory and passes them to the second overload, which
 * works through the hero's rig, the screens' figures, the table columns, the rigs' own pictures,
 * the effects, the client files, the templates and the built-in names. They all report through one
 * local function, Gap, which the helper methods receive as a delegate. Gap folds repeated messages
 * together, so the caller's list is filled only at the end, once the repeats are counted.
 */
using System.Text.RegularExpressions;
using Tovrin.Platform.Animation;
using Tovrin.Tools.Packer;
using Tovrin.Tools.Packer.Art;

namespace Tovrin.Tools.Check;

/// <summary>
/// Every picture, rig, skin, clip, event, bone and sound that the loaded tables and the client files name must exist in
/// the art sources; each missing one is reported once, at the first row naming it, as "file:row: what is missing".
/// There is no fallback: a key the game would not find is a gap.
/// </summary>
public static partial class ArtKeys
{
    /// <summary>
    /// Run on one line at a time, so a member is found when its value stands on the same line.
    /// Group 1 is the member and group 2 its value, which may be empty.
    /// </summary>
    [GeneratedRegex("\"(animation|aniMasin|aniMasinUpgrade|iconImage|SkinDefault|SkinTalent)\"\\s*:\\s*\"([^\"]*)\"")]
    private static partial Regex ClientArt();

    public static void Check(TablePacker packer, string contentRoot, Problems gaps) =>
        Check(Rules.Loaded(packer), ArtKeysInventory.Read(contentRoot), contentRoot, gaps);

    /// <summary>
    /// Takes the sheets and inventory ready-made, but still reads the client folder under
    /// contentRoot from disk.
    /// </summary>
    public static void Check(IReadOnlyList<CheckedSheet> sheets, ArtKeysInventory inv, string contentRoot, Problems gaps)
    {
        // Keyed by the message alone, without file or row, so the same lack found in another place
        // counts as a repeat. More holds the namings after the first: one message at rows 3, 7 and
        // 9 is kept as row 3 with More = 2.
        var seen = new Dictionary<string, (string File, int Row, int More)>(StringComparer.Ordinal);
        // Keeps the messages in the order first found, since a Dictionary promises no order when
        // enumerated.
        var order = new List<string>();
        void Gap(string what, string file, int row)
        {
            if (seen.TryGetValue(what, out var first)) { seen[what] = first with { More = first.More + 1 }; return; }
            seen[what] = (file, row, 0);
            order.Add(what);
        }

        // Null here means either no such rig or a rig listed without data. Only the absent key is
        // reported below; a rig without data just has its contents left unchecked.
        SkeletonData? hero = inv.Rigs.GetValueOrDefault(RigRecipes.HeroRig);
        string heroFile = Path.Combine("content", "rigs", RigRecipes.HeroRig + ".json").Replace('\\', '/');
        if (hero == null && !inv.Rigs.ContainsKey(RigRecipes.HeroRig)) Gap("the hero's rig is missing", heroFile, 0);
        if (hero != null)
        {
            foreach (string clip in ArtKeysRules.HeroClips)
                if (hero.FindAnimation(clip) == null) Gap($"the hero's rig has no clip {clip}", heroFile, 0);
            Bones(hero, RigRecipes.HeroRig, heroFile, 0, Gap);
        }

        // The screens' characters: every clip a screen plays on its figure.
        foreach (var (rig, clips) in Tovrin.Game.UI.ScreenFigures.Clips)
        {
            string file = Path.Combine("content", "rigs", rig + ".json").Replace('\\', '/');
            if (!inv.Rigs.TryGetValue(rig, out var figure)) { Gap($"the screens' rig {rig} is missing", file, 0); continue; }
            foreach (string clip in clips)
                if (figure != null && figure.FindAnimation(clip) == null) Gap($"rig {rig} has no clip {clip}, which a screen plays", file, 0);
        }

        // Each rule ties one sheet column to a kind of art, with optional skin and clip columns
        // read from the same row.
        foreach (var rule in ArtKeysRules.Columns)
        {
            // A sheet a test or a smaller content set leaves out names nothing.
            if (sheets.FirstOrDefault(x => x.Name == rule.Sheet) is not { } sheet) continue;
            string file = sheet.File;
            // A rule's main column must exist, and its absence is a gap in itself. Skin and clip
            // columns that are absent come back as null from Cells and are passed over.
            if (!sheet.Columns.TryGetValue(rule.Name, out var cells)) { Gap($"{rule.Name}: no such column for the art check", file, 0); continue; }
            IReadOnlyList<string>? Cells(string column) => column.Length > 0 && sheet.Columns.TryGetValue(column, out var c) ? c : null;
            var skins = Cells(rule.Skin);
            var clips = Cells(rule.Clip);
            for (int i = 0; i < cells.Count; i++)
            {
                string value = cells[i].Trim();
                // An empty cell and "0" both mean that the row names nothing.
                if (value.Length == 0 || value == "0") continue;
                // Rows are reported counting from 1, so cell index 0 is row 1. Row 0 is used for
                // gaps that belong to no row.
                int row = i + 1;
                switch (rule.Kind)
                {
                    case ArtKeysRules.Kind.Picture:
                        // The prefix is joined on before lowering the case, so both parts are
                        // looked up in lower case.
                        string key = (rule.Prefix + value).ToLowerInvariant();
                        if (!inv.Pictures.Contains(key)) Gap($"{rule.Name}: picture {key} is missing", file, row);
                        break;
                    case ArtKeysRules.Kind.Music:
                        if (!inv.Music.Contains(value.ToLowerInvariant())) Gap($"{rule.Name}: music {value} is missing (content/sound/bgm/{value.ToLowerInvariant()}.score)", file, row);
                        break;
                    case ArtKeysRules.Kind.HeroSkin:
                        // Skin names are looked up as written. Without the hero's data there is
                        // nothing to look in, so the cell is passed over.
                        if (hero != null && hero.FindSkin(value) == null) Gap($"{rule.Name}: the hero's rig has no skin {value}", file, row);
                        break;
                    case ArtKeysRules.Kind.Rig:
                        string rig = value.ToLowerInvariant();
                        // Backgrounds are opened by the name as written, so a capital would miss the package file.
                        if (rig != value) Gap($"{rule.Name}: rig names are lower case: {value}", file, row);
                        // The game opens a background or a monster from its own package; the packer puts a rig there by its name.
                        if (rule.Package.Length > 0 && RigRecipes.PackageOf(rig) != rule.Package + rig)
                            Gap($"{rule.Name}: the game opens {rule.Package}{rig}, but a rig named {rig} is packed in {RigRecipes.PackageOf(rig)} (name it {(rule.Package.Contains("bg") ? RigRecipes.BackgroundPrefix : RigRecipes.MonsterPrefix)}*)", file, row);
                        if (!inv.Rigs.TryGetValue(rig, out var data)) { Gap($"{rule.Name}: rig {rig} is missing (content/rigs/{rig}.json)", file, row); break; }
                        if (data == null) break;
                        // Skin and clip cells pair with the rig by row index; a column shorter
                        // than the rig's counts as empty from there on.
                        string skin = skins != null && i < skins.Count ? skins[i].Trim() : "";
                        if (skin.Length > 0 && data.FindSkin(skin) == null) Gap($"{rule.Skin}: rig {rig} has no skin {skin}", file, row);
                        string clip = clips != null && i < clips.Count ? clips[i].Trim() : "";
                        if (clip.Length > 0 && data.FindAnimation(clip) == null) Gap($"{rule.Clip}: rig {rig} has no clip {clip}", file, row);
                        // Many rows may name the same rig, and the bone messages carry no column
                        // name, so Gap folds them into one for each bone.
                        if (rule.Unit) Bones(data, rig, file, row, Gap);
                        break;
                }
            }
        }

        // Every rig's pictures, whether or not a table names the rig.
        foreach (var (rig, data) in inv.Rigs.OrderBy(r => r.Key, StringComparer.Ordinal))
        {
            if (data == null) continue;
            string file = $"content/rigs/{rig}.json";
            foreach (string key in PicturesOf(data))
                if (!inv.Pictures.Contains(key)) Gap($"rig {rig}: picture {key} is missing", file, 0);
        }

        foreach (var (file, sprite) in inv.EffectSprites)
            if (sprite.Length == 0) Gap("sprite: an effect without a picture draws nothing", file, 0);
            else if (!inv.Pictures.Contains(sprite.ToLowerInvariant())) Gap($"sprite: picture {sprite} is missing", file, 0);

        Client(contentRoot, hero, inv.Rigs.GetValueOrDefault(CompanionRig), inv, Gap);
        Templates(contentRoot, inv, Gap);
        // These names come from code and not from a row, so their gaps point at a folder with row
        // 0.
        foreach (string key in ArtKeysRules.BuiltInPictures)
            if (!inv.Pictures.Contains(key)) Gap($"picture {key} is missing (the code asks for it)", "content/art", 0);
        foreach (string name in ArtKeysRules.BuiltInMusic)
            if (!inv.Music.Contains(name)) Gap($"music {name} is missing (content/sound/bgm/{name}.score; the application ships it)", "content/sound", 0);
        foreach (string name in ArtKeysRules.BuiltInEffects)
            if (!inv.Effects.Contains(name)) Gap($"sound effect {name} is missing (content/sound/effect/{name}.score)", "content/sound", 0);

        foreach (string what in order)
        {
            var (file, row, more) = seen[what];
            // With More = 2 the line ends in "(and 2 more row(s))"; a single naming is printed
            // without a count.
            gaps.Add(file, row, more > 0 ? $"{what} (and {more} more row(s))" : what);
        }
    }

    /// <summary>The sprite keys the attachments of every skin of a rig name, in order, once each.</summary>
    public static IEnumerable<string> PicturesOf(SkeletonData data) =>
        data.Skins.SelectMany(s => s.Attachments).Select(a => a.Attachment.SpriteKey).Where(k => k.Length > 0).Distinct(StringComparer.Ordinal);

    static void Bones(SkeletonData data, string rig, string file, int row, Action<string, string, int> gap)
    {
        foreach (string bone in ArtKeysRules.UnitBones)
            if (data.FindBone(bone) == null) gap($"rig {rig} has no bone {bone}", file, row);
    }

    // The client files name the hero's clips (a skill's "animation", which must fire "atk", or "change" for a stance
    // change), buff icons and the hero's skins.
    const string MonsterSkillFile = "skill_monster.json";

    const string CompanionRig = "masin";

    static void Client(string contentRoot, SkeletonData? hero, SkeletonData? companion, ArtKeysInventory inv, Action<string, string, int> gap)
    {
        string folder = Path.Combine(contentRoot, "client");
        if (!Directory.Exists(folder)) return;
        // Sorted because GetFiles promises no order; the first place reported for a gap then stays
        // the same from run to run.
        foreach (string path in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            string file = Path.Combine("content", "client", Path.GetFileName(path)).Replace('\\', '/');
            // Monster skills play on the monster that casts them: some monster's rig must have their clip.
            bool heroClips = Path.GetFileName(path) != MonsterSkillFile;
            var lines = File.ReadAllLines(path);
            // The lines give the row numbers, while the ids need the whole text parsed as JSON.
            var skillIds = SkillIds(string.Join('\n', lines));
            int skill = 0;
            for (int n = 0; n < lines.Length; n++)
                foreach (Match m in ClientArt().Matches(lines[n]))
                {
                    string member = m.Groups[1].Value, value = m.Groups[2].Value;
                    // The nth "animation" match takes the nth id, so the index must move on before
                    // the empty value is skipped below. With ids 5 and 6 and an empty first clip,
                    // the second clip still gets 6. Past the end of the list the id is 0.
                    int id = member == "animation" && skill < skillIds.Count ? skillIds[skill++] : 0;
                    if (value.Length == 0) continue;
                    if (member == "iconImage")
                    {
                        string key = ArtKeysRules.BuffIcons + value.ToLowerInvariant();
                        if (!inv.Pictures.Contains(key)) gap($"iconImage: picture {key} is missing", file, n + 1);
                    }
                    else if (member.StartsWith("aniMasin", StringComparison.Ordinal))
                    {
                        // The companion plays these on its own rig.
                        if (companion == null) gap($"{member}: the companion's rig {CompanionRig} is missing", file, n + 1);
                        else if (companion.FindAnimation(value) == null) gap($"{member}: the companion's rig has no clip {value}", file, n + 1);
                    }
                    else if (hero == null) continue;
                    else if (member == "animation")
                    {
                        if (!heroClips)
                        {
                            // One monster rig with the clip is enough, and no event is asked of
                            // it: the continue below leaves out the hero's checks.
                            bool anyMonster = inv.Rigs.Any(r => r.Key.StartsWith("mon_", StringComparison.Ordinal) && r.Value?.FindAnimation(value) != null);
                            if (!anyMonster) gap($"animation: no monster rig has the clip {value}", file, n + 1);
                            continue;
                        }
                        var clip = hero.FindAnimation(value);
                        // The skill's id decides which event its clip must fire, which is why the
                        // ids are paired with the matches.
                        string needs = ArtKeysRules.StanceChangeSkills.Contains(id) ? ArtKeysRules.ChangeEvent : ArtKeysRules.HitEvent;
                        if (clip == null) gap($"animation: the hero's rig has no clip {value}", file, n + 1);
                        else if (!clip.Events.Any(e => e.Name == needs)) gap($"animation: the hero's clip {value} fires no \"{needs}\" (skill {id})", file, n + 1);
                    }
                    else if (hero.FindSkin(value) == null) gap($"{member}: the hero's rig has no skin {value}", file, n + 1);
                }
        }
    }

    // The ids of a skill file's skills in file order, one for each "animation" member; empty for other files.
    static List<int> SkillIds(string json)
    {
        var ids = new List<int>();
        // Text that does not parse leaves the list empty, and the file's clips are then checked
        // with id 0.
        try
        {
            using var doc = System.Text.Json.JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != System.Text.Json.JsonValueKind.Object || !doc.RootElement.TryGetProperty("skillLst", out var list)) return ids;
            foreach (var s in list.EnumerateArray())
                if (s.TryGetProperty("animation", out _))
                    ids.Add(s.TryGetProperty("id", out var id) && id.TryGetInt32(out int v) ? v : 0);
        }
        catch (System.Text.Json.JsonException) { }
        return ids;
    }
}
