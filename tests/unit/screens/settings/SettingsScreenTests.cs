/*
 * Drives the settings screen by button names in a running headless game, then checks what changed
 * in the game's settings, sound, camera and services. Each test owns a SettingsRun, which enters
 * the game on its own data folder and is disposed at the end. The usual path is OpenSettings, a
 * click, some stepped frames or a wait for a condition, then the asserts. Faults are set on the
 * local platform or server before the click whose request should meet them. The game state read
 * here is static, so the class belongs to the "Config" collection, whose test classes xUnit does
 * not run in parallel with one another.
 */
using Tovrin.Game.Battle;
using Tovrin.Game.Online;
using Tovrin.Game.Screens.Settings;
using Tovrin.Game.Startup;
using Tovrin.Platform.Device;
using Tovrin.Platform.Services;
using Tovrin.Platform.Storage;
using Tovrin.Services.Platform;
using Tovrin.Services.Server;

namespace Tovrin.Tests.Screens.Settings;

// The settings screen by clicks: the device settings take effect at once and outlive a restart; logout and
// withdrawal leave only on success and otherwise keep the player playing.
[Collection("Config")]
public sealed class SettingsScreenTests
{
    [Fact]
    public void DeviceSettingsTakeEffectAtOnceAndAreKeptAfterARestart()
    {
        using var s = new SettingsRun();
        s.OpenSettings();
        // Read before any click, so the volume and idle asserts are relative to the starting
        // values. They need room to move: both volumes above 0 and the idle index not the last.
        int bgm = SoundMan.volumeBGMInt, effect = SoundMan.volumeEffectInt;
        int idle = NetworkManager.setting!.AutoPowerSaveSecIndex;
        s.Driver.Click("BtnLeftBGM");
        s.Driver.Click("BtnLeftEffect");
        s.Driver.Click("BtnRightSkill");
        s.Driver.Click("BtnRightPowersave");
        s.Driver.Click("TgCamera");
        s.Driver.Click("TgQuality");
        Assert.Equal((bgm - 1, effect - 1), (SoundMan.volumeBGMInt, SoundMan.volumeEffectInt));
        // The 3 is the number of decimal places compared, which absorbs float rounding in the
        // seconds.
        Assert.Equal(1.1f, PlayerController.skillAutoIntervalSec, 3);
        Assert.Equal(idle + 1, NetworkManager.setting.AutoPowerSaveSecIndex);
        Assert.False(CameraController.useCameraShake());
        Assert.Equal(QualitySetting.LowIdx, App.QualityLevel);
        // Kept as text because the idle choice is checked after the restart by its label, not by
        // its index.
        string idleLabel = s.Driver.ReadLabel("ValuePowersave");
        s.Driver.Click(UiNames.Close);
        s.Seconds(0.5f);

        // Starts a new game on the same data folder and enters it again, so the values below can
        // only match if they were stored.
        s.Restart();
        Assert.Equal((bgm - 1, effect - 1), (SoundMan.volumeBGMInt, SoundMan.volumeEffectInt));
        Assert.Equal(1.1f, PlayerController.skillAutoIntervalSec, 3);
        Assert.False(CameraController.useCameraShake());
        Assert.Equal(QualitySetting.LowIdx, App.QualityLevel);
        var screen = s.OpenSettings();
        Assert.Equal(idleLabel, s.Driver.ReadLabel("ValuePowersave"));
        Assert.Equal("1.1초", s.Driver.ReadLabel("ValueSkill"));
        Assert.False(screen.environment.tgCamera.IsOn);
        // This toggle is on for low quality: the click that set LowIdx is the one that leaves it
        // on.
        Assert.True(screen.environment.tgQuality.IsOn);
    }

    [Fact]
    public void HeldStepButtonsStopAtTheEndsOfTheirRanges()
    {
        using var s = new SettingsRun();
        var env = s.OpenSettings().environment;
        // The hold must last long enough to reach the maximum. The next one starts there, so its
        // 12 seconds have to cover the whole range down to the minimum.
        s.Driver.Hold("BtnRightSkill", 12);
        Assert.Equal(PopupSettingEnviron.MaxSkill, NetworkManager.setting!.skillAutoIntervalMS);
        Assert.False(env.btnRightSkill.interactable);
        s.Driver.Hold("BtnLeftSkill", 12);
        Assert.Equal(PopupSettingEnviron.MinSkill, NetworkManager.setting.skillAutoIntervalMS);
        Assert.False(env.btnLeftSkill.interactable);
        s.Driver.Hold("BtnLeftPowersave", 6);
        Assert.Equal(0, NetworkManager.setting.AutoPowerSaveSecIndex);
        // The list's first entry is 0 seconds: never.
        Assert.Equal(Strings.get(SettingsTexts.PowerSaveOff), s.Driver.ReadLabel("ValuePowersave"));
    }

    [Fact]
    public void AVolumeKnobAtEitherEndStaysClearOfTheStepButtons()
    {
        using var s = new SettingsRun();
        var env = s.OpenSettings().environment;
        // Each knob is put at the end beside the button it is checked against: BGM at its maximum
        // by the right button, Effect at 0 by the left one.
        env.setBGM(PopupSettingEnviron.MaxVolume);
        env.setEffect(0);
        // Steps 12 frames (0.2 s at 60 a second) before the rectangles are measured.
        s.Seconds(0.2f);
        var probe = s.Driver.Probe!;
        foreach (var (row, button) in new[] { ("BGM", "BtnRightBGM"), ("Effect", "BtnLeftEffect") })
        {
            var knob = probe.ScreenRect(s.Driver.Find($"Slider{row}/HandleArea/Handle")!)!.Value;
            var step = probe.ScreenRect(s.Driver.Find(button)!)!.Value;
            Assert.False(knob.IntersectsWith(step), $"the {row} knob at {knob} covers {button} at {step}");
        }
    }

    [Fact]
    public void TheCustomerCentreShowsItsPageInTheGameUntilClosed()
    {
        using var s = new SettingsRun();
        s.OpenSettings();
        s.Driver.Click("BtnCustomer");
        s.Seconds(0.5f);
        var page = LocalPlatformSdk.CustomerCentrePage;
        var shown = PopupManager.getPopup<PopupNoti_OK>();
        Assert.True(shown is { IsActiveAndEnabled: true });
        // Title and body are both looked for in lbTitle, the one label that carries the whole page
        // text.
        Assert.Contains(page.Title, shown!.lbTitle.Text, StringComparison.Ordinal);
        Assert.Contains(page.Body, shown.lbTitle.Text, StringComparison.Ordinal);
        s.Driver.Click(UiNames.Ok);
        s.Seconds(0.5f);
        // The pattern is false for a missing popup as well as for an inactive one, so either
        // counts as closed.
        Assert.False(PopupManager.getPopup<PopupNoti_OK>() is { IsActiveAndEnabled: true });
        // A platform that cannot open it shows no page and writes its routine error line, which fails no run.
        s.Run.Services.Platform.FailNext(PlatformCall.CustomerCentre, new PlatformError(500, "the platform is away"));
        s.Driver.Click("BtnCustomer");
        s.Seconds(0.5f);
        Assert.False(PopupManager.getPopup<PopupNoti_OK>() is { IsActiveAndEnabled: true });
        // The 500 ending the line is the code of the PlatformError queued above.
        Assert.Contains("Error: " + PopupSetting.CustomerCentreFailedLog + "500", s.Run.Host.LogSink.Lines);
        Assert.Empty(s.Run.Host.LogSink.Failures);
        // Closed, the settings no longer answer pages that the platform opens.
        s.Driver.Click(UiNames.Close);
        s.Seconds(0.5f);
        // Calls the platform directly, since the screen whose buttons would lead there is closed.
        OutsideServices.Platform!.OpenStorePage();
        s.Seconds(0.5f);
        Assert.False(PopupManager.getPopup<PopupNoti_OK>() is { IsActiveAndEnabled: true });
    }

    [Fact]
    public void AStoredIdleIndexOutsideTheListFallsBackToTheDefault()
    {
        using var s = new SettingsRun();
        // Only the index is out of range. The camera flag in the same text differs from a plain
        // default check: it must still load, which shows that one bad value does not discard the
        // rest.
        Prefs.SetString(UserSetting.PrefsKey, "{\"AutoPowerSaveSecIndex\":99,\"useCameraShake\":false}");
        NetworkManager.loadUserSetting();
        Assert.Equal(Config.settings!.AutoPowerSaveDefaultIndex, NetworkManager.setting!.AutoPowerSaveSecIndex);
        Assert.False(NetworkManager.setting.useCameraShake);
        s.OpenSettings();
        // No assert follows: the test passes if the screen opens and runs for 120 frames without
        // an exception.
        s.Seconds(2);
    }

    [Fact]
    public void TheCouponButtonStaysShutBelowItsDifficulty()
    {
        using var s = new SettingsRun();
        // Precondition: a new guest must start below the coupon difficulty, or the locked case
        // would not be tested.
        Assert.True(Data.Stage.mainContent!.maxDifficult < Config.settings!.couponUseableDifficult);
        var screen = s.OpenSettings();
        Assert.False(screen.btnCoupon.interactable);
        // The click is made although the button is not interactable, because a locked button still
        // has to answer with a notice.
        s.Driver.Click("BtnCoupon");
        s.Seconds(0.3f);
        Assert.False(SettingsRun.Showing<Tovrin.Game.Screens.Coupon.PopupCoupon>());
        Assert.Equal(Strings.get(SettingsTexts.CouponLocked), SettingsRun.NoticeText());
        // Exactly the required difficulty is enough. The field is set directly, so the event has
        // to be raised by hand for the open screen to refresh its button.
        Data.Stage.mainContent.maxDifficult = Config.settings.couponUseableDifficult;
        GlobalEvent.onChangeMainLastStagePack?.Invoke();
        Assert.True(screen.btnCoupon.interactable);
    }

    /// <summary>
    /// The point at which the logout is made to fail; None lets it run through.
    /// </summary>
    public enum LeaveFault { None, NoNetwork, Upload, PlatformLogout }

    [Theory]
    [InlineData(LeaveFault.None)]
    [InlineData(LeaveFault.NoNetwork)]
    [InlineData(LeaveFault.Upload)]
    [InlineData(LeaveFault.PlatformLogout)]
    public void LogoutLeavesOnlyWhenEveryStepWorked(LeaveFault fault)
    {
        using var s = new SettingsRun();
        Data.Item.addCount(Defines.ItemNo.gold, 4321);
        // Read after the addition and compared with >= later, as play can add more gold in the
        // meantime.
        long gold = (long)Data.Item.getCount(Defines.ItemNo.gold);
        s.OpenSettings();
        switch (fault)
        {
            case LeaveFault.NoNetwork: s.Services.Platform.NetworkConnected = false; break;
            case LeaveFault.Upload: s.Services.Server!.Faults.Set("/secure/objects/upload", new ServerFault { Status = 500, Times = 1 }); break;
            case LeaveFault.PlatformLogout: s.Services.Platform.FailNext(PlatformCall.Logout, new PlatformError(1, "refused")); break;
        }
        s.Driver.Click("BtnLogout");
        if (fault == LeaveFault.None)
        {
            s.Seconds(3);
            s.Run.WaitForLogin();
            Assert.True(s.Driver.Exists(Tovrin.Game.Startup.LoginNames.Guest));
            s.Run.EnterGame();
            Assert.True((long)Data.Item.getCount(Defines.ItemNo.gold) >= gold, "the uploaded progress comes back");
            return;
        }
        // All three faults end in the same NoNetwork notice, even when the network is up and the
        // upload or the platform refused.
        s.Until(() => SettingsRun.NoticeText() == Strings.get(SettingsTexts.NoNetwork), "the refusal");
        Assert.False(UILoadDim.isShow);
        Assert.True(SettingsRun.Showing<PopupSetting>());
        // Matters for the NoNetwork case: the connection is back before the game is given three
        // more seconds to show that it plays on.
        s.Services.Platform.NetworkConnected = true;
        s.Seconds(3);
        Assert.True(s.Run.InScene(GameScenes.Game));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithdrawalEndsTheSessionOnlyOnceItSucceeded(bool fails)
    {
        using var s = new SettingsRun();
        string user = NetworkManager.user_id;
        if (fails) s.Services.Platform.FailNext(PlatformCall.Withdraw, new PlatformError(1, "refused"));
        s.OpenSettings();
        s.Driver.Click("BtnWithdraw");
        s.Seconds(0.5f);
        s.Driver.Click(UiNames.Ok);
        if (!fails)
        {
            s.Seconds(3);
            s.Run.WaitForLogin();
            s.Run.EnterGame();
            // Entering again after a withdrawal must give a new account, so a repeated id would
            // mean the old one survived.
            Assert.NotEqual(user, NetworkManager.user_id);
            return;
        }
        s.Until(() => SettingsRun.NoticeText() == Strings.get(SettingsTexts.NoNetwork), "the refusal");
        Assert.False(UILoadDim.isShow);
        // The session lives on: the next upload goes through.
        var saved = ResultSavePlayerData.None;
        // None marks "no answer yet". The wait ends on any other result, so a failed upload is
        // reported by the assert on OK and not as a timeout.
        NetworkManager.reqSavePlayerData(NetworkManager.savePlayerDataLocal(true), r => saved = r);
        s.Until(() => saved != ResultSavePlayerData.None, "the upload");
        Assert.Equal(ResultSavePlayerData.OK, saved);
        Assert.Equal(user, NetworkManager.user_id);
    }

    [Fact]
    public void TheForumAndTheCreditsOpenFromTheScreen()
    {
        using var s = new SettingsRun();
        s.OpenSettings();
        s.Driver.Click("BtnForum");
        s.Seconds(0.2f);
        // With no page open the left side of ?. is null, so the comparison fails instead of
        // throwing.
        Assert.Equal(Config.settings!.ForumBoardIDInSetting, s.Services.Forum.Open?.BoardNo);
        // A page the service closes takes its window away.
        s.Services.Forum.Close();
        s.Seconds(0.2f);
        Assert.False(SettingsRun.Showing<Tovrin.Game.Screens.Forum.PopupForum>());
        s.Driver.Click("BtnCredits");
        s.Seconds(2);
        Assert.True(UICreators.isShow);
        Assert.True(s.Driver.Exists(nameof(UICreators)));
        // The path names the credits' own close button, as the settings screen beneath has one of
        // the same name.
        s.Driver.Click(nameof(UICreators) + "/" + UiNames.Close);
        s.Until(() => !s.Driver.Exists(nameof(UICreators)), "the credits to close");
        Assert.True(SettingsRun.Showing<PopupSetting>());
    }
}
