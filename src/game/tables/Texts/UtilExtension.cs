using System.Globalization;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Animation;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Tables;

/// <summary>Small operations used across the game: colours from hex, clamps, empty checks, shuffling.</summary>
public static class UtilExtension
{
    static readonly Color Magenta = Color.FromBytes(255, 0, 255);
    const double TicksPerSecond = 10000000.0;

    /// <summary>Sets the graphic's alpha, keeping red, green and blue.</summary>
    public static void alpha(this UiGraphic g, float a) => g.Alpha = a;

    /// <summary>The clip's length in seconds; 0 without a clip.</summary>
    public static float duration(AnimationClip? clip) => clip?.Duration ?? 0f;

    /// <summary>
    /// "#RRGGBB" or "#RRGGBBAA" (or without "#"): red, green and blue from the first six digits, alpha only when exactly
    /// eight remain. Short text, fewer than six digits or anything that is not hex gives magenta.
    /// </summary>
    public static Color hexToColor(string? hex)
    {
        if (hex == null || hex.Length < 6) return Magenta;
        string digits = hex.Replace("#", "", StringComparison.Ordinal);
        if (digits.Length < 6 || !digits.All(char.IsAsciiHexDigit)) return Magenta;
        Span<byte> parts = stackalloc byte[4] { 0, 0, 0, 255 };
        int channels = digits.Length == 8 ? 4 : 3;
        for (int i = 0; i < channels; i++)
            parts[i] = byte.Parse(digits.AsSpan(i * 2, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
        return Color.FromBytes(parts[0], parts[1], parts[2], parts[3]);
    }

    /// <summary>Seconds between two times given in 100 ns ticks.</summary>
    public static float diffSec(long ticks, long earlierTicks) => (float)((ticks - earlierTicks) / TicksPerSecond);

    public static int fit(ref int v, int min, int max) => v = Math.Min(Math.Max(v, min), max);
    public static long fit(ref long v, long min, long max) => v = Math.Min(Math.Max(v, min), max);
    public static float fit(ref float v, float min, float max) => v = MathF.Min(MathF.Max(v, min), max);
    public static double fit(ref double v, double min, double max) => v = Math.Min(Math.Max(v, min), max);

    public static InfiniteNumber fit(ref InfiniteNumber v, InfiniteNumber min, InfiniteNumber max)
    {
        var r = v < min ? min : v;
        if (r > max) r = max;
        return v = r;
    }

    public static bool IsNullorEmpty<T>(this ICollection<T>? col) => col == null || col.Count == 0;

    /// <summary>Count times, swaps two positions drawn from the game's random source (the same one may come twice).</summary>
    public static void shuffle<T>(this IList<T> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            int a = Rand.Range(0, list.Count), b = Rand.Range(0, list.Count);
            (list[a], list[b]) = (list[b], list[a]);
        }
    }
}

/// <summary>Step costs that grow by a factor per level, rounded half to even at every step.</summary>
public static class UtilItem
{
    public static long getReqCount(int lv, double increment, long initAmount)
    {
        long amount = initAmount;
        for (int i = 0; i < lv; i++) amount = getNextReqCount(increment, amount);
        return amount;
    }

    public static long getNextReqCount(double increment, long currentAmount) =>
        (long)Math.Round(currentAmount * increment, MidpointRounding.ToEven);
}
