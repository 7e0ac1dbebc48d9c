using Tovrin.Platform;

namespace Tovrin.Headless;

/// <summary>
/// The headless host's log: keeps every line, and marks the run failed on an error line unless it starts with one
/// of the prefixes the game is known to write at error level as routine.
/// </summary>
public sealed class HeadlessLog : ILogSink
{
    readonly List<string> lines = new();
    readonly List<string> failures = new();

    /// <summary>Error lines that begin with one of these are routine and do not fail the run.</summary>
    public List<string> AllowedErrorPrefixes { get; } = new();

    public IReadOnlyList<string> Lines => lines;
    public IReadOnlyList<string> Failures => failures;

    /// <summary>Also copy every line to this writer (the tools' console).</summary>
    public TextWriter? Echo { get; set; }

    public void Write(LogLevel level, string message)
    {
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
