/*
 * Brings a package's local folder in line with what the server publishes. Check fetches the
 * published record, keeps it in checkedRecords and compares it with the local one; Download works
 * from that kept record, or fetches one if there was no check. Both go through Run, which works on
 * a pool thread, turns expected exceptions into PatchCodes.Failed and hands the result to the
 * queue. Download deletes the local record before it changes files and writes a new one at the
 * end, so a broken-off run leaves no record claiming a complete folder.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Tovrin.Platform;
using Tovrin.Platform.Services;
using Tovrin.Platform.Storage;
using Tovrin.Services.Patch;
using Tovrin.Services.Server;

namespace Tovrin.Services.Remote;

/// <summary>
/// The patch download from a server over HTTP. A check compares the published record with the record of the last
/// download in the package's folder; a download fetches only the files whose published hash changed (or whose local
/// copy no longer matches), checks each file's size and hash before it takes its place, removes files the package no
/// longer has, and writes the record last. Every path is resolved inside the package's folder.
/// </summary>
public sealed class RemotePatchService(string baseUrl, HttpClient client, MainThreadQueue queue) : IPatchService
{
    sealed record Published(string Version, Dictionary<string, PublishedFile> Files);

    /// <summary>
    /// Kept by package name and locked on each use, since checks and downloads run on pool threads.
    /// </summary>
    readonly Dictionary<string, Published> checkedRecords = new(StringComparer.Ordinal);
    /// <summary>
    /// The download task writes these while another thread reads them for progress; Interlocked
    /// also keeps a 64-bit read whole on a 32-bit process.
    /// </summary>
    long downloaded, total;

    public long DownloadedBytes => Interlocked.Read(ref downloaded);
    public long TotalBytes => Interlocked.Read(ref total);

    /// <summary>
    /// Only the package name is escaped here; the caller must pass rest already escaped.
    /// </summary>
    string Url(string package, string rest) => $"{baseUrl.TrimEnd('/')}/patch/{Uri.EscapeDataString(package)}/{rest}";

    public void Check(string packageName, string localPath, Action<int, string> onResult) => Run(onResult, async () =>
    {
        var published = await Fetch(packageName);
        lock (checkedRecords) checkedRecords[packageName] = published;
        string folder = new DataFolder(localPath).Resolve(packageName);
        var record = PatchRecord.Read(Path.Combine(folder, PatchRecord.FileName));
        // Up to date takes all three: a local record, the same version, and files on disk that
        // still agree with that record.
        bool same = record != null && record.Version == published.Version && record.MatchesLocal(folder);
        return (same ? PatchCodes.UpToDate : PatchCodes.DownloadNeeded, "");
    });

    public void Download(string packageName, string localPath, Action<int, string> onResult)
    {
        ResetCounts();
        DownloadAsync(packageName, localPath, onResult);
    }

    // The counts of the download before stand until this one has its list; reset at once, a bar read in the next
    // frame shows this download from its start rather than the last one's end.
    void ResetCounts()
    {
        Interlocked.Exchange(ref downloaded, 0);
        Interlocked.Exchange(ref total, 0);
    }

    void DownloadAsync(string packageName, string localPath, Action<int, string> onResult) => Run(onResult, async () =>
    {
        Published? published;
        lock (checkedRecords) checkedRecords.TryGetValue(packageName, out published);
        published ??= await Fetch(packageName);
        var folder = new DataFolder(localPath).Sub(packageName);
        var old = PatchRecord.Read(Path.Combine(folder.Root, PatchRecord.FileName));
        // The old record is already in memory, so it still serves the comparison below. If this
        // run fails, the next one finds no record and fetches every file again.
        folder.Delete(PatchRecord.FileName);
        var record = new PatchRecord { Version = published.Version };
        var needed = new List<string>();
        foreach (var (path, file) in published.Files)
        {
            string local = folder.Resolve(path);
            // A file is kept only if its published hash equals the recorded one and the local copy
            // is unchanged since. A file with the same hash but a newer write time is fetched
            // again.
            if (old != null && old.Files.TryGetValue(path, out var had) && had.Sha256 == file.Sha256 && Matches(local, had))
                record.Files[path] = had;
            else needed.Add(path);
        }
        Interlocked.Exchange(ref downloaded, 0);
        Interlocked.Exchange(ref total, needed.Sum(p => published.Files[p].Size));
        foreach (var path in needed)
        {
            var file = published.Files[path];
            // The data goes to a temporary file beside the target, so the target keeps its old
            // content until the new file has been checked.
            string target = folder.Resolve(path), temp = target + AtomicFile.TempSuffix;
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // Each path segment is escaped by itself so the slashes survive: "a b/c.txt" is
            // requested as files/a%20b/c.txt. Reading only the headers first lets the body be
            // streamed, so the byte count grows while data arrives.
            using (var response = await client.GetAsync(Url(packageName, "files/" + string.Join('/', path.Split('/').Select(Uri.EscapeDataString))), HttpCompletionOption.ResponseHeadersRead))
            {
                if (!response.IsSuccessStatusCode) throw new IOException($"the download of {path} was answered with {(int)response.StatusCode}");
                await using var input = await response.Content.ReadAsStreamAsync();
                await using var output = new FileStream(temp, FileMode.Create, FileAccess.Write);
                using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
                var buffer = new byte[64 * 1024];
                long got = 0;
                int n;
                while ((n = await input.ReadAsync(buffer)) > 0)
                {
                    got += n;
                    // Tested before the write, so an overlong answer stops at the first excess
                    // block: with a published size of 100, the block that brings got to 101 or
                    // more is not written.
                    if (got > file.Size) throw new IOException($"{path} is longer than published");
                    hash.AppendData(buffer, 0, n);
                    await output.WriteAsync(buffer.AsMemory(0, n));
                    Interlocked.Add(ref downloaded, n);
                }
                // ToHexString gives upper-case digits and the comparison is case-sensitive, so the
                // published hash must be upper-case hex too.
                if (got != file.Size || Convert.ToHexString(hash.GetHashAndReset()) != file.Sha256)
                    throw new IOException($"{path} did not arrive whole");
            }
            // Done after the block above has closed the stream, since Windows does not move a file
            // that is open without delete sharing.
            File.Move(temp, target, overwrite: true);
            // Size and write time are read back from the file in its final place, because Matches
            // compares against exactly these in the next download.
            var info = new FileInfo(target);
            record.Files[path] = new PatchFile(info.Length, info.LastWriteTimeUtc.Ticks, file.Sha256);
        }
        // By now the new record lists every published path, kept or fetched, so whatever else is
        // in the folder is left over. This is reached only when all downloads have succeeded.
        foreach (var stale in folder.ListFiles().Where(f => f != PatchRecord.FileName && !record.Files.ContainsKey(f)))
            folder.Delete(stale);
        folder.WriteText(PatchRecord.FileName, record.ToJson());
        Log.Info($"patch: {packageName} downloaded, {needed.Count} of {published.Files.Count} files");
        return (PatchCodes.DownloadNeeded, "");
    });

    /// <summary>
    /// Compares size and write time only, which spares reading and hashing each file; a missing
    /// file does not match.
    /// </summary>
    static bool Matches(string local, PatchFile had)
    {
        var info = new FileInfo(local);
        return info.Exists && info.Length == had.Size && info.LastWriteTimeUtc.Ticks == had.WriteTicks;
    }

    async Task<Published> Fetch(string package)
    {
        using var response = await client.GetAsync(Url(package, "record"));
        if (!response.IsSuccessStatusCode) throw new IOException($"the package {package} was answered with {(int)response.StatusCode}");
        using var doc = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        // Ordinal keys keep paths that differ only in case apart. A missing property throws, which
        // Run reports as a failure, so no partial record is returned.
        var files = new Dictionary<string, PublishedFile>(StringComparer.Ordinal);
        foreach (var f in doc.RootElement.GetProperty("files").EnumerateObject())
            files[f.Name] = new PublishedFile(f.Value.GetProperty("Size").GetInt64(), f.Value.GetProperty("Sha256").GetString()!);
        return new Published(doc.RootElement.GetProperty("version").GetString()!, files);
    }

    void Run(Action<int, string> onResult, Func<Task<(int, string)>> work)
    {
        queue.Begin();
        _ = Task.Run(async () =>
        {
            (int code, string message) result;
            // The listed types cover network, disk and malformed-record failures; their message is
            // passed to the callback.
            try { result = await work(); }
            catch (Exception e) when (e is IOException or HttpRequestException or JsonException or KeyNotFoundException or InvalidOperationException or UnauthorizedAccessException or TaskCanceledException)
            {
                result = (PatchCodes.Failed, e.Message);
            }
            queue.Complete(() => onResult(result.code, result.message));
        });
    }
}
