using Tovrin.Tests.Screens.Events;
using Tovrin.Tests.Screens.Mail;

namespace Tovrin.Tests.Screens.Achievement;

// The achievements' chronicler by real clicks: a habit when the screen opens, and now and then a word when the
// player turns to another tab, after which he idles again.
[Collection("Config")]
public sealed class ChroniclerTests
{
    [Fact]
    public void TheChroniclerFidgetsOnOpeningAndSometimesTalksOnATabChange()
    {
        using var s = new MenuRun();
        var popup = s.Open<PopupAchivement>("BtnAchivement");
        Assert.Equal(ScreenFigures.Habit, popup.anim.current);
        s.Look("achievement-chronicler");
        s.Seconds(2.5f);
        Assert.Equal(ScreenFigures.Idle, popup.anim.current);

        // Each change either starts the talk afresh or leaves the idle playing; pressing the shown tab changes nothing.
        int talks = 0, quiet = 0;
        for (int i = 0; i < 12; i++)
        {
            s.Driver.Click(i % 2 == 0 ? "TabEvent" : "TabDaily");
            s.Seconds(0.1f);
            var entry = popup.anim.anim.State!.GetCurrent(0)!;
            if (entry.AnimationName == ScreenFigures.Talk) { talks++; Assert.True(entry.TrackTime < 0.2f); }
            else { quiet++; Assert.Equal(ScreenFigures.Idle, entry.AnimationName); }
            s.Seconds(1.5f);
            Assert.Equal(ScreenFigures.Idle, popup.anim.current);
        }
        Assert.True(talks > 0 && quiet > 0, $"{talks} talks in 12 changes");
        s.Driver.Click("TabDaily");
        s.Seconds(0.1f);
        Assert.Equal(ScreenFigures.Idle, popup.anim.current);
    }

    [Fact]
    public void TheEventMissionsOpenWithTheChroniclersHabit()
    {
        using var s = new EventRun();
        s.OpenList();
        s.Driver.Click("BtnMission");
        s.Run.Host.WaitUntil(() => EventRun.Showing<PopupAchivementEvtDungeon>(), 5, "the missions");
        var missions = Tovrin.Game.UI.PopupManager.getPopup<PopupAchivementEvtDungeon>()!;
        Assert.Equal(ScreenFigures.Sage, missions.anim.rig);
        Assert.Equal(ScreenFigures.Habit, missions.anim.current);
        s.Look("missions-chronicler");
        s.Run.Host.Step(150);
        Assert.Equal(ScreenFigures.Idle, missions.anim.current);
    }
}
