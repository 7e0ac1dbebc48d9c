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

    /// <summary>Loads the scene; false when <paramref name="name"/> is not one of <see cref="Names"/>.</summary>
    public static bool Open(Engine engine, string? name)
    {
        name ??= Sampler.SceneName;
        if (!Names.Contains(name, StringComparer.Ordinal)) return false;
        Sampler.Register(engine);
        DemoScene.Register(engine);
        engine.Scenes.LoadNow(name);
        Log.Info($"scene: {name}");
        return true;
    }
}
