/*
 * Turns an art folder into a list of picture sources, each with a key, a name for messages, its
 * input files and a function giving its SVG text. Scan walks the folder and sends family files to
 * ReadFamily, which adds one source per usable item to the same list. Keys are then made unique
 * over both kinds. Whatever is rejected is reported to the shared problems list and left out, so
 * one bad picture does not stop the scan.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tovrin.Tools.Packer.Art;

/// <summary>
/// Finds the pictures under an art folder: every NAME.svg is the picture of its own path's key, and every item of a
/// NAME.family.json is its template with the item's {{var}} values filled in, keyed by the family's folder and the item
/// name. Folders whose name starts with "_" hold samples and are left out.
/// </summary>
public static partial class ArtSources
{
    public const string SvgExtension = ".svg";
    public const string FamilyExtension = ".family.json";

    [GeneratedRegex(@"\{\{\s*([A-Za-z0-9_\-]+)\s*\}\}")]
    private static partial Regex Variable();

    public static List<PictureSource> Scan(string artRoot, Func<string, string> shown, Problems problems)
    {
        var found = new List<PictureSource>();
        if (!Directory.Exists(artRoot)) return found;
        // Ordinal order makes the result the same on every run, and decides below which of two
        // equal keys is kept.
        foreach (string file in Directory.EnumerateFiles(artRoot, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            string rel = Path.GetRelativePath(artRoot, file).Replace('\\', '/');
            // Only folder names are tested: "a/_old/b.svg" is skipped, while "a/_b.svg" is taken.
            if (rel.Split('/').SkipLast(1).Any(d => d.StartsWith('_'))) continue;
            if (rel.EndsWith(FamilyExtension, StringComparison.Ordinal)) ReadFamily(file, rel, shown(file), found, problems);
            else if (rel.EndsWith(SvgExtension, StringComparison.Ordinal))
            {
                string key = rel[..^SvgExtension.Length];
                if (!LowerCase(key, shown(file), problems)) continue;
                found.Add(new PictureSource(key, shown(file), [file], () => File.ReadAllText(file)));
            }
        }
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        var unique = new List<PictureSource>();
        // The first source in scan order keeps its key; a later one, from a plain SVG or a family
        // item, is reported and dropped.
        foreach (var p in found)
        {
            if (seen.TryGetValue(p.Key, out var first)) { problems.Add(p.Shown, 0, $"the picture {p.Key} is also made by {first}"); continue; }
            seen.Add(p.Key, p.Shown);
            unique.Add(p);
        }
        return unique;
    }

    /// <summary>
    /// A wrong name is reported and refused, not converted, so "item/Sword" yields no picture.
    /// </summary>
    static bool LowerCase(string key, string shown, Problems problems)
    {
        if (key == key.ToLowerInvariant() && !key.Contains(' ')) return true;
        problems.Add(shown, 0, $"picture names are lower case without spaces: {key}");
        return false;
    }

    /// <summary>
    /// Unreadable JSON or a missing "items" object ends the whole family, but a faulty item is
    /// skipped alone. In "image/item/set.family.json" the item "sword" gets the key
    /// "image/item/sword"; the family's own file name plays no part.
    /// </summary>
    static void ReadFamily(string file, string rel, string shown, List<PictureSource> found, Problems problems)
    {
        string folder = Path.GetDirectoryName(rel)!.Replace('\\', '/');
        string dir = Path.GetDirectoryName(file)!;
        JsonElement root;
        // LineNumber counts from zero, hence the 1 added for the report.
        try { root = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip }).RootElement; }
        catch (JsonException e) { problems.Add(shown, (int)(e.LineNumber ?? 0) + 1, e.Message); return; }
        string? baseTemplate = root.TryGetProperty("template", out var t) ? t.GetString() : null;
        if (!root.TryGetProperty("items", out var items) || items.ValueKind != JsonValueKind.Object)
        {
            problems.Add(shown, 0, "a family needs an \"items\" object");
            return;
        }
        foreach (var item in items.EnumerateObject())
        {
            string itemShown = $"{shown} item {item.Name}";
            if (item.Value.ValueKind != JsonValueKind.Object) { problems.Add(shown, 0, $"item {item.Name} is not an object"); continue; }
            var vars = new Dictionary<string, string>(StringComparer.Ordinal);
            string? template = baseTemplate;
            foreach (var v in item.Value.EnumerateObject())
            {
                // An item's own "template" replaces the family's and is not a variable. Other
                // values that are not strings go in as their JSON text, so 12 becomes "12".
                if (v.Name == "template") template = v.Value.GetString();
                else vars[v.Name] = v.Value.ValueKind == JsonValueKind.String ? v.Value.GetString()! : v.Value.GetRawText();
            }
            if (template == null) { problems.Add(shown, 0, $"item {item.Name} has no template"); continue; }
            string templatePath = Path.GetFullPath(Path.Combine(dir, template));
            if (!File.Exists(templatePath)) { problems.Add(shown, 0, $"item {item.Name}: no template {template}"); continue; }
            string key = folder.Length == 0 ? item.Name : folder + "/" + item.Name;
            if (!LowerCase(key, itemShown, problems)) continue;
            string text = File.ReadAllText(templatePath);
            // Must come before the replacement, whose dictionary lookup throws on an unknown name.
            // Values an item gives but the template does not use are not reported.
            var missing = Variable().Matches(text).Select(m => m.Groups[1].Value).Where(n => !vars.ContainsKey(n)).Distinct().ToList();
            if (missing.Count > 0) { problems.Add(shown, 0, $"item {item.Name} gives no value for {string.Join(", ", missing)}"); continue; }
            // One pass only: braces inside a filled-in value are not expanded again.
            string svg = Variable().Replace(text, m => vars[m.Groups[1].Value]);
            found.Add(new PictureSource(key, itemShown, [file, templatePath], () => svg));
        }
    }
}
