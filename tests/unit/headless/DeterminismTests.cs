using Tovrin.Headless;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;

namespace Tovrin.Tests.Headless;

public class DeterminismTests
{
    static List<string> Run(ulong seed)
    {
        using var host = new HeadlessHost(seed);
        var scene = new BoxScene(host);
        var rng = new[] { new Color(0.9f, 0.3f, 0.2f, 0.8f), new Color(0.2f, 0.6f, 0.9f, 0.6f), new Color(1f, 0.8f, 0.2f, 0.5f) };
        for (int i = 0; i < 12; i++)
        {
            var b = scene.Add($"b{i}", Rand.Range(0, 1200), Rand.Range(0, 640), 60, 40, rng[i % rng.Length]);
            b.Blend = i % 4 == 0 ? BlendMode.Additive : BlendMode.Normal;
            b.Node.Add<Wanderer>();
        }
        var button = scene.Add("Button", 600, 650, 100, 50, Color.White);
        var hashes = new List<string>();
        for (int round = 0; round < 3; round++)
        {
            host.Step(20);
            host.Driver.Click("Button");
            hashes.Add(host.FrameHash());
        }
        Assert.Equal(3, button.Clicks);
        return hashes;
    }

    // The sampler on the real toolkit: the same presses twice, in two hosts one after the other, draw the same frames.
    static List<string> RunSampler()
    {
        using var host = new HeadlessHost(seed: 5);
        host.Driver.Probe = new UiProbe();
        Tovrin.Game.Sampler.Sampler.Register(host.Engine);
        host.Engine.Scenes.LoadNow(Tovrin.Game.Sampler.Sampler.SceneName);
        var d = host.Driver;
        var hashes = new List<string>();
        host.Step(10);
        hashes.Add(host.FrameHash());
        d.Click(Tovrin.Game.Sampler.SamplerNames.Toggle(1));
        d.Drag(Tovrin.Game.Sampler.SamplerNames.List, 0, -300);
        host.Step(7);
        hashes.Add(host.FrameHash());
        d.Drag(Tovrin.Game.Sampler.SamplerNames.SliderWidget, -90, 0);
        hashes.Add(host.FrameHash());
        return hashes;
    }

    [Fact]
    public void TheSamplerRepeatsFrameForFrame()
    {
        var first = RunSampler();
        Assert.Equal(first, RunSampler());
        Assert.Equal(3, first.Distinct().Count());
    }

    [Fact]
    public void SameSeedAndInputsGiveTheSameFrames()
    {
        var first = Run(7);
        Assert.Equal(first, Run(7));
        Assert.Equal(3, first.Distinct().Count());
        Assert.NotEqual(first, Run(8));
    }
}
