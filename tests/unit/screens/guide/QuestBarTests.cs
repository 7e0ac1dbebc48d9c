using Tovrin.Game.Battle;
using Tovrin.Game.Screens.Guide;

namespace Tovrin.Tests.Screens.Guide;

// The quest bar and the guide pointer in the whole game, on the shipped chain, by real clicks and holds.
[Collection("Config")]
public sealed class QuestBarTests
{
    static UIQuest Bar => UIManager.inst!.questBar;

    static string Counted(uint count, uint goal, bool reached) =>
        $"<color=#{(reached ? "4eff00" : "d00505")}>{count}</color>/{goal}";

    [Fact]
    public void TheFirstQuestCountsThePointerLeadsIntoTheScreenAndAClaimBringsTheNext()
    {
        using var game = new ScreenRun();
        var run = game.Run;
        var d = run.Driver;
        var guide = Data.Quest.dataQuestGuide;
        var first = guide.currentConfig!;
        Assert.Equal(Config.QuestType.enchant_char_grow_all, first.quest_type);
        Assert.Equal(Strings.get(first.quest_title_text_no), d.ReadLabel("LblQuestTitle"));
        Assert.Equal(Counted(0, first.quest_count, false), Bar.lbCount.Text);
        var pointer = UIGuideQuest.inst!;
        run.Host.Step();
        Assert.Equal("BtnGrowth", pointer.Target?.Name);
        Assert.NotNull(pointer.currentEffect);

        Data.Item.addCount(Defines.ItemNo.gold, 1_000_000);
        d.Click("BtnGrowth");
        run.Host.WaitUntil(() => d.Exists("BtnGrow1"), 5, "the growth screen");
        // On the growth screen the pointer marks the card of the attack the hero fights with (it starts in magic
        // stance, so the magic line), and the tab while another tab is shown.
        run.Host.Step();
        Assert.Equal(PlayerStance.Magic, Data.Player.playerStat!.currStance);
        Assert.Equal("BtnGrow2", pointer.Target?.Name);
        d.Click("Tab2");
        run.Host.Step();
        Assert.Equal("Tab0", pointer.Target?.Name);
        d.Click("Tab0");
        // Another quest type's button leaves it in place.
        d.Click("BtnDetail");
        d.Click("BtnDetailClose");
        Assert.NotNull(pointer.currentEffect);

        // Another screen's tabs are named alike; they are not this path's, and the pointer waits there unseen.
        d.Click(UiNames.Close);
        run.Host.WaitUntil(() => PopupManager.getPopup<PopupPlayerState>() is null or { IsActiveAndEnabled: false }, 5, "the growth screen to close");
        d.Click("BtnItem");
        run.Host.WaitUntil(() => d.Exists("Wp1"), 5, "the equipment screen");
        run.Host.Step();
        Assert.Null(pointer.Target);
        d.Click(UiNames.Close);
        run.Host.WaitUntil(() => PopupManager.getPopup<PopupItem>() is null or { IsActiveAndEnabled: false }, 5, "the equipment screen to close");
        // Turned to melee by the battle's stance button, the hero is shown the strength line instead.
        var stanceButton = BattleDisplay.inst!.skillSlot!.slotStance;
        run.Host.WaitUntil(() => GameStateMachine.inst!.currState is StateCombat
            && stanceButton.timer.isComplete() && !stanceButton.stageMoving, 60, "a fight with the stance button ready");
        d.Click(SkillBarLayout.StanceName);
        run.Host.WaitUntil(() => Data.Player.playerStat!.currStance == PlayerStance.Melee, 10, "the melee stance");
        d.Click("BtnGrowth");
        run.Host.WaitUntil(() => d.Exists("BtnGrow1"), 5, "the growth screen again");
        run.Host.Step(10);
        Assert.Equal("BtnGrow1", pointer.Target?.Name);

        d.Hold("BtnGrow1", 3);
        Assert.True(Data.Player.getGrowth(1)!.level >= first.quest_count);
        // The first level-up was the quest's kind of action: the pointer has gone.
        Assert.Null(pointer.info);
        Assert.Equal(Counted(first.quest_count, first.quest_count, true), Bar.lbCount.Text);
        d.Click(UiNames.Close);
        run.Host.WaitUntil(() => PopupManager.getPopup<PopupPlayerState>() is null or { IsActiveAndEnabled: false }, 5, "the growth screen to close");

        var reward = Data.Item.getCount(first.reward_item_no);
        Assert.True(d.Exists("LblClaim"));
        d.Click("RewardParent/" + UIRewardItem.TemplateName);
        Assert.Equal(reward + first.reward_item_amount, Data.Item.getCount(first.reward_item_no));
        Assert.False(d.Exists("LblClaim"));
        var second = guide.currentConfig!;
        Assert.Equal(guide.mainQuestLst[1], second);
        Assert.Equal(Strings.get(second.quest_description_text_no), d.ReadLabel("LblQuest"));
        Assert.False(Bar.rewardItem!.btn.RaycastTarget);
        run.Close();
    }

    [Fact]
    public void AfterTheChainComeTheDaysRandomQuestsUntilNoneIsLeft()
    {
        using var game = new ScreenRun();
        var run = game.Run;
        var d = run.Driver;
        var guide = Data.Quest.dataQuestGuide;
        var last = guide.mainQuestLst[^1];
        guide.lastMainNo = last.no - 1;
        guide.setQuest(last);
        guide.dataCount!.count = last.quest_count - 1;
        guide.dataCount.addCount();
        run.Host.Step();
        Assert.Equal(Counted(last.quest_count, last.quest_count, true), Bar.lbCount.Text);

        // A tap anywhere on the bar claims a reached goal.
        d.Click("QuestDetail");
        PopupManager.closeTop();
        run.Host.Step(10);
        int perDay = Config.settings!.RandomGuideCountPerDay;
        Assert.Equal(Config.QuestCat.Random, guide.currentConfig!.quest_category_type);
        Assert.True(d.Exists("QuestRand"));
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, Strings.get(UIQuest.RandomLeftText), perDay - 1),
            d.ReadLabel("LblRemainRand"));

        game.Look("quest-bar-random");
        // Exchanging asks first; cancelling keeps the quest.
        var random = guide.currentConfig;
        d.Click("BtnChangeRand");
        d.Click(UiNames.Cancel);
        Assert.Same(random, guide.currentConfig);
        for (int i = 1; i < perDay; i++)
        {
            d.Click("BtnChangeRand");
            d.Click(UiNames.Ok);
            run.Host.Step();
            Assert.Equal(i + 1, guide.randomQuestCnt);
        }
        d.Click("BtnChangeRand");
        d.Click(UiNames.Ok);
        run.Host.Step();
        Assert.Null(guide.currentConfig);
        Assert.False(d.Exists("QuestBody"));
        run.Close();
    }

    [Fact]
    public void ThePointerFindsTheButtonsOfAnotherScreenByName()
    {
        using var game = new ScreenRun();
        var run = game.Run;
        var d = run.Driver;
        var guide = Data.Quest.dataQuestGuide;
        var enchant = guide.mainQuestLst.First(q => q.quest_type == Config.QuestType.enchant_weapon_all);
        Data.Item.addCount(Defines.ItemNo.gold, 1_000_000);
        guide.setQuest(enchant);
        guide.showGuide();
        run.Host.Step();
        var pointer = UIGuideQuest.inst!;
        Assert.Equal("BtnItem", pointer.Target?.Name);
        d.Click("BtnItem");
        run.Host.Step(30);
        // The equipment screen opens on its first tab: the pointer goes on to the shown weapon's enchant button.
        Assert.Equal("BtnLvUp", pointer.Target?.Name);
        run.Close();
    }

    [Fact]
    public void APointerTakenAwayWhileItRestsPlaysAgainWhenItsEffectComesBack()
    {
        using var game = new ScreenRun();
        var run = game.Run;
        var quest = Data.Quest.dataQuestGuide.currentConfig!;
        var first = UIGuideQuest.inst!.currentEffect!;
        // Past its play time a looping pointer rests; taken away then, it goes back to the pool.
        run.Host.WaitUntil(() => first.isRest, 30, "the pointer to rest");
        UIGuideQuest.stopCurrent();
        run.Host.Step(30);
        UIGuideQuest.play(quest);
        var again = UIGuideQuest.inst!.currentEffect!;
        Assert.Same(first, again);
        Assert.False(again.isRest);
        run.Close();
    }

    [Fact]
    public void TheBarFoldsAndUnfoldsAndABrokenAnchorPointsNowhere()
    {
        using var game = new ScreenRun();
        var run = game.Run;
        var d = run.Driver;
        d.Click("BtnQuestFold");
        Assert.True(d.Exists("QuestSimple"));
        Assert.False(d.Exists("QuestDetail"));
        d.Click("BtnQuest");
        Assert.True(d.Exists("QuestDetail"));
        Assert.False(d.Exists("BtnQuest"));

        var quest = Data.Quest.dataQuestGuide.currentConfig!;
        UIGuideQuest.stopCurrent();
        int saved = quest.indicate_location_no;
        quest.indicate_location_no = 9999;
        UIGuideQuest.play(quest);
        Assert.Null(UIGuideQuest.inst!.currentEffect);
        quest.indicate_location_no = saved;
        run.Close();
    }

    [Fact]
    public void TheAutoUsePointerMarksTheLastSkillTheStanceCanCastOrElseTheLastButton()
    {
        using var game = new ScreenRun();
        var run = game.Run;
        var bar = Tovrin.Game.Battle.BattleDisplay.inst!.skillSlot!;
        var pointer = UIGuideQuest.inst!;
        var quest = Data.Quest.dataQuestGuide.currentConfig!;
        var stance = bar.playerInst!.stat.currStance;
        var fits = Data.Skill.groupMap.Values.First(g => g.main.config.stance == stance && !Data.Skill.isStanceChange(g));
        var other = Data.Skill.groupMap.Values.First(g => g.main.config.stance is not PlayerStance.All && g.main.config.stance != stance
            && !Data.Skill.isStanceChange(g));
        var set = bar.slotSetData!;
        void Fill(params DataSkillGroup?[] groups)
        {
            for (int i = 0; i < set.slotMagic.Count; i++) set.slotMagic[i].groupData = set.slotMelee[i].groupData = i < groups.Length ? groups[i] : null;
            bar.setSlotData(set);
            UIGuideQuest.playSkillAuto(quest);
            run.Host.Step(10);
        }

        // A skill of the other stance cannot cast now, so the one before it is marked.
        Fill(null, fits, null, other);
        Assert.Same(bar.slots[1].Node, pointer.Target);
        Fill(other);
        Assert.Same(bar.slots[^1].Node, pointer.Target);
        run.Close();
    }

    // The skill-placing quest's way is worked out on the skill screen: the book of a skill in the asked numbers is
    // spent, the learned skill chosen, a slot tapped; that placing counts.
    [Fact]
    public void TheSkillPlacingPointerLeadsThroughABookAndASkillToASlotAndThePlacingCounts()
    {
        using var game = new ScreenRun();
        var run = game.Run;
        var d = run.Driver;
        var guide = Data.Quest.dataQuestGuide;
        var quest = guide.mainQuestLst.First(q => q.quest_type == Config.QuestType.set_skill);
        bool asked(DataSkillGroup g) => g.main.config.showInPopup && g.main.config.id >= quest.value_1 && g.main.config.id <= quest.value_2;
        Assert.DoesNotContain(Data.Skill.groupMap.Values, g => g.active && asked(g));
        var group = Data.Skill.groupMap.Values.First(g => asked(g));
        Data.Item.addCount(group.main.config.item_no, 1);
        guide.setQuest(quest);
        guide.showGuide();
        run.Host.Step(10);
        var pointer = UIGuideQuest.inst!;
        string follow()
        {
            var tapped = new List<string>();
            for (int i = 0; i < 10 && guide.dataCount!.count < quest.quest_count; i++)
            {
                if (pointer.Target is not { } target)
                {
                    // The learned skill's reward covers the screen until it is taken.
                    d.Click(UiNames.Ok);
                    run.Host.Step(30);
                    continue;
                }
                tapped.Add(target.Name);
                d.Click(d.NameOf(target)!);
                run.Host.Step(30);
            }
            return string.Join(' ', tapped);
        }
        // Learning the skill chooses it: the hand goes on to the first slot.
        Assert.Equal("BtnSkill Reward EditSlot0", follow());
        Assert.True(group.active);
        Assert.Equal(quest.quest_count, guide.dataCount!.count);
        Assert.Null(pointer.info);

        // Asked again with the skill placed and saved, the hand marks the skill, then a slot still empty.
        d.Click("BtnSave");
        run.Host.Step(30);
        guide.setQuest(quest);
        guide.dataCount!.count = 0;
        guide.showGuide();
        run.Host.Step(10);
        Assert.Equal("Icon EditSlot1", follow());
        Assert.Equal(quest.quest_count, guide.dataCount!.count);
        run.Close();
    }

    // The stance quest points at the battle's stance button; the switch it asks for counts and takes the hand away.
    [Fact]
    public void TheStanceQuestMarksTheStanceButtonAndTheSwitchCounts()
    {
        using var game = new ScreenRun();
        var run = game.Run;
        var guide = Data.Quest.dataQuestGuide;
        var quest = guide.mainQuestLst.First(q => q.indicate_location_no == 51);
        guide.setQuest(quest);
        guide.showGuide();
        var stanceButton = BattleDisplay.inst!.skillSlot!.slotStance;
        run.Host.WaitUntil(() => GameStateMachine.inst!.currState is StateCombat && stanceButton.timer.isComplete() && !stanceButton.stageMoving,
            60, "a fight with the stance button ready");
        run.Host.Step(10);
        var pointer = UIGuideQuest.inst!;
        Assert.Equal(SkillBarLayout.StanceName, pointer.Target?.Name);
        Assert.True(pointer.currentEffect?.Node.FindDeep(GuidePointer.VisualName)?.ActiveInHierarchy, "the hand shows");
        run.Driver.Click(SkillBarLayout.StanceName);
        run.Host.WaitUntil(() => Data.Player.playerStat!.currStance == PlayerStance.Melee, 10, "the melee stance");
        run.Host.Step(5);
        Assert.Equal(quest.quest_count, guide.dataCount!.count);
        Assert.Null(pointer.info);
        run.Close();
    }

    // A summon quest leads into the summon screen and onto the button of ten of the kind it asks for.
    [Theory]
    [InlineData(31, "BtnSummon1_2")]
    [InlineData(32, "BtnSummon2_5")]
    [InlineData(33, "BtnSummon3_8")]
    public void ASummonQuestLeadsToTheButtonOfItsOwnKind(int anchor, string button)
    {
        using var game = new Tovrin.Tests.Screens.Summon.SummonRun();
        var run = game.Run;
        var guide = Data.Quest.dataQuestGuide;
        var quest = guide.mainQuestLst.First(q => q.indicate_location_no == anchor);
        // The hand marks only a button that acts: the summons of ten want their scrolls.
        foreach (var scroll in new[] { 3003, 3004 }) Data.Item.addCount(scroll, 10_000);
        guide.setQuest(quest);
        guide.showGuide();
        run.Host.Step(10);
        var pointer = UIGuideQuest.inst!;
        Assert.Equal("BtnGacha", pointer.Target?.Name);
        run.Driver.Click("BtnGacha");
        run.Host.Step(30);
        Assert.Equal(button, pointer.Target?.Name);
        run.Close();
    }

    // The growth quests' pointers, followed by tapping whatever they mark, from the menu to the button that does the
    // quest's work.
    [Theory]
    [InlineData(2, "BtnGrowth Tab1", "BtnClass1")]
    [InlineData(3, "BtnGrowth Tab3", "BtnHoly1")]
    [InlineData(4, "BtnGrowth Tab2 BtnTalentLearn1 BtnTalentDetail1", "BtnTalentGet1")]
    [InlineData(5, "BtnGrowth Tab2 BtnTalentDetail1", "BtnTalentLevelup1")]
    public void FollowingThePointerReachesTheButtonOfTheQuest(int anchor, string steps, string button)
    {
        using var game = new ScreenRun();
        var run = game.Run;
        var d = run.Driver;
        var guide = Data.Quest.dataQuestGuide;
        var quest = guide.mainQuestLst.First(q => q.indicate_location_no == anchor);
        Data.Item.addCount(Defines.ItemNo.gold, 1_000_000);
        Data.Item.addCount(3006, 1000);
        // The first relic's two copies, so that its combine acts.
        Data.Item.addCount(Data.Equip.holyMap.Values.First().config.item_no, 2);
        if (anchor == 5)
        {
            var pack = Data.Player.getTalentPack(1);
            pack.active = true;
            var first = Data.Player.getTalentGroup(pack)[0];
            first.setActive(true);
            first.setLevel(0);
        }
        guide.setQuest(quest);
        guide.showGuide();
        run.Host.Step(10);
        var pointer = UIGuideQuest.inst!;
        var tapped = new List<string>();
        for (int i = 0; i < 10 && pointer.Target?.Name != button; i++)
        {
            if (pointer.Target is not { } target)
            {
                // A notice over the screen hides the way until it is closed.
                d.Click(UiNames.Ok);
                run.Host.Step(30);
                continue;
            }
            tapped.Add(target.Name);
            d.Click(target.Name);
            run.Host.Step(30);
        }
        Assert.Equal(steps, string.Join(' ', tapped));
        Assert.Equal(button, pointer.Target?.Name);
        Assert.NotNull(pointer.currentEffect);
        run.Close();
    }
}
