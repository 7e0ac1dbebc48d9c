using System.Data.Common;

namespace Tovrin.Services.Server;

/// <summary>Where a row stands on a board's week: rows rank by score, then by who reached it first.</summary>
public static class BoardRanks
{
    /// <summary>The main stage's board, whose rank a player shows in chat.</summary>
    public const int Stage = 20;

    /// <summary>Rows of the week ahead of the account's own row (its score and date).</summary>
    public static long Ahead(DbConnection c, int board, string week, double score, string date, string user) => c.Long(null,
        "SELECT COUNT(*) FROM scores WHERE board=@b AND week=@w AND (score > @s OR (score = @s AND (date < @d OR (date = @d AND user_id < @u))))",
        ("@b", board), ("@w", week), ("@s", score), ("@d", date), ("@u", user));

    /// <summary>The account's rank on the board this week, from 1; 0 when it has no row.</summary>
    public static long Of(DbConnection c, int board, string week, string user)
    {
        var mine = c.Rows(null, "SELECT score, date FROM scores WHERE board=@b AND week=@w AND user_id=@u",
            r => (score: r.GetDouble(0), date: r.GetString(1)), ("@b", board), ("@w", week), ("@u", user));
        return mine.Count == 0 ? 0 : Ahead(c, board, week, mine[0].score, mine[0].date, user) + 1;
    }
}
