using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;

namespace Tovrin.Game.Battle;

/// <summary>
/// What the player is told of a fight's end and of the stage loop: an area boss beaten, a fight or a boss lost (and
/// that the hero now repeats the stage pack, with the way out), a stance that hits far weaker than the other, and
/// what the loop switch did when tapped.
/// </summary>
public static class FightOutcome
{
    public const int BossBeatenText = 15463, BossLostText = 15462, LoopHeldText = 15464, LoopOffText = 15465, LoopOnText = 15466,
        WeakStanceText = 15467;

    // The other stance hits at least this many times harder: a plain difference of build is no reason to switch.
    const int WeakStanceFactor = 2;

    /// <summary>The notice of a lost fight: what was lost, that the stage pack now repeats, and a weaker stance if it is one.</summary>
    public static string Lost(bool boss, StatBase? hero)
    {
        var text = Strings.get(boss ? BossLostText : StateBeforeStage.LossText) + "\n" + Strings.get(LoopHeldText);
        return hero != null && InWeakerStance(hero) ? text + "\n" + Strings.get(WeakStanceText) : text;
    }

    /// <summary>What the loop switch does now that it stands so.</summary>
    public static string Switched(bool loop) => Strings.get(loop ? LoopOnText : LoopOffText);

    /// <summary>Whether the hero fights in the stance whose plain attack is far the weaker.</summary>
    public static bool InWeakerStance(StatBase hero)
    {
        var other = hero.currStance == PlayerStance.Magic ? PlayerStance.Melee : PlayerStance.Magic;
        return hero.normalDamageIn(hero.currStance) * WeakStanceFactor < hero.normalDamageIn(other);
    }
}
