using System.Collections;
using Tovrin.Game.Online;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Device;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Storage;
using Tovrin.Platform.Text;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;
using R = Tovrin.Game.Online.PlatformManager.ResultCodeLogin;

namespace Tovrin.Game.Startup;

/// <summary>
/// The login and loading screen, one for the whole run: automatic login with the last provider or the provider
/// buttons, a tap to continue, then the loading bar and line. The bar only ever rises; between the marks of the
/// loading steps it creeps toward the step's target at a hundredth of its length a second.
/// </summary>
public sealed partial class LoginComponent : Component
{
    public const string GuestForceKey = "login_guest_force";
    const float CreepPerSecond = 0.01f, ShowFade = 1f, HideFade = 0.5f, BlinkSeconds = 1.5f;

    public static LoginComponent? inst { get; private set; }

    Action? actionCompleteLogin;
    Node objManualLogin = null!, objNext = null!, loading = null!, barTrack = null!, btnCreators = null!;
    Label lbNext = null!, lbLoad = null!, lbVersion = null!, title = null!;
    UI.Gauge bar = null!;
    UI.UICreators uiCreators = null!;
    Image effectFade = null!;
    Tween? blink;
    public float loadTargetPercent;

    public float LoadPercent { get; private set; }
    public string LoadLineText => lbLoad.Node.ActiveSelf ? lbLoad.Text : "";

    protected override bool WantsUpdate => true;

    protected override void OnCreate()
    {
        inst = this;
        Layout();
        lbVersion.Text = "ver." + App.AppVersion;
        uiCreators.Node.SetActive(false);
        UI.UICreators.settings = () => StartupTexts.BuiltIn().creator;
        UI.UICreators.isGameScene = () => Intro.currentScene == SceneType.Game;
        Node.SetActive(false);
    }

    protected override void Update()
    {
        if (LoadPercent < loadTargetPercent)
            SetBar(Math.Min(loadTargetPercent, LoadPercent + CreepPerSecond * Time.Delta));
    }

    public void showLoadText(string text)
    {
        lbLoad.Text = text;
        lbLoad.Node.SetActive(true);
    }

    public void hideLoadText() => lbLoad.Node.SetActive(false);

    /// <summary>Raises the bar; a value not above the current one is ignored.</summary>
    public void showLoadPercent(float v)
    {
        if (v > LoadPercent) SetBar(v);
    }

    public void showReserveLoadPercent(float v) => loadTargetPercent = v;

    public void loadPercentInit()
    {
        loadTargetPercent = 0;
        SetBar(0);
    }

    void SetBar(float v)
    {
        LoadPercent = Math.Clamp(v, 0, 1);
        bar.Set(LoadPercent, "");
    }

    public void show()
    {
        Node.SetActive(true);
        objManualLogin.SetActive(false);
        objNext.SetActive(false);
        btnCreators.SetActive(true);
        // The line tells the platform's progress; the bar waits for the loading after the tap.
        loading.SetActive(true);
        barTrack.SetActive(false);
        hideLoadText();
        loadPercentInit();
        // A fade-out cut short by this showing would leave the popup layer hidden.
        Tween.Kill(effectFade);
        UI.PopupManager.show(true);
        effectFade.Node.SetActive(true);
        effectFade.Color = Color.Black;
        effectFade.FadeTo(0, ShowFade);
    }

    /// <summary>Fades out with the popup layer hidden meanwhile; the layer comes back when the screen has gone.</summary>
    public void hide()
    {
        UI.PopupManager.show(false);
        effectFade.FadeTo(1, HideFade, Ease.Linear).OnComplete(() =>
        {
            Node.SetActive(false);
            UI.PopupManager.show(true);
        });
    }

    public void startLogin(Action onComplete)
    {
        actionCompleteLogin = onComplete;
        StartRoutine(coLoginAuto());
    }

    IEnumerator coLoginAuto()
    {
        var result = R.None;
        PlatformManager.LoginAuto(r => result = r);
        while (result == R.None) yield return null;
        switch (result)
        {
            case R.OK: completeLogin(); break;
            case R.FailBlockUser: StartupDialog.Show(Strings.getLocal(StartupTexts.Blocked), App.Quit); break;
            case R.Fail_Auto:
                hideLoadText();
                objManualLogin.SetActive(true);
                Log.Info("login: the provider buttons are offered");
                break;
            case R.Fail_ServerCheck: StartupDialog.Show(Strings.getLocal(StartupTexts.Maintenance), App.Quit); break;
            default:
                StartupDialog.Show(Strings.getLocal(StartupTexts.LoginFailed), () => StartRoutine(coLoginAuto()), App.Quit);
                break;
        }
    }

    public void loginManual(string provider)
    {
        objManualLogin.SetActive(false);
        showLoadText(Strings.getLocal(StartupTexts.Connecting));
        PlatformManager.LoginManual(provider, result =>
        {
            switch (result)
            {
                case R.OK: completeLogin(); break;
                case R.FailBlockUser: StartupDialog.Show(Strings.getLocal(StartupTexts.Blocked), App.Quit); break;
                case R.Fail_ServerCheck: StartupDialog.Show(Strings.getLocal(StartupTexts.LoginFailed), App.Quit); break;
                default:
                    hideLoadText();
                    objManualLogin.SetActive(true);
                    break;
            }
        });
    }

    void completeLogin()
    {
        var sdk = Platform.Services.OutsideServices.RequirePlatform();
        Log.Info("platform login: provider " + sdk.LastProvider);
        objManualLogin.SetActive(false);
        hideLoadText();
        objNext.SetActive(true);
        lbNext.Color = lbNext.Color.WithAlpha(1);
        blink = lbNext.FadeTo(0, BlinkSeconds).From(1).SetLoops(-1);
        Log.Info("login: tap to continue");
        StartTrace.Mark("login screen: tap to start");
    }

    void onBtnLoginGuest() => loginManual(Platform.Services.LoginProvider.Guest);
    void onBtnLoginStar() => loginManual(Platform.Services.LoginProvider.Starlight);
    void onBtnLoginMoon() => loginManual(Platform.Services.LoginProvider.Moonlight);

    public void onBtnLoginGuestForce()
    {
        Prefs.SetInt(GuestForceKey, 1);
        onBtnLoginGuest();
    }

    void onBtnCreater() => uiCreators.show();

    void onBtnNext()
    {
        Log.Info("login: tapped");
        blink?.Kill();
        blink = null;
        objNext.SetActive(false);
        // The credits are offered on the login screen, not over the loading.
        btnCreators.SetActive(false);
        loading.SetActive(true);
        barTrack.SetActive(true);
        actionCompleteLogin?.Invoke();
    }
}
