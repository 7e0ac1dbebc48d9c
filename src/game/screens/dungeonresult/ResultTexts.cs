/*
 * Gives the anthill result its text numbers, looked up through Strings when shown; five are
 * aliases of Battle.DungeonTexts constants, so changing those changes them here too.
 */
namespace Tovrin.Game.Screens.DungeonResult;

/// <summary>The texts the anthill result shows.</summary>
public static class ResultTexts
{
    public const int Ok = 7319, StepName = 7313, ClearTime = 7322, Ant7Step = 7315, Retry = 7320, Next = 7321, NotCleared = 7329,
        NoTicket = 7330, SameMonsterBonus = 7216, Score = Battle.DungeonTexts.Score, Rewards = Battle.DungeonTexts.Rewards,
        GradeTimes = Battle.DungeonTexts.GradeTimes, NoRewards = Battle.DungeonTexts.NoRewards, KillRewards = Battle.DungeonTexts.KillRewards;
}
