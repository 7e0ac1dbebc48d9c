namespace Tovrin.Platform;

/// <summary>
/// The game's request to give memory back: caches drop what nothing uses any more, then the collector may run.
/// Asked for during a frame, it happens once, at the end of that frame, so nothing is released under a running hook.
/// </summary>
public static class Memory
{
    static bool requested;

    /// <summary>Caches (art, sounds) let go of what is no longer referenced.</summary>
    public static event Action? Releasing;

    /// <summary>How many reclaims have run; for tests and the bench.</summary>
    public static int ReclaimCount { get; private set; }

    public static void RequestReclaim() => requested = true;

    internal static void ReclaimIfRequested()
    {
        if (!requested) return;
        requested = false;
        ReclaimCount++;
        if (Releasing != null)
            foreach (var d in Releasing.GetInvocationList())
            {
                try { ((Action)d)(); }
                catch (Exception e) { Log.Exception(e, "memory release"); Engine.CurrentOrNull?.ReportFailure(e); }
            }
        // Not blocking: the collector picks its moment, and the frame does not wait for a full compaction.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);
    }
}
