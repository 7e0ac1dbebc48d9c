/*
 * Opens the equipment screen on two very different accounts and takes both through the same Walk,
 * which visits the tabs, scrolls to the last magic weapon, opens the accessory slot and a costume
 * detail, and closes the screen. The advanced account is built entirely through Data before the
 * first opening. Look is called at each stop, and a node that cannot be found along the way makes
 * the test fail.
 */
namespace Tovrin.Tests.Screens.Equipment;

// Every tab and the weapon detail on a new account and on one far along (huge counts, top levels), drawn when
// TOVRIN_LOOK names a folder; both must open every tab without a failed lookup.
[Collection("Config")]
public sealed class EquipmentLookTests
{
    static readonly string[] Tabs = ["Tab0", "Tab1", "Tab2", "Tab3", "Tab4"];

    [Fact]
    public void ANewAccountShowsEveryTab()
    {
        using var e = new EquipmentRun();
        Walk(e, "equip-new");
        Assert.Equal(Data.Equip.DefaultWeaponMagicID, Data.Equip.getEquipNo(Defines.ItemCategory.WpMagic));
    }

    [Fact]
    public void AFarAdvancedAccountShowsTopLevelsAndHugeNumbers()
    {
        using var e = new EquipmentRun();
        var huge = new InfiniteNumber("98765432109876543210987654321");
        foreach (var w in Data.Equip.weaponMap.Values)
        {
            Data.Item.addCount(w.config.item_no, huge);
            w.setLevel(w.maxLevel + 1);
            // Numbers divisible by three keep their first reward unclaimed, so both kinds of cell
            // appear in one list.
            w.rewardReceived = w.config.no % 3 != 0;
        }
        foreach (var a in Data.Equip.armorMap.Values)
        {
            Data.Item.addCount(a.config.item_no, huge);
            a.rewardReceived = a.config.no % 2 == 0;
        }
        foreach (var s in Data.Equip.subMap.Values)
        {
            // Even pieces are at their top and odd ones a level below, which shows the finished
            // form beside one that can still be combined.
            s.level = s.config.no % 2 == 0 ? s.config.max_lv : s.config.max_lv - 1;
            s.rewardReceived = true;
            Data.Item.addCount(s.config.req_item_no, huge);
        }
        foreach (var c in Data.Equip.costumeMap.Values) Data.Item.addCount(c.config.cos_item_no, 1);
        Data.Item.addCount(Defines.ItemNo.gold, huge);
        Data.Item.addCount(Defines.ItemNo.crystal, huge);
        Data.Equip.setEquipItem(Defines.ItemCategory.WpMagic, 20);
        // Counts through the enum values from Head to Acc, so each slot between them wears the
        // last armour of its list.
        for (var slot = Defines.ArmorType.Head; slot <= Defines.ArmorType.Acc; slot++)
            Data.Equip.setEquipItem(Defines.toCategory(slot), Data.Equip.getArmor(slot).Last().config.no);
        Data.Equip.equipCostume(3);
        // Worn and shown costumes differ on purpose, so their marks fall on separate cells.
        Data.Equip.shapeCostume(2);
        Walk(e, "equip-advanced");
        // At the top of the enchant table there is no price, and the top says so.
        e.Open();
        Assert.True(e.Driver.Exists("LblMaxLevel"));
        Assert.False(e.Screen!.weaponMagic.detail.btnLvUp.interactable);
    }

    static void Walk(EquipmentRun e, string name)
    {
        e.Open();
        e.Look($"{name}-weapon");
        // Weapon 20 lies far down the list and must be scrolled into reach before it can be
        // clicked.
        e.Driver.Wheel("WeaponList", -10);
        e.Seconds(0.3f);
        e.Driver.Click("Wp20");
        e.Seconds(0.3f);
        e.Look($"{name}-weapon-last");
        foreach (var tab in Tabs.Skip(1))
        {
            e.Driver.Click(tab);
            e.Seconds(0.5f);
            e.Look($"{name}-{tab}");
            if (tab != "Tab2") continue;
            e.Driver.Click("Slot6");
            e.Seconds(0.3f);
            e.Look($"{name}-Tab2-acc");
        }
        // The loop ends on Tab4, so the costume list is the one showing here.
        e.Driver.Click("Costume2");
        e.Seconds(0.3f);
        e.Look($"{name}-Tab4-detail");
        e.CloseScreen();
    }
}
