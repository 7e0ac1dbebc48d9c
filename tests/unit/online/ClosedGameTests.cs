using System.Runtime.CompilerServices;
using Tovrin.Game.Battle;
using Tovrin.Game.State;

namespace Tovrin.Tests.Online;

// A game closed in the middle of a cast, and the next one started in the same process (as every tool and many
// tests do): the battle's registries of casts, effects and pools are static, and what they still held of the closed
// game (a cast in flight, its caster, the caster's bar and panels and every picture those showed) once lived on beside
// the new game, one whole world more for each game closed so.
[Collection("Config")]
public sealed class ClosedGameTests : WholeGameTests
{
    [Fact]
    public void TheNextGameKeepsNothingOfAGameClosedMidCast()
    {
        var closedHero = PlayAndCloseMidCast();
        using var run = fx.Start();
        run.EnterGame();
        run.Host.WaitUntil(() => GameStateMachine.inst!.currState is StateCombat, 60, "the first fight");

        Assert.DoesNotContain(SkillManager.skills, s => s.IsDestroyed);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(closedHero.IsAlive, "the closed game's hero is still reachable");
        run.Close();
    }

    // Kept out of the test's own frame, so that nothing of the first game stays on its stack.
    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference PlayAndCloseMidCast()
    {
        using var run = fx.Start();
        run.EnterGame();
        run.Host.WaitUntil(() => GameStateMachine.inst!.currState is StateCombat, 60, "the first fight");
        var bar = BattleDisplay.inst!.skillSlot!;
        var hero = bar.playerInst!;
        var group = Data.Skill.groupMap.Values.First(g => g.main.config.stance == hero.stat.currStance && !Data.Skill.isStanceChange(g));
        group.main.activate = true;
        group.refreshCurrSkill();
        var set = bar.slotSetData!;
        set.slotMagic[0].groupData = set.slotMelee[0].groupData = group;
        bar.setSlotData(set);
        hero.stat.CurMp = hero.stat.MaxMp;
        run.Driver.Click(SkillBarLayout.SlotName(0));
        Assert.Equal(1, hero.casts);
        run.Host.WaitUntil(() => SkillManager.skills.Count > 0, 5, "the cast under way");
        var weak = new WeakReference(hero);
        run.Close();
        return weak;
    }
}
