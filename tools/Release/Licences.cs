using System.Text;
using System.Text.Json;
using System.Xml.Linq;

namespace Tovrin.Tools.Release;

/// <summary>
/// LICENSES.txt of an archive: the game's own line, then the runtime's licence and notices, then every NuGet package the
/// publish carried, with its licence as the package states it (its licence file, or its licence expression and
/// address when it ships no file).
/// </summary>
static class Licences
{
    static readonly string[] LicenceFiles = ["LICENSE.txt", "LICENSE.TXT", "LICENSE", "LICENSE.md", "license.txt", "License.txt", "COPYING", "LICENSE-MIT.txt"];

    public static void Write(string root, string project, string rid, string path)
    {
        var s = new StringBuilder();
        s.Append("Tovrin: the game's code, texts, pictures, music and sounds are the Tovrin developers' own work.\n\n");
        s.Append("It carries the following, each under its own licence.\n");
        string assets = Path.Combine(root, "out", "release", "artifacts", rid, "obj", Path.GetFileName(project) switch
        {
            "desktop" => "Tovrin.Desktop",
            var other => "Tovrin." + char.ToUpperInvariant(other[0]) + other[1..],
        }, "project.assets.json");
        string nuget = Environment.GetEnvironmentVariable("NUGET_PACKAGES")
            ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".nuget", "packages");
        using var doc = JsonDocument.Parse(File.ReadAllText(assets));
        foreach (var lib in doc.RootElement.GetProperty("libraries").EnumerateObject().OrderBy(l => l.Name, StringComparer.OrdinalIgnoreCase))
        {
            if (lib.Value.GetProperty("type").GetString() != "package") continue;
            string folder = Path.Combine(nuget, lib.Value.GetProperty("path").GetString()!);
            s.Append("\n==== ").Append(lib.Name).Append(" ====\n").Append(PackageLicence(folder)).Append('\n');
        }
        s.Append("\n==== the .NET runtime ====\n").Append(RuntimeLicence()).Append('\n');
        File.WriteAllText(path, s.ToString());
    }

    static string PackageLicence(string folder)
    {
        foreach (var name in LicenceFiles)
            if (File.Exists(Path.Combine(folder, name))) return File.ReadAllText(Path.Combine(folder, name)).TrimEnd();
        var nuspec = Directory.EnumerateFiles(folder, "*.nuspec").FirstOrDefault();
        if (nuspec == null) return "(no licence information in the package)";
        var meta = XDocument.Load(nuspec).Root!.Elements().First(e => e.Name.LocalName == "metadata");
        string? Field(string n) => meta.Elements().FirstOrDefault(e => e.Name.LocalName == n)?.Value.Trim();
        var licence = meta.Elements().FirstOrDefault(e => e.Name.LocalName == "license");
        if (licence != null && (string?)licence.Attribute("type") == "file" && File.Exists(Path.Combine(folder, licence.Value)))
            return File.ReadAllText(Path.Combine(folder, licence.Value)).TrimEnd();
        var lines = new List<string>();
        if (licence != null) lines.Add("Licence: " + licence.Value.Trim());
        else if (Field("licenseUrl") is { Length: > 0 } url) lines.Add("Licence: " + url);
        if (Field("copyright") is { Length: > 0 } c) lines.Add(c);
        if (Field("projectUrl") is { Length: > 0 } p) lines.Add("Project: " + p);
        return lines.Count > 0 ? string.Join('\n', lines) : "(no licence information in the package)";
    }

    // The runtime pack holds the runtime's own licence and third-party notices.
    static string RuntimeLicence()
    {
        string dotnet = Path.GetDirectoryName(Environment.ProcessPath ?? "") ?? "";
        var texts = new[] { "LICENSE.txt", "ThirdPartyNotices.txt" }.Select(n => Path.Combine(dotnet, n)).Where(File.Exists).Select(File.ReadAllText).ToList();
        return texts.Count > 0 ? string.Join("\n\n", texts).TrimEnd() : "Licence: MIT (the .NET Foundation)";
    }
}
