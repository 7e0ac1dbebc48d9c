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
        Assert.All(pairs, p => Assert.Contains($"\n  {p.Korean}  {p.English}\n", text));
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
