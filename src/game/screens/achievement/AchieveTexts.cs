namespace Tovrin.Game.Screens.Achievement;

/// <summary>The text numbers of the achievement screen.</summary>
public static class AchieveTexts
{
    public const int Title = 20200, Daily = 20201, Event = 20202, Hero = 20203, Receive = 20204, Received = 20205,
        DailyReset = 7650, HeroBackup = 7750, HeroOpen = 7800, Progress = 7801;
}
