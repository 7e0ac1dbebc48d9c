namespace Tovrin.Game.Screens.Stages;

/// <summary>The text numbers of the stage and boss selection screens.</summary>
public static class StageTexts
{
    public const int StageTitle = 8150, Move = 8151, Monsters = 8152, Difficulty = 8153, PackTitle = 8154, Items = 8155,
        BossTitle = 8156, BossChallenge = 8157, Go = 8158, NoBoss = 8159, FirstFind = 8165, TopDifficulty = 7962,
        Unknown = 7990, ChallengeOn = 6041, ChallengeOff = 6042, NotReached = 24203,
        ModeOn = 8160, ModeOff = 8161, ModeExplain = 8162;
}
