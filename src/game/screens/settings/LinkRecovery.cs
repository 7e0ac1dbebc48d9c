using Tovrin.Game.Online;
using Tovrin.Game.Startup;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform.Services;

namespace Tovrin.Game.Screens.Settings;

/// <summary>
/// The way back when a step of linking to a used identity fails: the device's progress is written locally and
/// uploaded without the deletion mark first, then the platform goes back to the guest. The local copy is forgotten
/// only once that upload went through, so a failure at any point loses nothing.
/// </summary>
public static class LinkRecovery
{
    public static void failSyncProcess()
    {
        UILoadDim.show();
        if (NetworkManager.playerData is { } doc) doc.ready_delete = false;
        NetworkManager.reqSavePlayerData(NetworkManager.savePlayerDataLocal(true), saved =>
        {
            bool uploaded = saved == ResultSavePlayerData.OK;
            var sdk = OutsideServices.RequirePlatform();
            sdk.Logout(e =>
            {
                if (e != null)
                {
                    Restart(uploaded);
                    return;
                }
                PlatformManager.LoginManual(LoginProvider.Guest, r =>
                {
                    if (r != PlatformManager.ResultCodeLogin.OK)
                    {
                        Restart(uploaded);
                        return;
                    }
                    // Back on the guest with its progress: the dialog's OK leads through the login again, which
                    // starts the stopped game anew.
                    UILoadDim.hide();
                    PopupSystem.Instance?.play(PopupSystem.ButtonMode.OK, Strings.get(SettingsTexts.RelinkedGuest)).addCallbackOK(Load.load);
                });
            });
        });
    }

    static void Restart(bool uploaded)
    {
        if (uploaded) NetworkManager.clearAccountCache();
        Load.load();
    }
}
