using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;

namespace Tovrin.Game.Screens.Food;

/// <summary>The rules of cooking: the stacking cap, the recipe draw and the levels that experience reaches.</summary>
public static class FoodRules
{
    public const long TicksPerSecond = TimeSpan.TicksPerSecond;
    public const string CookSound = "level_up";

    /// <summary>
    /// The longest time left that cooking may reach, in ticks. Worked out in double precision, where whole seconds
    /// times ten million are exact: in single precision two hours came out a few ticks short and refused a cooking
    /// that ends exactly on the cap.
    /// </summary>
    public static long StackCap(float maxSeconds) => (long)(maxSeconds * (double)TicksPerSecond);

    /// <summary>Whether one more cooking keeps the time left within the cap; an expired buff counts from its old end.</summary>
    public static bool WithinCap(DataBuffFood food, long now, float maxSeconds) =>
        food.finishTime + food.config.maintain_time * TicksPerSecond - now <= StackCap(maxSeconds);

    /// <summary>
    /// The next recipe for a draw <paramref name="d"/> among the weights of the recipes other than the current one.
    /// The walk stops at the first recipe after which d is 0 or less, the current one included, so a draw of 0 keeps
    /// the current recipe when it comes first.
    /// </summary>
    public static InfoFoodRecipe? Pick(IReadOnlyList<InfoFoodRecipe> recipes, InfoFoodRecipe? current, int d)
    {
        foreach (var r in recipes)
        {
            if (r != current) d -= r.ratio;
            if (d <= 0) return r;
        }
        return current;
    }

    /// <summary>The sum of the weights a draw runs over: every recipe but the current one.</summary>
    public static int OtherWeights(IReadOnlyList<InfoFoodRecipe> recipes, InfoFoodRecipe? current) =>
        recipes.Where(r => r != current).Sum(r => r.ratio);

    /// <summary>Draws the food's next recipe by weight.</summary>
    public static void Draw(DataBuffFood food)
    {
        var recipes = Config.getFoodRecipes(food.config.no);
        int w = OtherWeights(recipes, food.currRecipe);
        food.currRecipe = Pick(recipes, food.currRecipe, w > 0 ? Platform.Rand.Range(0, w) : 0) ?? food.currRecipe;
    }

    /// <summary>Raises the level as far as the experience goes; at the top level the experience stops at its need.</summary>
    public static void NextLevel(DataBuffFood food)
    {
        var levels = Config.tableInfoFoodLevelFromPack.TryGetValue(food.config.no, out var l) ? l : [];
        while (true)
        {
            var next = levels.FirstOrDefault(r => r.lv == food.level + 1);
            if (next == null)
            {
                if (levels.FirstOrDefault(r => r.lv == food.level) is { } top) food.exp = top.req_accumulate_exp;
                return;
            }
            if (food.exp < next.req_accumulate_exp) return;
            food.level = next.lv;
        }
    }

    /// <summary>The experience within the level and the span to the next: (done, need), need 0 at the top level.</summary>
    public static (int done, int need) Progress(DataBuffFood food)
    {
        var levels = Config.tableInfoFoodLevelFromPack.TryGetValue(food.config.no, out var l) ? l : [];
        int start = levels.FirstOrDefault(r => r.lv == food.level)?.req_accumulate_exp ?? 0;
        var next = levels.FirstOrDefault(r => r.lv == food.level + 1);
        return next == null ? (food.exp - start, 0) : (food.exp - start, next.req_accumulate_exp - start);
    }

    public static InfiniteNumber StatValue(DataBuffFood food) => food.config.stat_default + food.level * food.config.stat_increment;

    /// <summary>Switches the buff on or lengthens it, and puts its stat at the level now reached.</summary>
    public static void Apply(DataBuffFood food, long now)
    {
        food.active = true;
        if (food.finishTime < now) food.finishTime = now;
        food.finishTime += food.config.maintain_time * TicksPerSecond;
        food.exp += food.currRecipe?.exp ?? 0;
        NextLevel(food);
        Data.SysBuff.addFoodStat(food);
    }
}
