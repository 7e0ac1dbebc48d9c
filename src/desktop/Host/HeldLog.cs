using Tovrin.Platform;

namespace Tovrin.Desktop.Host;

/// <summary>
/// The log's lines from before the data folder is known to be ours, when the window and the services start beside
/// its check: held with their times, then written to the file once it is open, and every later line passed on to it.
/// A folder that is refused gets none of them.
/// </summary>
sealed class HeldLog : ILogSink
{
    readonly object gate = new();
    readonly List<(DateTime Stamp, LogLevel Level, string Message)> held = new();
    FileLogSink? file;

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            if (file != null) file.Write(level, message);
            else held.Add((FileLogSink.Now, level, message));
        }
    }

    /// <summary>Writes the held lines to <paramref name="into"/>, and from now on every line.</summary>
    public void Open(FileLogSink into)
    {
        lock (gate)
        {
            foreach (var (stamp, level, message) in held) into.Write(stamp, level, message);
            held.Clear();
            file = into;
        }
    }

    /// <summary>Stops passing lines on (the file is about to close).</summary>
    public void Close()
    {
        lock (gate) file = null;
    }
}
