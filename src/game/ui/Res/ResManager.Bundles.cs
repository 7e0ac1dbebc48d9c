using System.Collections;
using System.Diagnostics;
using Tovrin.Platform;
using Tovrin.Platform.Assets;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Storage;

namespace Tovrin.Game.UI;

// Reading the art packages at login: the manifest, then every package but the folders loaded on demand (backgrounds,
// music, monsters, the pictures of both, and the monsters' skills).
public static partial class ResManager
{
    public const string BundleFolder = ArtBundle.FolderName + "/" + ArtBundle.PackagesFolder;
    const string FilePrefix = "file://";
    /// <summary>The bulk load gives up its frame once this much time has passed in it.</summary>
    static readonly TimeSpan SliceBudget = TimeSpan.FromMilliseconds(33);
    /// <summary>
    /// The clock the bulk load times its slices by, in stopwatch ticks. The headless host stops it, so the load takes
    /// the same frames however busy the machine is and a run repeats exactly.
    /// </summary>
    public static Func<long> sliceClock = Stopwatch.GetTimestamp;

    /// <summary>The download folder of the art packages; set when the manifest is read.</summary>
    public static string downloadedPath = "";
    public static string AssetPathBG = "", AssetPathBGM = "";
    static DataFolder? bundles;
    /// <summary>Reads the atlas pages; any host can use the managed one.</summary>
    public static IImageDecoder ImageDecoder { get; set; } = new PngDecoder();
    // One set of decoders per load: sprites find the pages decoded before them in it.
    static PageDecodes pageDecodes = new(ImageDecoder) { Parallel = false };
    static ArtDecoders decoders = new(pageDecodes);
    // The packages' pictures as a sprite source, asked before the kit's built-in copies.
    static readonly SpriteTable bundleAtlas = new();

    static DataFolder Bundles => bundles ??= Folders.Cache.Sub(BundleFolder);

    // Pages no screen has drawn yet (most screens' own, until the player opens them) wait as the bytes they came from.
    static ResManager() => Memory.Releasing += () =>
    {
        if (Engine.CurrentOrNull?.Graphics is { KeepsCopies: true }) pageDecodes.ReleaseUndrawn(decoders.Pages.Values);
    };

    /// <summary>
    /// Reads the manifest package and hands the list of package paths to <paramref name="onComplete"/>; a missing or
    /// unreadable manifest, or a name that would leave the download folder, hands null (the loading sequence's failure).
    /// </summary>
    public static IEnumerator loadBundelConfig(Action<List<string>?> onComplete)
    {
        bundles = null;
        List<string>? paths = null;
        try
        {
            downloadedPath = Bundles.Root;
            using var manifest = AssetPackage.Open(Bundles, ArtBundle.ManifestPackage);
            paths = new List<string>();
            foreach (var entry in manifest.Manifest.entries)
            {
                if (KeyOf(entry.path) != BundleManifest.Key) continue;
                foreach (var name in BundleManifest.FromBytes(manifest.ReadBytes(entry.key)).packages)
                {
                    // A name is a path below the download folder; one that would leave it is refused, not opened.
                    try { paths.Add(FilePrefix + Bundles.Resolve(name)); }
                    catch (UnsafePathException e) { Log.Error($"bundle name refused: {e.Message}"); }
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or InvalidDataException or InvalidOperationException)
        {
            Log.Error($"bundle manifest unreadable: {e.Message}");
            paths = null;
        }
        yield return null;
        if (paths != null && !loadMonLinker()) paths = null;
        onComplete(paths);
        Log.Error("===---load bundleInfo");
    }

    /// <summary>Loads every listed package except the on-demand folders into the table, reporting progress 0..1.</summary>
    public static IEnumerator loadBundleLst(List<string> bundlePaths, Action<float> onProgress)
    {
        onProgress(0);
        AssetPathBG = Path.Combine(downloadedPath, "prefabs/bg/");
        AssetPathBGM = Path.Combine(downloadedPath, "sound/bgm.");
        var kept = bundlePaths.Where(p => LoadsAtLogin(BelowDownloads(p))).ToList();
        assetMap.Clear();
        rigArt.Clear();
        bundleAtlas.Clear();
        // Where the device keeps its own copies, the pages loaded once this load has ended wait undecoded until drawn.
        pageDecodes = new PageDecodes(ImageDecoder) { LaterPagesUndecoded = Engine.CurrentOrNull?.Graphics is { KeepsCopies: true } };
        decoders = new ArtDecoders(pageDecodes);
        long sliceStart = sliceClock();
        for (int i = 0; i < kept.Count; i++)
        {
            var package = OpenListed(kept[i]);
            if (package != null)
            {
                foreach (var entry in package.Manifest.entries)
                {
                    Store(KeyOf(entry.path), Decode(package, entry));
                    if (Stopwatch.GetElapsedTime(sliceStart, sliceClock()) <= SliceBudget) continue;
                    yield return null;
                    sliceStart = sliceClock();
                }
                package.Unload();
            }
            onProgress((i + 1f) / kept.Count);
        }
        // Waited for from the next frame on (a plain null step may run on within this frame): pages that happen to
        // finish within this one would make the load a frame shorter on a fast machine, and a seeded run would not repeat.
        do yield return Wait.Seconds(0); while (pageDecodes.Busy);
        pageDecodes.Parallel = false;
        foreach (var failure in pageDecodes.TakeFailures()) Log.Error($"asset page failed to load: {failure}");
        RegisterAtlas();
        yield return null;
    }

    // Below the download folder and with forward slashes, as the packer names them: the listed paths are full ones in
    // the system's own form, which on Windows has back slashes.
    static readonly string[] OnDemandFolders = ["prefabs/bg/", "sound/bgm.", "prefabs/monsters/", "prefabs/skill/act/monster/", "prefabs/skill/projectile/monster/"];

    static bool LoadsAtLogin(string belowDownloads) =>
        !OnDemandFolders.Any(f => belowDownloads.StartsWith(f, StringComparison.Ordinal)) && !IsRigArtOnDemand(belowDownloads);

    // A listed package's path below the download folder, with forward slashes.
    static string BelowDownloads(string listed)
    {
        var full = listed.StartsWith(FilePrefix, StringComparison.Ordinal) ? listed[FilePrefix.Length..] : listed;
        return Path.GetRelativePath(Bundles.Root, full).Replace('\\', '/');
    }

    static AssetPackage? OpenListed(string listed)
    {
        var relative = BelowDownloads(listed);
        try { return AssetPackage.Open(Bundles, relative); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or UnsafePathException)
        {
            Log.Error($"bundle unreadable: {relative}: {e.Message}");
            return null;
        }
    }

    static object? Decode(AssetPackage package, AssetEntry entry)
    {
        try { return decoders.Decode(package, entry); }
        catch (Exception e) when (e is IOException or InvalidDataException or ArgumentException)
        {
            Log.Error($"asset {entry.key} of {package.Source} failed to load: {e.Message}");
            return null;
        }
    }

    static void Store(string key, object? asset)
    {
        if (asset == null) return;
        if (assetMap.ContainsKey(key)) { Log.Error($"overwarp asset name: {key}"); return; }
        // A plain picture becomes a sprite of the whole texture, centred; atlas pages stay textures.
        if (asset is Texture t && !t.Name.Contains("_atlas", StringComparison.Ordinal)) asset = Sprite.Whole(t, key);
        if (asset is Sprite s) bundleAtlas.Add(key, s);
        assetMap[key] = asset;
    }

    // The packages' pictures are found before the kit's built-in ones.
    static void RegisterAtlas()
    {
        Sprites.Unregister(bundleAtlas);
        Sprites.Unregister(Art.KitArt.Source);
        Sprites.Register(bundleAtlas);
        Sprites.Register(Art.KitArt.Source);
    }
}
