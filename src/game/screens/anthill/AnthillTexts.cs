using System.Globalization;
using Tovrin.Game.Tables;

namespace Tovrin.Game.Screens.Anthill;

/// <summary>The text numbers of the anthill screens.</summary>
public static class AnthillTexts
{
    public const int Title = 7001, ClearGradeExplain = 7204, DeepestExplain = 7205, Locked = 7217, UnlockNeeds = 7241,
        Ticket = 7311, SweepCount = 7312, Step = 7313, StepCaption = 7315, TimeLimit = 7322, BestScore = 7324,
        Sweep = 7329, NoTicket = 7330, Unranked = 7906, NotEnough = 15451, SweepNeedsAdRemoval = 15504,
        Unlocked = 15505, AdFailed = 19904, FinishStoryFirst = 30992;

    public const int Enter = 16500;

    public static string Format(int textNo, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, Strings.get(textNo), args);
}
