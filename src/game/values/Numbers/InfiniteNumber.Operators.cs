/*
 * Gives InfiniteNumber its operators by unwrapping Value, computing on BigInteger and wrapping the
 * outcome in a new number, so no operand changes. Float and double factors first become integers
 * through ScaledFactor; the product is then divided by DECIMAL, which keeps the big operand out of
 * floating point. Zero is the fallback when a divisor or factor cannot be used.
 */
using System.Numerics;
using Tovrin.Platform;

namespace Tovrin.Game.Values;

// Arithmetic. Nothing here may end the program: a division by 0 or a factor that is not finite logs and gives 0.
public partial struct InfiniteNumber
{
    public static readonly InfiniteNumber Zero = default;

    public static InfiniteNumber operator +(InfiniteNumber a, InfiniteNumber b) => new(a.Value + b.Value);
    public static InfiniteNumber operator -(InfiniteNumber a, InfiniteNumber b) => new(a.Value - b.Value);
    public static InfiniteNumber operator *(InfiniteNumber a, InfiniteNumber b) => new(a.Value * b.Value);
    public static InfiniteNumber operator *(InfiniteNumber a, int i) => new(a.Value * i);
    public static InfiniteNumber operator *(int i, InfiniteNumber a) => new(a.Value * i);
    public static InfiniteNumber operator *(InfiniteNumber a, uint u) => new(a.Value * u);
    /// <summary>
    /// Multiplying before dividing keeps the fraction until the end, where it is cut toward 0: 7 *
    /// 0.5f is 7 * 50000 / 100000 = 3, and -7 gives -3.
    /// </summary>
    public static InfiniteNumber operator *(InfiniteNumber a, float f) => new(a.Value * ScaledFactor(f) / DECIMAL);
    public static InfiniteNumber operator *(float f, InfiniteNumber a) => a * f;
    /// <summary>
    /// The overload matters: 10 * 0.7f gives 7, but the same float widened to double scales to
    /// 69999 and gives 6.
    /// </summary>
    public static InfiniteNumber operator *(InfiniteNumber a, double d) => new(a.Value * ScaledFactor(d) / DECIMAL);
    public static InfiniteNumber operator *(double d, InfiniteNumber a) => a * d;

    public static InfiniteNumber operator /(InfiniteNumber a, InfiniteNumber b)
    {
        if (b.Value.IsZero) { Log.Error($"InfiniteNumber: {a} divided by 0"); return Zero; }
        // Cuts toward 0, so -7 / 2 is -3; with % giving -1, quotient * divisor + remainder
        // restores the dividend, which InfiniteUtil.devide relies on.
        return new(BigInteger.Divide(a.Value, b.Value));
    }

    public static InfiniteNumber operator %(InfiniteNumber a, InfiniteNumber b)
    {
        if (b.Value.IsZero) { Log.Error($"InfiniteNumber: {a} modulo 0"); return Zero; }
        return new(BigInteger.Remainder(a.Value, b.Value));
    }

    public static InfiniteNumber operator +(InfiniteNumber a) => a;
    public static InfiniteNumber operator -(InfiniteNumber a) => new(-a.Value);
    public static InfiniteNumber operator ++(InfiniteNumber a) => new(a.Value + 1);
    public static InfiniteNumber operator --(InfiniteNumber a) => new(a.Value - 1);
    public static InfiniteNumber operator ~(InfiniteNumber a) => new(~a.Value);
    public static InfiniteNumber operator &(InfiniteNumber a, InfiniteNumber b) => new(a.Value & b.Value);
    public static InfiniteNumber operator |(InfiniteNumber a, InfiniteNumber b) => new(a.Value | b.Value);
    public static InfiniteNumber operator ^(InfiniteNumber a, InfiniteNumber b) => new(a.Value ^ b.Value);
    public static InfiniteNumber operator <<(InfiniteNumber a, int n) => new(a.Value << n);
    /// <summary>
    /// Rounds down rather than toward 0: -7 &gt;&gt; 1 is -4, while -7 / 2 is -3.
    /// </summary>
    public static InfiniteNumber operator >>(InfiniteNumber a, int n) => new(a.Value >> n);

    public static bool operator ==(InfiniteNumber a, InfiniteNumber b) => a.Value == b.Value;
    public static bool operator !=(InfiniteNumber a, InfiniteNumber b) => a.Value != b.Value;
    public static bool operator <(InfiniteNumber a, InfiniteNumber b) => a.Value < b.Value;
    public static bool operator >(InfiniteNumber a, InfiniteNumber b) => a.Value > b.Value;
    public static bool operator <=(InfiniteNumber a, InfiniteNumber b) => a.Value <= b.Value;
    public static bool operator >=(InfiniteNumber a, InfiniteNumber b) => a.Value >= b.Value;

    // The factor scaled by DECIMAL in its own precision, its fraction dropped. A single-precision product is
    // rounded to single precision first: 0.7f scales to 70000, the same value widened to double to 69999.
    static BigInteger ScaledFactor(float f)
    {
        float s = (float)((float)DECIMAL * f);
        // Tests the product, since BigInteger's constructor throws on NaN and infinity; a finite
        // factor such as 1e34f also overflows here and gives 0.
        if (!float.IsFinite(s)) { Log.Error($"InfiniteNumber: factor {f} is not finite"); return BigInteger.Zero; }
        return new BigInteger(s);
    }

    static BigInteger ScaledFactor(double d)
    {
        double s = DECIMAL * d;
        if (!double.IsFinite(s)) { Log.Error($"InfiniteNumber: factor {d} is not finite"); return BigInteger.Zero; }
        // The cut drops anything finer than 1 / DECIMAL, so at 100000 a factor of 0.000001 becomes
        // 0.
        return new BigInteger(s);
    }
}
