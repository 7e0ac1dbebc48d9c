using Tovrin.Game.Battle;
using Tovrin.Game.State;
using Tovrin.Headless;

namespace Tovrin.Tools.Autoplay;

/// <summary>
/// What the scripted player does: every few seconds it taps the skill buttons it can use, and early on it swipes the
/// filled ones down to make them automatic, all through the driver's real clicks and drags.
/// </summary>
sealed class ScriptedPlayer(HeadlessHost host, BattleScene.Parts parts)
{
    const float TapEvery = 4, SwipeDown = 60;
    public long taps, swipes, stanceTaps;
    const float StanceEvery = 45;
    float nextStance = StanceEvery;
    float nextTap = TapEvery;
    readonly HashSet<int> swiped = new();

    public void act(float t)
    {
        if (t >= nextStance && parts.machine.currState is StateCombat && parts.ui.skillSlot is { } b && b.slotStance.timer.isComplete())
        {
            nextStance = t + StanceEvery;
            host.Driver.Click(SkillBarLayout.StanceName);
            stanceTaps++;
        }
        if (t < nextTap) return;
        nextTap = t + TapEvery;
        var bar = parts.ui.skillSlot;
        if (bar == null || parts.machine.currState is not StateCombat) return;
        for (int i = 0; i < bar.slots.Count; i++)
        {
            var s = bar.slots[i];
            if (s.slot.groupData == null || !s.useableStance()) continue;
            string name = SkillBarLayout.SlotName(i);
            if (swiped.Add(i))
            {
                host.Driver.Drag(name, 0, SwipeDown);
                swipes++;
                continue;
            }
            if (!s.timer.isComplete() || s.isGlobalCool || s.stageMoving) continue;
            host.Driver.Click(name);
            taps++;
            return;
        }
    }
}

/// <summary>Fails the run when play stops moving: a fight, or the time between two fights, that never ends.</summary>
sealed class StallWatch(BattleScene.Parts parts)
{
    const float MaxFight = 600, MaxBetween = 120;
    public long losses;
    public float longestFight;
    float since;
    iGameState? last;
    bool inFight;

    public void check(float t)
    {
        var s = parts.machine.currState;
        if (s != last)
        {
            if (inFight) longestFight = Math.Max(longestFight, t - since);
            if (s is StateBeforeStage) losses++;
            inFight = s is StateCombat;
            since = t;
            last = s;
        }
        float limit = inFight ? MaxFight : MaxBetween;
        if (t - since > limit)
            throw new HeadlessFailure($"stall: {s?.GetType().Name ?? "no state"} for {t - since:0} s");
    }
}
