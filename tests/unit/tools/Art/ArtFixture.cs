/*
 * Sets up a scratch folder that a test may add files to before it packs or checks the content. The
 * constructor finds the repository and only reads from it; writing happens under Root, which
 * Dispose deletes. Pack must run before Open can read a package.
 */
using Tovrin.Platform.Assets;
using Tovrin.Tools.Packer;
using Tovrin.Tools.Packer.Art;

namespace Tovrin.Tests.Tools.Art;

/// <summary>A content folder made from the shipped art samples (and the shipped settings) in a temporary folder, packed on demand.</summary>
public sealed class ArtFixture : IDisposable
{
    public ArtFixture()
    {
        Root = Tovrin.Headless.ScratchFolders.New("art");
        Content = Path.Combine(Root, "content");
        Out = Path.Combine(Root, "out");
        CopyFolder(Path.Combine(RepoRoot(), "content", "art", "_samples"), Content);
        Directory.CreateDirectory(Path.Combine(Content, "client"));
        File.Copy(Path.Combine(RepoRoot(), "content", "client", "appsettings.json"), Path.Combine(Content, "client", "appsettings.json"));
    }

    public string Root { get; }
    public string Content { get; }
    public string Out { get; }

    /// <summary>
    /// Each call starts with an empty problem list and takes in files written since the last one;
    /// problems are returned, not asserted.
    /// </summary>
    public (ArtPacker Packer, Problems Problems) Pack()
    {
        var problems = new Problems();
        var packer = new ArtPacker(Content, Out);
        packer.Pack(problems);
        return (packer, problems);
    }

    public AssetPackage Open(ArtPacker packer, string package) => AssetPackage.Open(packer.PackagePath(package));

    /// <summary>
    /// Takes a path relative to Content and replaces a file already there.
    /// </summary>
    public void Write(string relative, string text)
    {
        string path = Path.Combine(Content, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public static string RepoRoot()
    {
        // Climbs from the test binaries' folder, so the working directory does not matter.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tovrin.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("no Tovrin.slnx above the test folder");
    }

    static void CopyFolder(string from, string to)
    {
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // Throws if the target exists, so the destination must start without these files.
            File.Copy(file, target);
        }
    }

    public void Dispose()
    {
        // A file still held open must not fail a test that has passed.
        try { Directory.Delete(Root, recursive: true); } catch (IOException) { }
    }
}
