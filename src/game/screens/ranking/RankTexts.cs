namespace Tovrin.Game.Screens.Ranking;

/// <summary>The text numbers of the ranking screen.</summary>
public static class RankTexts
{
    public const int Title = 20500, Rewards = 20501, Rank = 20502, Name = 20503, Mine = 20504, RewardHeading = 20505,
        RankOf = 8104, Record = 24202, NoRecords = 24201;
}
