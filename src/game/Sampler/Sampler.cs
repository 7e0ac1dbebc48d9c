using Tovrin.Game.UI.Art;
using Tovrin.Game.Sampler.Art;
using Tovrin.Game.Sampler.World;
using Tovrin.Platform;
using Tovrin.Platform.Animation;

namespace Tovrin.Game.Sampler;

/// <summary>
/// A screen that shows every piece of the toolkit at work, for trying the platform by hand, with xdotool and on the
/// headless host. The desktop host opens it until the game has its own start-up.
/// </summary>
public static class Sampler
{
    public const string SceneName = "sampler", ScreenNode = "Screen";

    public static void Register(Engine engine)
    {
        Atlas? art = null;
        SkeletonData? rig = null;
        engine.Scenes.Register(SceneName, root =>
        {
            art ??= SamplerArt.Build();
            rig ??= FigureRig.Load(art);
            root.AddChild(new Node(ScreenNode)).Add(new SamplerScreen(art, rig));
        });
    }
}
