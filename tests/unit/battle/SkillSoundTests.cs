using Tovrin.Game.Battle;

namespace Tovrin.Tests.Battle;

// A cast plays the sound its skill's template names: each skill its own.
[Collection("Config")]
public class SkillSoundTests
{
    [Theory]
    [InlineData(1, "skill_magic_normal")]
    [InlineData(1014, "skill_101")]
    [InlineData(2010, "skill_201")]
    [InlineData(900001, "skill_mon_strike")]
    [InlineData(910220, "skill_mon_slime_attack")]
    public void ACastPlaysItsSkillsOwnSound(int skill, string sound)
    {
        using var kit = new BattleKit();
        var heard = new List<string>();
        BattleHooks.playEffect = heard.Add;
        try
        {
            kit.Spawn(0, 1_000_000, 0, 1011);
            kit.StartFight();
            heard.Clear();
            Assert.NotNull(SkillManager.getMon(skill, kit.Hero));
            kit.Host.Step(1);
            // The hero's own attacks may follow; the cast's sound comes first.
            Assert.Equal(sound, Assert.Single(heard.Take(1)));
        }
        finally { BattleHooks.playEffect = null; }
    }
}
