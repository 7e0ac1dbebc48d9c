using System.Runtime;

namespace Tovrin.Platform;

/// <summary>
/// The game's request to give memory back: caches drop what nothing uses any more, then the collector may run.
/// Asked for during a frame, it happens once, at the end of that frame, so nothing is released under a running hook.
/// </summary>
public static class Memory
{
    static bool requested, compact, compactOwed;
    static int pauseIn = -1;

    /// <summary>Caches (art, sounds) let go of what is no longer referenced.</summary>
    public static event Action? Releasing;

    /// <summary>How many reclaims have run; for tests and the bench.</summary>
    public static int ReclaimCount { get; private set; }

    /// <summary>How many of them compacted the heap and gave the freed memory back to the system.</summary>
    public static int CompactionCount { get; private set; }

    /// <summary>
    /// Whether a reclaim at a loading pause compacts. The window's host turns it on: loading leaves large buffers
    /// behind, whose holes stay resident until the large objects are compacted. A host that only tests or plays
    /// ahead leaves it off, so its many loads cost no full collections.
    /// </summary>
    public static bool CompactAtLoadingPauses { get; set; }

    /// <summary>
    /// True while a loading pause's compaction is asked for, counted down to or owed until the window is seen again.
    /// Work on other threads that fills the heap with something large waits until it has run, rather than meet it.
    /// </summary>
    public static bool CompactionAhead => compactOwed || pauseIn >= 0 || (requested && compact);

    /// <summary>A reclaim at the end of this frame; one asked for while a loading pause's waits joins that one.</summary>
    public static void RequestReclaim()
    {
        if (pauseIn < 0) requested = true;
    }

    /// <summary>
    /// A reclaim at a pause the player waits through anyway (an area's art has just been read): with the host's
    /// leave, the collector compacts everything, the large objects included, and returns what it freed. With
    /// <paramref name="framesLater"/>, it waits that many frames more, so that what a new scene draws first has been
    /// drawn (its pages sent to the device) before the pages still undrawn are let go. While the window is minimised
    /// the reclaim runs without the compaction, which waits until the window is seen again.
    /// </summary>
    public static void RequestReclaimAtLoadingPause(int framesLater = 0)
    {
        if (framesLater > 0)
        {
            pauseIn = pauseIn < 0 ? framesLater : Math.Min(pauseIn, framesLater);
            return;
        }
        requested = true;
        compact |= CompactAtLoadingPauses;
    }

    internal static void ReclaimIfRequested()
    {
        if (pauseIn >= 0 && pauseIn-- == 0) RequestReclaimAtLoadingPause();
        // Back in view, the compaction put off while minimised runs once the first frame seen again has been drawn.
        if (compactOwed && Graphics.Screen.Shown)
        {
            compactOwed = false;
            RequestReclaimAtLoadingPause(framesLater: 1);
        }
        if (!requested) return;
        requested = false;
        ReclaimCount++;
        if (Releasing != null)
            foreach (var d in Releasing.GetInvocationList())
            {
                try { ((Action)d)(); }
                catch (Exception e) { Log.Exception(e, "memory release"); Engine.CurrentOrNull?.ReportFailure(e); }
            }
        // Minimised, the game plays on ten wakes a second and an area change there waits for no one: a full blocking
        // compaction at each would make one wake that long. It is owed instead and runs once when the window comes back.
        if (compact && !Graphics.Screen.Shown)
        {
            compact = false;
            compactOwed = true;
        }
        if (compact)
        {
            compact = false;
            CompactionCount++;
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            StartTrace.Mark("memory: compacted");
            return;
        }
        // Not blocking: the collector picks its moment, and the frame does not wait for a full compaction.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);
    }
}
