using Tovrin.Tools.Packer;
using Tovrin.Tools.Packer.Art;

namespace Tovrin.Tools.ArtSheet;

/// <summary>
/// ./dev art DIR: packs the art, reads it back through the game's decoders and writes contact sheets of every picture
/// by folder (DIR/pictures) and strips of every rig's clips (DIR/rigs), for whoever draws to look at their work.
/// With --samples it shows the packer's own samples (content/art/_samples) instead of the shipped art.
/// </summary>
public static class ArtSheetCommand
{
    public static int Run(string repoRoot, string[] args)
    {
        var rest = args.Skip(1).ToList();
        bool samples = rest.Remove("--samples");
        if (rest.Count != 1) { Console.Error.WriteLine("usage: ./dev art DIR [--samples]"); return 2; }
        string dir = Path.GetFullPath(rest[0]);
        string content = samples ? Path.Combine(repoRoot, "content", "art", "_samples") : Path.Combine(repoRoot, "content");
        string outRoot = samples ? Path.Combine(repoRoot, "out", "samples") : Path.Combine(repoRoot, "out", "packages");
        var problems = new Problems();
        var packer = new ArtPacker(content, outRoot) { SettingsPath = Path.Combine(repoRoot, "content", "client", "appsettings.json") };
        packer.Pack(problems);
        foreach (var line in problems.Lines) Console.Error.WriteLine(line);
        var lib = ArtLibrary.Load(packer.BundlesFolder);
        foreach (var line in lib.Failed) Console.Error.WriteLine(line);
        var pictures = ContactSheet.Write(lib, dir);
        var rigs = RigStrips.Write(lib, dir);
        Console.Out.WriteLine($"art: {lib.Sprites.Count} picture(s) on {pictures.Count} sheet(s), {lib.Rigs.Count} rig(s) in {dir}");
        return problems.Any || lib.Failed.Count > 0 ? 1 : 0;
    }
}
