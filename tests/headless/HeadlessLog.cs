using Tovrin.Platform;

namespace Tovrin.Headless;

/// <summary>
/// The headless host's log: keeps every line its own game writes, and marks the run failed on an error line unless it
/// starts with one of the prefixes the game is known to write at error level as routine. The log of the process is
/// shared, so a line counts as the game's own only when it comes from the code the host runs or from a thread or task
/// started there: another host's leftover worker, or a thread nobody's game started, does not fail this run.
/// </summary>
public sealed class HeadlessLog : ILogSink
{
    // Flows into every thread, task and continuation started from code that runs under it.
    static readonly AsyncLocal<HeadlessLog?> running = new();

    readonly List<string> lines = new();
    readonly List<string> failures = new();
    int ownThread;
    bool claimed;

    /// <summary>Error lines that begin with one of these are routine and do not fail the run.</summary>
    public List<string> AllowedErrorPrefixes { get; } = new();

    public IReadOnlyList<string> Lines => lines;
    public IReadOnlyList<string> Failures => failures;

    /// <summary>Also copy every line to this writer (the tools' console).</summary>
    public TextWriter? Echo { get; set; }

    /// <summary>Marks what runs from here on, on this thread and in all it starts, as this log's game.</summary>
    internal void Claim()
    {
        running.Value = this;
        ownThread = Environment.CurrentManagedThreadId;
        claimed = true;
    }

    internal void Release()
    {
        if (running.Value == this) running.Value = null;
    }

    // A line from a context that no host claimed still counts when it is written on the thread that claimed this log
    // (a continuation that lost its context); a log that was never claimed takes every line.
    bool IsOwn() => !claimed || (running.Value is { } owner ? owner == this : ownThread == Environment.CurrentManagedThreadId);

    public void Write(LogLevel level, string message)
    {
        if (!IsOwn()) return;
        string line = $"{level}: {message}";
        lock (lines)
        {
            lines.Add(line);
            if (level == LogLevel.Error && !IsAllowed(message)) failures.Add(line);
        }
        Echo?.WriteLine(line);
    }

    internal void Fail(string reason)
    {
        lock (lines) failures.Add(reason);
    }

    bool IsAllowed(string message)
    {
        foreach (var p in AllowedErrorPrefixes)
            if (message.StartsWith(p, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>Takes the failures gathered so far, leaving none.</summary>
    internal string[] TakeFailures()
    {
        lock (lines)
        {
            var taken = failures.ToArray();
            failures.Clear();
            return taken;
        }
    }
}

/// <summary>The headless run hit an error line, an exception in the game, or a driver step that a player could not do.</summary>
public sealed class HeadlessFailure(string message) : Exception(message);
