using Tovrin.Platform;
using Tovrin.Platform.Data;

namespace Tovrin.Game.Battle;

/// <summary>
/// Every battle template by name, read from their JSON: the hero, the monsters, skills, acts, projectiles, buffs,
/// effects and formations. The art packages carry them under "prefabs/templates/{path}"; the folder
/// content/templates holds the sources with the same paths.
/// </summary>
public static class BattleTemplates
{
    public const string KeyPrefix = "prefabs/templates/";
    public const string Extension = ".template";

    public static HeroUnitTemplate hero = new();
    public static readonly Dictionary<string, MonsterTemplate> monsters = new(StringComparer.Ordinal);
    public static readonly Dictionary<string, SkillTemplate> skills = new(StringComparer.Ordinal);
    public static readonly Dictionary<string, ActTemplate> acts = new(StringComparer.Ordinal);
    public static readonly Dictionary<string, ProjectileTemplate> projectiles = new(StringComparer.Ordinal);
    public static readonly Dictionary<string, BuffTemplate> buffs = new(StringComparer.Ordinal);
    public static readonly Dictionary<string, EffectTemplate> effects = new(StringComparer.Ordinal);
    public static readonly Dictionary<string, FormationTemplate> formations = new(StringComparer.Ordinal);

    /// <summary>Loads a monster's template that is not in the table yet (its art package).</summary>
    public static Action<string>? loadMonster;

    /// <summary>Loads a monster act ("act") or projectile ("projectile") template by its name ("Monster/NAME").</summary>
    public static Action<string, string>? loadSkill;

    static Func<int, IReadOnlyList<System.Numerics.Vector3>?>? formationsBefore;

    public static ActTemplate? findAct(string name) => Find(acts, "act", name);
    public static ProjectileTemplate? findProjectile(string name) => Find(projectiles, "projectile", name);

    static T? Find<T>(Dictionary<string, T> map, string kind, string name) where T : class
    {
        if (map.TryGetValue(name, out var t)) return t;
        loadSkill?.Invoke(kind, name);
        return map.GetValueOrDefault(name);
    }

    /// <summary>A monster's template by its name, loading it once when it is not in the table yet.</summary>
    public static MonsterTemplate? findMonster(string name)
    {
        if (monsters.TryGetValue(name, out var t)) return t;
        loadMonster?.Invoke(name);
        return monsters.GetValueOrDefault(name);
    }

    public static void clear()
    {
        if (formationsBefore != null) { Formations.lookup = formationsBefore; formationsBefore = null; }
        hero = new HeroUnitTemplate();
        foreach (var d in new System.Collections.IDictionary[] { monsters, skills, acts, projectiles, buffs, effects, formations }) d.Clear();
    }

    /// <summary>Reads one template by its path below the templates folder ("skill/act/act_empty", "monsters/mon_slime").</summary>
    public static void load(string path, string json)
    {
        path = path.Replace('\\', '/');
        string name = path[(path.IndexOf('/') + 1)..];
        if (path == "hero") { hero = Json.FromJson<HeroUnitTemplate>(json); Values.HeroTemplate.Default = hero.bases(); }
        else if (path.StartsWith("monsters/", StringComparison.Ordinal)) Put(monsters, Json.FromJson<MonsterTemplate>(json), t => t.name, (t, n) => t.name = n, name);
        else if (path.StartsWith("skill/act/", StringComparison.Ordinal)) Put(acts, Json.FromJson<ActTemplate>(json), t => t.name, (t, n) => t.name = n, Last(path, 2));
        else if (path.StartsWith("skill/projectile/", StringComparison.Ordinal)) Put(projectiles, Json.FromJson<ProjectileTemplate>(json), t => t.name, (t, n) => t.name = n, Last(path, 2));
        else if (path.StartsWith("skill/", StringComparison.Ordinal)) Put(skills, Json.FromJson<SkillTemplate>(json), t => t.name, (t, n) => t.name = n, name);
        else if (path.StartsWith("buff/", StringComparison.Ordinal)) Put(buffs, Json.FromJson<BuffTemplate>(json), t => t.name, (t, n) => t.name = n, name);
        else if (path == "effects") foreach (var e in Json.FromJson<List<EffectTemplate>>(json)) effects[e.name] = e;
        else if (path == "formations")
        {
            foreach (var f in Json.FromJson<List<FormationTemplate>>(json)) formations[f.name] = f;
            formationsBefore ??= Formations.lookup;
            Formations.lookup = no => formations.TryGetValue("Formation" + no, out var f) ? f.positions : null;
        }
        else Log.Warning($"battle template of no known kind: {path}");
    }

    /// <summary>Reads every template under a folder laid out as content/templates.</summary>
    public static void loadFolder(string folder)
    {
        foreach (var file in Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            string rel = Path.GetRelativePath(folder, file).Replace('\\', '/');
            load(rel[..^".json".Length], File.ReadAllText(file));
        }
    }

    /// <summary>Reads the templates of the loaded art packages (asset key → text).</summary>
    public static void loadAssets(IEnumerable<KeyValuePair<string, string>> assets)
    {
        foreach (var (key, text) in assets)
            if (key.StartsWith(KeyPrefix, StringComparison.Ordinal)) load(key[KeyPrefix.Length..], text);
    }

    // Monster acts and projectiles live under "monster/" and are named "Monster/NAME" by the skill rows.
    static string Last(string path, int skip)
    {
        var parts = path.Split('/');
        var rest = parts.Skip(skip).ToArray();
        return rest.Length == 2 && rest[0].Equals("monster", StringComparison.OrdinalIgnoreCase) ? "Monster/" + rest[1] : string.Join('/', rest);
    }

    // A template names itself; the path names it when it does not (package keys are lower case, names are not).
    static void Put<T>(Dictionary<string, T> map, T t, Func<T, string> name, Action<T, string> setName, string fromPath)
    {
        if (name(t).Length == 0) setName(t, fromPath);
        map[name(t)] = t;
    }
}
