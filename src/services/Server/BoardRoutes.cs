/*
 * Serves a page of a board, one account's own row and the saving of a score, over rows kept per
 * board, week and account. Each handler settles the session and then the board number before it
 * reads the body, so refusals come in that order. The week is worked out from the clock on every
 * request, so a new week begins with no rows and nothing is cleared here. Both reading routes
 * answer in the shape that Row builds.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using System.Data.Common;

namespace Tovrin.Services.Server;

/// <summary>
/// The weekly boards (stage 20, boss 21, hunt 22): each account's best score of the week. A row's name ("extra") is
/// the account's registered nickname, whatever the client sent with its score. Rows rank by score, then by who
/// reached it first.
/// </summary>
static class BoardRoutes
{
    public static readonly IReadOnlySet<int> Boards = new HashSet<int> { 20, 21, 22 };
    public const int MaxRows = 500;
    /// <summary>
    /// Must agree with the comparison in BoardRanks.Ahead, or a player's own rank would differ from
    /// its place in the list. Ending on user_id leaves no ties, so pages do not overlap while the
    /// rows stay unchanged.
    /// </summary>
    const string Order = "ORDER BY s.score DESC, s.date ASC, s.user_id ASC";
    /// <summary>
    /// The left join keeps accounts that have no nickname; the queries turn their null name into an
    /// empty one.
    /// </summary>
    const string Named = "FROM scores s LEFT JOIN nicknames n ON n.user_id = s.user_id";

    public static void Map(WebApplication app, ServerContext s)
    {
        app.MapPost("/leaderboard/factors/{board:int}/users", ServerContext.Handle(async http =>
        {
            int board = ServerContext.RouteNumber(http, "board");
            // Called only for its refusal of a request without a session; the list is the same for
            // every account.
            s.SessionUser(http);
            CheckBoard(board);
            var body = await Requests.ReadObject(http);
            int start = body.Whole("start"), size = body.Whole("size");
            if (start < 1 || size < 1) throw new Requests.Refused(StatusCodes.Status400BadRequest, "start and size begin at 1");
            // A larger page is cut, not refused: a size of 2000 returns at most 500 rows.
            size = Math.Min(size, MaxRows);
            string week = Weeks.Current(s.Now, s.ResetHour);
            var users = s.Store.Read(c =>
            {
                int total = Total(c, board, week);
                // Ranks are counted along the page, not queried: start 51 skips 50 rows and
                // numbers the first one 51.
                int rank = start;
                return c.Rows(null, $"SELECT s.user_id, s.score, COALESCE(n.nick, ''), s.date {Named} WHERE s.board=@b AND s.week=@w {Order} LIMIT @n OFFSET @o",
                    r => Row(r.GetString(0), r.GetDouble(1), r.GetString(2), r.GetString(3), rank++, total),
                    ("@b", board), ("@w", week), ("@n", size), ("@o", start - 1));
            });
            return Requests.Json(new { users });
        }));

        app.MapPost("/leaderboard/factors/{board:int}", ServerContext.Handle(async http =>
        {
            int board = ServerContext.RouteNumber(http, "board");
            s.SessionUser(http);
            CheckBoard(board);
            var body = await Requests.ReadObject(http);
            // The account comes from the body, so a player may ask for another's row; the session
            // only admits the request.
            string user = body.Text("userId", allowEmpty: false);
            bool past = body.Flag("isPast");
            // Only last week's rows are held back while the flag is set; the current week is still
            // answered.
            if (past && s.Faults.BackupInProgress) return Requests.Status("backup_process");
            string week = past ? Weeks.Previous(s.Now, s.ResetHour) : Weeks.Current(s.Now, s.ResetHour);
            return Requests.Json(new { user = s.Store.Read(c => Own(c, board, week, user)) });
        }));

        app.MapPost("/secure/leaderboard/factors/{board:int}/score", ServerContext.Handle(async http =>
        {
            int board = ServerContext.RouteNumber(http, "board");
            string user = await s.SessionUserAsync(http);
            CheckBoard(board);
            var body = await Requests.ReadObject(http);
            double score = body.Number("score");
            body.Text("extra"); // the client's copy of its nickname: the registered one is shown instead

            ScoreBounds.Check(board, score);
            // One reading of the clock gives both the week and the date, so a score sent at the
            // reset cannot be filed under one week with a date in the next.
            var now = s.Now;
            // Only a strictly higher score replaces the row. After 500, another 500 changes
            // nothing and keeps the earlier date, which ranks first among equals; 501 replaces
            // both score and date. The answer is "ok" in each case.
            await s.Store.WriteOneAsync(
                """
                INSERT INTO scores(board,week,user_id,score,extra,date)
                VALUES(@b,@w,@u,@s,COALESCE((SELECT nick FROM nicknames WHERE user_id=@u),''),@d)
                ON CONFLICT(board,week,user_id) DO UPDATE SET score=excluded.score, extra=excluded.extra, date=excluded.date WHERE excluded.score > scores.score
                """,
                ("@b", board), ("@w", Weeks.Current(now, s.ResetHour)), ("@u", user), ("@s", score), ("@d", ServerContext.Iso(now)));
            return Requests.Status("ok");
        }));
    }

    static void CheckBoard(int board)
    {
        if (!Boards.Contains(board)) throw new Requests.Refused(StatusCodes.Status404NotFound, "no such board");
    }

    static int Total(DbConnection c, int board, string week) =>
        (int)c.Long(null, "SELECT COUNT(*) FROM scores WHERE board=@b AND week=@w", ("@b", board), ("@w", week));

    // An account with no score this week has rank 0.
    static object Own(DbConnection c, int board, string week, string user)
    {
        int total = Total(c, board, week);
        var mine = c.Rows(null, $"SELECT s.score, COALESCE(n.nick, ''), s.date {Named} WHERE s.board=@b AND s.week=@w AND s.user_id=@u",
            r => (score: r.GetDouble(0), extra: r.GetString(1), date: r.GetString(2)), ("@b", board), ("@w", week), ("@u", user));
        // The total is still filled in, so a player without a score sees how many have one.
        if (mine.Count == 0) return Row(user, 0, "", "", 0, total);
        var (score, extra, date) = mine[0];
        long ahead = BoardRanks.Ahead(c, board, week, score, date, user);
        // With three rows ahead the rank is 4.
        return Row(user, score, extra, date, (int)ahead + 1, total);
    }

    static object Row(string user, double score, string extra, string date, int rank, int total) => new
    {
        resultCode = 0,
        userId = user,
        score,
        rank,
        extra,
        date,
        totalUserCountInFactor = total,
    };
}
