/*
 * Edits skill slots in a started game by clicks and drags, and compares the popup's working copy,
 * dataClone, with the player's records, dataOrigin. A test creates a SkillScreenRun, teaches
 * skills through Learned, opens the popup, selects with Pick and taps an EditSlot node. Saving
 * carries the copy into the records, while closing without saving must leave them as they were.
 * The records are static, so the run has to exist before Learned is called, and the shared
 * "Config" collection keeps xUnit from running these tests in parallel with others of that
 * collection.
 */
using System.Reflection;
using Tovrin.Game.Screens.Skills;

namespace Tovrin.Tests.Screens.Skills;

// Placing, moving, swapping and taking out skills, the stance rules, the set tabs, and what saving and closing keep.
[Collection("Config")]
public sealed class SkillSlotEditingTests
{
    /// <summary>
    /// Group ids that also form the cell names, so 101 is picked as "Skill101". The first fits the
    /// magic slots, the second the melee slots, the third both.
    /// </summary>
    const int Magic = 101, Melee = 201, Both = 301;

    /// <summary>
    /// Changes the group in the running game's records and returns that same object, which lets the
    /// tests compare slots by reference.
    /// </summary>
    static DataSkillGroup Learned(int id)
    {
        var g = SkillScreenRun.Group(id);
        g.main.setLevel(true, 0, 1);
        g.refreshCurrSkill();
        return g;
    }

    /// <summary>
    /// Builds a new array on each call, so an earlier result stays a snapshot while the popup
    /// changes. An empty slot gives null, and the index is used as the slot number.
    /// </summary>
    static DataSkillGroup?[] Shown(PopupSkillSlot p) => [.. p.slotMap.Values.Select(r => r.data!.groupData)];

    [Fact]
    public void TapsPlaceMoveSwapAndTakeOutWithinTheShownStance()
    {
        using var s = new SkillScreenRun();
        var magic = Learned(Magic);
        var melee = Learned(Melee);
        var both = Learned(Both);
        var p = s.Open();
        Assert.Equal(PlayerStance.Magic, p.currentStance);

        s.Pick("Skill101");
        s.Driver.Click("EditSlot2");
        Assert.Same(magic, Shown(p)[2]);
        Assert.False(s.Driver.Exists("DetailInfo"), "placing ends the selection");
        s.Pick("Skill301");
        s.Driver.Click("EditSlot0");
        // The selected skill moves from the slot it held; that slot takes what the tapped one held.
        s.Pick("Skill101");
        // Before this tap slot 0 holds 301 and slot 2 holds 101; afterwards they have traded
        // places. 301 then stays in magic slot 2, which the last checks of the test rely on.
        s.Driver.Click("EditSlot0");
        Assert.Same(magic, Shown(p)[0]);
        Assert.Same(both, Shown(p)[2]);
        // Tapping the slot that holds the selected skill takes it out.
        s.Pick("Skill101");
        Assert.True(s.Driver.Exists("EditSlot0/UnequipMark"));
        Assert.True(s.Driver.Exists("EditSlot1/EquipMark"));
        s.Driver.Click("EditSlot0");
        Assert.Null(Shown(p)[0]);

        // A melee skill turns the slots to melee; switched back to magic, a tap places nothing.
        s.Pick("Skill201");
        Assert.Equal(PlayerStance.Melee, p.currentStance);
        s.Driver.Click("BtnStance");
        Assert.Equal(PlayerStance.Magic, p.currentStance);
        Assert.False(s.Driver.Exists("EditSlot1/EquipMark"));
        // The melee skill is still selected while the magic slots are shown, so the tap has
        // something to place and must refuse it.
        var before = Shown(p);
        s.Driver.Click("EditSlot1");
        Assert.Equal(before, Shown(p));
        // A skill of both stances goes into the melee slots as well.
        s.Pick("Skill301");
        s.Driver.Click("BtnStance");
        s.Driver.Click("EditSlot3");
        Assert.Same(both, Shown(p)[3]);
        // Each stance has its own slots: 301 now sits in melee slot 3 and still in magic slot 2.
        // The player's own melee slot stays empty because nothing was saved.
        Assert.Same(both, p.dataClone!.getSlotset(0).slotMagic[2].groupData);
        Assert.Null(p.dataOrigin!.getSlotset(0).slotMelee[3].groupData);
        _ = melee;
    }

    /// <summary>
    /// The save button follows the difference between the copy and the records: off on opening, on
    /// after an edit, off again once saved or once the edit is undone.
    /// </summary>
    [Fact]
    public void DragsSwitchAutomaticUseAndSetTabsCountAsEdits()
    {
        using var s = new SkillScreenRun();
        Learned(Magic);
        var p = s.Open();
        Assert.False(p.btnSave.Interactable);
        // Down on an empty slot does nothing; up clears the flag either way.
        s.Driver.Drag("EditSlot1", 0, 40);
        Assert.False(p.dataClone!.getSlotset(0).slotMagic[1].isAuto);
        s.Pick("Skill101");
        s.Driver.Click("EditSlot1");
        // A drag of +40 on a filled slot sets isAuto and one of -40 clears it, in the working
        // copy.
        s.Driver.Drag("EditSlot1", 0, 40);
        Assert.True(p.dataClone.getSlotset(0).slotMagic[1].isAuto);
        Assert.True(s.Driver.Exists("EditSlot1/Frame/Auto"));
        s.Driver.Drag("EditSlot1", 0, -40);
        Assert.False(p.dataClone.getSlotset(0).slotMagic[1].isAuto);
        s.Driver.Click("BtnSave");
        Assert.Same(SkillScreenRun.Group(Magic), Data.Skill.getCurrentSlotSet(Defines.ContentType.Main).slotMagic[1].groupData);
        Assert.False(p.btnSave.Interactable);

        // The shown set is part of the edit: another set enables saving, going back disables it again.
        s.Driver.Click("Set2");
        Assert.True(p.btnSave.Interactable);
        // The skill was put in slot 1 of set 0; set 2 has its own slots, so slot 1 reads empty
        // there.
        Assert.Null(Shown(p)[1]);
        s.Driver.Click("Set0");
        Assert.False(p.btnSave.Interactable);
        s.Driver.Click(UiNames.Close);
        Assert.False(s.IsOpen, "without edits closing does not ask");
    }

    /// <summary>
    /// Cancel on the closing question still closes the screen, but without saving. The popup object
    /// is reused on the next opening, so slots, scroll position and save button must all be reset
    /// then.
    /// </summary>
    [Fact]
    public void ClosingWithEditsAsksAndAnythingButOkDropsThem()
    {
        using var s = new SkillScreenRun();
        var magic = Learned(Magic);
        var origin = Data.Skill.getSlotgroup(Defines.ContentType.Main);
        var p = s.Open();
        s.Pick("Skill101");
        s.Driver.Click("EditSlot0");
        // Brings a cell further down the list into view, so that the zero scroll position checked
        // after reopening is a real reset.
        s.Reveal("Skill209");
        s.Driver.Click(UiNames.Close);
        s.Driver.Click(UiNames.Cancel);
        s.Seconds(0.2f);
        Assert.False(s.IsOpen);
        Assert.Null(origin.getSlotset(0).slotMagic[0].groupData);

        var again = s.Open();
        Assert.Same(p, again);
        Assert.Null(Shown(again)[0]);
        Assert.Equal(System.Numerics.Vector2.Zero, again.listView.Content.AnchoredPosition);
        Assert.False(again.btnSave.Interactable);

        // A bulk close with the question up (a story starting) closes both once and saves nothing.
        s.Pick("Skill101");
        s.Driver.Click("EditSlot0");
        s.Driver.Click(UiNames.Close);
        PopupManager.allClose();
        s.Seconds(0.2f);
        Assert.False(s.IsOpen);
        Assert.Null(PopupManager.getPopup<PopupNoti_OKCancel>());
        Assert.Null(origin.getSlotset(0).slotMagic[0].groupData);
        Assert.Same(p, s.Open());
        Assert.Null(Shown(p)[0]);
        _ = magic;
    }

    /// <summary>
    /// Cancel here means something else than on closing: the screen stays open with the edit kept,
    /// so the save button remains enabled and a second try can be confirmed.
    /// </summary>
    [Fact]
    public void SavingASetWithNoSkillAsksFirst()
    {
        using var s = new SkillScreenRun();
        Learned(Magic);
        var origin = Data.Skill.getSlotgroup(Defines.ContentType.Main);
        var p = s.Open();
        s.Pick("Skill101");
        s.Driver.Click("EditSlot0");
        s.Driver.Click("BtnSave");
        Assert.False(Showing(), "a set with a skill saves at once");

        s.Driver.Click("Set2");
        s.Driver.Click("BtnSave");
        Assert.True(Showing());
        s.Driver.Click(UiNames.Cancel);
        s.Seconds(0.2f);
        // The records still point at set 0 after Cancel; Ok moves currentIdx to 2, seen through
        // the reference taken before the popup opened.
        Assert.Equal(0, origin.currentIdx);
        Assert.True(p.btnSave.Interactable);
        s.Driver.Click("BtnSave");
        s.Driver.Click(UiNames.Ok);
        s.Seconds(0.2f);
        Assert.Equal(2, origin.currentIdx);
        Assert.False(p.btnSave.Interactable);

        static bool Showing() => ScreenRun.Showing<PopupNoti_OKCancel>();
    }

    [Fact]
    public void CountsShowLiveAndClosingLeavesNoListener()
    {
        using var s = new SkillScreenRun();
        var magic = Learned(Magic);
        int book = magic.main.config.item_no, gold = (int)Defines.ItemNo.gold;
        // The game may already listen to these items, so the counts are taken before opening and
        // later checks are relative to them.
        var baseline = (Listeners(book), Listeners(gold));
        var p = s.Open();
        // Selecting one skill after another keeps one detail listener per item, not one per selection.
        s.Pick("Skill101");
        s.Pick("Skill102");
        s.Pick("Skill101");
        // 101 is selected first and last: a listener left over from its first selection would make
        // this baseline + 3, and three selections would leave three on gold.
        Assert.Equal(baseline.Item1 + 2, Listeners(book));
        Assert.Equal(baseline.Item2 + 1, Listeners(gold));

        Assert.False(p.detail.btnWakeup.Interactable);
        SkillScreenRun.Give(book, SkillStock.wakeTable(magic.main)[0].req_evolution_amount);
        Assert.True(p.detail.btnWakeup.Interactable);
        Assert.True(p.detail.contentNoti.isLit);
        Assert.True(p.skillIconMap[magic.main].imgGaugeEffect.Enabled);
        // No frame is stepped before the next checks, so the change has to reach the button
        // through the item's callback.
        Data.Item.setCount(gold, 0);
        Assert.False(p.detail.btnLevelup.interactable);
        Assert.True(p.detail.levelupCost.Button.LooksDisabled);
        // Gold goes from 0 to exactly the price of the next level, which must already be enough.
        SkillScreenRun.Give(gold, magic.main.currLevelInfo!.enchant_material_amount);
        Assert.True(p.detail.btnLevelup.interactable);
        Assert.False(p.detail.levelupCost.Button.LooksDisabled);

        s.Driver.Click(UiNames.Close);
        s.Seconds(0.2f);
        Assert.Equal(baseline, (Listeners(book), Listeners(gold)));
    }

    /// <summary>
    /// Gold is plentiful, so the level limit is what ends the hold.
    /// </summary>
    [Fact]
    public void AHeldLevelUpStopsAtTheLimitAndDoesNotResumeWhenTheLimitRises()
    {
        using var s = new SkillScreenRun();
        var magic = Learned(Magic);
        var wake = SkillStock.wakeTable(magic.main);
        SkillScreenRun.Give((int)Defines.ItemNo.gold, 100_000_000);
        s.Open();
        s.Pick("Skill101");
        s.Driver.Hold("BtnLevelup", 6);
        Assert.Equal(wake[0].skill_max_lv, magic.main.level);
        Assert.False(s.Driver.Exists("BtnLevelup"));
        SkillScreenRun.Give(magic.main.config.item_no, wake[0].req_evolution_amount);
        s.Driver.Click("BtnWakeup");
        Assert.True(s.Driver.Exists("BtnLevelup"));
        // Awakening has raised the limit and nothing is pressed now; a hold that was still alive
        // would climb past the first step's limit during this time.
        s.Seconds(3);
        Assert.Equal(wake[0].skill_max_lv, magic.main.level);
        // Exactly the books the step asks for: it goes through and leaves none.
        Assert.Equal(0, SkillStock.count(magic.main.config.item_no));
    }

    /// <summary>
    /// Counts the subscriptions on one item by reading a private static field through reflection,
    /// so renaming callbackMap breaks this helper at run time and not at compile time. An item
    /// without an entry counts as 0.
    /// </summary>
    static int Listeners(int itemNo)
    {
        var map = (Tovrin.Platform.Collections.OrderedMap<int, Action<int>>)typeof(Data.Item)
            .GetField("callbackMap", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
        return map.TryGetValue(itemNo, out var l) ? l.GetInvocationList().Length : 0;
    }
}
