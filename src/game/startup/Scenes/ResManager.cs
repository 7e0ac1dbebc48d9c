using System.Collections;
using Tovrin.Platform;
using Tovrin.Platform.Assets;

namespace Tovrin.Game.Startup;

/// <summary>The art packages: found in the download folder and loaded over several frames.</summary>
// TODO(ui): the resource manager of the UI layer replaces this stand-in once it lands.
public static class ResManager
{
    public const string BundlePackage = "tovrin_bundle", BundleFolder = "bundles";
    static readonly List<AssetPackage> open = new();

    public static void init()
    {
        foreach (var p in open) p.Dispose();
        open.Clear();
    }

    /// <summary>The package files of the art download, in name order.</summary>
    public static IEnumerator loadBundelConfig(string cacheRoot, Action<List<string>> onList)
    {
        string folder = Path.Combine(cacheRoot, BundlePackage, BundleFolder);
        var list = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.zip").OrderBy(f => f, StringComparer.Ordinal).ToList() : new List<string>();
        yield return null;
        onList(list);
    }

    public static IEnumerator loadBundleLst(List<string> paths, Action<float> onProgress, Action<bool> onComplete)
    {
        var packages = new List<AssetPackage>();
        foreach (var path in paths)
        {
            try { packages.Add(AssetPackage.Open(path)); }
            catch (Exception e) when (e is AssetPackageException or IOException or UnauthorizedAccessException)
            {
                Log.Warning($"art package unreadable: {Path.GetFileName(path)}: {e.Message}");
                foreach (var p in packages) p.Dispose();
                onComplete(false);
                yield break;
            }
        }
        open.AddRange(packages);
        onProgress(1);
        onComplete(true);
    }
}
