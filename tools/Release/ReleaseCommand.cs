using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using System.Text.Json;

namespace Tovrin.Tools.Release;

/// <summary>
/// `./dev release DIR`: for each runtime, the game and the server published self-contained, each with the two content
/// packages, the settings file, the licences of what it carries and a short README for players, packed into one
/// archive apiece (zip for Windows, tar.gz elsewhere). The program is published as one file, with only the native
/// libraries beside it, so a player finds it and its README among a few entries. Publishing for other runtimes never
/// touches the normal build: each publish has its own output folders.
/// </summary>
static class ReleaseCommand
{
    internal static readonly string[] Runtimes = ["linux-x64", "win-x64", "osx-x64", "osx-arm64"];
    const string IisModule = "aspnetcorev2_inprocess.dll";

    public static readonly CommandLine.Syntax Syntax = new("release", "write a self-contained archive of the game and of the server for each runtime",
        [
            new("--runtime", CommandLine.Kind.Choice, "only this runtime", Choices: Runtimes),
            new("--only", CommandLine.Kind.Choice, "only the game's or the server's archives", Choices: ["tovrin", "tovrin-server"]),
        ],
        [new("DIR", "where the archives go")]);

    /// <summary>What goes out: the project, the archive's name, the README for players.</summary>
    sealed record Product(string Project, string Name, string Readme);

    static readonly Product[] Products =
    [
        new("src/desktop", "tovrin", "README-game.txt"),
        new("src/server", "tovrin-server", "README-server.txt"),
    ];

    public static int Run(string root, CommandLine.Parsed a)
    {
        string outDir = Path.GetFullPath(a.Operand("DIR")!);
        var runtimes = a.Text("--runtime") is { } only ? [only] : Runtimes;
        if (Program.Pack(root) != 0) return 1;
        Directory.CreateDirectory(outDir);
        foreach (var rid in runtimes)
            foreach (var product in Products.Where(p => a.Text("--only") is not { } one || p.Name == one))
            {
                string stage = Path.Combine(root, "out", "release", rid, product.Name);
                if (Directory.Exists(stage)) Directory.Delete(stage, recursive: true);
                if (!Publish(root, product.Project, rid, stage)) return 1;
                CopyFolder(Path.Combine(root, "out", "packages"), Path.Combine(stage, "packages"));
                File.Copy(Path.Combine(root, "content", "client", "appsettings.json"), Path.Combine(stage, "appsettings.json"), overwrite: true);
                File.WriteAllText(Path.Combine(stage, "README.txt"), PlayerReadme.Write(root, product.Readme));
                foreach (var pdb in Directory.GetFiles(stage, "*.pdb")) File.Delete(pdb);
                // Windows' web-server module for hosting inside IIS, which neither program does.
                File.Delete(Path.Combine(stage, IisModule));
                if (Licences.Write(root, product.Project, rid, stage) is { Count: > 0 } unlisted)
                {
                    Console.Error.WriteLine($"release: {product.Name}-{rid} holds files under no licence in its list: {string.Join(", ", unlisted)}");
                    return 1;
                }
                string archive = Archive(stage, outDir, $"{product.Name}-{rid}", rid.StartsWith("win", StringComparison.Ordinal));
                Console.Out.WriteLine($"release: {Path.GetFileName(archive)} {new FileInfo(archive).Length / (1024 * 1024)} MB");
            }
        return 0;
    }

    /// <summary>
    /// Where a runtime's publish builds. The one-file layout has a folder of its own: what a publish of another layout
    /// left in a shared one is taken up again by the next, and mixed with it the program aborts as it starts.
    /// </summary>
    internal static string Artifacts(string root, string rid) => Path.Combine(root, "out", "release", "artifacts-single-file", rid);

    static bool Publish(string root, string project, string rid, string stage)
    {
        // Each runtime builds in its own folders, so the normal build's output for this machine stays as it was.
        string work = Artifacts(root, rid);
        var psi = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = root,
            ArgumentList =
            {
                "publish", project, "-c", "Release", "-r", rid, "--self-contained", "-o", stage, "-v", "quiet", "-nologo",
                "--artifacts-path", work, "-p:UseCurrentRuntimeIdentifier=false",
                // One file, its assemblies compiled ahead each as the runtime ships them: compiled anew as one
                // composite image, the program would start faster but make the archive larger.
                "-p:PublishSingleFile=true", "-p:PublishReadyToRunComposite=false",
            },
        };
        using var p = Process.Start(psi)!;
        p.WaitForExit();
        if (p.ExitCode != 0) Console.Error.WriteLine($"release: publishing {project} for {rid} failed");
        return p.ExitCode == 0;
    }

    static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    // The archive holds one folder named after it, so unpacking never scatters files into the current folder.
    static string Archive(string stage, string outDir, string name, bool zip)
    {
        string path = Path.Combine(outDir, name + (zip ? ".zip" : ".tar.gz"));
        File.Delete(path);
        string parent = Path.GetDirectoryName(stage)!, top = Path.Combine(parent, name);
        if (Directory.Exists(top)) Directory.Delete(top, recursive: true);
        Directory.Move(stage, top);
        try
        {
            if (zip) ZipFile.CreateFromDirectory(top, path, CompressionLevel.Optimal, includeBaseDirectory: true);
            else
            {
                using var file = File.Create(path);
                using var gz = new GZipStream(file, CompressionLevel.Optimal);
                // File modes travel with the entries, so the program stays executable.
                TarFile.CreateFromDirectory(top, gz, includeBaseDirectory: true);
            }
        }
        finally { Directory.Move(top, stage); }
        return path;
    }
}
