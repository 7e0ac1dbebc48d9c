/*
 * Confirms the account choice and carries it out. PopupSelectAccount opens it and passes both ids
 * and the card's texts through setData; close returns to that popup, while onBtnOK shows a notice
 * whose closing starts carryOut. There the device's progress is saved with the deletion mark, and
 * a move request follows that differs by which account was chosen. Success loads the game again,
 * and a failed move goes to LinkRecovery.
 */
using Tovrin.Game.Online;
using Tovrin.Game.Screens.Settings;
using Tovrin.Game.Startup;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Services;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// Asks once more before the chosen progress is kept. Keeping the other account's progress marks the guest's server
/// save for deletion and ends its place on the boards; keeping this device's moves it onto the other account, and
/// the guest's uploaded save keeps the mark.
/// </summary>
public sealed partial class PopupSelectAccountConfirm : PopupBase
{
    public Label lbName = null!, lbStage = null!, lbPower = null!;
    public Image iconProdiver = null!;
    public Node btnOK = null!, btnOKProvider = null!;
    public string id_from = "", id_selected = "";
    /// <summary>
    /// Kept so that close can bring back the choice, which hid its own node after opening this
    /// popup.
    /// </summary>
    public PopupSelectAccount? selectPopup;

    public override void onOpen() { }
    public override void onClose() { }

    public void setData(PopupSelectAccount selectPopup, string id_from, string id_selected, string nickName, string stage, string power, string provider)
    {
        this.selectPopup = selectPopup;
        this.id_from = id_from;
        this.id_selected = id_selected;
        lbName.Text = nickName;
        lbStage.Text = stage;
        lbPower.Text = power;
        PopupSelectAccountItem.ShowProvider(provider, btnOK, btnOKProvider, iconProdiver);
    }

    /// <summary>Back to the choice.</summary>
    public override void close()
    {
        selectPopup?.Node.SetActive(true);
        base.close();
    }

    static string CurrentUser => OutsideServices.Platform?.UserId ?? "";

    public void onBtnOK()
    {
        // True when the chosen save belongs to the user now signed in on the platform; the notice
        // then gets a second line, and carryOut takes its first branch.
        bool syncToProvider = id_selected == CurrentUser;
        string text = Strings.get(SettingsTexts.Linked);
        if (syncToProvider) text += "\n" + Strings.get(SettingsTexts.LinkedElsewhere);
        var notice = PopupManager.show<PopupNoti_OK>();
        if (notice == null) return;
        notice.play(text, "");
        // Nothing is saved or moved until the player closes the notice.
        notice.addCloseCallback(() => carryOut(syncToProvider));
    }

    void carryOut(bool syncToProvider)
    {
        UILoadDim.show();
        var doc = NetworkManager.playerData;
        // Set before the save is serialised, because the uploaded text has to carry the mark.
        if (doc != null) doc.ready_delete = true;
        NetworkManager.reqSavePlayerData(NetworkManager.savePlayerDataLocal(false), _ =>
        {
            if (syncToProvider)
            {
                // The signed-in account's save is the one kept, so only the other id is sent, with
                // no target and no data.
                NetworkManager.reqMovePlayerData(id_from, "", "", (r, _) =>
                {
                    if (r != ResultMovePlayerData.OK) { failSyncProcess(); return; }
                    UILoadDim.hide();
                    Load.load();
                });
                return;
            }
            // The mark is off just while the text to be moved is made, so the copy for the
            // signed-in account does not carry it. It then goes back on in memory, matching the
            // save uploaded above.
            if (doc != null) doc.ready_delete = false;
            string mine = NetworkManager.savePlayerDataLocal(false);
            if (doc != null) doc.ready_delete = true;
            NetworkManager.reqMovePlayerData(id_selected, CurrentUser, mine, (r, _) =>
            {
                // The recovery takes the mark off again and uploads the progress before it returns
                // to the guest.
                if (r != ResultMovePlayerData.OK) { failSyncProcess(); return; }
                NetworkManager.clearAccountCache();
                Load.load();
                UILoadDim.hide();
            });
        });
    }

    public void failSyncProcess() => LinkRecovery.failSyncProcess();
}
