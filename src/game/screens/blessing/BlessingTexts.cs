namespace Tovrin.Game.Screens.Blessing;

/// <summary>The text numbers of the blessing screen.</summary>
public static class BlessingTexts
{
    public const int Title = 18010, Free = 18011, WatchAd = 18012, AdRemoved = 18013, AdFailed = 19904;
}
