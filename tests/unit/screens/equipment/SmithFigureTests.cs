using Tovrin.Game.Screens.Equipment;

namespace Tovrin.Tests.Screens.Equipment;

// The sub-equipment smith by real clicks: he stands at his forge idling, strikes once for a combine (a second
// combine while he strikes starts no second blow), and rests again.
[Collection("Config")]
public sealed class SmithFigureTests
{
    const int Cloak = 1, CloakMaterial = 12101;

    [Fact]
    public void TheSmithStrikesOnceForACombineAndRestsAgain()
    {
        using var e = new EquipmentRun();
        e.Open();
        Data.Item.addCount(CloakMaterial, 6, false);
        e.Driver.Click("Tab3");
        e.Seconds(0.5f);
        var tab = e.Screen!.sub;
        Assert.Equal(ScreenFigures.Smith, tab.anim.rig);
        Assert.Equal(ScreenFigures.SmithIdle, tab.anim.current);

        e.Driver.Click("BtnSubCombine" + Cloak);
        e.Seconds(0.1f);
        var blow = tab.anim.anim.State!.GetCurrent(0)!;
        Assert.Equal(ScreenFigures.SmithForge, blow.AnimationName);
        e.Driver.Click("BtnSubCombine" + Cloak);
        e.Seconds(0.1f);
        Assert.Equal(2, Data.Equip.getSub().Values.First(p => p.config.no == Cloak).level);
        Assert.Same(blow, tab.anim.anim.State!.GetCurrent(0));

        e.Seconds(1.2f);
        Assert.Equal(ScreenFigures.SmithIdle, tab.anim.current);
    }
}
