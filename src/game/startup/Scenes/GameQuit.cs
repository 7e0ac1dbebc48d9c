using Tovrin.Game.Online;
using Tovrin.Platform.Device;

namespace Tovrin.Game.Startup;

/// <summary>
/// The quit dialog: OK stamps the start of the absence, saves locally and to the server, and quits once the upload
/// has answered, so the stored copies carry the stamp and time played is never paid as time away.
/// </summary>
// TODO(ui): the main display's own quit handler takes this over once it lands.
public static class GameQuit
{
    public static void onBtnCloseGame() =>
        SystemDialog.Show(StartupTexts.Get(StartupTexts.QuitQuestion), quitSaving, () => { });

    public static void quitSaving()
    {
        NetworkManager.stampOfflineStart();
        string coded = NetworkManager.savePlayerDataLocal(true);
        if (coded.Length == 0) { App.Quit(); return; }
        NetworkManager.reqSavePlayerData(coded, _ => App.Quit());
    }
}
