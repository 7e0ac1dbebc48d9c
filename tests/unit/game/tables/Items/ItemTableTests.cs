/*
 * Exercises the item side of the tables: resolving items to equipment rows, scaling stats,
 * sorting, grouping, and lookups that fail. Tests load Sheets into the static Config store and
 * then query it, and LogCapture is opened where the error lines are part of the result. Where it
 * is opened matters, since it sees just what is logged until it is disposed. The last test uses
 * TableFixture.Run, as it expects the load to fail.
 */
using static Tovrin.Game.Tables.Defines;

namespace Tovrin.Tests.Game.Tables.Items;

[Collection("Config")]
public class ItemTableTests
{
    /// <summary>
    /// Item numbers and row numbers are kept far apart, such as item 5001 in weapon row 1, so that
    /// a lookup mixing them up fails.
    /// </summary>
    static readonly (string, string)[] Sheets =
    {
        ("item", "no,item_type,item_grade_type\n5001,102,3\n5002,101,2\n6001,103,1\n7001,4,4\n7101,109,1"),
        ("equip_weapon_pack", "no,item_no,weapon_type\n1,5001,2\n2,5002,1"),
        ("equip_weapon_attribute", "no,equip_weapon_pack_no,attribute_type,stat_no,stat_min,stat_max\n11,1,2,2,1.5,3\n12,2,1,1,10,20\n13,1,1,2,0.03,1"),
        ("equip_armor", "no,item_no,armor_slot_type,stat_no,stat_amount\n21,6001,1,2,2"),
        ("char_holyrelic", "no,item_no\n31,7001"),
        ("equip_sub", "no,item_no\n41,7101"),
        ("mon_research", "no,ui_order\n1,3\n2,1\n3,2\n4,1"),
        ("adventure_delivery_pack", "no,delivery_slot\n1,2\n2,1"),
        ("adventure_delivery_renewal", "no,renewal_step\n1,3\n2,1\n3,2"),
        ("daily_reward", "no,daily_reward_pack_no\n1,1\n2,2\n3,1"),
        ("bag_expand_step", "no,bag_expand_group_no,step,max_capacity\n1,1,1,\n2,1,2,30"),
        ("bag_expand_material", "no,bag_expand_step_no,material_item_no,material_item_amount\n1,2,3001,500"),
        ("random_item_reward", "no,random_item_reward_group_no,reward_item_no,amount_min,amount_max,ratio\n1,10,3001,1,5,30\n2,10,3002,2,3,70"),
        ("random_item_reward_group", "no,random_item_reward_pack_no,group_ratio\n1,100,10000"),
        ("cos_attribute", "no,cos_pack_no,stat_no,stat_min\n1,9,1,5"),
    };

    [Fact]
    public void ItemsResolveToTheRowsTheyStandFor()
    {
        TableFixture.Load(Sheets);
        // The item type selects the sheet, and the result is that sheet's own row number.
        Assert.Equal(1, Config.getRealItemID(ItemType.equip_weapon_physical, 5001));
        Assert.Equal(2, Config.getRealItemID(ItemType.equip_weapon_magic, 5002));
        Assert.Equal(21, Config.getRealItemID(ItemType.equip_armor_head, 6001));
        Assert.Equal(31, Config.getRealItemID(ItemType.holyrelic, 7001));
        Assert.Equal(41, Config.getRealItemID(ItemType.equip_sub, 7101));
        // Opened after the load, so the exact list of errors below holds lines from these lookups
        // alone.
        using var log = new LogCapture();
        // Item 5001 exists, but as a physical weapon; asking for it under the wrong type gives 0
        // and an error line instead of an exception.
        Assert.Equal(0, Config.getRealItemID(ItemType.equip_weapon_magic, 5001));
        Assert.Equal(0, Config.getRealItemID(ItemType.ticket, 1));
        // A type without rows gives the same map each time, and asking for it logs nothing, as the
        // two-line list below proves.
        Assert.Same(Config.getItemTypeMap(ItemType.ticket), Config.getItemTypeMap(ItemType.ticket));
        Assert.Equal(new[] { "cant find real item id equip_weapon_magic / 5001", "cant find real item id ticket / 1" }, log.Errors);
    }

    [Fact]
    public void StatAmountsTakeTheStatsUnit()
    {
        TableFixture.Load(Sheets);
        var lines = Config.getInfoWeaponAtt(1);
        Assert.Equal(new[] { 11, 13 }, lines.Select(l => l.no));
        // Stat 2 has a unit of 10000, so 1.5 is stored as 15000; stat 1 has a unit of 1 and its 10
        // stays 10.
        Assert.Equal("15000", lines[0].stat_min.ToString());
        Assert.Equal("30000", lines[0].stat_max.ToString());
        Assert.Equal("300", lines[1].stat_min.ToString()); // 0.03 in single precision, cut: not 299
        Assert.Equal("10", Config.getInfoWeaponAtt(2)[0].stat_min.ToString());
        Assert.Same(Config.getInfoWeapon(1), Config.tableInfoWeapon[1]);
    }

    [Fact]
    public void SortedSheetsKeepTheirKeysAndSheetOrderAmongEquals()
    {
        TableFixture.Load(Sheets);
        // The ui_order values 3, 1, 2, 1 for rows 1 to 4 put rows 2 and 4 first, in sheet order,
        // then 3 and 1. The table is still keyed by no; what changes is the order of walking
        // through it.
        Assert.Equal(new[] { 2, 4, 3, 1 }, Config.tableInfoMonResearch.Keys);
        Assert.Equal(new[] { 2, 1 }, Config.tableInfoDeliveryPack.Keys);
        Assert.Equal(1, Config.getDeliveryRenwalFirst()!.renewal_step);
        Assert.Equal(new[] { 1, 3 }, Config.getDailyInfos(1).Select(d => d.no));
    }

    [Fact]
    public void GuardedAndLoggedLookups()
    {
        TableFixture.Load(Sheets);
        // An empty max_capacity reads as -1, so it cannot be mistaken for a capacity of 0.
        Assert.Equal(-1, Config.getBagExpands(1)[0].max_capacity);
        // Materials are keyed by expand step: step 1 has none and gives null, so callers must
        // check.
        Assert.Null(Config.getBagMaterials(1));
        Assert.Equal("500", Config.getBagMaterials(2)![0].material_item_amount.ToString());
        Assert.Null(Config.getDeliveryRenwal(99));
        Assert.Null(Config.getInfoCoupon(1));
        Assert.Null(Config.getInfoCostumeAtt(8));
        Assert.Single(Config.getInfoCostumeAtt(9)!);
        using var log = new LogCapture();
        // Weapon and armor lookups log the missing id and then throw, unlike the guarded lookups
        // above, which return null.
        Assert.Throws<KeyNotFoundException>(() => Config.getInfoWeapon(99));
        Assert.Throws<KeyNotFoundException>(() => Config.getInfoArmor(98));
        Assert.Equal(new[] { "weapon info empty id: 99", "armor info empty id: 98" }, log.Errors);
    }

    [Fact]
    public void PassiveStatKeyNamesCategoryTypeAndRow()
    {
        // The key is built from the enum member names, so renaming a member changes the keys.
        Assert.Equal("Sub_Equip_7", Config.getPassiveStatkey(ItemCategory.Sub, AttType.Equip, 7));
        Assert.Equal("WpMagic_Equip_12", Config.getPassiveStatkey(ItemCategory.WpMagic, AttType.Equip, 12));
    }

    [Fact]
    public void RandomBoxesGroupTheirRowsAndASecondLoadDoublesNothing()
    {
        TableFixture.Load(Sheets);
        // The second load must replace the groups. The holyrelic map is checked as well because it
        // is derived from the sheets and could go stale or double on its own.
        TableFixture.Load(Sheets);
        Assert.Equal(new[] { 1, 2 }, Config.getRandomItems(10).Select(r => r.no));
        Assert.Single(Config.getRandomGroups(100));
        Assert.Equal(2, Config.getInfoWeaponAtt(1).Count);
        Assert.Single(Config.getItemTypeMap(ItemType.holyrelic));
    }

    [Fact]
    public void AWeaponWhoseItemIsMissingFailsTheLoad()
    {
        // Opened before the run, because the message is written while the tables load.
        using var log = new LogCapture();
        // Run is called directly, since Load asserts OK. The item sheet is not given and so is
        // empty, which leaves item 404 without a row.
        var result = TableFixture.Run(new GlobalSettingData(), ("equip_weapon_pack", "no,item_no\n1,404"));
        Assert.Equal(Config.LoadResult.Fail, result);
        Assert.Contains(log.Errors, e => e.Contains("weapon 1 names item 404"));
    }
}
