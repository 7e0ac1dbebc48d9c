using System.Runtime.InteropServices;

namespace Tovrin.Desktop.Host;

/// <summary>
/// The C heap of the native libraries (the renderer, the image and font libraries). On Linux the C library keeps
/// freed blocks resident for the next allocation; here they go back to the system once the game is done with them
/// for a while (after a load, after a page's upload). Elsewhere the system's allocator does this on its own.
/// </summary>
static partial class NativeHeap
{
    static bool unavailable = !OperatingSystem.IsLinux();

    public static void GiveBack()
    {
        if (unavailable) return;
        try { _ = Trim(0); }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException) { unavailable = true; } // a C library without it
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);
}
