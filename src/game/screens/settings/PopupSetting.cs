using Tovrin.Game.Online;
using Tovrin.Game.Screens.Coupon;
using Tovrin.Game.Startup;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Device;
using Tovrin.Platform.Services;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// The settings screen: the account (nickname, user id, provider) with copying the id, linking, logout and
/// withdrawal; the customer centre, coupons, the forum's board and the credits; and the device settings panel.
/// </summary>
public sealed partial class PopupSetting : PopupBase
{
    public Label lbVersion = null!, lbName = null!, lbID = null!;
    public Image imgProvider = null!;
    public Node btnSyncAccout = null!, btnAccout = null!, objSync = null!, btnApple = null!, btnCustomer = null!;
    public Screens.Settings.PopupSettingEnviron environment = null!;
    public ButtonCustom btnCoupon = null!;
    public UICreators creators = null!;
    public string loggedInProvider = "";

    static IPlatformSdk? Sdk => OutsideServices.Platform;
    static bool NetworkUp => Sdk?.IsNetworkConnected ?? false;
    static string PlatformUserId => Sdk?.UserId ?? "";

    public override void onOpen()
    {
        environment.show();
        btnCustomer.SetActive(Config.settings?.showCustomer ?? false);
        lbVersion.Text = "ver." + App.AppVersion;
        btnApple.SetActive(false);
        loggedInProvider = Sdk?.LastProvider ?? "";
        int icon = Screens.Settings.Providers.Index(loggedInProvider);
        if (icon >= 0) Kit.SetSprite(imgProvider, Screens.Settings.Providers.Icon(icon));
        btnAccout.SetActive(icon >= 0);
        btnSyncAccout.SetActive(icon < 0);
        lbName.Text = RichText.Escape(NetworkManager.nickName);
        lbID.Text = PlatformUserId;
        objSync.SetActive(false);
        creators.Node.SetActive(false);
        onChangeMaxDifficult();
        GlobalEvent.onChangeMainLastStagePack -= onChangeMaxDifficult;
        GlobalEvent.onChangeMainLastStagePack += onChangeMaxDifficult;
        if (Sdk is { } sdk)
        {
            sdk.PageOpened -= showPage;
            sdk.PageOpened += showPage;
        }
    }

    public override void onClose()
    {
        NetworkManager.saveSettingLocal();
        GlobalEvent.onChangeMainLastStagePack -= onChangeMaxDifficult;
        if (Sdk is { } sdk) sdk.PageOpened -= showPage;
    }

    /// <summary>
    /// A page that the platform shows in the game instead of opening it outside (the customer centre where no
    /// outside page can open): its title and text in a notice that stays until closed.
    /// </summary>
    public void showPage(PlatformNotice page) =>
        PopupManager.show<PopupNoti_OK>()?.play(page.Title + "\n" + page.Body, "");

    public void onChangeMaxDifficult() =>
        btnCoupon.interactable = (Data.Stage.mainContent?.maxDifficult ?? 0) >= (Config.settings?.couponUseableDifficult ?? 0);

    public void onBtnCopy()
    {
        App.Clipboard = PlatformUserId;
        UiNotice.Show(Strings.Format(Screens.Settings.SettingsTexts.IdCopied, PlatformUserId));
    }

    public void onBtnCoupon()
    {
        if (btnCoupon.interactable) PopupManager.show<PopupCoupon>();
        else UiNotice.Show(Screens.Settings.SettingsTexts.CouponLocked, UiNotice.SystemIcon);
    }

    /// <summary>The error line a customer centre that the platform fails to open writes, with the error's code after it.</summary>
    public const string CustomerCentreFailedLog = "RequestContactURL err : ";

    public void onBtnCustomer() => Sdk?.OpenCustomerCentre(e =>
    {
        if (e != null) Log.Error(CustomerCentreFailedLog + e.Code);
    });

    public void onBtnForum() => UiHooks.openForumBoard?.Invoke(Config.settings?.ForumBoardIDInSetting ?? 0);

    public void onBtnCredits() => creators.show();

    static void NoNetwork() => UiNotice.Show(Screens.Settings.SettingsTexts.NoNetwork)?.hideIcon();

    /// <summary>Uploads the progress, then logs out of the platform and the server and returns to the login screen.</summary>
    public void onBtnLogout()
    {
        if (!NetworkUp)
        {
            NoNetwork();
            return;
        }
        UILoadDim.show();
        NetworkManager.reqSavePlayerData(NetworkManager.savePlayerDataLocal(false), saved =>
        {
            if (saved != ResultSavePlayerData.OK)
            {
                UILoadDim.hide();
                NoNetwork();
                return;
            }
            Sdk!.Logout(e =>
            {
                if (e != null)
                {
                    UILoadDim.hide();
                    NoNetwork();
                    return;
                }
                NetworkManager.reqLogout();
                NetworkManager.clearAccountCache();
                Load.load();
            });
        });
    }

    public void onBtnWithdraw()
    {
        var ask = PopupManager.show<PopupNoti_OKCancel>(WithdrawTemplate);
        if (ask == null) return;
        ask.play(Strings.get(Screens.Settings.SettingsTexts.WithdrawAsk), false);
        ask.setCloseOK(withdraw);
    }

    public const string WithdrawTemplate = "PopupWithdraw";

    void withdraw()
    {
        if (!NetworkUp)
        {
            NoNetwork();
            return;
        }
        UILoadDim.show();
        NetworkManager.reqWithdraw(NetworkManager.user_id, r =>
        {
            if (r == ResultWithdraw.OK)
            {
                NetworkManager.clearAccountCache();
                Load.load();
                return;
            }
            UILoadDim.hide();
            NoNetwork();
        });
    }
}
