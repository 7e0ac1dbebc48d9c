/*
 * Drives reward grants and summons from table text to their results: the popup list, the summon
 * result, the quest counters and the item counts in Data. LoadBoxes or LoadSummons has to run
 * before a draw, because packs, weights and prices come from those tables. Randomness comes either
 * from a script, where the order and number of draws matter, or from a seeded generator, where the
 * tests check ranges instead. Changing how often the code draws therefore breaks the scripted
 * tests even if the odds stay the same.
 */
using Tovrin.Platform;
using Tovrin.Tests.Game.State;
using Tovrin.Tests.Game.Tables;
using static Tovrin.Game.Tables.Defines;

namespace Tovrin.Tests.Game.Values.Runtime;

[Collection("Config")]
public class RewardAndSummonTests
{
    static readonly DateTime Noon = new(2026, 1, 6, 12, 0, 0);

    // Box 8000 opens pack 70: group 1 always takes part (weights 3 and 1), group 2 only on a draw of 0.
    static void LoadBoxes() => TableFixture.Load(
        ("item", "no,item_type,random_item_pack_no\n3001,1,\n5001,2,\n5002,2,\n8000,2,70"),
        ("random_item_reward_group", "no,random_item_reward_pack_no,group_ratio\n1,70,10000\n2,70,0"),
        ("random_item_reward", "no,random_item_reward_group_no,reward_item_no,amount_min,amount_max,ratio\n1,1,5001,2,2,3\n2,1,5002,1,3,1\n3,2,3001,7,7,1"));

    [Fact]
    public void BoxesOpenInPlaceOncePerUnitAndThePopupListsTheirContentsInOrder()
    {
        LoadBoxes();
        using var scope = new StateScope(Noon);
        List<PopupReward.EffectInfo>? shown = null;
        StateHooks.showReward = l => shown = l;
        // Opening 1: both groups; 2: group 2 misses at 1; 3: r = 2 still draws the first item (weights 3 and 1).
        scope.Script(9999, 3, 0, 0, 0, 0, 1, 5, 2, 9999);
        // The numbers split into 9999, 3, 0, 0 for the first opening, 0, 0, 1 for the second and
        // 5, 2, 9999 for the third: a check for each group, followed by an item pick if it takes
        // part. A number equal to the limit still hits, so 3 picks the item of weight 3 and 0
        // passes a ratio of 0. Amounts with equal bounds use no number.
        ItemProcess.process(new[] { new DataItemReward(8000, 0), new DataItemReward(8000, 3), new DataItemReward(3001, 5) }, true);
        // The contents stand where the box stood, ahead of the plain 3001, and equal items are not
        // merged. The box with count 0 adds no entry.
        Assert.Equal(new[] { (5001, 2), (3001, 7), (5001, 2), (5001, 2), (3001, 5) }, shown!.Select(e => (e.itemNo, (int)e.count)));
        // Three openings give 3 × 2 = 6 of item 5001, and 3001 gets 7 from the box plus the 5
        // granted directly. The box itself is not left in the inventory.
        Assert.Equal((6, 12, 0, 0), ((int)Data.Item.getCount(5001), (int)Data.Item.getCount(3001), (int)Data.Item.getCount(5002), (int)Data.Item.getCount(8000)));
        // An empty script shows that the openings used all ten numbers.
        Assert.Equal(0, ((ScriptedRandom)Rand.Source).Left);
    }

    [Fact]
    public void AnEmptyGrantStillOpensThePopupAndAnUnknownItemAddsNothing()
    {
        LoadBoxes();
        using var scope = new StateScope(Noon);
        int shows = 0;
        // The list is checked inside the hook, and the counter shows that the second grant, with
        // its popup flag off, does not call it.
        StateHooks.showReward = l => { shows++; Assert.Empty(l); };
        ItemProcess.processIgnoreLimit(Array.Empty<DataItemReward>(), true);
        ItemProcess.process(Array.Empty<DataItemReward>(), false);
        Assert.Equal(1, shows);
        // The capture starts after the grants, so it holds just the error for the unknown item.
        using var log = new LogCapture();
        Data.Item.addCount(4242, 5, true, false);
        Assert.Equal(0, (int)Data.Item.getCount(4242));
        Assert.Equal(new[] { "invalid item no: 4242" }, log.Errors);
    }

    /// <summary>
    /// The first summon yields 10 + 1 units for 50 of item 3002 or 1 of item 4300, with a second
    /// item whose count may be 0. The relic summon takes its unit count from the caller and adds no
    /// bonus units.
    /// </summary>
    static void LoadSummons(int holyCount = 3) => TableFixture.Load(
        ("item", "no,item_type\n3002,1\n4300,2\n5001,2\n5002,2\n6001,4"),
        ("summon_was_group", "no,summon_pack_no,ui_button_no,summon_count,summon_add_count,req_item_no,req_item_amount,req_item_ex_no,req_item_ex_amount,explore_exp\n1,100,1,10,1,3002,50,4300,1,5"),
        ("summon_was_pack", "no,summon_category_type,summon_lv\n100,1,1"),
        ("summon_was_grade_ratio", "no,summon_pack_no,summon_grade_ratio,summon_item_pack_no\n1,100,1,10"),
        ("summon_was_item", "no,summon_item_pack_no,summon_item_no,amount_min,amount_max,ratio,summon2_item_no,amount2_min,amount2_max\n1,10,5001,1,1,1,5002,0,2"),
        ("summon_holyrelic_group", $"no,summon_pack_no,ui_button_no,summon_count,summon_add_count\n1,200,1,{holyCount},0"),
        ("summon_holyrelic_pack", "no,summon_category_type,summon_lv\n200,5,1"),
        ("summon_holyrelic_grade_ratio", "no,summon_pack_no,summon_grade_ratio,summon_item_pack_no\n1,200,1,20"),
        ("summon_holyrelic_item", "no,summon_item_pack_no,summon_item_no,amount_min,amount_max,ratio\n1,20,6001,1,10,1"));

    [Theory]
    [InlineData(1, 4300, -1)]   // exactly the alternative price held: it is spent first
    [InlineData(0, 3002, -50)]
    public void ASummonDrawsEveryUnitCountsItsQuestsAndNamesOnePrice(int alternativeHeld, int priceItem, int priceCount)
    {
        LoadSummons();
        using var scope = new StateScope(Noon);
        Data.Item.addCount(4300, alternativeHeld, true, false);
        var weapon = Data.Quest.addData(new iInfoQuest { quest_type = Config.QuestType.summon_weapon });
        var equip = Data.Quest.addData(new iInfoQuest { quest_type = Config.QuestType.summon_equip_all });
        Data.Quest.activeCountData(weapon);
        Data.Quest.activeCountData(equip);
        // Each unit: grade, item, then the second item's count, 1 on every other unit.
        scope.Script(Enumerable.Range(0, 11).SelectMany(i => new[] { 0, 0, i % 2 }).ToArray());
        // Three numbers per unit are enough because the first item's amount is fixed at 1 and
        // needs no draw; 11 units use 33.
        var result = Gacha.getGacha(SummonType.Was, 1);
        Assert.Equal(11, result.items.Count);
        Assert.All(result.items, i => Assert.Equal((5001, 1), (i.itemNo, (int)i.cnt)));
        // The second count is 1 for units 1, 3, 5, 7 and 9, counting from 0. Units that draw 0 add
        // no entry, so there are 5.
        Assert.Equal(5, result.items2.Count);
        // The price is reported as a negative change and names one currency, not both.
        Assert.Equal(new[] { (priceItem, priceCount) }, result.resultCurrency.Select(c => (c.itemNo, (int)c.cnt)));
        Assert.Equal(5, result.addExp);
        // The counters rise by the units drawn, bonus included, and a weapon summon feeds both
        // quest types.
        Assert.Equal((11u, 11u), (weapon.count, equip.count));
        Assert.Equal(alternativeHeld, (int)Data.Item.getCount(4300)); // the draw itself spends nothing
    }

    [Fact]
    public void ARelicWithoutRoomStillYieldsThePaidUnitsAfterTheDiscardBound()
    {
        LoadSummons();
        using var scope = new StateScope(Noon);
        // Draws that do not fit are discarded and repeated, so a script would have to know how
        // many; a seeded generator does not run out.
        Rand.Source = new SeededRandom(7);
        // The relic already stands at max_lv, so no further count fits.
        Data.Equip.holyMapFromItem.Add(6001, new DataHoly(new InfoHoly { req_combine_amount = 5, max_lv = 3 }) { level = 3 });
        using var log = new LogCapture();
        var result = Gacha.getGacha(SummonType.Holy, 1);
        Assert.Equal(3, result.items.Count);
        Assert.All(result.items, i => Assert.InRange((int)i.cnt, 1, 9));
        // Each of the three units reaches the discard bound and warns once, yet is still handed
        // out with a count.
        Assert.Equal(3, log.Warnings.Count(w => w.StartsWith("gacha:", StringComparison.Ordinal)));
        Assert.All(result.items, i => Assert.False(i.isnew));
    }

    [Fact]
    public void ARelicOneLevelShortDrawsOnlyWhatItStillNeeds()
    {
        LoadSummons(holyCount: 1);
        using var scope = new StateScope(Noon);
        Rand.Source = new SeededRandom(3);
        // One level is missing and a level takes 5 relics, so the drawn count stays below 5
        // although the table's range goes further. Fifty pulls give a wrong bound many chances to
        // show.
        Data.Equip.holyMapFromItem.Add(6001, new DataHoly(new InfoHoly { req_combine_amount = 5, max_lv = 3 }) { level = 2 });
        for (int i = 0; i < 50; i++)
            Assert.InRange((int)Gacha.getGacha(SummonType.Holy, 1).items.Single().cnt, 1, 4);
    }

    [Fact]
    public void ANeverOwnedRelicIsNewOnlyWhileNoneIsHeld()
    {
        LoadSummons();
        using var scope = new StateScope(Noon);
        Data.Equip.holyMapFromItem.Add(6001, new DataHoly(new InfoHoly { req_combine_amount = 5, max_lv = 3 }));
        var fresh = new GachaResult.Item(6001, 1);
        // isnew is settled when refreshItemData runs, so the relic added afterwards does not
        // change this result; the second one is refreshed with 1 held.
        Gacha.refreshItemData(fresh);
        Data.Item.addCount(6001, 1, true, false);
        var held = new GachaResult.Item(6001, 1);
        Gacha.refreshItemData(held);
        Assert.Equal((true, false), (fresh.isnew, held.isnew));
    }
}
