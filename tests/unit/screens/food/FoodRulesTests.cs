using Tovrin.Game.Screens.Food;

namespace Tovrin.Tests.Screens.Food;

// The cooking rules on small rows: the stacking cap taken exactly, and the weighted recipe draw.
public sealed class FoodRulesTests
{
    const long Second = TimeSpan.TicksPerSecond;

    static DataBuffFood Food(long leftSeconds, long now) =>
        new(new InfoFoodPack { no = 1, maintain_time = 1800 }) { finishTime = now + leftSeconds * Second };

    [Theory]
    [InlineData(5400, true)]     // ends exactly on the two hours: accepted
    [InlineData(5401, false)]
    [InlineData(6000, false)]
    [InlineData(-3600, true)]    // an hour past its end: counts from its old end, well inside
    public void CookingStacksUpToTheCapExactly(long leftSeconds, bool accepted)
    {
        long now = 638_000_000_000_000_000;
        Assert.Equal(accepted, FoodRules.WithinCap(Food(leftSeconds, now), now, 7200f));
    }

    [Fact]
    public void TheCapOfTwoHoursIsExactInTicks() => Assert.Equal(7200 * Second, FoodRules.StackCap(7200f));

    static readonly InfoFoodRecipe A = new() { no = 1, ratio = 10 }, B = new() { no = 2, ratio = 20 }, C = new() { no = 3, ratio = 30 };

    [Theory]
    [InlineData(2, 0, 1)]
    [InlineData(2, 10, 1)]
    [InlineData(2, 11, 3)]
    [InlineData(2, 39, 3)]
    [InlineData(1, 0, 1)]    // a draw of 0 keeps a first recipe that is the current one
    [InlineData(1, 1, 2)]
    [InlineData(1, 49, 3)]
    public void TheDrawWalksTheOtherRecipesByWeight(int current, int d, int expected)
    {
        var rows = new[] { A, B, C };
        var cur = rows.First(r => r.no == current);
        Assert.Equal(rows.Sum(r => r.ratio) - cur.ratio, FoodRules.OtherWeights(rows, cur));
        Assert.Equal(expected, FoodRules.Pick(rows, cur, d)!.no);
    }
}
