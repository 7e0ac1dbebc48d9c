using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tovrin.Services.Server;

/// <summary>
/// Requests (or chat lines) a second each account may send to one server process, as a bucket that refills at
/// <see cref="PerSecond"/> and holds <see cref="Burst"/>. A playing client sends one request at a time, a few a
/// minute while it fights and a few a second at most while its player clicks through screens, so the defaults sit
/// far above it. The buckets are this process's own: they guard the process, and matter to no other.
/// </summary>
public sealed class RateLimit(double perSecond = RateLimit.DefaultPerSecond, double burst = RateLimit.DefaultBurst)
{
    public const double DefaultPerSecond = 20, DefaultBurst = 200;
    /// <summary>Buckets are dropped when this many are held; any account then starts full again.</summary>
    const int MaxBuckets = 200_000;

    public double PerSecond { get; } = perSecond;
    public double Burst { get; } = burst;

    readonly ConcurrentDictionary<string, Bucket> buckets = new(StringComparer.Ordinal);

    sealed class Bucket(double tokens, long at)
    {
        public double Tokens = tokens;
        public long At = at;
    }

    /// <summary>Takes one request from the account's bucket; false when it is empty.</summary>
    public bool Take(string account)
    {
        long now = Stopwatch.GetTimestamp();
        if (!buckets.TryGetValue(account, out var b))
        {
            // Counting takes every lock of the map, so it is done only when a bucket is added.
            if (buckets.Count > MaxBuckets) buckets.Clear();
            b = buckets.GetOrAdd(account, _ => new Bucket(Burst, now));
        }
        lock (b)
        {
            double seconds = (now - b.At) / (double)Stopwatch.Frequency;
            b.Tokens = Math.Min(Burst, b.Tokens + seconds * PerSecond);
            b.At = now;
            if (b.Tokens < 1) return false;
            b.Tokens -= 1;
            return true;
        }
    }
}
