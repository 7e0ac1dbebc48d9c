using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Tools.Packer;

namespace Tovrin.Tools.Check;

/// <summary>
/// Packs the table sources, then loads the package with the game's own loaders, and reports every broken rule as
/// "file:row: what is wrong". Exits non-zero when there is any.
/// </summary>
public static class ContentCheck
{
    public static int Run(string repoRoot)
    {
        var problems = new Problems();
        var packer = new TablePacker(Path.Combine(repoRoot, "content"), Path.Combine(repoRoot, "out", "packages"));
        packer.Pack(problems);
        if (!problems.Any) Load(packer, problems);
        foreach (var line in problems.Lines) Console.Out.WriteLine(line);
        Console.Out.WriteLine(problems.Any ? $"check: {problems.Lines.Count} problem(s)" : "check: ok");
        return problems.Any ? 1 : 0;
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
            if (result != Config.LoadResult.OK && sink.Lines.Count == 0) sink.Lines.Add("the table load failed");
        }
        finally { Log.RemoveSink(sink); }
        foreach (var line in sink.Lines) problems.Add(SourceNamed(line, packer), 0, line);
    }

    // The source file that a loader line names through its packed file, else the package itself.
    static string SourceNamed(string line, TablePacker packer)
    {
        foreach (var (packed, source) in packer.SourceOf)
            if (line.Contains(packed, StringComparison.Ordinal)) return source;
        return Config.PackageName;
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
        public readonly List<string> Lines = new();
        public void Write(LogLevel level, string message) { if (level != LogLevel.Info) Lines.Add(message); }
    }
}
