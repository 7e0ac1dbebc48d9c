using System.Diagnostics;
using System.Globalization;

namespace Tovrin.Platform;

/// <summary>
/// Where the start-up's time goes: with <see cref="Variable"/> set, each stage prints one line on the error stream,
/// the seconds since the process began, the thread it ran on, and how many methods the JIT has compiled so far, and
/// in what time, on that thread and in the whole process, the collector's runs by generation and pauses so far, and the
/// memory: resident now and at its highest so far, the managed heap's live objects and what the collector holds from
/// the system. Off, a mark costs one test of a flag.
/// </summary>
public static class StartTrace
{
    public const string Variable = "TOVRIN_START_TRACE";
    public const string Prefix = "start trace: ";
    static readonly bool on = Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } v && v != "0";
    static readonly DateTime began = on ? Process.GetCurrentProcess().StartTime.ToUniversalTime() : default;

    public static bool On => on;

    public static void Mark(string stage)
    {
        if (!on) return;
        // The process's start is known only as a time of day: this one reading of the machine's clock is the trace's own.
#pragma warning disable RS0030
        double seconds = (DateTime.UtcNow - began).TotalSeconds;
#pragma warning restore RS0030
        const double Mb = 1024.0 * 1024;
        using var me = Process.GetCurrentProcess();
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Prefix}{seconds:0.000} s {stage} (thread {Environment.CurrentManagedThreadId}; jit {System.Runtime.JitInfo.GetCompiledMethodCount(true)} in {System.Runtime.JitInfo.GetCompilationTime(true).TotalSeconds:0.000} s here, {System.Runtime.JitInfo.GetCompiledMethodCount()} in {System.Runtime.JitInfo.GetCompilationTime().TotalSeconds:0.000} s in all; collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}, paused {GC.GetTotalPauseDuration().TotalSeconds:0.000} s; resident {me.WorkingSet64 / Mb:0} MB, highest {me.PeakWorkingSet64 / Mb:0}; managed {GC.GetTotalMemory(false) / Mb:0} MB, committed {GC.GetGCMemoryInfo().TotalCommittedBytes / Mb:0})"));
    }
}
