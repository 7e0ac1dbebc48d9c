using System.Text;
using Tovrin.Platform.Assets;

namespace Tovrin.Tools.Packer.Art;

/// <summary>
/// The rigs content/rigs/NAME.json, each laid over its body plans (content/rigs/plans/PLAN.json) and read by the
/// platform's rig reader before it is packed, under the key "rig/NAME". The hero goes to the package "player" (also
/// under the key "player"), "mon_*" rigs to "prefabs/monsters/NAME" and "bg_*" rigs to "prefabs/bg/NAME", which the
/// game opens one at a time; the others share the package "rigs".
/// </summary>
public sealed class RigRecipes(string contentRoot, Func<string, string> shown, Problems problems)
{
    public const string HeroRig = "hero";
    public const string MonsterPrefix = "mon_";
    public const string BackgroundPrefix = "bg_";

    public string RigsFolder => Path.Combine(contentRoot, "rigs");
    public string PlansFolder => Path.Combine(RigsFolder, "plans");

    public static string KeyOf(string rig) => "rig/" + rig;

    /// <summary>The package a rig of this name is packed in.</summary>
    public static string PackageOf(string rig) =>
        rig == HeroRig ? ArtBundle.PlayerPackage
        : rig.StartsWith(MonsterPrefix, StringComparison.Ordinal) ? "prefabs/monsters/" + rig
        : rig.StartsWith(BackgroundPrefix, StringComparison.Ordinal) ? "prefabs/bg/" + rig
        : "rigs";

    public IEnumerable<string> RigFiles() => Directory.Exists(RigsFolder)
        ? Directory.GetFiles(RigsFolder, "*.json").Order(StringComparer.Ordinal)
        : [];

    public IEnumerable<string> PlanFiles() => Directory.Exists(PlansFolder)
        ? Directory.GetFiles(PlansFolder, "*.json").Order(StringComparer.Ordinal)
        : [];

    public string? FindPlan(string plan)
    {
        string path = Path.Combine(PlansFolder, plan + ".json");
        return plan.Length > 0 && !plan.Contains('/') && !plan.Contains('\\') && !plan.Contains("..") && File.Exists(path) ? File.ReadAllText(path) : null;
    }

    /// <summary>The rig of a source file laid over its plans, or null after reporting what is wrong.</summary>
    public string? Flatten(string file)
    {
        string name = Path.GetFileNameWithoutExtension(file);
        try { return RigAsset.Flatten(File.ReadAllText(file), name, FindPlan); }
        catch (FormatException e) { problems.Add(shown(file), 0, e.Message); return null; }
    }

    public List<PackageRecipe> All()
    {
        var plans = PlanFiles().ToList();
        var byPackage = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (string file in RigFiles())
        {
            string name = Path.GetFileNameWithoutExtension(file);
            if (name != name.ToLowerInvariant() || name.Contains(' ')) { problems.Add(shown(file), 0, $"rig names are lower case without spaces: {name}"); continue; }
            string package = PackageOf(name);
            if (!byPackage.TryGetValue(package, out var files)) byPackage[package] = files = new();
            files.Add(file);
        }
        var list = new List<PackageRecipe>();
        foreach (var (package, files) in byPackage.OrderBy(p => p.Key == "rigs" ? 0 : 1).ThenBy(p => p.Key, StringComparer.Ordinal))
        {
            var recipe = new PackageRecipe(package, files.Concat(plans), (w, _) =>
            {
                foreach (string file in files)
                {
                    string name = Path.GetFileNameWithoutExtension(file);
                    if (Flatten(file) is not { } json) continue;
                    var bytes = Encoding.UTF8.GetBytes(json);
                    w.Add(ArtBundle.AssetPath(KeyOf(name), ArtBundle.RigExtension), bytes);
                    if (name == HeroRig) w.Add(ArtBundle.AssetPath(ArtBundle.PlayerPackage, ArtBundle.RigExtension), bytes);
                }
            });
            foreach (string file in files)
            {
                string name = Path.GetFileNameWithoutExtension(file);
                recipe.Holding(KeyOf(name), ArtBundle.RigExtension);
                if (name == HeroRig) recipe.Holding(ArtBundle.PlayerPackage, ArtBundle.RigExtension);
            }
            list.Add(recipe);
        }
        return list;
    }
}
