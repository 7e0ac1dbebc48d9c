/*
 * Pins the weighted draw: IndexFor maps a given r to a row by running totals, and PickIndex draws
 * for itself, giving -1 for an empty list.
 */
namespace Tovrin.Tests.Game.Tables.Pick;

public class WeightedPickTests
{
    [Fact]
    public void FirstRowWinsOneMoreAndLastOneFewer()
    {
        int[] weights = { 3, 7 };
        var counts = new int[2];
        // A row wins while r is at most its running total: 0 to 3 pick the first, 4 to 9 the
        // second.
        for (int r = 0; r < 10; r++) counts[WeightedPick.IndexFor(weights, w => w, r)]++;
        Assert.Equal(new[] { 4, 6 }, counts);
    }

    [Fact]
    public void LoneZeroWeightRowStillWins()
    {
        Assert.Equal(0, WeightedPick.PickIndex(new[] { 0 }, w => w));
        Assert.Equal(-1, WeightedPick.PickIndex(Array.Empty<int>(), w => w));
    }

    [Fact]
    public void ZeroWeightsBetweenAreSkippedExceptAtRZero()
    {
        // Running totals are 0, 5, 5, 10, so r = 5 stops at index 1 and r = 6 at index 3.
        int[] weights = { 0, 5, 0, 5 };
        Assert.Equal(0, WeightedPick.IndexFor(weights, w => w, 0));
        Assert.Equal(1, WeightedPick.IndexFor(weights, w => w, 5));
        Assert.Equal(3, WeightedPick.IndexFor(weights, w => w, 6));
    }
}
