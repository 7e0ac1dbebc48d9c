using Tovrin.Game.Battle;
using CT = Tovrin.Game.Tables.Defines.ContentType;

namespace Tovrin.Tests.Battle.Dungeons;

// The give-up question of a timed run holds the clock: the seconds it stands open are not taken from the run.
[Collection("Dungeon runs")]
public sealed class GiveUpQuestionTests
{
    [Fact]
    public void The_question_stops_the_clock_until_it_is_answered()
    {
        using var k = new RunKit();
        foreach (var cType in new[] { CT.dungeon_anthill_01, CT.dungeon_anthill_07, (CT)11 })
        {
            bool evt = (int)cType >= 11;
            if (evt) k.EnterEvt(cType); else k.EnterAnt(cType);
            UIScreenDungeonRun display = evt ? RunKit.ui.dungeonEvt : RunKit.ui.dungeonAnt;
            k.until(() => k.state is DungeonCombat && display.timerState == RunTimerState.Playing, 30, $"{cType}: the fight");
            k.Seconds(1);

            k.Driver.Click(DungeonDisplayLayout.GiveUpName);
            float asked = display.remainTime;
            k.Seconds(5);
            Assert.Equal(asked, display.remainTime);
            Assert.IsAssignableFrom<DungeonCombat>(k.state);

            // Cancelled, the run goes on from where it stood, at its own speed.
            k.Driver.Click(UiNames.Cancel);
            k.Seconds(1);
            Assert.Equal(1f, Tovrin.Platform.Time.Scale);
            Assert.InRange(asked - display.remainTime, 0.5f, 1.5f);

            // Asked again and confirmed, the run ends back in the main stages at normal speed.
            k.Driver.Click(DungeonDisplayLayout.GiveUpName);
            k.Seconds(0.3f);
            k.Driver.Click(UiNames.Ok);
            k.AssertBackInMain(cType.ToString());
        }
    }
}
