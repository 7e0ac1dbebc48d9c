using System.Collections.Concurrent;
using System.Security.Cryptography;
using Tovrin.Services.Patch;

namespace Tovrin.Services.Server;

/// <summary>
/// The published record of each package folder (its version and each file's size and hash), built once for each
/// version of the folder. A watch on the folder marks the record stale when anything in it changes, and the next
/// call builds it again; without the watch (the system refused one) every call works out the version, as before.
/// </summary>
sealed class PublishedRecords
{
    sealed class Entry(string folder)
    {
        public readonly string Folder = folder;
        public volatile FileSystemWatcher? Watch;
        // Raised by the watch; the record in hand is then rebuilt at the next call.
        public volatile bool Stale = true;
        public Lazy<Record>? Built;
    }

    public sealed record Record(string Version, string Json);

    readonly ConcurrentDictionary<string, Entry> entries = new(StringComparer.Ordinal);

    /// <summary>The record's JSON; one build serves every call that asks for it until the folder changes.</summary>
    public string Of(string folder)
    {
        var e = entries.GetOrAdd(folder, f => Watched(new Entry(f)));
        Lazy<Record> built;
        lock (e)
        {
            if (e.Watch == null)
            {
                string version = LocalPatchService.Version(folder);
                if (e.Built is not { IsValueCreated: true } b || b.Value.Version != version) e.Built = new(() => Build(folder, version));
            }
            else if (e.Stale || e.Built == null)
            {
                // Cleared before the build reads the folder: a change during the build makes the next call build again.
                e.Stale = false;
                e.Built = new(() => Build(folder, LocalPatchService.Version(folder)));
            }
            built = e.Built;
        }
        return built.Value.Json;
    }

    Entry Watched(Entry e)
    {
        try
        {
            var w = new FileSystemWatcher(e.Folder) { IncludeSubdirectories = true, NotifyFilter = NotifyFilters.FileName | NotifyFilters.DirectoryName | NotifyFilters.LastWrite | NotifyFilters.Size };
            void Changed(object? _, EventArgs __) => e.Stale = true;
            w.Changed += Changed;
            w.Created += Changed;
            w.Deleted += Changed;
            w.Renamed += Changed;
            // A watch that lost track (too many changes at once, or its folder went away) gives way to working out
            // the version on every call.
            w.Error += (_, _) => { lock (e) { e.Watch = null; e.Built = null; } w.Dispose(); };
            w.EnableRaisingEvents = true;
            e.Watch = w;
        }
        catch (Exception x) when (x is IOException or ArgumentException or UnauthorizedAccessException or PlatformNotSupportedException) { e.Watch = null; }
        return e;
    }

    static Record Build(string folder, string version)
    {
        var files = new SortedDictionary<string, PublishedFile>(StringComparer.Ordinal);
        foreach (var f in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(folder, f).Replace('\\', '/');
            if (relative == PatchRecord.FileName) continue;
            using var stream = File.OpenRead(f);
            files[relative] = new PublishedFile(stream.Length, Convert.ToHexString(SHA256.HashData(stream)));
        }
        return new Record(version, System.Text.Json.JsonSerializer.Serialize(new { version, files }));
    }
}
