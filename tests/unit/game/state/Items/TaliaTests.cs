/*
 * Checks the stones and potions of the Talia manager: how a random draw becomes a stone's value,
 * how ids and the new-stone mark move, and what a save keeps while the game is closed. Stones draw
 * from Rand.Source, so each test sets a scripted source after Login and before adding any. The
 * first stone after a login with an empty document gets id 1.
 */
using Tovrin.Platform;
using static Tovrin.Tests.Game.State.Items.ItemFixture;

namespace Tovrin.Tests.Game.State.Items;

[Collection("Config")]
public class TaliaTests
{
    static readonly DateTime Noon = new(2026, 3, 10, 12, 0, 0);

    /// <summary>
    /// The draw is multiplied by the two steps and rounded: 0.25 gives 0.5, which goes to the even
    /// 0 and so to 10, while 0.26 gives 0.52, hence 1 and 15. At 0.75 the 1.5 goes to 2, hence 20.
    /// </summary>
    [Theory]
    // the row rolls 10 to 20 in steps of 5: two steps, the halves rounded to the even neighbour
    [InlineData(0f, 10)]
    [InlineData(0.25f, 10)]
    [InlineData(0.26f, 15)]
    [InlineData(0.5f, 15)]
    [InlineData(0.75f, 20)]
    [InlineData(1f, 20)]
    public void AStoneRollsItsValueInWholeSteps(float draw, int value)
    {
        Load();
        using var scope = new StateScope(Noon);
        Login();
        Rand.Source = new ScriptedFloats(draw);
        Data.Talia.addItem(Stone);
        Assert.Equal(value, (int)Data.Talia.getItem(1).att);
    }

    [Fact]
    public void IdsAreNeverReusedAndOnlyStonesAfterTheMarkAreNew()
    {
        Load();
        using var scope = new StateScope(Noon);
        Login();
        Rand.Source = new ScriptedFloats(0f, 0f, 0f);
        Data.Talia.addItem(Stone);
        Data.Talia.addItem(Stone);
        Data.Talia.setNoti();
        Assert.Equal(2, Data.Talia.slotMaxId[Defines.TaliaSlotType.weapon]);
        Data.Talia.deleteItem(2);
        // Deleting an id that is already gone must do nothing.
        Data.Talia.deleteItem(2);
        // The new stone gets 3 although 2 is free. The mark stands at 2, so a reused id would not
        // pass it and the stone would not count as new.
        Data.Talia.addItem(Stone);
        Assert.Equal(new long[] { 1, 3 }, Data.Talia.itemMap.Keys);
        Assert.Equal(new[] { 1, 3 }, Data.Talia.getItems(Defines.TaliaSlotType.weapon).Select(s => s.id));
        Assert.Empty(Data.Talia.getItems(Defines.TaliaSlotType.head));
        Data.Talia.refreshMaxId(Defines.TaliaSlotType.weapon);
        Assert.Equal(3, Data.Talia.slotMaxId[Defines.TaliaSlotType.weapon]);
        Assert.Equal(new[] { Defines.ItemGrade.COMMON }, Data.Talia.getFullGrade());   // two stones of a grade that holds two
        Data.Talia.deleteItem(1);
        Assert.False(Data.Talia.hasFullGrade());
    }

    [Fact]
    public void APotionKeepsItsTimeLeftWhileTheGameIsClosedAndAWornStoneAddsItsStat()
    {
        Load();
        using var scope = new StateScope(Noon);
        var hero = new PlayerStat();
        hero.refreshAll(hero.currStance);
        int mp = hero.MaxMp;
        Login();
        var potion = Data.Talia.getPotion(1);
        potion.finishTime = scope.Now.AddMinutes(30).Ticks;
        // Setting finishTime does not start the potion by itself; check compares it with the clock
        // and updates the state.
        potion.check();
        Assert.Equal(2f, Data.Talia.getPotionRateRatio());
        // A draw of 1 gives the top value, 20, which is the worn stone's share of the final sum.
        Rand.Source = new ScriptedFloats(1f);
        Data.Talia.addItem(Stone);
        Rand.Source = new SeededRandom(2);
        Data.Talia.getSlot(Defines.TaliaSlotType.weapon).equipItem = Data.Talia.getItem(1);
        Data.Talia.setToggle(true, Defines.ItemGrade.EPIC);
        var doc = Save();
        Assert.Equal(TimeSpan.FromMinutes(30).Ticks, doc.talia.posions.Single().remainTime);
        Assert.Equal(new[] { (int)Defines.ItemGrade.EPIC }, doc.talia.tg);

        // A fresh hero carries none of the stats added so far, so the final MaxMp can only come
        // from the load: 5 + 20 + 10 over the baseline.
        new PlayerStat().refreshAll(PlayerStance.Magic);
        scope.Advance(TimeSpan.FromDays(2));
        Login(doc);
        // The save holds the time left, not the end time, so two days away cost nothing and the
        // potion ends 30 minutes after the new login.
        Assert.Equal(scope.Now.AddMinutes(30).Ticks, Data.Talia.getPotion(1).finishTime);
        Assert.Equal(DataTaliaPotion.State.Active, Data.Talia.getPotion(1).state);
        Assert.Equal(mp + 5 + 20 + 10, PlayerStat.inst!.MaxMp);   // the potion, the worn stone and the worn weapon 1
        Assert.Equal(1, Data.Talia.ItemCreateCnt);
        Assert.True(Data.Talia.getToggle(Defines.ItemGrade.EPIC));
        Assert.False(Data.Talia.getToggle(Defines.ItemGrade.RARE));
        Assert.Null(Data.Talia.getSlot(Defines.TaliaSlotType.head).equipItem);
    }
}
