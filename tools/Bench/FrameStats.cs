using System.Diagnostics;
using System.Globalization;

namespace Tovrin.Tools.Bench;

/// <summary>Per-frame figures of a measured run: time, allocation and draw calls.</summary>
sealed class FrameStats(int capacity)
{
    readonly double[] millis = new double[capacity];
    readonly long[] bytes = new long[capacity];
    readonly int[] calls = new int[capacity];
    int count;

    /// <summary>The most a single frame should allocate.</summary>
    public const long AllocLimit = 64 * 1024;

    public void Add(long ticks, long allocated, int drawCalls)
    {
        millis[count] = ticks * 1000.0 / Stopwatch.Frequency;
        bytes[count] = allocated;
        calls[count] = drawCalls;
        count++;
    }

    public double Mean => millis.AsSpan(0, count).ToArray().Average();

    /// <summary>The time that 99 in 100 frames stay within.</summary>
    public double P99 => Percentile(0.99);

    /// <summary>The time that half the frames stay within.</summary>
    public double Median => Percentile(0.5);

    double Percentile(double share)
    {
        var sorted = millis.AsSpan(0, count).ToArray();
        Array.Sort(sorted);
        return sorted[Math.Max(0, (int)Math.Ceiling(count * share) - 1)];
    }

    public long MaxBytes => bytes.AsSpan(0, count).ToArray().Max();
    /// <summary>The frame, counted from the first measured one, that allocated the most.</summary>
    public int MaxBytesFrame => bytes.AsSpan(0, count).IndexOf(MaxBytes);
    public int FramesOver(long limit) => bytes.AsSpan(0, count).ToArray().Count(b => b > limit);
    public double MeanBytes => bytes.AsSpan(0, count).ToArray().Average();
    public int MaxDrawCalls => calls.AsSpan(0, count).ToArray().Max();

    /// <summary>The figures the game is held to, under their own names: median and 99th percentile, calls, mean bytes.</summary>
    public void PrintFigures(TextWriter to)
    {
        var c = CultureInfo.InvariantCulture;
        to.WriteLine(string.Create(c, $"frame_ms_p50: {Median:0.000}"));
        to.WriteLine(string.Create(c, $"frame_ms_p99: {P99:0.000}"));
        to.WriteLine(string.Create(c, $"draw_calls_max: {MaxDrawCalls}"));
        to.WriteLine(string.Create(c, $"alloc_bytes_per_frame: {MeanBytes:0}"));
    }

    public void Print(TextWriter to, string prefix)
    {
        var c = CultureInfo.InvariantCulture;
        to.WriteLine(string.Create(c, $"{prefix}frames: {count}"));
        to.WriteLine(string.Create(c, $"{prefix}frame_ms_mean: {Mean:0.000}"));
        to.WriteLine(string.Create(c, $"{prefix}frame_ms_median: {Median:0.000}"));
        to.WriteLine(string.Create(c, $"{prefix}frame_ms_p99: {P99:0.000}"));
        to.WriteLine(string.Create(c, $"{prefix}draw_calls: {MaxDrawCalls}"));
        to.WriteLine(string.Create(c, $"{prefix}alloc_bytes_per_frame_mean: {MeanBytes:0.0}"));
        to.WriteLine(string.Create(c, $"{prefix}alloc_bytes_per_frame_max: {MaxBytes}"));
        PrintHeaviest(to, prefix);
    }

    /// <summary>Which frame allocated the most, and how many went over the limit the game is held to.</summary>
    public void PrintHeaviest(TextWriter to, string prefix)
    {
        var c = CultureInfo.InvariantCulture;
        to.WriteLine(string.Create(c, $"{prefix}alloc_heaviest_frame: {MaxBytesFrame}"));
        to.WriteLine(string.Create(c, $"{prefix}alloc_frames_over_{AllocLimit / 1024}kb: {FramesOver(AllocLimit)}"));
    }
}
