using System.Runtime.CompilerServices;
using Tovrin.Game.UI;

namespace Tovrin.Game.Screens.Offline;

/// <summary>The offline reward popup's template.</summary>
public static class OfflineScreenTemplates
{
#pragma warning disable CA2255 // The screen ships inside the game's assembly: registering at load is how it joins the built-in templates.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() =>
        ResManager.Register(PopupManager.TemplateFolder + nameof(PopupOfflineReward), PopupOfflineReward.Template);

    /// <summary>What the network manager's offline check opens.</summary>
    public static void offer(long elapsedTicks) => PopupManager.show<PopupOfflineReward>()?.setData(elapsedTicks);
}
