/*
 * Checks what the equipment screen leaves behind and keeps in step: listeners, pooled rows, saved
 * state, live labels, held buttons, sounds, very large counts and costume purchases. The tests
 * work through EquipmentRun, changing Data either before opening, to set a starting point, or
 * while the screen is open, to see that it refreshes by itself. Private fields of Data.Item and
 * SoundMan are read by reflection where no visible result would show the effect. Popups are reused
 * objects, so being closed shows as inactive and not only as null.
 */
using System.Reflection;
using Tovrin.Game.Screens.Equipment;
using Tovrin.Game.Tables;
using Tovrin.Platform.Collections;

namespace Tovrin.Tests.Screens.Equipment;

// Openings, closings and live refreshes of the equipment screen in the whole game.
[Collection("Config")]
public sealed class EquipmentLifecycleTests
{
    static readonly string[] Tabs = ["Tab0", "Tab1", "Tab2", "Tab3", "Tab4"];

    // Every item-count registration, over all items.
    static int CountListeners()
    {
        // The private map holds one combined delegate per item number, so its invocation list
        // gives the number of listeners for that item. The field is found by name: renaming it or
        // changing its type breaks this helper at run time, not at compile time.
        var map = (OrderedMap<int, Action<int>>)typeof(Data.Item)
            .GetField("callbackMap", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
        return map.Values.Sum(d => d.GetInvocationList().Length);
    }

    [Fact]
    public void ASecondOpeningIsAsCleanAsTheFirstAndClosingLeavesNoListener()
    {
        using var e = new EquipmentRun();
        // Owning costume 2 but not costume 1 makes the clicks below pass through both the owned
        // and the unowned form of the costume detail.
        Data.Item.addCount(Data.Equip.getCostumeData(2).config.cos_item_no, 1);
        // Taken before opening, because other parts of the running game may listen to item counts
        // as well; only the difference belongs to the screen.
        int baseline = CountListeners();
        var screen = e.Open();
        Assert.True(CountListeners() > baseline);
        // Walk every tab and choose things, so each kind of registration is made.
        e.Driver.Click("Wp1");
        e.Driver.Click("Tab1");
        e.Driver.Click("Wp22");
        e.Driver.Click("Tab2");
        e.Driver.Click("Slot6");
        e.Driver.Click("Tab4");
        e.Driver.Click("Costume1");
        e.Driver.Click("Costume2");
        e.Driver.Click("Costume1");
        // Counted after two armour slots have been listed. The second opening must end with the
        // same number of rows, which shows they were reused and not added again.
        int cellsArmour = screen.armor.itemParent.Children.Count;
        e.CloseScreen();
        // An exact match catches both a listener left behind and one removed that the screen did
        // not add.
        Assert.Equal(baseline, CountListeners());

        var again = e.Open();
        // The popup object itself is reused, so anything not reset on opening would carry over
        // from the last visit; the checks below look for that.
        Assert.Same(screen, again);
        Assert.Same(again.weaponMagic, again.currentUI);
        Assert.Equal(Strings.get(EquipmentTexts.TitleMagic), again.lbTitle.Text);
        Assert.Equal(Data.Equip.getWeapon(1), again.weaponMagic.currentData);
        e.Driver.Click("Tab2");
        // The head list again, from the same pooled rows.
        Assert.Equal(Defines.ArmorType.Head, again.armor.currentTab);
        Assert.Equal(cellsArmour, again.armor.itemParent.Children.Count);
        // Each slot keeps its own list position; none stands for the slot listed.
        e.Driver.Click("Slot4");
        // Slot4 lists the hand armour, so asking for None must return the entry of Hand. Single
        // also fails if two entries share that type.
        Assert.Same(again.armor.autoScrolls.Single(a => a.type == Defines.ArmorType.Hand).autoScroll, again.armor.getAutoScroll(Defines.ArmorType.None));
        // A tab builds its content when first shown in an opening: the costume tab comes back with nothing chosen.
        e.Driver.Click("Tab4");
        Assert.False(again.costume.detail.Node.ActiveSelf);
        e.CloseScreen();
        Assert.Equal(baseline, CountListeners());
    }

    [Fact]
    public void WhatTheScreenChangedIsStillThereAfterARestart()
    {
        using var e = new EquipmentRun();
        Data.Item.setCount((int)Defines.ItemNo.gold, 100_000);
        Data.Item.addCount(Data.Equip.getWeapon(2).config.item_no, 1);
        Data.Item.addCount(Data.Equip.getArmor(101).config.item_no, 1);
        Data.Item.addCount(Data.Equip.getCostumeData(1).config.cos_item_no, 1);
        var piece = Data.Equip.getSub(1);
        // Exactly the material for one combine, so the single press below takes the piece from
        // level 0 to 1.
        Data.Item.addCount(piece.config.req_item_no, piece.config.req_combine_amount);
        e.Open();
        e.Driver.Click("Wp2");
        e.Driver.Click("BtnLvUp");
        e.Driver.Click("BtnEquip");
        e.Driver.Click("Tab2");
        e.Driver.Click("BtnArmorEquip101");
        e.Driver.Click("Tab3");
        e.Driver.Click("BtnSubCombine1");
        e.Driver.Click("Tab4");
        e.Driver.Click("Costume1");
        e.Driver.Click("TgEquip");
        e.Driver.Click("TgShape");
        e.CloseScreen();
        // The screen is closed first, then the game starts again from what was stored. Everything
        // after this asks Data anew, because objects such as piece belong to the earlier run.
        e.Restart();

        Assert.Equal(1, Data.Equip.getWeapon(2).level);
        Assert.Equal(2, Data.Equip.getEquipNo(Defines.ItemCategory.WpMagic));
        Assert.Equal(101, Data.Equip.getEquipNo(Defines.ItemCategory.Head));
        Assert.Equal(1, Data.Equip.getSub(1).level);
        Assert.Equal(1, Data.Equip.costumeEquipPackNo);
        Assert.Equal(1, Data.Equip.costumeShapePackNo);
        var screen = e.Open();
        // The stored choice must also reach the cell's mark when the list is built, not just the
        // equipment data.
        Assert.True(screen.weaponMagic.itemMap[Data.Equip.getWeapon(2)].equip.ActiveSelf);
    }

    [Fact]
    public void ClosingAtOnceShowsNoTabOfTheClosedScreen()
    {
        using var e = new EquipmentRun();
        // Clicks the menu directly instead of calling Open, which would wait until the screen had
        // finished appearing.
        e.Driver.Click("BtnItem");
        var screen = e.Screen!;
        screen.close();
        // Time for work started by the opening to come due; a tab shown by it now would appear on
        // a closed screen.
        e.Seconds(0.2f);
        Assert.Null(screen.currentUI);
        Assert.False(screen.weaponMagic.Node.ActiveSelf);
    }

    [Fact]
    public void CountsPricesButtonsAndDotsChangeWhileTheScreenIsOpen()
    {
        using var e = new EquipmentRun();
        var screen = e.Open();
        var second = Data.Equip.getWeapon(2);
        e.Driver.Click("Wp2");
        var detail = screen.weaponMagic.detail;
        // Weapon 2 is not owned yet, so its detail has no equip button at all, rather than a
        // disabled one.
        Assert.False(detail.btnEquip.Node.ActiveSelf);
        Assert.False(screen.weaponMagic.itemMap[second].activate());

        // The shown weapon becomes owned under the open detail: it gets its owned detail at once.
        Data.Item.addCount(second.config.item_no, 6);
        Assert.True(detail.btnEquip.Node.ActiveSelf);
        Assert.Contains("+0", detail.lbName.Text);
        Assert.Equal("5/5", detail.gauge.Text.Text);
        Assert.True(detail.btnCombine.Interactable);
        Assert.True(e.Driver.Find("Wp2")!.FindDeep("RedDot")!.Get<UIContentNoti>()!.isLit);
        e.Driver.Click("BtnCombine");
        // The combine spends all five copies and makes one of weapon 3, which becomes owned by it.
        Assert.Equal("0/5", detail.gauge.Text.Text);
        Assert.False(detail.btnCombine.Interactable);
        Assert.True(Data.Equip.getWeapon(3).activate);

        // A sub piece: its material arriving lights the combine; a held combine stops at what the material pays.
        e.Driver.Click("Tab3");
        var piece = Data.Equip.getSub(1);
        var cell = screen.sub.itemMap[piece];
        Assert.False(cell.btnCombine.interactable);
        // Pays for exactly four combines, so level 4 is where the hold must end.
        Data.Item.addCount(piece.config.req_item_no, piece.config.req_combine_amount * 4);
        Assert.True(cell.btnCombine.interactable);
        e.Driver.Hold("BtnSubCombine1", 4);
        Assert.Equal(4, piece.level);
        Assert.False(cell.btnCombine.interactable);
        Assert.Equal(Strings.Format(EquipmentTexts.Level, 4), cell.lbLevel.Text);
    }

    [Fact]
    public void ASubPieceAtItsTopHidesItsHeldButtonWhichLetsGo()
    {
        using var e = new EquipmentRun();
        var piece = Data.Equip.getSub(1);
        // Two levels short of the top with material for 100 combines, so the hold can end only
        // because the top is reached, not because the material runs out.
        piece.level = piece.config.max_lv - 2;
        Data.Item.addCount(piece.config.req_item_no, piece.config.req_combine_amount * 100);
        var screen = e.Open();
        e.Driver.Click("Tab3");
        e.Driver.Hold("BtnSubCombine1", 3);
        Assert.Equal(piece.config.max_lv, piece.level);
        var cell = screen.sub.itemMap[piece];
        Assert.False(cell.btnCombine.Node.ActiveSelf);
        Assert.False(cell.btnCombine.IsHeld);
        Assert.True(cell.objMax.ActiveSelf);
        var left = Data.Item.getCount(piece.config.req_item_no);
        // The button vanished while pressed and gets no ordinary release. Two more seconds with an
        // unchanged material count show that its repeat has ended.
        e.Seconds(2);
        Assert.Equal(left, Data.Item.getCount(piece.config.req_item_no));
    }

    // The clicks of the kit's click sound now sounding.
    static int ClicksSounding()
    {
        var sound = SoundMan.Instance!;
        // Reads the set of effect players in use by the field's name and counts those whose clip
        // is the click. The null check in the count keeps a player without a clip from matching a
        // missing click sound.
        var players = (HashSet<SoundClipPlayer>)typeof(SoundMan).GetField("useEffects", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(sound)!;
        return players.Count(p => p.audioSource.Clip != null && p.audioSource.Clip == sound.effClick);
    }

    /// <summary>
    /// Runs once for a button that repeats while held and once for a plain one, since a held button
    /// could sound both on press and on click.
    /// </summary>
    [Theory]
    [InlineData("BtnLvUp")]
    [InlineData("BtnEquip")]
    public void APressClicksOnceAlsoOnAHeldButton(string button)
    {
        using var e = new EquipmentRun();
        Data.Item.setCount((int)Defines.ItemNo.gold, 100_000);
        // An owned weapon and enough gold make both buttons usable, so neither press is turned
        // away.
        Data.Item.addCount(Data.Equip.getWeapon(2).config.item_no, 1);
        e.Open();
        e.Driver.Click("Wp2");
        // Lets the clicks from opening the screen and choosing the weapon fade out, so that the
        // count starts from zero.
        e.Seconds(2);
        Assert.Equal(0, ClicksSounding());
        e.Driver.Click(button);
        Assert.Equal(1, ClicksSounding());
    }

    [Fact]
    public void CountsPastTheThirtyTwoBitRangeMergeExactly()
    {
        using var e = new EquipmentRun();
        // Ten trillion, far above the 32-bit limit of 2,147,483,647, so a cast to int anywhere on
        // the way would show.
        var huge = new InfiniteNumber("10000000000000");
        var last = Data.Equip.getWeapon(20);
        Data.Item.addCount(last.config.item_no, huge);
        var lastArmour = Data.Equip.getArmor(Defines.ArmorType.Head).Last();
        Data.Item.addCount(lastArmour.config.item_no, huge);
        var screen = e.Open();
        var cell = screen.weaponMagic.itemMap[last];
        // The gauge is full and reads the whole count, never a negative one.
        Assert.Equal(UtilString.toUnitStr(huge - 1) + "/" + last.config.req_combine_amount, cell.gauge.Text.Text);
        // The gauge value stops at 1 however far the count exceeds the need.
        Assert.Equal(1, cell.gauge.Value);

        var crystals = Data.Item.getCount((int)Defines.ItemNo.crystal);
        e.Driver.Click("BtnMerge");
        // One copy makes the step owned; the rest convert in whole multiples.
        var n = (huge - 1) / last.config.req_combine_amount;
        Assert.Equal(crystals + n * last.config.result_item_amount, Data.Item.getCount((int)Defines.ItemNo.crystal));
        // With a need of 5, for example, 9,999,999,999,999 copies would give 1,999,999,999,999
        // conversions and leave 4; the remainder must stay as copies.
        Assert.Equal((huge - 1) % last.config.req_combine_amount, Data.Item.getCount(last.config.item_no));
        e.DismissPopups();

        // A last step's own combine converts every whole multiple at once, in big numbers too.
        var meleeLast = Data.Equip.getWeapon(40);
        // Stocked only after the first merge, so these copies cannot add to the crystals checked
        // above.
        Data.Item.addCount(meleeLast.config.item_no, huge);
        e.Driver.Click("Tab1");
        e.Driver.Wheel("WeaponList", -10);
        e.Seconds(0.3f);
        e.Driver.Click("Wp40");
        // The melee tab uses the same component type as the magic tab, so its detail is taken from
        // its own node.
        var detail = e.Driver.Find("TabWpMelee")!.Require<PopupItem_Weapon>().detail;
        var k = (huge - 1) / meleeLast.config.req_combine_amount;
        Assert.Equal(UtilString.toUnitStr(k * meleeLast.config.result_item_amount), detail.lastCurrencyCount.Text);
        // Taken again, since the earlier merge has already raised the crystals.
        crystals = Data.Item.getCount((int)Defines.ItemNo.crystal);
        e.Driver.Click("BtnLastCombine");
        Assert.Equal(crystals + k * meleeLast.config.result_item_amount, Data.Item.getCount((int)Defines.ItemNo.crystal));
        Assert.False(detail.btnLastCombine.Interactable);
        e.DismissPopups();

        e.Driver.Click("Tab2");
        // The item an armour converts into is read from its config instead of being assumed to be
        // crystals.
        var before = Data.Item.getCount(lastArmour.config.result_item_no);
        e.Driver.Click("BtnMerge");
        var m = (huge - 1) / lastArmour.config.req_combine_amount;
        Assert.Equal(before + m * lastArmour.config.result_item_amount, Data.Item.getCount(lastArmour.config.result_item_no));
        // A closed popup can still be returned by getPopup, so the check also asks for it to be
        // active.
        Assert.True(PopupManager.getPopup<PopupReward>() is { IsActiveAndEnabled: true });
    }
}

// Buying a costume from its detail, through the shop's own purchase.
[Collection("Config")]
public sealed class CostumeBuyTests
{
    [Fact]
    public void ABoughtCostumeIsWornAndShownAndOneThatCannotBePaidIsNot()
    {
        using var e = new EquipmentRun();
        var costume = Data.Equip.getCostumeData(1);
        var pack = costume.getProduct();
        // One short of the price, so that a single added unit later makes the difference.
        Data.Item.setCount(pack.pay_item_no, pack.pay_item_amount - 1);
        var screen = e.Open();
        e.Driver.Click("Tab4");
        e.Driver.Click("Costume1");
        Assert.False(e.Driver.Exists("TgEquip"));
        // The button only looks disabled and still takes clicks: the press below goes on to the
        // question, and confirming it buys nothing.
        Assert.True(screen.costume.detail.btnBuy.Button.LooksDisabled);

        e.Driver.Click("BtnBuy");
        e.Driver.Click(UiNames.Ok);
        e.Seconds(0.5f);
        Assert.False(costume.isActive());
        Assert.Equal(0, Data.Equip.costumeShapePackNo);
        e.DismissPopups();

        // The price arrives while the detail is shown: the button says it is covered.
        Data.Item.addCount(pack.pay_item_no, 1);
        Assert.False(screen.costume.detail.btnBuy.Button.LooksDisabled);
        e.Driver.Click("BtnBuy");
        e.Driver.Click(UiNames.Ok);
        e.Seconds(0.5f);
        Assert.Equal(Strings.get(EquipmentTexts.Bought), PopupManager.getPopup<PopupNoti_OK>()!.lbTitle.Text);
        Assert.True(costume.isActive());
        // Price minus one plus one, less the price, is zero: the purchase was charged once, and
        // the refused try cost nothing.
        Assert.Equal(0, (int)Data.Item.getCount(pack.pay_item_no));
        // Buying alone puts the costume on and sets its look; neither toggle has been pressed.
        Assert.Equal(1, Data.Equip.costumeEquipPackNo);
        Assert.Equal(1, Data.Equip.costumeShapePackNo);
        Assert.True(e.Driver.Exists("TgEquip"));
        Assert.True(screen.costume.detail.tgShape.IsOn);
        Assert.True(e.Driver.Find("Costume1/MarkLook")!.ActiveSelf);
    }

    [Fact]
    public void AQuestionLeftOpenActsOnNothingOnceTheScreenHasClosed()
    {
        using var e = new EquipmentRun();
        var costume = Data.Equip.getCostumeData(2);
        var pack = costume.getProduct();
        // The full price is at hand, so lack of money cannot be the reason nothing happens.
        Data.Item.setCount(pack.pay_item_no, pack.pay_item_amount);
        var screen = e.Open();
        e.Driver.Click("Tab4");
        e.Driver.Click("Costume2");
        e.Driver.Click("BtnBuy");
        // Closes only the equipment screen; the purchase question stays open and is closed
        // separately below.
        screen.close();
        e.Seconds(0.2f);
        // The costume arrives some other way; closing the question must not dress the hero for a closed screen.
        Data.Item.addCount(costume.config.cos_item_no, 1);
        PopupManager.getPopup<PopupNoti_OKCancelItem>()!.close();
        e.Seconds(0.2f);
        Assert.Equal(0, Data.Equip.costumeEquipPackNo);
        Assert.Equal(0, Data.Equip.costumeShapePackNo);
        // The question was closed without confirming, so the price must be untouched.
        Assert.Equal(pack.pay_item_amount, Data.Item.getCount(pack.pay_item_no));
    }
}
