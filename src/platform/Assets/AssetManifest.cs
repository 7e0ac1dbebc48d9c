using Tovrin.Platform.Data;

namespace Tovrin.Platform.Assets;

/// <summary>The table of contents of a package, stored in it as "manifest.json".</summary>
public sealed class AssetManifest
{
    public const string EntryName = "manifest.json";
    public const int CurrentFormat = 1;

    public int format = CurrentFormat;
    public string name = "";
    /// <summary>The content version the packer was given; the patch service compares it.</summary>
    public string version = "";
    public string contentRoot = "";
    public List<AssetEntry> entries = new();

    public string ToJson() => Json.ToJson(this, pretty: true);
}

/// <summary>One stored asset: its key, its path in the package, its length and the SHA-256 of its bytes.</summary>
public sealed class AssetEntry
{
    public string key = "";
    public string path = "";
    public long size;
    public string sha256 = "";
}

public sealed class AssetPackageException(string message, Exception? inner = null) : IOException(message, inner);
