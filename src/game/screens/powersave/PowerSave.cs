using System.Globalization;
using Tovrin.Game.Battle;
using Tovrin.Game.Online;
using Tovrin.Game.State;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Device;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;
using Tovrin.Platform.World;

namespace Tovrin.Game.Screens.PowerSave;

/// <summary>
/// The dark screen for leaving the game to run: the world stops drawing and the sound fades while the battle goes
/// on; the clock, the battery and the network are shown once a second. Chat is dropped a while after it opens to
/// save traffic, and comes back when the player holds the icon for a second (or presses back).
/// </summary>
public sealed partial class PowerSave : Component
{
    /// <summary>The network shown; <see cref="Unread"/> is a network whose kind the device cannot tell, shown as nothing.</summary>
    public enum State { None = 0, Wifi = 1, Wifi1 = 2, Wifi2 = 3, Wifi3 = 4, MobileNetwork = 5, Unread = 6 }

    public const float HoldSeconds = 1, OpenChatSeconds = 30, SendChatSeconds = 60;
    const float HoldScale = 1.3f;

    public static PowerSave? inst { get; private set; }
    public static bool isShow { get; private set; }
    public static Camera? gameCam;
    /// <summary>When chat is to be dropped, on the scaled clock; -1 when none is due.</summary>
    public static float chatDisconnectTime = -1;

    public Node btnIcon = null!;
    public Label lbTime = null!, lbBattery = null!, lbNetwork = null!;
    public Image imgBattary = null!;
    public Node imgBattaryCharge = null!, parentWifi = null!, parentWifiNon = null!;
    public Image imgWifi = null!;
    public State state;
    TimedCall? refreshCall, closeCall;
    Camera? hiddenCam;

    // Gone with its engine, it is shown no more: the back key and the idle check must not reach for it.
    protected override void OnDestroy()
    {
        if (inst != this) return;
        inst = null;
        isShow = false;
        chatDisconnectTime = -1;
    }

    public static void setGameCam(Camera? camera) => gameCam = camera;

    static Camera? Cam => gameCam is { IsDestroyed: false } c ? c : CameraController.inst?.cam;

    public static void show()
    {
        if (isShow || inst == null) return;
        isShow = true;
        var p = inst;
        p.EnsureBuilt();
        p.Node.SetActive(true);
        p.hiddenCam = Cam;
        if (p.hiddenCam != null) p.hiddenCam.Enabled = false;
        p.state = State.None;
        p.CancelCalls();
        p.refresh();
        p.refreshCall = p.InvokeRepeating(p.refresh, 1, 1);
        p.ResetIcon();
        SoundMan.Instance?.aniMasterFade(false);
        reserveChatDisconnect(OpenChatSeconds);
    }

    public static void hide()
    {
        if (!isShow || inst == null) return;
        isShow = false;
        var p = inst;
        p.Node.SetActive(false);
        if (p.hiddenCam is { IsDestroyed: false } cam) cam.Enabled = true;
        p.hiddenCam = null;
        Tween.Kill(p.btnIcon);
        if (p.btnIcon.Get<CanvasGroup>() is { } g) Tween.Kill(g);
        p.CancelCalls();
        SoundMan.Instance?.aniMasterFade(true);
        chatDisconnectTime = -1;
    }

    /// <summary>Leaves power saving and connects chat again.</summary>
    public static void close()
    {
        hide();
        DataChat.connect(null);
    }

    /// <summary>While shown, keeps chat up for at least so many seconds from now.</summary>
    public static void reserveChatDisconnect(float seconds)
    {
        if (!isShow) return;
        float now = Time.Now;
        if (seconds > chatDisconnectTime - now) chatDisconnectTime = now + seconds;
    }

    void CancelCalls()
    {
        refreshCall?.Cancel();
        refreshCall = null;
        closeCall?.Cancel();
        closeCall = null;
    }

    void ResetIcon()
    {
        btnIcon.LocalScale = System.Numerics.Vector3.One;
        if (btnIcon.Get<CanvasGroup>() is { } g) g.Alpha = 1;
    }

    public void onBtnDown()
    {
        closeCall?.Cancel();
        closeCall = Invoke(btnDownContinue, HoldSeconds);
        Tween.Kill(btnIcon);
        ResetIcon();
        btnIcon.ScaleTo(HoldScale, HoldSeconds, Ease.Linear);
        btnIcon.Get<CanvasGroup>()?.FadeTo(0, HoldSeconds, Ease.Linear);
    }

    public void onBtnUp()
    {
        Tween.Kill(btnIcon);
        if (btnIcon.Get<CanvasGroup>() is { } g) Tween.Kill(g);
        ResetIcon();
        closeCall?.Cancel();
        closeCall = null;
    }

    void btnDownContinue()
    {
        closeCall = null;
        close();
    }

    public void refresh()
    {
        lbTime.Text = GlobalTime.now.ToString("HH : mm", CultureInfo.InvariantCulture);
        refreshBattery(App.BatteryLevel);
        if (chatDisconnectTime > 0 && chatDisconnectTime < Time.Now)
        {
            DataChat.disconnect();
            chatDisconnectTime = -1;
        }
        State next;
        switch (App.Reachability)
        {
            case NetworkReachability.ViaCarrierDataNetwork: next = State.MobileNetwork; break;
            case NetworkReachability.ViaLocalAreaNetwork:
                // A host that cannot read a signal (a desktop, often on a cable) cannot say it is on Wi-Fi.
                next = App.WifiSignalLevel is { } signal ? State.Wifi + Math.Clamp(signal, 0, 2) : State.Unread;
                break;
            default: next = State.None; break;
        }
        if (next == state) return;
        state = next;
        switch (state)
        {
            case State.MobileNetwork:
                parentWifi.SetActive(true);
                imgWifi.Color = new Color(0.5f, 0.5f, 0.5f);
                parentWifiNon.SetActive(false);
                lbNetwork.Node.SetActive(false);
                break;
            case State.None:
                parentWifi.SetActive(false);
                lbNetwork.Node.SetActive(false);
                parentWifiNon.SetActive(true);
                break;
            case State.Unread:
                parentWifi.SetActive(false);
                lbNetwork.Node.SetActive(false);
                parentWifiNon.SetActive(false);
                break;
            default:
                parentWifi.SetActive(true);
                imgWifi.Color = Color.White;
                parentWifiNon.SetActive(false);
                lbNetwork.Node.SetActive(true);
                break;
        }
    }

    // A machine with no battery shows none rather than a full one.
    void refreshBattery(float? reported)
    {
        var battery = imgBattary.Node.Parent!;
        battery.SetActive(reported != null);
        lbBattery.Node.SetActive(reported != null);
        if (reported is not { } reading) return;
        float level = Math.Clamp(reading, 0, 1);
        int percent = (int)(level * 100);
        imgBattary.FillAmount = level;
        lbBattery.Text = percent.ToString(CultureInfo.InvariantCulture) + "%";
        imgBattary.Color = percent > 60 ? new Color(0, 1, 0) : percent > 30 ? new Color(1, 0.92f, 0.016f) : new Color(1, 0, 0);
        imgBattaryCharge.SetActive(App.BatteryCharging);
    }
}
