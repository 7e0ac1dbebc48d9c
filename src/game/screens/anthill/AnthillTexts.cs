/*
 * Names the text numbers that the anthill screens hand to Strings.get, Strings.Format or
 * UiNotice.Show, so that layouts and popups carry no bare figures. The names are compile-time
 * constants, so an assembly that uses one must be rebuilt to see a changed number.
 */
namespace Tovrin.Game.Screens.Anthill;

/// <summary>The text numbers of the anthill screens.</summary>
public static class AnthillTexts
{
    /// <summary>
    /// BestScore goes through Strings.Format with the difficulty's name, so its text needs a place
    /// for that one argument or the name is lost.
    /// </summary>
    public const int Title = 7001, ClearGradeExplain = 7204, DeepestExplain = 7205, Locked = 7217, UnlockNeeds = 7241,
        Ticket = 7311, SweepCount = 7312, Step = 7313, StepCaption = 7315, TimeLimit = 7322, BestScore = 7324,
        NotCleared = 7329, NoTicket = 7330, Unranked = 7906, NotEnough = 15451, SweepNeedsAdRemoval = 15504,
        Unlocked = 15505, AdFailed = 19904, FinishStoryFirst = 30992;

    public const int Enter = 16500, Settings = 16501, UseOwnSkills = 16502, EditSkills = 16503, Magic = 16504, Melee = 16505,
        RandAtt = 16506, RandAttNone = 16507, Roll = 16508, Challenge = 16509, Ranking = 16510, BestOfAll = 16511,
        NewRecord = 16512, Weakness = 16513, ReceiveAll = 16514, Receive = 16515, Shop = 16516, KeyItem = 16517,
        RankReward = 16518, NeedScore = 16519, KillRewards = 16520, Drops = 16521, Received = 16522, SkillSet = 16523,
        AttSet = 16524, Failed = 16525, TotalStat = 16526, MyRank = 16527, Deeper = 16529, StartStance = 16530,
        GradeReward = 16531, StepWord = 16532;

    // The sweep button reads as the event panels' one.
    public const int SweepButton = 17012;
}
