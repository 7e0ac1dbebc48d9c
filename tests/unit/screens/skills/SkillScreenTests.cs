using Tovrin.Game.Battle;
using Tovrin.Game.Screens.Skills;

namespace Tovrin.Tests.Screens.Skills;

// The skill screen in the whole game, by real clicks, holds and drags.
[Collection("Config")]
public sealed class SkillScreenTests
{
    const int Gold = (int)Defines.ItemNo.gold;

    [Fact]
    public void ANewSkillIsClaimedLevelledAwakenedPlacedSavedAndCastFromTheBar()
    {
        using var s = new SkillScreenRun();
        var group = SkillScreenRun.Group(SkillScreenRun.FirstMagic);
        var main = group.main;
        var wake = SkillStock.wakeTable(main);
        int crystals = SkillStock.count((int)Defines.ItemNo.crystal);
        SkillScreenRun.Give(SkillScreenRun.FirstMagicBook, 1 + wake[0].req_evolution_amount);
        SkillScreenRun.Give(Gold, 10_000_000);
        var popup = s.Open();

        s.Driver.Click("Skill101/Icon/RewardParent/Reward");
        Assert.True(main.activate);
        Assert.Null(PopupTooltip.showingPopup);
        Assert.Equal(crystals + main.config.first_reward_item_amount, SkillStock.count((int)Defines.ItemNo.crystal));
        Assert.Equal(wake[0].req_evolution_amount, SkillStock.count(main.config.item_no));
        Assert.NotNull(PopupManager.getPopup<PopupReward>());
        s.CloseReward();
        Assert.True(s.Driver.Exists("DetailInfo"));

        // Held, the level-up climbs to the limit of the first step and lets go there.
        s.Driver.Hold("BtnLevelup", 8);
        Assert.Equal(main.levelLimit, main.level);
        Assert.True(s.Driver.Exists("MaxLevel"));
        s.Driver.Click("BtnWakeup");
        Assert.Equal(1, main.wakeLevel);
        Assert.Equal(wake[1].skill_max_lv, main.levelLimit);
        Assert.Equal(0, SkillStock.count(main.config.item_no));
        Assert.False(s.Driver.Exists("MaxLevel"));
        Assert.Equal($"0/{wake[1].req_evolution_amount}", s.Driver.ReadLabel("WakeGauge/Caption"));

        s.Driver.Click("EditSlot0");
        // Placed in the working copy only: the player's slots change when saved.
        Assert.Same(group, popup.slotMap[0].data!.groupData);
        Assert.Null(Data.Skill.getCurrentSlotSet(Defines.ContentType.Main).slotMagic[0].groupData);
        s.Driver.Drag("EditSlot0", 0, 40);
        Assert.True(s.Driver.Exists("EditSlot0/Frame/Auto"));

        s.Driver.Click(UiNames.Close);
        Assert.True(s.IsOpen, "closing with edits asks first");
        s.Driver.Click(UiNames.Ok);
        s.Seconds(0.5f);
        Assert.False(s.IsOpen);
        var saved = Data.Skill.getCurrentSlotSet(Defines.ContentType.Main).slotMagic[0];
        Assert.Same(group, saved.groupData);
        Assert.True(saved.isAuto);

        var bar = BattleDisplay.inst!.skillSlot!;
        Assert.Same(group, bar.slots[0].slot.groupData);
        s.Look("skills-on-the-bar");
        int casts = 0;
        Action<DataSkillGroup?> count = g => { if (g == group) casts++; };
        Data.Skill.actionUseSkill += count;
        try { s.Run.Host.WaitUntil(() => casts > 0, 60, "the placed skill to cast"); }
        finally { Data.Skill.actionUseSkill -= count; }

        // Learned, levelled, awakened and placed: all of it is still there after a restart.
        int level = main.level;
        s.Restart();
        var again = SkillScreenRun.Group(SkillScreenRun.FirstMagic);
        Assert.True(again.main.activate);
        Assert.Equal((level, 1), (again.main.level, again.main.wakeLevel));
        var kept = Data.Skill.getCurrentSlotSet(Defines.ContentType.Main).slotMagic[0];
        Assert.Same(again, kept.groupData);
        Assert.True(kept.isAuto);
        Assert.Same(again, BattleDisplay.inst!.skillSlot!.slots[0].slot.groupData);
    }

    [Fact]
    public void ASkillNotLearnedSaysHowAndItsDetailLearnsItWithTheBookInHand()
    {
        using var s = new SkillScreenRun();
        var main = SkillScreenRun.Group(SkillScreenRun.FirstMagic).main;
        int crystals = SkillStock.count((int)Defines.ItemNo.crystal);
        s.Open();

        // Without its book: the padlock, and the detail says where books come from, with nothing to press.
        s.Driver.Click("Skill101/Icon");
        Assert.True(s.Driver.Exists("Skill101/Icon/Deactive/Padlock"));
        Assert.False(s.Driver.Exists("Skill101/Icon/Deactive/LearnMark"));
        Assert.Equal(Strings.get(SkillTexts.LearnMissing), s.Driver.ReadLabel("LblLearn"));
        Assert.False(s.Driver.Exists("BtnLearn"));
        var hint = s.Driver.Find("LblLearn")!.Get<Tovrin.Platform.Text.Label>()!;
        Tovrin.Tests.UI.OneLine.Check(hint);

        // The book arrives while the screen is open: the cell says it can be learned, and the detail offers it.
        SkillScreenRun.Give(SkillScreenRun.FirstMagicBook, 1);
        s.Run.Host.Step(5);
        Assert.True(s.Driver.Exists("Skill101/Icon/Deactive/LearnMark"));
        Assert.False(s.Driver.Exists("Skill101/Icon/Deactive/Padlock"));
        Assert.Equal(Strings.get(SkillTexts.LearnOwned), s.Driver.ReadLabel("LblLearn"));
        Tovrin.Tests.UI.OneLine.Check(hint);
        s.Driver.Click("BtnLearn");
        Assert.True(main.activate);
        Assert.Equal(0, SkillStock.count(main.config.item_no));
        Assert.Equal(crystals + main.config.first_reward_item_amount, SkillStock.count((int)Defines.ItemNo.crystal));
        s.CloseReward();
        // Learned, it shows the level-up in that place.
        Assert.False(s.Driver.Exists("Learn"));
        Assert.True(s.Driver.Exists("BtnLevelup"));
        Assert.False(s.Driver.Exists("Skill101/Icon/Deactive"));
    }

    [Fact]
    public void TappingAnEmptyButtonOfTheSkillBarOpensTheSlotEditor()
    {
        using var s = new SkillScreenRun();
        Assert.Null(BattleDisplay.inst!.skillSlot!.slots[0].slot.groupData);
        s.Driver.Click(SkillBarLayout.SlotName(0));
        s.Run.Host.WaitUntil(() => s.IsOpen, 5, "the slot editor");
        Assert.Equal(Defines.ContentType.Main, PopupManager.getPopup<PopupSkillSlot>()!.dataOrigin!.contentType);
    }

    [Fact]
    public void AReturnToTheLoginWhileAPlacedSkillIsCastRunsNothingOnTheEmptiedRecords()
    {
        using var s = new SkillScreenRun();
        // As a lost connection does, from inside a frame whose updates are still to run, at a few moments of the
        // fight: any error the old scene logged on the emptied records would fail the run.
        for (int i = 0; i < 4; i++)
        {
            var group = SkillScreenRun.Group(SkillScreenRun.FirstMagic);
            group.main.setLevel(true, 0, 1);
            group.refreshCurrSkill();
            var slot = Data.Skill.getCurrentSlotSet(Defines.ContentType.Main).slotMagic[0];
            slot.set(group);
            slot.isAuto = true;
            BattleDisplay.inst!.skillSlot!.setSlotData(Data.Skill.getCurrentSlotSet(Defines.ContentType.Main));
            s.Seconds(2 + i * 1.37f);
            s.Run.Queue.Post(Tovrin.Game.Startup.Load.load);
            s.Run.WaitForLogin();
            s.Run.EnterGame();
        }
    }
}
