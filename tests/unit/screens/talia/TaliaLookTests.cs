/*
 * Walks through the pages of the workshop, the potion and the bag by clicks and calls Look with a
 * name at each stop. One test starts from plain grants of dust, potions and stones; the other
 * raises bags, counts and worn stones far up before it opens anything. Each click relies on the
 * page the steps before it left open, and the Seconds calls let the game run on in between, so the
 * steps can't be reordered freely. Little is asserted beyond reaching the last page.
 */
namespace Tovrin.Tests.Screens.Talia;

// Every page of the workshop and the bag on a new account and on one with stones in every slot, for looking by eye.
[Collection("Config")]
public sealed class TaliaLookTests
{
    [Fact]
    public void EveryPageOpensWithoutAFault()
    {
        using var s = new TaliaRun();
        TaliaRun.Give(TaliaRun.Dust, 1000);
        TaliaRun.Give(TaliaRun.Potion, 3);
        // Item numbers are 40000 + slot * 10 + grade, so slot 7 with grade 6 is 40076; seven slots
        // with four grades make 28 grants.
        foreach (int slot in new[] { 1, 2, 3, 4, 5, 6, 7 })
            foreach (int grade in new[] { 1, 3, 4, 6 })
                TaliaRun.Stone(40000 + slot * 10 + grade);
        s.Look("talia-main");
        s.OpenTalia();
        s.Look("talia-empty");
        s.Driver.Click("BtnTabEquip");
        s.Seconds(0.5f);
        s.Look("talia-equip");
        s.Driver.Click("BtnTabCreate");
        s.Seconds(0.5f);
        s.Look("talia-create");
        s.Driver.Click("BtnPotion");
        s.Seconds(0.5f);
        s.Look("talia-potion");
        s.Driver.Click("BtnUse");
        s.Seconds(1f);
        s.Look("talia-potion-used");
        s.Driver.Click(UiNames.Ok);
        s.Seconds(0.5f);
        s.Driver.Click("PopupTalia/" + UiNames.Close);
        s.Seconds(0.5f);
        s.Look("talia-main-potion");
        s.OpenBag();
        s.Look("bag-delivery");
        s.Driver.Click("BtnFood");
        s.Seconds(0.3f);
        s.Look("bag-food");
        s.Driver.Click("BtnTalia");
        s.Seconds(0.3f);
        s.Look("bag-talia");
        s.Driver.Click("BtnExtend");
        s.Seconds(0.5f);
        s.Look("bag-expand");
        Assert.True(TaliaRun.Showing<PopupBagExpand>());
    }

    [Fact]
    public void AFarAdvancedSaveFitsEveryPage()
    {
        using var s = new TaliaRun();
        // The bags go to their highest step before the stones are granted further down, because
        // the bag's limit applies to a grant.
        foreach (var bag in new[] { Defines.BagType.Delivery, Defines.BagType.Food, Defines.BagType.Talia })
            foreach (var g in Data.Item.getBag(bag).Values)
                g.setLevel(Config.getBagExpands(g.config.no).Max(x => x.step));
        // Raised by hand after the levels are set directly, for whatever listens to the bag size.
        Tovrin.Game.State.GlobalEvent.onChangeBagSize?.Invoke();
        var huge = Tovrin.Game.Values.InfiniteNumber.parse("987654321987654321987");
        TaliaRun.Give(TaliaRun.Dust, huge);
        TaliaRun.Give((int)Defines.ItemNo.gold, huge);
        TaliaRun.Give(TaliaRun.Potion, 99);
        foreach (var row in Config.tableInfoDeliveryList.Values) Data.Item.addCount(row.delivery_item_no, 99999);
        foreach (var row in Config.tableInfoFoodMaterial.Values) Data.Item.addCount(row.food_material_item_no, 99999);
        foreach (var item in Config.tableTaliaItemFromItem.Keys)
            for (int i = 0; i < 3; i++) Data.Item.addCount(item, 1);
        // Each slot wears the last stone listed for its type. This has to follow the grants, as
        // Last throws on an empty list.
        foreach (var slot in Data.Talia.slotMap.Values)
            slot.equipItem = Data.Talia.getItems(slot.config.sType).Last();
        s.OpenTalia();
        s.Driver.Click("BtnTabEquip");
        s.Seconds(0.5f);
        s.Driver.Click("Slot7");
        s.Seconds(0.3f);
        s.Look("far-talia-equip");
        s.Driver.Click("BtnTabCreate");
        s.Seconds(0.5f);
        if (s.Driver.Exists(UiNames.Cancel)) s.Driver.Click(UiNames.Cancel);
        s.Look("far-talia-create");
        s.Driver.Click("BtnPotion");
        s.Seconds(0.3f);
        // Nineteen presses with no time run between them; the 99 potions granted above are more
        // than enough.
        for (int i = 0; i < 19; i++) s.Driver.Click("BtnUse");
        s.Seconds(1);
        s.Look("far-talia-potion");
        s.Driver.Click(UiNames.Ok);
        s.Seconds(0.3f);
        s.Driver.Click("BtnTabEquip");
        s.Seconds(0.3f);
        s.Driver.Click("BtnAllDevide");
        s.Seconds(0.3f);
        s.Look("far-talia-dismantle");
        // Two popups with a close button each are open, so the path names the one meant, and the
        // dismantling popup goes first.
        s.Driver.Click(nameof(PopupTaliaDevide) + "/Panel/Footer/" + UiNames.Close);
        s.Driver.Click("PopupTalia/" + UiNames.Close);
        s.Seconds(0.5f);
        s.OpenBag();
        s.Look("far-bag-delivery");
        s.Driver.Click("BtnTalia");
        s.Seconds(0.3f);
        s.Look("far-bag-talia");
        s.Driver.Click("PanelTalia/BtnExtend");
        s.Seconds(0.5f);
        s.Look("far-bag-expand");
        Assert.True(s.Driver.Exists("LblMax"));
    }
}
