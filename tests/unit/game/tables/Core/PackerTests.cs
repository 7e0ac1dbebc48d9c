/*
 * Checks the way from source files to a package and on into the Config store. Each test writes
 * tables and client files below Content, packs them into Out with TablePacker, and then looks at
 * the reported problems, the count of written files or the loaded sheets. The constructor prepares
 * a content folder that packs without problems, so a reported problem comes from what the test
 * itself adds or changes.
 */
using Tovrin.Tools.Packer;

namespace Tovrin.Tests.Game.Tables;

// Sources to package to store, the way the game will read them.
[Collection("Config")]
public class PackerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each one gets its own folder and Dispose
    /// removes it afterwards.
    /// </summary>
    readonly string root = Tovrin.Headless.ScratchFolders.New("pack");
    string Content => Path.Combine(root, "content");
    string Out => Path.Combine(root, "out");

    public PackerTests()
    {
        Directory.CreateDirectory(Path.Combine(Content, "tables"));
        Directory.CreateDirectory(Path.Combine(Content, "client"));
        // The packer takes its codec key from this settings file; without a valid one it packs
        // nothing.
        File.WriteAllText(Path.Combine(Content, "client", AppSettings.FileName), $"{{\"CodecKey\":\"{TempPackage.TestKey}\"}}");
        foreach (var name in TablePacker.ClientFileNames(new ConfigCache()))
            File.WriteAllText(Path.Combine(Content, "client", name + ".json"), "{ \"skillLst\": [] }");
    }

    void Source(string file, string text) => File.WriteAllText(Path.Combine(Content, "tables", file), text);

    (TablePacker, Problems) Pack()
    {
        // A new packer for each call means that what it knows about unchanged sources has to come
        // from disk, not from memory.
        var packer = new TablePacker(Content, Out);
        var problems = new Problems();
        packer.Pack(problems);
        return (packer, problems);
    }

    [Fact]
    public void Csv_and_generator_sources_reach_the_store_unchanged()
    {
        // The quoted cell holds a comma, doubled quotes and a real line break, so splitting on
        // lines or commas alone would tear it apart. The last cell of the second row is empty.
        Source("text.csv", "no,text_kr,default_text_color\n1,\"쉼표, 따옴표 \"\"와\"\" 줄\n바꿈\",#fff\n2,둘,\n");
        // Four rows are generated: linear adds 5 each time from 10, geometric multiplies 1000 by
        // 1.5 each time, and cycle starts its list again after the second entry.
        Source("lv_exp.gen.json", "{\"rows\":4,\"columns\":{\"no\":{\"linear\":{\"start\":10,\"step\":5}},\"exp\":{\"geometric\":{\"start\":1000,\"ratio\":1.5}},\"kind\":{\"cycle\":[\"a\",\"b\"]}}}");
        var (packer, problems) = Pack();
        Assert.Empty(problems.Lines);
        // Two sheets and the eight client files.
        Assert.Equal(2 + 8, packer.Written);

        Config.packageSource = new LocalConfigPackage(Out);
        var result = Config.LoadResult.None;
        RoutineDriver.Run(Config.loadStart(r => result = r));
        Assert.Equal(Config.LoadResult.OK, result);
        var text = Config.getFieldMap("text")!;
        Assert.Equal("쉼표, 따옴표 \"와\" 줄\n바꿈", text.getStr(0, "text_kr"));
        Assert.Equal("", text.getStr(1, "default_text_color"));
        var lv = Config.getFieldMap("lv_exp")!;
        Assert.Equal(["10", "15", "20", "25"], lv.data["no"]);
        Assert.Equal(["1000", "1500", "2250", "3375"], lv.data["exp"]);
        Assert.Equal(["a", "b", "a", "b"], lv.data["kind"]);

        Assert.Equal(0, Pack().Item1.Written); // nothing changed, nothing written
        // With the source gone, the next pack must also delete the coded sheet, or the game would
        // go on loading it.
        File.Delete(Path.Combine(Content, "tables", "lv_exp.gen.json"));
        Pack();
        Assert.False(File.Exists(Path.Combine(packer.Writer.SheetFolder, "lv_exp"))); // its source is gone
    }

    [Fact]
    public void Broken_sources_are_reported_by_file_and_row_and_not_packed()
    {
        // Two faults in one file: a repeated column name, reported at row 0 for the header, and a
        // short second data row, reported at row 2. Both must be listed, so checking goes on after
        // the first.
        Source("item.csv", "no,name,no\n1,a,1\n2,b\n");
        Source("unknown_sheet.csv", "no\n1\n");
        Source("mon.gen.json", "{\"rows\":3,\"columns\":{\"no\":{\"spiral\":{}}}}");
        File.WriteAllText(Path.Combine(Content, "client", "talent.json"), "{ \"skillLst\": [ }");
        var (packer, problems) = Pack();
        Assert.Contains(Path.Combine("content", "tables", "item.csv") + ":0: column \"no\" appears twice", problems.Lines);
        Assert.Contains(Path.Combine("content", "tables", "item.csv") + ":2: 2 cells, the header has 3", problems.Lines);
        Assert.Contains(problems.Lines, l => l.StartsWith(Path.Combine("content", "tables", "unknown_sheet.csv") + ":0:", StringComparison.Ordinal));
        Assert.Contains(problems.Lines, l => l.Contains("mon.gen.json:0: column \"no\"", StringComparison.Ordinal));
        Assert.Contains(problems.Lines, l => l.Contains("talent.json:1:", StringComparison.Ordinal));
        Assert.False(File.Exists(Path.Combine(packer.Writer.SheetFolder, "item")));
        // A source that failed must not be remembered as done, or an unchanged broken file would
        // go unnoticed on the next run.
        Assert.Equal(problems.Lines.Count, Pack().Item2.Lines.Count); // still reported on the next run
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{\"CodecKey\":\"1234\"}")]
    [InlineData("{}")]
    public void Without_a_codec_key_in_the_settings_nothing_is_packed(string? settings)
    {
        string path = Path.Combine(Content, "client", AppSettings.FileName);
        // Null stands for a missing settings file; the other cases have a file with a short key or
        // with none.
        if (settings == null) File.Delete(path);
        else File.WriteAllText(path, settings);
        Source("text.csv", "no,text_kr\n1,하나\n");
        using var log = new LogCapture();
        var (packer, problems) = Pack();
        // The whole list is compared, so the missing key is the one problem reported, although the
        // table source is sound.
        Assert.Equal([Path.Combine("content", "client", AppSettings.FileName) + ":0: no codec key of 8 digits"], problems.Lines);
        Assert.Equal(0, packer.Written);
    }

    public void Dispose()
    {
        if (Directory.Exists(root)) Directory.Delete(root, true);
    }
}
