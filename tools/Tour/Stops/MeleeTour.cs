/*
 * Puts the hero in the melee stance through the skill bar, lets the fight run for a picture, then
 * puts the stance back to magic for the stops that follow.
 */
using Tovrin.Game.Battle;
using Tovrin.Game.State;
using Tovrin.Game.Values;
using Tovrin.Headless;
using Tovrin.Platform.UI;

namespace Tovrin.Tools.Tour;

/// <summary>The main stage fought in the melee stance, the monsters crowding round the hero; then back to magic.</summary>
sealed class MeleeTour : ITourStop
{
    const float FightWait = 60, CloseInSeconds = 4;

    public int Order => 50;

    public void Run(GameRun run, Action<string> take)
    {
        Toggle(run, PlayerStance.Melee);
        // 4 seconds at 60 steps each make 240 steps.
        run.Host.Step((int)(CloseInSeconds * 60));
        take("main-stage-melee");
        Toggle(run, PlayerStance.Magic);
    }

    static void Toggle(GameRun run, PlayerStance to)
    {
        var bar = BattleDisplay.inst!.skillSlot!;
        // The stance timer must be complete and the button pressable during combat, all in the
        // same check, before the click is worth sending.
        run.Host.WaitUntil(() => GameStateMachine.inst?.currState is StateCombat && bar.slotStance.timer.isComplete() && Pressable(run), FightWait, "the stance button");
        // The button is only clicked when the stance differs, since a needless click would leave
        // the second wait without a change to see.
        if (Data.Player.playerStat?.currStance == to) return;
        run.Driver.Click(SkillBarLayout.StanceName);
        run.Host.WaitUntil(() => Data.Player.playerStat?.currStance == to, 5, "the stance to change");
    }

    /// <summary>
    /// A button with no Selectable counts as pressable once it is active.
    /// </summary>
    static bool Pressable(GameRun run) =>
        run.Driver.Find(SkillBarLayout.StanceName) is { ActiveInHierarchy: true } n && (n.Get<Selectable>() is not { } s || s.IsInteractable());
}
