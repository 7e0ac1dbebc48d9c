/*
 * Pins down the arithmetic, parsing, conversions and JSON form of InfiniteNumber, along with the
 * InfiniteUtil helpers. Nearly all cases build numbers from text with N and compare the result as
 * text, so values past the range of long are checked digit by digit. Faulty input is expected to
 * give zero or a saturated value instead of an exception, and LogCapture shows whether an error
 * line was written. No tables are loaded here, so the order of the tests does not matter.
 */
using Tovrin.Platform.Data;
using Tovrin.Tests.Game.Tables;

namespace Tovrin.Tests.Game.Values;

public class InfiniteNumberTests
{
    static InfiniteNumber N(string s) => InfiniteNumber.parse(s);

    /// <summary>
    /// Characters other than digits and minus are dropped before the read, so the point in "1.5"
    /// vanishes and gives 15, not 1. A minus stays where it stood, so "12-" and "--1" are not valid
    /// numbers and give 0.
    /// </summary>
    [Theory]
    [InlineData("1,234", "1234")]
    [InlineData("1.5", "15")]
    [InlineData("+5", "5")]
    [InlineData(" -12 ", "-12")]
    [InlineData("007", "7")]
    [InlineData("-0", "0")]
    [InlineData("12-", "0")]
    [InlineData("--1", "0")]
    [InlineData("abc", "0")]
    [InlineData("", "0")]
    [InlineData(null, "0")]
    [InlineData("١٢", "0")] // digits of another script are kept, then fail the ASCII read
    public void Parse_keeps_digits_and_minus(string? text, string expected) => Assert.Equal(expected, N(text!).ToString());

    /// <summary>
    /// The remainder takes the sign of the dividend, so that quotient x divisor + remainder gives
    /// the dividend back: -3 x 2 - 1 = -7.
    /// </summary>
    [Theory]
    [InlineData("7", "2", "3", "1")]
    [InlineData("-7", "2", "-3", "-1")]
    [InlineData("7", "-2", "-3", "1")]
    [InlineData("-7", "-2", "3", "-1")]
    [InlineData("1000000000000000000000000000000", "3", "333333333333333333333333333333", "1")]
    public void Division_truncates_toward_zero(string a, string b, string quotient, string remainder)
    {
        Assert.Equal(quotient, (N(a) / N(b)).ToString());
        Assert.Equal(remainder, (N(a) % N(b)).ToString());
    }

    [Fact]
    public void Exact_arithmetic_at_ten_to_the_thirty()
    {
        var big = N("1000000000000000000000000000000");
        // A double holds about 16 digits and would lose this 1, so the sum shows that no floating
        // point is involved.
        Assert.Equal("1000000000000000000000000000001", (big + 1).ToString());
        Assert.Equal("999999999999999999999999999999", (big - 1).ToString());
        Assert.Equal("1000000000000000000000000000000000000000000000000000000000000", (big * big).ToString());
        Assert.Equal("-1000000000000000000000000000000", (-big).ToString());
        Assert.Equal("1500000000000000000000000000000", (big * 1.5f).ToString());
        Assert.True(big > long.MaxValue);
    }

    /// <summary>
    /// The factor is multiplied by 100000 and cut to a whole number before the product is divided
    /// by 100000 again. So 0.33334f gives 3 x 33334 / 100000 = 1, 0.33333f gives 99999 / 100000 =
    /// 0, and 0.000001f is cut to 0 at once.
    /// </summary>
    [Theory]
    [InlineData("7", 1.5f, "10")]
    [InlineData("-7", 1.5f, "-10")]
    [InlineData("10", 0.000001f, "0")]
    [InlineData("3", 0.33334f, "1")]
    [InlineData("3", 0.33333f, "0")]
    [InlineData("99", 1.01f, "99")]
    [InlineData("1000", 1.15f, "1150")] // 1.15f x 100000 rounds to 115000 in single precision
    [InlineData("100000", 0.03f, "3000")]
    [InlineData("100", 0.7f, "70")]
    [InlineData("100", 0.29f, "29")]
    public void Float_products_scale_in_single_precision_and_truncate(string a, float f, string expected)
    {
        Assert.Equal(expected, (N(a) * f).ToString());
        Assert.Equal(expected, (f * N(a)).ToString());
    }

    [Fact]
    public void A_widened_factor_scales_in_double_and_cuts_lower()
    {
        // 0.7f widened to double is about 0.69999999, which scales to 69999 instead of 70000, and
        // 100 x 69999 / 100000 is cut to 69. The type of the factor therefore changes the result:
        // the float overload gives 70.
        Assert.Equal("69", (N("100") * (double)0.7f).ToString());
        Assert.Equal("28", (N("100") * (double)0.29f).ToString());
        Assert.Equal("2999", (N("100000") * (double)0.03f).ToString());
        Assert.Equal("1149", (N("1000") * 1.15).ToString()); // +15 % as a double ratio
    }

    [Fact]
    public void Faults_log_and_give_zero_or_saturate()
    {
        // Nine faults follow, and the last assertion expects at least that many error lines.
        using var log = new LogCapture();
        Assert.Equal(InfiniteNumber.Zero, N("5") / 0);
        Assert.Equal(InfiniteNumber.Zero, N("5") % 0);
        Assert.Equal(InfiniteNumber.Zero, N("5") * float.NaN);
        Assert.Equal(InfiniteNumber.Zero, N("5") * double.PositiveInfinity);
        Assert.Equal(InfiniteNumber.Zero, (InfiniteNumber)double.NaN);
        Assert.Equal(int.MaxValue, (int)N("99999999999"));
        Assert.Equal(int.MinValue, (int)N("-99999999999"));
        // A negative value saturates to the lower bound of uint, which is 0, and does not wrap
        // round.
        Assert.Equal(0u, (uint)N("-1"));
        Assert.Equal(0.0, InfiniteUtil.devide(5, 0));
        Assert.True(log.Errors.Count >= 9);
    }

    /// <summary>
    /// The second argument is the lower bound and int.MaxValue the upper one: -5 stays -5 with
    /// int.MinValue but becomes 0 with a bound of 0.
    /// </summary>
    [Theory]
    [InlineData("0", int.MinValue, 0)]
    [InlineData("-5", int.MinValue, -5)]
    [InlineData("-5", 0, 0)]
    [InlineData("-99999999999", int.MinValue, int.MinValue)]
    [InlineData("2147483647", 0, int.MaxValue)]
    [InlineData("2147483648", 0, int.MaxValue)]
    [InlineData("-2147483649", int.MinValue, int.MinValue)]
    [InlineData("123456789012345678901234567890123456789012345678901234567890", 0, int.MaxValue)]
    [InlineData("-123456789012345678901234567890123456789012345678901234567890", 0, 0)]
    public void A_count_saturates_to_int_without_a_log_line(string text, int least, int expected)
    {
        using var log = new LogCapture();
        Assert.Equal(expected, N(text).SaturateToInt(least));
        // The explicit int cast logs when it saturates; this method is for counts where being out
        // of range is no error.
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Bitwise_in_twos_complement()
    {
        // The shift rounds down, so -5 >> 1 is -3, whereas -5 / 2 would truncate to -2.
        Assert.Equal("-3", (N("-5") >> 1).ToString());
        Assert.Equal("-6", (~N("5")).ToString());
        Assert.Equal("40", (N("5") << 3).ToString());
        Assert.Equal("4", (N("12") & N("6")).ToString());
    }

    [Fact]
    public void Default_is_zero_and_text_concatenation_does_not_add()
    {
        InfiniteNumber d = default;
        Assert.Equal(InfiniteNumber.Zero, d);
        Assert.Equal("0", d.ToString());
        var big = N("12");
        Assert.Equal("no: 12", $"no: {big}");
    }

    /// <summary>
    /// The minus must not count as a digit, or "-123" would become "-,123".
    /// </summary>
    [Theory]
    [InlineData("1234567", "1,234,567")]
    [InlineData("-1234", "-1,234")]
    [InlineData("-123", "-123")]
    [InlineData("-123456", "-123,456")]
    [InlineData("12", "12")]
    public void FormatString_groups_thousands(string text, string expected) => Assert.Equal(expected, InfiniteNumber.FormatString(text));

    [Fact]
    public void Devide_and_scaled_conversions()
    {
        // The result is a double, so the fraction is kept where the / operator on InfiniteNumber
        // would give 3.
        Assert.Equal(3.5, InfiniteUtil.devide(7, 2));
        Assert.Equal(-3.5, InfiniteUtil.devide(-7, 2));
        Assert.Equal(1.0 / 3, InfiniteUtil.devide(1, 3));
        // The divisors differ: 1000 for toSec, 10000 for toRatio and 1000000 for toRatioPercent.
        Assert.Equal(1.5f, InfiniteUtil.toSec(N("1500")));
        Assert.Equal(0.5f, InfiniteUtil.toRatio(5000));
        Assert.Equal(0.05f, InfiniteUtil.toRatioPercent(50000));
    }

    /// <summary>
    /// One field has no initial value and one starts at 5, which tells a number set to zero from
    /// one the JSON leaves out.
    /// </summary>
    public class Holder
    {
        public InfiniteNumber amount;
        public InfiniteNumber untouched = 5;
    }

    [Fact]
    public void Json_form_is_the_text_member_only()
    {
        Assert.Equal("{\"amount\":{\"serializedValue\":\"-12\"},\"untouched\":{\"serializedValue\":\"5\"}}", Json.ToJson(new Holder { amount = -12 }));
        Assert.Equal("{\"amount\":{\"serializedValue\":\"0\"},\"untouched\":{\"serializedValue\":\"5\"}}", Json.ToJson(new Holder()));
        // Leading zeros go in the read, and a field missing from the JSON keeps its initial 5.
        var h = Json.FromJson<Holder>("{\"amount\":{\"serializedValue\":\"-000123\"}}");
        Assert.Equal("-123", h.amount.ToString());
        Assert.Equal("5", h.untouched.ToString());
        Assert.Equal(InfiniteNumber.Zero, Json.FromJson<Holder>("{\"amount\":{}}").amount);
        Assert.Equal(InfiniteNumber.Zero, Json.FromJson<Holder>("{\"amount\":{\"serializedValue\":\"\"}}").amount);
    }
}
