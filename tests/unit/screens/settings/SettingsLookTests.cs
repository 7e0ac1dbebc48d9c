namespace Tovrin.Tests.Screens.Settings;

// The settings screen with its panels, the coupon dialog, the chat and power saving, drawn when TOVRIN_LOOK names a folder.
[Collection("Config")]
public sealed class SettingsLookTests
{
    [Fact]
    public void EveryPanelDraws()
    {
        using var s = new SettingsRun();
        s.OpenSettings();
        s.Look("settings");
        s.Driver.Click("BtnSyncAccount");
        s.Seconds(0.3f);
        Assert.True(s.Driver.Exists("LinkPanel"));
        s.Look("settings-link");
        s.Driver.Click("BtnCloseSync");
        s.Seconds(0.3f);
        Assert.False(s.Driver.Exists("LinkPanel"));
    }
}
