using Tovrin.Platform;
using Tovrin.Platform.Graphics;

namespace Tovrin.Game.UI;

/// <summary>
/// The one way to the game's art: pictures, templates, sounds and texts by asset key (a lower-case path without its
/// extension). The art packages fill the table at login; templates built in code are registered beside them, so a
/// screen is found the same way whether it was downloaded or shipped.
/// </summary>
public static partial class ResManager
{
    public const string AssetRootPath = Tovrin.Platform.Assets.ArtBundle.ContentRoot;

    /// <summary>Every loaded asset under its key; also the monster skill templates loaded on demand.</summary>
    public static readonly Dictionary<string, object> assetMap = new(StringComparer.Ordinal);
    // Templates built in code; they outlive a re-login, which empties the downloaded table.
    static readonly Dictionary<string, Prefab> builtIn = new(StringComparer.Ordinal);

    /// <summary>The asset key of an asset path as a package lists it: lower case, the content root and the extension cut off.</summary>
    public static string KeyOf(string assetPath)
    {
        var key = assetPath.ToLowerInvariant().Replace(AssetRootPath.ToLowerInvariant() + "/", "", StringComparison.Ordinal);
        int dot = key.LastIndexOf('.');
        return dot > 0 ? key[..dot] : key;
    }

    /// <summary>Registers a template built in code under its key ("Prefabs/Popup/PopupNoti_OK").</summary>
    public static void Register(string key, Func<Node> recipe)
    {
        var k = key.ToLowerInvariant();
        builtIn[k] = new Prefab(k, recipe);
    }

    public static bool Has(string key)
    {
        var k = key.ToLowerInvariant();
        return assetMap.ContainsKey(k) || builtIn.ContainsKey(k);
    }

    /// <summary>The asset under a key, when it is a T. A missing key logs "Invalid asset path: "; another kind gives none quietly.</summary>
    public static T? load<T>(string path) where T : class
    {
        var key = path.ToLowerInvariant();
        if (assetMap.TryGetValue(key, out var asset)) return asset as T;
        if (builtIn.TryGetValue(key, out var prefab)) return prefab as T;
        Log.Error($"Invalid asset path: {key}");
        return null;
    }

    /// <summary>A picture by key. Pictures live in the registered atlases (the packages' and the kit's own) as well as in the table.</summary>
    public static Sprite? loadImage(string resPath)
    {
        var key = resPath.ToLowerInvariant();
        if (assetMap.TryGetValue(key, out var asset)) return asset is Sprite s ? s : null;
        if (Sprites.TryGet(key, out var sprite)) return sprite;
        Log.Error($"Invalid asset path: {key}");
        return null;
    }

    public static Prefab? loadPrefab(string resPath) => load<Prefab>(resPath);

    /// <summary>A new copy of a template under <paramref name="parent"/>, or none when the key is missing.</summary>
    public static Node? loadObject(string resPath, Node? parent) => loadPrefab(resPath)?.Instantiate(parent);

    /// <summary>
    /// Empties the downloaded table, the backgrounds and the monsters' templates read from their packages at the start
    /// of each loading sequence.
    /// </summary>
    public static void init()
    {
        assetMap.Clear();
        // The battle reads its templates afresh after each loading: a monster kept here from before would keep the
        // area's preload from reading it again, and so from finding its skills.
        monsterMap.Clear();
        bgMap.Clear();
        bundleAtlas.Clear();
        rigArt.Clear();
        RaiseAssetsCleared();
    }
}
