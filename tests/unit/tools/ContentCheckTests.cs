using Tovrin.Tests.Game.Tables;
using Tovrin.Tests.Online;
using Tovrin.Tools.Check;

namespace Tovrin.Tests.Tools;

// `./dev check` on a copy of the shipped content with a table fault and an art fault at once: both are listed, and
// when a table fault keeps the art's names from being read, the check says so instead of calling the art whole.
[Collection("Config")]
public sealed class ContentCheckTests : IDisposable
{
    const string WholeArt = "art: every named picture, rig, clip, skin, bone and sound exists";
    readonly string root = Tovrin.Headless.ScratchFolders.New("check-copy");

    public ContentCheckTests()
    {
        string repo = AppContext.BaseDirectory;
        while (repo.Length > 0 && !File.Exists(Path.Combine(repo, "Tovrin.slnx"))) repo = Path.GetDirectoryName(repo) ?? "";
        // The packed art is copied along, so that only what the test changes is packed again.
        Copy(GameFixture.Packages, Path.Combine(root, "out", "packages"));
        Copy(Path.Combine(repo, "content"), Path.Combine(root, "content"));
        Directory.CreateDirectory(Path.Combine(root, "src", "services", "Data"));
        File.Copy(Path.Combine(repo, CouponRules.ServerCoupons), Path.Combine(root, CouponRules.ServerCoupons));
        // An area's music that no score makes: a gap only the art's names check finds.
        Edit("area_stage_pack.csv", lines => lines[1] = lines[1].Replace("bgm_meadow", "bgm_nowhere", StringComparison.Ordinal));
    }

    public void Dispose()
    {
        TableFixture.ClearClientFiles();
        Directory.Delete(root, true);
    }

    [Fact]
    public void ARuleFaultAndAnArtGapAreBothListed()
    {
        // A monster named by a text that does not exist: the tables load, a rule on them fails.
        Edit("mon.csv", lines => lines[1] = lines[1].Replace("1011,201011,", "1011,209999,", StringComparison.Ordinal));
        var (exit, lines) = Check();
        Assert.Equal(1, exit);
        Assert.Contains("content/tables/mon.csv:1: name_text_no: text 209999 is missing", lines);
        Assert.Contains(lines, l => l.StartsWith("content/tables/area_stage_pack.csv:1: area_bgm: music bgm_nowhere is missing", StringComparison.Ordinal));
        Assert.DoesNotContain(WholeArt, lines);
        Assert.Equal("check: 2 problem(s)", lines[^1]);
    }

    [Fact]
    public void ATableThatDoesNotLoadLeavesTheArtUncheckedAndSaysSo()
    {
        Edit("mon.csv", lines => lines.Add("1099,201011,icon_mon_1011"));
        var (exit, lines) = Check();
        Assert.Equal(1, exit);
        Assert.Contains(lines, l => l.StartsWith("content/tables/mon.csv:", StringComparison.Ordinal) && l.EndsWith("3 cells, the header has 22", StringComparison.Ordinal));
        Assert.DoesNotContain(WholeArt, lines);
        Assert.Contains(lines, l => l.StartsWith("art: the names of pictures", StringComparison.Ordinal) && l.Contains("were not checked", StringComparison.Ordinal));
    }

    [Fact]
    public void AMisspeltColumnIsNamedFromBothSides()
    {
        // The monster's break gauge under a header one letter off: it would read as 0 and nothing would say so.
        Edit("mon.csv", lines => lines[0] = lines[0].Replace(",break_amount,", ",break_amout,", StringComparison.Ordinal));
        var (exit, lines) = Check();
        Assert.Equal(1, exit);
        Assert.Contains("content/tables/mon.csv:0: the game reads column \"break_amount\", which the sheet does not have (it reads as the default)", lines);
        Assert.Contains("content/tables/mon.csv:0: column \"break_amout\" is read by nothing in the game", lines);
        // The shipped sheets' own intended absences stay excused.
        Assert.DoesNotContain(lines, l => l.Contains("event_scenario_pack", StringComparison.Ordinal));
    }

    (int exit, List<string> lines) Check()
    {
        var output = new StringWriter();
        int exit = ContentCheck.Run(root, output);
        return (exit, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList());
    }

    void Edit(string table, Action<List<string>> change)
    {
        string path = Path.Combine(root, "content", "tables", table);
        var lines = File.ReadAllLines(path).ToList();
        change(lines);
        File.WriteAllLines(path, lines);
        // Newer than its packed copy, whatever the clock's grain.
        File.SetLastWriteTimeUtc(path, DateTime.UtcNow.AddMinutes(1));
    }

    static void Copy(string from, string to)
    {
        foreach (string dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
