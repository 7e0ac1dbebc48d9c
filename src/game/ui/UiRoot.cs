using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// Sets up the UI layers on the persistent root, once per engine: the kit's built-in art and templates, the popup
/// layer, the UI effect layer, the wait dim, the system dialog, the back key and the sound. Call it before the first
/// scene; calling it again does nothing.
/// </summary>
public static class UiRoot
{
    /// <summary>
    /// Draw orders of the layers, bottom to top: the battle's own panels (its banner, timer and skill bar), the main
    /// display (its menu floor over all of those), popups, effects over popups, then the dim, then the system dialog.
    /// Each layer has an order of its own: two canvases of one order would stack by the order in which they came.
    /// </summary>
    public const int BattleOrder = -10, MainOrder = 0, PopupOrder = 100, EffectOrder = 110, DimOrder = 200, SystemOrder = 300;

    public static void Install(Engine engine)
    {
        KitArt.Install();
        UiTemplates.RegisterAll();
        UiNotice.InstallHooks();
        if (PopupManager.inst is { IsDestroyed: false }) return;
        // A new engine starts with no popups or effects: what the pools held belonged to the last one.
        PopupManager.Forget();
        UIEffects.Forget();
        var root = engine.PersistentRoot;
        Layer(root, UiNames.PopupLayer, PopupOrder).Add(new PopupManager());
        Layer(root, UiNames.EffectLayer, EffectOrder).Add(new UIEffects());
        Layer(root, "DimLayer", DimOrder).AddChild(UILoadDim.Build());
        Layer(root, "SystemLayer", SystemOrder).AddChild(PopupSystem.Build()).Get<PopupSystem>()!.close();
        root.AddChild(new Node(UiNames.Sound)).Add(new SoundMan());
        root.AddChild(new Node("BackKey")).Add(new BackKey());
    }

    static Node Layer(Node root, string name, int order)
    {
        var n = root.AddChild(new Node(name));
        n.Add(new Canvas { SortOrder = order });
        return n;
    }
}
