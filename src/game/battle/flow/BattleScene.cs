using Tovrin.Platform;

namespace Tovrin.Game.Battle;

/// <summary>
/// Puts the battle of the "Game" scene together under a root: the stage director with the hero, teams and camera,
/// the battle's panels on their canvas, and the state machine, which starts play on its first frame.
/// </summary>
public static class BattleScene
{
    public sealed record Parts(StageMan stage, GameStateMachine machine, BattleDisplay ui);

    public static Parts Build(Node root)
    {
        var stage = root.AddChild(new Node("Stage")).Add<StageMan>();
        var ui = BattleDisplayLayout.Build(root);
        var machine = root.AddChild(new Node("GameStateMachine")).Add(new GameStateMachine { stage = stage });
        return new Parts(stage, machine, ui);
    }
}
