/*
 * Checks the weekly leaderboards through the server's own routes: when the week turns, how scores
 * are ranked, how pages are cut and what happens when many scores arrive at once. Every theory
 * runs once for each store in TestStores.Both, so the stores must agree on order and limits. The
 * tests sign in, post scores with the session and read the boards back as JSON. Where time matters
 * they set the fixture's Now, which decides both the week a score belongs to and which of two
 * equal scores came first.
 */
using System.Text.Json;
using static Tovrin.Tests.Services.ServicesFixture;

namespace Tovrin.Tests.Services;

public class BoardTests
{
    // Monday 8 March 2027, 05:00 in the game's zone (UTC+9), with the reset hour at 5.
    static readonly DateTimeOffset Turn = new(2027, 3, 7, 20, 0, 0, TimeSpan.Zero);

    static JsonElement Parse(string body) => JsonDocument.Parse(body).RootElement;

    /// <summary>
    /// Asks for one user's place on board 21, in this week or the last. A rank of 0 stands for no
    /// entry in that week.
    /// </summary>
    static async Task<JsonElement> Own(ServicesFixture f, string session, string user, bool past) =>
        Parse((await f.Post("/leaderboard/factors/21", Json(new { userId = user, isPast = past }), session)).Body).GetProperty("user");

    [Theory, MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task TheWeekTurnsOnMondayAtTheResetHourOfTheGameZone(string store)
    {
        await using var f = await Start(new { ResetHour = 5 }, store: store);
        // The last second of the old week, 04:59:59 on Monday in the game's zone.
        f.Now = Turn.AddSeconds(-1);
        string s = await f.Login();
        string me = f.Services.Platform.UserId;
        await f.Post("/secure/nickname/register", Json(new { nickname = "별지기" }), s);
        await f.Post("/secure/leaderboard/factors/21/score", Json(new { score = 900.0, extra = "별지기" }), s);
        var before = await Own(f, s, me, past: false);
        Assert.Equal(1, before.GetProperty("rank").GetInt32());
        Assert.Equal("별지기", before.GetProperty("extra").GetString());

        // Only the clock moves, by one second. The score leaves the current board and is found
        // under isPast with its rank and value unchanged.
        f.Now = Turn;
        Assert.Equal(0, (await Own(f, s, me, past: false)).GetProperty("rank").GetInt32());
        var last = await Own(f, s, me, past: true);
        Assert.Equal(1, last.GetProperty("rank").GetInt32());
        Assert.Equal(900.0, last.GetProperty("score").GetDouble());

        // While the backup runs, a question about last week is answered with a status. It is
        // posted without Own, which reads the user from the reply; this week's board still answers
        // as usual.
        f.Services.Server!.Faults.BackupInProgress = true;
        var closing = await f.Post("/leaderboard/factors/21", Json(new { userId = me, isPast = true }), s);
        Assert.Equal("backup_process", Parse(closing.Body).GetProperty("status").GetString());
        Assert.Equal(0, (await Own(f, s, me, past: false)).GetProperty("rank").GetInt32());

        // A week later the previous week is the empty one.
        f.Services.Server.Faults.BackupInProgress = false;
        f.Now = Turn.AddDays(7);
        Assert.Equal(0, (await Own(f, s, me, past: true)).GetProperty("rank").GetInt32());
    }

    [Theory, MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task BoardsKeepTheBestScoreAndRankByItThenByWhoCameFirst(string store)
    {
        await using var f = await Start(store: store);
        var sessions = new List<(string session, string id)>();
        // One fixture signs in three identities in turn. The session and user id are stored right
        // after each login, because Platform then goes on to the next identity.
        foreach (var name in new[] { "a", "b", "c" })
        {
            f.Services.Platform.SetIdentityName(Tovrin.Platform.Services.LoginProvider.Starlight, name);
            string s = await f.Login(Tovrin.Platform.Services.LoginProvider.Starlight);
            sessions.Add((s, f.Services.Platform.UserId));
            await f.Post("/secure/nickname/register", Json(new { nickname = $"p{sessions.Count - 1}" }), s);
        }
        // Moves the clock on a minute before each score, so that equal scores have different times
        // and a definite order.
        async Task Score(int who, double score)
        {
            f.Now = f.Now.AddMinutes(1);
            await f.Post("/secure/leaderboard/factors/20/score", Json(new { score, extra = $"p{who}" }), sessions[who].session);
        }
        await Score(0, 300120045);
        await Score(1, 500);
        await Score(2, 300120045);
        await Score(1, 400); // lower than the best: kept at 500

        var page = Parse((await f.Post("/leaderboard/factors/20/users", Json(new { start = 1, size = 500 }), sessions[0].session)).Body)
            .GetProperty("users").EnumerateArray().ToList();
        // p0 and p2 tie at 300120045 and p0 came first, while p1 is last with its kept 500. Equal
        // scores don't share a rank: they take 1 and 2.
        Assert.Equal(["p0", "p2", "p1"], page.Select(u => u.GetProperty("extra").GetString()));
        Assert.Equal([1, 2, 3], page.Select(u => u.GetProperty("rank").GetInt32()));
        Assert.Equal(500.0, page[2].GetProperty("score").GetDouble());
        Assert.All(page, u => Assert.Equal(3, u.GetProperty("totalUserCountInFactor").GetInt32()));

        // start is a rank counted from 1, so start 2 with size 1 gives just the second row.
        var second = Parse((await f.Post("/leaderboard/factors/20/users", Json(new { start = 2, size = 1 }), sessions[0].session)).Body)
            .GetProperty("users").EnumerateArray().Single();
        Assert.Equal(2, second.GetProperty("rank").GetInt32());
        Assert.Equal(sessions[2].id, second.GetProperty("userId").GetString());

        // The first player's session asks about the third player, so the rank must follow the
        // userId in the body and not the session.
        var own = Parse((await f.Post("/leaderboard/factors/20", Json(new { userId = sessions[2].id, isPast = false }), sessions[0].session)).Body);
        Assert.Equal(2, own.GetProperty("user").GetProperty("rank").GetInt32());
    }

    [Theory, MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task APageHoldsAtMost500RowsAndLaterPagesKeepCounting(string store)
    {
        await using var f = await Start(store: store);
        string s = await f.Login();
        f.Services.Server!.AddRivals(22, 600, 6000);
        // Of 600 rows a request for 1000 gets 500, and the next page, from rank 501, gets the
        // remaining 100.
        var first = Parse((await f.Post("/leaderboard/factors/22/users", Json(new { start = 1, size = 1000 }), s)).Body).GetProperty("users");
        Assert.Equal(500, first.GetArrayLength());
        var rest = Parse((await f.Post("/leaderboard/factors/22/users", Json(new { start = 501, size = 500 }), s)).Body).GetProperty("users");
        Assert.Equal(100, rest.GetArrayLength());
        Assert.Equal(501, rest[0].GetProperty("rank").GetInt32());
        // The order must hold across the page border: row 500 scores no lower than row 501.
        Assert.True(first[499].GetProperty("score").GetDouble() >= rest[0].GetProperty("score").GetDouble());
        // Ranks begin at 1, so a start of 0 is refused and not rounded up.
        Assert.Equal(400, (await f.Post("/leaderboard/factors/22/users", Json(new { start = 0, size = 10 }), s)).Status);
    }

    [Theory, MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task ConcurrentScoresAllLandAndTheBestStays(string store)
    {
        await using var f = await Start(store: store);
        string s = await f.Login();
        // 7 and 40 share no factor, so i * 7 % 40 takes each value from 0 to 39 once and out of
        // order: 1 gives 7, 17 gives the best, 39, and 40 gives 0. ToList starts all forty posts
        // before any is awaited; a later, lower score must not replace the 39.
        var sends = Enumerable.Range(1, 40).Select(i =>
            f.Post("/secure/leaderboard/factors/20/score", Json(new { score = (double)(i * 7 % 40), extra = "나" }), s)).ToList();
        var results = await Task.WhenAll(sends);
        Assert.All(results, r => Assert.True(r.Status == 200, $"score: {r.Status} {r.Failure} {r.Message}"));
        var own = await f.Post("/leaderboard/factors/20", Json(new { userId = f.Services.Platform.UserId, isPast = false }), s);
        Assert.Equal(39.0, Parse(own.Body).GetProperty("user").GetProperty("score").GetDouble());
    }
}
