using Tovrin.Game.Screens.Equipment;
using Tovrin.Game.Startup;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

// The developers' corner of the main display: built only when the settings file turns developer mode on, so that a
// player's display has none of it. Its one button opens the item list panel.
public sealed partial class UIManager
{
    public const string TestButtonName = "BtnTestUI";
    const string TestCaption = "아이템 목록";
    const float TestButtonWidth = 200, TestButtonHeight = 64, TestButtonTop = 300;

    /// <summary>The developers' controls and the panel they open; none unless developer mode is on.</summary>
    public Node? objTest;
    public Button? btnTestUI;
    public PopupTestItemSetting? testItemPanel;

    void DevControls()
    {
        if (!GameScenes.Settings.DevMode) return;
        objTest = Kit.Button(out var button, TestCaption, onBtnTestUI, ButtonKind.Grey, TestButtonName)
            .Size(TestButtonWidth, TestButtonHeight).Place(TopLeft, new(Edge, -TestButtonTop));
        btnTestUI = button;
        screenArea.AddChild(objTest);
        // On the popup layer, over the battle's own panels, like a screen of its own.
        var layer = PopupManager.inst?.Node ?? Node;
        testItemPanel = layer.AddChild(PopupTestItemSetting.Template()).Require<PopupTestItemSetting>();
    }

    void DropDevControls()
    {
        if (testItemPanel is { IsDestroyed: false } panel) panel.Node.Destroy();
        testItemPanel = null;
    }

    // The panel covers the button while open; its own close button puts it away.
    void onBtnTestUI() => testItemPanel?.open();
}
