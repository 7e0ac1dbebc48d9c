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
    public static readonly CommandLine.Syntax Syntax = new("check", "load all content with the game's own loaders and list every broken rule");

    public static int Run(string repoRoot, TextWriter? output = null)
    {
        var o = output ?? Console.Out;
        var problems = new Problems();
        var packer = new TablePacker(Path.Combine(repoRoot, "content"), Path.Combine(repoRoot, "out", "packages"));
        packer.Pack(problems);
        // The rules and the art's names are read from the loaded tables, so they wait for a load without a fault;
        // the art's own sources pack and are checked whatever the tables hold.
        bool loaded = !problems.Any && Load(packer, problems, repoRoot);
        if (loaded) CouponRules.Check(repoRoot, problems);
        StartupTextRules.Check(repoRoot, problems);
        new ArtPacker(Path.Combine(repoRoot, "content"), Path.Combine(repoRoot, "out", "packages")).Pack(problems);
        var gaps = new Problems();
        if (loaded) ArtKeys.Check(packer, Path.Combine(repoRoot, "content"), gaps);
        foreach (var line in problems.Lines) o.WriteLine(line);
        ArtGaps(gaps, loaded, o);
        bool failed = problems.Any || gaps.Any;
        o.WriteLine(failed ? $"check: {problems.Lines.Count + gaps.Lines.Count} problem(s)" : "check: ok");
        return failed ? 1 : 0;
    }

    // Art that the tables, the client files or the code name but the sources lack: a failure like any other, listed
    // apart because the fix is a drawing rather than a row.
    static void ArtGaps(Problems gaps, bool loaded, TextWriter o)
    {
        if (!loaded)
            o.WriteLine("art: the names of pictures, rigs, clips, skins, bones and sounds were not checked, since the tables did not load; mend the faults above and check again");
        else if (!gaps.Any) o.WriteLine("art: every named picture, rig, clip, skin, bone and sound exists");
        else
        {
            o.WriteLine($"== art gaps: {gaps.Lines.Count}");
            foreach (var line in gaps.Lines) o.WriteLine(line);
        }
    }

    // True when the loaders took every sheet; the rules on the loaded cells then run too.
    static bool Load(TablePacker packer, Problems problems, string repoRoot)
    {
        var sink = new Collect();
        Log.AddSink(sink);
        ColumnRules.Record();
        try
        {
            Config.packageSource = new LocalConfigPackage(Path.GetDirectoryName(Path.GetDirectoryName(packer.Writer.SheetFolder))!);
            var result = Config.LoadResult.None;
            Drive(Config.loadStart(r => result = r));
            if (result == Config.LoadResult.OK) Drive(Config.loadConfig(() => { }, r => result = r));
            if (result != Config.LoadResult.OK && sink.Lines.Count == 0) sink.Lines.Add(("the table load failed", ""));
        }
        finally { Log.RemoveSink(sink); }
        var asked = ColumnRules.Stop();
        if (sink.Lines.Count > 0)
        {
            var sheets = Rules.Loaded(packer);
            foreach (var (line, sheet) in sink.Lines)
            {
                if (KeyedRow(line, sheets) is { } at) problems.Add(at.file, at.row, line);
                else problems.Add(SourceNamed(line, sheet, packer), RowNamed(line), line);
            }
            return false;
        }
        References.Check(packer, problems);
        var loadedSheets = Rules.Loaded(packer);
        ColumnRules.Check(loadedSheets, asked, ColumnRules.ReadIntended(repoRoot, problems), problems);
        Rules.Check(loadedSheets, problems);
        ForumRules.Check(packer, problems);
        var clientSources = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (packed, source) in packer.SourceOf)
            if (Path.GetDirectoryName(packed) == packer.Writer.ClientFolder) clientSources[Path.GetFileName(packed)] = source;
        ClientRules.Check(new ClientRules.Sources(Path.GetDirectoryName(Path.GetDirectoryName(Path.GetFullPath(packer.TablesFolder)))!, clientSources), problems);
        return true;
    }

    // A short-column warning ends in " / {row index}"; sources count rows from 1 after the header.
    static int RowNamed(string line)
    {
        const string marker = "Exception Config idx invalid: ";
        int slash = line.LastIndexOf(" / ", StringComparison.Ordinal);
        return line.StartsWith(marker, StringComparison.Ordinal) && slash > 0
            && int.TryParse(line.AsSpan(slash + 3), NumberStyles.None, CultureInfo.InvariantCulture, out int row) ? row + 1 : 0;
    }

    // A loader line that names "{sheet} row {no}:" points at the source row whose key cell "no" holds that number.
    internal static (string file, int row)? KeyedRow(string line, List<CheckedSheet> sheets)
    {
        var m = System.Text.RegularExpressions.Regex.Match(line, @"\b(?<sheet>[a-z0-9_]+) row (?<no>-?\d+):");
        if (!m.Success || sheets.Find(s => s.Name == m.Groups["sheet"].Value) is not { } found) return null;
        for (int i = 0; i < found.Rows; i++)
            if (found.Cell("no", i) == m.Groups["no"].Value) return (found.File, i + 1);
        return (found.File, 0);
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
