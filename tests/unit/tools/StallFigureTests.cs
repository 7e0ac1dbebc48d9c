using Tovrin.Game.Battle;
using Tovrin.Game.State;
using Tovrin.Tools.Autoplay;

namespace Tovrin.Tests.Tools;

// The autoplay's longest stall is read frame by frame: a quiet spell in a fight grows until a hit ends it, however
// many frames one step of the player covers; time out of a fight never counts, a dungeon run's fight does.
[Collection("Config")]
public sealed class StallFigureTests
{
    const float Frame = 1f / 30;

    public StallFigureTests() => TestWorld.Reset();

    [Fact]
    public void TheLongestQuietSpellInAFightIsMeasuredFromItsLastHit()
    {
        var figures = new Figures();
        figures.Listen();
        var machine = new GameStateMachine { currState = new StateCombat() };
        float t = 0;
        void play(float seconds) { for (float end = t + seconds; t < end;) figures.Sample(t += Frame, machine); }
        void hit() => GlobalEvent.onTakeDamageMonster?.Invoke(1);

        play(2);
        hit();
        play(12);
        hit();
        play(3);
        Assert.InRange(figures.longestStall, 11.9f, 12.1f);

        machine.currState = new StateNextWave();
        play(40);
        machine.currState = new StateCombat();
        play(5);
        Assert.InRange(figures.longestStall, 11.9f, 12.1f);

        // A dungeon run's fight is a fight too.
        machine.currState = new StateAntCombat();
        play(15);
        Assert.InRange(figures.longestStall, 14.9f, 15.1f);
    }
}
