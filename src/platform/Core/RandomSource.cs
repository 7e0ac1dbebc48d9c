using System.Numerics;

namespace Tovrin.Platform;

/// <summary>The random numbers of the whole game. Hosts install a seeded one; tests can script their own.</summary>
public interface IRandomSource
{
    /// <summary>An integer in [lo, hi); equal bounds give lo, and hi below lo gives lo.</summary>
    int Range(int lo, int hi);
    /// <summary>A float between the two ends, both included; the ends may come in either order.</summary>
    float Range(float a, float b);
}

/// <summary>A small, fast, seedable generator (xoshiro128**): the same seed gives the same game.</summary>
public sealed class SeededRandom : IRandomSource
{
    uint s0, s1, s2, s3;

    public SeededRandom(ulong seed)
    {
        ulong z = seed;
        s0 = (uint)SplitMix(ref z); s1 = (uint)SplitMix(ref z); s2 = (uint)SplitMix(ref z); s3 = (uint)SplitMix(ref z);
        if ((s0 | s1 | s2 | s3) == 0) s0 = 1;
    }

    static ulong SplitMix(ref ulong z)
    {
        ulong x = z += 0x9E3779B97F4A7C15UL;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }

    public uint NextUInt()
    {
        uint result = BitOperations.RotateLeft(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0; s3 ^= s1; s1 ^= s2; s0 ^= s3; s2 ^= t;
        s3 = BitOperations.RotateLeft(s3, 11);
        return result;
    }

    public int Range(int lo, int hi)
    {
        if (hi <= lo) return lo;
        ulong span = (ulong)((long)hi - lo);
        return (int)(lo + (long)(NextUInt() * span >> 32));
    }

    public float Range(float a, float b)
    {
        // 24 bits over 2^24 - 1 so that both ends can come out.
        float t = (NextUInt() >> 8) / 16777215f;
        return Between(a, b, t);
    }

    /// <summary>The point at <paramref name="t"/> (0..1) from a to b, kept within the two ends despite rounding.</summary>
    internal static float Between(float a, float b, float t)
    {
        if (t <= 0) return a;
        if (t >= 1) return b;
        float v = a + (b - a) * t;
        return Math.Clamp(v, Math.Min(a, b), Math.Max(a, b));
    }
}

/// <summary>The process-wide random source that game code draws from.</summary>
public static class Rand
{
    public static IRandomSource Source { get; set; } = new SeededRandom(1);
    public static int Range(int lo, int hi) => Source.Range(lo, hi);
    public static float Range(float a, float b) => Source.Range(a, b);
}
