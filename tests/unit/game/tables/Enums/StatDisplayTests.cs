using System.Globalization;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using static Tovrin.Game.Tables.Defines;

namespace Tovrin.Tests.Game.Tables.Enums;

[Collection("Config")]
public class StatDisplayTests
{
    const int RatioStat = 2;  // unit 10000
    const int PlainStat = 1;  // unit 1

    static void Load() => TableFixture.Load(
        ("type_stat_type", "no,decimal_point_display,show_percent_display\n2,2,FALSE\n1,1,TRUE\n4,1,FALSE"),
        ("type_area_type", "no,text_no,text_color\n1,501,#ffcc00"),
        ("type_item_grade_type", "no,item_grade_text_no,color\n1,10,#ded2b4\n2,11,nonsense"));

    [Theory]
    [InlineData(RatioStat, "12345", false, "1.23")]
    [InlineData(RatioStat, "15000", false, "1.5")]
    [InlineData(RatioStat, "10000", false, "1")]
    [InlineData(RatioStat, "19960", false, "2")]
    [InlineData(RatioStat, "-5000", true, "-0.5")]
    [InlineData(RatioStat, "-5000", false, "0.5")]
    [InlineData(RatioStat, "-15000", true, "-1.5")]
    [InlineData(PlainStat, "1234", false, "1,234%")]
    public void AmountsShowInTheirUnitWithTheRowsDecimals(int stat, string amount, bool useNegative, string expected)
    {
        Load();
        var shown = getStatAmountStr(stat, new InfiniteNumber(amount), useNegative);
        Assert.Equal(expected, shown);
    }

    [Fact]
    public void FromAMillionOnTheDecimalsAreDropped()
    {
        Load();
        Assert.Equal(UtilString.toUnitStr(1500000), getStatAmountStr(4, new InfiniteNumber("15000005000"), false));
        Assert.Equal("999,999.5", getStatAmountStr(4, new InfiniteNumber("9999995000"), false));
    }

    [Fact]
    public void AreaTypeLookupIsGuarded()
    {
        Load();
        Assert.Equal("#ffcc00", getUIInfoAreaType(1)!.text_color);
        Assert.Null(getUIInfoAreaType(9));
    }

    [Fact]
    public void GradeColourReadsTheRowAndFailsToClear()
    {
        Load();
        var c = getItemGradeColor(ItemGrade.COMMON);
        Assert.Equal(0xde / 255f, c.R, 3);
        Assert.Equal(0f, getItemGradeColor(ItemGrade.UNCOMMON).A);
        Assert.Equal(11, Config.getItemGrade(ItemGrade.UNCOMMON).item_grade_text_no);
    }

    [Fact]
    public void DisplayIsTheSameUnderAnotherCulture()
    {
        Load();
        var saved = CultureInfo.DefaultThreadCurrentCulture;
        var before = Thread.CurrentThread.CurrentCulture;
        try
        {
            Thread.CurrentThread.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("1.23", getStatAmountStr(RatioStat, 12345, false));
            TableFixture.Load(("mon_stat_increase", "no,stage_difficulty,inc_factor_ap\n1,1,0.1"));
            Assert.Equal(0.1f, Config.getApIncFactor(1));
        }
        finally { Thread.CurrentThread.CurrentCulture = before; CultureInfo.DefaultThreadCurrentCulture = saved; }
    }
}
