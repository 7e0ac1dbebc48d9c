namespace Tovrin.Platform.Storage;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old or the new content, whole:
/// write a temporary file beside it, flush it to the disk, rename it over the old one, then flush the folder so that
/// the rename itself is on the disk and a power cut cannot bring the old content back.
/// </summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    /// <summary>
    /// The host's flush of a folder's entries to the disk (a native call, so the desktop host installs it); none where
    /// the host has no such call.
    /// </summary>
    public static Action<string>? FolderFlush { get; set; }

    /// <summary>Where a test stops a write to stand for a crash; null in the game.</summary>
    internal static Action<string, AtomicStep>? StepHook;

    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var temp = path + TempSuffix;
        try
        {
            using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                // Written in two halves so that a test can stop the write in the middle.
                int half = bytes.Length / 2;
                fs.Write(bytes[..half]);
                StepHook?.Invoke(path, AtomicStep.HalfWritten);
                fs.Write(bytes[half..]);
                StepHook?.Invoke(path, AtomicStep.Written);
                fs.Flush(flushToDisk: true);
            }
            StepHook?.Invoke(path, AtomicStep.Flushed);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A refused write (a full disk) leaves no half file behind to take the last of the space.
            try { File.Delete(temp); } catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            throw;
        }
        FlushFolder(string.IsNullOrEmpty(dir) ? "." : dir);
        StepHook?.Invoke(path, AtomicStep.Renamed);
    }

    // The new file already stands: a folder that cannot be flushed is told in the log, not taken for a failed write.
    static void FlushFolder(string dir)
    {
        if (FolderFlush is not { } flush) return;
        try { flush(dir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"the folder {dir} could not be flushed after a rename ({e.Message})");
        }
    }
}

internal enum AtomicStep { HalfWritten, Written, Flushed, Renamed }
