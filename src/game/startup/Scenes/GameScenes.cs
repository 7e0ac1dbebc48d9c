using Tovrin.Platform;

namespace Tovrin.Game.Startup;

/// <summary>
/// The game's three scenes: the start scene (once per process), "Load" (login and loading, also the way back to the
/// login screen) and "Game". The start scene sets up the persistent root that carries the managers across loads.
/// </summary>
public static class GameScenes
{
    public const string Start = "start", Load = "Load", Game = "Game";

    public static StartupSettings Settings { get; private set; } = new();

    public static void Register(Engine engine, StartupSettings settings)
    {
        Settings = settings;
        engine.Scenes.Register(Start, root =>
        {
            Intro.SetOptions();
            PersistRoot.Create(engine);
            root.AddChild(new Node("Intro")).Add<Intro>();
        });
        engine.Scenes.Register(Load, root => root.AddChild(new Node("Load")).Add<Load>());
        engine.Scenes.Register(Game, root => GameScene.Build(root));
    }
}
