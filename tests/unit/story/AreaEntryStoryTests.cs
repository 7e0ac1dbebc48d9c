using Tovrin.Game.Battle;
using Tovrin.Game.Story;
using Tovrin.Headless;
using Tovrin.Tests.Game.Tables;
using Tovrin.Tests.Online;

namespace Tovrin.Tests.Story;

// An area's greeting as the battle brings it: moving the main stages to another area (as the stage choice does).
[Collection("Config")]
public sealed class AreaEntryStoryTests : WholeGameTests
{
    const int Forest = 2, ForestPack = 20, ForestStage = 201, HeroLine = 3;

    static void MoveTo(int pack, int stage)
    {
        Data.Stage.mainContent!.select(1, pack, stage);
        GameStateMachine.inst!.moveState<StateMoveStage>();
    }

    [Fact]
    public void EnteringTheForestPlaysItsGreetingOnceAndTheBattleGoesOnThere()
    {
        using var run = fx.Start();
        run.EnterGame();
        var s = new StoryDriver(run);
        MoveTo(ForestPack, ForestStage);
        run.Host.WaitUntil(() => StoryDriver.Playing && StoryDriver.Step == 1, 30, "the forest's greeting");
        Assert.Equal("bg_forest", EventScenario.inst!.bg!.Name);
        Assert.False(Tovrin.Game.UI.UIManager.inst!.screenArea.ActiveSelf);
        bool named = false;
        for (int i = 0; StoryDriver.Playing; i++)
        {
            Assert.True(i < 300, $"the greeting stuck at step {StoryDriver.Step}");
            // Where the hero speaks, the bar names him by the player's name.
            if (StoryDriver.Step == HeroLine && EventScenario.inst!.textbar.lbTitle.Node.ActiveInHierarchy)
                named |= EventScenario.inst.textbar.lbTitle.Text == Tovrin.Game.Online.NetworkManager.nickName;
            if (!s.Press()) run.Host.Step(5);
            run.Host.Step(3);
        }
        Assert.True(named, "the hero's line carries the player's name");
        Assert.True(Data.Stage.isEvtShown(Forest));
        run.Host.WaitUntil(() => GameStateMachine.inst!.currState is StateCombat, 30, "the forest's first fight");
        Assert.Equal(Forest, Data.Stage.mainContent!.currArea.id);
        Assert.True(Tovrin.Game.UI.UIManager.inst.screenArea.ActiveSelf);

        // Back to the meadow and into the forest again: the greeting is not played a second time.
        MoveTo(10, 101);
        run.Host.WaitUntil(() => GameStateMachine.inst!.currState is StateCombat, 30, "a meadow fight");
        bool again = false;
        MoveTo(ForestPack, ForestStage);
        run.Host.WaitUntil(() =>
        {
            again |= StoryDriver.Playing;
            return GameStateMachine.inst!.currState is StateCombat;
        }, 30, "the forest's fight");
        Assert.False(again, "the greeting played again");
        run.Close();
    }
}
