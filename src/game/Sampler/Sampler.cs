using Tovrin.Game.Sampler.Art;
using Tovrin.Platform;

namespace Tovrin.Game.Sampler;

/// <summary>
/// A screen that shows every piece of the toolkit at work, for trying the platform by hand, with xdotool and on the
/// headless host. The desktop host opens it until the game has its own start-up.
/// </summary>
public static class Sampler
{
    public const string SceneName = "sampler";

    public static void Register(Engine engine)
    {
        Atlas? art = null;
        engine.Scenes.Register(SceneName, root =>
        {
            art ??= SamplerArt.Build();
            root.AddChild(new Node("Screen")).Add(new SamplerScreen(art));
        });
    }
}
