namespace Tovrin.Tests.Screens.Anthill;

// Every panel of the anthill screen on a new account, drawn when TOVRIN_LOOK names a folder.
[Collection("Config")]
public sealed class AnthillLookTests
{
    [Fact]
    public void EveryKindsPanelAndTheSettingsShow()
    {
        using var s = new AnthillRun();
        s.Open();
        s.Look("anthill-list");
        for (int kind = 1; kind <= 7; kind++)
        {
            s.Kind(kind);
            s.Look($"anthill-kind-{kind}");
            // The explanation's lower room holds either the drops or, for a kind that drops nothing, its mound.
            var explain = PopupManager.getPopup<PopupDungeonAnt>()!.main.explain;
            Assert.NotEqual(explain.itemArea.ActiveSelf, explain.kindArt.ActiveSelf);
            if (explain.kindArt.ActiveSelf) Assert.NotNull(explain.kindImage.Sprite);
            if (kind == 1) Assert.True(explain.kindArt.ActiveSelf, "the first anthill drops nothing of its own");
            // The settings button is as tall as the entry button in the same foot and stands on the same floor.
            var probe0 = s.Driver.Probe!;
            var settings = probe0.ScreenRect(s.Driver.Find("BtnSetting")!)!.Value;
            var entry = probe0.ScreenRect(s.Driver.Find(kind == 4 ? "BtnEntrance4" : "BtnEntrance")!)!.Value;
            Assert.Equal(entry.Height, settings.Height, 1f);
            Assert.Equal(entry.Bottom, settings.Bottom, 1f);
            if (kind is 1 or 7)
            {
                s.Driver.Click("BtnSetting");
                s.Seconds(0.5f);
                s.Look($"anthill-settings-{kind}");
                // The settings cover the kind's part whole and end above its foot, however tall the part runs.
                var panel = PopupManager.getPopup<PopupDungeonAnt>()!.main.current!;
                var probe = s.Driver.Probe!;
                var over = probe.ScreenRect(s.Driver.Find("Setting")!)!.Value;
                var foot = probe.ScreenRect(panel.footRect!.Node)!.Value;
                Assert.InRange(over.Bottom, foot.Top - Kit.Gap, foot.Top);
                if (kind == 1) Assert.True(over.Bottom >= probe.ScreenRect(s.Driver.Find("SweepRow")!)!.Value.Bottom, "the sweep row shows under the settings");
                s.Driver.Click("BtnSetting");
            }
            s.Driver.PressBack();
            s.Seconds(0.3f);
        }
        s.Driver.PressBack();
        s.Seconds(0.3f);
        Assert.False(AnthillRun.Showing<PopupDungeonAnt>());
    }
}
