using Tovrin.Game.Startup;
using Tovrin.Platform;

namespace Tovrin.Desktop.Startup;

/// <summary>The scene the window opens with: the game's start scene.</summary>
static class StartScene
{
    public static void Open(Engine engine, StartupSettings settings)
    {
        GameScenes.Register(engine, settings);
        engine.Scenes.LoadNow(GameScenes.Start);
        Log.Info($"scene: {GameScenes.Start}");
    }
}
