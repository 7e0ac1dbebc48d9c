namespace Tovrin.Platform.Assets;

/// <summary>
/// Asset keys: an asset's path, lower-cased, with the content root taken out and the extension cut off.
/// "Assets/Game/Image/Item/bg_01.png" under the root "Assets/Game" has the key "image/item/bg_01".
/// </summary>
public static class AssetKeys
{
    public static string FromPath(string path, string contentRoot)
    {
        var key = path.Replace('\\', '/').ToLowerInvariant();
        var root = contentRoot.Replace('\\', '/').TrimEnd('/').ToLowerInvariant();
        if (root.Length > 0) key = key.Replace(root + "/", "", StringComparison.Ordinal);
        // Only a dot in the file name starts an extension; a dotted folder ("v1.2/") keeps its name.
        int dot = key.LastIndexOf('.');
        return dot > 0 && dot > key.LastIndexOf('/') ? key[..dot] : key;
    }

    /// <summary>The extension of an entry's path, lower-cased with its dot (".png"), or "".</summary>
    public static string Extension(string path)
    {
        int dot = path.LastIndexOf('.');
        int slash = path.LastIndexOf('/');
        return dot > slash + 1 ? path[dot..].ToLowerInvariant() : "";
    }
}
