/*
 * Plays a whole game through TaliaRun and checks the bag, the screens its go buttons lead to and
 * the popup that expands its capacity. Tests put goods, materials and stones straight into the
 * static Data, some before the bag opens and some while it is open or covered, then click nodes by
 * name and compare what is shown with what Data holds. Item rows are named by item number, stones
 * by their id and expansion rows by group number, so a test finds a row from the data it has just
 * made. Data is shared by the process, and the Config collection keeps these tests from running
 * beside others in it.
 */
using Tovrin.Tests.Screens.Character;
using Tovrin.Tests.Screens.Talia;

namespace Tovrin.Tests.Screens.Bag;

// The bag and its expansion in the whole game, by real clicks.
[Collection("Config")]
public sealed class BagScreenTests
{
    /// <summary>
    /// Adding one of CommonWeapon through Data.Item makes a stone, which counts against the common
    /// grade's capacity in Data.Talia.
    /// </summary>
    const int Good = 2101, Material = 2111, CommonWeapon = 40011;

    /// <summary>
    /// The number of the first common group in the stone bag. It is both the key into the bag's
    /// groups and the ending of the row's node name in the expansion popup.
    /// </summary>
    static int CommonGroup => Data.Item.getBag(Defines.BagType.Talia).Values.First(g => g.config.item_grade_type == Defines.ItemGrade.COMMON).config.no;

    /// <summary>
    /// Reads whether the dot's image is enabled, not whether its node exists: the node has to be
    /// there even while the dot is off, or the lookup fails.
    /// </summary>
    static bool TabDot(TaliaRun s, string tab) => s.Driver.Find(tab + "/RedDot")!.Get<Tovrin.Platform.UI.Image>()!.Enabled;

    /// <summary>
    /// Everything but item 2102 is given before the bag opens, so the first look tests the listing
    /// and the later gift tests the live refresh.
    /// </summary>
    [Fact]
    public void TheTabsListGoodsMaterialsAndStonesWithTheirDots()
    {
        using var s = new TaliaRun();
        TaliaRun.Give(Good, 3);
        // Filled to its limit, so that its count is drawn in the full colour checked below.
        Data.Item.setCount(Material, Data.Item.getLimitCount(Material));
        var stone = TaliaRun.Stone(CommonWeapon);
        TaliaRun.Give(TaliaRun.Dust, 1234);
        s.OpenBag();
        Assert.True(s.Driver.Exists("Item" + Good));
        Assert.False(s.Driver.Exists("Item2102"));
        // A good that arrives while the tab is shown shows at once.
        TaliaRun.Give(2102, 1);
        Assert.True(s.Driver.Exists("Item2102"));

        s.Driver.Click("BtnFood");
        s.Seconds(0.3f);
        var label = s.Driver.Find("Item" + Material + "/LblCount")!.Get<Tovrin.Platform.Text.Label>()!;
        Assert.Equal(UiTheme.Hex(PopupInventoryItem.FullColour), label.Color);
        Assert.False(s.Driver.Exists("Item" + Good));

        // The dot is read before the stones' tab is first opened, as visiting and leaving that tab
        // is what clears it.
        Assert.True(TabDot(s, "BtnTalia"));
        s.Driver.Click("BtnTalia");
        s.Seconds(0.3f);
        Assert.True(s.Driver.Exists("Stone" + stone.id));
        Assert.True(s.Driver.Exists("Stone" + stone.id + "/SlotType"));
        Assert.Equal("1,234", s.Driver.ReadLabel("LblDust"));
        // Leaving the stones' tab counts them as seen.
        s.Driver.Click("BtnFood");
        s.Seconds(0.3f);
        Assert.False(TabDot(s, "BtnTalia"));
        // What has been seen is kept as a stone id for each slot type; after the visit the weapon
        // slot holds this stone's id.
        Assert.Equal(stone.id, Data.Talia.slotMaxId[Defines.TaliaSlotType.weapon]);
    }

    /// <summary>
    /// The second stone is made while the equip page covers the bag, so its row can appear only if
    /// the bag rebuilds when that page closes.
    /// </summary>
    [Fact]
    public void TheStonesGoButtonOpensTheEquipPageAndTheBagRefreshesOnReturn()
    {
        using var s = new TaliaRun();
        TaliaRun.Stone(CommonWeapon);
        s.OpenBag();
        s.Driver.Click("BtnTalia");
        s.Seconds(0.3f);
        s.Driver.Click("BtnGo");
        s.Seconds(0.5f);
        Assert.True(TaliaRun.Showing<PopupTalia>());
        Assert.True(s.Driver.Exists("TabEquip"));
        var made = TaliaRun.Stone(CommonWeapon);
        // The path names the popup, so that the click closes the equip page and not another popup
        // that has a close button of the same name.
        s.Driver.Click("PopupTalia/" + UiNames.Close);
        s.Seconds(0.5f);
        Assert.True(s.Driver.Exists("Stone" + made.id));
    }

    /// <summary>
    /// Each tab has its own go button target: the food tab leads to the food popup, the delivery
    /// tab to the adventure popup with its delivery page already chosen.
    /// </summary>
    [Theory]
    [InlineData("BtnDelivery")]
    [InlineData("BtnFood")]
    public void TheGoodsGoButtonsLeadToWhereTheyAreUsed(string tab)
    {
        using var s = new TaliaRun();
        // The contents behind both buttons are opened up front, whichever case runs, so that a
        // locked screen cannot stop the click.
        foreach (var open in new[] { Defines.ContentOpenCondType.adventure_lobby_btn, Defines.ContentOpenCondType.buff_food_btn })
            Data.OpenCondition.setUseable(open);
        TaliaRun.Give(Good, 2);
        s.OpenBag();
        s.Driver.Click(tab);
        s.Seconds(0.3f);
        s.Driver.Click("BtnGo");
        s.Seconds(0.6f);
        if (tab == "BtnFood") Assert.True(TaliaRun.Showing<PopupFood>());
        else
        {
            Assert.True(TaliaRun.Showing<PopupAdventure>());
            var adv = PopupManager.getPopup<PopupAdventure>()!;
            Assert.Same(adv.uidelivery, adv.currentUI);
        }
    }

    /// <summary>
    /// Fills the common group, is refused for want of material, pays the exact price, then stores
    /// one stone more. The steps build on each other: capacity and the listener baseline are taken
    /// before the expansion opens and compared after it.
    /// </summary>
    [Fact]
    public void AnExpandedStoneBagHoldsMoreAtOnce()
    {
        using var s = new TaliaRun();
        var capacity = Data.Talia.capacity(Defines.ItemGrade.COMMON);
        while (Data.Talia.getItemCount(Defines.ItemGrade.COMMON) < capacity) Data.Item.addCount(CommonWeapon, 1);
        // One stone beyond the limit is not stored: the count stays at capacity.
        Data.Item.addCount(CommonWeapon, 1);
        Assert.Equal(capacity, Data.Talia.getItemCount(Defines.ItemGrade.COMMON));
        s.OpenBag();
        Assert.True(s.Driver.Exists("TaliaMax"));
        s.Driver.Click("BtnTalia");
        s.Seconds(0.3f);
        var first = Data.Item.findBag(Defines.BagType.Talia)![CommonGroup].reqLst[0];
        // The number of listeners on the price's item before the expansion popup opens, to be
        // matched once it has closed. A higher number then would mean that the popup left some
        // behind.
        int baseline = ItemListeners.Of(first.material_item_no);
        s.Driver.Click("PanelTalia/BtnExtend");
        s.Seconds(0.5f);
        string group = "Group" + CommonGroup.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Short of gold: refused, nothing paid.
        s.Driver.Click(group + "/Row/Action/BtnLevelup");
        Assert.Equal(Strings.get(15451), PopupManager.getPopup<PopupNoti>()!.msg);
        Assert.Equal(0, Data.Item.findBag(Defines.BagType.Talia)![CommonGroup].level);

        // The refused attempt left the level at 0, so this is still the price of the first step.
        var need = Data.Item.findBag(Defines.BagType.Talia)![CommonGroup].reqLst[0];
        // A fortune of the material reads in the big-number form against the exact price.
        const long Fortune = 73345261972203;
        // A count of fourteen digits would not fit the gauge. The owned side is shortened by
        // toUnitStr while the price stays in plain digits, and the whole text must keep within 12
        // characters.
        Data.Item.setCount(need.material_item_no, Fortune);
        s.Seconds(1.1f);
        var gauge = s.Driver.Find(group)!.FindDeep("ReqGauge")!.Get<Gauge>()!.Text;
        Assert.Equal($"{Tovrin.Game.Tables.UtilString.toUnitStr(Fortune)}/{need.material_item_amount}", gauge.Text);
        Assert.True(gauge.Text.Length <= 12, gauge.Text);
        s.Look("bag-expand-fortune");
        Data.Item.setCount(need.material_item_no, 0);
        // The owned count red while short.
        TaliaRun.Give(need.material_item_no, need.material_item_amount - 1 - Data.Item.getCount(need.material_item_no));
        s.Seconds(0.1f);
        Assert.Equal($"<color=#d00505>{need.material_item_amount - 1}</color>/{need.material_item_amount}",
            s.Driver.Find(group)!.FindDeep("ReqGauge")!.Get<Gauge>()!.Text.Text);
        // The last missing unit makes the count equal to the price, so a payment that takes
        // exactly the price leaves 0.
        TaliaRun.Give(need.material_item_no, 1);
        s.Seconds(2.5f);
        s.Driver.Click(group + "/Row/Action/BtnLevelup");
        var state = Data.Item.findBag(Defines.BagType.Talia)![CommonGroup];
        Assert.Equal(1, state.level);
        Assert.Equal(0, Data.Item.getCount(need.material_item_no));
        // The row's count shows the new step's full capacity and its title the gain over the
        // starting one: going from 50 to 60 would read 60 and +10.
        Assert.Equal(state.configStep!.max_capacity.ToString(System.Globalization.CultureInfo.InvariantCulture), s.Driver.Find(group)!.FindDeep("LblCount")!.Get<Tovrin.Platform.Text.Label>()!.Text);
        Assert.Contains("+" + (state.configStep.max_capacity - (int)capacity).ToString(System.Globalization.CultureInfo.InvariantCulture), s.Driver.Find(group)!.FindDeep("LblTitle")!.Get<Tovrin.Platform.Text.Label>()!.Text);

        // The same call that was refused at the old limit now adds a stone, while the expansion
        // popup is still open over the bag.
        Data.Item.addCount(CommonWeapon, 1);
        Assert.Equal(capacity + 1, Data.Talia.getItemCount(Defines.ItemGrade.COMMON));
        s.Driver.Click(nameof(PopupBagExpand) + "/" + UiNames.Close);
        s.Seconds(0.5f);
        // Closing the expansion drops its listeners and the bag shows the new stone.
        Assert.Equal(baseline, ItemListeners.Of(first.material_item_no));
        Assert.True(s.Driver.Exists("Stone" + Data.Talia.itemMap.Values.Last().id));
        // The mark shown while the group was full is gone. The bag holds capacity + 1 stones here,
        // so this relies on the step adding more than one place.
        Assert.False(s.Driver.Exists("TaliaMax"));
    }

    /// <summary>
    /// Starting at Delivery, left wraps round to Talia; two steps right then pass Delivery and end
    /// on Food. The order is thus Delivery, Food, Talia and round again.
    /// </summary>
    [Fact]
    public void ArrowsGoRoundTheThreeBags()
    {
        using var s = new TaliaRun();
        s.OpenBag();
        s.Driver.Click("PanelDelivery/BtnExtend");
        s.Seconds(0.5f);
        var p = PopupManager.getPopup<PopupBagExpand>()!;
        Assert.Equal((int)Defines.BagType.Delivery, p.bType);
        s.Driver.Click("BtnLeft");
        Assert.Equal((int)Defines.BagType.Talia, p.bType);
        s.Driver.Click("BtnRight");
        s.Driver.Click("BtnRight");
        Assert.Equal((int)Defines.BagType.Food, p.bType);
        // Groups whose config does not allow expansion get no row. Inactive rows in itemLst are
        // skipped, so that rows left from a longer bag do not count.
        Assert.Equal(Data.Item.getBag(Defines.BagType.Food).Values.Count(g => g.config.use_expand), p.itemLst.Count(r => r.Node.ActiveSelf));
    }

    /// <summary>
    /// Opens the inventory directly with the food bag, without the bag screen, and checks that its
    /// button carries that same bag type over to the expansion popup.
    /// </summary>
    [Fact]
    public void TheMaterialInventoryLeadsToItsBagsExpansion()
    {
        using var s = new TaliaRun();
        PopupManager.show<PopupInventory>()!.setData(Defines.BagType.Food);
        s.Seconds(0.3f);
        s.Driver.Click("BtnBag");
        s.Seconds(0.5f);
        Assert.True(TaliaRun.Showing<PopupBagExpand>());
        Assert.Equal((int)Defines.BagType.Food, PopupManager.getPopup<PopupBagExpand>()!.bType);
    }
}
