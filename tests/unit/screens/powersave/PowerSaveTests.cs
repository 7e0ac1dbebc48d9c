using Tovrin.Game.Battle;
using Tovrin.Game.Online;
using Tovrin.Platform.Audio;
using Tovrin.Tests.Screens.Settings;
using PS = Tovrin.Game.Screens.PowerSave.PowerSave;

namespace Tovrin.Tests.Screens.PowerSave;

// Power saving by clicks and holds: the sleep button or idling darkens the screen, the sound fades and the battle
// goes on undrawn; chat drops a while later; a hold of one second brings it all back.
[Collection("Config")]
public sealed class PowerSaveTests
{
    static void Sleep(SettingsRun s)
    {
        if (!s.Driver.Exists("BtnSleep"))
        {
            s.Driver.Click("BtnMenu");
            s.Seconds(0.5f);
        }
        s.Driver.Click("BtnSleep");
        s.Seconds(0.2f);
    }

    [Fact]
    public void TheSleepButtonDarkensTheBattleGoesOnAndAHoldOfASecondReturns()
    {
        using var s = new SettingsRun();
        s.Until(() => DataChat.isReady, "chat to connect");
        Sleep(s);
        Assert.True(PS.isShow);
        Assert.False(CameraController.inst!.cam!.Enabled);
        s.Seconds(2);
        Assert.Equal(0, Mixer.Shared.MasterVolume);
        s.Look("powersave");
        var gold = Data.Item.getCount(Defines.ItemNo.gold);
        s.Run.Play(20);
        Assert.True(Data.Item.getCount(Defines.ItemNo.gold) > gold, "the battle goes on while undrawn");
        s.Driver.Hold(PS.IconName, 0.9f);
        Assert.True(PS.isShow);
        // Chat drops once the overlay has been open 30 seconds.
        s.Run.Play(12);
        Assert.False(s.Services.Chat.IsConnected);
        s.Driver.Hold(PS.IconName, 1.05f);
        Assert.False(PS.isShow);
        Assert.True(CameraController.inst.cam.Enabled);
        s.Seconds(2);
        Assert.Equal(1, Mixer.Shared.MasterVolume);
        Assert.True(DataChat.isReady, "chat comes back on the return");
    }

    [Fact]
    public void ALineSentWhileDarkKeepsChatUpAMinuteAndTheBackKeyReturns()
    {
        using var s = new SettingsRun();
        s.Until(() => DataChat.isReady, "chat to connect");
        Sleep(s);
        float opened = Tovrin.Platform.Time.Now;
        s.Run.Play(20);
        DataChat.sendMessage("잠깐");
        Assert.InRange(PS.chatDisconnectTime - opened, 79, 81);
        s.Run.Play(40);
        Assert.True(s.Services.Chat.IsConnected);
        s.Run.Play(22);
        Assert.False(s.Services.Chat.IsConnected);
        s.Driver.PressBack();
        s.Seconds(0.5f);
        Assert.False(PS.isShow);
        Assert.True(DataChat.isReady);
    }

    [Fact]
    public void IdlingBringsItOnAndTheBatteryShowsItsLevel()
    {
        using var s = new SettingsRun();
        var idle = Config.settings!.AutoPowerSaveSec;
        NetworkManager.setting!.AutoPowerSaveSecIndex = 1;
        s.Run.App.BatteryLevel = 0.305f;
        s.Run.Play(idle[1] + 3);
        Assert.True(PS.isShow);
        s.Seconds(1.1f);
        var p = PS.inst!;
        Assert.Equal("30%", p.lbBattery.Text);
        Assert.Equal(new Tovrin.Platform.Graphics.Color(1, 0, 0), p.imgBattary.Color);
        s.Run.App.BatteryLevel = 0.61f;
        s.Seconds(1.1f);
        Assert.Equal("61%", p.lbBattery.Text);
        Assert.Equal(new Tovrin.Platform.Graphics.Color(0, 1, 0), p.imgBattary.Color);
        // Showing again while shown changes nothing; hiding twice fades the sound in once.
        PS.show();
        PS.hide();
        PS.hide();
        Assert.False(PS.isShow);
    }

    // The network icons follow the device each second: the Wi-Fi icon (white, with its word) on a Wi-Fi network whose
    // signal is read; the grey icon alone on a carrier network; the crossed-out icon with none; and nothing at all on a
    // network whose kind the device cannot tell (a desktop's), which a Wi-Fi icon would misreport.
    [Fact]
    public void TheNetworkIconsFollowTheDevice()
    {
        using var s = new SettingsRun();
        var app = s.Run.App;
        app.WifiSignalLevel = null;
        Sleep(s);
        var p = PS.inst!;
        var grey = new Tovrin.Platform.Graphics.Color(0.5f, 0.5f, 0.5f);
        var steps = new (Tovrin.Platform.Device.NetworkReachability net, int? level, bool wifi, bool none, bool word, bool white)[]
        {
            (Tovrin.Platform.Device.NetworkReachability.ViaLocalAreaNetwork, null, false, false, false, true),
            (Tovrin.Platform.Device.NetworkReachability.NotReachable, null, false, true, false, true),
            (Tovrin.Platform.Device.NetworkReachability.ViaCarrierDataNetwork, null, true, false, false, false),
            (Tovrin.Platform.Device.NetworkReachability.ViaLocalAreaNetwork, 2, true, false, true, true),
            (Tovrin.Platform.Device.NetworkReachability.ViaLocalAreaNetwork, null, false, false, false, true),
        };
        foreach (var (net, level, wifi, none, word, white) in steps)
        {
            app.Reachability = net;
            app.WifiSignalLevel = level;
            s.Seconds(1.1f);
            string at = $"{net} {level}";
            Assert.True(wifi == p.parentWifi.ActiveSelf, at);
            Assert.True(none == p.parentWifiNon.ActiveSelf, at);
            Assert.True(word == p.lbNetwork.Node.ActiveSelf, at);
            if (wifi) Assert.Equal(white ? Tovrin.Platform.Graphics.Color.White : grey, p.imgWifi.Color);
        }
        s.Driver.Hold(PS.IconName, PS.HoldSeconds + 0.05f);
    }

    // A machine with no battery shows none, and the battery comes back with its level when one reports.
    [Fact]
    public void NoBatteryShowsNoBattery()
    {
        using var s = new SettingsRun();
        var app = s.Run.App;
        app.BatteryLevel = null;
        app.WifiSignalLevel = null;
        Sleep(s);
        s.Seconds(1.1f);
        s.Look("power-save-desktop");
        var p = PS.inst!;
        Assert.False(p.imgBattary.Node.Parent!.ActiveSelf);
        Assert.False(p.lbBattery.Node.ActiveSelf);
        app.BatteryLevel = 0.5f;
        app.BatteryCharging = true;
        s.Seconds(1.1f);
        Assert.True(p.imgBattary.Node.ActiveInHierarchy);
        Assert.Equal("50%", p.lbBattery.Text);
        Assert.True(p.imgBattaryCharge.ActiveInHierarchy);
        s.Look("power-save-battery");
        s.Driver.Hold(PS.IconName, PS.HoldSeconds + 0.05f);
    }

    [Fact]
    public void QuickTapsKeepTheGameAwake()
    {
        using var s = new SettingsRun();
        var idle = Config.settings!.AutoPowerSaveSec;
        NetworkManager.setting!.AutoPowerSaveSecIndex = 1;
        var input = s.Run.Host.Engine.Input;
        var at = new System.Numerics.Vector2(640, 420);
        // A tap as a quick finger (or a mouse click) makes it: pressed and let go between two frames.
        for (int i = 0; i < 3; i++)
        {
            s.Run.Play(idle[1] - 10);
            input.Push(new Tovrin.Platform.InputEvent(Tovrin.Platform.InputKind.PointerDown, at));
            input.Push(new Tovrin.Platform.InputEvent(Tovrin.Platform.InputKind.PointerUp, at));
            s.Run.Host.Step();
            Assert.False(PS.isShow);
        }
        s.Run.Play(idle[1] + 3);
        Assert.True(PS.isShow);
        s.Driver.Hold(PS.IconName, PS.HoldSeconds + 0.05f);
        Assert.False(PS.isShow);
    }

    [Fact]
    public void ClicksAndKeysEveryFewSecondsKeepItAwakeAndAClickOnTheDueFrameStillLands()
    {
        using var s = new SettingsRun();
        int idle = Config.settings!.AutoPowerSaveSec[1];
        NetworkManager.setting!.AutoPowerSaveSecIndex = 1;
        const int Every = 7;
        // Mouse clicks on the menu button, each pressed and let go within one frame, for twice the idle time.
        for (int t = 0; t < idle * 2; t += Every)
        {
            s.Run.Play(Every);
            bool menuOpen = s.Driver.Exists("BtnSleep");
            s.Driver.Tap("BtnMenu");
            Assert.False(PS.isShow, $"asleep {t + Every} s in, right at a click");
            Assert.NotEqual(menuOpen, s.Driver.Exists("BtnSleep"));
        }
        // Keys and the wheel alone keep it awake as well (a chat line typed, a list scrolled).
        for (int t = 0; t < idle * 2; t += Every)
        {
            s.Run.Play(Every);
            if (t % 2 == 0) s.Driver.Key(Tovrin.Platform.Key.Other);
            else s.Driver.Wheel("BtnMenu", -1);
            Assert.False(PS.isShow, $"asleep {t + Every} s into keys and wheel");
        }
        // Idling: nothing before the set time, the overlay right after it.
        s.Run.Play(idle - 2);
        Assert.False(PS.isShow);
        s.Run.Play(3);
        Assert.True(PS.isShow);
        s.Run.WakeUp();
        Assert.False(PS.isShow);

        // Up to the last frame before the idle time runs out; a click on the frame it would open reaches the menu
        // button, and the idle time starts over from that click.
        s.Run.Play(idle - 2);
        const float Frame = Tovrin.Headless.HeadlessHost.DefaultDelta;
        double left = (DataTimer.inst!.lastTouchTime + idle * TimeSpan.TicksPerSecond - GlobalTime.ticks) / (double)TimeSpan.TicksPerSecond;
        // Half a frame short of the idle time, so the next frame runs past it.
        s.Run.Host.Step(1, (float)left - Frame / 2);
        Assert.False(PS.isShow);
        bool open = s.Driver.Exists("BtnSleep");
        s.Driver.Tap("BtnMenu");
        Assert.False(PS.isShow, "the click on the due frame was swallowed");
        Assert.NotEqual(open, s.Driver.Exists("BtnSleep"));
        s.Run.Play(idle - 2);
        Assert.False(PS.isShow);
        s.Run.Play(3);
        Assert.True(PS.isShow);
    }
}
