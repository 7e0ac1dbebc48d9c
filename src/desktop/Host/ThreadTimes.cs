using System.Buffers.Text;
using System.Globalization;
using System.Text;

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
        // Read into one small buffer: the bench reads these between its blocks of timed frames, and a file reader's
        // buffers for each thread's two files would add megabytes to the heap the bench then measures.
        Span<byte> text = stackalloc byte[128];
        foreach (var dir in Directory.EnumerateDirectories(Tasks))
        {
            try
            {
                // schedstat's first field is the time on a processor in nanoseconds.
                var stat = Read(Path.Combine(dir, "schedstat"), text);
                if (!Utf8Parser.TryParse(stat, out long ns, out _)) continue;
                string id = Path.GetFileName(dir);
                t.threads[id] = (id == main ? "main" : Encoding.UTF8.GetString(Read(Path.Combine(dir, "comm"), text)).Trim(), ns);
            }
            catch (IOException) { } // the thread ended while it was read
        }
        return t;
    }

    static Span<byte> Read(string path, Span<byte> into)
    {
        using var file = File.OpenHandle(path);
        return into[..RandomAccess.Read(file, into, 0)];
    }

    /// <summary>
    /// Each thread's nanoseconds since <paramref name="before"/>, a pool of numbered threads of one name ("worker-0",
    /// "worker-1", ...) counted as one.
    /// </summary>
    public IEnumerable<(string name, long ns)> GroupsSince(ThreadTimes before) => threads
        .Select(kv => (name: PoolName(kv.Value.name), ns: kv.Value.ns - (before.threads.TryGetValue(kv.Key, out var b) ? b.ns : 0)))
        .GroupBy(s => s.name, (name, g) => (name, g.Sum(s => s.ns)));

    static string PoolName(string name)
    {
        int dash = name.LastIndexOf('-');
        return dash > 0 && dash < name.Length - 1 && name.AsSpan(dash + 1).IndexOfAnyExceptInRange('0', '9') < 0 ? name[..dash] : name;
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

/// <summary>The processor time of a run of frames, summed over blocks taken apart, told by thread per frame.</summary>
sealed class FrameCpu
{
    readonly Dictionary<string, long> ns = new();
    ThreadTimes? from;
    int frames;

    public void Start() => from = ThreadTimes.Now();

    public void Stop(int blockFrames)
    {
        if (from == null) return;
        foreach (var (name, n) in ThreadTimes.Now().GroupsSince(from)) ns[name] = ns.GetValueOrDefault(name) + n;
        frames += blockFrames;
        from = null;
    }

    /// <summary>"total T, name M, ..." in milliseconds a frame, the busiest threads first.</summary>
    public string PerFrame(int most = 4)
    {
        if (frames == 0 || ns.Count == 0) return "n/a";
        var c = CultureInfo.InvariantCulture;
        var parts = ns.OrderByDescending(kv => kv.Value).Take(most).Select(kv => string.Create(c, $"{kv.Key} {kv.Value / 1e6 / frames:0.000}"));
        return string.Create(c, $"total {ns.Values.Sum() / 1e6 / frames:0.000}, ") + string.Join(", ", parts);
    }
}
