using System.Numerics;
using Tovrin.Platform;

namespace Tovrin.Game.Values;

// Conversions mirror the big integer's. A narrowing out of range logs and saturates instead of throwing.
// There is no implicit conversion to text: "a" + big would then compile as a big-number addition.
public partial struct InfiniteNumber
{
    public static implicit operator InfiniteNumber(string? s) => new(s);
    public static implicit operator InfiniteNumber(BigInteger v) => new(v);
    public static implicit operator InfiniteNumber(sbyte v) => new(v);
    public static implicit operator InfiniteNumber(byte v) => new(v);
    public static implicit operator InfiniteNumber(short v) => new(v);
    public static implicit operator InfiniteNumber(ushort v) => new(v);
    public static implicit operator InfiniteNumber(int v) => new(v);
    public static implicit operator InfiniteNumber(uint v) => new(v);
    public static implicit operator InfiniteNumber(long v) => new(v);
    public static implicit operator InfiniteNumber(ulong v) => new(v);
    public static explicit operator InfiniteNumber(float v) => FromDouble(v);
    public static explicit operator InfiniteNumber(double v) => FromDouble(v);

    public static implicit operator BigInteger(InfiniteNumber a) => a.Value;
    public static explicit operator sbyte(InfiniteNumber a) => (sbyte)Narrow(a, sbyte.MinValue, sbyte.MaxValue);
    public static explicit operator byte(InfiniteNumber a) => (byte)Narrow(a, byte.MinValue, byte.MaxValue);
    public static explicit operator short(InfiniteNumber a) => (short)Narrow(a, short.MinValue, short.MaxValue);
    public static explicit operator ushort(InfiniteNumber a) => (ushort)Narrow(a, ushort.MinValue, ushort.MaxValue);
    public static explicit operator int(InfiniteNumber a) => (int)Narrow(a, int.MinValue, int.MaxValue);
    public static explicit operator uint(InfiniteNumber a) => (uint)Narrow(a, uint.MinValue, uint.MaxValue);
    public static explicit operator long(InfiniteNumber a) => (long)Narrow(a, long.MinValue, long.MaxValue);
    public static explicit operator ulong(InfiniteNumber a) => (ulong)Narrow(a, ulong.MinValue, ulong.MaxValue);
    public static explicit operator float(InfiniteNumber a) => (float)a.Value;

    /// <summary>
    /// The value as an int held to [<paramref name="least"/>, int.MaxValue], without a word in the log: for counts that
    /// a gauge or a 32-bit requirement reads, where a stock past the range simply means "as much as can be said".
    /// </summary>
    public readonly int SaturateToInt(int least = int.MinValue) =>
        value > int.MaxValue ? int.MaxValue : value < least ? least : (int)value;
    public static explicit operator double(InfiniteNumber a) => (double)a.Value;

    // Without these, "text" + big would compile as a big-number addition of the parsed text.
    const string UseInterpolation = "text and a big number do not add: write $\"...{big}\" instead";
    [Obsolete(UseInterpolation, error: true)] public static InfiniteNumber operator +(string a, InfiniteNumber b) => throw new InvalidOperationException(UseInterpolation);
    [Obsolete(UseInterpolation, error: true)] public static InfiniteNumber operator +(InfiniteNumber a, string b) => throw new InvalidOperationException(UseInterpolation);

    static InfiniteNumber FromDouble(double v)
    {
        if (double.IsFinite(v)) return new(new BigInteger(v));
        Log.Error($"InfiniteNumber: {v} is not a finite number");
        return Zero;
    }

    static BigInteger Narrow(InfiniteNumber a, BigInteger min, BigInteger max)
    {
        if (a.Value < min) { Log.Error($"InfiniteNumber: {a} below {min}"); return min; }
        if (a.Value > max) { Log.Error($"InfiniteNumber: {a} above {max}"); return max; }
        return a.Value;
    }
}
