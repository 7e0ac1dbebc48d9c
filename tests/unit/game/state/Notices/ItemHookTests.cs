/*
 * Checks that a change in an item count re-runs the notice rules that depend on that item, and
 * that the lit state in the ContentNoti tree follows. The order matters: set up tables and
 * managers, log in through the NoticeScope, load the tree, and only then change counts. Changes
 * made before the tree is loaded light nothing.
 */
namespace Tovrin.Tests.Game.State.Notices;

public class ItemHookTests
{
    // Gold, a delivery item, the stone dust that talia creation asks for, and magic weapon 2's item.
    static readonly (string, string)[] Sheets =
    [
        ("item", "no,item_type,item_grade_type\n3001,1,1\n3019,2,1\n3101,2,1\n10002,101,1"),
        ("adventure_delivery_list", "no,delivery_item_no\n1,3101"),
        ("enchant_material", "no,enchant_material_pack_no,enchant_lv,enchant_item_no\n1,0,1,3001"),
    ];

    static bool Lit(ContentNotiType t, int second = 0, int third = 0) => ContentNoti.getData(t, second, third).hasNoti;

    [Fact]
    public void CountChangesReRunTheRulesOfTheirItemOnceTheTreeIsLoaded()
    {
        using var s = new NoticeScope(Sheets);
        // The weapon is already active, so no copy is taken back for unlocking and the two gained
        // at the end both count toward its combine amount of 2.
        var weapon = new DataWeapon(new InfoWeapon { no = 2, weapon_type = Defines.WeaponType.Magic, item_no = 10002, req_combine_amount = 2 }) { activate = true };
        Data.Equip.weaponMap.Add(2, weapon);
        Data.Equip.equipInfo[Defines.ItemCategory.WpMagic] = new InfoEquip { id = 2 };
        Data.Item.addCount(3019, 100, false);
        Assert.False(Lit(ContentNotiType.talia_create));

        s.Login();
        ContentNoti.load();
        // Enough dust is already held, yet a change in gold leaves the dot dark, because only a
        // change of item 3019 runs this rule.
        Data.Item.addCount(3001, 5, false);
        Assert.False(Lit(ContentNotiType.talia_create));
        // One off and one on ends at the same 100, so it is the change itself, not a higher
        // amount, that gets the rule evaluated.
        Data.Item.addCount(3019, -1, false);
        Data.Item.addCount(3019, 1, false);
        Assert.True(Lit(ContentNotiType.talia_create));

        // Spending a delivery item lights its bag dot just as gaining it does.
        Data.Item.setCount(3101, 4);
        // The dot is put out first, so that the spending below has to light it again.
        ContentNoti.forceOff(ContentNotiType.inven_add, (int)Defines.BagType.Delivery);
        Data.Item.addCount(3101, -1, false);
        Assert.True(Lit(ContentNotiType.inven_add, (int)Defines.BagType.Delivery, 3101));

        Data.Item.addCount(10002, 2, false);
        Assert.True(Lit(ContentNotiType.equip_wp_combine, 1, 2));
    }

    [Fact]
    public void AMaterialChangeReRunsTheShopGoodsAndBagExpansionThatAskForIt()
    {
        using var s = new NoticeScope(Sheets);
        Data.Shop.init();
        Config.settings!.shopPackNoForNoti.Add(20);
        Config.infoShopPack[20] = new InfoShopPack
        {
            no = 20, shop_category_type = (Defines.ShopCategory)2, pay_type = Defines.PayType.Item, pay_item_no = 3101, pay_item_amount = 5,
        };
        Config.tableInfoBagExpandGroup[6] = new InfoBagExpandGroup { no = 6, bag_expand_pack_no = (int)Defines.BagType.Delivery, use_expand = true };
        Config.tableInfoBagExpandStepFromGroup[6] = [new InfoBagExpandStep { no = 61, step = 1 }, new InfoBagExpandStep { no = 62, step = 2 }];
        // The bags are built from the tables, so init has to come after group 6 is added, or the
        // lookup below would not find it.
        Data.Item.init();
        var group = Data.Item.getBag(Defines.BagType.Delivery)[6];
        // Level 1 leaves step 2 still to buy, and the price of 3 is set by hand on the group.
        group.level = 1;
        group.reqLst = [new InfoBagExpandMaterial { material_item_no = 3101, material_item_amount = 3 }];
        s.Login();
        ContentNoti.load();

        // With 3 held the expansion (3) is affordable and the shop pack (5) is not. At 5 both are,
        // and after spending 3 the remaining 2 cover neither, so both dots go out.
        Data.Item.addCount(3101, 3, false);
        Assert.True(Lit(ContentNotiType.inven_extand, (int)Defines.BagType.Delivery, 6));
        Assert.False(Lit(ContentNotiType.shop_goods, 2, 20));
        Data.Item.addCount(3101, 2, false);
        Assert.True(Lit(ContentNotiType.shop_goods, 2, 20));
        Data.Item.addCount(3101, -3, false);
        Assert.False(Lit(ContentNotiType.inven_extand, (int)Defines.BagType.Delivery, 6));
        Assert.False(Lit(ContentNotiType.shop_goods, 2, 20));
        // Config is static, so the pack is removed and the shop rebuilt without it for the tests
        // that follow.
        Config.infoShopPack.Remove(20);
        Data.Shop.init();
    }
}
