using System.Runtime.InteropServices;
using Tovrin.Platform.Storage;

namespace Tovrin.Desktop.Host;

/// <summary>
/// Flushes a folder's entries to the disk (fsync on the folder itself), so that a file renamed into it is there after
/// a power cut. Unix only: Windows commits a rename with the file's own flush.
/// </summary>
static partial class FolderFlush
{
    const int ReadOnly = 0;

    public static void Install()
    {
        if (!OperatingSystem.IsWindows()) AtomicFile.FolderFlush = Flush;
    }

    public static void Flush(string folder)
    {
        int fd = Open(folder, ReadOnly);
        if (fd < 0) throw new IOException($"the folder {folder} did not open to be flushed (error {Marshal.GetLastPInvokeError()})");
        try
        {
            if (Sync(fd) != 0) throw new IOException($"the folder {folder} did not flush (error {Marshal.GetLastPInvokeError()})");
        }
        finally { _ = Close(fd); }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Sync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
