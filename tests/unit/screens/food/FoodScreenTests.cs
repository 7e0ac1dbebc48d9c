using Tovrin.Game.Screens.Food;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Tests.Screens.Shop;

namespace Tovrin.Tests.Screens.Food;

// The food screen in the whole game, by real clicks: cooking pays, runs, stacks up to the cap, levels, and ends.
[Collection("Config")]
public sealed class FoodScreenTests
{
    const long Second = TimeSpan.TicksPerSecond;

    static PopupFood Open(ShopRun s)
    {
        s.Driver.Click("BtnFood");
        s.Run.Host.WaitUntil(() => ShopRun.Showing<PopupFood>(), 5, "the food screen");
        s.Seconds(0.5f);
        return PopupManager.getPopup<PopupFood>()!;
    }

    // The pack's stat is the damage done, the ratio the hero's attack-done cell carries.
    static InfiniteNumber Damage()
    {
        PlayerStat.inst!.refreshAll(PlayerStance.Magic);
        return PlayerStat.inst.dataAttackDone.result;
    }

    static DataBuffFood First => Data.SysBuff.buffFood.Values.First();

    static void GiveIngredients(int amount)
    {
        foreach (var r in Config.getFoodRecipes(First.config.no)) ShopRun.Give(r.req_item_no, amount);
    }

    [Fact]
    public void CookingPaysRunsShowsOnTheBarAndEndsWithItsBonus()
    {
        using var s = new ShopRun();
        var food = First;
        Open(s);
        s.Look("food-new");
        var recipe = food.currRecipe!;
        // Too few: nothing paid, nothing started.
        s.Driver.Click($"BtnActive{food.config.no}");
        Assert.False(food.active);
        Assert.True(ShopRun.Showing<PopupNoti>());

        GiveIngredients(100);
        var before = ShopRun.Count(recipe.req_item_no);
        var damage = Damage();
        s.Seconds(1.5f);
        s.Driver.Click($"BtnActive{food.config.no}");
        Assert.True(food.active);
        Assert.Equal(before - recipe.req_item_amount, ShopRun.Count(recipe.req_item_no));
        Assert.Equal(food.config.maintain_time * Second, food.finishTime - GlobalTime.ticks, 2 * Second / 60);
        Assert.True(Damage() > damage);
        s.Seconds(2);
        Assert.StartsWith("00:29:5", s.Driver.ReadLabel($"LblRemainTime{food.config.no}"));
        s.Look("food-cooking");
        s.Driver.Click(UiNames.Close);
        s.Seconds(0.5f);

        // Run out: the game-day timer switches it off and takes the bonus away.
        s.Run.Host.Step(120, food.config.maintain_time / 100f);
        s.Seconds(1.5f);
        Assert.False(food.active);
        Assert.Equal(damage, Damage());
    }

    [Fact]
    public void CookingBeyondTheCapIsRefusedWithTheCapInHours()
    {
        using var s = new ShopRun();
        var food = First;
        float cap = Config.settings!.foodMaxStackTime;
        try
        {
            Config.settings.foodMaxStackTime = 7200;
            GiveIngredients(100);
            food.finishTime = GlobalTime.ticks + 6000 * Second;
            food.active = true;
            Open(s);
            s.Driver.Click($"BtnActive{food.config.no}");
            Assert.Equal("요리 효과는 최대 2시간까지만 쌓을 수 있습니다.", s.Driver.ReadLabel(UiNames.Message));
            Assert.Equal(0, food.exp);
        }
        finally { Config.settings.foodMaxStackTime = cap; }
    }
}
