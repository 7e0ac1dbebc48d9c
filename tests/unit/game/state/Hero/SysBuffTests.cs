/*
 * Tests the blessing and food buffs: their clocks, their share of max HP, and their saving. Tables
 * builds the sheets and the hero, Saved builds a document with chosen remaining times, and each
 * test loads it and calls refreshStat before reading the stat. A save holds the time left, while a
 * loaded buff holds the tick at which it ends, so results depend on the scope's clock.
 */
using Tovrin.Tests.Game.Tables;

namespace Tovrin.Tests.Game.State.Hero;

[Collection("Config")]
public class SysBuffTests
{
    const int AdRemoveItem = 9000;
    /// <summary>
    /// Time is in ticks of 100 ns, 10,000,000 to the second.
    /// </summary>
    const long Minute = 60L * 10_000_000;
    static readonly DateTime Noon = new(2026, 3, 2, 12, 0, 0);

    // Blessings 1 and 2 and food 1 all raise max HP: by 20, 30 and 5 + 2 a food level.
    static PlayerStat Tables()
    {
        TableFixture.Load(new GlobalSettingData { ItemNoADRemove = AdRemoveItem },
            ("item", $"no,item_type\n{AdRemoveItem},2"),
            ("buff_blessing", "no,maintain_time,stat_no,stat_amount\n1,1800,1,20\n2,1800,1,30"),
            ("buff_food_pack", "no,maintain_time,stat_no,stat_default,stat_increment\n1,1800,1,5,2"),
            ("buff_food_recipe", "no,buff_food_pack_no,req_item_no,req_item_amount,exp\n11,1,3001,1,10\n12,1,3001,1,10"));
        // The hero exists before the two init calls, and all three come after the tables they
        // read.
        var hero = new PlayerStat();
        Data.Player.init();
        Data.SysBuff.init();
        return hero;
    }

    /// <summary>
    /// Ids 77 and 78 are in no table and must vanish on load. The default recipe 12 is the pack's
    /// second, so it can be told apart from the fallback to the first.
    /// </summary>
    static ServerDataValue Saved(long bless1, long bless2, long food, int recipe = 12)
    {
        var save = new ServerDataValue();
        save.sys_buff.blessing.Add(new OwnBuffBlessing { id = 1, usedFree = 1, remainTime = bless1 });
        save.sys_buff.blessing.Add(new OwnBuffBlessing { id = 2, remainTime = bless2 });
        save.sys_buff.blessing.Add(new OwnBuffBlessing { id = 77, remainTime = 30 * Minute });
        save.sys_buff.food.Add(new OwnBuffFood { id = 1, currRecipe = recipe, exp = 25, lb = 3, remainTime = food });
        save.sys_buff.food.Add(new OwnBuffFood { id = 78, currRecipe = 11, remainTime = food });
        save.sys_buff.foodRefreshTime = 123456789;
        return save;
    }

    [Fact]
    public void ClocksStandStillWhileClosedAndOnlyRunningBuffsContribute()
    {
        using var scope = new StateScope(Noon);
        var hero = Tables();
        int hp = (int)hero.MaxHp;
        // Two days pass before the load, yet blessing 1 still gets its full 30 minutes, counted
        // from the time of loading.
        scope.Now = Noon.AddDays(2);
        Data.SysBuff.load(Saved(30 * Minute, 0, 10 * Minute));
        Data.SysBuff.refreshStat();
        // The repeated refresh must not add the contributions a second time.
        Data.SysBuff.refreshStat();
        var b1 = Data.SysBuff.getBlessing(1);
        Assert.Equal((true, true, false), (b1.active, b1.usedFree, Data.SysBuff.getBlessing(2).active));
        Assert.Equal(GlobalTime.ticks + 30 * Minute, b1.finishTime);
        // Blessing 1 and food 1 share a number and a stat kind: both count, each once.
        Assert.Equal(hp + 20 + 5 + 2 * 3, (int)hero.MaxHp);

        scope.Advance(TimeSpan.FromMinutes(5));
        var again = new ServerDataValue();
        Data.SysBuff.saveTest(again);
        // Blessing 2 was loaded with nothing left, so its end is the time of loading, and five
        // minutes later it is saved as minus five minutes.
        Assert.Equal(new[] { (1, 1, 25 * Minute), (2, 0, -5 * Minute) },
            again.sys_buff.blessing.Select(b => (b.id, b.usedFree, b.remainTime)));
        var food = again.sys_buff.food.Single();
        Assert.Equal((1, 12, 25, 3, 5 * Minute, 123456789L), (food.id, food.currRecipe, food.exp, food.lb, food.remainTime, again.sys_buff.foodRefreshTime));
    }

    [Fact]
    public void AFoodSavedWithNoTimeLeftKeepsItsLevelAndAnUnknownRecipeFallsBackToThePacksFirst()
    {
        using var scope = new StateScope(Noon);
        var hero = Tables();
        int hp = (int)hero.MaxHp;
        Data.SysBuff.load(Saved(0, 0, 0, recipe: 404));
        Data.SysBuff.refreshStat();
        var food = Data.SysBuff.getFood(1);
        // The food is inactive but keeps level 3 and experience 25. Recipe 404 is unknown, so the
        // pack's first recipe, 11, is taken.
        Assert.Equal((false, 3, 25, 11), (food.active, food.level, food.exp, food.currRecipe!.no));
        Assert.Equal(hp, (int)hero.MaxHp);
    }

    [Fact]
    public void TheAdRemovalItemKeepsEveryBlessingRunningWhateverWasSaved()
    {
        using var scope = new StateScope(Noon);
        var hero = Tables();
        int hp = (int)hero.MaxHp;
        // The item is owned before the load, because its presence decides there whether the saved
        // times are read.
        Data.Item.addCount(AdRemoveItem, 1, false, false);
        Data.SysBuff.load(Saved(-5 * Minute, 0, 0));
        Data.SysBuff.refreshStat();
        Assert.All(Data.SysBuff.getBlessings().Values, b => Assert.True(b.active));
        Assert.Equal(hp + 20 + 30, (int)hero.MaxHp);
        var again = new ServerDataValue();
        Data.SysBuff.saveTest(again);
        // The end time was left at 0, so the time left is 0 minus now.
        Assert.Equal(-GlobalTime.ticks, again.sys_buff.blessing[0].remainTime); // the saved times were not read
        Assert.Equal(0, again.sys_buff.blessing[0].usedFree);
    }
}
