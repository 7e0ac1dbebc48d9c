using Tovrin.Desktop.Demo;
using Tovrin.Game.Sampler;
using Tovrin.Platform;

namespace Tovrin.Desktop.Startup;

/// <summary>
/// The scene the window opens with. Until the game has a start-up of its own that is the toolkit sampler;
/// <c>--scene demo</c> opens the window's own world scene (sprites, sorting, the camera) instead.
/// </summary>
static class StartScene
{
    public static readonly string[] Names = [Sampler.SceneName, DemoScene.Name];

    /// <summary>Loads the scene, one of <see cref="Names"/>; the sampler when none is named.</summary>
    public static void Open(Engine engine, string? name)
    {
        name ??= Sampler.SceneName;
        Sampler.Register(engine);
        DemoScene.Register(engine);
        engine.Scenes.LoadNow(name);
        Log.Info($"scene: {name}");
    }
}
