using Tovrin.Desktop.Demo;
using Tovrin.Game.Sampler;
using Tovrin.Game.Startup;
using Tovrin.Platform;

namespace Tovrin.Desktop.Startup;

/// <summary>
/// The scene the window opens with: the game's start scene. <c>--scene sampler</c> opens the toolkit sampler and
/// <c>--scene demo</c> the window's own world scene instead.
/// </summary>
static class StartScene
{
    public const string GameName = "game";
    public static readonly string[] Names = [GameName, Sampler.SceneName, DemoScene.Name];

    public static bool IsGame(string? name) => name == null || name == GameName;

    /// <summary>Loads the scene, one of <see cref="Names"/>; the game when none is named.</summary>
    public static void Open(Engine engine, string? name, StartupSettings settings)
    {
        Sampler.Register(engine);
        DemoScene.Register(engine);
        GameScenes.Register(engine, settings);
        string scene = IsGame(name) ? GameScenes.Start : name!;
        engine.Scenes.LoadNow(scene);
        Log.Info($"scene: {scene}");
    }
}
