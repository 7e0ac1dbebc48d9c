namespace Tovrin.Game.Screens.Guide;

/// <summary>The quest bar's own words.</summary>
public static class GuideTexts
{
    /// <summary>Under a reached goal: the bar is there to be tapped.</summary>
    public const int Claim = 22150;
}
