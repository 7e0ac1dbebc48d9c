using System.Collections;
using Tovrin.Platform.Collections;

namespace Tovrin.Platform.Assets;

/// <summary>
/// Loads many assets of one or more packages, a slice each frame: run <see cref="Run"/> as a routine and read
/// <see cref="Progress"/>. An asset that fails its check is logged, left out and counted in <see cref="Failed"/>;
/// the load goes on with the rest.
/// </summary>
public sealed class AssetBulkLoad
{
    /// <summary>About how many bytes are read and decoded before the routine yields to the next frame.</summary>
    public const long DefaultBytesPerFrame = 4 << 20;

    readonly List<(AssetPackage package, AssetEntry entry)> work = new();
    readonly AssetDecoders decoders;
    readonly long totalBytes;
    long doneBytes;

    public AssetBulkLoad(IEnumerable<AssetPackage> packages, AssetDecoders decoders, Func<AssetEntry, bool>? include = null)
    {
        this.decoders = decoders;
        foreach (var p in packages)
            foreach (var e in p.Manifest.entries)
                if (include == null || include(e)) { work.Add((p, e)); totalBytes += e.size; }
    }

    /// <summary>Loaded assets by key, in package and manifest order; a later package's key replaces an earlier one.</summary>
    public OrderedMap<string, object> Loaded { get; } = new(StringComparer.Ordinal);
    public List<string> Failed { get; } = new();
    public long BytesPerFrame { get; set; } = DefaultBytesPerFrame;
    public int Count => work.Count;

    /// <summary>0 at the start, 1 when every asset is done (also when there was nothing to load).</summary>
    public float Progress => totalBytes == 0 ? (IsDone ? 1f : 0f) : (float)((double)doneBytes / totalBytes);
    public bool IsDone { get; private set; }

    public IEnumerator Run(Action<float>? onProgress = null)
    {
        long slice = 0;
        foreach (var (package, entry) in work)
        {
            try
            {
                var asset = decoders.Decode(entry, package.ReadBytes(entry.key));
                Loaded.Remove(entry.key);
                Loaded.Add(entry.key, asset);
            }
            catch (Exception e) when (e is IOException or InvalidDataException or ArgumentException or KeyNotFoundException or ObjectDisposedException)
            {
                Failed.Add(entry.key);
                Log.Error($"asset {entry.key} of {package.Source} failed to load: {e.Message}");
            }
            doneBytes += entry.size;
            slice += entry.size;
            if (slice >= BytesPerFrame)
            {
                slice = 0;
                onProgress?.Invoke(Progress);
                yield return null;
            }
        }
        IsDone = true;
        onProgress?.Invoke(1f);
    }
}
