/*
 * Checks the game-server client by replacing its HTTP layer with a fake that records requests and
 * answers from a function given by the test. Answers come back through a MainThreadQueue that
 * frames would normally run; here Drain runs it, so callbacks execute on the test's own thread. A
 * test therefore calls Use first, then makes its request, then drains, and only then looks at what
 * the callbacks stored. The client, the queue and NetworkManager are static state, which is why
 * the constructor and Dispose reset them around each test.
 */
using Tovrin.Game.Online;
using Tovrin.Platform.Services;
using LT = Tovrin.Game.Tables.Defines.LeaderBoardType;

namespace Tovrin.Tests.Online;

// The game-server client over a recording HTTP client: order, sessions, bodies and how answers read.
[Collection("Config")]
public sealed class ServerClientTests : IDisposable
{
    readonly MainThreadQueue queue = new();
    /// <summary>
    /// Taken before the constructor replaces the shared queue, so that Dispose can put it back.
    /// </summary>
    readonly MainThreadQueue before = MainThreadQueue.Shared;

    public ServerClientTests()
    {
        MainThreadQueue.Shared = queue;
        SingleServer.Reset();
        SingleServer.serverUrl = "https://game.test";
    }

    public void Dispose()
    {
        SingleServer.http = null;
        SingleServer.connectionLost = null;
        SingleServer.Reset();
        NetworkManager.Reset();
        MainThreadQueue.Shared = before;
    }

    /// <summary>
    /// Must run before the request under test. The fake is returned so a test can hold answers or
    /// inspect what was sent.
    /// </summary>
    FakeHttp Use(Func<OutgoingRequest, HttpResult> answer)
    {
        var http = new FakeHttp(answer);
        SingleServer.http = http;
        return http;
    }

    // Runs the answers the way frames do, until nothing is left to run; requests held by the fake stay in flight.
    // A released answer reaches the queue from a pool thread, which a busy machine may start late: wait for every
    // answer not held to arrive rather than for a short span of time.
    void Drain()
    {
        var http = SingleServer.http as FakeHttp;
        var deadline = Environment.TickCount64 + DrainLimitMs;
        while (true)
        {
            // Pending answers run before anything is counted, because a callback may send the next
            // request and so raise the outstanding count.
            if (queue.Count > 0) { queue.RunPending(); continue; }
            // Once the queue is empty, only held requests may remain. With one request outstanding
            // and that one held, this returns at once instead of waiting for the deadline.
            if (queue.Outstanding <= (http?.Holding ?? 0)) return;
            Assert.True(Environment.TickCount64 < deadline, "an answer never reached the queue");
            queue.WaitForOutstanding(TimeSpan.FromMilliseconds(5));
        }
    }

    // Only a guard against a hang: an answer that is let go arrives in well under a millisecond on an idle machine.
    const long DrainLimitMs = 60_000;

    [Fact]
    public void RequestsGoOneAtATimeInOrderEachWithTheSessionItWasAskedUnder()
    {
        var http = Use(_ => FakeHttp.Ok("{}"));
        // Holding the answer keeps the first request in flight, so the second has to wait: one
        // sent, one waiting.
        http.Hold = true;
        var order = new List<string>();
        SingleServer.sessionID = "first";
        SingleServer.httpCall("POST", "/secure/objects/upload", new JsonBody().Add("data", "older"), _ => order.Add("older"));
        SingleServer.sessionID = "second";
        SingleServer.httpCall("POST", "/secure/objects/upload", new JsonBody().Add("data", "newer"), _ => order.Add("newer"));
        Assert.Single(http.Sent);
        Assert.Equal(1, SingleServer.Waiting);
        // Only one request is in flight at a time, so the second cannot be released until the
        // first has been answered; that takes more than one round. The limit of five ends the loop
        // if an answer goes missing, and the order check then fails.
        for (int i = 0; i < 5 && order.Count < 2; i++)
        {
            http.ReleaseAll();
            Drain();
        }
        Assert.Equal(["older", "newer"], order);
        Assert.Equal(["first", "second"], http.Sent.Select(s => s.Headers[SingleServer.SessionHeader]));
        Assert.Contains("\"older\"", http.Sent[0].Body, StringComparison.Ordinal);
    }

    [Fact]
    public void ABodyIsValidJsonInOrderWithCultureFreeNumbers()
    {
        // The nickname holds a quote, a backslash and a newline, the characters that need
        // escaping. Parsing the text back below confirms the escapes with an independent reader. A
        // body with nothing added is an empty string, not an empty object.
        var body = new JsonBody().Add("nickname", "say \"hi\"\\\n").Add("isPast", true).Add("start", 1L).Add("score", 1234.5).Add("big", 1e15);
        var text = body.ToString();
        Assert.Equal("{ \"nickname\" : \"say \\\"hi\\\"\\\\\\n\", \"isPast\" : true, \"start\" : 1, \"score\" : 1234.5, \"big\" : 1E+15 }", text);
        Assert.Equal("say \"hi\"\\\n", System.Text.Json.JsonDocument.Parse(text).RootElement.GetProperty("nickname").GetString());
        Assert.Equal("", new JsonBody().ToString());
    }

    /// <summary>
    /// An empty 200 and a 404 both mean that no save exists. A server error or a body that does not
    /// decode must stay distinct from that, as Fail.
    /// </summary>
    [Theory]
    [InlineData(200, "", Result_getFile.NoFile)]
    [InlineData(404, "", Result_getFile.NoFile)]
    [InlineData(500, "", Result_getFile.Fail)]
    [InlineData(200, "not a coded save", Result_getFile.Fail)]
    public void ADownloadThatCannotBeReadIsAFailureNeverNoFile(int status, string body, Result_getFile expected)
    {
        Use(_ => status == 200 ? FakeHttp.Ok(body) : FakeHttp.Status(status));
        Tovrin.Game.Tables.UtilString.generateKey("12345678");
        var got = (Result_getFile)(-1);
        SingleServer.reqPlayData("u", (r, _) => got = r);
        Drain();
        Assert.Equal(expected, got);
    }

    [Theory]
    [InlineData("{\"status\": \"backup_process\"}", 3)]
    [InlineData("{\"status\": \"whatever\"}", 2)]
    [InlineData("[1, 2]", 2)]
    [InlineData("server_fail", 2)]
    [InlineData("{\"user\": {\"rank\": 7, \"score\": 42}}", 1)]
    public void LastWeeksRankTellsTheClosingWeekAndUnreadableAnswersApart(string answer, int errCode)
    {
        // The text server_fail in the table is not a body but the signal to answer with status
        // 500.
        Use(_ => answer == "server_fail" ? FakeHttp.Status(500) : FakeHttp.Ok(answer));
        ResLeaderBoardLastRank? got = null;
        SingleServer.leaderBoardLastRank("u", [LT.Stage, LT.Boss], r => got = r);
        Drain();
        Assert.Equal(errCode, got!.err_code);
        // Two boards were asked for, so two items come back, each read from the same faked answer.
        if (errCode == 1) Assert.Equal([7, 7], got.items.Select(i => i.rank));
        else Assert.Empty(got.items);
    }

    [Fact]
    public void AFailedBoardReadIsReportedAsAFailureNotAnEmptyBoard()
    {
        // Only the address ending in /users fails while any other succeeds, so one good answer
        // must not hide the failed one.
        Use(r => r.Url.EndsWith("/users", StringComparison.Ordinal) ? FakeHttp.Status(500) : FakeHttp.Ok("{\"user\": {\"rank\": 3}}"));
        var result = RankResult.None;
        new RankServer().reqLeaderboardData(LT.Boss, 1, 50, (r, _, _, _) => result = r);
        Drain();
        Assert.Equal(RankResult.Fail, result);
    }

    [Theory]
    [InlineData("{\"status\": \"ok\"}", ResultLeaderboardScore.OK)]
    [InlineData("{\"status\": \"fail\"}", ResultLeaderboardScore.Fail)]
    public void ARefusedScoreIsAFailure(string answer, ResultLeaderboardScore expected)
    {
        // Both answers arrive with a successful HTTP status, so the verdict has to come from the
        // status field in the body.
        Use(_ => FakeHttp.Ok(answer));
        var got = ResultLeaderboardScore.None;
        NetworkManager.reqSendLeaderboardScore(LT.Stage, 10, (r, _) => got = r);
        Drain();
        Assert.Equal(expected, got);
    }

    [Fact]
    public void AnEmptySaveIsNeverUploadedNorMoved()
    {
        var http = Use(_ => FakeHttp.Ok(""));
        var saved = ResultSavePlayerData.None;
        var moved = ResultMovePlayerData.None;
        // Both calls must still report Fail through their callbacks although no request leaves; a
        // caller waiting for the result would otherwise hang.
        NetworkManager.reqSavePlayerData("", r => saved = r);
        NetworkManager.reqMovePlayerData("a", "b", "", (r, _) => moved = r);
        Drain();
        Assert.Equal(ResultSavePlayerData.Fail, saved);
        Assert.Equal(ResultMovePlayerData.Fail, moved);
        Assert.Empty(http.Sent);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(503, true)]
    [InlineData(500, false)]
    [InlineData(401, false)]
    [InlineData(429, false)]
    public void ALostConnectionOr503LeadsBackAfterTheCallbacksRan(int status, bool lost)
    {
        // Status 0 in the table stands for a refused connection, which the client reports to the
        // error callback as code 410.
        Use(_ => status == 0 ? FakeHttp.Refused() : FakeHttp.Status(status));
        var seen = new List<string>();
        SingleServer.connectionLost = () => seen.Add("lost");
        SingleServer.httpCall("GET", "/timeSync", null, text => seen.Add(text), (code, _) => seen.Add(code.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Drain();
        string code = status == 0 ? "410" : status.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The order matters: the text callback gets server_fail, then the error callback gets the
        // code, and only then does connectionLost run, for a refused connection or a 503.
        Assert.Equal(lost ? ["server_fail", code, "lost"] : ["server_fail", code], seen);
        Assert.False(SingleServer.reqing);
    }
}
