/*
 * Gives the resource paths of the ranking pictures; a rank is written in culture-independent
 * digits, as in image/ranking/medal_1.
 */
using System.Globalization;

namespace Tovrin.Game.Screens.Ranking;

/// <summary>The ranking screen's own pictures (content/art/image/ranking).</summary>
public static class RankArt
{
    public const string Loading = "image/ranking/loading";

    public static string Medal(int rank) => "image/ranking/medal_" + rank.ToString(CultureInfo.InvariantCulture);
}
