/*
 * Plays a new game through its first fight and the scroll to the next wave, checking gold, stage
 * and enemies, and how a landed coin moves with the ground. Both tests advance the run with until,
 * which takes a condition and a limit, and then read the game's static data.
 */
using Tovrin.Game.Battle;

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
        // Kept as a plain id, since the stage cursor moves on during the wave change and the later
        // check compares against the old one.
        int firstStage = Data.Stage.currentContent.currStage.id;
        Assert.True(run.stage.teamEnemy.getCount() > 0);
        Assert.Contains(run.parts.ui.journal, j => j.StartsWith("PopupNotiNewArea", StringComparison.Ordinal));
        Assert.Contains(run.parts.ui.journal, j => j == "areaTitle 1");

        run.until(() => run.state is StateNextWave, 60, "the first wave cleared");
        Assert.True(Data.Item.getCount(Defines.ItemNo.gold) > gold0, "kills pay gold");
        run.until(() => run.state is StateCombat, 20, "the next fight");
        Assert.NotEqual(firstStage, Data.Stage.currentContent!.currStage.id);
        Assert.True(run.stage.teamEnemy.getCount() > 0);
        // The second fight is running but only the first has been left, so the count is 1.
        Assert.Equal(1, (int)Data.Stage.combatCnt);
    }

    [Fact]
    public void Ground_bound_drops_ride_the_scroll_to_the_next_wave_and_stop_with_it()
    {
        using var run = new BattleRun();
        run.until(() => run.state is StateNextWave && Effects.moveTime > 0, 80, "the first scroll");
        // A coin that lands while the ground is moving: it must travel the rest of the scroll, not stand in the air.
        var coin = Effects.getObj<EffectGold>(StageMan.GoldEffectName);
        const float At = 5;
        coin.setPos(new System.Numerics.Vector3(At, 0, 0));
        float dist = Effects.moveDist, remaining = Effects.moveTime - (Tovrin.Platform.Time.Now - Effects.moveStartTime);
        // The coin shares only the rest of the scroll: with a distance of 10, a move time of 2 and
        // 1 of it left, it ends at 5 - 10 * 1 / 2 = 0.
        float expected = At - dist * remaining / Effects.moveTime;
        run.until(() => run.state is not StateNextWave, 20, "the scroll's end");
        Assert.True(dist > 1, $"scroll distance {dist}");
        Assert.Equal(expected, coin.Node.WorldPosition.X, 1);
        Assert.Equal(0, Effects.moveTime);
    }
}
