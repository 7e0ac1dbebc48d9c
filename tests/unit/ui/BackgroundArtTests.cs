using Tovrin.Game.State;
using Tovrin.Game.UI;
using Tovrin.Platform.Graphics;
using Tovrin.Tests.Online;

namespace Tovrin.Tests.UI;

/// <summary>
/// The backgrounds' pictures stay in their packages at login and open with the first background that needs them:
/// the area being played has its own, another area's come when that area or a story shows it.
/// </summary>
public class BackgroundArtTests : WholeGameTests
{
    const string Far = "/far";

    [Fact]
    public void OnlyTheBackgroundsInUseHaveTheirPicturesLoaded()
    {
        using var run = fx.Start();
        run.EnterGame();
        string playing = Data.Stage.mainContent!.currArea.area_bg_prefab;
        string other = playing == "bg_desert" ? "bg_cave" : "bg_desert";
        Assert.True(Sprites.TryGet("rig/" + playing + Far, out _), $"the area's own background {playing} has no pictures");
        Assert.False(Sprites.TryGet("rig/" + other + Far, out _), $"{other} was loaded at login");

        Assert.NotNull(ResManager.loadWorldBG(other));
        Assert.True(Sprites.TryGet("rig/" + other + Far, out var sprite));
        Assert.True(sprite.PixelWidth > 0);
        // Asked again, it is not read twice (a second read would log the keys as taken).
        ResManager.bgMap.Clear();
        Assert.NotNull(ResManager.loadWorldBG(other));
        run.Host.Step();
        Assert.Empty(run.Host.LogSink.Failures);
    }
}
