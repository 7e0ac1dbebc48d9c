using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Animation;
using Tovrin.Platform.Assets;
using Tovrin.Platform.Audio;
using Tovrin.Platform.Storage;

namespace Tovrin.Game.UI;

// The packages opened one at a time when needed: backgrounds, music, monsters, their pictures and their skills.
public static partial class ResManager
{
    const string LinkerPackage = ArtBundle.MonsterLinkerPackage, LinkerAsset = ArtBundle.MonsterLinkerKey;
    const string MonsterFolder = "Prefabs/Monsters/", ActorFolder = "EventScenario/actor/", RigKeyPrefix = "rig/";

    /// <summary>Background rigs loaded on demand, by the name asked for.</summary>
    public static readonly Dictionary<string, SkeletonData> bgMap = new(StringComparer.Ordinal);
    /// <summary>The monster linker: asset path → package path below the download folder.</summary>
    public static readonly Dictionary<string, string> assetMonLinkerMap = new(StringComparer.Ordinal);
    /// <summary>Monster templates by the monster's template name.</summary>
    public static readonly Dictionary<string, Prefab> monsterMap = new(StringComparer.Ordinal);

    /// <summary>Rebuilds the monster linker; false when its package or text is missing or unreadable.</summary>
    public static bool loadMonLinker()
    {
        assetMonLinkerMap.Clear();
        if (TakeOne(LinkerPackage, LinkerAsset) is not string text) return false;
        if (UtilString.fromCompressStr<MonsterPrefabNameLinker>(text) is not { } linker)
        {
            Log.Error("monster linker unreadable");
            return false;
        }
        for (int i = 0; i < linker.keys.Count && i < linker.values.Count; i++) assetMonLinkerMap[linker.keys[i]] = linker.values[i];
        return true;
    }

    /// <summary>A music clip from its own package; not kept here. A missing track gives none.</summary>
    public static AudioClip? loadBGM(string clipName)
    {
        var name = clipName.ToLowerInvariant();
        return TakeOne("sound/bgm." + name, name) as AudioClip;
    }

    /// <summary>A background's rig from its own package, kept until the next area's preload; its pictures come with it.</summary>
    public static SkeletonData? loadWorldBG(string bgName)
    {
        if (bgMap.TryGetValue(bgName, out var had)) return had;
        openBackgroundArt(bgName);
        if (TakeOne("prefabs/bg/" + bgName.ToLowerInvariant(), bgName.ToLowerInvariant()) is not SkeletonData bg) return null;
        return bgMap[bgName] = bg;
    }

    /// <summary>
    /// The picture packages the login leaves closed: each background's and each monster's, a page or more apiece, of
    /// which a session sees only the areas and monsters it plays. A rig's pictures open with the rig and stay for the
    /// login. The monsters' shared effects page is small and every monster wears it, so it loads with the rest.
    /// </summary>
    public const string BackgroundArtFolder = "art/rig_bg_", MonsterArtFolder = "art/rig_mon_", SharedMonsterArt = "art/rig_mon_fx";
    const string RigArtPrefix = "art/rig_";
    static readonly HashSet<string> rigArt = new(StringComparer.Ordinal);

    /// <summary>Whether the login leaves a package (a path below the download folder) to open with its rig.</summary>
    public static bool IsRigArtOnDemand(string packagePath) =>
        packagePath.StartsWith(BackgroundArtFolder, StringComparison.Ordinal)
        || (packagePath.StartsWith(MonsterArtFolder, StringComparison.Ordinal) && packagePath != SharedMonsterArt);

    static void openBackgroundArt(string bgName) => openRigArt(bgName.ToLowerInvariant());

    /// <summary>Opens a background's pictures before its rig is asked for; false when they were open already or it has none.</summary>
    public static bool openBackgroundArtAhead(string bgName)
    {
        var path = RigArtPrefix + bgName.ToLowerInvariant();
        if (rigArt.Contains(path)) return false;
        openBackgroundArt(bgName);
        return rigArt.Contains(path);
    }

    // The packer puts a rig's pictures ("rig/NAME/...") in the package "art/rig_NAME".
    static void openRigArt(string rigName)
    {
        var path = RigArtPrefix + rigName;
        if (!IsRigArtOnDemand(path) || rigArt.Contains(path) || !PackageExists(path)) return;
        rigArt.Add(path);
        foreach (var (key, asset) in TakeAll(path) ?? []) Store(key, asset);
    }

    /// <summary>Everything a package opened on demand holds (a monster's rig and template), by asset key.</summary>
    public static Action<IEnumerable<KeyValuePair<string, object>>>? onDemandOpened;

    /// <summary>
    /// Opens a monster's package by its template name (through the linker when it names one) and hands all it holds
    /// to <see cref="onDemandOpened"/>; false when there is no such package.
    /// </summary>
    public static bool openMonsterPackage(string prefabName)
    {
        var path = MonsterFolder + prefabName;
        if (assetMonLinkerMap.TryGetValue(path, out var linked)) path = linked;
        return openPackage(path.ToLowerInvariant());
    }

    /// <summary>Opens a package below the download folder and hands all it holds to <see cref="onDemandOpened"/>; false when there is none.</summary>
    public static bool openPackage(string path)
    {
        if (!PackageExists(path)) return false;
        var all = TakeAll(path);
        if (all == null) return false;
        // The pictures come before the rigs are handed on, so nothing draws a rig whose pictures are missing.
        foreach (var (key, asset) in all)
            if (asset is SkeletonData && key.StartsWith(RigKeyPrefix, StringComparison.Ordinal)) openRigArt(key[RigKeyPrefix.Length..]);
        onDemandOpened?.Invoke(all);
        return true;
    }

    /// <summary>
    /// A monster's template: from the table of loaded monsters, else from its package (named by the linker when it
    /// has the monster). Only the part below the download folder is lower-cased, so a case-sensitive disk finds it.
    /// </summary>
    public static Prefab? MonPrefab(InfoMonster monster)
    {
        if (monsterMap.TryGetValue(monster.prefabName, out var had)) return had;
        // A monster's package holds its rig and its battle template; the battle builds the template from them.
        if (monsterFromPackage?.Invoke(monster.prefabName) is { } built) return monsterMap[monster.prefabName] = built;
        var path = MonsterFolder + monster.prefabName;
        if (assetMonLinkerMap.TryGetValue(path, out var linked)) path = linked;
        if (TakeOne(path.ToLowerInvariant(), monster.prefabName.ToLowerInvariant()) is not Prefab p) return null;
        return monsterMap[monster.prefabName] = p;
    }

    /// <summary>A monster's template made from what its package brought (the battle installs it); none when it has none.</summary>
    public static Func<string, Prefab?>? monsterFromPackage;

    /// <summary>A story actor: a loaded template, else the package the linker names for it.</summary>
    public static Node? ActorPrefab(string prefabName, Node? parent)
    {
        var key = (ActorFolder + prefabName).ToLowerInvariant();
        if (assetMap.TryGetValue(key, out var asset) && asset is Prefab loaded) return loaded.Instantiate(parent);
        if (!assetMonLinkerMap.TryGetValue(key, out var package)) { Log.Error($"Invalid asset path: {key}"); return null; }
        return (TakeOne(package.ToLowerInvariant(), prefabName.ToLowerInvariant()) as Prefab)?.Instantiate(parent);
    }

    // Opens one package below the download folder and decodes all it holds; none when it cannot be read.
    static List<KeyValuePair<string, object>>? TakeAll(string packagePath)
    {
        AssetPackage package;
        try { package = AssetPackage.Open(Bundles, packagePath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or UnsafePathException or InvalidOperationException)
        {
            Log.Error($"bundle unreadable: {packagePath}: {e.Message}");
            return null;
        }
        using (package)
        {
            var all = new List<KeyValuePair<string, object>>();
            foreach (var entry in package.Manifest.entries)
                if (Decode(package, entry) is { } asset) all.Add(new(KeyOf(entry.path), asset));
            return all;
        }
    }

    // Opens one package below the download folder, takes one asset by name and closes it again. A name that would
    // leave the folder is refused like a missing file.
    static object? TakeOne(string packagePath, string assetName)
    {
        AssetPackage package;
        try { package = AssetPackage.Open(Bundles, packagePath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or UnsafePathException or InvalidOperationException)
        {
            Log.Error($"bundle unreadable: {packagePath}: {e.Message}");
            return null;
        }
        using (package)
        {
            if (ArtBundle.FindNamed(package, assetName) is { } entry) return Decode(package, entry);
        }
        Log.Error($"Invalid asset path: {packagePath}/{assetName}");
        return null;
    }
}
