using Tovrin.Game.UI;

namespace Tovrin.Game.Screens.Offline;

/// <summary>The offline reward popup's template.</summary>
public static class OfflineScreenTemplates
{
    internal static void Register() =>
        PopupManager.Register(nameof(PopupOfflineReward), PopupOfflineReward.Template);

    /// <summary>What the network manager's offline check opens.</summary>
    public static void offer(long elapsedTicks) => PopupManager.show<PopupOfflineReward>()?.setData(elapsedTicks);
}
