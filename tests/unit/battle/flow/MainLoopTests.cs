using Tovrin.Game.Battle;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;

namespace Tovrin.Tests.Battle.Flow;

[Collection("Config")]
public class MainLoopTests
{
    [Fact]
    public void A_new_game_enters_area_one_fights_earns_gold_and_slides_in_the_next_wave()
    {
        using var run = new BattleRun();
        var gold0 = Data.Item.getCount(Defines.ItemNo.gold);
        run.until(() => run.state is StateCombat, 20, "the first fight");
        Assert.Equal(1, Data.Stage.currentContent!.currArea.id);
        int firstStage = Data.Stage.currentContent.currStage.id;
        Assert.True(run.stage.teamEnemy.getCount() > 0);
        Assert.Contains(run.parts.ui.journal, j => j.StartsWith("PopupNotiNewArea", StringComparison.Ordinal));
        Assert.Contains(run.parts.ui.journal, j => j == "areaTitle 1");

        run.until(() => run.state is StateNextWave, 60, "the first wave cleared");
        Assert.True(Data.Item.getCount(Defines.ItemNo.gold) > gold0, "kills pay gold");
        run.until(() => run.state is StateCombat, 20, "the next fight");
        Assert.NotEqual(firstStage, Data.Stage.currentContent!.currStage.id);
        Assert.True(run.stage.teamEnemy.getCount() > 0);
        Assert.Equal(1, (int)Data.Stage.combatCnt);
    }
}
