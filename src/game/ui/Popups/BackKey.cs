using Tovrin.Platform;

namespace Tovrin.Game.UI;

/// <summary>
/// The back key (Escape): ignored while the wait dim is up; otherwise the first of these that applies takes it:
/// a <see cref="Before"/> step (power saving), the system dialog (closed without running its handlers), the newest
/// popup, an <see cref="After"/> step (a dungeon screen's own back), and last <see cref="Fallback"/> (the quit question).
/// </summary>
public sealed class BackKey : Component
{
    /// <summary>What the key does when nothing of the UI takes it; the main display sets the quit question.</summary>
    public static Action? Fallback;
    /// <summary>Steps that come before everything else (power saving); one that returns true takes the key.</summary>
    public static readonly List<Func<bool>> Before = new();
    /// <summary>Steps that come after the popups and before the quit question (the dungeon screens' back buttons).</summary>
    public static readonly List<Func<bool>> After = new();

    protected override bool WantsUpdate => true;

    protected override void Update()
    {
        if (Engine.Input.BackPressedThisFrame) Press();
    }

    public static void Press()
    {
        if (UILoadDim.isShow) return;
        foreach (var step in Before.ToArray()) if (step()) return;
        if (PopupSystem.Instance is { isShow: true } system) { system.close(); return; }
        if (PopupManager.closeTop()) return;
        foreach (var step in After.ToArray()) if (step()) return;
        Fallback?.Invoke();
    }
}
