using Tovrin.Game.Battle;
using Tovrin.Headless;

namespace Tovrin.Tools.Autoplay.Player;

/// <summary>
/// The player's hands on the fight: every few seconds a tap on a skill button it can use, each filled button once
/// swiped down to make it automatic, and now and then the stance button, all by real clicks and drags.
/// </summary>
sealed class BattleHands(HeadlessHost host, BattleScene.Parts parts)
{
    const float TapEvery = 4, SwipeDown = 60, StanceEvery = 45, RetryEvery = 90;
    const string LoopButton = "BtnLoop";
    public long taps, swipes, stanceTaps;
    float nextStance = StanceEvery, nextTap = TapEvery, nextRetry = RetryEvery;
    public long retries;
    readonly HashSet<Game.Values.DataSkillGroup> swiped = new();

    public void act(float t)
    {
        // A lost fight leaves the stage repeating: now and then the player switches the repeat off to try again.
        if (Game.State.Data.Stage.isLoop && t >= nextRetry && Hands.Pressable(host.Driver.Find(LoopButton)))
        {
            nextRetry = t + RetryEvery;
            host.Driver.Click(LoopButton);
            retries++;
        }
        if (t >= nextStance && parts.machine.currState is StateCombat && parts.ui.skillSlot is { } b && b.slotStance.timer.isComplete()
            && Hands.Pressable(host.Driver.Find(SkillBarLayout.StanceName)))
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
            if (s.slot.groupData is not { } group || !s.useableStance()) continue;
            string name = SkillBarLayout.SlotName(i);
            if (!Hands.Pressable(host.Driver.Find(name))) continue;
            if (swiped.Add(group))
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
