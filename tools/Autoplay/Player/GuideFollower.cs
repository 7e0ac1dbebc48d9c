using Tovrin.Game.Screens.Guide;
using Tovrin.Game.State;
using Tovrin.Game.UI;

namespace Tovrin.Tools.Autoplay.Player;

/// <summary>
/// Follows the guide as a new player does: takes the quest bar's reward once the count is reached, and otherwise taps
/// whatever the guide pointer marks, holding the buttons that raise a level while held.
/// </summary>
sealed class GuideFollower
{
    // A pointer that stays on one button after this many taps leads nowhere now; one followed this often with no
    // count moved asks for what the player lacks (copies to merge, scrolls): it turns to other things for a while.
    const int SameTargetLimit = 3, FollowLimit = 6;
    const float Snooze = 180;
    static readonly string[] HeldButtons = ["BtnGrow", "BtnClass", "BtnLvUp", "BtnTalentLevelup", "BtnHoly", "BtnLevelup"];
    public long claims, pointerTaps;
    string? lastTarget;
    int sameTarget, followed;
    (int quest, uint count) progress;
    float snoozeUntil;

    /// <summary>True when the guide gave the player something to do this turn.</summary>
    public bool Step(Hands h, float t)
    {
        var guide = Data.Quest.dataQuestGuide;
        if (guide.currentConfig is { } q && (guide.dataCount?.count ?? 0) >= q.quest_count && Claim(h)) return true;
        var now = (guide.currentConfig?.no ?? 0, guide.dataCount?.count ?? 0);
        if (now != progress)
        {
            if (now.Item1 != progress.quest) Hands.Trace?.WriteLine($"{t:0} guide quest {now.Item1} type {guide.currentConfig?.quest_type}");
            progress = now; followed = 0; snoozeUntil = 0;
        }
        if (t < snoozeUntil) return false;
        if (followed >= FollowLimit) { snoozeUntil = t + Snooze; followed = 0; return false; }
        if (UIGuideQuest.inst?.Target is not { } target) return false;
        if (target.Name == lastTarget) sameTarget++;
        else { lastTarget = target.Name; sameTarget = 0; }
        if (sameTarget >= SameTargetLimit) return false;
        bool held = Array.Exists(HeldButtons, b => target.Name.StartsWith(b, StringComparison.Ordinal));
        // Pressed as the node it is: a step the guide works out (a skill's picture) shares its name with others.
        if (!(held ? h.Hold(target.Name, 2.5f) : h.TapNode(target))) return false;
        pointerTaps++;
        followed++;
        h.Wait(0.5f);
        GrowthErrand.Confirm(h);
        return true;
    }

    bool Claim(Hands h)
    {
        if (Hands.AnyPopup) h.BackToMain();
        foreach (var parent in new[] { "RewardParent", "SimpleRewardParent" })
        {
            if (!h.Tap(parent + "/" + UIRewardItem.TemplateName)) continue;
            claims++;
            h.Wait(0.6f);
            h.TakeReward();
            lastTarget = null;
            return true;
        }
        return false;
    }
}
