namespace Tovrin.Platform.Storage;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old or the new content, whole:
/// write a temporary file beside it, flush it to the disk, then rename it over the old one. (The rename itself
/// is not flushed: after a power cut the old content may come back, but never a torn mix.)
/// </summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";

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
        StepHook?.Invoke(path, AtomicStep.Renamed);
    }
}

internal enum AtomicStep { HalfWritten, Written, Flushed, Renamed }
