using Tovrin.Game.Online;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Startup;

/// <summary>The "Game" scene: the game-day timer and the game's first state; the main display lives on the persistent root.</summary>
public static class GameScene
{
    public static void Build(Node root)
    {
        root.AddChild(new Node("DataTimer")).Add<DataTimer>();
        root.AddChild(new Node("InitialState")).Add<InitialState>();
    }
}

/// <summary>The game's first state: the offline check of this login, the main display, then the game-day timer from the loaded play time.</summary>
// TODO(battle): the game state machine's initial state takes this over once it exists.
public sealed class InitialState : Component
{
    protected override void OnStart()
    {
        Log.Info("game: the first state runs");
        NetworkManager.checkOfflineReward();
        NetworkManager.completeInit = true;
        UIManager.inst?.gameSceneStart(null);
        DataTimer.inst?.setStart(NetworkManager.playerData?.env.lastPlayTime ?? 0);
        DataChat.connect(null);
    }
}
