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
            if (kind == 1)
            {
                s.Driver.Click("BtnSetting");
                s.Seconds(0.5f);
                s.Look("anthill-settings");
                s.Driver.Click("BtnSetting");
            }
            s.Driver.PressBack();
            s.Seconds(0.3f);
        }
        s.Driver.PressBack();
        s.Seconds(0.3f);
        Assert.False(AnthillRun.Showing<Tovrin.Game.UI.PopupDungeonAnt>());
    }
}
