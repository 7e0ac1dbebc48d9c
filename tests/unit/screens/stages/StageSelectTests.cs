/*
 * Checks the stage popup by clicks, from the list of packs it offers to the run arriving in the
 * chosen one. Changing the difficulty rebuilds detail.stagePackLst, the slider and step buttons
 * pick currStagePack from it, and BtnMove hands the choice to the main content, after which the
 * state machine passes through StateMoveStage to StateCombat. Progress is written with
 * StageScreenRun.Reach before Open, since the popup starts from where the run stands. Further
 * tests cover drops of locked monsters, a story that blocks moving, and a restart.
 */
using Tovrin.Game.Battle;
using Tovrin.Game.Screens.Stages;
using Tovrin.Game.Story;
using Tovrin.Game.Tables;
using Tovrin.Platform.Graphics;

namespace Tovrin.Tests.Screens.Stages;

// The stage choice in the whole game, by real clicks.
[Collection("Config")]
public sealed class StageSelectTests
{
    /// <summary>
    /// The smallest case: one difficulty and one pack leave nothing to step to, so all four buttons
    /// are off. The difficulty slider must read 0 here, where dividing by the number of steps would
    /// be 0 / 0.
    /// </summary>
    [Fact]
    public void ANewAccountIsOfferedOnlyItsFirstPackAtDifficultyOne()
    {
        using var s = new StageScreenRun();
        var popup = s.Open<PopupStageSelect>("BtnStageSelect");
        s.Look("stages-new");
        Assert.False(s.Enabled("BtnLeftDifficult"));
        Assert.False(s.Enabled("BtnRightDifficult"));
        Assert.Equal(0, popup.detail.difficult.slider.Value);
        Assert.Single(popup.detail.stagePackLst);
        Assert.False(s.Enabled("BtnLeftStage"));
        Assert.False(s.Enabled("BtnRightStage"));
        Assert.Contains(popup.monItemLst, c => c.Node.ActiveSelf);
        Assert.Contains(popup.rewardItemLst, c => c.Node.ActiveSelf);
        s.Driver.Click(UiNames.Close);
        s.Seconds(0.5f);
    }

    /// <summary>
    /// Follows one choice all the way: lower the difficulty, step to a pack, move, wait for the
    /// fight, then open the popup again.
    /// </summary>
    [Fact]
    public void AnEarlierPackAtALowerDifficultyIsChosenByClicksAndTheHeroMovesThere()
    {
        using var s = new StageScreenRun();
        var main = StageScreenRun.Main;
        var areas = main.config.tableInfoArea.Values.ToList();
        var lastArea = areas[^1];
        // The first pack of the last area is the farthest one reached, so at difficulty 3 the list
        // has to stop there although the area may hold more.
        var farPack = main.config.getInfoStagePack(lastArea)![0];
        StageScreenRun.Reach(3, lastArea.id, farPack.id);
        var popup = s.Open<PopupStageSelect>("BtnStageSelect");
        var d = popup.detail;
        s.Look("stages-advanced");

        // At the top difficulty the list ends at the farthest pack; one lower, every pack of every area open there.
        Assert.Equal(3, d.currSelectDifficult);
        // The title names the chosen difficulty, the slider how far it reaches, and neither repeats the other.
        Assert.Equal(Strings.Format(StageTexts.TopDifficulty, 3), d.difficult.caption.Text);
        // Both texts stand near the same slider, so equal wording would tell the player nothing
        // new.
        Assert.NotEqual(d.lbTitleDifficult.Text, d.difficult.caption.Text);
        Assert.Same(farPack, d.stagePackLst[^1]);
        Assert.Same(farPack, d.currStagePack);
        Assert.False(s.Enabled("BtnRightDifficult"));
        Assert.Equal(1f, d.stage.slider.Value);
        s.Driver.Click("BtnLeftDifficult");
        Assert.Equal(2, d.currSelectDifficult);
        Assert.Equal(Strings.Format(StageTexts.TopDifficulty, 3), d.difficult.caption.Text);
        // Below the top difficulty an open area counts with all its packs. An area without subMain
        // is open at every difficulty, the others from open_difficulty on, so one that opens at 3
        // is left out at 2.
        int open = areas.Where(a => a.subMain == null || a.subMain.open_difficulty <= 2).Sum(a => main.config.getInfoStagePack(a)!.Count);
        Assert.Equal(open, d.stagePackLst.Count);
        Assert.Same(farPack, d.currStagePack);
        Assert.Equal(1f / 2, d.difficult.slider.Value);

        // Two steps back, then one forward: each step moves the slider with it and refreshes the preview.
        s.Driver.Click("BtnLeftStage");
        s.Driver.Click("BtnLeftStage");
        s.Driver.Click("BtnRightStage");
        // Two back and one forward end one before the start: from index 10 by way of 9 and 8 to 9.
        int idx = d.stagePackLst.IndexOf(farPack) - 1;
        var chosen = d.stagePackLst[idx];
        Assert.Same(chosen, d.currStagePack);
        // The slider holds the index as a share of the last index, for example 9 of 21 packs gives
        // 9 / 20 = 0.45. Four decimals are compared, as the value is a float.
        Assert.Equal((float)idx / (d.stagePackLst.Count - 1), d.stage.slider.Value, 4);
        s.Look("stages-advanced-chosen");

        s.Driver.Click("BtnMove");
        s.Seconds(0.5f);
        Assert.False(PopupManager.getPopup<PopupStageSelect>() is { IsActiveAndEnabled: true });
        Assert.Equal(2, main.lastDifficult);
        Assert.Same(chosen, main.currStagePack);
        // The run enters the pack at its first stage.
        Assert.Equal(main.config.getFirstStage(chosen).id, main.currStage.id);
        Assert.IsType<StateMoveStage>(GameStateMachine.inst!.currState);
        s.Run.Host.WaitUntil(() => GameStateMachine.inst!.currState is StateCombat, 60, "the fight in the chosen pack");
        // Arriving must not change the pack that was chosen.
        Assert.Same(chosen, main.currStagePack);

        // The next opening starts again from where the run now stands.
        s.Open<PopupStageSelect>("BtnStageSelect");
        // d was taken at the first opening and is read again here, so the test counts on the popup
        // keeping the same detail object.
        Assert.Equal(2, d.currSelectDifficult);
        Assert.Same(chosen, d.currStagePack);
        s.Driver.Click(UiNames.Close);
        s.Seconds(0.5f);
    }

    /// <summary>
    /// The popup remembers a pack picked with the slider and looks for it whenever the difficulty
    /// changes. The step buttons change the shown pack without replacing that memory.
    /// </summary>
    [Fact]
    public void OnlyAPackChosenWithTheSliderIsKeptAcrossADifficultyChange()
    {
        using var s = new StageScreenRun();
        var main = StageScreenRun.Main;
        var lastArea = main.config.tableInfoArea.Values.Last();
        StageScreenRun.Reach(3, lastArea.id, main.config.getInfoStagePack(lastArea)![0].id);
        var d = s.Open<PopupStageSelect>("BtnStageSelect").detail;

        // Dragged to its start, the slider picks the first pack and the screen remembers it.
        s.Driver.Drag("StageSlider", -2000, 0);
        var first = d.stagePackLst[0];
        Assert.Same(first, d.currStagePack);
        Assert.Equal(0f, d.stage.slider.Value);
        s.Driver.Click("BtnLeftDifficult");
        // The list now belongs to difficulty 2, yet the same pack object is selected in it.
        Assert.Same(first, d.currStagePack);

        // A pack stepped to with the buttons is not: back at the top difficulty the slider's pack returns.
        s.Driver.Click("BtnRightStage");
        Assert.Same(d.stagePackLst[1], d.currStagePack);
        // Before this click pack 1 is shown but pack 0 is remembered; the rebuilt list selects
        // pack 0 again.
        s.Driver.Click("BtnRightDifficult");
        Assert.Equal(3, d.currSelectDifficult);
        Assert.Same(first, d.currStagePack);
        s.Driver.Click(UiNames.Close);
        s.Seconds(0.5f);
    }

    [Fact]
    public void ItemsOfAMonsterThatCannotAppearYetAreDimmedSortedLastAndSaySoInTheirTooltip()
    {
        using var s = new StageScreenRun();
        var main = StageScreenRun.Main;
        var lastArea = main.config.tableInfoArea.Values.Last();
        StageScreenRun.Reach(3, lastArea.id, main.config.getInfoStagePack(lastArea)![0].id);
        // No monster behind an appearance lock has been let out yet, and the area bosses are locked as well, so the
        // locked monsters' drops are found nowhere else in their area.
        var lockRow = Data.Monster.getAppearDatas().Values.First().config;
        // Gives area boss monsters without an appearance entry one, borrowing a config row that
        // already exists. The key check is needed because Add throws on a duplicate key, and a
        // monster can stand in more than one spawn row.
        foreach (var area in main.config.tableInfoArea.Values)
            foreach (var row in Config.tableInfoMonsterSpawn[area.area_boss_mon_group_pack_no])
                if (!Data.Monster.appearMap.ContainsKey(row.monsterId)) Data.Monster.appearMap.Add(row.monsterId, new DataMonsterAppear(lockRow));
        // Runs after the additions and before the popup opens, so the bosses' new entries are
        // switched off too and the popup builds its lists from the locked state.
        foreach (var appear in Data.Monster.getAppearDatas().Values) appear.activate = false;
        var popup = s.Open<PopupStageSelect>("BtnStageSelect");
        // Walk back to a pack where a locked monster drops something no other monster there does.
        while (popup.itemLst.All(i => popup.shownItemNoLst.Contains(i.no)) && s.Enabled("BtnLeftStage")) s.Driver.Click("BtnLeftStage");
        // Index of the first item that no available monster drops. It would be -1 if the walk
        // found no such pack, and 0 would leave no obtainable item in front to compare with, hence
        // the check for more than 0.
        var locked = popup.itemLst.FindIndex(i => !popup.shownItemNoLst.Contains(i.no));
        Assert.True(locked > 0, "some pack shows an item only a locked monster drops, after the obtainable ones");
        // With 3 obtainable items out of 5 the index is 3, and items 3 and 4 must both be locked
        // ones: no obtainable item may follow.
        Assert.All(popup.itemLst.Skip(locked), i => Assert.DoesNotContain(i.no, popup.shownItemNoLst));
        s.Look("stages-locked-drops");

        var dim = Config.settings!.ItemDeactiveColor;
        // Cells and itemLst run in the same order, so one index serves both.
        var cell = popup.rewardItemLst[locked];
        Assert.Equal(new Color(dim.r, dim.g, dim.b, dim.a), cell.icon.icon.Color);
        Assert.Equal(Color.White, popup.rewardItemLst[0].icon.icon.Color);
        // The cells share one name: the two tapped get their own.
        cell.Node.Name = "LockedDrop";
        popup.rewardItemLst[0].Node.Name = "OpenDrop";
        s.Driver.Click("LockedDrop");
        Assert.StartsWith(Strings.get(StageTexts.FirstFind), PopupTooltip.showingPopup!.lbDesc.Text);
        s.Driver.Click("OpenDrop");
        Assert.DoesNotContain(Strings.get(StageTexts.FirstFind), PopupTooltip.showingPopup!.lbDesc.Text);
        s.Driver.Click(UiNames.Close);
        s.Seconds(0.5f);
    }

    /// <summary>
    /// Runs once for each selector. A lower difficulty is chosen first, so a move that went through
    /// would show as lastDifficult 1.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASelectorLeftOpenUnderAStoryRefusesToMoveTheRun(bool boss)
    {
        using var s = new StageScreenRun();
        var main = StageScreenRun.Main;
        var pack = main.currStagePack;
        StageScreenRun.Reach(2, main.currArea.id, pack.id);
        PopupBase popup = boss ? s.Open<PopupBossSelect>("BtnBossSelect") : s.Open<PopupStageSelect>("BtnStageSelect");
        // The stage selector opens at difficulty 2, but the boss selector may already offer 1 for
        // a boss still ahead, so the click is made when the button allows it. The next check
        // confirms that both stand at 1.
        if (s.Enabled("BtnLeftDifficult")) s.Driver.Click("BtnLeftDifficult");
        Assert.Equal(1, boss ? ((PopupBossSelect)popup).detail.selectedDifficult : ((PopupStageSelect)popup).detail.currSelectDifficult);
        string go = boss ? "BtnGo" : "BtnMove";
        Assert.True(s.Enabled(go));

        // Set by the story's end callback; still false at the end, it shows that the move was
        // refused while the story was running.
        bool done = false;
        BattleHooks.playStory!(Config.evtScenaPack.Keys.First(), () => done = true);
        s.Seconds(0.5f);
        // Asked to close the open screens first, the player keeps them.
        s.Driver.Click(UiNames.Cancel);
        s.Seconds(0.5f);
        Assert.True(StoryGate.storyPlaying);
        s.Driver.Click(go);
        s.Seconds(0.2f);
        Assert.Equal(Strings.get(StoryTexts.FinishStoryFirst), PopupManager.getPopup<PopupNoti>()?.lbTitle.Text);
        // Reach put the run at difficulty 2, and it must still be there.
        Assert.Equal(2, main.lastDifficult);
        Assert.True(popup.IsActiveAndEnabled);
        Assert.False(done);
    }

    /// <summary>
    /// Uses the second pack of the second area, so a selector that fell back to the first area or
    /// first pack would be noticed.
    /// </summary>
    [Fact]
    public void AfterARestartTheSelectorOpensAtTheStageTheRunStandsOn()
    {
        using var s = new StageScreenRun();
        var main = StageScreenRun.Main;
        var second = main.config.tableInfoArea.Values.ElementAt(1);
        var pack = main.config.getInfoStagePack(second)![1];
        StageScreenRun.Reach(1, second.id, pack.id);
        s.Run.Host.Step(5);
        s.Restart();
        // The restart loads the records anew, so main is fetched again and packs are compared by
        // id, not by reference.
        main = StageScreenRun.Main;
        Assert.Equal(pack.id, main.currStagePack.id);
        var d = s.Open<PopupStageSelect>("BtnStageSelect").detail;
        s.Look("stages-after-restart");
        Assert.Equal(pack.id, d.currStagePack!.id);
        // Turns the slider's share back into an index: at 0.375 with 9 packs, 0.375 * 8 = 3. Three
        // decimals leave room for float rounding.
        Assert.Equal(d.stagePackLst.FindIndex(p => p.id == pack.id), d.stage.slider.Value * (d.stagePackLst.Count - 1), 3);
    }
}
