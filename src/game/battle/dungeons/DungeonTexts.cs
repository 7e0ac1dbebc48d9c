namespace Tovrin.Game.Battle;

/// <summary>The run displays' and results' own words.</summary>
public static class DungeonTexts
{
    public const int GiveUp = 16000, TapToSkip = 16001, Ant7Arrives = 16002, Score = 16003, Kept = 16004, KillRewards = 16005,
        Rewards = 16006, GradeTimes = 16007, NoRewards = 16008, SameMonster = 16009, NoDropsYet = 22600;
}
