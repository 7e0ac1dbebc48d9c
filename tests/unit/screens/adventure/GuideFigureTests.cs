namespace Tovrin.Tests.Screens.Adventure;

// The adventure home's two guides by real taps: each idles on its own rig, talks once when tapped (a tap while it
// talks changes nothing), and idles again after.
[Collection("Config")]
public sealed class GuideFigureTests
{
    [Theory]
    [InlineData("BtnAnim1", ScreenFigures.Scout)]
    [InlineData("BtnAnim2", ScreenFigures.Tamer)]
    public void AGuideTalksOnceWhenTappedAndIdlesAgain(string button, string rig)
    {
        using var a = new AdventureRun();
        var home = (PopupAdventure_Empty)a.Open().currentUI!;
        var guide = button == "BtnAnim1" ? home.anim : home.anim2;
        Assert.Equal(rig, guide.rig);
        Assert.Equal(ScreenFigures.Idle, guide.anim.State!.GetCurrent(0)!.AnimationName);

        a.Driver.Click(button);
        a.Seconds(0.3f);
        var talk = guide.anim.State!.GetCurrent(0)!;
        Assert.Equal(ScreenFigures.Talk, talk.AnimationName);
        a.Driver.Click(button);
        a.Seconds(0.1f);
        Assert.Same(talk, guide.anim.State!.GetCurrent(0));
        Assert.Contains(guide, home.aniList);

        a.Seconds(1.2f);
        Assert.Equal(ScreenFigures.Idle, guide.anim.State!.GetCurrent(0)!.AnimationName);
        Assert.DoesNotContain(guide, home.aniList);
    }
}
