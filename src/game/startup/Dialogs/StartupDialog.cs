using Tovrin.Game.UI;

namespace Tovrin.Game.Startup;

/// <summary>The start-up's prompts through the system dialog: OK alone, or OK and Cancel.</summary>
public static class StartupDialog
{
    static PopupSystem Dialog => PopupSystem.Instance ?? throw new InvalidOperationException("the UI layers are not installed");

    public static bool IsShown => PopupSystem.Instance is { isShow: true };
    public static string Text => PopupSystem.Instance?.lbMessage.Text ?? "";

    public static void Show(string message, Action onOk, Action? onCancel = null)
    {
        var d = Dialog.play(onCancel == null ? PopupSystem.ButtonMode.OK : PopupSystem.ButtonMode.OK_CANCLE, message).addCallbackOK(onOk);
        if (onCancel != null) d.addCallbackCancel(onCancel);
    }

    /// <summary>The built-in notice with OK, which needs no downloaded art or text.</summary>
    public static void Notice(string message) => PopupManager.show<PopupNoti_OK>()?.play(message, "");
}
