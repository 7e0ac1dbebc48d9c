using System.Numerics;
using Tovrin.Game.Screens.Guide;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Headless;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.UI;
using Tovrin.Tools.Autoplay.Player;

namespace Tovrin.Tools.Autoplay;

/// <summary>
/// The guide's hand as the player sees it. For each main guide quest, while its goal is not reached, it notes whether
/// the hand ever stood on a button a tap reaches: the hand shown (playing, or holding still between two plays), its
/// place inside the window, and a touch there taken by the button the guide means, topmost, acting and not a lock. A
/// button that only looks greyed (it answers a tap by saying why it cannot act) and a tab already chosen count as no
/// hand: a tap on them moves nothing on.
/// Read from the screen alone, never from what the player's errands do about the quest anyway. A quest whose goal is
/// already met when it comes asks only for its reward, which the quest bar shows lit.
/// </summary>
sealed class GuideWatch
{
    // Looked at every frame until a quest has had its hand. A quest done within a second of coming (by an action
    // already under way, such as a stance change the hero was making) asked nothing of the player: it is counted
    // apart, as done at once, not as one without a hand.
    const int TraceEvery = 300, GraceFrames = 30;
    readonly SortedSet<int> open = new(), handed = new();
    readonly Dictionary<int, int> cameAt = new();
    int frame;

    /// <summary>The main guide quests met with their goal still ahead for more than a moment, or given their hand.</summary>
    public int Watched => open.Count;

    /// <summary>The main guide quests done within a second of coming, before the player could have looked.</summary>
    public int DoneAtOnce => cameAt.Keys.Count(no => !open.Contains(no) && !IsCurrentOpen(no));

    static bool IsCurrentOpen(int no) => Data.Quest.dataQuestGuide.currentConfig?.no == no;

    /// <summary>Those of them on which the hand never stood.</summary>
    public IReadOnlyCollection<int> WithoutHand => open.Except(handed).ToList();

    public void Sample(IUiProbe? probe)
    {
        frame++;
        if (probe == null) return;
        var guide = Data.Quest.dataQuestGuide;
        if (guide.currentConfig is not { quest_category_type: Config.QuestCat.Main } q || (guide.dataCount?.count ?? 0) >= q.quest_count) return;
        if (!cameAt.TryGetValue(q.no, out int came)) cameAt[q.no] = came = frame;
        if (frame - came >= GraceFrames) open.Add(q.no);
        if (handed.Contains(q.no)) return;
        string? why = WhyNot(probe);
        if (why == null) { handed.Add(q.no); open.Add(q.no); }
        else if (frame % TraceEvery == 0) Hands.Trace?.WriteLine($"guide quest {q.no}: no hand, {why}");
    }

    /// <summary>True when the hand is shown on screen and a touch where it stands reaches the button it points at.</summary>
    public static bool HandOnTarget(IUiProbe probe) => WhyNot(probe) == null;

    // What keeps the hand off a button a tap reaches, or null when nothing does.
    static string? WhyNot(IUiProbe probe)
    {
        if (UIGuideQuest.inst is not { } guide || guide.currentEffect is not { IsActiveAndEnabled: true } hand) return "no pointer";
        if (hand.Node.Find(GuidePointer.VisualName) is not { ActiveInHierarchy: true }) return "hidden (no target to touch)";
        if (probe.ScreenRect(hand.Node) is not { } r) return "not on screen";
        var at = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        if (at.X < 0 || at.Y < 0 || at.X >= Screen.PixelWidth || at.Y >= Screen.PixelHeight) return "outside the window";
        if (probe.HitAt(at) is not { } hit) return "nothing under it";
        if (probe.Refusal(hit) is { } refusal) return $"'{hit.Path}' takes no tap: {refusal}";
        if (!TakesTaps(hit)) return $"'{hit.Path}' has no tap handler";
        if (guide.Target is not { } target) return "its target is gone";
        for (var n = hit; n != null; n = n.Parent)
        {
            if (n.Get<OpenConditionComponent>() is { } lockCover && lockCover.Node.ActiveInHierarchy) return $"'{target.Path}' is locked";
            if (n.Get<Selectable>() is { } s && Useless(s) is { } why) return $"'{n.Path}' {why}";
            if (n == target) return null;
        }
        return $"a tap reaches '{hit.Path}', not '{target.Path}'";
    }

    static string? Useless(Selectable s) => s switch
    {
        { LooksDisabled: true } => "looks disabled",
        Toggle { IsOn: true, Group: not null } => "is the tab already chosen",
        _ => null,
    };

    static bool TakesTaps(Node hit)
    {
        foreach (var c in hit.Components)
            if (c.IsActiveAndEnabled && c is IPointerDown or IPointerClick) return true;
        return false;
    }
}
