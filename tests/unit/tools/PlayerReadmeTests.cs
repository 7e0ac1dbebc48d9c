using Tovrin.Tests.Tools.Art;
using Tovrin.Tools.Release;

namespace Tovrin.Tests.Tools;

// The archive's README.txt takes the menu's words from README.md's one table, every pair of both halves of each row.
public class PlayerReadmeTests
{
    [Fact]
    public void TheGamesReadmeCarriesEveryPairOfTheMenuTable()
    {
        string root = ArtFixture.RepoRoot();
        string text = PlayerReadme.Write(root, "README-game.txt");
        var pairs = PlayerReadme.MenuWords(File.ReadAllLines(Path.Combine(root, "README.md")));
        Assert.DoesNotContain(PlayerReadme.Marker, text);
        Assert.Contains(("성장", "growth (stats, talents, relics)"), pairs);
        Assert.Contains(("상점", "shop"), pairs);
        // One line a pair, the English of every line starting in the same column.
        var lines = pairs.Select(p => Assert.Single(text.Split('\n'), l => l.StartsWith("  " + p.Korean + " ", StringComparison.Ordinal) && l.EndsWith(" " + p.English, StringComparison.Ordinal))).ToList();
        Assert.Single(lines.Select((l, i) => l[..^pairs[i].English.Length].Sum(c => c >= '\uAC00' && c <= '\uD7A3' ? 2 : 1)).Distinct());
        Assert.DoesNotContain(pairs, p => p.Korean is "Korean" || p.Korean.StartsWith('-'));
    }

    [Fact]
    public void AReadmeWithoutTheTableIsRefused()
    {
        Assert.Throws<InvalidDataException>(() => PlayerReadme.MenuWords(["# Tovrin", "## The menu's words", "", "Some prose."]));
        Assert.Equal([("가", "a"), ("나", "b"), ("다", "c")], PlayerReadme.MenuWords(
            ["## The menu's words", "", "| Korean | English | Korean | English |", "|---|---|---|---|", "| 가 | a | 나 | b |", "| 다 | c | | |", "", "| 라 | d |"]));
    }
}
