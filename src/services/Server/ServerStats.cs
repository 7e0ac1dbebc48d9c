using System.Diagnostics;

namespace Tovrin.Services.Server;

/// <summary>
/// Requests a server process answered and how long each took, in buckets a tenth of a millisecond wide up to
/// ten seconds, so that percentiles cost a count and no list. The chat's open connections are counted apart.
/// </summary>
public sealed class ServerStats
{
    const int Buckets = 100_000;
    readonly long[] counts = new long[Buckets + 1];
    long requests, failures, chatConnections;

    public long Requests => Interlocked.Read(ref requests);
    /// <summary>Answers of 500 and above.</summary>
    public long Failures => Interlocked.Read(ref failures);
    public long ChatConnections => Interlocked.Read(ref chatConnections);

    public void Record(long startTimestamp, int status)
    {
        double ms = Stopwatch.GetElapsedTime(startTimestamp).TotalMilliseconds;
        Interlocked.Increment(ref counts[Math.Min(Buckets, (int)(ms * 10))]);
        Interlocked.Increment(ref requests);
        if (status >= 500) Interlocked.Increment(ref failures);
    }

    public void ChatOpened() => Interlocked.Increment(ref chatConnections);

    /// <summary>The buckets that hold requests: tenths of a millisecond and their counts, to be added across processes.</summary>
    public Dictionary<int, long> Filled() => Enumerable.Range(0, Buckets + 1).Where(i => Interlocked.Read(ref counts[i]) > 0).ToDictionary(i => i, i => Interlocked.Read(ref counts[i]));

    /// <summary>The latency under which a share of the requests in <paramref name="buckets"/> came back, in milliseconds.</summary>
    public static double Percentile(IReadOnlyDictionary<int, long> buckets, double share)
    {
        long total = buckets.Values.Sum(), seen = 0, want = (long)Math.Ceiling(total * share);
        if (total == 0) return 0;
        foreach (var (i, n) in buckets.OrderBy(b => b.Key))
            if ((seen += n) >= want) return (i + 1) / 10.0;
        return Buckets / 10.0;
    }

    /// <summary>The latency under which a share of the requests came back, in milliseconds (the bucket's upper edge).</summary>
    public double Percentile(double share)
    {
        long total = Requests, seen = 0, want = (long)Math.Ceiling(total * share);
        if (total == 0) return 0;
        for (int i = 0; i <= Buckets; i++)
            if ((seen += Interlocked.Read(ref counts[i])) >= want) return (i + 1) / 10.0;
        return Buckets / 10.0;
    }
}
