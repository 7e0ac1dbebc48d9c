using System.Security.Cryptography;
using System.Text;
using Tovrin.Platform;
using Tovrin.Platform.Services;
using Tovrin.Platform.Storage;

namespace Tovrin.Services.Patch;

/// <summary>
/// The patch download on this machine: the published packages are the packed folders the build ships; a download
/// copies a package into "{local}/{package}" a slice per frame, removes files the package no longer has, and writes
/// its record last. Slices are counted in bytes and files, never in time, so a stepped host repeats a run exactly.
/// Every path is resolved inside the target folder, so no name can write outside it.
/// </summary>
public sealed class LocalPatchService : IPatchService
{
    /// <summary>Bytes copied per frame: enough for a short download, small enough to keep frames smooth.</summary>
    public const int BytesPerFrame = 2 * 1024 * 1024;
    /// <summary>Files finished per frame: creating and renaming many small files costs more than their bytes.</summary>
    public const int FilesPerFrame = 16;

    readonly string publishedRoot;
    readonly MainThreadQueue queue;
    long downloaded, total;

    public LocalPatchService(string publishedRoot, MainThreadQueue queue)
    {
        this.publishedRoot = Path.GetFullPath(publishedRoot);
        this.queue = queue;
    }

    /// <summary>The next check or download fails with this message (one use each).</summary>
    public string? FailNextCheck { get; set; }
    public string? FailNextDownload { get; set; }
    /// <summary>Stops a running download after this many bytes, as a lost connection would.</summary>
    public long? CutAfterBytes { get; set; }
    /// <summary>Refuses the writes of a running download after this many bytes, as a device that fills up does.</summary>
    public long? DiskFullAfterBytes { get; set; }

    public long DownloadedBytes => Interlocked.Read(ref downloaded);
    public long TotalBytes => Interlocked.Read(ref total);

    public void Check(string packageName, string localPath, Action<int, string> onResult)
    {
        var (code, message) = CheckNow(packageName, localPath);
        queue.Post(() => onResult(code, message));
    }

    (int, string) CheckNow(string packageName, string localPath)
    {
        if (Take(() => FailNextCheck, v => FailNextCheck = v) is { } forced) return (PatchCodes.Failed, forced);
        try
        {
            var source = Published(packageName);
            if (source == null) return (PatchCodes.Failed, $"no package {packageName} is published");
            var target = new DataFolder(localPath).Resolve(packageName);
            var record = PatchRecord.Read(Path.Combine(target, PatchRecord.FileName));
            if (record == null || record.Version != Version(source) || !record.MatchesLocal(target)) return (PatchCodes.DownloadNeeded, "");
            return (PatchCodes.UpToDate, "");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return (PatchCodes.Failed, e.Message); }
    }

    public void Download(string packageName, string localPath, Action<int, string> onResult)
    {
        if (Take(() => FailNextDownload, v => FailNextDownload = v) is { } forced) { queue.Post(() => onResult(PatchCodes.Failed, forced)); return; }
        // The copy's first step comes in a later frame; until then the counts must be this download's, not the last one's.
        Interlocked.Exchange(ref downloaded, 0);
        Interlocked.Exchange(ref total, 0);
        IEnumerator<long> copy;
        try { copy = Copy(packageName, localPath).GetEnumerator(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { queue.Post(() => onResult(PatchCodes.Failed, e.Message)); return; }
        void Step()
        {
            try
            {
                if (copy.MoveNext()) { queue.Post(Step); return; }
                onResult(PatchCodes.DownloadNeeded, "");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                copy.Dispose();
                onResult(PatchCodes.IsDiskFull(e) ? PatchCodes.DiskFull : PatchCodes.Failed, e.Message);
            }
        }
        queue.Post(Step);
    }

    // Each step copies up to a frame's budget; the record is written after the last file.
    IEnumerable<long> Copy(string packageName, string localPath)
    {
        var source = Published(packageName) ?? throw new IOException($"no package {packageName} is published");
        var folder = new DataFolder(localPath).Sub(packageName);
        var files = Directory.GetFiles(source, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(source, f).Replace('\\', '/'))
            .Where(f => f != PatchRecord.FileName)
            .Order(StringComparer.Ordinal).ToList();
        string version = Version(source);
        folder.Delete(PatchRecord.FileName);
        Interlocked.Exchange(ref downloaded, 0);
        Interlocked.Exchange(ref total, files.Sum(f => new FileInfo(Path.Combine(source, f)).Length));

        var record = new PatchRecord { Version = version };
        long budget = BytesPerFrame;
        var buffer = new byte[64 * 1024];
        foreach (var relative in files)
        {
            string target = folder.Resolve(relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            string temp = target + AtomicFile.TempSuffix;
            bool moved = false;
            // A copy that fails (a lost connection, a full disk) leaves no half-written file to fill the cache.
            try
            {
                using (var input = File.OpenRead(Path.Combine(source, relative)))
                using (var output = new FileStream(temp, FileMode.Create, FileAccess.Write))
                {
                    int n;
                    while ((n = input.Read(buffer, 0, buffer.Length)) > 0)
                    {
                        if (CutAfterBytes is long cut && DownloadedBytes + n > cut)
                        {
                            CutAfterBytes = null;
                            throw new IOException("the connection was lost during the download");
                        }
                        if (DiskFullAfterBytes is long full && DownloadedBytes + n > full)
                        {
                            DiskFullAfterBytes = null;
                            throw new IOException("No space left on device", 28);
                        }
                        output.Write(buffer, 0, n);
                        Interlocked.Add(ref downloaded, n);
                        budget -= n;
                        if (budget <= 0) { budget = BytesPerFrame; yield return DownloadedBytes; }
                    }
                }
                File.Move(temp, target, overwrite: true);
                moved = true;
            }
            finally
            {
                if (!moved) RemoveHalf(temp);
            }
            var info = new FileInfo(target);
            record.Files[relative] = new PatchFile(info.Length, info.LastWriteTimeUtc.Ticks);
            if (record.Files.Count % FilesPerFrame == 0) { budget = BytesPerFrame; yield return DownloadedBytes; }
        }
        foreach (var stale in folder.ListFiles().Where(f => f != PatchRecord.FileName && !record.Files.ContainsKey(f)))
            folder.Delete(stale);
        folder.WriteText(PatchRecord.FileName, record.ToJson());
        Log.Info($"patch: {packageName} copied, {files.Count} files");
    }

    static void RemoveHalf(string temp)
    {
        try { File.Delete(temp); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning($"patch: the half-written {temp} could not be removed ({e.Message})"); }
    }

    string? Published(string packageName)
    {
        var path = new DataFolder(publishedRoot).Resolve(packageName);
        return Directory.Exists(path) ? path : null;
    }

    // The published version: every file's path, size and write time. Cheap enough for every login.
    public static string Version(string source)
    {
        var text = new StringBuilder();
        foreach (var f in Directory.GetFiles(source, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var info = new FileInfo(f);
            text.Append(Path.GetRelativePath(source, f)).Append('|').Append(info.Length).Append('|').Append(info.LastWriteTimeUtc.Ticks).Append('\n');
        }
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }

    static string? Take(Func<string?> get, Action<string?> set)
    {
        var v = get();
        if (v != null) set(null);
        return v;
    }
}
