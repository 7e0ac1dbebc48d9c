using System.Globalization;
using System.Numerics;
using Tovrin.Platform.Data;

namespace Tovrin.Game.Values;

/// <summary>
/// The exact signed integer of every quantity that can outgrow 64 bits (hit points, gold, costs). A value type:
/// every operator builds a new value. The decimal text is what JSON carries; it is formed only when asked.
/// </summary>
public partial struct InfiniteNumber : IEquatable<InfiniteNumber>, IComparable<InfiniteNumber>, ISerializationHooks
{
    /// <summary>Fixed-point scale of products with floating factors.</summary>
    public static int DECIMAL = 100000;
    public const char separationCharacter = ',';

    BigInteger value;

    // The JSON form is {"serializedValue":"-12"}. The text is formed only when the number is written.
    [Serialized] string? serializedValue;

    public InfiniteNumber(BigInteger value)
    {
        this.value = value;
        serializedValue = null;
    }

    public InfiniteNumber(string? numStr) : this(ParseValue(numStr)) { }

    public readonly BigInteger Value => value;

    void ISerializationHooks.OnBeforeSerialize() => serializedValue = ToString();

    // A document without the member leaves the text absent and the value 0.
    void ISerializationHooks.OnAfterDeserialize()
    {
        if (serializedValue != null) value = ParseValue(serializedValue);
        serializedValue = null;
    }

    public static InfiniteNumber parse(string? numStr) => new(numStr);

    /// <summary>The canonical decimal text: no leading zeros, "-" for negatives, "0" for zero.</summary>
    public override readonly string ToString() => Value.ToString(CultureInfo.InvariantCulture);

    // Drops every character that is neither a digit nor "-", then reads an optional leading "-" and ASCII digits.
    // Anything else reads as 0.
    static BigInteger ParseValue(string? text)
    {
        if (string.IsNullOrEmpty(text)) return BigInteger.Zero;
        Span<char> kept = text.Length <= 256 ? stackalloc char[text.Length] : new char[text.Length];
        int n = 0;
        foreach (char c in text)
        {
            if (c == '-' || char.IsDigit(c)) kept[n++] = c;
        }
        if (n == 0) return BigInteger.Zero;
        var rest = kept[..n];
        int start = rest[0] == '-' ? 1 : 0;
        if (start == n) return BigInteger.Zero;
        for (int i = start; i < n; i++)
        {
            if (rest[i] < '0' || rest[i] > '9') return BigInteger.Zero;
        }
        return BigInteger.Parse(rest, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
    }

    /// <summary>Puts "," between groups of three digits from the right, never straight after a leading "-".</summary>
    public static string FormatString(string input)
    {
        int sign = input.StartsWith('-') ? 1 : 0;
        int digits = input.Length - sign;
        if (digits <= 3) return input;
        var sb = new System.Text.StringBuilder(input.Length + digits / 3);
        sb.Append(input, 0, sign);
        int first = digits % 3 == 0 ? 3 : digits % 3;
        sb.Append(input, sign, first);
        for (int i = sign + first; i < input.Length; i += 3)
        {
            sb.Append(separationCharacter).Append(input, i, 3);
        }
        return sb.ToString();
    }

    public readonly bool Equals(InfiniteNumber other) => value.Equals(other.value);
    public override readonly bool Equals(object? obj) => obj is InfiniteNumber other && Equals(other);
    public override readonly int GetHashCode() => value.GetHashCode();
    public readonly int CompareTo(InfiniteNumber other) => value.CompareTo(other.value);
}
