using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Tovrin.Platform.Data;

namespace Tovrin.Platform.Assets;

/// <summary>
/// A downloaded art package, opened for reading. Downloaded content is untrusted: the manifest is checked when the
/// package opens, and every read checks the entry's length and hash, so a damaged or altered file is refused.
/// </summary>
public sealed class AssetPackage : IDisposable
{
    /// <summary>No single asset is larger; a manifest that says otherwise is refused rather than trusted.</summary>
    public const long MaxEntryBytes = 512L << 20;

    readonly ZipArchive zip;
    readonly Dictionary<string, AssetEntry> byKey = new(StringComparer.Ordinal);
    readonly object gate = new();

    AssetPackage(ZipArchive zip, AssetManifest manifest, string source)
    {
        this.zip = zip; Manifest = manifest; Source = source;
    }

    public AssetManifest Manifest { get; }
    public string Name => Manifest.name;
    public string Version => Manifest.version;
    public string Source { get; }
    public IEnumerable<string> Keys => Manifest.entries.Select(e => e.key);
    public bool IsOpen { get; private set; } = true;

    public static AssetPackage Open(Storage.DataFolder folder, string relativePath) => Open(folder.Resolve(relativePath));

    /// <summary>Opens a package file by a plain path or a "file://" one (the manifest lists packages in that form).</summary>
    public static AssetPackage Open(string path)
    {
        string local = path.StartsWith(FileScheme, StringComparison.OrdinalIgnoreCase) ? path[FileScheme.Length..] : path;
        return Open(new FileStream(local, FileMode.Open, FileAccess.Read, FileShare.Read), path);
    }

    const string FileScheme = "file://";

    public static AssetPackage Open(Stream stream, string source)
    {
        ZipArchive zip;
        try { zip = new ZipArchive(stream, ZipArchiveMode.Read, leaveOpen: false); }
        catch (InvalidDataException e) { stream.Dispose(); throw new AssetPackageException($"{source}: not a package", e); }
        try
        {
            var m = zip.GetEntry(AssetManifest.EntryName) ?? throw new AssetPackageException($"{source}: no manifest");
            AssetManifest manifest;
            using (var s = m.Open()) manifest = Json.FromJson<AssetManifest>(ReadText(s, source));
            if (manifest.format != AssetManifest.CurrentFormat)
                throw new AssetPackageException($"{source}: package format {manifest.format}, this build reads {AssetManifest.CurrentFormat}");
            var package = new AssetPackage(zip, manifest, source);
            foreach (var e in manifest.entries)
            {
                if (zip.GetEntry(e.path) == null) throw new AssetPackageException($"{source}: {e.path} is listed but missing");
                if (e.size < 0 || e.size > MaxEntryBytes || e.sha256.Length != 64)
                    throw new AssetPackageException($"{source}: {e.path} has no valid size or hash");
                if (!package.byKey.TryAdd(e.key, e)) throw new AssetPackageException($"{source}: the key {e.key} is listed twice");
            }
            return package;
        }
        catch (Exception e) when (e is JsonException or InvalidDataException)
        {
            zip.Dispose();
            throw new AssetPackageException($"{source}: unreadable manifest: {e.Message}", e);
        }
        catch
        {
            zip.Dispose();
            throw;
        }
    }

    static string ReadText(Stream s, string source)
    {
        using var reader = new StreamReader(s, Encoding.UTF8);
        return reader.ReadToEnd();
    }

    public bool Contains(string key) => byKey.ContainsKey(key.ToLowerInvariant());

    public AssetEntry? Find(string key) => byKey.GetValueOrDefault(key.ToLowerInvariant());

    /// <summary>The bytes of one asset, checked against the manifest; throws when they do not match.</summary>
    public byte[] ReadBytes(string key)
    {
        var entry = Find(key) ?? throw new KeyNotFoundException($"{Source}: no asset {key}");
        byte[] bytes;
        lock (gate)
        {
            if (!IsOpen) throw new ObjectDisposedException(Source);
            var stored = zip.GetEntry(entry.path)!;
            if (stored.Length != entry.size) throw new AssetPackageException($"{Source}: {entry.path} is not {entry.size} bytes long");
            using var s = stored.Open();
            bytes = new byte[entry.size];
            int read = 0;
            try
            {
                while (read < bytes.Length)
                {
                    int n = s.Read(bytes, read, bytes.Length - read);
                    if (n == 0) break;
                    read += n;
                }
            }
            catch (InvalidDataException e) { throw new AssetPackageException($"{Source}: {entry.path} is damaged", e); }
            // Never read past the stated length: a longer entry is as wrong as a shorter one.
            if (read != bytes.Length || s.ReadByte() != -1)
                throw new AssetPackageException($"{Source}: {entry.path} is not {entry.size} bytes long");
        }
        if (!string.Equals(Convert.ToHexStringLower(SHA256.HashData(bytes)), entry.sha256, StringComparison.OrdinalIgnoreCase))
            throw new AssetPackageException($"{Source}: {entry.path} does not match its hash");
        return bytes;
    }

    /// <summary>Closes the archive. Assets already loaded stay usable.</summary>
    public void Unload()
    {
        lock (gate)
        {
            if (!IsOpen) return;
            IsOpen = false;
            zip.Dispose();
        }
    }

    public void Dispose() => Unload();
}
