/*
 * Checks the load of a package into the static Config store. Config.loadStart decodes sheets and
 * client files from Config.packageSource, and Config.loadConfig then turns the sheets into tables.
 * Both are frame-by-frame routines: RoutineDriver.Run drives one to its end and returns the frames
 * used, while the result arrives through a callback. Because sheets, settings and hooks are
 * static, tests reset or restore what they depend on.
 */
using System.Security.Cryptography;

namespace Tovrin.Tests.Game.Tables;

// The store is static: every test that loads it runs in this one collection, one at a time.
[CollectionDefinition("Config", DisableParallelization = true)]
public sealed class ConfigCollection;

[Collection("Config")]
public class ConfigLoadTests
{
    /// <summary>
    /// The doubled backslash puts a backslash and the letter n in the cell, not a real line break,
    /// as a sheet cell may hold it.
    /// </summary>
    static readonly FieldMapSave Texts = Sheet.Of(["no", "text_kr", "default_text_color"], ["1", "첫째\\n줄", "#ff0000"], ["2", "둘째", ""]);

    [Fact]
    public void Registration_has_every_sheet_once_under_its_config_name()
    {
        var names = ConfigRegistry.Create().Select(l => l.getConfigName()).ToList();
        // The number is fixed on purpose: adding or removing a registration has to change it here
        // too. The next check finds duplicates, since a repeated name would make the distinct
        // count smaller.
        Assert.Equal(167, names.Count);
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.Contains("type_item_grade_type", names);
        Assert.Contains("text", names);
        Assert.Contains("dungeon_anthill07_stage", names);
        Assert.Contains("event_dungeon_type3_stage_pack", names);
        Assert.Contains("forum_post", names);
    }

    [Fact]
    public void Package_decodes_into_sheets_and_a_second_load_refills_the_same_ones()
    {
        using var pkg = new TempPackage();
        pkg.Writer.WriteSheet("text", Texts);
        pkg.Writer.WriteSheet("type_item_grade_type", Sheet.Of(["no"], ["1"], ["2"]));
        // This file is in the package but has no registration, so the load must pass over it
        // without failing and getFieldMap must give null.
        pkg.Writer.WriteSheet("not_registered", Sheet.Of(["no"], ["1"]));

        Assert.Equal(Config.LoadResult.OK, pkg.LoadStart());
        var text = Config.getFieldMap("text");
        Assert.NotNull(text);
        Assert.Equal(2, text.rowCount);
        // The two-part lookup reaches the sheet registered as "type_item_grade_type", the parts
        // being joined by an underscore.
        Assert.Equal(2, Config.getFieldMap("type", "item_grade_type")!.rowCount);
        Assert.Null(Config.getFieldMap("not_registered"));
        Assert.Equal(0, Config.getFieldMap("pass_pack")!.rowCount); // registered, never given a file: empty
        Assert.Equal(7, Config.settings!.MainMaxDifficult);
        Assert.Equal(18, Config.settings.SaveAutoServerStageCount); // absent key keeps its initial value

        int count = Config.configMap.Count;
        Assert.Equal(Config.LoadResult.OK, pkg.LoadStart());
        // Code that kept a reference to a sheet must see the new data, so a reload refills the
        // same object. The row count stays 2; appending would make it 4.
        Assert.Same(text, Config.getFieldMap("text"));
        Assert.Equal(count, Config.configMap.Count);
        Assert.Equal(2, text.rowCount);
    }

    [Fact]
    public void A_sheet_that_a_later_package_has_no_file_for_loads_empty()
    {
        using (var first = new TempPackage())
        {
            first.Writer.WriteSheet("text", Texts);
            first.Writer.WriteSheet("pass_pack", Sheet.Of(["no"], ["1"], ["2"]));
            Assert.Equal(Config.LoadResult.OK, first.LoadStart());
            Assert.Equal(2, Config.getFieldMap("pass_pack")!.rowCount);
        }
        // Kept across the second load to show that the same object is emptied, not swapped for a
        // new one.
        var pass = Config.getFieldMap("pass_pack")!;

        using var second = new TempPackage();
        second.Writer.WriteSheet("text", Sheet.Of(["no", "text_kr"], ["3", "셋째"]));
        Assert.Equal(Config.LoadResult.OK, second.LoadStart());
        Assert.Same(pass, Config.getFieldMap("pass_pack"));
        // Without clearing, the two rows of the first package would stay visible here. The columns
        // go as well, which is why hasField is false.
        Assert.Equal(0, pass.rowCount);
        Assert.False(pass.hasField("no"));
        Assert.Equal(["3"], Config.getFieldMap("text")!.data["no"]);
    }

    [Fact]
    public void Loading_bar_rises_per_decoded_sheet_and_pauses_after_every_third()
    {
        using var pkg = new TempPackage();
        // Seven registered sheets give two full groups of three and one left over, so a pause
        // after the last sheet would show up as an extra frame.
        string[] registered = ["stage", "stage_pack", "drop_item", "drop_item_pack", "gold_direct", "gold_direct_pack", "mon_gold_direct"];
        foreach (var name in registered) pkg.Writer.WriteSheet(name, Sheet.Of(["no"], ["1"]));
        // The two unknown sheets must not move the bar or count towards a pause: nine counted
        // sheets would give three pauses instead of two.
        pkg.Writer.WriteSheet("unknown_a", Sheet.Of(["no"]));
        pkg.Writer.WriteSheet("unknown_b", Sheet.Of(["no"]));
        var bar = new List<float>();
        // The hook is static, so it is put back in the finally block even when a check fails.
        var saved = Config.showLoadPercent;
        Config.showLoadPercent = bar.Add;
        try
        {
            Config.packageSource = new LocalConfigPackage(pkg.Root);
            var result = Config.LoadResult.None;
            int frames = RoutineDriver.Run(Config.loadStart(r => result = r));
            Assert.Equal(Config.LoadResult.OK, result);
            Assert.Equal(2 + 8, frames); // pauses after the 3rd and 6th sheet, one frame after each of the eight client files
        }
        finally { Config.showLoadPercent = saved; }
        // Sheet k reports 0.2 + 0.09 * k / 10, so the first gives 0.209 and the seventh 0.263, and
        // a closing 0.3 follows. The values are compared exactly, so the expression must keep
        // single precision and this order of operations.
        var expected = Enumerable.Range(1, 7).Select(k => 0.2f + 0.09f * k / 10).Append(0.3f);
        Assert.Equal(expected, bar);
    }

    [Fact]
    public void Table_routine_runs_seventeen_steps_with_progress_once()
    {
        Config.ClearSheetsForTests(); // all sheets empty: every family must cope
        int progress = 0;
        var result = Config.LoadResult.None;
        using var log = new LogCapture();
        int frames = RoutineDriver.Run(Config.loadConfig(() => progress++, r => result = r));
        // Joining the lines makes a failed check print the logged errors themselves.
        Assert.Equal("", string.Join("\n", log.Errors));
        Assert.Equal(Config.LoadStepCount - 1, frames); // the last step ends in its own frame
        // The progress callback fires once for the whole run, not once per step.
        Assert.Equal(1, progress);
        Assert.Equal(Config.LoadResult.OK, result);
    }

    /// <summary>
    /// Each case damages one file of a fresh package and returns its path, which the log must then
    /// name. The sheet cut to 20 characters is still valid Base64, but it decodes to 15 bytes,
    /// which is not a whole number of 8-byte blocks. This way decryption fails rather than the
    /// Base64 step.
    /// </summary>
    public static TheoryData<string, Func<TempPackage, string>> BrokenFiles => new()
    {
        { "cut-off sheet", p => Cut(p.Writer.WriteSheet("item", Sheet.Of(["no"], ["1"])), 20) },
        { "wrongly keyed sheet", p => WrongKey(p.Writer.SheetFolder, "item") },
        { "not Base64", p => Plain(Path.Combine(p.Writer.SheetFolder, "item"), "@@@ not base64 @@@") },
        { "missing client file", p => Delete(Path.Combine(p.Writer.ClientFolder, ConfigManager.inst.configCache.loadTalent)) },
        { "cut-off client file", p => Cut(Path.Combine(p.Writer.ClientFolder, ConfigManager.inst.configCache.loadGlobal), 12) },
        { "client file of the wrong shape", p => p.Writer.WriteClientJson(ConfigManager.inst.configCache.loadGlobal, "{\"MainMaxDifficult\":\"many\"}") },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_fails_the_load_and_names_itself(string what, Func<TempPackage, string> breakIt)
    {
        using var pkg = new TempPackage();
        string path = breakIt(pkg);
        using var log = new LogCapture();
        // Settings left by an earlier test would hide the outcome, so they are cleared first;
        // still null afterwards means the failed load published nothing.
        Config.settings = null;
        Assert.Equal(Config.LoadResult.Fail, pkg.LoadStart());
        Assert.True(log.Errors.Any(l => l.Contains(path, StringComparison.Ordinal)), $"{what}: no log line names {path}");
        Assert.Null(Config.settings); // not published on failure
    }

    [Fact]
    public void A_missing_package_or_source_fails()
    {
        using var log = new LogCapture();
        Config.packageSource = new LocalConfigPackage(Tovrin.Headless.ScratchFolders.New("none"));
        // Starts as None, so a Fail below can only have come from the callback.
        var result = Config.LoadResult.None;
        RoutineDriver.Run(Config.loadStart(r => result = r));
        Assert.Equal(Config.LoadResult.Fail, result);
        Assert.NotEmpty(log.Errors);
    }

    /// <summary>
    /// Keeps the first characters of the file, counted in characters and not bytes. The file must
    /// hold at least that many, or the range throws.
    /// </summary>
    static string Cut(string path, int keep)
    {
        var text = File.ReadAllText(path);
        File.WriteAllText(path, text[..keep]);
        return path;
    }

    static string Plain(string path, string text)
    {
        File.WriteAllText(path, text);
        return path;
    }

    static string Delete(string path)
    {
        File.Delete(path);
        return path;
    }

    // A well-formed coded file made with another key: its padding does not check out under ours.
    static string WrongKey(string folder, string name)
    {
        using var des = DES.Create();
        des.Key = "87654321"u8.ToArray();
        byte[] gz = UtilString.compress("{\"rowCount\":1,\"values\":[]}");
        // The key also serves as the IV, and gzip comes before encryption, as in the normal
        // coding. Only the key differs, so the failure comes from the key and not from the layout.
        return Plain(Path.Combine(folder, name), Convert.ToBase64String(des.EncryptCbc(gz, des.Key, PaddingMode.PKCS7)));
    }
}
