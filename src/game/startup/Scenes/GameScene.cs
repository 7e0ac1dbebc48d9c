using Tovrin.Game.Battle;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Startup;

/// <summary>The "Game" scene: the game-day timer and the battle, whose first state starts play; the main display lives on the persistent root.</summary>
public static class GameScene
{
    public static void Build(Node root)
    {
        root.AddChild(new Node("DataTimer")).Add<DataTimer>();
        // A new battle starts from empty registries: casts, buffs and effects an earlier game left under way (closed
        // mid-fight, its scene gone) and their pools' idle objects would keep that whole game reachable.
        BattleRegistries.reset();
        BattleHooks.useGameServices();
        BattleScene.Build(root);
        Story.StoryScene.Build(root);
        Log.Info("scene: Game");
    }
}
