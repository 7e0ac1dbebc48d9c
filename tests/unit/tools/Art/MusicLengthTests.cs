using Tovrin.Platform.Audio.Scores;

namespace Tovrin.Tests.Tools.Art;

// A player spends hours in one area: every track an area, a dungeon or a story plays, and the title's, runs at least a minute
// before it comes round again, and in that minute most bars are new (a short phrase repeated to length is not).
public class MusicLengthTests
{
    static readonly string Content = Tovrin.Tests.Battle.BattleKit.ContentRoot();
    const double LeastSeconds = 60, LeastNewBars = 0.75;

    // The tracks the areas, the dungeons, the event dungeons and the story scenes name, and the title's.
    static SortedSet<string> Played()
    {
        var names = new SortedSet<string>(StringComparer.Ordinal) { "bgm_title" };
        foreach (var (table, name) in new[] { ("area_stage_pack", "area_bgm"), ("dungeon_area_stage_pack", "area_bgm"), ("event_dungeon_area_stage_pack", "area_bgm"), ("event_scenario", "bgm") })
        {
            var lines = File.ReadAllLines(Path.Combine(Content, "tables", table + ".csv"));
            int column = Array.IndexOf(lines[0].Split(','), name);
            Assert.True(column >= 0, $"{table} has no {name}");
            foreach (string line in lines.Skip(1))
                if (line.Split(',') is { } cells && column < cells.Length && cells[column].Length > 0) names.Add(cells[column]);
        }
        return names;
    }

    // The share of bars whose notes (every part's: pitch, place, length, accent) no earlier bar plays alike.
    static double NewBars(Score score)
    {
        var bars = score.Notes.GroupBy(n => (int)Math.Floor(n.Start / score.BeatsPerBar + 1e-9))
            .Select(g => string.Join(';', g.Select(n => $"{n.Instrument.Name}/{n.Frequency:0.0}/{n.Start - g.Key * score.BeatsPerBar:0.###}/{n.Length:0.###}/{n.Velocity}").Order(StringComparer.Ordinal)));
        return (double)bars.Distinct(StringComparer.Ordinal).Count() / score.Bars;
    }

    [Fact]
    public void EveryAreaDungeonAndTitleTrackLastsAMinuteOfMostlyNewBars()
    {
        var played = Played();
        Assert.Contains("bgm_forest", played);
        Assert.True(played.Count >= 11, string.Join(", ", played));
        var short_ = new List<string>();
        foreach (string name in played)
        {
            string file = Path.Combine(Content, "sound", "bgm", name + ".score");
            var score = ScoreReader.Read(File.ReadAllText(file), (line, what) => Assert.Fail($"{file}:{line}: {what}"))!;
            Assert.True(score.Loop, $"{name} does not loop");
            double fresh = NewBars(score);
            if (score.Seconds < LeastSeconds || fresh < LeastNewBars)
                short_.Add($"{name}: {score.Seconds:0.0} s, {fresh:P0} of {score.Bars} bars new");
        }
        Assert.True(short_.Count == 0, string.Join("\n", short_));
    }
}
