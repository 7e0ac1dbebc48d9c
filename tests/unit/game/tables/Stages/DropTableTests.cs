/*
 * Checks the drop and gold tables that decide what a stage can give. A drop rule is found by
 * content type and drop type and names a pack; the pack leads to its items, and gold rules lead to
 * coins in the same way. The tests load the sheets into the static Config and follow these links
 * through its getters.
 */
using static Tovrin.Game.Tables.Defines;

namespace Tovrin.Tests.Game.Tables.Stages;

[Collection("Config")]
public class DropTableTests
{
    static readonly (string, string)[] Sheets =
    {
        ("stage_global_drop_pack", "no,content_type,mon_drop_type,drop_item_pack_no\n1,2,1,10\n2,2,2,11\n3,0,1,12"),
        ("drop_item_pack", "no,ratio\n10,5000\n11,100.5\n12,1"),
        ("drop_item", "no,drop_item_pack_no,item_no,ratio,amount_min,amount_max\n1,10,3001,1,1,3\n2,10,3002,2,1,1\n3,12,3003,1,1,1"),
        ("mon_gold_direct", "no,mon_gold_increase,gold_direct_pack_no\n1,2.5,20"),
        ("gold_direct_pack", "no\n20"),
        ("gold_direct", "no,gold_direct_pack_no,prefab_name\n1,20,coin_a\n2,20,coin_b"),
    };

    [Fact]
    public void DropRowsAreFoundByContentAndType()
    {
        TableFixture.Load(Sheets);
        Assert.Equal(10, Config.getInfoDrop(ContentType.Main, 1)!.drop_item_pack_no);
        Assert.Equal(12, Config.getInfoDrop(ContentType.All, 1)!.drop_item_pack_no);
        // Main has no rule of type 3, and the lookup gives null.
        Assert.Null(Config.getInfoDrop(ContentType.Main, 3));
        Assert.Null(Config.getInfoDrop(ContentType.dungeon_anthill_01));
        // Two calls hand out separate records, so callers cannot rely on reference equality.
        Assert.NotSame(Config.getInfoDrop(ContentType.Main), Config.getInfoDrop(ContentType.Main));
        Assert.Equal(100.5f, Config.getInfoDropPack(11)!.ratio);
    }

    [Fact]
    public void APackWithoutItemsDrawsNothing()
    {
        TableFixture.Load(Sheets);
        // Pack 11 exists but no drop_item row names it: the result is an empty list, not null, and
        // no draw needs a guard. An unknown pack such as 99 is logged and gives null.
        Assert.Empty(Config.getInfoDropItem(Config.getInfoDropPack(11)!));
        Assert.Equal(new[] { 1, 2 }, Config.getInfoDropItem(Config.getInfoDropPack(10)!).Select(d => d.no));
        using var log = new LogCapture();
        Assert.Null(Config.getInfoDropPack(99));
        Assert.Equal(new[] { "getInfoDropPack invalid packNo : 99" }, log.Errors);
    }

    [Fact]
    public void StageDropItemsAreASet()
    {
        TableFixture.Load(Sheets);
        // Main's rules name packs 10 and 11, and only 10 has items. The set has no promised order,
        // so it is sorted before comparing.
        Assert.Equal(new[] { 3001, 3002 }, Config.getStageDropItems(new[] { ContentType.Main }).Order());
        // Item 3003 belongs to the rule for All and appears only when All is asked for; naming
        // Main twice adds nothing.
        Assert.Equal(new[] { 3001, 3002, 3003 }, Config.getStageDropItems(new[] { ContentType.Main, ContentType.All, ContentType.Main }).Order());
    }

    [Fact]
    public void GoldRulesLinkTheirCoins()
    {
        TableFixture.Load(Sheets);
        Assert.Equal(0f, Config.getInfoGoldDirect(1)!.mon_gold_increase); // an integer column holding a fraction reads 0
        Assert.Equal(new[] { "coin_a", "coin_b" }, Config.getInfoGold(Config.getInfoGoldPack(20)!)!.Select(g => g.prefab_name));
        Assert.Null(Config.getInfoGoldPack(21));
    }
}
