using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// The system dialog for failures, questions of the start-up and quitting. Not pooled: one fixed dialog above all
/// popups, shown and hidden in place, with its look and words built in. Handlers gather until it closes, so a second
/// request while it is shown adds its handlers to the first one's.
/// </summary>
public sealed partial class PopupSystem : Component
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
}
