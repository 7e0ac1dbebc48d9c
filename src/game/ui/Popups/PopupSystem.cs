using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// The system dialog for failures, questions of the start-up and quitting. Not pooled: one fixed dialog above all
/// popups, shown and hidden in place, with its look and words built in. Handlers gather until it closes, so a second
/// request while it is shown adds its handlers to the first one's.
/// </summary>
public sealed class PopupSystem : Component
{
    public enum ButtonMode { OK_CANCLE = 0, OK = 1 }

    public static PopupSystem? Instance { get; private set; }

    public Label lbMessage = null!;
    public Button btnOK = null!, btnCancel = null!;
    public bool isShow;
    Action? actionOK, actionCancel;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public PopupSystem play(ButtonMode mode, string msg)
    {
        isShow = true;
        Node.SetActive(true);
        btnCancel.Node.SetActive(mode == ButtonMode.OK_CANCLE);
        lbMessage.Text = msg;
        return this;
    }

    public PopupSystem addCallbackOK(Action cb) { actionOK += cb; return this; }
    public PopupSystem addCallbackCancel(Action cb) { actionCancel += cb; return this; }

    public void onBtnOK()
    {
        actionOK?.Invoke();
        close();
    }

    public void onBtnCancel()
    {
        actionCancel?.Invoke();
        close();
    }

    /// <summary>Forgets both handler lists and hides; the back key closes the dialog this way, running neither.</summary>
    public void close()
    {
        actionOK = actionCancel = null;
        isShow = false;
        Node.SetActive(false);
    }

    internal static Node Build()
    {
        var p = new PopupSystem();
        var root = Kit.Dialog(
            Kit.Text(out p.lbMessage, "", TextStyle.Body, HAlign.Center, UiNames.Message).GrowY(),
            Kit.Footer(
                Kit.Button(out p.btnCancel, UiText.Cancel, p.onBtnCancel, ButtonKind.Blue, UiNames.Cancel),
                Kit.Button(out p.btnOK, UiText.Ok, p.onBtnOK, ButtonKind.Gold, UiNames.Ok)));
        p.lbMessage.Wrap = true;
        root.Named(UiNames.SystemPopup).Add(p);
        return root;
    }
}
