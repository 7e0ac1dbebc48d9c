/*
 * Drives the sampler screen and its animated figure through a headless host, using the real
 * toolkit instead of test boxes. Open registers and loads the scene, and the tests then press,
 * drag, scroll and type through the driver, comparing the screen's state with the labels shown.
 * Things that move, such as the list, the attack and the hit number, need frames to pass before
 * they are checked. The figure is also tested alone, in a scene of its own.
 */
using System.Numerics;
using Tovrin.Game.Sampler;
using Tovrin.Headless;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.UI;
using static Tovrin.Game.Sampler.SamplerNames;

namespace Tovrin.Tests.Headless;

public class SamplerTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it. One frame is run first, so the screen
    /// is ready when it is handed over.
    /// </summary>
    static (HeadlessHost host, SamplerScreen screen) Open()
    {
        var host = new HeadlessHost();
        host.Driver.Probe = new UiProbe();
        Sampler.Register(host.Engine);
        host.Engine.Scenes.LoadNow(Sampler.SceneName);
        host.Step();
        return (host, host.Engine.Scenes.Root!.FindDeep("Screen")!.Get<SamplerScreen>()!);
    }

    [Fact]
    public void EveryWidgetAnswersRealPresses()
    {
        var (host, screen) = Open();
        using var _ = host;
        var d = host.Driver;
        for (int i = 0; i < 3; i++) d.Click(CountButton);
        Assert.Equal(3, screen.Clicks);
        Assert.Equal("누른 횟수 3", d.ReadLabel(CountLabel));

        Assert.Equal(0, screen.ChosenToggle);
        d.Click(Toggle(2));
        Assert.Equal(2, screen.ChosenToggle);
        // Pressing the chosen toggle again keeps it chosen, so the group is never left without a
        // choice.
        d.Click(Toggle(2));
        Assert.Equal(2, screen.ChosenToggle);

        float before = screen.SliderValue;
        d.Drag(SliderWidget, 120, 0);
        Assert.True(screen.SliderValue > before + 0.1f, $"slider at {screen.SliderValue}");

        Assert.Equal(1, screen.ListPosition, 3);
        d.Wheel(List, -5);
        // The list needs frames to move after the wheel. The range leaves out both ends, so it
        // must have left 1 without reaching 0.
        host.Step(30);
        Assert.InRange(screen.ListPosition, 0.01f, 0.99f);
        Assert.True(d.Exists(Row(ListRows - 1)));

        d.Click(TextBoxNode);
        // Composed text is still pending and is not part of the field's content. Only Type commits
        // it, so the syllable appears once.
        d.Compose("ㅎ");
        d.Compose("한");
        Assert.Equal("", d.ReadLabel(TextBoxNode + "/Input"));
        d.Type("한");
        d.Type("글");
        Assert.Equal("한글", d.ReadLabel(TextBoxNode + "/Input"));

        d.Click(AttackButton);
        // The hit comes from the running attack, not from the press, so it has to be waited for.
        d.WaitUntil(() => screen.Stage.Figure.Hits == 1, 1, "the attack's hit");
        Assert.Equal("명중 1", d.ReadLabel(HitLabel));
        Assert.True(d.Exists(Tovrin.Game.Sampler.World.SamplerStage.NumberName));
        // 90 frames are 1.5 s, by which time the floating number has gone.
        host.Step(90);
        Assert.False(d.Exists(Tovrin.Game.Sampler.World.SamplerStage.NumberName));
    }

    [Theory]
    [InlineData(960, 720)]    // narrower: bars above and below
    [InlineData(1920, 800)]   // wider: more canvas to the sides
    public void AfterAResizeTheWidgetsAreStillWhereTheTouchesGo(int width, int height)
    {
        var (host, screen) = Open();
        using var _ = host;
        host.Resize(width, height);
        host.Step();
        // The driver looks up where the widgets are now, so these presses land only if layout and
        // touch mapping agree on the new size.
        host.Driver.Click(CountButton);
        host.Driver.Click(Toggle(1));
        Assert.Equal((1, 1), (screen.Clicks, screen.ChosenToggle));
        Assert.Equal(width * height * 4, host.Render().Length);
        host.Resize(1280, 720);
    }

    [Fact]
    public void AToolkitButtonUnderAPanelOrTurnedOffCannotBePressed()
    {
        var (host, _) = Open();
        using var __ = host;
        var canvas = host.Driver.Find(CanvasNode)!;
        var cover = canvas.AddChild(new Node("Cover"));
        var rect = cover.Add<UiRect>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new(0.5f, 0.5f);
        // Centred and larger than the canvas, so it covers the button wherever that lies. Being
        // see-through does not stop it from taking touches.
        rect.SizeDelta = new Vector2(3000, 3000);
        cover.Add(new Image { Color = new Color(0, 0, 0, 0.4f) });
        host.Step();
        Assert.Contains("reaches 'Screen/Canvas/Cover'", Assert.Throws<HeadlessFailure>(() => host.Driver.Click(CountButton)).Message);

        // The cover has to go first, or the press would be refused for the cover and not for the
        // button.
        cover.SetActive(false);
        host.Driver.Find(CountButton)!.Get<Button>()!.Interactable = false;
        Assert.Contains("not interactable", Assert.Throws<HeadlessFailure>(() => host.Driver.Click(CountButton)).Message);
    }
}

public class SamplerFigureTests
{
    [Fact]
    public void TheAttackClipLandsOneHitAndTheWeaponSwaps()
    {
        using var host = new HeadlessHost();
        var art = Tovrin.Game.Sampler.Art.SamplerArt.Build();
        var rig = Tovrin.Game.Sampler.World.FigureRig.Load(art);
        // The rig is given before the component joins its node, and the scene's setup runs at
        // LoadNow.
        host.Engine.Scenes.Register("figure", root => root.AddChild(new Node("Figure")).Add(new Tovrin.Game.Sampler.World.SamplerFigure { Rig = rig }));
        host.Engine.Scenes.LoadNow("figure");
        var figure = host.Engine.Scenes.Root!.Find("Figure")!.Get<Tovrin.Game.Sampler.World.SamplerFigure>()!;
        int heard = 0;
        figure.Hit += () => heard++;

        figure.Attack();
        // Brackets the hit: none after 15 frames, one by frame 25. The further 60 frames show that
        // the clip ends without a second hit.
        host.Step(15);
        Assert.Equal(0, figure.Hits);
        host.Step(10);
        Assert.Equal((1, 1), (figure.Hits, heard));
        host.Step(60);
        Assert.Equal(1, figure.Hits);
        Assert.False(figure.Attacking);

        var skeleton = figure.Node.Get<Tovrin.Platform.Animation.SkeletonRenderer>()!.Skeleton!;
        var slot = skeleton.FindSlot("weapon")!;
        Assert.Equal("sampler/sword", slot.Attachment!.SpriteKey);
        // The slot stays the same object and only its attachment changes, so the reference found
        // earlier sees the new weapon.
        figure.SwapWeapon();
        Assert.Equal("sampler/staff", slot.Attachment!.SpriteKey);
    }
}
