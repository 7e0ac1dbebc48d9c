using System.Security.Cryptography;
using System.Text;
using Tovrin.Platform.Data;
using Tovrin.Platform.Storage;

namespace Tovrin.Tools.Packer.Art;

/// <summary>The hash of each package's sources when it was last written, so an unchanged package is not made again.</summary>
public sealed class PackState
{
    /// <summary>Raise when the packer's output changes for the same sources, so every package is made again.</summary>
    public const int PackerVersion = 5;

    public Dictionary<string, string> hashes = new(StringComparer.Ordinal);

    public static PackState Load(string path)
    {
        try { return File.Exists(path) ? Json.FromJson<PackState>(File.ReadAllText(path)) : new PackState(); }
        catch (System.Text.Json.JsonException) { return new PackState(); }
    }

    public void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        AtomicFile.Write(path, Encoding.UTF8.GetBytes(Json.ToJson(this, pretty: true)));
    }

    public static string Hash(PackageRecipe recipe, string contentRoot)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        void Text(string s) { var b = Encoding.UTF8.GetBytes(s); sha.AppendData(BitConverter.GetBytes(b.Length)); sha.AppendData(b); }
        Text($"{PackerVersion}|{recipe.Name}|{recipe.Salt}");
        foreach (string file in recipe.Inputs)
        {
            Text(Path.GetRelativePath(contentRoot, file).Replace('\\', '/'));
            var bytes = File.Exists(file) ? File.ReadAllBytes(file) : [];
            sha.AppendData(BitConverter.GetBytes(bytes.Length));
            sha.AppendData(bytes);
        }
        return Convert.ToHexStringLower(sha.GetHashAndReset());
    }
}
