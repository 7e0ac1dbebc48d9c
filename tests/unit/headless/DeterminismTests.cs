using Tovrin.Headless;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Tests.Online;

namespace Tovrin.Tests.Headless;

[Collection("Config")]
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

    // The whole game, login, server and fight included: two new accounts on the same seed, one after the other in one
    // process, draw the same frames while the fight plays on (so nothing of the first run leaks into the second).
    static List<string> RunGame()
    {
        using var fx = new GameFixture();
        using var run = fx.Start();
        run.Nickname = "용사";
        run.EnterGame();
        var hashes = new List<string> { run.Host.FrameHash() };
        for (int i = 0; i < 3; i++)
        {
            run.Host.Step(40);
            hashes.Add(run.Host.FrameHash());
        }
        return hashes;
    }

    [Fact]
    public void TheGameRepeatsFrameForFrame()
    {
        var first = RunGame();
        var second = RunGame();
        Assert.Equal(first, second);
        Assert.Equal(first.Count, first.Distinct().Count());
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
