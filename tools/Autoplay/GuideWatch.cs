using System.Numerics;
using Tovrin.Game.Screens.Guide;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Headless;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.UI;

namespace Tovrin.Tools.Autoplay;

/// <summary>
/// The guide's hand as the player sees it. For each main guide quest, while its goal is not reached, it notes whether
/// the hand ever stood on a button a tap reaches: the hand shown (not resting between two plays), its place inside the
/// window, and a touch there taken by the button the guide means, topmost, acting and not a lock. Read from the
/// screen alone, never from what the player's errands do about the quest anyway. A quest whose goal is already met
/// when it comes asks only for its reward, which the quest bar shows lit.
/// </summary>
sealed class GuideWatch
{
    const int SampleEvery = 10;
    readonly SortedSet<int> open = new(), handed = new();
    int frame;

    /// <summary>The main guide quests met with their goal still ahead.</summary>
    public int Watched => open.Count;

    /// <summary>Those of them on which the hand never stood.</summary>
    public IReadOnlyCollection<int> WithoutHand => open.Except(handed).ToList();

    public void Sample(IUiProbe? probe)
    {
        if (++frame % SampleEvery != 0 || probe == null) return;
        var guide = Data.Quest.dataQuestGuide;
        if (guide.currentConfig is not { quest_category_type: Config.QuestCat.Main } q || (guide.dataCount?.count ?? 0) >= q.quest_count) return;
        open.Add(q.no);
        if (!handed.Contains(q.no) && HandOnTarget(probe)) handed.Add(q.no);
    }

    /// <summary>True when the hand is shown on screen and a touch where it stands reaches the button it points at.</summary>
    public static bool HandOnTarget(IUiProbe probe)
    {
        if (UIGuideQuest.inst is not { } guide || guide.currentEffect is not { IsActiveAndEnabled: true, isRest: false } hand) return false;
        if (hand.Node.Find(GuidePointer.VisualName) is not { ActiveInHierarchy: true }) return false;
        if (probe.ScreenRect(hand.Node) is not { } r) return false;
        var at = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        if (at.X < 0 || at.Y < 0 || at.X >= Screen.PixelWidth || at.Y >= Screen.PixelHeight) return false;
        if (probe.HitAt(at) is not { } hit || probe.Refusal(hit) != null || !TakesTaps(hit)) return false;
        if (guide.Target is not { } target) return false;
        for (var n = hit; n != null; n = n.Parent)
        {
            if (n.Get<OpenConditionComponent>() is { } lockCover && lockCover.Node.ActiveInHierarchy) return false;
            if (n == target) return true;
        }
        return false;
    }

    static bool TakesTaps(Node hit)
    {
        foreach (var c in hit.Components)
            if (c.IsActiveAndEnabled && c is IPointerDown or IPointerClick) return true;
        return false;
    }
}
