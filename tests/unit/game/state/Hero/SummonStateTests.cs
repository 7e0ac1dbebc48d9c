/*
 * Tests summon levels, repeat rewards, level rewards and ad times as they are loaded and saved.
 * Tables loads small sheets and initialises Data.Summon; each test then loads a save and checks
 * both the state and what saveTest writes. Experience is a running total, so loading may raise a
 * level or, at the top, turn the surplus into repeat rewards. Saved ids that the tables do not
 * know are dropped.
 */
using Tovrin.Tests.Game.Tables;

namespace Tovrin.Tests.Game.State.Hero;

[Collection("Config")]
public class SummonStateTests
{
    static readonly DateTime Noon = new(2026, 3, 2, 12, 0, 0);
    const Defines.SummonCategory Weapon = Defines.SummonCategory.Weapon, Mon = Defines.SummonCategory.Mon;
    const Defines.SummonCategory MonUnique = Defines.SummonCategory.MonUnique;

    // Weapons: levels 0-6 at 0, 100, 300, 600, 1000, 1500, 2100. Monsters: levels 0-2 at 0, 900, 1000, so the top
    // level's step is 100. The unique monsters have a level pack of their own, which the monsters' level stands in for.
    static void Tables()
    {
        // Category 4 has two repeat reward rows, 901 and 902, and the first one is the one used.
        TableFixture.Load(
            ("lv_exp_pack", "no,summon_category_type\n1,1\n4,4\n6,6"),
            ("lv_exp", "no,lv_exp_pack_no,lv,req_accumulate_exp\n1,1,0,0\n2,1,1,100\n3,1,2,300\n4,1,3,600\n5,1,4,1000\n6,1,5,1500\n7,1,6,2100\n"
                + "41,4,0,0\n42,4,1,900\n43,4,2,1000\n61,6,0,0"),
            ("summon_ad_money", "no,ad_item_no,ad_max_amount,duration_time\n1,3051,3,3600\n7,3057,3,3600"),
            ("summon_lv_reward", "no,summon_category_type,summon_lv,reward_item_no,reward_item_amount\n1,1,1,3002,50\n2,1,2,3002,100"),
            ("summon_lv_reward_pack", "no,summon_category_type,repeat_reward_lv,repeat_reward_drop_item_pack_no\n1,4,2,901\n2,4,2,902\n3,6,2,903"));
        // Must follow the table load, since the summon state is built from those rows.
        Data.Summon.init();
    }

    [Fact]
    public void LoadingSettlesTheLastDrawBelowTheTopAndAtIt()
    {
        using var scope = new StateScope(Noon);
        Tables();
        Assert.Equal(6, Data.Summon.getLevelData(Weapon)!.maxLevel);
        Assert.Equal(901, Data.Summon.getLevelRewardLast(Mon)!.config.repeat_reward_drop_item_pack_no);
        var save = new ServerDataValue();
        // A total of 1000 is exactly what level 4 asks for, so the saved level 3 is raised and the
        // total stays as it is.
        save.summon.lv.Add(new OwnLevelExp { id = 1, lv = 3, exp = 1000 });
        // The top level starts at 1000 with a step of 100. The 350 above it make three full steps,
        // which leaves 1050 and adds 3 to the 2 rewards saved below.
        save.summon.lv.Add(new OwnLevelExp { id = 4, lv = 2, exp = 1350 });
        save.summon.lv.Add(new OwnLevelExp { id = 6, lv = 0, exp = 0 });      // the unique pack's unused record
        save.summon.lv.Add(new OwnLevelExp { id = 3, lv = 9, exp = 9 });      // no such pack any more
        save.summon.repeatReward.Add(new OwnCount { id = 4, cnt = "2" });
        // Category 2 has no repeat reward row, so this count goes nowhere.
        save.summon.repeatReward.Add(new OwnCount { id = 2, cnt = "7" });
        Data.Summon.load(save);

        Assert.Equal((4, 1000), (Data.Summon.getLevelData(Weapon)!.level, Data.Summon.getLevelData(Weapon)!.exp));
        var mon = Data.Summon.getLevelData(MonUnique)!;
        // Both categories share one level object, but the reward checked below is still the unique
        // category's own 903.
        Assert.Same(Data.Summon.getLevelData(Mon), mon);
        Assert.Equal((2, 1050, 5), (mon.level, mon.exp, Data.Summon.getLevelRewardLast(Mon)!.remainCnt));
        Assert.Equal(903, Data.Summon.getLevelRewardLast(MonUnique)!.config.repeat_reward_drop_item_pack_no);

        // Saved and loaded again, the unique pack's record no longer wipes the monster level.
        var again = new ServerDataValue();
        Data.Summon.saveTest(again);
        // The unique pack's own record is written as zeros after the monsters' record, so loading
        // must not let it overwrite the shared level.
        Assert.Equal(new[] { (1, 4, 1000), (4, 2, 1050), (6, 0, 0) }, again.summon.lv.Select(l => (l.id, l.lv, l.exp)));
        Data.Summon.init();
        Data.Summon.load(again);
        Assert.Equal((2, 1050), (Data.Summon.getLevelData(Mon)!.level, Data.Summon.getLevelData(Mon)!.exp));
        // The 50 left over is less than a step, so loading again adds no reward and the count
        // stays at 5.
        Assert.Equal(5, Data.Summon.getLevelRewardLast(Mon)!.remainCnt);
    }

    [Fact]
    public void ATopLevelWithoutAStepKeepsItsSurplus()
    {
        using var scope = new StateScope(Noon);
        // With a single level there is no lower one to take a step from, so the 70 can't be
        // divided into rewards and must stay.
        TableFixture.Load(
            ("lv_exp_pack", "no,summon_category_type\n4,4"),
            ("lv_exp", "no,lv_exp_pack_no,lv,req_accumulate_exp\n41,4,0,0"),
            ("summon_lv_reward_pack", "no,summon_category_type,repeat_reward_lv\n1,4,0"));
        Data.Summon.init();
        var save = new ServerDataValue();
        save.summon.lv.Add(new OwnLevelExp { id = 4, lv = 0, exp = 70 });
        Data.Summon.load(save);
        Assert.Equal((0, 70, 0), (Data.Summon.getLevelData(Mon)!.level, Data.Summon.getLevelData(Mon)!.exp, Data.Summon.getLevelRewardLast(Mon)!.remainCnt));
    }

    [Fact]
    public void RewardsAndAdTimesLoadAndSaveAndUnknownOnesChangeNothing()
    {
        using var scope = new StateScope(Noon);
        Tables();
        // Row 7 answers for None, and the save below writes it under id 0.
        Assert.Equal(7, Data.Summon.getAdData(Defines.SummonCategory.None)!.config.no);
        Assert.Null(Data.Summon.getAdData(Defines.SummonCategory.Holy));
        var save = new ServerDataValue();
        // Only this reward exists: category 1 has no level 9 and category 5 has no rewards at all.
        save.summon.reward.Add(new OwnLevel { id = 1, lv = 2 });
        save.summon.reward.Add(new OwnLevel { id = 1, lv = 9 });
        save.summon.reward.Add(new OwnLevel { id = 5, lv = 1 });
        save.summon.ad.Add(new OwnTime { id = 1, time = 4242 });
        save.summon.ad.Add(new OwnTime { id = 5, time = 17 });
        Data.Summon.load(save);
        // Receiving level 2 does not mark level 1, as each reward has its own flag.
        Assert.Equal(new[] { false, true }, Data.Summon.getLevelRewards(Weapon)!.Select(r => r.received));

        var again = new ServerDataValue();
        Data.Summon.saveTest(again);
        Assert.Equal(new[] { (1, 2) }, again.summon.reward.Select(r => (r.id, r.lv)));
        Assert.Equal(new[] { (1, 4242L), (0, 0L) }, again.summon.ad.Select(a => (a.id, a.time)));
        // Both repeat reward categories are written with a zero count although the save held none.
        Assert.Equal(new[] { (4, "0"), (6, "0") }, again.summon.repeatReward.Select(r => (r.id, r.cnt!)));
    }
}
