namespace Tovrin.Game.Screens.Events;

/// <summary>The text numbers of the event dungeon screens: the list, the detail with its panels, and the result.</summary>
public static class EventTexts
{
    // The tables' own texts.
    public const int StepName = 7313, StepLine = 7315, SweepCount = 7312, Retry = 7320, Next = 7321, NotCleared = 7329,
        NoTicket = 7330, DaysLeft = 10951, HoursLeft = 10952, MinutesLeft = 10953, EndsSoon = 10954, Ended = 10957,
        FirstClear = 10983, EventOver = 11000, SweepNeedsAdRemoval = 15504, AdFailed = 19904,
        FinishStory = 30992;

    // The screens' own words.
    public const int Title = 17000, NoEvent = 17001, ClosedToday = 17002, Missions = 17003, Board = 17004, Shop = 17005,
        Enter = 17006, SkillSet = 17007, UseOwnSkills = 17008, EditSkills = 17009, Melee = 17010, Magic = 17011,
        Sweep = 17012, KillRewards = 17013, ClearRewards = 17014, FirstClearRewards = 17015, Failed = 17016,
        ResultTitle = 17017, Drops = 17018, StartStance = 17019, Close = 17020,
        OpenDays = 17023, Monday = 17024;
}
