namespace Tovrin.Platform.Services;

/// <summary>Check answers of the patch service.</summary>
public static class PatchCodes
{
    /// <summary>The local copy differs: a download is needed. Also the code of a finished download.</summary>
    public const int DownloadNeeded = 0;
    public const int UpToDate = 1;
    /// <summary>Nothing was published since the saved information of the last download.</summary>
    public const int NothingNew = -8;
    public const int Failed = -1;
    /// <summary>The device ran out of space during the download; what was half written is gone again.</summary>
    public const int DiskFull = -28;

    /// <summary>Whether a failed write was the device running out of space (ENOSPC).</summary>
    public static bool IsDiskFull(Exception e) =>
        e is IOException { HResult: 28 } || e.Message.Contains("No space", StringComparison.Ordinal) || e.Message.Contains("disk full", StringComparison.OrdinalIgnoreCase);
}

/// <summary>
/// The patch-download service: compares a named package with a local folder and downloads what changed into it,
/// the package's files in a folder named after it. Handlers run later on the main thread.
/// </summary>
public interface IPatchService
{
    /// <summary>Compares by the saved information of the last download, not by hashing the local files.</summary>
    void Check(string packageName, string localPath, Action<int, string> onResult);
    /// <summary>Downloads the changes found by the last check; the handler gets 0 on success, else a failure code.</summary>
    void Download(string packageName, string localPath, Action<int, string> onResult);
    /// <summary>Byte counts of the running download; safe to read every frame.</summary>
    long DownloadedBytes { get; }
    long TotalBytes { get; }
}
