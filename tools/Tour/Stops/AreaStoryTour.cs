using Tovrin.Game.Battle;
using Tovrin.Game.State;
using Tovrin.Game.Story;
using Tovrin.Game.UI;
using Tovrin.Headless;

namespace Tovrin.Tools.Tour;

/// <summary>
/// The cave's greeting with its area banner, whose sub-line is the one the stage's banner gives the cave; then the
/// cave's own stage banner. Last of the stops, since the fight stays there.
/// </summary>
sealed class AreaStoryTour : ITourStop
{
    // An area's story pack is numbered as the area, its first stage pack area × 10, whose first stage is area × 100 + 1.
    const int Cave = 3, PacksPerArea = 10, StagesPerArea = 100;
    const float StoryWait = 60;

    public int Order => 9000;

    public void Run(GameRun run, Action<string> take)
    {
        var d = run.Driver;
        // The stage screen moves only to stages reached, and the tour's account has not reached the cave: the move is
        // the one that screen makes. The event dungeons' stop marked every story seen; the cave's greeting is unmarked.
        Data.Stage.shownEvtScenarioPackNo.Remove(Cave);
        Data.Stage.mainContent!.select(1, Cave * PacksPerArea, Cave * StagesPerArea + 1);
        GameStateMachine.inst!.moveState<StateMoveStage>();
        run.Host.WaitUntil(() => d.Exists(EventScenario.SkipName), StoryWait, "the cave's greeting");
        run.Host.Step(30);
        d.Click(EventScenario.SkipName);
        run.Host.WaitUntil(() => d.Exists(SC_Popup12.TapName), 10, "the story's area banner");
        run.Host.Step(90);
        take("story-area-banner");
        d.Click(SC_Popup12.TapName);
        run.Host.WaitUntil(() => !run.PassStory() && GameStateMachine.inst!.currState is StateEnterArea or StateEnterStage or StateCombat, StoryWait, "the story's end");
        string name = Game.Tables.Strings.get(Data.Stage.mainContent!.currArea.subMain?.area_name_text_no ?? 0);
        run.Host.WaitUntil(() => BattleDisplay.inst?.areaTitle is { } t && t.Node.ActiveInHierarchy && t.areaName == name && t.animShown
            && EventScenario.inst is not { Node.ActiveInHierarchy: true }, 20, "the stage's area banner");
        run.Host.Step(70);
        take("stage-area-banner");
        run.Host.WaitUntil(() => GameStateMachine.inst!.currState is StateCombat, 30, "the cave's first fight");
    }
}
