/*
 * Checks how FieldMap turns text cells into typed values. Each getter takes a row and a column
 * name, and most take a default as well. An empty cell gives the default, while text that cannot
 * be parsed gives zero, so the two cases stay distinct. The conversion tests build a one-cell map
 * through One; the last two tests cover whole sheets.
 */
namespace Tovrin.Tests.Game.Tables;

public class FieldMapTests
{
    /// <summary>
    /// The cell sits in column "v" at row 0, which is where the conversion tests read it.
    /// </summary>
    static FieldMap One(string cell)
    {
        var map = new FieldMap();
        map.setData(Sheet.Of(["v"], [cell]));
        return map;
    }

    /// <summary>
    /// A sign and outer spaces are accepted, but a decimal point, thousands comma or exponent makes
    /// the whole cell unparsable.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData(" -12 ", -12)]
    [InlineData("+5", 5)]
    [InlineData("", 99)] // empty: the default
    [InlineData("abc", 0)] // unparsable: 0, not the default
    [InlineData("1.5", 0)]
    [InlineData("1,000", 0)]
    [InlineData("1e3", 0)]
    [InlineData("99999999999", 0)] // does not fit
    public void Integer_cells(string cell, int expected) => Assert.Equal(expected, One(cell).getInt(0, "v", 99));

    [Fact]
    public void Integer_widths()
    {
        // A negative number does not wrap round to a large unsigned one; it reads as 0.
        Assert.Equal(0u, One("-1").getUint(0, "v", 7));
        Assert.Equal(4294967295u, One("4294967295").getUint(0, "v", 7));
        // The same text gives 0 through getInt, because it does not fit in 32 bits.
        Assert.Equal(99999999999L, One("99999999999").getLong(0, "v", 7));
    }

    /// <summary>
    /// Unlike integers, decimals accept thousands commas and exponents. The expected values are
    /// exact in binary, so one float serves for both the float and double checks.
    /// </summary>
    [Theory]
    [InlineData("1.5", 1.5f)]
    [InlineData("1,000.5", 1000.5f)]
    [InlineData("2e2", 200f)]
    [InlineData("", -1f)]
    [InlineData("x", 0f)]
    public void Decimal_cells(string cell, float expected)
    {
        Assert.Equal(expected, One(cell).getFloat(0, "v", -1f));
        Assert.Equal((double)expected, One(cell).getDouble(0, "v", -1.0));
    }

    [Theory]
    [InlineData("TRUE", true)]
    [InlineData("true", false)]
    [InlineData("True", false)]
    [InlineData("1", false)]
    [InlineData("", false)]
    public void Flags_are_true_only_for_TRUE(string cell, bool expected) => Assert.Equal(expected, One(cell).getBool(0, "v"));

    /// <summary>
    /// Commas and points are dropped instead of ending the number, so "1.5" becomes 15.
    /// </summary>
    [Theory]
    [InlineData("1,234", "1234")]
    [InlineData("1.5", "15")]
    [InlineData("", "42")]
    [InlineData("letters", "0")]
    [InlineData("123456789012345678901234567890", "123456789012345678901234567890")]
    public void Big_number_cells(string cell, string expected) => Assert.Equal(expected, One(cell).getInfinite(0, "v", 42).ToString());

    /// <summary>
    /// The stat number picks the unit the amount is scaled by. The 12999 case pins the
    /// single-precision product and the cut: rounding, or a wider type, would give 13000 and change
    /// stored amounts.
    /// </summary>
    [Theory]
    [InlineData("1.5", 15, "15000")] // unit 10000, a decimal point: float product
    [InlineData("2", 15, "20000")]
    [InlineData("", 15, "0")]
    [InlineData("1.5", 1, "15")] // unit 1: the big-number parse drops the point
    [InlineData("1.3", 15, "12999")] // 1.3f scales to 129999.99 in single precision, cut
    [InlineData("0.5", 21, "500")] // unit 1000
    public void Stat_amounts_in_internal_units(string cell, int stat, string expected) =>
        Assert.Equal(expected, One(cell).getStatAmount(0, "v", stat).ToString());

    [Fact]
    public void Short_column_warns_per_row_and_reads_empty()
    {
        var map = new FieldMap();
        var save = Sheet.Of(["a"], ["1"], ["2"], ["3"]);
        // The sheet now claims five rows while its column has three values, so rows 3 and 4 are
        // inside the sheet but past the end of the column.
        save.rowCount = 5;
        map.setData(save);
        using var log = new LogCapture();
        Assert.Equal("", map.getStr(3, "a"));
        // The missing value counts as an empty cell, so the number getter falls back to its
        // default of 8.
        Assert.Equal(8, map.getInt(4, "a", 8));
        Assert.Contains("Exception Config idx invalid: a / 3", log.Warnings);
        Assert.Contains("Exception Config idx invalid: a / 4", log.Warnings);
        Assert.Equal("", map.getStr(0, "missing"));
        Assert.False(map.hasField("missing"));
        // Only reading past the end is tolerated; a negative row throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => map.getStr(-1, "a"));
    }

    [Fact]
    public void GetData_is_the_inverse_of_setData()
    {
        var save = Sheet.Of(["no", "text_kr"], ["1", "가"], ["2", "나"]);
        var map = new FieldMap();
        map.setData(save);
        var back = map.getData();
        Assert.Equal(2, back.rowCount);
        // Columns come back in the order they were set, which the index in the next check relies
        // on.
        Assert.Equal(["no", "text_kr"], back.values.Select(v => v.key));
        Assert.Equal(["가", "나"], back.values[1].values);
        map.setData(Sheet.Of(["x"], ["9"])); // a second setData replaces everything
        Assert.False(map.hasField("no"));
        Assert.Equal(1, map.rowCount);
    }
}
