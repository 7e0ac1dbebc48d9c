using Tovrin.Game.Screens.Events;
using Tovrin.Game.Tables;

namespace Tovrin.Tests.Screens.Events;

// The detail screen by real clicks: the arrows between a group's dungeons, the panel of each type, the way back to
// the list, and the step offered first and the step arrows.
[Collection("Config")]
public sealed class EventDetailTests
{
    [Fact]
    public void TheArrowsSwitchPanelsInPlaceAndBackReopensTheListOnTheCategory()
    {
        using var s = new EventRun();
        var detail = s.OpenDetail(1);
        string title = detail.lbTitle.Text;
        Assert.True(s.Enabled("BtnDungeonLeft"));
        Assert.True(s.Enabled("BtnDungeonRight"));
        Assert.True(s.Shows("Panel2"));
        s.Driver.Click("BtnSetting");
        Assert.True(s.Shows("Setting"));

        s.Driver.Click("BtnDungeonRight");
        Assert.False(s.Enabled("BtnDungeonRight"));
        Assert.True(s.Shows("Panel3"));
        Assert.False(s.Shows("Panel2"));
        Assert.False(s.Shows("Setting"));
        Assert.Equal(title, detail.lbTitle.Text);
        Assert.Equal(Strings.get(Config.getEvtDungeon(3).quest_name_text_no), s.Text("LblDungeonName"));

        s.Driver.Click("BtnDungeonLeft");
        s.Driver.Click("BtnDungeonLeft");
        Assert.True(s.Shows("Panel1"));
        Assert.False(s.Shows("BtnSetting"));  // the plain dungeon's area fights with the main skill set only

        s.Driver.PressBack();
        s.Seconds(0.5f);
        Assert.False(EventRun.Showing<PopupEventDungeonDetail>());
        Assert.True(EventRun.Showing<PopupEventDungeon>());
        Assert.Equal(1, PopupManager.getPopup<PopupEventDungeon>()!.currentCatPackNo);
        Assert.True(s.Shows("Cat1/Select"));
    }

    [Fact]
    public void AHuntShowsTheMonstersItPaysForBeforeTheyAreMetAndATapTogglesTheirTooltip()
    {
        using var s = new EventRun();
        Data.Monster.shownMon.Clear();
        var panel = s.OpenDetail(1).main.subMap![2];
        var cells = ((PopupDungeonEvtMain_2)panel).itemLst.Where(c => c.Node.ActiveSelf).ToList();
        Assert.NotEmpty(cells);
        foreach (var cell in cells)
        {
            var monster = Config.getInfoMonster(cell.data!.mon_no);
            Assert.NotNull(cell.mon.Icon.Sprite);
            Assert.Equal(ResManager.MonImage(monster.mon_icon_image)!.Value.Key, cell.mon.Icon.Sprite!.Value.Key);
        }
        s.Tap(cells[0].mon.Root);
        s.Seconds(0.3f);
        Assert.True(EventRun.Showing<PopupTooltip>());
        s.Tap(cells[0].mon.Root);
        s.Seconds(0.3f);
        Assert.False(EventRun.Showing<PopupTooltip>());
    }

    [Fact]
    public void TheDetailWritesTheListsTimeLeftBeforeItsFirstFrame()
    {
        using var s = new EventRun();
        EventRun.Festival.end_schedule = EventRun.HoursFromNow(50);
        string listed = s.OpenList().lbRemainTime.Text;
        Assert.Equal(Strings.Format(EventTexts.DaysLeft, 2), listed);
        // Opened as the result's close button opens it, and read before a frame passes.
        PopupManager.allClose();
        var detail = PopupManager.show<PopupEventDungeonDetail>()!;
        detail.show(Config.getEvtDungeon(1));
        Assert.Equal(listed, detail.main.lbRemainTime.Text);
        Assert.True(detail.main.layoutRemainTime.ActiveSelf);
    }

    [Theory]
    // last run's result, steps cleared, step chosen before -> step offered
    [InlineData(DataEvtDungeonPlay.ResultType.Clear, 4, 4, 5)]
    [InlineData(DataEvtDungeonPlay.ResultType.Clear, 10, 10, 10)]
    [InlineData(DataEvtDungeonPlay.ResultType.PlayerDie, 4, 5, 4)]
    [InlineData(DataEvtDungeonPlay.ResultType.TimeFinish, 0, 1, 1)]
    [InlineData(DataEvtDungeonPlay.ResultType.None, 6, 3, 2)]
    public void TheStepOfferedFollowsTheLastRun(DataEvtDungeonPlay.ResultType result, int cleared, int before, int offered)
    {
        using var s = new EventRun();
        var d = EventRun.Dungeon(EventRun.Hunt);
        d.maxClearStep = cleared;
        d.currStep = before;
        Data.EventDungeon.playData.result = result;
        s.OpenDetail(1);
        Assert.Equal(offered, d.currStep);
        Assert.Equal(Strings.Format(Tovrin.Game.Screens.Events.EventTexts.StepLine, offered), s.Text("LblStepLine"));
    }

    [Fact]
    public void TheStepArrowsReachOnePastTheHighestClearAndMarkAStepTriedButNotCleared()
    {
        using var s = new EventRun();
        var d = EventRun.Dungeon(EventRun.Climb);
        d.maxClearStep = 3;
        d.maxTryStep = 4;
        d.currStep = 4;
        s.OpenDetail(2);
        // Not after a clear: one below the step chosen before.
        Assert.Equal(3, d.currStep);
        Assert.False(s.Shows("LblFail"));
        s.Driver.Click("BtnStepRight");
        Assert.Equal(4, d.currStep);
        Assert.True(s.Shows("LblFail"));
        Assert.False(s.Enabled("BtnStepRight"));
        // The first-clear items of a cleared step are marked received; those of the next one are not.
        Assert.False(s.Shows("FirstRewards/Reward/Check"));
        s.Driver.Click("BtnStepLeft");
        Assert.True(s.Shows("FirstRewards/Reward/Check"));
    }
}
