namespace Tovrin.Game.UI;

/// <summary>The manifest package's list of art packages, as the packer writes it ("bundles.json": {"bundles": [...]}).</summary>
public sealed class BundleList
{
    public const string PackageName = "bundles";
    public List<string> bundles = new();
}
