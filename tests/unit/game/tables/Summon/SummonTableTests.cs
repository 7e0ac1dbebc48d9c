/*
 * Loads small CSV sheets through TableFixture and checks what the summon lookups in Config make of
 * them. Both tests share the Sheets array, so a changed cell can move the numbers expected in
 * either. The loaded tables are static state, which is why a test loads before it reads and why
 * the class is in the "Config" collection, whose tests xUnit does not run in parallel with one
 * another.
 */
using static Tovrin.Game.Tables.Defines;

namespace Tovrin.Tests.Game.Tables.Summon;

[Collection("Config")]
public class SummonTableTests
{
    static readonly (string, string)[] Sheets =
    {
        ("summon_was_item", "no,summon_item_pack_no,summon_item_no,ratio\n1,10,5001,30\n2,11,5002,70\n3,10,5003,70"),
        ("summon_was_group", "no,summon_pack_no,ui_button_no,explore_exp,bonus_reward_item_no,bonus_reward_amount\n1,100,1,5,3001,2\n2,100,2,6,,"),
        ("summon_mon_search_group", "no,summon_pack_no,ui_button_no,bonus_reward_amount\n1,200,1,9"),
        ("summon_was_pack", "no,summon_category_type,summon_lv\n100,1,1\n101,1,2"),
        ("lv_exp_pack", "no,summon_category_type\n1,1\n2,4"),
        ("lv_exp", "no,lv_exp_pack_no,lv,req_accumulate_exp\n1,1,3,450\n2,1,0,0\n3,1,2,250\n4,1,1,100\n5,2,0,0\n6,2,1,10"),
        ("summon_ad_money", "no,ad_item_no,duration_time\n1,4100,1.5\n2,4101,"),
        ("summon_was_ui_text_info", "no,summon_item_no,step_text_no\n1,5001,60"),
    };

    [Fact]
    public void ExperienceStepsFollowTheSortedTotals()
    {
        TableFixture.Load(Sheets);
        var steps = Enumerable.Range(0, 4).Select(l => Config.getSummonExp(SummonCategory.Weapon, l)).ToList();
        // Pack 1 lists its totals as 450, 0, 250, 100, which sort to 0, 100, 250, 450. A step
        // costs the gap to the next total (100, 150, 200), and the last level, with no next total,
        // repeats 200.
        Assert.Equal(new[] { 100, 150, 200, 200 }, steps.Select(s => s.reqExp));
        Assert.Equal(new[] { 0, 100, 250, 450 }, steps.Select(s => s.currentStackExp));
        Assert.Same(Config.getSummonExp(SummonCategory.Mon, 1), Config.getSummonExp(SummonCategory.MonUnique, 1));
        // A level past the end throws, while a category without a pack gives null.
        Assert.Throws<ArgumentOutOfRangeException>(() => Config.getSummonExp(SummonCategory.Weapon, 4));
        Assert.Null(Config.getLevelTable(SummonCategory.Holy));
    }

    [Fact]
    public void SetsIndexTheirRowsAndOptionalColumns()
    {
        TableFixture.Load(Sheets);
        var was = Config.getInfoSummon(SummonType.Was);
        Assert.Equal(new[] { 1, 3 }, was.getInfoSummonItems(10).Select(i => i.no));
        Assert.Equal(2, was.getInfoSummonGroup(100, 2).no);
        Assert.Equal(3001, was.getInfoSummonGroup(1).bonus_reward_item_no);
        Assert.Equal(101, was.getInfoSummonPack(SummonCategory.Weapon, 2).no);
        var mon = Config.getInfoSummon(SummonType.Mon).getInfoSummonGroup(1);
        // The monster sheet has no explore_exp column, so the field reads 0.
        Assert.Equal(0, mon.explore_exp);
        Assert.Equal(0, mon.bonus_reward_amount); // not read without its item column
        // Seconds become ticks of 100 ns: 1.5 x 10,000,000. The blank cell reads 0.
        Assert.Equal(15_000_000L, Config.infoTableAD[1].duration_time);
        Assert.Equal(0L, Config.infoTableAD[2].duration_time);
        Assert.Equal(60, Config.getSummonItemUI(5001)!.step_text_no);
        Assert.Null(Config.getSummonItemUI(5002));
    }
}
