using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.UI;

// The preload of a content area: the templates of the monsters it uses, of those their skills summon, and their skills.
public static partial class ResManager
{
    /// <summary>The monster skills of the last preloaded content.</summary>
    public static readonly OrderedSet<InfoSkill> skillsMon = new();
    public static readonly OrderedSet<int> preloadSkillLst = new();

    /// <summary>
    /// Raised when the downloaded table is emptied (a new login): whoever remembers what it loaded from it (the
    /// battle's monster skill pools) forgets that too, so it is loaded again.
    /// </summary>
    public static event Action? AssetsCleared;

    /// <summary>
    /// The skill numbers a monster template carries (its phase groups), and the skill pools, which take the monster
    /// skills and give the act and projectile template names still to load; the battle installs all three.
    /// </summary>
    public static Func<Prefab, IEnumerable<int>>? monsterSkills;
    public static Func<IEnumerable<InfoSkill>, IEnumerable<string>>? skillActsToLoad;
    public static Func<IEnumerable<InfoSkill>, IEnumerable<string>>? projectilesToLoad;

    internal static void RaiseAssetsCleared() => AssetsCleared?.Invoke();

    public static void preloadBundle(DataContent content)
    {
        bgMap.Clear();
        preloadSkillLst.Clear();
        var kept = new Dictionary<string, Prefab>(StringComparer.Ordinal);
        var loaded = new List<Prefab>();
        foreach (int no in getMonstersInContent(content, content.currArea))
        {
            var mon = Config.getInfoMonster(no);
            if (kept.ContainsKey(mon.prefabName)) continue;
            if ((monsterMap.GetValueOrDefault(mon.prefabName) ?? MonPrefab(mon)) is not { } p) continue;
            kept[mon.prefabName] = p;
            loaded.Add(p);
        }
        monsterMap.Clear();
        foreach (var (k, v) in kept) monsterMap[k] = v;
        foreach (var p in loaded) preloadRecursive(p);
        skillsMon.Clear();
        foreach (int no in preloadSkillLst)
        {
            if (Config.tableInfoSkill.TryGetValue(no, out var s)) skillsMon.Add(s);
            else Log.Error($"Invalid Monster skill : {no}");
        }
        foreach (var name in skillActsToLoad?.Invoke(skillsMon) ?? []) loadSkillPrefab("prefabs/skill/act/" + name.ToLowerInvariant(), name);
        foreach (var name in projectilesToLoad?.Invoke(skillsMon) ?? []) loadSkillPrefab("prefabs/skill/projectile/" + name.ToLowerInvariant(), name);
    }

    /// <summary>The monsters of an area of a content: its group packs, and those of its stage packs and stages.</summary>
    public static OrderedSet<int> getMonstersInContent(DataContent content, InfoArea area)
    {
        var set = new OrderedSet<int>();
        addMonsterNo(set, area.area_boss_mon_group_pack_no);
        addMonsterNo(set, area.unique_mon_group_pack_no);
        addMonsterNo(set, area.rare_mon_group_pack_no);
        addMonsterNo(set, area.common_mon_group_pack_no);
        foreach (var pack in content.packLst)
        {
            if (pack.area_pack_no != area.id) continue;
            if (pack.subAnt is { boss_destroy_mon_no: > 0 } ant) set.Add(ant.boss_destroy_mon_no);
            foreach (var stage in content.stageLst)
            {
                if (stage.stage_pack_no != pack.id) continue;
                addMonsterNo(set, stage.mon_group_pack_no);
                addMonsterNo(set, stage.replaced_mon_group_pack_no);
            }
        }
        return set;
    }

    public static void addMonsterNo(OrderedSet<int> set, int groupPackNo)
    {
        if (groupPackNo < 1) return;
        foreach (var spawn in Config.getInfoMonsterSpawn(groupPackNo) ?? []) set.Add(spawn.monsterId);
    }

    /// <summary>Collects a monster's skills, and loads the monsters they summon (and theirs), each template once.</summary>
    public static void preloadRecursive(Prefab monster)
    {
        var fresh = (monsterSkills?.Invoke(monster) ?? []).Where(n => n > 0 && !preloadSkillLst.Contains(n)).Distinct().ToList();
        foreach (int no in fresh)
        {
            preloadSkillLst.Add(no);
            if (!Config.tableInfoSkill.TryGetValue(no, out var skill)) continue;
            foreach (int pack in SummonPacks(skill))
                foreach (var spawn in Config.getInfoSkillSummons(pack))
                {
                    if (spawn.monsterId < 1) continue;
                    var mon = Config.getInfoMonster(spawn.monsterId);
                    if (monsterMap.ContainsKey(mon.prefabName)) continue;
                    if (MonPrefab(mon) is { } summoned) preloadRecursive(summoned);
                }
        }
    }

    /// <summary>The summon packs of a skill's acts (their spawn parts); the battle installs it.</summary>
    public static Func<InfoSkill, IEnumerable<int>>? skillSummonPacks;
    static IEnumerable<int> SummonPacks(InfoSkill skill) => (skillSummonPacks?.Invoke(skill) ?? []).Where(p => p >= 1);

    /// <summary>Loads a monster skill's template into the table once; a missing package or asset is logged.</summary>
    public static void loadSkillPrefab(string assetPath, string prefabName)
    {
        if (assetMap.ContainsKey(assetPath)) return;
        string assetName = prefabName.Replace("Monster/", "", StringComparison.Ordinal).ToLowerInvariant();
        if (!PackageExists(assetPath)) { Log.Error($"loadSkillPrefab invalid bundle path: {assetPath}"); return; }
        if (TakeOne(assetPath, assetName) is not Prefab p)
        {
            Log.Error($"loadSkillPrefab invalid assetName path: {prefabName} /assetName {assetName}");
            return;
        }
        assetMap[assetPath] = p;
    }

    static bool PackageExists(string path)
    {
        try { return Bundles.Exists(path); }
        catch (Exception e) when (e is Tovrin.Platform.Storage.UnsafePathException or InvalidOperationException) { return false; }
    }

    public static void removeSkillPrefab(string assetPath) => assetMap.Remove(assetPath);
}
