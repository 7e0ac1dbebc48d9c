/*
 * Checks how a running game server turns requests away, ends sessions and passes ordered faults on
 * to the client. Each test starts its own ServicesFixture on the store the theory names and logs
 * in as a guest, then sends requests through the fixture's Post and Get. A 404 from the save
 * download often serves as proof that a session is valid: the session was accepted, but the
 * account has uploaded nothing. A 401 means the session itself was refused.
 */
using Tovrin.Platform.Services;
using static Tovrin.Tests.Services.ServicesFixture;

namespace Tovrin.Tests.Services;

/// <summary>Requests the server must refuse with a 4xx, leaving every stored save as it was.</summary>
public class ServerRefusalTests
{
    [Theory, MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task RefusedRequestsChangeNothing(string store)
    {
        await using var f = await Start(store: store);
        string guest = await f.Login();
        string guestId = f.Services.Platform.UserId;
        // Stores a save nicknamed "guest" as the baseline that is read back after all the
        // refusals.
        Assert.Equal(200, (await f.Post("/secure/objects/upload", Json(new { data = f.Save("guest") }), guest)).Status);

        // Each case holds a function, so its request goes out when the loop reaches it and not
        // while the array is built. 401 stands for a missing or wrong login or session, 403 for a
        // valid session reaching for another account, 400 for a bad body and 404 for an unknown
        // board.
        var cases = new (string what, Func<Task<HttpResult>> send, int status)[]
        {
            ("wrong token", () => f.Post("/login", Json(new { userId = guestId, token = "not-the-token" })), 401),
            ("token of no login", () => f.Post("/login", Json(new { userId = "TVOTHER", token = f.Services.Platform.AccessToken })), 401),
            ("missing session", () => f.Post("/secure/objects/upload", Json(new { data = "x" })), 401),
            ("unknown session", () => f.Post("/secure/objects/upload", Json(new { data = "x" }), "0123456789ABCDEF"), 401),
            ("unknown session reads", () => f.Get("/secure/objects/download", "0123456789ABCDEF"), 401),
            ("another account's save", () => f.Post("/secure/objects/downloadSimple", Json(new { userId = "TVSOMEONEELSE" }), guest), 403),
            ("moving another account's save", () => f.Post("/secure/objects/move", Json(new { userId = "", userId2 = "TVSOMEONEELSE", data = "" }), guest), 403),
            ("moving onto an account not logged in", () => f.Post("/secure/objects/move", Json(new { userId = "TVSOMEONEELSE", userId2 = guestId, data = "x" }), guest), 403),
            ("empty save", () => f.Post("/secure/objects/upload", Json(new { data = "" }), guest), 400),
            ("save that is not a text", () => f.Post("/secure/objects/upload", "{\"data\": 5}", guest), 400),
            ("malformed body", () => f.Post("/secure/objects/upload", "{\"data\": \"x\"", guest), 400),
            ("body that is not an object", () => f.Post("/secure/objects/upload", "[\"x\"]", guest), 400),
            ("score that is not a number", () => f.Post("/secure/leaderboard/factors/20/score", "{\"score\":\"9\",\"extra\":\"a\"}", guest), 400),
            ("negative score", () => f.Post("/secure/leaderboard/factors/20/score", Json(new { score = -1.0, extra = "a" }), guest), 400),
            ("unknown board", () => f.Post("/secure/leaderboard/factors/23/score", Json(new { score = 1.0, extra = "a" }), guest), 404),
        };
        foreach (var (what, send, status) in cases)
        {
            var r = await send();
            // The case's name is in the message, since a bare status would not tell which of the
            // cases failed.
            Assert.True(r.Status == status, $"{what}: {r.Status}");
            // A refusal must arrive as a complete HTTP answer, not as a dropped connection or a
            // timeout.
            Assert.Equal(HttpFailure.HttpStatus, r.Failure);
        }

        var save = await f.Get("/secure/objects/download", guest);
        Assert.Equal("guest", f.NickOf(save.Body));
        // Rank 0 is the answer for an account with no score, so none of the refused scores reached
        // the board.
        var board = await f.Post("/leaderboard/factors/20", Json(new { userId = guestId, isPast = false }), guest);
        Assert.Contains("\"rank\":0", board.Body);
    }

    [Theory, MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task ASessionEndsAtLogoutAndAtTheNextSignInAndOutlivesARestart(string store)
    {
        await using var f = await Start(store: store);
        string first = await f.Login();
        // Logs in again with the same platform token; the new session replaces the first, which
        // then gets 401.
        var second = await f.Post("/login", Json(new { userId = f.Services.Platform.UserId, token = f.Services.Platform.AccessToken }));
        string secondId = System.Text.Json.JsonDocument.Parse(second.Body).RootElement.GetProperty("sessionId").GetString()!;
        Assert.NotEqual(first, secondId);
        Assert.Equal(401, (await f.Get("/secure/objects/download", first)).Status);
        Assert.Equal(404, (await f.Get("/secure/objects/download", secondId)).Status);

        await f.Services.Server!.StopAsync();
        var refused = await f.Get("/secure/objects/download", secondId);
        // Shows that the server was really down, so the request after the restart tests a session
        // that outlived the stop.
        Assert.Equal(HttpFailure.ConnectionRefused, refused.Failure);
        await f.Services.Server.StartAsync();
        // Still 404 and not 401: the session from before the stop is accepted without another
        // login.
        Assert.Equal(404, (await f.Get("/secure/objects/download", secondId)).Status);

        Assert.Equal(200, (await f.Post("/logout", "", secondId)).Status);
        Assert.Equal(401, (await f.Get("/secure/objects/download", secondId)).Status);
    }

    [Theory, MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task OrderedFaultsReachTheClient(string store)
    {
        await using var f = await Start(store: store);
        string s = await f.Login();
        var faults = f.Services.Server!.Faults;

        // The fault is set on a prefix of the path requested below. Times = 1 lets it hit one
        // request, so the second download gets the ordinary 404.
        faults.Set("/secure/objects", new() { Status = 503, Times = 1 });
        Assert.Equal(503, (await f.Get("/secure/objects/download", s)).Status);
        Assert.Equal(404, (await f.Get("/secure/objects/download", s)).Status);

        faults.Set("/secure/objects", new() { CloseEarly = true, Times = 1 });
        var closed = await f.Get("/secure/objects/download", s);
        // The client may notice the early close at different moments, so either failure is
        // accepted.
        Assert.Contains(closed.Failure, new[] { HttpFailure.ConnectionClosed, HttpFailure.ReceiveFailure });

        // The two-second delay is far beyond the client's 300 ms timeout, so the client gives up
        // first even on a slow machine.
        faults.Set("/timeSync", new() { Delay = TimeSpan.FromSeconds(2), Times = 1 });
        var late = await f.Services.Http.SendAsync(OutgoingRequest.Get(f.Url + "/timeSync") with { Timeout = TimeSpan.FromMilliseconds(300) });
        Assert.Equal(HttpFailure.Timeout, late.Failure);
    }
}
