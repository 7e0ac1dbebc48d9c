using Tovrin.Platform.Assets;

namespace Tovrin.Tools.Packer.Art;

/// <summary>
/// How one package of the art download is made: the source files it depends on (their bytes decide whether it is made
/// again), the keys it will hold (for the check that no two assets share a key), and the step that fills it.
/// </summary>
public sealed class PackageRecipe(string name, IEnumerable<string> inputs, Action<AssetPackageWriter, Problems> fill)
{
    public string Name { get; } = name.ToLowerInvariant();
    public List<string> Inputs { get; } = inputs.Distinct().Order(StringComparer.Ordinal).ToList();
    /// <summary>Asset paths it will hold as far as the sources tell (atlas pages are added when baked).</summary>
    public List<string> Paths { get; } = new();
    /// <summary>Extra text mixed into the hash: what the package holds that is not a file (the package list, settings).</summary>
    public string Salt { get; set; } = "";

    public void Fill(AssetPackageWriter writer, Problems problems) => fill(writer, problems);

    public PackageRecipe Holding(string key, string extension)
    {
        Paths.Add(ArtBundle.AssetPath(key, extension));
        return this;
    }
}
