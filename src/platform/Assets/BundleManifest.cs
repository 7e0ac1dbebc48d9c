using System.Text;
using Tovrin.Platform.Data;

namespace Tovrin.Platform.Assets;

/// <summary>The list of the download's packages, in load order: the one asset of the manifest package "bundles".</summary>
public sealed class BundleManifest
{
    public const string Key = "bundles";

    /// <summary>Package names relative to the bundles folder ("art/ui_kit", "prefabs/bg/bg_meadow").</summary>
    public List<string> packages = new();

    public byte[] ToBytes() => Encoding.UTF8.GetBytes(Json.ToJson(this, pretty: true));

    public static BundleManifest FromBytes(byte[] bytes) => Json.FromJson<BundleManifest>(Encoding.UTF8.GetString(bytes));
}
