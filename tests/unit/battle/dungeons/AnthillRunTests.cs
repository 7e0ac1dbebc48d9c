/*
 * Plays anthill runs in a whole game started by RunKit and checks the live data, the display and
 * the result popup against each other. Each test builds its own kit, enters a run through
 * EnterAnt, waits for a state or popup with until, and then acts through the driver or by setting
 * the clock directly. RunKit.Strong raises the hero's attack and health where a test needs a quick
 * clear. The tests share static game data and the popup manager, so leaving the kit's using scope
 * is what undoes the changes it knows of.
 */
using Tovrin.Game.Battle;
using Tovrin.Game.Screens.DungeonResult;
using Tovrin.Platform.UI;
using CT = Tovrin.Game.Tables.Defines.ContentType;

namespace Tovrin.Tests.Battle.Dungeons;

// Anthill runs through the game: what the display counts while the run lasts, what the result shows and does, and
// the seventh kind's boss mode.
[Collection("Dungeon runs")]
public sealed class AnthillRunTests
{
    [Fact]
    public void A_first_kind_run_pays_each_kill_at_once_and_its_result_shows_the_tally_then_retries_the_next_step()
    {
        using var k = new RunKit();
        var ant1 = RunKit.Ant(CT.dungeon_anthill_01);
        var ticket = ant1.ticket.config.ticket_item_no;
        // The tickets are stocked before entering, so that Next has one to spend after the first
        // clear.
        Data.Item.addCount(ticket, 3, false);
        var reward = Config.getRewards(Data.Stage.getContent(CT.dungeon_anthill_01).config.tableInfoStagePack.Values.First().subAnt!.anthill_reward_pack_no)![0];
        // Taken before the run starts: both the payment at the first kill and the total on the
        // result are measured from this count.
        var before = Data.Item.getCount(reward.reward_item_no);
        k.EnterAnt(CT.dungeon_anthill_01);
        k.until(() => Data.Dungeon.playData.killMonsters.Count > 0, 90, "a kill");
        k.Look("ant1-fight");
        // Paid at the kill, into the items and the tally alike, and the kill row counts it at once.
        var paid = Data.Dungeon.playData.getRewardItemCnt(reward.reward_item_no);
        // Without this the next check could pass as zero equal to zero.
        Assert.True(paid > 0);
        Assert.Equal(before + paid, Data.Item.getCount(reward.reward_item_no));
        var sub1 = (UIScreenDungeonAnt_Sub1)RunKit.ui.dungeonAnt.subUI![CT.dungeon_anthill_01];
        // A monster with no row on the display is passed over; for the others the text is the
        // count after a multiplication sign, so three kills read ×3.
        foreach (var (mon, kills) in Data.Dungeon.playData.killMonsters)
            if (sub1.itemMap.TryGetValue(mon, out var row)) Assert.Equal("×" + kills.ToString(System.Globalization.CultureInfo.InvariantCulture), row.lbCount.Text);

        k.until(() => PopupManager.getPopup<PopupDungeonAntResult>() != null, 120, "the result");
        // Seconds steps 60 frames for each second, so this gives the popup 30 frames to settle
        // before its contents are read.
        k.Seconds(0.5f);
        k.Look("ant1-result");
        var result = PopupManager.getPopup<PopupDungeonAntResult>()!;
        Assert.Equal(1, ant1.maxClearStep);
        Assert.Equal(Data.Dungeon.playData.rewardItems.Keys, result.rewardLst.Select(c => c.itemNo));
        // The result's cells read what the kills paid into the items.
        var gained = Data.Item.getCount(reward.reward_item_no) - before;
        Assert.Equal(Tovrin.Game.Tables.UtilString.toUnitStr(gained), result.rewardLst.Single(c => c.itemNo == reward.reward_item_no).count.Text);
        // Only active rows are counted, one for each kind of monster killed rather than for each
        // kill.
        Assert.Equal(Data.Dungeon.playData.killMonsters.Count, result.uiKillLst.rows.Count(r => r.Node.ActiveSelf));
        Assert.Equal(1f, Tovrin.Platform.Time.Scale);
        Assert.True(k.Driver.Find("BtnNext")!.Get<Button>()!.Interactable);

        // Next pays one ticket and plays the second step of the same pack.
        var tickets = Data.Item.getCount(ticket);
        k.Driver.Click("BtnNext");
        Assert.Equal(tickets - 1, Data.Item.getCount(ticket));
        Assert.Equal(2, ant1.currStep);
        k.until(() => k.state is StateAntCombat, 10, "the second step's fight");
        Assert.Null(PopupManager.getPopup<PopupDungeonAntResult>());
        // The second step starts with its outcome unset, not with the first step's clear still in
        // place.
        Assert.Equal(DataDungeonPlay.ResultType.None, Data.Dungeon.playData.result);

        // The back key asks before giving up; the question's OK goes back to the main stages.
        k.Driver.PressBack();
        k.Seconds(0.3f);
        Assert.NotNull(RunKit.ui.dungeonAnt.giveUp);
        k.Look("ant-giveup");
        k.Driver.Click(UiNames.Ok);
        k.AssertBackInMain("after giving up");
    }

    [Fact]
    public void Without_a_ticket_retry_and_next_refuse_and_spend_nothing()
    {
        using var k = new RunKit();
        var ant2 = RunKit.Ant(CT.dungeon_anthill_02);
        var ticket = ant2.ticket.config.ticket_item_no;
        Data.Item.setCount(ticket, 0);
        // An ad ticket could pay in place of the plain one, so it is emptied too. An item number
        // of zero or less means there is none to empty.
        if (ant2.ticket.config.ticket_ad_item_no > 0) Data.Item.setCount(ant2.ticket.config.ticket_ad_item_no, 0);
        // No matching Strong(false) is needed here: the kit's Dispose takes the bonus off.
        RunKit.Strong(true);
        k.EnterAnt(CT.dungeon_anthill_02);
        k.until(() => PopupManager.getPopup<PopupDungeonAntResult>() != null, 120, "the result");
        k.Seconds(0.5f);
        k.Look("ant2-result");
        var result = PopupManager.getPopup<PopupDungeonAntResult>()!;
        Assert.Equal("", result.lbStepName.Text);
        Assert.False(k.Driver.Find("BtnRetry")!.Get<Button>()!.Interactable);
        // The button is disabled, so the handler is called directly to show that it refuses by
        // itself. The refusal leaves a notice, the same result popup and the result state.
        result.onBtnRetry();
        Assert.Equal(Strings.get(ResultTexts.NoTicket), PopupManager.getPopup<PopupNoti>()?.lbTitle.Text);
        Assert.Same(result, PopupManager.getPopup<PopupDungeonAntResult>());
        Assert.IsType<StateAntResult>(k.state);
        // The back key is the result's OK.
        BackKey.Press();
        // The refusal's notice is open as well as the result, hence a second press before the main
        // stages are expected.
        BackKey.Press();
        k.AssertBackInMain("after the back key");
    }

    [Fact]
    public void The_fifth_kind_counts_up_toward_a_grade_and_a_clear_records_it_as_a_stat()
    {
        using var k = new RunKit();
        var ant5 = RunKit.Ant(CT.dungeon_anthill_05);
        var hero = RunKit.machine.player;
        k.EnterAnt(CT.dungeon_anthill_05);
        var display = RunKit.ui.dungeonAnt;
        k.until(() => display.timerState == RunTimerState.Playing, 30, "the fight");
        var fastest = Config.getMinGradeRewardAnt5()!;
        Assert.Same(fastest, display.savedAnt5Grade);
        // Past the fastest grade's time the picture steps to the next slower grade.
        display.timer.remainTime = display.maxTime - fastest.req_clear_time - 0.5f;
        k.Seconds(0.1f);
        Assert.NotSame(fastest, display.savedAnt5Grade);
        // This kind shows the time gone, with one decimal, and not the time left.
        Assert.Equal(display.timer.elapsed.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + "초", display.lbTimer.Text);
        k.Look("ant5-fight");

        // The hero is made strong only now, because a quick clear would have ended the run before
        // the grade could step down.
        RunKit.Strong(true);
        k.until(() => PopupManager.getPopup<PopupDungeonAntResult>() != null, 60, "the result");
        k.Seconds(0.5f);
        k.Look("ant5-result");
        // The record under step 1 is the very grade object the display last showed, so the picture
        // and the record cannot differ.
        Assert.Same(display.savedAnt5Grade, ant5.clearInfo[1]);
        // The recorded grade's attribute is on the hero, under the fifth kind's own key.
        float with = hero.stat.dataGold.getResultValue();
        // Removing the stat under this key must lower the gold value, which proves that the bonus
        // was stored under it. The refresh comes after both readings, so it cannot affect them.
        hero.stat.removeStat(StatType.s38_GetGoldRatioX10000, Data.Dungeon.Ant5StatKey);
        float without = hero.stat.dataGold.getResultValue();
        Data.Dungeon.refreshStat();
        Assert.True(with > without, "the grade's gold bonus is on the hero");
        k.Driver.Click(UiNames.Ok);
        k.AssertBackInMain("after OK");
    }

    [Fact]
    public void The_seventh_kind_hides_its_boss_until_a_skippable_entrance_and_scores_by_steps()
    {
        using var k = new RunKit();
        var ant7 = RunKit.Ant(CT.dungeon_anthill_07);
        k.EnterAnt(CT.dungeon_anthill_07);
        var display = RunKit.ui.dungeonAnt;
        var banner = display.ant7Effect;
        k.Seconds(0.2f);
        // The boss already exists at this point; only its node is inactive.
        Assert.False(RunKit.machine.enemyMan.getFirstPlayer()!.Node.ActiveSelf, "the boss waits for its entrance");
        Assert.False(display.isShow);
        // The click below is meant as a skip, so it has to wait until the banner offers one.
        k.until(() => banner.skipable, 10, "the skip offer");
        k.Look("ant7-entrance");
        k.Driver.Click(DungeonDisplayLayout.BannerName);
        Assert.False(banner.skipable);
        k.Seconds(0.5f);
        k.Look("ant7-banner");
        k.until(() => display.isShow && display.timerState == RunTimerState.Playing, 5, "the fight after the banner");

        // The score follows the hits; the step rises with the clock and weighs the hits more.
        var step2 = Config.getAnt7ScoreWeight(Data.Dungeon.playData.idArea, 1)!.step_change_time;
        k.until(() => Data.Dungeon.playData.ant7Step == 2, step2 + 5, "the second step");
        Assert.True(Data.Dungeon.playData.score > 0);
        k.Seconds(0.1f);
        var sub7 = (UIScreenDungeonAnt_Sub7)display.subUI![CT.dungeon_anthill_07];
        Assert.Equal(Tovrin.Game.Tables.UtilString.toUnitStr(Data.Dungeon.playData.score), sub7.lbScore.Text);
        Assert.True(sub7.lbStep2.Node.ActiveSelf);
        // The boss's bar is its own kind: a label over it names the stance that breaks it.
        var boss = RunKit.machine.enemyMan.getFirstPlayer()!;
        var weak = boss.healthBar?.lbWeak;
        Assert.NotNull(weak);
        // A boss without a break gauge has no stance to name, so its label text is not checked.
        if (boss.stat.MaxBreak > 0)
        {
            Assert.True(weak.Node.ActiveInHierarchy);
            // The label depends on two things: a melee break type picks the melee text and any
            // other the magic one, but once the gauge is at zero the destroyed text replaces both.
            int text = boss.breakType == PlayerStance.Melee ? HealthBar.TextWeakMelee : HealthBar.TextWeakMagic;
            Assert.Equal(Strings.get(boss.stat.CurBreak > 0 ? text : HealthBar.TextDestroyed), weak.Text);
        }
        k.Look("ant7-fight");

        // Past the clear step's time the steps climb a frame at a time; reaching it opens the pack beyond.
        var play = Data.Dungeon.playData;
        int clearStep = Config.settings!.ant7ClearStep;
        // Sets the clock one second past the clear step's change time, counting back from the full
        // limit.
        display.timer.remainTime = display.maxTime - Config.getAnt7ScoreWeight(play.idArea, clearStep)!.step_change_time - 1;
        k.until(() => play.ant7Step >= clearStep, 5, "the clear step");
        var ladder = Data.Dungeon.getChallengeData(play.idArea)!;
        // Reaching the clear step alone must not open any rung; the states change only once the
        // run has ended.
        Assert.All(ladder, c => Assert.Equal(0, c.state));
        // A score between the ladder's rungs, so that the run reaches some and not the rest.
        play.score = (ladder[0].config.req_score + ladder[1].config.req_score) / 2;

        // The clock is cut at once, since further hits could carry the score up to the second
        // rung.
        display.timer.remainTime = 0.05f;
        k.until(() => PopupManager.getPopup<PopupDungeonAntResult>() != null, 30, "the result");
        k.Seconds(0.5f);
        k.Look("ant7-result");
        int pack = RunKit.FirstPack(CT.dungeon_anthill_07);
        Assert.Equal(play.score, ant7.ant7GetMaxScore(pack));
        // The account is new, so its first score must count as a record in both senses.
        Assert.True(Ant7Record.isNewRecord && Ant7Record.isNewRecordMax);
        Assert.Equal(play.ant7Step, ant7.maxClearStep);
        Assert.Equal(pack, ant7.ant7MaxClearStagePack);
        // Every rung the score reached is ready to claim; the rest still wait.
        Assert.All(ladder, c => Assert.Equal(c.config.req_score <= play.score ? 1 : 0, c.state));
        // Guards the check above, which would also hold if the score had reached no rung or
        // several.
        Assert.Equal(1, ladder.Count(c => c.state == 1));
        k.Driver.Click(UiNames.Ok);
        k.AssertBackInMain("after OK");
    }

    [Fact]
    public void The_back_key_gives_up_the_seventh_kind_during_its_entrance_and_the_main_stages_come_back_whole()
    {
        using var k = new RunKit();
        k.EnterAnt(CT.dungeon_anthill_07);
        var banner = RunKit.ui.dungeonAnt.ant7Effect;
        // The back key has to land while the entrance is still running, and the skip offer marks
        // that moment.
        k.until(() => banner.skipable, 10, "the entrance");
        k.Driver.PressBack();
        k.Seconds(0.2f);
        Assert.NotNull(RunKit.ui.dungeonAnt.giveUp);
        k.Driver.Click(UiNames.Ok);
        k.AssertBackInMain("after giving up during the entrance");
        Assert.False(banner.Node.ActiveInHierarchy);
        // The run's score no longer listens to the hits of the main stages.
        var score = Data.Dungeon.playData.score;
        // Three seconds are 180 frames of main-stage fighting, time enough for a leftover listener
        // to change the score.
        k.Seconds(3);
        Assert.Equal(score, Data.Dungeon.playData.score);
    }

    [Fact]
    public void The_fourth_kind_says_it_has_kept_nothing_until_a_drop_then_lists_the_newest_first_and_pays_them_at_the_clear()
    {
        using var k = new RunKit();
        var display = RunKit.ui.dungeonAnt;
        RunKit.Strong(true);
        k.EnterAnt(CT.dungeon_anthill_04);
        k.until(() => display.timerState == RunTimerState.Playing, 30, "the fight");
        var sub4 = (UIScreenDungeonAnt_Sub4)display.subUI![CT.dungeon_anthill_04];
        Assert.True(k.Driver.Exists("Sub4/Column/Grid/LblNoDrops"));
        var play = Data.Dungeon.playData;
        k.until(() => play.dropItems.Count > 0, 60, "a kept drop");
        k.Seconds(0.1f);
        Assert.False(k.Driver.Exists("Sub4/Column/Grid/LblNoDrops"));
        k.Look("ant4-drops");
        // The rows shown run from the newest item back to the first.
        var shown = sub4.feed.rows.rows.Where(r => r.Node.ActiveSelf).OrderBy(r => r.Node.SiblingIndex).Select(r => r.itemNo);
        // The feed may show fewer rows than there are kept items, so only as many are compared:
        // items A, B and C with two rows shown must read C, B.
        Assert.Equal(play.dropItems.Keys.Reverse().Take(shown.Count()), shown);

        // Counted while the drops are still only kept, before the clear pays them.
        var before = play.dropItems.Keys.ToDictionary(i => i, Data.Item.getCount);
        k.until(() => PopupManager.getPopup<PopupDungeonAntResult>() != null, 120, "the result");
        // At least, not exactly, because an item may also come in another way. With 5 before and 3
        // kept, 8 or more pass; an item first dropped after the count above starts from 0.
        foreach (var (item, kept) in play.dropItems)
            Assert.True(Data.Item.getCount(item) >= (before.TryGetValue(item, out var b) ? b : 0) + kept, $"item {item} paid at the clear");
        k.Driver.Click(UiNames.Ok);
        RunKit.Strong(false);
        k.AssertBackInMain("after OK");
    }

    [Fact]
    public void A_lost_run_that_keeps_its_drops_until_the_clear_opens_one_anthill_list()
    {
        using var k = new RunKit();
        // A first-kind area that pays its drops at the clear: its lost run shows a result, and the loss opens the list.
        var area = Data.Stage.getContent(CT.dungeon_anthill_01).areaLst.First!.Value.subAnt!;
        // The area row is shared configuration that outlives this run, so its own value is put
        // back in the finally block.
        bool kept = area.drop_gain_clear;
        area.drop_gain_clear = true;
        try
        {
            k.EnterAnt(CT.dungeon_anthill_01);
            k.until(() => k.state is StateAntCombat && RunKit.ui.dungeonAnt.timerState == RunTimerState.Playing, 15, "the fight");
            RunKit.machine.player.setDead(DeadReason.kill);
            k.until(() => PopupManager.getPopup<PopupDungeonAntResult>() != null, 20, "the result");
            k.Seconds(0.5f);
            k.Driver.Click(UiNames.Ok);
            // Gives a second list 60 frames in which to appear; the check below fails on none as
            // well as on two.
            k.Seconds(1);
            Assert.Single(PopupManager.popups.Where(PoolUtil.valid).OfType<PopupDungeonAnt>());
        }
        finally { area.drop_gain_clear = kept; }
    }

    [Fact]
    public void An_area_boss_that_outlasts_its_limit_ends_the_run_as_lost_on_time()
    {
        using var k = new RunKit();
        k.EnterAnt(CT.dungeon_anthill_01);
        k.until(() => k.state is StateAntCombat && RunKit.ui.dungeonAnt.timerState == RunTimerState.Playing, 15, "the fight");
        // The wave made an area boss's, with its own short limit.
        RunKit.machine.stage.waveData.type = WaveData.Type.AreaBoss;
        RunKit.ui.timeAttack.startTimer(0.05f, RunKit.machine.enemyMan.getTotalHp());
        k.until(() => k.state is not StateAntCombat, 10, "the fight's end");
        Assert.IsType<StateAntResult>(k.state);
        // The hero ends up dead as well, yet the run must be recorded as out of time and not as a
        // death.
        Assert.Equal(DataDungeonPlay.ResultType.TimeFinish, Data.Dungeon.playData.result);
        Assert.True(RunKit.machine.player.isDead);
        k.until(() => PopupManager.getPopup<PopupDungeonAntResult>() != null, 10, "the result");
        k.Driver.Click(UiNames.Ok);
        k.AssertBackInMain("after OK");
    }
}
