namespace Tovrin.Platform.Assets;

/// <summary>
/// Names shared by the art packer and the game's reader of the art download: the bundle folder, the manifest package,
/// the content root of asset paths and the extensions of the art asset kinds.
/// </summary>
public static class ArtBundle
{
    /// <summary>The download's folder name; its packages stand in "{cache}/tovrin_bundle/bundles".</summary>
    public const string FolderName = "tovrin_bundle";
    public const string PackagesFolder = "bundles";
    /// <summary>The package that lists every other package, in load order.</summary>
    public const string ManifestPackage = "bundles";
    public const string ContentRoot = "Assets/TovrinGameContents/ResourcesBundle";
    /// <summary>The hero's own package, holding the hero rig under the key "player".</summary>
    public const string PlayerPackage = "player";
    public const string MonsterLinkerPackage = "prefabs/monster_linker";
    public const string MonsterLinkerKey = "prefabs/monsters/_prefab_linker";

    public const string SpriteExtension = ".sprite";
    public const string RigExtension = ".rig";
    public const string ParticlesExtension = ".particles";
    public const string ManifestExtension = ".bundles";
    public const string PageExtension = ".png";
    public const string ClipExtension = ".wav";

    /// <summary>The folders whose packages are opened on demand (one area or monster at a time), not by the bulk load.</summary>
    public static readonly string[] OnDemandFolders =
        ["prefabs/bg/", "sound/bgm.", "prefabs/monsters/", "prefabs/skill/act/monster/", "prefabs/skill/projectile/monster/"];

    /// <summary>The path an asset of a key is stored under: "assets/tovringamecontents/resourcesbundle/{key}{ext}".</summary>
    public static string AssetPath(string key, string extension) => (ContentRoot + "/" + key + extension).ToLowerInvariant();

    public static bool IsOnDemand(string packageName) =>
        OnDemandFolders.Any(f => packageName.StartsWith(f, StringComparison.Ordinal));

    /// <summary>The asset of an on-demand package that the game asks for by name: the one whose key's last segment is the name.</summary>
    public static AssetEntry? FindNamed(AssetPackage package, string name)
    {
        string lower = name.ToLowerInvariant();
        return package.Manifest.entries.FirstOrDefault(e => e.key == lower || e.key.EndsWith("/" + lower, StringComparison.Ordinal));
    }
}
