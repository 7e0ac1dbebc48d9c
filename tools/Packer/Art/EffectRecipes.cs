/*
 * Makes package recipes from the effect files, without reading their contents while listing them.
 * All picks each file's package through Place, gathering the shared effects into one recipe and
 * giving each on-demand effect its own. The callback built in Recipe parses and checks the files
 * later, when a package is filled.
 */
using Tovrin.Platform.Assets;

namespace Tovrin.Tools.Packer.Art;

/// <summary>
/// The particle effects content/effects/PATH.json, checked and packed under the key "effects/PATH" in the package
/// "effects". The acts and projectiles of monster skills (content/effects/skill/act/monster/NAME.json and
/// .../skill/projectile/monster/NAME.json) each get their own package, "prefabs/skill/act/monster/NAME" and
/// "prefabs/skill/projectile/monster/NAME", under that same path as key, since the game loads them per area.
/// </summary>
public sealed class EffectRecipes(string contentRoot, Func<string, string> shown, Problems problems)
{
    public static readonly string[] OnDemandFolders = ["skill/act/monster/", "skill/projectile/monster/"];

    public string EffectsFolder => Path.Combine(contentRoot, "effects");

    /// <summary>
    /// For example, "hit/spark" goes into "effects" as "effects/hit/spark", while
    /// "skill/act/monster/bat" gives "prefabs/skill/act/monster/bat" as both package and key.
    /// </summary>
    public static (string Package, string Key) Place(string path)
    {
        foreach (string folder in OnDemandFolders)
            if (path.StartsWith(folder, StringComparison.Ordinal)) return ("prefabs/" + path, "prefabs/" + path);
        return ("effects", "effects/" + path);
    }

    public List<PackageRecipe> All()
    {
        var list = new List<PackageRecipe>();
        if (!Directory.Exists(EffectsFolder)) return list;
        var shared = new List<(string File, string Key)>();
        foreach (string file in Directory.GetFiles(EffectsFolder, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            string path = Path.GetRelativePath(EffectsFolder, file).Replace('\\', '/')[..^".json".Length];
            if (path != path.ToLowerInvariant() || path.Contains(' ')) { problems.Add(shown(file), 0, $"effect names are lower case without spaces: {path}"); continue; }
            var (package, key) = Place(path);
            if (package == "effects") { shared.Add((file, key)); continue; }
            list.Add(Recipe(package, [(file, key)]));
        }
        // The shared package goes before the on-demand ones, as list order is load order; with no
        // shared effects it is not made.
        if (shared.Count > 0) list.Insert(0, Recipe("effects", shared));
        return list;
    }

    PackageRecipe Recipe(string package, List<(string File, string Key)> items)
    {
        var recipe = new PackageRecipe(package, items.Select(i => i.File), (w, _) =>
        {
            foreach (var (file, key) in items)
            {
                byte[] bytes = File.ReadAllBytes(file);
                // An effect that fails is reported and left out, and the rest of the package is
                // still filled.
                try { ParticleEffect.FromBytes(bytes, key).Validate(key); }
                catch (InvalidDataException e) { problems.Add(shown(file), 0, e.Message); continue; }
                // The effect is written as ToBytes codes it, not as the source file's bytes.
                w.Add(ArtBundle.AssetPath(key, ArtBundle.ParticlesExtension), ParticleEffect.FromBytes(bytes, key).ToBytes());
            }
        });
        // Keys are declared now, before any filling, because the packer looks for shared keys
        // across recipes first.
        foreach (var (_, key) in items) recipe.Holding(key, ArtBundle.ParticlesExtension);
        return recipe;
    }
}
