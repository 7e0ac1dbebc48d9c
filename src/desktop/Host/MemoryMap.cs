using System.Diagnostics;
using System.Globalization;
using Tovrin.Desktop.Sdl;
using Tovrin.Platform;

namespace Tovrin.Desktop.Host;

/// <summary>
/// What holds this process's resident memory, by the system's own map (Linux only; elsewhere the map is empty): the
/// mappings summed by what backs them (a library's file, the C heap, anonymous memory by the size of its mapping),
/// largest first, then the collector's view, the renderer's textures, and the resident size after a full compacting
/// collection. The window's bench writes it to the error stream when <see cref="Variable"/> is set.
/// </summary>
static class MemoryMap
{
    public const string Variable = "TOVRIN_BENCH_SMAPS";
    const string Smaps = "/proc/self/smaps", Anonymous = "[anonymous]", Prefix = "smaps: ";
    const double Mb = 1024.0 * 1024;

    /// <summary>Set to 1 for the figures, or to a file's path to have a copy of the whole map written there too.</summary>
    public static bool Wanted => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable));

    /// <summary>Resident kilobytes by what backs them, with how many mappings each sums, largest first.</summary>
    public static List<(string Name, long RssKb, int Maps)> Ranked()
    {
        if (!File.Exists(Smaps)) return [];
        var sums = new Dictionary<string, (long kb, int maps)>();
        string current = Anonymous;
        foreach (var line in File.ReadLines(Smaps))
        {
            // A mapping's header is "start-end perms offset dev inode [path]"; its fields follow as "Name:   N kB".
            int colon = line.IndexOf(':', StringComparison.Ordinal);
            bool field = colon > 0 && line.AsSpan(0, colon).IndexOfAny('-', ' ') < 0;
            if (!field)
            {
                var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                current = parts.Length >= 6 ? parts[5].Trim() : AnonymousOfSize(parts[0]);
                continue;
            }
            if (!line.StartsWith("Rss:", StringComparison.Ordinal)) continue;
            long kb = long.Parse(line.AsSpan(4).Trim().ToString().Split(' ')[0], CultureInfo.InvariantCulture);
            var s = sums.GetValueOrDefault(current);
            sums[current] = (s.kb + kb, s.maps + 1);
        }
        return sums.Select(kv => (kv.Key, kv.Value.kb, kv.Value.maps)).OrderByDescending(s => s.kb).ToList();
    }

    // Anonymous memory is told apart by the size of its mapping: the C heap's arenas, the collector's regions and a
    // single large block (a texture's copy, say) land in different rows.
    static string AnonymousOfSize(string range)
    {
        int dash = range.IndexOf('-', StringComparison.Ordinal);
        long start = long.Parse(range.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        long end = long.Parse(range.AsSpan(dash + 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        long mb = (end - start) >> 20;
        return mb switch { 0 => $"{Anonymous} under 1 MB", < 1024 => $"{Anonymous} {mb} MB", _ => $"{Anonymous} {mb >> 10} GB" };
    }

    public static void Write(TextWriter to, SdlTextures textures, int most = 25)
    {
        var c = CultureInfo.InvariantCulture;
        if (Environment.GetEnvironmentVariable(Variable) is { Length: > 1 } copy && File.Exists(Smaps)) File.WriteAllText(copy, File.ReadAllText(Smaps));
        var ranked = Ranked();
        to.WriteLine(string.Create(c, $"{Prefix}total {ranked.Sum(r => r.RssKb) / 1024.0:0.0} MB in {ranked.Sum(r => r.Maps)} mappings"));
        foreach (var (name, kb, maps) in ranked.Take(most))
            to.WriteLine(string.Create(c, $"{Prefix}{kb / 1024.0,7:0.0} MB {maps,4} {name}"));
        var gc = GC.GetGCMemoryInfo();
        to.WriteLine(string.Create(c, $"{Prefix}collector committed {gc.TotalCommittedBytes / Mb:0.0} MB, heap {gc.HeapSizeBytes / Mb:0.0}, fragmented {gc.FragmentedBytes / Mb:0.0}; reclaims {Memory.ReclaimCount}, compacting {Memory.CompactionCount}"));
        var (count, bytes) = textures.Held;
        to.WriteLine(string.Create(c, $"{Prefix}renderer textures {count}, {bytes / Mb:0.0} MB; pages decoded into the upload buffer {textures.Decoded}, copies let go idle {textures.LetGoIdle}"));
        foreach (var (name, size, idle) in textures.Describe())
            to.WriteLine(string.Create(c, $"{Prefix}texture {size / Mb,5:0.0} MB, drawn {idle:0.0} s ago, {name}"));
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        using var me = Process.GetCurrentProcess();
        to.WriteLine(string.Create(c, $"{Prefix}after a full compacting collection {me.WorkingSet64 / Mb:0} MB resident"));
    }
}
