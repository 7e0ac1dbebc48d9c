using Tovrin.Game.Tables;

namespace Tovrin.Game.UI;

// The quit question, the back key's last step.
public sealed partial class UIManager
{
    public const string QuitMessage = "종료하시겠습니까?";

    public void onBtnCloseGame() => systemPopup.play(PopupSystem.ButtonMode.OK_CANCLE, QuitMessage).addCallbackOK(Quit);

    /// <summary>
    /// Before the data are loaded there is nothing to keep. Otherwise the time of leaving is stamped first, then the
    /// save is written locally and, with a connection, uploaded; the game ends when the server answers, whatever it says.
    /// </summary>
    void Quit()
    {
        if (!(UiHooks.isDataLoaded?.Invoke() ?? Config.loadDataComplete)) { forceQuit(); return; }
        UiHooks.stampOfflineStart?.Invoke();
        var text = UiHooks.savePlayerDataLocal?.Invoke() ?? "";
        if (UiHooks.isNetworkConnected?.Invoke() == true && UiHooks.reqSavePlayerData != null && text.Length > 0)
            UiHooks.reqSavePlayerData(text, forceQuit);
        else forceQuit();
    }
}
