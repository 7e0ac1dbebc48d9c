using Tovrin.Game.UI;
using Tovrin.Headless;

namespace Tovrin.Tools.Tour;

/// <summary>The tour's waits for a popup to stand open or to be gone, named in a failure by what was awaited.</summary>
static class PopupWaits
{
    public static void WaitShown<T>(this GameRun run, float seconds, string what) where T : PopupBase =>
        run.Host.WaitUntil(() => PopupManager.getPopup<T>() is { IsActiveAndEnabled: true }, seconds, what);

    public static void WaitGone<T>(this GameRun run, float seconds, string what) where T : PopupBase =>
        run.Host.WaitUntil(() => PopupManager.getPopup<T>() is null or { IsActiveAndEnabled: false }, seconds, what);
}
