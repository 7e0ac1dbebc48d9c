/*
 * Links the account to an identity and settles which progress survives. The provider buttons lead
 * to syncAccount, which asks the platform for the mapping and branches on its answer. An identity
 * that was free goes to keepAndRestart, which saves, uploads and loads the game again. One that
 * already has an account goes to showSyncPopup, which saves, fetches the other account's summary
 * and opens the choice. The steps run in nested callbacks, so their order is the order of the
 * answers.
 */
using Tovrin.Game.Online;
using Tovrin.Game.Screens.Settings;
using Tovrin.Game.Startup;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Platform.Services;

namespace Tovrin.Game.UI;

// Linking a guest to an identity: a free identity joins this account; a used one switches the device to its
// account, and the player picks which progress to keep.
public sealed partial class PopupSetting
{
    /// <summary>
    /// The id in use before the mapping request. It becomes the left entry of the choice, after
    /// PlatformUserId has moved on to the other account.
    /// </summary>
    string savedUserID = "";

    public void onBtnSyncAccount()
    {
        if (loggedInProvider == LoginProvider.Guest)
        {
            objSync.SetActive(true);
            return;
        }
        loggedInProvider = Providers.DisplayName(loggedInProvider);
        UiNotice.Stay(Strings.Format(SettingsTexts.AlreadyLinked, loggedInProvider));
    }

    public void onBtnCloseSync() => objSync.SetActive(false);
    public void onBtnSyncStar() => syncAccount(LoginProvider.Starlight);
    public void onBtnSyncMoon() => syncAccount(LoginProvider.Moonlight);
    public void onBtnSyncSun() => syncAccount(LoginProvider.Sunlight);

    public void syncAccount(string provider)
    {
        if (!NetworkUp)
        {
            UiNotice.Plain(Strings.get(SettingsTexts.NoNetwork));
            return;
        }
        objSync.SetActive(false);
        UILoadDim.show();
        // Must be read before AddMapping: PlatformUserId is read live, and after OK_OtherAccount
        // it gives the other account's id.
        savedUserID = PlatformUserId;
        PlatformManager.AddMapping(provider, result =>
        {
            // Hidden before the branch, so the default case leaves the screen usable; the two OK
            // paths raise the dim again for their own requests.
            UILoadDim.hide();
            switch (result)
            {
                case PlatformManager.ResultCodeMapping.OK: keepAndRestart(); break;
                case PlatformManager.ResultCodeMapping.OK_OtherAccount: showSyncPopup(savedUserID); break;
                default: UiNotice.Stay(Strings.get(SettingsTexts.RelinkedGuest)); break;
            }
        });
    }

    // The identity joined this account: the progress is written and uploaded before the device forgets it, and
    // forgotten only when the upload went through, so the login that follows finds it either way.
    static void keepAndRestart()
    {
        UILoadDim.show();
        NetworkManager.reqSavePlayerData(NetworkManager.savePlayerDataLocal(true), saved =>
        {
            if (saved == ResultSavePlayerData.OK) NetworkManager.clearAccountCache();
            Load.load();
        });
    }

    /// <summary>
    /// Takes the earlier id as an argument because the current one is read inside, once the save
    /// has answered, as the id to ask the summary for.
    /// </summary>
    public void showSyncPopup(string savedID)
    {
        UILoadDim.show();
        NetworkManager.reqSavePlayerData(NetworkManager.savePlayerDataLocal(false), _ =>
        {
            Battle.GameStateMachine.inst?.stop();
            string other = PlatformUserId;
            NetworkManager.reqPlayerSimpleData(other, (result, summary) =>
            {
                if (result == ResultPlayerSimpleData.Fail)
                {
                    LinkRecovery.failSyncProcess();
                    return;
                }
                var main = Data.Stage.mainContent;
                var left = new InfoSelectAccount { id = savedID, nick_name = NetworkManager.nickName, difficult = main?.maxDifficult ?? 0, stage_pack_no = main?.maxStagePack ?? 0 };
                // A result that is neither Fail nor OK still opens the choice, with just the id
                // and an empty name on the right, since the summary is read on OK alone.
                var right = result == ResultPlayerSimpleData.OK
                    ? new InfoSelectAccount { id = other, nick_name = summary.nick_name, difficult = summary.difficult, stage_pack_no = summary.stage_pack_no }
                    : new InfoSelectAccount { id = other, nick_name = "" };
                PopupManager.show<PopupSelectAccount>()?.show(left, right,
                    Strings.get(SettingsTexts.DiffersLine) + "\n" + Strings.get(SettingsTexts.ChooseLine));
                UILoadDim.hide();
            });
        });
    }
}
