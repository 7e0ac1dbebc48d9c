using System.Text.Json;

namespace Tovrin.Tools.Check;

/// <summary>
/// The battle templates the skill files name, and the sounds the templates play: every skill's template, act and
/// projectile must exist, every sound a template names must exist, and each skill plays a sound of its own (the forms
/// of one skill group share theirs; two groups never do).
/// </summary>
public static partial class ArtKeys
{
    /// <summary>
    /// The order matters for sounds: the first skill to play one becomes its owner, and a later
    /// skill of another group is the one reported.
    /// </summary>
    static readonly string[] SkillFiles = ["skill_magic", "skill_melee", "skill_all", "skill_etc", "skill_monster"];
    static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    sealed class TemplateSet
    {
        /// <summary>
        /// Kept as three sets so an act cannot stand in for a skill or projectile of the same name.
        /// The comparison is ordinal, so a reference with different casing counts as missing.
        /// </summary>
        public readonly HashSet<string> Skills = new(StringComparer.Ordinal), Acts = new(StringComparer.Ordinal), Projectiles = new(StringComparer.Ordinal);
        /// <summary>The sounds each skill template plays.</summary>
        public readonly Dictionary<string, List<string>> SkillSounds = new(StringComparer.Ordinal);
    }

    static void Templates(string contentRoot, ArtKeysInventory inv, Action<string, string, int> gap)
    {
        string folder = Path.Combine(contentRoot, "templates");
        // Without a templates folder SkillTemplates does not run either, so the skills' references
        // go unchecked.
        if (!Directory.Exists(folder)) return;
        var set = new TemplateSet();
        foreach (string path in Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            string rel = Path.GetRelativePath(folder, path).Replace('\\', '/')[..^".json".Length];
            // A leading underscore on the file or on a folder above it excludes the template, so
            // skill/_base/x is neither checked nor available to skills.
            if (rel.Split('/').Any(p => p.StartsWith('_'))) continue;
            string file = "content/templates/" + rel + ".json";
            JsonDocument doc;
            try { doc = JsonDocument.Parse(File.ReadAllText(path), Lenient); }
            catch (JsonException) { continue; } // the packer reports it
            using (doc)
            {
                var sounds = new List<string>();
                // Sounds are collected before the folder is looked at, so templates outside skill/
                // have their sounds checked too.
                SoundsIn(doc.RootElement, sounds);
                foreach (string sound in sounds.Distinct(StringComparer.Ordinal))
                    if (!inv.Effects.Contains(sound)) gap($"sound: sound effect {sound} is missing (content/sound/effect/{sound}.score)", file, 0);
                if (doc.RootElement.ValueKind != JsonValueKind.Object) continue;
                string own = doc.RootElement.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString() ?? "" : "";
                // A "name" in the JSON wins over the path. Skills must then refer to that name, as
                // the path is not registered beside it.
                string Named(string fromPath) => own.Length > 0 ? own : fromPath;
                var parts = rel.Split('/');
                if (parts[0] != "skill") continue;
                if (parts.Length > 2 && parts[1] is "act" or "projectile")
                {
                    var rest = parts[2..];
                    // The folder "monster" in any casing becomes "Monster/" because the lookup is
                    // case-sensitive: skill/act/monster/bite gives "Monster/bite", while
                    // skill/act/fire/bolt stays "fire/bolt".
                    string name = Named(rest.Length == 2 && rest[0].Equals("monster", StringComparison.OrdinalIgnoreCase) ? "Monster/" + rest[1] : string.Join('/', rest));
                    (parts[1] == "act" ? set.Acts : set.Projectiles).Add(name);
                }
                else
                {
                    string name = Named(string.Join('/', parts[1..]));
                    set.Skills.Add(name);
                    // An entry is stored even when the list is empty, which lets SkillTemplates
                    // tell a silent template from an unknown one.
                    set.SkillSounds[name] = sounds;
                }
            }
        }
        SkillTemplates(contentRoot, set, gap);
    }

    // Every "sound" entry of the template's animation lists.
    static void SoundsIn(JsonElement e, List<string> sounds)
    {
        if (e.ValueKind == JsonValueKind.Array) { foreach (var x in e.EnumerateArray()) SoundsIn(x, sounds); return; }
        if (e.ValueKind != JsonValueKind.Object) return;
        if (e.TryGetProperty("kind", out var k) && k.ValueKind == JsonValueKind.String && k.GetString() == "sound"
            && e.TryGetProperty("sound", out var s) && s.ValueKind == JsonValueKind.String && s.GetString() is { Length: > 0 } name)
            sounds.Add(name);
        // Descends into each member, including those of an entry just added, so sounds are found
        // at whatever depth they are nested.
        foreach (var p in e.EnumerateObject()) SoundsIn(p.Value, sounds);
    }

    static void SkillTemplates(string contentRoot, TemplateSet set, Action<string, string, int> gap)
    {
        // sound → the first skill group playing it, with where it was named
        var owner = new Dictionary<string, (string Group, string File, int Line)>(StringComparer.Ordinal);
        foreach (string name in SkillFiles)
        {
            string path = Path.Combine(contentRoot, "client", name + ".json");
            if (!File.Exists(path)) continue;
            string file = $"content/client/{name}.json";
            var lines = File.ReadAllLines(path);
            int LineOf(string skill) => Array.FindIndex(lines, l => l.Contains($"\"name\": \"{skill}\"", StringComparison.Ordinal)) + 1;
            JsonDocument doc;
            try { doc = JsonDocument.Parse(string.Join('\n', lines), Lenient); }
            catch (JsonException) { continue; } // the loader reports it
            using (doc)
            {
                if (!doc.RootElement.TryGetProperty("skillLst", out var list) || list.ValueKind != JsonValueKind.Array) continue;
                foreach (var s in list.EnumerateArray())
                {
                    string skill = Str(s, "name");
                    int line = LineOf(skill);
                    int id = s.TryGetProperty("id", out var i) && i.TryGetInt32(out int v) ? v : 0;
                    int group = s.TryGetProperty("skillGroupId", out var g) && g.TryGetInt32(out int gv) ? gv : 0;
                    string template = Str(s, "prefabName");
                    if (template.Length > 0 && !set.Skills.Contains(template))
                        gap($"prefabName: skill template {template} is missing (content/templates/skill/{template}.json)", file, line);
                    if (s.TryGetProperty("actList", out var acts) && acts.ValueKind == JsonValueKind.Array)
                        foreach (var act in acts.EnumerateArray())
                        {
                            string a = Str(act, "prefabName"), p = Str(act, "projectilePrefabName");
                            if (a.Length > 0 && !set.Acts.Contains(a)) gap($"prefabName: act template {a} is missing", file, line);
                            if (p.Length > 0 && !set.Projectiles.Contains(p)) gap($"projectilePrefabName: projectile template {p} is missing", file, line);
                        }
                    // A skill without a template, or with one already reported as missing, has no
                    // sounds to compare.
                    if (!set.SkillSounds.TryGetValue(template, out var sounds)) continue;
                    if (sounds.Count == 0) { gap($"prefabName: skill {id} ({skill}) plays no sound (its template {template} names none)", file, line); continue; }
                    // Skills of one group share a key and may share sounds; an ungrouped skill is
                    // its own owner under its id.
                    string key = group != 0 ? $"group {group}" : $"skill {id}";
                    // If group 5 plays "slash" first, another member of group 5 fails TryAdd but
                    // has the same key and passes. Group 7 playing it is reported against group
                    // 5's position, and group 5 stays the owner.
                    foreach (string sound in sounds)
                        if (!owner.TryAdd(sound, (key, file, line)) && owner[sound].Group != key)
                            gap($"prefabName: {key} ({skill}) plays the sound {sound} of {owner[sound].Group} ({owner[sound].File}:{owner[sound].Line}); each skill has its own", file, line);
                }
            }
        }
    }

    /// <summary>
    /// A missing member, a non-string value and a non-object element all give "", which callers
    /// take as "names nothing".
    /// </summary>
    static string Str(JsonElement e, string member) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(member, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";
}
