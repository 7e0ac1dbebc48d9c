/*
 * Runs battle backgrounds and the camera's lunge in a headless host, on a small rig written as
 * JSON text. The test framework builds the class anew for each test, so each one starts with its
 * own host, a scene holding one background node, and one frame already stepped. The tests then
 * read the track entries the background controller filled, or drive the camera and a factory-made
 * background in the same scene. Disposal closes the host and resets the engine clock, which is
 * static and would carry over into later tests.
 */
using Tovrin.Game.Battle;
using Tovrin.Headless;
using Tovrin.Platform;
using Tovrin.Platform.Animation;
using Tovrin.Platform.Tweens;

namespace Tovrin.Tests.Battle.Flow;

public sealed class BackgroundTests : IDisposable
{
    // A scrolling layer, its backup copy, an always-playing layer and a name that is neither, in that order.
    const string Rig = """
        { "bones": [{ "name": "root" }],
          "animations": {
            "layer_far": { "bones": { "root": { "translate": [[0, 0, 0], [1, 1, 0]] } } },
            "layer_far_backup": { "bones": { "root": { "translate": [[0, 0, 0], [1, 1, 0]] } } },
            "0": { "bones": { "root": { "rotate": [[0, 0], [1, 5]] } } },
            "wind": { "bones": { "root": { "rotate": [[0, 0], [1, 5]] } } } } }
        """;

    readonly HeadlessHost host = new();
    readonly BGAnimationController bg;

    public BackgroundTests()
    {
        // The scene's builder does nothing; loading it only provides a root for the nodes.
        host.Engine.Scenes.Register("t", _ => { });
        host.Engine.Scenes.LoadNow("t");
        var node = host.Engine.Scenes.Root!.AddChild(new Node("bg"));
        var r = node.Add<SkeletonRenderer>();
        r.Initialize(RigReader.Read(Rig, "bg_test"));
        bg = node.Add(new BGAnimationController { skeletonAnimation = r, listBGAniTimeSacle = [new("layer_far", 0.5f, 1.5f)] });
        host.Step();
    }

    public void Dispose()
    {
        host.Dispose();
        Time.Reset();
    }

    [Fact]
    public void Scrolling_layers_and_digit_layers_take_tracks_in_order_and_the_rest_is_ignored()
    {
        // Single also proves that the backup copy and "wind" landed in neither list.
        var scroll = Assert.Single(bg.dicBGAniDataLIst[BGAnimationController.BGAniPlayType.PLAY_OR_PAUSE]);
        var always = Assert.Single(bg.dicBGAniDataLIst[BGAnimationController.BGAniPlayType.PLAY]);
        Assert.Equal(("layer_far", 0), (scroll.AniName, scroll.AniTrackIndex));
        // The backup stands between the two layers in the rig but uses up no track, so "0" gets
        // track 1, not 2.
        Assert.Equal(("0", 1), (always.AniName, always.AniTrackIndex));
        Assert.Equal(0.5f, scroll.AniTrackEntry!.TimeScale);
        Assert.Equal(1f, always.AniTrackEntry!.TimeScale);
    }

    [Fact]
    public void A_move_of_10_in_2_seconds_runs_a_layer_at_its_move_speed_and_then_back_at_its_idle_speed()
    {
        var scroll = bg.dicBGAniDataLIst[BGAnimationController.BGAniPlayType.PLAY_OR_PAUSE][0];
        bg.stageMoveStart(10, 2);
        // 10 units in 2 s is a speed of 5, so the idle and move speeds add up to 2 and give 2 * 5
        // / 7, about 1.43.
        Assert.Equal((0.5f + 1.5f) * 5 / 7, scroll.AniTrackEntry!.TimeScale, 4);
        Assert.Equal(1f, bg.dicBGAniDataLIst[BGAnimationController.BGAniPlayType.PLAY][0].AniTrackEntry!.TimeScale);
        bg.stageMoveEnd();
        Assert.Equal(0.5f, scroll.AniTrackEntry.TimeScale);
    }

    [Fact]
    public void The_camera_lunges_only_when_the_hero_stands_ahead_and_settles_back()
    {
        var cam = host.Engine.Scenes.Root!.AddChild(new Node("cam")).Add<CameraController>();
        cam.init();
        cam.onStageMoveStart(10, 0, 2);
        Assert.Null(cam.twSeq);
        cam.onStageMoveStart(10, 3, 2);
        Assert.NotNull(cam.twSeq);
        host.Step(72);    // 1.2 s: the lunge's peak
        Assert.Equal(3 * 0.4f, cam.Node.LocalPosition.X, 1);
        host.Step(60);
        // 72 + 60 frames make 2.2 s, just past the 2 s move, so the sequence has ended and cleared
        // itself.
        Assert.Equal(0f, cam.Node.LocalPosition.X, 3);
        Assert.Null(cam.twSeq);
    }

    [Fact]
    public void An_area_background_takes_its_layer_speeds_from_its_rig()
    {
        // Cutting the last closing brace reopens the root object, so layerSpeeds becomes a sibling
        // of the animations; the added text closes it again.
        var rig = RigReader.Read(Rig.TrimEnd()[..^1] + """, "layerSpeeds": { "layer_far": [0.25, 0.75], "layer_near": "fast" } }""", "bg_speeds");
        var speeds = BackgroundFactory.layerSpeeds(rig);
        // The malformed entry is left out (and warned of); the good one is read as written.
        Assert.Equal([new BGAnimationController.BGTimeSacle("layer_far", 0.25f, 0.75f)], speeds);
        var area = new Tovrin.Game.Tables.InfoArea { area_bg_prefab = "bg_speeds" };
        // The lookup is static, so the finally block must put back one that finds nothing, even
        // when an assertion fails.
        BackgroundFactory.findRig = name => name == "bg_speeds" ? rig : null;
        try
        {
            var node = host.Engine.Scenes.Root!.AddChild(BackgroundFactory.make(area)!);
            host.Step();
            var layer = node.Get<BGAnimationController>()!.dicBGAniDataLIst[BGAnimationController.BGAniPlayType.PLAY_OR_PAUSE][0];
            Assert.Equal(0.25f, layer.AniTrackEntry!.TimeScale);
        }
        finally { BackgroundFactory.findRig = _ => null; }
    }
}
