/*
 * Tests the content rules on tiny sheets written as comma-separated text, and then on the shipped
 * content. S builds a sheet, Errors runs the whole of Rules.Check over the sheets given, and Only
 * runs a single rule; both return the reported lines, which the tests compare in order. The last
 * test packs the real tables into a scratch folder, loads them through the static Config and
 * checks the sheets the packer holds. That shared Config is why the class sits in the "Config"
 * collection, whose tests do not run in parallel with each other.
 */
using Tovrin.Tests.Game.Tables;
using Tovrin.Tools.Check;
using Tovrin.Tools.Packer;

namespace Tovrin.Tests.Tools;

[Collection("Config")]
public partial class CheckRulesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for every test case, so this call and Dispose run once per case,
    /// not once per class.
    /// </summary>
    readonly string output = Tovrin.Headless.ScratchFolders.New("check");

    public void Dispose()
    {
        TableFixture.ClearClientFiles();
        // Directory.Delete throws when the folder is missing, so it is looked for first.
        if (Directory.Exists(output)) Directory.Delete(output, true);
    }

    // A sheet from a header line and rows, cells split at commas.
    static CheckedSheet S(string name, string header, params string[] rows)
    {
        // There is no quoting, so a cell cannot hold a comma, and a column name given twice throws
        // in ToDictionary.
        var names = header.Split(',');
        var columns = names.ToDictionary(n => n, _ => new List<string>());
        foreach (var row in rows)
        {
            var cells = row.Split(',');
            // A row shorter than the header is filled with empty cells, which keeps all columns
            // equally long; cells beyond the header are dropped.
            for (int i = 0; i < names.Length; i++) columns[names[i]].Add(i < cells.Length ? cells[i] : "");
        }
        return new CheckedSheet(name, name + ".csv", columns.ToDictionary(c => c.Key, c => (IReadOnlyList<string>)c.Value));
    }

    /// <summary>
    /// Whatever Rules.Check covers applies to these fixtures, so a sheet passed here must satisfy
    /// the other rules too, or extra lines break the comparison.
    /// </summary>
    static List<string> Errors(params CheckedSheet[] sheets)
    {
        var errors = new Problems();
        Rules.Check(sheets, errors);
        return errors.Lines.ToList();
    }

    /// <summary>
    /// Two sheets of the same name throw here instead of one hiding the other.
    /// </summary>
    static Dictionary<string, CheckedSheet> ByName(CheckedSheet[] sheets) => sheets.ToDictionary(s => s.Name, StringComparer.Ordinal);

    // One rule alone, for fixtures that hold only the columns it reads.
    static List<string> Only(Action<IReadOnlyDictionary<string, CheckedSheet>, Problems> rule, params CheckedSheet[] sheets)
    {
        var errors = new Problems();
        rule(ByName(sheets), errors);
        return errors.Lines.ToList();
    }

    /// <summary>
    /// For rules that take the sheets as a list; the compiler picks the overload from the rule's
    /// own signature.
    /// </summary>
    static List<string> Only(Action<IReadOnlyList<CheckedSheet>, Problems> rule, params CheckedSheet[] sheets)
    {
        var errors = new Problems();
        rule(sheets, errors);
        return errors.Lines.ToList();
    }

    [Fact]
    public void SummonGradeWeightsMustTotalAMillionPerPack()
    {
        // Pack 100 totals 600000 + 400000 = 1000000 and stays silent. Pack 101 is one short, and
        // is reported once, at its first row, which is row 3 of the sheet.
        var lines = Errors(S("summon_was_grade_ratio", "no,summon_pack_no,summon_grade_ratio",
            "1,100,600000", "2,100,400000", "3,101,600000", "4,101,399999"));
        Assert.Equal(["summon_was_grade_ratio.csv:3: summon_grade_ratio: the weights of summon pack 101 total 999999, not 1000000"], lines);
    }

    /// <summary>
    /// Only the first break is reported: in 1, 3, 2 the last row is out of place as well, yet one
    /// line is expected. An empty sheet is a fault of its own, placed at row 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { "1", "2", "4" }, "guide_quest.csv:3: no: 4 where 3 comes next (guide quests count 1, 2, 3, … in row order)")]
    [InlineData(new[] { "2", "3" }, "guide_quest.csv:1: no: 2 where 1 comes next (guide quests count 1, 2, 3, … in row order)")]
    [InlineData(new[] { "1", "3", "2" }, "guide_quest.csv:2: no: 3 where 2 comes next (guide quests count 1, 2, 3, … in row order)")]
    [InlineData(new string[0], "guide_quest.csv:0: no guide quests")]
    public void GuideQuestsCountFromOneWithoutGaps(string[] numbers, string expected)
    {
        Assert.Equal([expected], Only(Rules.GuideNumbering, S("guide_quest", "no", numbers)));
        Assert.Empty(Only(Rules.GuideNumbering, S("guide_quest", "no", "1", "2", "3")));
    }

    [Fact]
    public void GuideTitlesSayTheirPlaceInTheChainOnceAndEveryQuestShowsTheHand()
    {
        // Titles are compared with their number included, so "1. 첫걸음" and "3. 첫걸음" do not clash.
        // Quest 4 repeats quest 3's title exactly and so earns two lines, one for the wrong number
        // and one for the repeat.
        var quests = S("guide_quest", "no,quest_title_text_no,indicate_location_no", "1,401,1", "2,402,60", "3,403,0", "4,404,5");
        var texts = S("text", "no,text_kr", "401,1. 첫걸음", "402,숲으로", "403,3. 첫걸음", "404,3. 첫걸음");
        Assert.Equal([
            "guide_quest.csv:2: quest_title_text_no: the title of quest 2 (\"숲으로\") does not begin with \"2. \"",
            "guide_quest.csv:3: indicate_location_no: quest 3 shows the hand nowhere",
            "guide_quest.csv:4: quest_title_text_no: the title of quest 4 (\"3. 첫걸음\") does not begin with \"4. \"",
            "guide_quest.csv:4: quest_title_text_no: quest 4 shares its title \"3. 첫걸음\" with an earlier one",
        ], Only(Rules.GuideNumbering, quests, texts));
    }

    [Fact]
    public void AreaPackAndStageNumbersRiseInRowOrder()
    {
        // Equal numbers fail as well as falling ones, while a gap such as 10 to 12 is allowed.
        var lines = Errors(
            S("area_stage_pack", "no", "1", "2", "2"),
            S("stage_pack", "no", "10", "12", "11"),
            S("stage", "no", "101", "102", "103"));
        Assert.Equal([
            "area_stage_pack.csv:3: no: 2 does not rise above 2 of the row before",
            "stage_pack.csv:3: no: 11 does not rise above 12 of the row before"], lines);
    }

    [Fact]
    public void WholeNumberCellsAreWholeAndTheGoldRiseAtLeastOne()
    {
        // The text itself must be whole, so "2.0" is refused although its value is 2. The empty
        // gold_direct_pack_no in row 3 passes.
        var lines = Errors(S("mon_gold_direct", "no,mon_gold_increase,gold_direct_pack_no",
            "1,1,1", "2,1.5,1", "3,0,", "4,2,2.0"));
        Assert.Equal([
            "mon_gold_direct.csv:2: mon_gold_increase: \"1.5\" is not a whole number",
            "mon_gold_direct.csv:3: mon_gold_increase: 0 is below 1",
            "mon_gold_direct.csv:4: gold_direct_pack_no: \"2.0\" is not a whole number"], lines);
    }

    [Fact]
    public void FlagCellsAreTrueFalseOrEmpty()
    {
        // The spelling is case-sensitive: "true" is refused where "TRUE" passes.
        var lines = Errors(S("mon_group", "no,area_boss,appear_condition", "1,TRUE,", "2,true,FALSE", "3,,1", "4,FALSE,"));
        Assert.Equal([
            "mon_group.csv:2: area_boss: \"true\" is no flag (TRUE, FALSE or empty)",
            "mon_group.csv:3: appear_condition: \"1\" is no flag (TRUE, FALSE or empty)"], lines);
    }

    [Fact]
    public void ALastRowOfWeightOneIsReported()
    {
        // List 1 has its weight of 1 on the first row, which is allowed. The row reported is
        // counted through the sheet, not within the list.
        var lines = Errors(S("random_item_reward", "no,random_item_reward_group_no,reward_item_no,ratio",
            "1,1,3001,1", "2,1,3001,999", "3,2,3001,999", "4,2,3001,1", "5,3,3001,1"));
        // Only list 2 ends in a weight of 1; a lone row wins however small its weight.
        Assert.Equal(["random_item_reward.csv:4: ratio: the last row of list 2 has weight 1 and is never drawn"], lines);
    }

    [Fact]
    public void EveryCostNeedsASource()
    {
        // Item 3002 is covered by the quest reward and 3003 by the shop goods, so the rows that
        // spend them stay silent.
        var lines = Only(Rules.CostSources,
            S("shop_pack", "no,pay_type,pay_item_no", "1,2,3002", "2,2,3050", "3,2,3050"),
            S("summon_was_group", "no,req_item_no,req_item_ex_no", "1,3003,3002"),
            S("shop_goods", "no,shop_goods_pack_no,item_no", "1,1,3003"),
            S("guide_quest", "no,reward_item_no", "1,3002"),
            S("content_ticket", "no,ticket_item_no,max_ticket,duration_time", "1,3005,5,600", "2,3021,0,0"),
            S("char_talent_pack", "no,req_learn_item_no", "1,3006", "2,3003"));
        // 3050 has no source and is named once, at its first use; 3021 never refills; 3005 refills over time.
        Assert.Equal([
            "shop_pack.csv:2: pay_item_no: item 3050 is spent here but no drop, reward, shop, quest, summon or box gives it",
            "content_ticket.csv:2: ticket_item_no: item 3021 is spent here but no drop, reward, shop, quest, summon or box gives it",
            "char_talent_pack.csv:1: req_learn_item_no: item 3006 is spent here but no drop, reward, shop, quest, summon or box gives it"], lines);
    }

    [Fact]
    public void TheShippedContentPassesTheRules()
    {
        // Climbs from the test's build folder to the first parent that holds content/tables. At
        // the root GetDirectoryName returns null, which becomes an empty string and ends the loop.
        string dir = AppContext.BaseDirectory;
        while (dir.Length > 0 && !Directory.Exists(Path.Combine(dir, "content", "tables"))) dir = Path.GetDirectoryName(dir) ?? "";
        var problems = new Problems();
        var packer = new TablePacker(Path.Combine(dir, "content"), output);
        packer.Pack(problems);
        Assert.Empty(problems.Lines);
        // The load reads what was just packed, so packing must come first and the source must be
        // set before loadStart.
        Config.packageSource = new LocalConfigPackage(output);
        var result = Config.LoadResult.None;
        RoutineDriver.Run(Config.loadStart(r => result = r));
        Assert.Equal(Config.LoadResult.OK, result);
        // Reset so that a callback that never comes cannot pass on the OK left by loadStart.
        result = Config.LoadResult.None;
        RoutineDriver.Run(Config.loadConfig(() => { }, r => result = r));
        Assert.Equal(Config.LoadResult.OK, result);

        var sheets = Rules.Loaded(packer);
        // Without rows in the sheets, an empty error list would prove nothing; these two checks
        // show that real content reached the rules.
        Assert.Contains(sheets, s => s.Name == "guide_quest" && s.Rows > 0);
        Assert.Contains(sheets, s => s.Name == "summon_was_grade_ratio" && s.Rows > 0);
        var errors = new Problems();
        Rules.Check(sheets, errors);
        Assert.Empty(errors.Lines);
    }
}
