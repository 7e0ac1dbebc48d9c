using Tovrin.Platform;

namespace Tovrin.Game.UI;

/// <summary>
/// The back key (Escape): ignored while the wait dim is up; closes the system dialog without running its handlers;
/// else closes the newest popup; with none open it goes on to <see cref="Fallback"/> (the quit question).
/// </summary>
public sealed class BackKey : Component
{
    /// <summary>What the key does when nothing of the UI takes it; the main display sets the quit question.</summary>
    public static Action? Fallback;
    /// <summary>Steps that come before the popups (power saving, a dungeon screen); one that returns true takes the key.</summary>
    public static readonly List<Func<bool>> Before = new();

    protected override bool WantsUpdate => true;

    protected override void Update()
    {
        if (Engine.Input.BackPressedThisFrame) Press();
    }

    public static void Press()
    {
        if (UILoadDim.isShow) return;
        if (PopupSystem.Instance is { isShow: true } system) { system.close(); return; }
        foreach (var step in Before.ToArray()) if (step()) return;
        if (PopupManager.closeTop()) return;
        Fallback?.Invoke();
    }
}
