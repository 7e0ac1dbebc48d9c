/*
 * Checks the conversions between values and display text: large numbers with Korean units, clocks,
 * packed rank scores and colours, along with a few small numeric helpers. The unit display and the
 * rank packing belong together, since a packed score keeps just the digits that the display shows.
 */
using Tovrin.Platform.Graphics;

namespace Tovrin.Tests.Game.Tables;

public class FormatTests
{
    /// <summary>
    /// Below one million, and for the negative case, digits are grouped by commas. Above that,
    /// groups of four digits take units and only the top two groups are shown: 12345678901 splits
    /// into 123, 4567 and 8901, and the last is cut. A second group of zero is left out, so
    /// 100000001 shows one unit.
    /// </summary>
    [Theory]
    [InlineData("999999", "999,999")]
    [InlineData("-5000000", "-5,000,000")]
    [InlineData("1000000", "100만")]
    [InlineData("1234567", "123만 4567")]
    [InlineData("10000000", "1000만")]
    [InlineData("100000001", "1억")]
    [InlineData("1000050000", "10억 5만")]
    [InlineData("12345678901", "123억 4567만")]
    [InlineData("1000000000000000000000000000000", "100양")]
    public void Unit_display(string value, string expected) => Assert.Equal(expected, UtilString.toUnitStr(InfiniteNumber.parse(value)));

    [Fact]
    public void Unit_display_beyond_the_last_unit_shows_the_top_digits_only()
    {
        // This is 12345 times 10 to the 68th. No larger unit exists to carry into, so the leading
        // group grows to five digits.
        string value = "12345" + new string('0', 68);
        Assert.Equal("12345무", UtilString.toUnitStr(InfiniteNumber.parse(value)));
        Assert.Equal(UtilString.toUnitStr(InfiniteNumber.parse("1234567")), UtilString.toUnitStr(1234567));
        // This value would turn negative if it were forced into an int, so the uint and long
        // overloads must keep the full range.
        Assert.Equal("42억 9496만", UtilString.toUnitStr(4294967295u));
        Assert.Equal("42억 9496만", UtilString.toUnitStr(4294967295L));
    }

    // Days drop out (the remaining times shown are below a day); a time already past shows zero.
    [Theory]
    [InlineData(0, 0, 0, 0, "00:00:00")]
    [InlineData(0, 3, 7, 9, "03:07:09")]
    [InlineData(1, 2, 0, 5, "02:00:05")]
    [InlineData(0, 0, 0, -4, "00:00:00")]
    public void Clock_display(int days, int hours, int minutes, int seconds, string expected) =>
        Assert.Equal(expected, UtilString.Clock(new TimeSpan(days, hours, minutes, seconds).Ticks));

    /// <summary>
    /// The first digit is the unit level, followed by four digits for the top group and four for
    /// the next. So 123456789 splits into 1, 2345 and 6789 and packs as 2, 0001, 2345. A higher
    /// unit gives a larger number, which keeps scores in order. Small scores stay as they are.
    /// </summary>
    [Theory]
    [InlineData("123456789", 200012345)]
    [InlineData("123456789012", 212345678)]
    [InlineData("12345678", 112345678)]
    [InlineData("1234", 1234)]
    public void Rank_score_packing(string score, double expected) => Assert.Equal(expected, UtilString.toRankScore(InfiniteNumber.parse(score)));

    [Fact]
    public void Rank_score_unpacks_to_the_same_display()
    {
        Assert.Equal("1234억 5678만", UtilString.fromRankScore(212345678));
        Assert.Equal("1,234", UtilString.fromRankScore(1234));
        var x = InfiniteNumber.parse("987654321098765");
        // Packing loses the lower digits, but the display cuts them too, so both texts agree.
        Assert.Equal(UtilString.toUnitStr(x), UtilString.fromRankScore((long)UtilString.toRankScore(x)));
    }

    [Theory]
    [InlineData("#FF000080", 255, 0, 0, 128)]
    [InlineData("#00FF00", 0, 255, 0, 255)]
    [InlineData("00FF00", 0, 255, 0, 255)]
    [InlineData("abc", 255, 0, 255, 255)]
    [InlineData("#12345", 255, 0, 255, 255)] // five digits: magenta, not a crash
    [InlineData("#GGHHII", 255, 0, 255, 255)]
    [InlineData("#1234567", 0x12, 0x34, 0x56, 255)] // seven digits: the colour of the first six, opaque
    public void Hex_colours(string hex, byte r, byte g, byte b, byte a) => Assert.Equal(Color.FromBytes(r, g, b, a), UtilExtension.hexToColor(hex));

    [Fact]
    public void Colour_texts_and_failure()
    {
        Assert.Equal(Color.FromBytes(255, 0, 0), UtilString.toColor("#f00"));
        Assert.Equal(Color.FromBytes(0, 0, 255), UtilString.toColor("blue"));
        // toColor fails to transparent black, whereas hexToColor fails to magenta; it also accepts
        // three digits and colour names.
        Assert.Equal(new Color(0, 0, 0, 0), UtilString.toColor("#12"));
        Assert.Equal(new Color(0, 0, 0, 0), UtilString.toColor(null));
    }

    [Fact]
    public void Clamps_costs_and_small_helpers()
    {
        int v = 15;
        Assert.Equal(10, UtilExtension.fit(ref v, 0, 10));
        Assert.Equal(10, v);
        int w = 4;
        // The bounds are crossed here, and the upper one wins.
        Assert.Equal(3, UtilExtension.fit(ref w, 5, 3));
        Assert.Equal(12, UtilItem.getReqCount(2, 1.5, 5));
        Assert.Equal(4, UtilItem.getReqCount(1, 1.5, 3));
        // The arguments are ticks of 100 nanoseconds: a difference of 15000000 is 1.5 seconds.
        Assert.Equal(1.5f, UtilExtension.diffSec(25000000, 10000000));
        Assert.Equal("한글", UtilString.fromBase64(UtilString.toBase64("한글")));
        Assert.False(UtilString.valid(""));
        // The cast picks the extension method, which must accept a null list without throwing.
        Assert.True(((List<int>?)null).IsNullorEmpty());
    }
}
