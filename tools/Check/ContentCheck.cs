using System.Globalization;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Tools.Packer;
using Tovrin.Tools.Packer.Art;

namespace Tovrin.Tools.Check;

/// <summary>
/// Packs the table sources, then loads the package with the game's own loaders, and reports every broken rule as
/// "file:row: what is wrong". Exits non-zero when there is any.
/// </summary>
public static class ContentCheck
{
    public static readonly CommandLine.Spec Spec = new("check", "load all content with the game's own loaders and list every broken rule");

    public static int Run(string repoRoot)
    {
        var problems = new Problems();
        var packer = new TablePacker(Path.Combine(repoRoot, "content"), Path.Combine(repoRoot, "out", "packages"));
        packer.Pack(problems);
        if (!problems.Any) Load(packer, problems);
        if (!problems.Any) CouponRules.Check(repoRoot, problems);
        StartupTextRules.Check(repoRoot, problems);
        var gaps = new Problems();
        if (!problems.Any)
        {
            new ArtPacker(Path.Combine(repoRoot, "content"), Path.Combine(repoRoot, "out", "packages")).Pack(problems);
            ArtKeys.Check(packer, Path.Combine(repoRoot, "content"), gaps);
        }
        foreach (var line in problems.Lines) Console.Out.WriteLine(line);
        ArtGaps(gaps);
        bool failed = problems.Any || gaps.Any;
        Console.Out.WriteLine(failed ? $"check: {problems.Lines.Count + gaps.Lines.Count} problem(s)" : "check: ok");
        return failed ? 1 : 0;
    }

    // Art that the tables, the client files or the code name but the sources lack: a failure like any other, listed
    // apart because the fix is a drawing rather than a row.
    static void ArtGaps(Problems gaps)
    {
        if (!gaps.Any) { Console.Out.WriteLine("art: every named picture, rig, clip, skin, bone and sound exists"); return; }
        Console.Out.WriteLine($"== art gaps: {gaps.Lines.Count}");
        foreach (var line in gaps.Lines) Console.Out.WriteLine(line);
    }

    static void Load(TablePacker packer, Problems problems)
    {
        var sink = new Collect();
        Log.AddSink(sink);
        try
        {
            Config.packageSource = new LocalConfigPackage(Path.GetDirectoryName(Path.GetDirectoryName(packer.Writer.SheetFolder))!);
            var result = Config.LoadResult.None;
            Drive(Config.loadStart(r => result = r));
            if (result == Config.LoadResult.OK) Drive(Config.loadConfig(() => { }, r => result = r));
            if (result != Config.LoadResult.OK && sink.Lines.Count == 0) sink.Lines.Add(("the table load failed", ""));
        }
        finally { Log.RemoveSink(sink); }
        foreach (var (line, sheet) in sink.Lines) problems.Add(SourceNamed(line, sheet, packer), RowNamed(line), line);
        if (sink.Lines.Count > 0) return;
        References.Check(packer, problems);
        Rules.Check(Rules.Loaded(packer), problems);
        ForumRules.Check(packer, problems);
        var clientSources = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (packed, source) in packer.SourceOf)
            if (Path.GetDirectoryName(packed) == packer.Writer.ClientFolder) clientSources[Path.GetFileName(packed)] = source;
        ClientRules.Check(new ClientRules.Sources(Path.GetDirectoryName(Path.GetDirectoryName(Path.GetFullPath(packer.TablesFolder)))!, clientSources), problems);
    }

    // A short-column warning ends in " / {row index}"; sources count rows from 1 after the header.
    static int RowNamed(string line)
    {
        const string marker = "Exception Config idx invalid: ";
        int slash = line.LastIndexOf(" / ", StringComparison.Ordinal);
        return line.StartsWith(marker, StringComparison.Ordinal) && slash > 0
            && int.TryParse(line.AsSpan(slash + 3), NumberStyles.None, CultureInfo.InvariantCulture, out int row) ? row + 1 : 0;
    }

    // The source file that a loader line names through its packed file, or of the sheet being read, else the package.
    static string SourceNamed(string line, string sheet, TablePacker packer)
    {
        foreach (var (packed, source) in packer.SourceOf)
            if (line.Contains(packed, StringComparison.Ordinal)) return source;
        foreach (var (packed, source) in packer.SourceOf)
            if (sheet.Length > 0 && Path.GetFileName(packed) == sheet) return source;
        return sheet.Length > 0 ? $"{Config.PackageName}/{sheet}" : Config.PackageName;
    }

    static void Drive(System.Collections.IEnumerator routine)
    {
        var stack = new Stack<System.Collections.IEnumerator>();
        stack.Push(routine);
        while (stack.Count > 0)
        {
            if (!stack.Peek().MoveNext()) stack.Pop();
            else if (stack.Peek().Current is System.Collections.IEnumerator nested) stack.Push(nested);
        }
    }

    sealed class Collect : ILogSink
    {
        public readonly List<(string Line, string Sheet)> Lines = new();
        public void Write(LogLevel level, string message) { if (level != LogLevel.Info) Lines.Add((message, Config.LastSheetAsked)); }
    }
}
