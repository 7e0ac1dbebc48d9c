using Tovrin.Game.Screens.Food;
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
        var screen = Open(s);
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
        // Closed, the screen runs no timer; opened again, it shows the same rows once and counts on.
        Assert.False(screen.IsInvoking());
        Open(s);
        Assert.Equal(Data.SysBuff.buffFood.Count, screen.itemLst.Count(r => r.Node.ActiveSelf));
        Assert.StartsWith("00:29:", s.Driver.ReadLabel($"LblRemainTime{food.config.no}"));
        s.Driver.Click(UiNames.Close);
        s.Seconds(0.5f);
        Assert.False(screen.IsInvoking());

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

// Cooking survives a restart: the save keeps the time left, which waits while the game is closed, and the bonus and
// the bar's lit icon come back with it.
[Collection("Config")]
public sealed class FoodRestartTests : IDisposable
{
    static readonly DateTime T0 = Tovrin.Headless.HeadlessHost.DefaultStart;
    readonly Tovrin.Tests.Online.GameFixture fx = new();

    public void Dispose()
    {
        fx.Dispose();
        // The hero's stat block outlives a run in this process, with the cooked food's bonus on it: the next run
        // starts from a fresh one, as a new process would.
        _ = new PlayerStat();
    }

    Tovrin.Headless.GameRun Start(DateTime at) => Tovrin.Headless.GameRun.Start(fx.DataRoot, Tovrin.Tests.Online.GameFixture.Packages, startUtc: at);

    static InfiniteNumber Damage()
    {
        PlayerStat.inst!.refreshAll(PlayerStance.Magic);
        return PlayerStat.inst.dataAttackDone.result;
    }

    static Tovrin.Platform.Graphics.Color BarIcon(Tovrin.Headless.GameRun run) =>
        run.Driver.Find("BtnFood")!.FindDeep("Icon")!.Get<Tovrin.Platform.UI.Image>()!.Color;

    [Fact]
    public void TheTimeLeftAndTheBonusOutlastARestart()
    {
        const long Second = TimeSpan.TicksPerSecond;
        InfiniteNumber before;
        int no;
        using (var run = Start(T0))
        {
            run.EnterGame();
            var food = Data.SysBuff.buffFood.Values.First();
            no = food.config.no;
            before = Damage();
            Assert.NotEqual(Tovrin.Platform.Graphics.Color.White, BarIcon(run));
            foreach (var r in Config.getFoodRecipes(no)) Data.Item.addCount(r.req_item_no, 100, false);
            run.Driver.Click("BtnFood");
            run.Host.WaitUntil(() => PopupManager.getPopup<PopupFood>() is { IsActiveAndEnabled: true }, 5, "the food screen");
            run.Host.Step(30);
            run.Driver.Click($"BtnActive{no}");
            Assert.True(food.active);
            run.Driver.Click(UiNames.Close);
            run.Host.Step(30);
            Assert.Equal(Tovrin.Platform.Graphics.Color.White, BarIcon(run));
            run.Close();
        }
        using (var run = Start(T0.AddSeconds(600)))
        {
            run.EnterGame();
            var food = Data.SysBuff.getFood(no);
            long left = (food.finishTime - GlobalTime.ticks) / Second;
            Assert.InRange(left, food.config.maintain_time - 20, food.config.maintain_time);
            Assert.True(food.active);
            Assert.True(Damage() > before);
            Assert.Equal(Tovrin.Platform.Graphics.Color.White, BarIcon(run));
            run.Driver.Click("BtnFood");
            run.Host.WaitUntil(() => PopupManager.getPopup<PopupFood>() is { IsActiveAndEnabled: true }, 5, "the food screen");
            run.Host.Step(30);
            var shown = TimeSpan.ParseExact(run.Driver.ReadLabel($"LblRemainTime{no}"), @"hh\:mm\:ss", System.Globalization.CultureInfo.InvariantCulture);
            Assert.InRange((long)shown.TotalSeconds, left - 2, left);
        }
    }
}
