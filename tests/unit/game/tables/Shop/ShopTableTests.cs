/*
 * Checks the shop, ranking, open-condition, enchant and increment tables of Config. Tests load one
 * common set of sheets into the static tables and compare what the getters return, above all the
 * order of rows and the answer for a missing key. That order differs by table: shop packs are
 * sorted by their order column, while goods and increments stay as the sheet lists them. The last
 * test loads sheets with bad keys and expects the load to report failure.
 */
using static Tovrin.Game.Tables.Defines;

namespace Tovrin.Tests.Game.Tables.Shop;

[Collection("Config")]
public class ShopTableTests
{
    static readonly (string, string)[] Sheets =
    {
        ("shop_pack", "no,shop_category_type,order,pay_type\n1,3,20,2\n2,3,10,1\n3,3,,2\n4,101,-5,0"),
        ("shop_goods", "no,shop_goods_pack_no,item_no,item_amount\n1,1,3001,100\n2,2,3002,1\n3,1,3003,5"),
        ("shop_goods_pack", "no,use_post,expire_absolute_period\n1,TRUE,26123123"),
        ("ranking_pack", "no,ranking_type\n1,1\n2,2"),
        ("ranking_reward", "no,ranking_type,ranking_group_min,ranking_group_max\n1,1,1,1\n2,1,11,0\n3,2,1,10"),
        ("type_open_condition_type", "no,sysmsg_text_no\n2,900\n7,901"),
        ("type_open_condition_content_type", "no,open_condition_content_type,open_condition_type,value_1\n1,ranking_btn,7,3\n2,bag_food_btn,2,1"),
        ("enchant_material", "no,enchant_material_pack_no,enchant_lv,enchant_material_amount\n1,5,0,10\n2,5,1,20\n3,5,2,30\n4,6,-1,1"),
        ("amount_increment", "no,increment_pack_no,step,increment\n1,1,10,1.1\n2,1,50,1.2\n3,1,30,1.3"),
    };

    [Fact]
    public void PacksSortByOrderWithTheEmptyOrderLast()
    {
        TableFixture.Load(Sheets);
        // Orders are 20, 10, empty and -5. The empty one sorts after all the numbers, so pack 3
        // comes last rather than as 0 between -5 and 10.
        Assert.Equal(new[] { 4, 2, 1, 3 }, Config.infoShopPack.Keys);
        Assert.Equal(new[] { 2, 1, 3 }, Config.getShopPacks(ShopCategory.Goods).Select(p => p.no));
        // A category without packs has no entry in the map at all, so a direct index would throw.
        Assert.False(Config.infoShopPackFromCat.ContainsKey(ShopCategory.Event));
        Assert.Equal(new[] { 1, 3 }, Config.getShopGoods(1).Select(g => g.no));
        Assert.Equal(26123123u, Config.getShopGoodsPack(1).expire_absolute_period);
        Assert.Equal(PayType.AD, Config.getShopPacks(2).pay_type);
    }

    [Fact]
    public void RankingsAndOpenConditions()
    {
        TableFixture.Load(Sheets);
        Assert.Equal(new[] { 1, 2 }, Config.getRankReward(LeaderBoardType.Stage).Select(r => r.no));
        Assert.Equal(2, Config.getRankPack(LeaderBoardType.Boss).no);
        var ranking = Config.getInfoContentOpenCondition(ContentOpenCondType.ranking_btn)!;
        Assert.Equal(7, (int)ranking.open_condition_type);
        // The lookup by row number and the one by condition type share one record.
        Assert.Same(ranking, Config.getInfoContentOpenCondition(1));
        Assert.Null(Config.getInfoContentOpenCondition(ContentOpenCondType.chat_lobby_btn));
        // This overload takes the other enum and reads type_open_condition_type, where row 2
        // carries text 900.
        Assert.Equal(900, Config.getInfoContentOpenCondition(OpenConditionType.clear_stage)!.sysmsg_text_no);
        Assert.Null(Config.getInfoContentOpenCondition(OpenConditionType.class_lv));
    }

    [Fact]
    public void EnchantLevelsAndIncrements()
    {
        TableFixture.Load(Sheets);
        Assert.Equal(2, Config.getEnchantMaxLevel(5));
        // Pack 6 holds only level -1, and the maximum does not drop below 0.
        Assert.Equal(0, Config.getEnchantMaxLevel(6));
        Assert.Equal(3, Config.getEnchants(5).Count);
        using var log = new LogCapture();
        // A level past the end of a known pack is an ordinary answer, null without a log. Only an
        // unknown pack, such as 8, is logged as an error.
        Assert.Null(Config.getEnchant(5, 3));
        Assert.Empty(log.Errors);
        Assert.Null(Config.getEnchant(8, 4));
        Assert.Equal(new[] { "Cant find EnchantMap packNo: 8 / level: 4" }, log.Errors);
        // Steps 10, 50, 30 are not sorted, so code that walks them sees the sheet's order.
        Assert.Equal(new[] { 10, 50, 30 }, Config.getIncrement(1).Select(r => r.step));
    }

    [Fact]
    public void RepeatedKeysFailTheLoad()
    {
        using var log = new LogCapture();
        // Two rows with the same pack and level share one key. The load answers Fail instead of
        // keeping either row or throwing to the caller.
        Assert.Equal(Config.LoadResult.Fail, TableFixture.Run(new GlobalSettingData(),
            ("enchant_material", "no,enchant_material_pack_no,enchant_lv\n1,5,0\n2,5,0")));
        Assert.Equal(Config.LoadResult.Fail, TableFixture.Run(new GlobalSettingData(),
            ("type_open_condition_content_type", "no,open_condition_content_type\n1,nope\n2,nada")));
    }
}
