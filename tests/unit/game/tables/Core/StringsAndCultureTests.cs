/*
 * Checks the static text store Strings and the effect of the system culture on loading. Built-in
 * texts and the text sheet go into one map, with built-in keys moved up by an offset. The sheet is
 * taken in once per process unless ResetForTests is called, so both tests start with that call.
 */
using System.Globalization;

namespace Tovrin.Tests.Game.Tables;

[Collection("Config")]
public class StringsAndCultureTests
{
    [Fact]
    public void Texts_load_once_with_line_breaks_and_overlaps_logged()
    {
        Strings.ResetForTests();
        using var log = new LogCapture();
        // Loaded before the sheet, so the built-in text holds its key when the sheet brings the
        // same one.
        Strings.load(new LocalStringSetting { kr = { new LocalStringData { key = 3, value = "불러오는 중" } } });
        var sheet = new FieldMap();
        // The rows cover an escaped line break, a repeated key, a clash with built-in key 3 at
        // 1000003, and a real line break. On a clash the first text stays and the key is logged.
        sheet.setData(Sheet.Of(["no", "text_kr", "default_text_color"],
            ["100", "첫 줄\\n둘째 줄", "#ff0000"], ["100", "다른 글", "#00ff00"], ["1000003", "겹침", ""], ["7", "진짜\n줄바꿈", ""]));
        Strings.load(sheet);

        Assert.Equal("첫 줄\n둘째 줄", Strings.get(100));
        Assert.Equal("#ff0000", Strings.getColor(100));
        Assert.Equal("진짜\n줄바꿈", Strings.get(7));
        Assert.Equal("불러오는 중", Strings.getLocal(3));
        Assert.Equal(Strings.get(1000003), Strings.getLocal(3));
        // This compares the whole error list, so it must come before the failed lookups below,
        // which log more errors.
        Assert.Equal(["string key overlap id: 100", "string key overlap id: 1000003"], log.Errors);

        Assert.Equal("", Strings.getColor(1000003)); // built-in texts have no colour
        Assert.Equal("", Strings.get(55));
        Assert.Contains("strings color get exception id: 1000003", log.Errors);
        Assert.Contains("strings get exception id: 55", log.Errors);

        int count = Strings.dataMap.Count;
        sheet.setData(Sheet.Of(["no", "text_kr"], ["200", "새 글"]));
        Strings.load(sheet);
        Assert.Equal(count, Strings.dataMap.Count); // a second load changes nothing
    }

    /// <summary>
    /// German writes the decimal point as a comma, so parsing by the current culture could read
    /// "1.5" as 15.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("ko-KR")]
    [InlineData("ar-SA")]
    public void Loading_gives_the_same_values_in_any_culture(string culture)
    {
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            // Without the reset, texts from an earlier test would stay and the last check would
            // not see this package.
            Strings.ResetForTests();
            using var pkg = new TempPackage();
            pkg.Writer.WriteSheet("text", Sheet.Of(["no", "text_kr"], ["1", "가"]));
            pkg.Writer.WriteSheet("item", Sheet.Of(["no", "rate", "amount"], ["1", "1.5", "1,234"]));
            pkg.Writer.WriteClientJson(ConfigManager.inst.configCache.loadGlobal, "{\"SkillGlobalCoolSec\":2.5,\"SpawnAreaBossItemAmount\":{\"serializedValue\":\"1000000000000000000000\"}}");
            // The order matters: this fills the sheets and settings, and loadConfig then builds
            // the tables from them.
            Assert.Equal(Config.LoadResult.OK, pkg.LoadStart());
            var result = Config.LoadResult.None;
            RoutineDriver.Run(Config.loadConfig(() => { }, r => result = r));
            Assert.Equal(Config.LoadResult.OK, result);

            var item = Config.getFieldMap("item")!;
            Assert.Equal(1.5f, item.getFloat(0, "rate", 0));
            Assert.Equal(15000, (int)item.getStatAmount(0, "rate", 15));
            Assert.Equal(1234, (int)item.getInfinite(0, "amount", 0));
            // A decimal is unparsable as an integer, so it gives 0 and not the default of 9.
            Assert.Equal(0, item.getInt(0, "rate", 9));
            Assert.Equal(2.5f, Config.settings!.SkillGlobalCoolSec);
            // The value is larger than a long can hold, so it is compared as text.
            Assert.Equal("1000000000000000000000", Config.settings.SpawnAreaBossItemAmount.ToString());
            Assert.Equal("1,234", UtilString.toUnitStr(1234));
            Assert.Equal("가", Strings.get(1));
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }
}
