using System.Diagnostics;

namespace Tovrin.Headless;

/// <summary>
/// Folders a test or tool run makes for itself (packed content, game data, pictures it throws away), all under one
/// folder of this process in the temporary directory, which goes when the process ends. A process that was killed
/// cannot clean up after itself: the next one to start removes what such a process left.
/// Setting TOVRIN_KEEP_TEST_DATA keeps everything, to look at afterwards.
/// </summary>
public static class ScratchFolders
{
    public const string Prefix = "tovrin-run-";
    public const string KeepVariable = "TOVRIN_KEEP_TEST_DATA";

    static readonly Lazy<string> root = new(Open, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>This process's folder, made on first use (and again after <see cref="RemoveAll"/>).</summary>
    public static string Root => Directory.CreateDirectory(root.Value).FullName;

    /// <summary>A new folder's path under <see cref="Root"/> (not made yet: the caller's code makes what it needs).</summary>
    public static string New(string what) => Path.Combine(Root, $"{what}-{Guid.NewGuid():N}");

    /// <summary>A new folder under <see cref="Root"/>, made.</summary>
    public static string Make(string what) => Directory.CreateDirectory(New(what)).FullName;

    static bool Keep => Environment.GetEnvironmentVariable(KeepVariable) != null;

    static string Open()
    {
        SweepOrphans(Path.GetTempPath());
        string dir = Path.Combine(Path.GetTempPath(), Prefix + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // A folder left under this number belongs to a dead process whose number came round again.
        Remove(dir);
        Directory.CreateDirectory(dir);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => RemoveAll();
        return dir;
    }

    /// <summary>
    /// Removes this process's folder now. A host that ends the process without its exit handlers (the test runner
    /// kills its worker once the run is over) calls it when it is done.
    /// </summary>
    public static void RemoveAll()
    {
        if (root.IsValueCreated && !Keep) Remove(root.Value);
    }

    /// <summary>Removes the folders of processes that are no longer running.</summary>
    internal static void SweepOrphans(string temp)
    {
        if (Keep) return;
        string[] found;
        try { found = Directory.GetDirectories(temp, Prefix + "*"); }
        catch (IOException) { return; }
        catch (UnauthorizedAccessException) { return; }
        foreach (var dir in found)
        {
            if (!int.TryParse(Path.GetFileName(dir).AsSpan(Prefix.Length), System.Globalization.NumberStyles.None,
                    System.Globalization.CultureInfo.InvariantCulture, out int pid)) continue;
            if (pid == Environment.ProcessId || Alive(pid)) continue;
            Remove(dir);
        }
    }

    static bool Alive(int pid)
    {
        try
        {
            using var p = Process.GetProcessById(pid);
            return !p.HasExited;
        }
        catch (ArgumentException) { return false; }
        catch (InvalidOperationException) { return false; }
    }

    /// <summary>Deletes a folder and everything in it; what cannot go (a file still open elsewhere) stays.</summary>
    public static void Remove(string dir)
    {
        try { if (Directory.Exists(dir)) Directory.Delete(dir, true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
