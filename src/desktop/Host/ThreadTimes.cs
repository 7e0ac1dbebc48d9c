using System.Globalization;

namespace Tovrin.Desktop.Host;

/// <summary>
/// The processor time of each of this process's threads, by the system's own count (Linux only; elsewhere empty), so
/// the bench can say which threads a share is spent on.
/// </summary>
sealed class ThreadTimes
{
    const string Tasks = "/proc/self/task";
    readonly Dictionary<string, (string name, long ns)> threads = new();

    public static ThreadTimes Now()
    {
        var t = new ThreadTimes();
        if (!Directory.Exists(Tasks)) return t;
        string main = Environment.ProcessId.ToString(CultureInfo.InvariantCulture);
        foreach (var dir in Directory.EnumerateDirectories(Tasks))
        {
            try
            {
                // schedstat's first field is the time on a processor in nanoseconds.
                var ns = long.Parse(File.ReadAllText(Path.Combine(dir, "schedstat")).Split(' ')[0], CultureInfo.InvariantCulture);
                string id = Path.GetFileName(dir);
                t.threads[id] = (id == main ? "main" : File.ReadAllText(Path.Combine(dir, "comm")).Trim(), ns);
            }
            catch (IOException) { } // the thread ended while it was read
        }
        return t;
    }

    /// <summary>The busiest threads since <paramref name="before"/>, as "name percent" of one core, most first.</summary>
    public string SharesSince(ThreadTimes before, double seconds, int most = 5)
    {
        var shares = threads
            .Select(kv => (kv.Value.name, pct: (kv.Value.ns - (before.threads.TryGetValue(kv.Key, out var b) ? b.ns : 0)) / (seconds * 1e7)))
            .GroupBy(s => s.name, (name, g) => (name, pct: g.Sum(s => s.pct)))
            .Where(s => s.pct >= 0.005)
            .OrderByDescending(s => s.pct)
            .Take(most);
        return string.Join(", ", shares.Select(s => string.Create(CultureInfo.InvariantCulture, $"{s.name} {s.pct:0.00}")));
    }
}
