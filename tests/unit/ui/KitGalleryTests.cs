/*
 * Starts a headless host on the gallery scene and presses its widgets by node name, then checks
 * the gallery's counters and the nodes themselves. The presses share one gallery, so their effects
 * add up.
 */
using Tovrin.Platform.UI;

namespace Tovrin.Tests.UI;

public class KitGalleryTests
{
    public KitGalleryTests() => TestWorld.Reset();

    [Fact]
    public void TheKitsWidgetsAnswerRealPresses()
    {
        using var ui = new UiHost(KitGallery.SceneName);
        var gallery = ui.Host.Engine.Scenes.Root!.Find("Gallery")!.Get<KitGallery>()!;
        ui.Step(30);
        ui.Look("kit-gallery");
        var d = ui.Driver;

        d.Click("Tab3");
        Assert.Equal(3, gallery.SelectedTab);
        d.Click("BtnUpgrade");
        d.Click("BtnUpgrade");
        Assert.Equal(2, gallery.Upgrades);
        // Two presses at 100 each on top of 3,200.
        Assert.Equal("3,400", d.ReadLabel("BtnUpgrade/Row/Amount"));
        // A disabled button is grey and refuses the press, as a player would find it.
        Assert.Contains("not interactable", Assert.Throws<Tovrin.Headless.HeadlessFailure>(() => d.Click("BtnMerge")).Message);
        d.Click("BtnEquip");
        Assert.False(d.Find("BtnEquip")!.Get<Button>()!.Interactable);
        // Cell 4 was selected by OnCreate, so its mark must go out as cell 7's comes on.
        d.Click("Cell7");
        Assert.True(d.Exists("Cell7/Select"));
        Assert.False(d.Exists("Cell4/Select"));
    }
}
