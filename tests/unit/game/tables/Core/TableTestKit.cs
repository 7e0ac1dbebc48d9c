using System.Collections;
using Tovrin.Platform;

namespace Tovrin.Tests.Game.Tables;

/// <summary>Drives a loading routine to its end without an engine: nested iterators run at once, null is a frame.</summary>
public static class RoutineDriver
{
    public static int Run(IEnumerator routine, int maxFrames = 10000)
    {
        var stack = new Stack<IEnumerator>();
        stack.Push(routine);
        int frames = 0;
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext()) { stack.Pop(); continue; }
            if (top.Current is IEnumerator nested) { stack.Push(nested); continue; }
            if (++frames > maxFrames) throw new InvalidOperationException("routine does not end");
        }
        return frames;
    }
}

/// <summary>Collects log lines while a test runs.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    readonly List<(LogLevel, string)> lines = new();
    public LogCapture() => Log.AddSink(this);
    public void Write(LogLevel level, string message) { lock (lines) lines.Add((level, message)); }
    public IReadOnlyList<string> Errors { get { lock (lines) return lines.Where(l => l.Item1 == LogLevel.Error).Select(l => l.Item2).ToList(); } }
    public IReadOnlyList<string> Warnings { get { lock (lines) return lines.Where(l => l.Item1 == LogLevel.Warning).Select(l => l.Item2).ToList(); } }
    public void Dispose() => Log.RemoveSink(this);
}

/// <summary>A package folder of its own for one test, with the codec key set and every client file present.</summary>
public sealed class TempPackage : IDisposable
{
    public const string TestKey = "12345678";
    public readonly string Root = Tovrin.Headless.ScratchFolders.New("test");
    public readonly ConfigPackageWriter Writer;

    public TempPackage(bool withClientFiles = true)
    {
        UtilString.generateKey(TestKey);
        Writer = new ConfigPackageWriter(Root);
        Directory.CreateDirectory(Writer.SheetFolder);
        if (!withClientFiles) return;
        var cache = ConfigManager.inst.configCache;
        foreach (var name in new[] { cache.loadBuff, cache.loadSkillMon, cache.loadTalent, cache.loadSkillETC, cache.loadSkillAll, cache.loadSkillMagic, cache.loadSkillMelee })
            Writer.WriteClientJson(name, "{}");
        Writer.WriteClientJson(cache.loadGlobal, "{\"MainMaxDifficult\":7}");
    }

    /// <summary>Runs the download stage against this folder; gives its result.</summary>
    public Config.LoadResult LoadStart()
    {
        Config.packageSource = new LocalConfigPackage(Root);
        var result = Config.LoadResult.None;
        RoutineDriver.Run(Config.loadStart(r => result = r));
        return result;
    }

    public void Dispose()
    {
        if (Directory.Exists(Root)) Directory.Delete(Root, recursive: true);
    }
}
