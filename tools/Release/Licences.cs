using System.Text;
using System.Text.Json;
using System.Xml.Linq;

namespace Tovrin.Tools.Release;

/// <summary>
/// LICENSES.txt of an archive: the game's own line, then every NuGet package whose files the publish for this runtime
/// carries, with every licence and notice file the package holds (or, when it holds none, its licence expression, its
/// copyright and that licence's terms), the native libraries a package carries without their own notice, and the
/// runtime packs' licences and third-party notices. Every file the archive holds must come from one of them or be
/// the game's own, so nothing ships under a licence the list leaves out.
/// </summary>
static class Licences
{
    /// <summary>Files in a package's root that hold its licence or the notices of what it includes.</summary>
    static readonly string[] NoticePrefixes = ["LICENSE", "LICENCE", "COPYING", "NOTICE", "THIRD-PARTY-NOTICES", "ThirdPartyNotices"];

    /// <summary>Native libraries inside a package whose own terms the package does not repeat.</summary>
    static readonly Dictionary<string, string> CarriedNotices = new(StringComparer.OrdinalIgnoreCase)
    {
        ["ppy.SDL3-CS"] = "SDL3.txt",
        ["SQLitePCLRaw.lib.e_sqlite3"] = "SQLite.txt",
    };

    /// <summary>The game's own files, beside those the publish names after the program.</summary>
    static readonly string[] OwnFiles = ["appsettings.json", "README.txt", "LICENSES.txt"];
    static readonly string[] OwnFolders = ["packages", "services"];

    /// <summary>Writes LICENSES.txt into the staged folder; returns the files in it that no listed licence covers.</summary>
    public static List<string> Write(string root, string project, string rid, string stage)
    {
        var covered = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        string terms = Path.Combine(root, "tools", "Release", "licences");
        var s = new StringBuilder();
        s.Append("Tovrin: the game's code, texts, pictures, music and sounds are the Tovrin developers' own work.\n\n");
        s.Append("It carries the following, each under its own licence.\n");
        string assets = Path.Combine(ReleaseCommand.Artifacts(root, rid), "obj", Path.GetFileName(project) switch
        {
            "desktop" => "Tovrin.Desktop",
            var other => "Tovrin." + char.ToUpperInvariant(other[0]) + other[1..],
        }, "project.assets.json");
        string nuget = Environment.GetEnvironmentVariable("NUGET_PACKAGES")
            ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".nuget", "packages");
        using var doc = JsonDocument.Parse(File.ReadAllText(assets));
        var libraries = doc.RootElement.GetProperty("libraries");
        var target = doc.RootElement.GetProperty("targets").GetProperty("net10.0/" + rid);
        // Packages of one family often hold the very same files: the text stands once, under the first of them.
        var written = new Dictionary<string, string>();
        void Section(string name, string text)
        {
            s.Append("\n==== ").Append(name).Append(" ====\n");
            if (written.TryGetValue(text, out var first)) s.Append("The same as for ").Append(first).Append(" above.\n");
            else { written[text] = name; s.Append(text).Append('\n'); }
        }
        foreach (var lib in target.EnumerateObject().Where(l => Ships(l.Value)).OrderBy(l => l.Name, StringComparer.OrdinalIgnoreCase))
        {
            string folder = Path.Combine(nuget, libraries.GetProperty(lib.Name).GetProperty("path").GetString()!);
            foreach (var kind in AssetKinds)
                if (lib.Value.TryGetProperty(kind, out var files))
                    foreach (var file in files.EnumerateObject()) covered.Add(Path.GetFileName(file.Name));
            string text = PackageLicence(folder, terms);
            if (CarriedNotices.TryGetValue(lib.Name.Split('/')[0], out var carried))
                text += "\n\n" + File.ReadAllText(Path.Combine(terms, carried)).TrimEnd();
            Section(lib.Name, text);
        }
        foreach (var (pack, version) in RuntimePacks(doc.RootElement, rid))
        {
            string folder = Path.Combine(nuget, pack.ToLowerInvariant(), version);
            var texts = NoticeFiles(folder).ToList();
            if (texts.Count == 0) throw new FileNotFoundException($"release: no licence in the runtime pack {folder}");
            Section(pack + "/" + version, string.Join("\n\n", texts));
            foreach (var file in XDocument.Load(Path.Combine(folder, "data", "RuntimeList.xml")).Descendants("File"))
                covered.Add(Path.GetFileName((string)file.Attribute("Path")!));
        }
        File.WriteAllText(Path.Combine(stage, "LICENSES.txt"), s.ToString());
        return Directory.EnumerateFiles(stage, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(stage, f))
            .Where(f => !OwnFolders.Any(d => f.StartsWith(d + Path.DirectorySeparatorChar, StringComparison.Ordinal)))
            .Where(f => !covered.Contains(f) && !OwnFiles.Contains(f) && !f.StartsWith("Tovrin", StringComparison.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal).ToList();
    }

    /// <summary>What a package's entry for a runtime lists of the files a publish takes from it.</summary>
    static readonly string[] AssetKinds = ["runtime", "native", "runtimeTargets", "resource", "contentFiles"];

    // A package ships when this runtime's publish takes a file from it; "_._" marks a folder left empty on purpose.
    static bool Ships(JsonElement lib) =>
        lib.GetProperty("type").GetString() == "package"
        && AssetKinds.Any(kind =>
            lib.TryGetProperty(kind, out var files) && files.EnumerateObject().Any(f => !f.Name.EndsWith("_._", StringComparison.Ordinal)));

    // The runtime and ASP.NET Core packs a self-contained publish copies whole, as the restore downloaded them.
    static IEnumerable<(string Pack, string Version)> RuntimePacks(JsonElement assets, string rid)
    {
        foreach (var framework in assets.GetProperty("project").GetProperty("frameworks").EnumerateObject())
            if (framework.Value.TryGetProperty("downloadDependencies", out var downloads))
                foreach (var d in downloads.EnumerateArray())
                {
                    string name = d.GetProperty("name").GetString()!;
                    if (!name.EndsWith(".Runtime." + rid, StringComparison.OrdinalIgnoreCase)) continue;
                    // An exact pin reads "[10.0.12, 10.0.12]".
                    yield return (name, d.GetProperty("version").GetString()!.Trim('[', ']').Split(',')[0].Trim());
                }
    }

    static IEnumerable<string> NoticeFiles(string folder) =>
        Directory.EnumerateFiles(folder)
            .Where(f => NoticePrefixes.Any(p => Path.GetFileName(f).StartsWith(p, StringComparison.OrdinalIgnoreCase)))
            .Order(StringComparer.OrdinalIgnoreCase)
            .Select(f => File.ReadAllText(f).TrimEnd());

    static string PackageLicence(string folder, string terms)
    {
        var texts = NoticeFiles(folder).ToList();
        if (texts.Count > 0) return string.Join("\n\n", texts);
        var nuspec = Directory.EnumerateFiles(folder, "*.nuspec").FirstOrDefault();
        if (nuspec == null) return "(no licence information in the package)";
        var meta = XDocument.Load(nuspec).Root!.Elements().First(e => e.Name.LocalName == "metadata");
        string? Field(string n) => meta.Elements().FirstOrDefault(e => e.Name.LocalName == n)?.Value.Trim();
        var licence = meta.Elements().FirstOrDefault(e => e.Name.LocalName == "license");
        if (licence != null && (string?)licence.Attribute("type") == "file" && File.Exists(Path.Combine(folder, licence.Value)))
            return File.ReadAllText(Path.Combine(folder, licence.Value)).TrimEnd();
        var lines = new List<string>();
        string? expression = licence?.Value.Trim();
        if (expression != null) lines.Add("Licence: " + expression);
        else if (Field("licenseUrl") is { Length: > 0 } url) lines.Add("Licence: " + url);
        if (Field("copyright") is { Length: > 0 } c) lines.Add(c);
        if (Field("projectUrl") is { Length: > 0 } p) lines.Add("Project: " + p);
        // A bare expression names the licence; its terms, which it asks to travel with the copies, follow.
        if (expression != null && expression.All(ch => char.IsAsciiLetterOrDigit(ch) || ch is '-' or '.')
            && File.Exists(Path.Combine(terms, expression + ".txt")))
            lines.Add("\n" + File.ReadAllText(Path.Combine(terms, expression + ".txt")).TrimEnd());
        return lines.Count > 0 ? string.Join('\n', lines) : "(no licence information in the package)";
    }
}
