using System.IO.Compression;
using System.Security.Cryptography;
using Tovrin.Platform.Storage;

namespace Tovrin.Platform.Assets;

/// <summary>Builds a package: the packer adds files by their content path and writes the archive with its manifest.</summary>
public sealed class AssetPackageWriter(string name, string version, string contentRoot)
{
    readonly List<(AssetEntry entry, byte[] bytes)> items = new();
    readonly HashSet<string> keys = new(StringComparer.Ordinal);

    public int Count => items.Count;

    /// <summary>Adds one file; a second file with the same key is refused.</summary>
    public AssetEntry Add(string path, byte[] bytes)
    {
        var stored = path.Replace('\\', '/').ToLowerInvariant();
        var key = AssetKeys.FromPath(stored, contentRoot);
        if (stored == AssetManifest.EntryName || !keys.Add(key))
            throw new ArgumentException($"the package already holds the key {key} ({path})", nameof(path));
        var entry = new AssetEntry { key = key, path = stored, size = bytes.Length, sha256 = Convert.ToHexStringLower(SHA256.HashData(bytes)) };
        items.Add((entry, bytes));
        return entry;
    }

    public byte[] ToBytes()
    {
        var manifest = new AssetManifest { name = name, version = version, contentRoot = contentRoot.ToLowerInvariant() };
        using var ms = new MemoryStream();
        using (var zip = new ZipArchive(ms, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (entry, bytes) in items)
            {
                manifest.entries.Add(entry);
                // Pictures and sounds are already compressed; texts and rigs are not.
                var level = AssetKeys.Extension(entry.path) is ".png" or ".ogg" ? CompressionLevel.NoCompression : CompressionLevel.Optimal;
                using var s = zip.CreateEntry(entry.path, level).Open();
                s.Write(bytes);
            }
            using var m = zip.CreateEntry(AssetManifest.EntryName).Open();
            m.Write(System.Text.Encoding.UTF8.GetBytes(manifest.ToJson()));
        }
        return ms.ToArray();
    }

    /// <summary>Writes the package in one step: a reader never sees half a package.</summary>
    public void Write(string path) => AtomicFile.Write(path, ToBytes());
}
