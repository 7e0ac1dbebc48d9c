using Microsoft.AspNetCore.Http;

namespace Tovrin.Services.Server;

/// <summary>
/// The highest score each board can hold, far above any the game reaches and far below a forged one. Every board's
/// score is a whole number: the stage board's is difficulty × 10^8 + area × 10^4 + stage pack (the game has 50
/// difficulties, a few areas and packs), the boss board's a damage as its display keeps it, the leading groups of
/// four digits (below 10^8) plus the count of groups × 10^8, and the hunt board's the sum of the hunting lines'
/// levels (90 in all). The tests hold these against the shipped tables.
/// </summary>
public static class ScoreBounds
{
    /// <summary>A difficulty below 1,000 with any area and pack.</summary>
    public const double Stage = 1_000 * 1e8 - 1;
    /// <summary>A damage of fewer than 1,000 groups of four digits.</summary>
    public const double Boss = 1_000 * 1e8 - 1;
    public const double Hunt = 100_000;

    public static double Of(int board) => board switch { 20 => Stage, 21 => Boss, 22 => Hunt, _ => 0 };

    /// <summary>Refuses a score no play can reach on <paramref name="board"/>.</summary>
    public static void Check(int board, double score)
    {
        if (score < 0) throw new Requests.Refused(StatusCodes.Status400BadRequest, "a score is never negative");
        if (score != Math.Floor(score)) throw new Requests.Refused(StatusCodes.Status400BadRequest, "a score is a whole number");
        if (score > Of(board)) throw new Requests.Refused(StatusCodes.Status400BadRequest, "no play reaches that score");
    }
}
