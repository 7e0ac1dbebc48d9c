using Tovrin.Tools.Check;
using Tovrin.Tools.Packer;
using Tovrin.Tools.Packer.Art;

namespace Tovrin.Tools;

static class Program
{
    static int Main(string[] args)
    {
        if (args.Length == 0) return Usage();
        switch (args[0])
        {
            case "check": return ContentCheck.Run(RepoRoot());
            case "pack": return Pack(RepoRoot());
            case "art": return ArtSheet.ArtSheetCommand.Run(RepoRoot(), args);
            case "tour": return Tour.TourCommand.Run(args);
            case Bench.StartupBench.LoginCommand when args.Length == 3: return Bench.StartupBench.TimeLogin(args[1], args[2]);
            case "bench": return Bench.BenchCommand.Run(RepoRoot(), args);
            case "autoplay": return Autoplay.AutoplayCommand.Run(RepoRoot(), args);
            case "monkey": return Monkey.MonkeyCommand.Run(args);
            case "kill": return Kill.KillCommand.Run(RepoRoot(), args);
            default: return Usage();
        }
    }

    static int Pack(string root)
    {
        var problems = new Problems();
        var packer = new TablePacker(Path.Combine(root, "content"), Path.Combine(root, "out", "packages"));
        packer.Pack(problems);
        var art = new ArtPacker(Path.Combine(root, "content"), Path.Combine(root, "out", "packages"));
        var watch = System.Diagnostics.Stopwatch.StartNew();
        art.Pack(problems);
        foreach (var line in problems.Lines) Console.Error.WriteLine(line);
        Console.Out.WriteLine($"pack: {packer.Written} file(s) written; art: {art.Written} package(s) written, {art.Skipped} unchanged, {watch.Elapsed.TotalSeconds.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)} s");
        return problems.Any ? 1 : 0;
    }

    // The folder holding Tovrin.slnx, found from the working folder upwards.
    static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tovrin.slnx"))) return dir.FullName;
        return Directory.GetCurrentDirectory();
    }

    static int Usage()
    {
        Console.Error.WriteLine("usage: ./dev check | pack | art DIR [--samples | --content FOLDER] [--rig PREFIX] [--fights] | tour DIR | autoplay --hours H --seed S [--data DIR] | monkey --actions N --seed S [--save new|advanced] | kill --times N --seed S --display :D | bench [--only PART]");
        return 2;
    }
}
