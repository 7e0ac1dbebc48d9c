/*
 * Checks that the headless driver presses only what a player could press, and that it finds
 * objects by name or path. Boxes from BoxScene stand for the widgets, each laid out to give one
 * outcome. A refused press throws a HeadlessFailure whose message names the reason, and the tests
 * match on that text.
 */
using Tovrin.Headless;
using Tovrin.Platform.Graphics;

namespace Tovrin.Tests.Headless;

public class DriverTests
{
    [Fact]
    public void ClickReachesAnOpenButtonAndFailsOnACoveredOne()
    {
        using var host = new HeadlessHost();
        var scene = new BoxScene(host);
        var open = scene.Add("Open", 100, 100, 80, 40, Color.White);
        var covered = scene.Add("Covered", 300, 100, 80, 40, Color.White);
        // Added last, so it lies on top. It spans 280 to 480 by 80 to 180 and hides the whole of
        // Covered, so no point of that box can be reached.
        scene.Add("Cover", 280, 80, 200, 100, new Color(0, 0, 0, 0.5f));

        host.Driver.Click("Open");
        Assert.Equal(1, open.Clicks);
        // A box's label is its click count.
        Assert.Equal("1", host.Driver.ReadLabel("Open"));

        var e = Assert.Throws<HeadlessFailure>(() => host.Driver.Click("Covered"));
        Assert.Contains("reaches 'Cover'", e.Message);
        Assert.Equal(0, covered.Clicks);
    }

    [Fact]
    public void PressesThatNoPlayerCouldMakeFail()
    {
        using var host = new HeadlessHost();
        var scene = new BoxScene(host);
        // Each box breaks one condition only, so each message can be put down to a single cause.
        scene.Add("Hidden", 10, 10, 50, 50, Color.White).Node.SetActive(false);
        scene.Add("Away", 2000, 10, 50, 50, Color.White);
        scene.Add("Ghost", 10, 100, 50, 50, Color.White).TakesTouches = false;
        scene.Add("Off", 100, 100, 50, 50, Color.White).Disabled = true;

        Assert.Contains("hidden", Assert.Throws<HeadlessFailure>(() => host.Driver.Click("Hidden")).Message);
        Assert.Contains("off the window", Assert.Throws<HeadlessFailure>(() => host.Driver.Click("Away")).Message);
        Assert.Contains("nothing takes a touch", Assert.Throws<HeadlessFailure>(() => host.Driver.Click("Ghost")).Message);
        Assert.Contains("disabled", Assert.Throws<HeadlessFailure>(() => host.Driver.Click("Off")).Message);
        Assert.Contains("no such object", Assert.Throws<HeadlessFailure>(() => host.Driver.Click("Nobody")).Message);
        // Exists asks whether the object is shown, not whether it can be pressed, so a box off the
        // window still counts.
        Assert.False(host.Driver.Exists("Hidden"));
        Assert.True(host.Driver.Exists("Away"));
    }

    [Fact]
    public void FindsByPathAndPrefersTheShownOfTwoNamesakes()
    {
        using var host = new HeadlessHost();
        var scene = new BoxScene(host);
        var panelA = scene.Add("Panel", 0, 0, 10, 10, Color.White).Node;
        var panelB = scene.Add("Panel", 0, 0, 10, 10, Color.White).Node;
        var okA = scene.Add("Ok", 0, 0, 10, 10, Color.White, panelA).Node;
        var okB = scene.Add("Ok", 0, 0, 10, 10, Color.White, panelB).Node;
        okA.SetActive(false);

        Assert.Same(okB, host.Driver.Find("Ok"));
        // The path matches both panels. The search does not stop at the first one, whose Ok is
        // hidden.
        Assert.Same(okB, host.Driver.Find("Panel/Ok"));
        okB.SetActive(false);
        // With both hidden, Find still falls back to the first, whereas Exists says no. A found
        // object is therefore no proof that it is shown.
        Assert.Same(okA, host.Driver.Find("Ok"));
        Assert.False(host.Driver.Exists("Panel/Ok"));
    }
}
