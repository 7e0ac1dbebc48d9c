/*
 * Checks the text and colours shown for stats, grades and area types. Load fills the static Config
 * store with display rows; LoadWithTexts also loads a text sheet and resets Strings around the
 * test, because those texts would otherwise stay for later tests. The stat type row decides
 * decimals, percent sign and sentence forms, while the amount is first divided by the stat's unit.
 */
using System.Globalization;
using static Tovrin.Game.Tables.Defines;

namespace Tovrin.Tests.Game.Tables.Enums;

[Collection("Config")]
public class StatDisplayTests
{
    const int RatioStat = 2;  // unit 10000
    const int PlainStat = 1;  // unit 1

    /// <summary>
    /// Grade 2 has an unreadable colour on purpose, for the failure case below.
    /// </summary>
    static void Load() => TableFixture.Load(
        ("type_stat_type", "no,decimal_point_display,show_percent_display\n2,2,FALSE\n1,1,TRUE\n4,1,FALSE"),
        ("type_area_type", "no,text_no,text_color\n1,501,#ffcc00"),
        ("type_item_grade_type", "no,item_grade_text_no,color\n1,10,#ded2b4\n2,11,nonsense"));

    /// <summary>
    /// For the ratio stat 12345 / 10000 = 1.2345 shows as 1.23, and 1.996 rounds to 2.00 and loses
    /// its trailing zeros. Without useNegative the sign is dropped, so -5000 shows as 0.5.
    /// </summary>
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
        // 15000005000 / 10000 = 1500000.5 is past a million, so the half is dropped and the unit
        // form is used. The next amount comes to 999999.5, just below, and keeps its decimal.
        Assert.Equal(UtilString.toUnitStr(1500000), getStatAmountStr(4, new InfiniteNumber("15000005000"), false));
        Assert.Equal("999,999.5", getStatAmountStr(4, new InfiniteNumber("9999995000"), false));
    }

    // The four display forms of stat 1 and the words for a rise (2900) and a fall (2899).
    static void LoadWithTexts(Action test)
    {
        // Reset before the load and again in finally, so a failing test cannot leave its texts
        // behind.
        Strings.ResetForTests();
        try
        {
            TableFixture.Load(
                ("text", "no,text_kr\n2899,감소\n2900,증가\n501,{0} {1}\n502,{0}\n503,{0}!\n504,고정\n6481,보통\n15201,일반\n15205,전설"),
                ("type_stat_type", "no,decimal_point_display,type_1_text_no,type_2_text_no,type_3_text_no,type_4_text_no\n1,0,501,502,503,504"));
            test();
        }
        finally { Strings.ResetForTests(); }
    }

    /// <summary>
    /// The sign of the amount picks the direction word, and increase decides when the amount is 0,
    /// with 0 counting as a rise. Form 1 drops the minus because the word carries it, form 2 keeps
    /// it, and form 3 receives the word instead of the amount. An unknown form gives an empty
    /// string.
    /// </summary>
    [Theory]
    [InlineData(1, 0, -1, "0 감소")]
    [InlineData(1, 0, 0, "0 증가")]
    [InlineData(1, 5, -1, "5 증가")]
    [InlineData(1, -5, 1, "5 감소")]
    [InlineData(2, -5, 0, "-5")]
    [InlineData(3, -5, 0, "감소!")]
    [InlineData(3, 0, 7, "증가!")]
    [InlineData(4, -5, 0, "고정")]
    [InlineData(5, 5, 0, "")]
    public void StatLineFillsItsFormWithAmountAndDirection(int textType, int amount, int increase, string expected) =>
        LoadWithTexts(() => Assert.Equal(expected, getStatText(PlainStat, textType, amount, increase)));

    [Fact]
    public void GradeNamesShareTheMonsterTextsAndArtifactHasNone() => LoadWithTexts(() =>
    {
        Assert.Equal("보통", getItemGradeStr(ItemGrade.COMMON));
        Assert.Equal("일반", getItemGradeShortStr(ItemGrade.COMMON));
        Assert.Equal(getMonGradeStr(MonGrade.COMMON), getItemGradeShortStr(ItemGrade.COMMON));
        Assert.Equal("전설", getMonGradeStr(MonGrade.LEGENDARY));
        // ARTIFACT is a real grade, yet its name is empty, so callers must cope with a blank.
        Assert.Equal("", getItemGradeStr(ItemGrade.ARTIFACT));
        Assert.Equal("", getMonGradeStr(MonGrade.DEFAULT));
    });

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
        // The red part is 0xde = 222, and 222 / 255 is about 0.871, compared to three places.
        Assert.Equal(0xde / 255f, c.R, 3);
        // A colour that cannot be read gives alpha 0 rather than an exception; the row itself
        // still loads, as its text number shows.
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
            // German writes a decimal comma, so culture-bound code would show "1,23" here and
            // misread the "0.1" cell loaded below.
            Thread.CurrentThread.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("1.23", getStatAmountStr(RatioStat, 12345, false));
            TableFixture.Load(("mon_stat_increase", "no,stage_difficulty,inc_factor_ap\n1,1,0.1"));
            Assert.Equal(0.1f, Config.getApIncFactor(1));
        }
        finally { Thread.CurrentThread.CurrentCulture = before; CultureInfo.DefaultThreadCurrentCulture = saved; }
    }
}
