/*
 * Turns the words after `./dev` into one command's run and an exit code. Main hands them to
 * Dispatch, which answers the two child-process forms first, then help and usage errors, and
 * otherwise finds the first word in Commands, lets that entry's Syntax parse the rest and calls
 * its Run. Usage is built from the same table, so an entry added there is both runnable and
 * listed. Pack is a command of its own and also the step a release takes before it publishes.
 */
using Tovrin.Tools.Check;
using Tovrin.Tools.Packer;
using Tovrin.Tools.Packer.Art;

namespace Tovrin.Tools;

static class Program
{
    /// <summary>A workbench command: how it reads its arguments, and what it does with them in the repository.</summary>
    internal sealed record Command(CommandLine.Syntax Syntax, Func<string, CommandLine.Parsed, int> Run);

    /// <summary>Every command `./dev` answers, in the order its usage lists them.</summary>
    internal static readonly Command[] Commands =
    [
        new(ContentCheck.Syntax, (root, _) => ContentCheck.Run(root)),
        new(PackSyntax, (root, _) => Pack(root)),
        new(ArtSheet.ArtSheetCommand.Syntax, ArtSheet.ArtSheetCommand.Run),
        new(Tour.TourCommand.Syntax, (_, a) => Tour.TourCommand.Run(a)),
        new(Autoplay.AutoplayCommand.Syntax, (_, a) => Autoplay.AutoplayCommand.Run(a)),
        new(Monkey.MonkeyCommand.Syntax, (_, a) => Monkey.MonkeyCommand.Run(a)),
        new(Kill.KillCommand.Syntax, Kill.KillCommand.Run),
        new(Clicks.ClicksCommand.Syntax, Clicks.ClicksCommand.Run),
        new(Bench.BenchCommand.Syntax, Bench.BenchCommand.Run),
        new(Release.ReleaseCommand.Syntax, Release.ReleaseCommand.Run),
        new(Crowd.CrowdCommand.Syntax, (_, a) => Crowd.CrowdCommand.Run(a)),
        new(ServerBench.ServerBenchCommand.Syntax, ServerBench.ServerBenchCommand.Run),
    ];

    /// <summary>
    /// A property, not a field: Commands reads it while static fields initialise in textual order,
    /// and a field declared down here would still be null then.
    /// </summary>
    static CommandLine.Syntax PackSyntax => new("pack", "pack content/ into the two download packages in out/packages/");

    /// <summary>
    /// RepoRoot goes in as a function, so the folder search runs only once a command is about to
    /// start.
    /// </summary>
    static int Main(string[] args) => Dispatch(args, RepoRoot, Console.Out, Console.Error);

    /// <summary>Runs the command that the first word names, once its arguments have been read.</summary>
    internal static int Dispatch(string[] args, Func<string> root, TextWriter output, TextWriter errors)
    {
        // The bench's second process, which times one login; never typed by hand.
        if (args.Length == 3 && args[0] == Bench.StartupBench.LoginCommand) return Bench.StartupBench.TimeLogin(args[1], args[2]);
        // A crowd's server and worker processes, started by the crowd itself.
        if (args.Length == 3 && args[0] == Crowd.CrowdCommand.PartCommand) return Crowd.CrowdCommand.RunPart(args[1], args[2]);
        if (args.Length == 0) { errors.Write(Usage()); return 2; }
        if (args[0] is "--help" or "-h" or "help") { output.Write(Usage()); return 0; }
        var command = Commands.FirstOrDefault(c => c.Syntax.Name == args[0]);
        if (command == null) { errors.WriteLine($"./dev: no command {args[0]}"); errors.Write(Usage()); return 2; }
        // On false nothing runs: the exit code is the one parsing left in parsed, and root() is
        // not called.
        if (!command.Syntax.TryParse(args[1..], out var parsed, output, errors)) return parsed.Exit;
        return command.Run(root(), parsed);
    }

    static string Usage()
    {
        var s = new System.Text.StringBuilder("usage: ./dev COMMAND [--help]\n\n");
        int width = Commands.Max(c => c.Syntax.Name.Length);
        foreach (var c in Commands) s.Append("  ").Append(c.Syntax.Name.PadRight(width)).Append("  ").Append(c.Syntax.Summary).Append('\n');
        s.Append("\n`./dev COMMAND --help` tells what a command takes.\n");
        return s.ToString();
    }

    /// <summary>
    /// Both packers add to one Problems, and art is packed even when the tables reported some, so
    /// one run shows them all. The result is 1 if there was any, which also stops a release.
    /// </summary>
    internal static int Pack(string root)
    {
        var problems = new Problems();
        var packer = new TablePacker(Path.Combine(root, "content"), Path.Combine(root, "out", "packages"));
        packer.Pack(problems);
        var art = new ArtPacker(Path.Combine(root, "content"), Path.Combine(root, "out", "packages"));
        // Started after the tables are packed, so the printed seconds cover the art alone.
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
        // Reached when no folder up to the drive's root holds the solution file; commands then
        // work from the current folder.
        return Directory.GetCurrentDirectory();
    }
}
