namespace Tovrin.Game.Screens.Pass;

/// <summary>The text numbers of the pass screen.</summary>
public static class PassTexts
{
    public const int Title = 20100, ReceiveAll = 20101, Buy = 20102, FreeTrack = 20103, PremiumTrack = 20104, Purchased = 4961;
}
