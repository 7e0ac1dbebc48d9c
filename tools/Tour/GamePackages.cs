using Tovrin.Tools.Packer;
using Tovrin.Tools.Packer.Art;

namespace Tovrin.Tools.Tour;

/// <summary>The shipped content packed into a folder of its own, for runs of the whole game without a window.</summary>
static class GamePackages
{
    /// <summary>Packs into <paramref name="into"/>, by default a folder of this process's own that goes when it ends.</summary>
    public static string Pack(string? into = null)
    {
        string root = Directory.GetCurrentDirectory();
        for (var d = new DirectoryInfo(root); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Tovrin.slnx"))) { root = d.FullName; break; }
        string output = into ?? Path.Combine(Headless.ScratchFolders.Root, "packages");
        var problems = new Problems();
        new TablePacker(Path.Combine(root, "content"), output).Pack(problems);
        new ArtPacker(Path.Combine(root, "content"), output).Pack(problems);
        foreach (var line in problems.Lines) Console.Error.WriteLine(line);
        if (problems.Any) throw new InvalidOperationException("the content does not pack");
        return output;
    }

    /// <summary>A data folder for one run, removed when the process ends (a folder the user names is passed instead).</summary>
    public static string NewDataFolder(string what) => Headless.ScratchFolders.New(what);
}
