using Tovrin.Platform.Assets;

namespace Tovrin.Tools.Packer.Art;

/// <summary>
/// Writes the art download "tovrin_bundle" from content/art, content/rigs, content/effects and content/sound into
/// {out}/tovrin_bundle/bundles: one package per recipe (see <see cref="ArtRecipes"/>) plus the manifest package listing
/// them in load order. A package whose sources hash as before is left as it is; packages no recipe makes are removed.
/// </summary>
public sealed class ArtPacker(string contentRoot, string outRoot)
{
    public string BundlesFolder => Path.Combine(outRoot, ArtBundle.FolderName, ArtBundle.PackagesFolder);
    public string StatePath => Path.Combine(outRoot, ".state", ArtBundle.FolderName + ".json");
    public string ContentRoot => contentRoot;
    /// <summary>The settings holding the codec key of the monster linker; by default content/client/appsettings.json.</summary>
    public string? SettingsPath { get; init; }

    public int Written { get; private set; }
    public int Skipped { get; private set; }
    /// <summary>Every package made or kept, in load order (the manifest package last).</summary>
    public List<PackageRecipe> Recipes { get; } = new();

    public string PackagePath(string package) => Path.Combine(BundlesFolder, package.Replace('/', Path.DirectorySeparatorChar));

    public void Pack(Problems problems)
    {
        var recipes = new ArtRecipes(contentRoot, problems) { SettingsPath = SettingsPath }.All();
        recipes.Add(ManifestRecipe(recipes));
        if (!SharedKeysAbsent(recipes, problems)) return;
        Recipes.AddRange(recipes);
        var state = PackState.Load(StatePath);
        var next = new PackState();
        foreach (var recipe in recipes)
        {
            string hash = PackState.Hash(recipe, contentRoot);
            string path = PackagePath(recipe.Name);
            if (state.hashes.GetValueOrDefault(recipe.Name) == hash && File.Exists(path))
            {
                next.hashes[recipe.Name] = hash;
                Skipped++;
                continue;
            }
            int before = problems.Lines.Count;
            var writer = new AssetPackageWriter(recipe.Name, hash[..12], ArtBundle.ContentRoot);
            try { recipe.Fill(writer, problems); }
            catch (ArgumentException e) { problems.Add(recipe.Name, 0, e.Message); continue; }
            writer.Write(path);
            Written++;
            // A package made with problems is made again next time, so its problems are reported again.
            if (problems.Lines.Count == before) next.hashes[recipe.Name] = hash;
        }
        RemoveStale(recipes);
        next.Save(StatePath);
    }

    static PackageRecipe ManifestRecipe(List<PackageRecipe> recipes)
    {
        var manifest = new BundleManifest { packages = recipes.Select(r => r.Name).ToList() };
        return new PackageRecipe(ArtBundle.ManifestPackage, [], (w, _) =>
            w.Add(ArtBundle.AssetPath(BundleManifest.Key, ArtBundle.ManifestExtension), manifest.ToBytes()))
        {
            Salt = string.Join("\n", manifest.packages),
        }.Holding(BundleManifest.Key, ArtBundle.ManifestExtension);
    }

    // The game keeps one table of every asset by key: two assets whose paths differ only in their extension, or one
    // asset in two packages, would hide each other.
    static bool SharedKeysAbsent(List<PackageRecipe> recipes, Problems problems)
    {
        bool ok = true;
        var names = new HashSet<string>(StringComparer.Ordinal);
        var byKey = new Dictionary<string, (string Package, string Path)>(StringComparer.Ordinal);
        foreach (var r in recipes)
        {
            if (!names.Add(r.Name)) { problems.Add(r.Name, 0, "two recipes make this package"); ok = false; }
            foreach (string p in r.Paths)
            {
                string key = AssetKeys.FromPath(p, ArtBundle.ContentRoot);
                if (byKey.TryGetValue(key, out var first))
                {
                    problems.Add(r.Name, 0, $"{p} and {first.Path} (package {first.Package}) share the key {key}");
                    ok = false;
                }
                else byKey.TryAdd(key, (r.Name, p));
            }
        }
        return ok;
    }

    void RemoveStale(List<PackageRecipe> recipes)
    {
        if (!Directory.Exists(BundlesFolder)) return;
        var wanted = recipes.Select(r => Path.GetFullPath(PackagePath(r.Name))).ToHashSet(StringComparer.Ordinal);
        foreach (string file in Directory.GetFiles(BundlesFolder, "*", SearchOption.AllDirectories))
            if (!wanted.Contains(Path.GetFullPath(file))) File.Delete(file);
    }
}
