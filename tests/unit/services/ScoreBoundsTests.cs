/*
 * Works out the highest score the game can reach on the stage, boss and hunt boards, and compares
 * each with the server's bound for that board. The inputs are the shipped tables and client
 * settings, found by walking up to the repository root, so a change to the content can fail this
 * test without any change to the code.
 */
using System.Numerics;
using System.Text.Json;
using Tovrin.Services.Server;
using LT = Tovrin.Game.Tables.Defines.LeaderBoardType;

namespace Tovrin.Tests.Services;

/// <summary>The server's bound on each board against the highest score the shipped tables let the game's own scoring reach.</summary>
[Collection("Config")]
public class ScoreBoundsTests
{
    /// <summary>
    /// Climbs from the test binaries until the folder holding the solution file; without one, the
    /// null parent makes Path.Combine throw.
    /// </summary>
    static string Root()
    {
        string dir = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(dir, "Tovrin.slnx"))) dir = Path.GetDirectoryName(dir)!;
        return dir;
    }

    /// <summary>
    /// Pairs header and cells by position: "no,name" over "3,x" gives no=3, name=x. Cells are split
    /// at every comma, so quoted commas are not supported.
    /// </summary>
    static IEnumerable<Dictionary<string, string>> Rows(string sheet)
    {
        var lines = File.ReadAllLines(Path.Combine(Root(), "content", "tables", sheet + ".csv"));
        var columns = lines[0].Split(',');
        return lines.Skip(1).Where(l => l.Length > 0).Select(l => columns.Zip(l.Split(',')).ToDictionary(p => p.First, p => p.Second));
    }

    static int Max(string sheet, string column) => Rows(sheet).Max(r => int.Parse(r[column], System.Globalization.CultureInfo.InvariantCulture));

    [Fact]
    public void EachBoardsBoundLiesAboveTheGamesHighestScoreAndFarBelowAForgedOne()
    {
        int difficulty = JsonDocument.Parse(File.ReadAllText(Path.Combine(Root(), "content", "client", "global_setting.json"))).RootElement.GetProperty("MainMaxDifficult").GetInt32();
        // Static state that the game's scoring reads: it is swapped for content at its maximum and
        // put back in the finally, or later tests would score against it.
        var saved = Data.Stage.mainContent;
        try
        {
            Data.Stage.mainContent = new DataContent(new InfoContent { type = Defines.ContentType.Main })
            {
                maxDifficult = difficulty, maxArea = Max("area_stage_pack", "no"), maxStagePack = Max("stage_pack", "no"),
            };
            double stage = Data.Rank.currentScore(LT.Stage);
            // A damage of 1,000 digits is beyond any fight; a hunting line's level rises once for each repeat of its quests.
            double boss = UtilString.toRankScore(new InfiniteNumber(BigInteger.Pow(10, 999) * 9));
            double hunt = Rows("adventure_hunting_quest").Sum(r => int.Parse(r["repeat_count"], System.Globalization.CultureInfo.InvariantCulture));
            foreach (var (type, highest) in new[] { (LT.Stage, stage), (LT.Boss, boss), (LT.Hunt, hunt) })
            {
                double bound = ScoreBounds.Of(Defines.leaderboardNo(type));
                Assert.True(highest <= bound, $"{type}: the game reaches {highest}, the server takes {bound}");
                Assert.True(bound < 1e12, $"{type}: {bound}");
            }
        }
        finally { Data.Stage.mainContent = saved; }
    }
}
