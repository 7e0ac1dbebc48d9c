/*
 * Reaches the event result without fighting: Cleared makes the dungeon's content current, passes
 * the reward maps to the DungeonScreens.openEventResult hook and returns the popup that this
 * opens. What the popup takes from elsewhere, such as play data, steps and ticket counts, is set
 * by each test before that call. The tests then check the cells and buttons, and two of them go on
 * to leave by the back key or by BtnNext.
 */
using Tovrin.Game.Battle;
using Tovrin.Game.Screens.Events;
using Tovrin.Game.Tables;
using Tovrin.Platform.Collections;
using Tovrin.Platform.Text;

namespace Tovrin.Tests.Screens.Events;

// The event result as the battle hands it a cleared run: each type's layout, its buttons, and the back key.
[Collection("Config")]
public sealed class EventResultTests
{
    /// <summary>Stands where a cleared run of the dungeon leaves the game: its content current on its pack.</summary>
    static PopupDungeonEvtResult Cleared(EventRun s, int contentType, OrderedMap<int, InfiniteNumber>? rewards,
        OrderedMap<int, InfiniteNumber>? first, OrderedMap<int, InfiniteNumber> drops)
    {
        var d = EventRun.Dungeon(contentType);
        // Has to come before currentContent is read, since the pack is then selected on that
        // content.
        Data.Stage.setContent(d.config.content_type);
        var content = Data.Stage.currentContent!;
        content.select(1, content.config.getFirstStagePack()!.id, -1);
        // The hook must report true; the half second after it gives the popup time to open before
        // it is looked up.
        Assert.True(DungeonScreens.openEventResult!(new EventRunResult(d.config.dungeon_type, new UIScreenDungeonEvt(), rewards, first, drops)));
        s.Seconds(0.5f);
        return PopupManager.getPopup<PopupDungeonEvtResult>()!;
    }

    static OrderedMap<int, InfiniteNumber> Map(params (int no, int count)[] items)
    {
        var m = new OrderedMap<int, InfiniteNumber>();
        // Assigning by key means a repeated item number keeps only its last count instead of
        // adding up or throwing.
        foreach (var (no, count) in items) m[no] = count;
        return m;
    }

    [Fact]
    public void AHuntShowsItsKillsInRewardRowOrderWithBonusCountsAndTheBackKeyLeavesToTheDetail()
    {
        using var s = new EventRun();
        var play = Data.EventDungeon.playData;
        play.init();
        // Recorded as 302 before 301, yet the cells are expected as 301 then 302, so the order
        // cannot come from the order of the kills.
        play.killMonsters[302] = 3;
        play.killMonsters[301] = 2;
        play.addRewardItem(EventRun.Candy, 11);
        play.addBonusItem(EventRun.Candy, 2);
        var result = Cleared(s, EventRun.Hunt, null, null, Map((EventRun.Crystal, 1)));
        Assert.Equal(["MonReward301", "MonReward302"], result.uiKillLst.Where(c => c.Node.ActiveSelf).Select(c => c.Node.Name));
        Assert.Equal(Strings.Format(321050, 2), result.uiKillLst[0].lbResult!.Text);
        Assert.Equal(Strings.Format(321050, 3), result.uiKillLst[1].lbResult!.Text);
        // Single also proves that each item has exactly one cell. A drop of one shows no number,
        // while the candy count takes the bonus colour because 2 bonus candies were recorded.
        var drop = result.rewardLst.Single(c => c.itemNo == EventRun.Crystal);
        var kill = result.rewardLst.Single(c => c.itemNo == EventRun.Candy);
        Assert.Equal("", drop.count.Text);
        Assert.Equal(UtilString.toColor(PopupDungeonEvtResult.BonusColour), kill.count.Color);
        Assert.NotEqual(kill.count.Color, drop.count.Color);
        s.Look("evt-result-2");

        s.Driver.PressBack();
        s.Seconds(0.5f);
        Assert.False(EventRun.Showing<PopupDungeonEvtResult>());
        Assert.True(EventRun.Showing<PopupEventDungeonDetail>());
        Assert.True(s.Shows("Panel2"));
        // Hiding the popup is not enough: the result state must be left and the main content
        // current again, or the game would still stand in the finished run.
        Assert.IsNotType<StateEvtResult>(GameStateMachine.inst!.currState);
        Assert.Equal(Defines.ContentType.Main, Data.Stage.currentContent!.config.type);
    }

    [Fact]
    public void AClimbsFirstClearCellsComeFirstWithTheirCaptionAndRetryPaysWithAnAdTicketOnlyWithAdsRemoved()
    {
        using var s = new EventRun();
        var d = EventRun.Dungeon(EventRun.Climb);
        d.currStep = 2;
        d.maxClearStep = 2;
        EventRun.Set(EventRun.ClimbTicket, 0);
        EventRun.Set(EventRun.AdTicket, 2);
        // The maps are rewards, first-clear items and drops, in that order. Two cells are expected
        // from three maps, so the drop of 3001 is not among t3RewardLst's active cells.
        var result = Cleared(s, EventRun.Climb, Map((EventRun.Candy, 10)), Map((EventRun.Crystal, 100)), Map((3001, 3)));
        var shown = result.t3RewardLst.Where(c => c.Node.ActiveSelf).ToList();
        Assert.Equal(2, shown.Count);
        Assert.Equal(Strings.get(EventTexts.FirstClear), shown[0].addText.Text);
        Assert.True(shown[0].addText.Node.Parent!.ActiveSelf);
        Assert.False(shown[1].addText.Node.Parent!.ActiveSelf);
        Assert.False(s.Shows("LblStepName"));
        // There are no climb tickets and ads are not removed, so the two ad tickets alone enable
        // neither button.
        Assert.False(s.Enabled("BtnRetry"));
        Assert.False(s.Enabled("BtnNext"));
        s.Look("evt-result-3");

        Data.Item.ADRemove = true;
        // The open popup picks up the change by itself within this time, without being shown
        // again.
        s.Seconds(1.1f);
        Assert.Equal(Strings.Format(EventTexts.Retry, 2, 2), s.Text("BtnRetry/Caption"));
        // No ad is waited for here: one ad ticket goes, 2 to 1, the step moves from 2 to 3 and the
        // next run starts with every popup closed.
        s.Driver.Click("BtnNext");
        s.Seconds(0.5f);
        Assert.Equal(1, (int)EventRun.Count(EventRun.AdTicket));
        Assert.Equal(3, d.currStep);
        Assert.Empty(PopupManager.popups);
        Assert.True(GameStateMachine.inst!.currState is StateEnterEvtArea or StateEnterEvtStage or StateEnterEvtWave or StateEvtCombat);
    }

    [Fact]
    public void APlainRunShowsItsDropsAndTheLastStepHasNoNext()
    {
        using var s = new EventRun();
        var d = EventRun.Dungeon(EventRun.Plain);
        // The highest step has nothing after it, so BtnNext is hidden rather than disabled; the
        // single plain ticket keeps BtnRetry enabled.
        d.currStep = Config.getEvtDungeonMaxStep(d.config.no);
        EventRun.Set(EventRun.PlainTicket, 1);
        var result = Cleared(s, EventRun.Plain, null, null, Map((EventRun.Candy, 5), (EventRun.Crystal, 20)));
        // Candy is 3029 and Crystal 3002, so this order follows the map as it was filled, not the
        // item numbers.
        Assert.Equal([EventRun.Candy, EventRun.Crystal], result.rewardLst.Select(c => c.itemNo));
        Assert.False(s.Shows("Kills"));
        Assert.False(s.Shows("BtnNext"));
        Assert.True(s.Enabled("BtnRetry"));
        s.Look("evt-result-1");
    }
}
