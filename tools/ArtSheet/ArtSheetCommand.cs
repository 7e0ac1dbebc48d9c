using Tovrin.Tools.Packer;
using Tovrin.Tools.Packer.Art;

namespace Tovrin.Tools.ArtSheet;

/// <summary>
/// ./dev art DIR: packs the art, reads it back through the game's decoders and writes contact sheets of every picture
/// by folder (DIR/pictures), strips of every rig's clips (DIR/rigs) and of every particle effect (DIR/effects.png), and
/// the waveforms of every sound (DIR/sounds.png),
/// for whoever draws or writes scores to look at their work.
/// With --samples it shows the packer's own samples (content/art/_samples) instead of the shipped art, with --content
/// FOLDER the sources of another content folder (its packages go to FOLDER/../out). With --rig PREFIX it draws only the
/// strips of the rigs whose name starts with PREFIX, in frames twice as large, and the pictures under their folders, for
/// a close look at one figure. With --fights it draws only the staged boss fights and the escape of the game itself
/// (DIR/fights, see <see cref="BossFights"/>). With --sound it writes only the sounds' sheet and the music's wave files.
/// </summary>
public static class ArtSheetCommand
{
    public static readonly CommandLine.Syntax Syntax = new("art", "contact sheets of the pictures, rig clips, effects and sounds, and each music track's length and loop",
        [
            new("--samples", CommandLine.Kind.Flag, "the packer's own samples instead of the shipped art"),
            new("--content", CommandLine.Kind.Text, "the sources of another content folder", "FOLDER"),
            new("--rig", CommandLine.Kind.Text, "only the rigs whose name starts with PREFIX, drawn larger", "PREFIX"),
            new("--fights", CommandLine.Kind.Flag, "only the staged boss fights"),
            new("--sound", CommandLine.Kind.Flag, "only the sounds: the sheet, each music track's figures and its wave file"),
        ],
        [new("DIR", "the folder the sheets are written to")]);

    public static int Run(string repoRoot, CommandLine.Parsed a)
    {
        string dir = Path.GetFullPath(a.Operand("DIR")!);
        bool samples = a.Flag("--samples");
        string? other = a.Text("--content") is string c ? Path.GetFullPath(c) : null, only = a.Text("--rig");
        if (a.Flag("--fights"))
            return samples || other != null || only != null ? a.Refuse("--fights takes no other option") : BossFights.Write(dir);
        if (samples && other != null) return a.Refuse("--samples and --content exclude each other");
        string content = other ?? (samples ? Path.Combine(repoRoot, "content", "art", "_samples") : Path.Combine(repoRoot, "content"));
        // Packages of other sources go beside them, so they never mix with the shipped packages.
        string outRoot = other != null ? Path.Combine(other, "..", "out") : samples ? Path.Combine(repoRoot, "out", "samples") : Path.Combine(repoRoot, "out", "packages");
        var problems = new Problems();
        var packer = new ArtPacker(content, outRoot) { SettingsPath = Path.Combine(repoRoot, "content", "client", "appsettings.json") };
        var watch = System.Diagnostics.Stopwatch.StartNew();
        packer.Pack(problems);
        Console.Out.WriteLine($"pack: {packer.Written} package(s) written, {packer.Skipped} unchanged, {watch.Elapsed.TotalSeconds.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)} s");
        foreach (var line in problems.Lines) Console.Error.WriteLine(line);
        var lib = ArtLibrary.Load(packer.BundlesFolder);
        if (a.Flag("--sound"))
        {
            if (only != null) return a.Refuse("--sound and --rig exclude each other");
            foreach (string line in SoundSheet.Write(lib, dir)) Console.Out.WriteLine(line);
            return problems.Any || lib.Failed.Count > 0 ? 1 : 0;
        }
        if (only != null) lib.Keep(only);
        foreach (var line in lib.Failed) Console.Error.WriteLine(line);
        // Sheets of pictures or rigs that are gone must not linger beside the new ones.
        foreach (string sub in new[] { "pictures", "rigs" })
            if (Directory.Exists(Path.Combine(dir, sub)))
                foreach (string old in Directory.GetFiles(Path.Combine(dir, sub), "*.png")) File.Delete(old);
        var pictures = ContactSheet.Write(lib, dir);
        var rigs = RigStrips.Write(lib, dir, large: only != null);
        if (only == null)
        {
            foreach (string line in SoundSheet.Write(lib, dir)) Console.Out.WriteLine(line);
            EffectStrips.Write(lib, dir);
        }
        Console.Out.WriteLine($"art: {lib.Sprites.Count} picture(s) on {pictures.Count} sheet(s), {lib.Rigs.Count} rig(s), {lib.Sounds.Count} sound(s), {lib.Effects.Count} effect(s) in {dir}");
        foreach (string key in lib.Missing) Console.Error.WriteLine($"art: a rig names the picture {key}, which is missing (drawn magenta)");
        return problems.Any || lib.Failed.Count > 0 || lib.Missing.Count > 0 ? 1 : 0;
    }

}
