using Tovrin.Platform.Assets;

namespace Tovrin.Tools.Packer.Art;

/// <summary>
/// The battle templates content/templates/PATH.json, each under the key "prefabs/templates/PATH": the hero in the
/// package "player", a monster in "prefabs/monsters/NAME", monster acts and projectiles in
/// "prefabs/skill/act/monster/NAME" and "prefabs/skill/projectile/monster/NAME", the rest in "prefabs/templates".
/// A package another recipe already makes (the hero's or a monster's rig) takes its templates too.
/// </summary>
public static class TemplateRecipes
{
    public const string KeyPrefix = "prefabs/templates/";
    public const string Extension = ".template";
    public const string SharedPackage = "prefabs/templates";

    public static string PackageOf(string path)
    {
        if (path == "hero") return ArtBundle.PlayerPackage;
        if (path.StartsWith("monsters/", StringComparison.Ordinal)) return "prefabs/monsters/" + path["monsters/".Length..];
        if (path.StartsWith("skill/act/Monster/", StringComparison.Ordinal)) return "prefabs/skill/act/monster/" + path["skill/act/Monster/".Length..];
        if (path.StartsWith("skill/projectile/Monster/", StringComparison.Ordinal)) return "prefabs/skill/projectile/monster/" + path["skill/projectile/Monster/".Length..];
        return SharedPackage;
    }

    /// <summary>Adds the templates to the recipes: into the package of the same name when there is one, else a new one.</summary>
    public static void MergeInto(List<PackageRecipe> recipes, string contentRoot, Func<string, string> shown, Problems problems)
    {
        string folder = Path.Combine(contentRoot, "templates");
        if (!Directory.Exists(folder)) return;
        var byPackage = new SortedDictionary<string, List<(string File, string Path)>>(StringComparer.Ordinal);
        foreach (string file in Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            string rel = Path.GetRelativePath(folder, file).Replace('\\', '/')[..^".json".Length];
            if (rel.Split('/').Any(p => p.StartsWith('_'))) continue;
            string package = PackageOf(rel);
            if (!byPackage.TryGetValue(package, out var list)) byPackage[package] = list = new();
            list.Add((file, rel));
        }
        foreach (var (package, items) in byPackage)
        {
            void fill(AssetPackageWriter w, Problems p)
            {
                foreach (var (file, rel) in items)
                {
                    string text = File.ReadAllText(file);
                    try { System.Text.Json.JsonDocument.Parse(text, new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true }).Dispose(); }
                    catch (System.Text.Json.JsonException e) { p.Add(shown(file), 0, "template: " + e.Message); continue; }
                    w.Add(ArtBundle.AssetPath(KeyPrefix + rel, Extension), System.Text.Encoding.UTF8.GetBytes(text));
                }
            }
            int at = recipes.FindIndex(r => r.Name == package.ToLowerInvariant());
            PackageRecipe merged;
            if (at >= 0)
            {
                var old = recipes[at];
                merged = new PackageRecipe(old.Name, old.Inputs.Concat(items.Select(i => i.File)), (w, p) => { old.Fill(w, p); fill(w, p); }) { Salt = old.Salt };
                merged.Paths.AddRange(old.Paths);
                recipes[at] = merged;
            }
            else recipes.Add(merged = new PackageRecipe(package, items.Select(i => i.File), fill));
            foreach (var (_, rel) in items) merged.Holding(KeyPrefix + rel, Extension);
        }
    }
}
