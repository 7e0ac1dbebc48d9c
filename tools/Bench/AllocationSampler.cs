using System.Diagnostics.Tracing;
using System.Globalization;

namespace Tovrin.Tools.Bench;

/// <summary>
/// What the heaviest frames allocate, as the runtime samples it: one allocation-tick event for about every 100 KB,
/// with the type of the object that crossed the mark. Each sample is given to the frame it fell in by its time stamp, and
/// the types seen in frames over a limit are counted. It slows allocation a little, so it runs over frames of its own,
/// never over the timed ones.
/// </summary>
sealed class AllocationSampler : EventListener
{
    const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    const EventKeywords GcKeyword = (EventKeywords)0x1;
    const int ShownTypes = 6;

    readonly List<(DateTime at, string type)> samples = new();
    readonly List<(DateTime start, DateTime end, long bytes)> frames = new();
    readonly Lock gate = new();
    DateTime frameStart;
    long frameBytes0;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource) EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true || e.PayloadNames == null) return;
        int i = e.PayloadNames.IndexOf("TypeName");
        string type = i >= 0 && e.Payload?[i] is string t && t.Length > 0 ? t : "?";
        lock (gate) samples.Add((e.TimeStamp.ToUniversalTime(), type));
    }

    public void FrameStart()
    {
        frameStart = DateTime.UtcNow;
        frameBytes0 = GC.GetAllocatedBytesForCurrentThread();
    }

    public void FrameEnd() => frames.Add((frameStart, DateTime.UtcNow, GC.GetAllocatedBytesForCurrentThread() - frameBytes0));

    /// <summary>
    /// Prints how many sampled frames allocated over <paramref name="limit"/> bytes and the types sampled in them, the
    /// most often first, as one line under <paramref name="name"/>.
    /// </summary>
    public void Print(TextWriter to, string name, long limit)
    {
        // The events come on the runtime's own thread, a little behind: let the last ones in.
        Thread.Sleep(1500);
        Dispose();
        List<(DateTime at, string type)> seen;
        lock (gate) seen = samples.ToList();
        var heavy = frames.Where(f => f.bytes > limit).ToList();
        var types = seen.Where(s => heavy.Any(f => s.at >= f.start && s.at <= f.end))
            .GroupBy(s => s.type).OrderByDescending(g => g.Count()).Take(ShownTypes).Select(g => $"{g.Key} x{g.Count()}");
        to.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name}: {heavy.Count} of {frames.Count} frames over {limit / 1024} KB; sampled there: {string.Join(", ", types)}"));
    }
}
