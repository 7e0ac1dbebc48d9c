/*
 * Signs a client in to servers started on the store the theory names, then sends it requests at or
 * past a limit and checks the status of each answer. Every test pairs its refusals with requests
 * that must pass, so a server refusing everything would fail too. Raw carries most of the traffic,
 * because it sends a body exactly as written. Order matters inside a test: rate buckets stay
 * drained for the requests that follow, and a failure ordered through the server's faults is spent
 * by the next matching request.
 */
using System.Text.Json;
using Tovrin.Platform.Services;
using Tovrin.Services.Server;

namespace Tovrin.Tests.Services;

/// <summary>
/// A hostile client on loopback against the limits of a server for many machines: the routes outside a session by
/// address, the accounts an address makes, escapes that name no character, failures no route catches, and scores
/// no play reaches.
/// </summary>
public class ServerLimitTests
{
    /// <summary>
    /// 24 random bytes become 48 hex digits, so no two calls share an identity or device in
    /// practice.
    /// </summary>
    static string Secret() => Convert.ToHexString(System.Security.Cryptography.RandomNumberGenerator.GetBytes(24));

    /// <summary>
    /// Takes the body as finished text, unlike the client's own Post, which serializes an object.
    /// Broken escapes and out-of-range numbers therefore reach the server unchanged. Without a
    /// session the header is left out altogether.
    /// </summary>
    static Task<HttpResult> Raw(SharedServerFixture.Client c, string path, string body, string? session = null) =>
        c.Services.Http.SendAsync(OutgoingRequest.Post(c.Url + path, body) with
        {
            Headers = session == null ? new Dictionary<string, string>() : new Dictionary<string, string> { ["X-Secret-Session"] = session },
        });

    /// <summary>
    /// Each call draws a fresh identity, so each login sent with it asks for another account and
    /// spends from the address's account bucket.
    /// </summary>
    static string NewGuest() => JsonSerializer.Serialize(new { provider = LoginProvider.Guest, identity = Secret(), device = Secret() });

    [Theory, MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task AnAddressMakesAFewAccountsAndSendsAFewRequestsOutsideASessionWhilePlayersInSessionsGoOn(string store)
    {
        // Limits small enough to meet in a test: 3 accounts and 40 requests at once, barely refilled.
        int processes = store == TestStores.Postgres ? 2 : 1;
        // The limits come from a factory the fixture calls once per process; one shared object
        // would give all processes the same buckets.
        await using var f = await SharedServerFixture.Start(store, processes,
            addresses: () => new AddressLimits(new RateLimit(0.01, 40), new RateLimit(0.001, 3)));
        var c = await f.Connect();
        string session = await c.SignIn();
        // Kept in a variable because the same identity is sent twice: once while accounts may
        // still be made, and again after the bucket is empty.
        string again = JsonSerializer.Serialize(new { provider = LoginProvider.Guest, identity = Secret(), device = Secret() });

        // Each process keeps its own buckets: with two, the address makes twice the accounts.
        for (int server = 0; server < processes; server++)
        {
            string url = f.Servers[server].BaseUrl;
            var made = new List<int>();
            // Sent one after another, not at once, so the accepted logins must come first in the
            // list. The reusable identity goes first on the first process, where an account is
            // still to be had.
            for (int i = 0; i < 6; i++) made.Add((await c.Services.Http.SendAsync(OutgoingRequest.Post(url + "/platform/login", i == 0 && server == 0 ? again : NewGuest()))).Status);
            // The client's own sign-in made the first account on the first process.
            int allowed = server == 0 ? 2 : 3;
            // Six logins give 200, 200 and then four 429 on the first process, and three 200 and
            // then three 429 on a second one.
            Assert.Equal(Enumerable.Repeat(200, allowed).Concat(Enumerable.Repeat(429, 6 - allowed)), made);
        }
        // An identity that has its account signs in still: it makes none.
        Assert.Equal(200, (await Raw(c, "/platform/login", again)).Status);

        // A flood of logins with a wrong token: the first are answered, the rest refused before the store is asked.
        var flood = await Task.WhenAll(Enumerable.Range(0, 60).Select(_ => Raw(c, "/login", JsonSerializer.Serialize(new { userId = c.Platform.UserId, token = "wrong" }))));
        // 60 requests at once exceed the bucket of 40, part of which earlier logins have spent.
        // How many get through is not fixed, so the checks ask for both statuses and for no third
        // one.
        Assert.Contains(flood, r => r.Status == 401);
        Assert.Contains(flood, r => r.Status == 429);
        Assert.All(flood, r => Assert.True(r.Status is 401 or 429, $"{r.Status}"));
        // Relies on the flood having emptied the bucket. Other letter case and a trailing slash
        // must count as the same limited routes, or a client could get round the limit by
        // respelling a path.
        foreach (var path in new[] { "/platform/init", "/LOGIN", "/Platform/Login/", "/login/" })
            Assert.True((await Raw(c, path, "{}")).Status == 429, path);

        // The address's player in a session is limited by its account alone.
        Assert.Equal(404, (await c.Services.Http.SendAsync(OutgoingRequest.Get(c.Url + "/secure/objects/download") with
        {
            Headers = new Dictionary<string, string> { ["X-Secret-Session"] = session },
        })).Status);
        // Passes although the address's bucket is empty. The 404 above shows the same: the request
        // reached the route, which found no save, instead of being stopped with 429.
        Assert.Equal(200, (await Raw(c, "/secure/nickname/register", JsonSerializer.Serialize(new { nickname = "지나가는이" }), session)).Status);
    }

    [Theory, MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task AHalfCharacterOrAYearOneSaveTimeIsRefusedOnEveryRouteAndAnEscapedFailureIsLoggedAndCounted(string store)
    {
        // The server logs from its own threads while the test reads, so every access to this list
        // takes the lock.
        var lines = new List<string>();
        await using var f = await SharedServerFixture.Start(store, log: l => { lock (lines) lines.Add(l); });
        var c = await f.Connect();
        string session = await c.SignIn();
        // The doubled backslash keeps each escape as six plain characters for the server's JSON
        // reader to meet: a high half alone, a low half alone, and a pair in the wrong order.
        const string half = "\\ud800", lowAlone = "\\udc00x", reversed = "\\udc00\\ud800";
        // The text is spliced into raw JSON, since a serializer would escape the backslash and
        // make it harmless. It stands in a different field from route to route, once even as a
        // property name.
        var routes = new (string path, Func<string, string> body)[]
        {
            ("/platform/init", t => $$"""{"appKey":"{{t}}"}"""),
            ("/platform/login", t => $$"""{"provider":"{{t}}","identity":"{{Secret()}}","device":"{{Secret()}}"}"""),
            ("/platform/mapping", t => $$"""{"provider":"starlight","userId":"{{t}}","token":"x","identity":"{{Secret()}}","device":"{{Secret()}}"}"""),
            ("/platform/changeLogin", t => $$"""{"ticket":"{{t}}","device":"{{Secret()}}"}"""),
            ("/platform/logout", t => $$"""{"userId":"{{t}}","token":"x"}"""),
            ("/platform/withdraw", t => $$"""{"userId":"{{t}}","token":"x"}"""),
            ("/login", t => $$"""{"userId":"{{t}}","token":"x"}"""),
            ("/secure/objects/upload", t => $$"""{"data":"{{t}}"}"""),
            ("/secure/objects/downloadSimple", t => $$"""{"userId":"{{t}}"}"""),
            ("/secure/objects/move", t => $$"""{"userId":"","userId2":"{{t}}","data":""}"""),
            ("/secure/coupon", t => $$"""{"coupon":"{{t}}"}"""),
            ("/secure/nickname/register", t => $$"""{"nickname":"{{t}}"}"""),
            ("/leaderboard/factors/20/users", t => $$"""{"start":1,"size":10,"{{t}}":1}"""),
            ("/leaderboard/factors/20", t => $$"""{"userId":"{{t}}","isPast":false}"""),
            ("/secure/leaderboard/factors/20/score", t => $$"""{"score":1,"extra":"{{t}}"}"""),
        };
        foreach (var (path, body) in routes)
            foreach (var text in new[] { half, lowAlone, reversed, "가" + half + "나" })
            {
                // 15 routes with four texts each make 60 requests. The session is sent with all of
                // them, so a secured route cannot answer 401 before it looks at the body.
                var r = await Raw(c, path, body(text), session);
                Assert.True(r.Status == 400, $"{path} {text}: {r.Status} {r.Body}");
            }
        // A pair in its order is a character, and escaped backslashes are no escape.
        Assert.Equal(200, (await Raw(c, "/secure/leaderboard/factors/20/score", """{"score":1,"extra":"\ud83d\ude00 \\ud800"}""", session)).Status);

        // Inside a save: a half character in its texts, a time of year 1 (which no zone holds) or before the game.
        byte[] key = Tovrin.Services.ServiceSettings.Load(ServicesFixture.SettingsPath, null).CodecKeyBytes();
        // Coded with the key the server uses, so a refusal comes from the content and not from a
        // save that can't be decoded.
        string Saved(string time) => CodedText.Encode(Tovrin.Game.Tables.JsonText.Write(new ServerDataValue { saveTime = time, nick = "x" }), key);
        string good = Saved("2026-12-30T10:00:00.0000000");
        // The last two saves are decoded, damaged and coded again, which hides the broken escape
        // from any check of the request body. 08:59:59 on the first day matters because the game's
        // clock runs nine hours ahead of UTC: taking nine hours off would fall before the earliest
        // DateTime.
        foreach (var save in new[]
        {
            Saved("0001-01-01T00:00:00.0000000"), Saved("0001-01-01T08:59:59.0000000"), Saved("1999-12-31T23:59:59.0000000"),
            CodedText.Encode(CodedTextJson(good, key).Replace("\"nick\":\"x\"", "\"nick\":\"\\ud800\"", StringComparison.Ordinal), key),
            CodedText.Encode(CodedTextJson(good, key).Replace("\"saveTime\":\"", "\"saveTime\":\"\\ud800", StringComparison.Ordinal), key),
        })
        {
            var r = await Raw(c, "/secure/objects/upload", JsonSerializer.Serialize(new { data = save }), session);
            Assert.True(r.Status == 400, $"{r.Status} {r.Body}");
        }
        // The undamaged save passes, so the damage alone caused the refusals above.
        Assert.Equal(200, (await Raw(c, "/secure/objects/upload", JsonSerializer.Serialize(new { data = good }), session)).Status);

        // What still escapes a route answers 500, reaches the log with its request line and counts in the figures.
        long before = f.Servers[0].Context.Stats.Failures;
        f.Servers[0].Faults.Set("/secure/coupon", new ServerFault { Throw = true, Times = 1 });
        var failed = await Raw(c, "/secure/coupon", """{"coupon":"a"}""", session);
        Assert.Equal(500, failed.Status);
        Assert.Equal(before + 1, f.Servers[0].Context.Stats.Failures);
        lock (lines) Assert.Contains(lines, l => l.StartsWith("POST ", StringComparison.Ordinal) && l.Contains(" 500 ", StringComparison.Ordinal) && l.Contains("failed: InvalidOperationException", StringComparison.Ordinal));
        // A session id lets its holder act as the player, so it must not appear in any line logged
        // during the test.
        lock (lines) Assert.DoesNotContain(lines, l => l.Contains(session, StringComparison.Ordinal));
        Assert.Equal(200, (await Raw(c, "/secure/coupon", """{"coupon":"a"}""", session)).Status);
    }

    [Theory, MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task AnUploadThatInflatesPastTheBoundIsRefusedAndOneJustUnderItIsKept(string store)
    {
        await using var f = await SharedServerFixture.Start(store);
        var c = await f.Connect();
        string session = await c.SignIn();
        byte[] key = Tovrin.Services.ServiceSettings.Load(ServicesFixture.SettingsPath, null).CodecKeyBytes();
        string time = Tovrin.Game.Online.SaveTime.Write(DateTime.SpecifyKind(DateTime.UtcNow + TimeSpan.FromHours(9), DateTimeKind.Unspecified));
        // Builds a save whose JSON is exactly the given number of bytes: with 200 bytes of JSON
        // around an empty nickname, asking for 1,000 adds 800 letters. This holds because each
        // character is one byte in UTF-8. A size below the empty document's would throw.
        string Padded(int bytes)
        {
            string json = Tovrin.Game.Tables.JsonText.Write(new ServerDataValue { saveTime = time, nick = "" });
            return CodedText.Encode(json.Replace("\"nick\":\"\"", $"\"nick\":\"{new string('a', bytes - json.Length)}\"", StringComparison.Ordinal), key);
        }
        Task<HttpResult> Upload(string save) => Raw(c, "/secure/objects/upload", JsonSerializer.Serialize(new { data = save }), session);

        // 31 MB of one letter packs into well under the bound.
        string bomb = Padded(31 * 1024 * 1024);
        // The coded text is less than half the bound, so the refusal must come from the size after
        // inflating and not from the length sent.
        Assert.True(bomb.Length < SaveDocument.MaxJsonBytes / 2, $"{bomb.Length}");
        // Twelve large saves arrive together, with one that is a single byte over the bound to pin
        // the edge.
        var refused = await Task.WhenAll(Enumerable.Range(0, 12).Select(_ => Upload(bomb)).Append(Upload(Padded(SaveDocument.MaxJsonBytes + 1))));
        Assert.All(refused, r => Assert.Equal(400, r.Status));
        // The bound itself is allowed. This must follow the refusals, as the download below
        // expects this save.
        Assert.Equal(200, (await Upload(Padded(SaveDocument.MaxJsonBytes))).Status);
        var kept = await c.Services.Http.SendAsync(OutgoingRequest.Get(c.Url + "/secure/objects/download") with
        {
            Headers = new Dictionary<string, string> { ["X-Secret-Session"] = session },
        });
        Assert.Equal(SaveDocument.MaxJsonBytes, CodedText.Decode(kept.Body, key, SaveDocument.MaxJsonBytes)!.Length);
    }

    /// <summary>
    /// Undoes the coding to reach the JSON text; the result is null-forgiven because only saves
    /// built here are passed in.
    /// </summary>
    static string CodedTextJson(string save, byte[] key) => System.Text.Encoding.UTF8.GetString(CodedText.Decode(save, key, SaveDocument.MaxJsonBytes)!);

    [Theory, MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task AScoreNoPlayReachesIsRefusedAndTheBoardKeepsTheRealOnes(string store)
    {
        await using var f = await SharedServerFixture.Start(store);
        var c = await f.Connect();
        string session = await c.SignIn();
        // The score is text, not a double, so that 1e400, which no double can hold, is sent as
        // written.
        Task<HttpResult> Post(int board, string score) => Raw(c, $"/secure/leaderboard/factors/{board}/score", $$"""{"score":{{score}},"extra":""}""", session);
        // Each board has its own ceiling: 100001 is too much for board 22, while board 20 takes
        // 5000060012 but not 100000000000. Fractions and negatives are refused as well.
        foreach (var (board, score) in new[] { (20, "1e308"), (20, "4e12"), (20, "100000000000"), (21, "4e12"), (22, "100001"), (20, "1.5"), (21, "-1"), (20, "1e400") })
            Assert.True((await Post(board, score)).Status == 400, $"{board} {score}");
        // The game's own highest: the last difficulty's last area and pack, a damage of 1,000 digits, every hunting line done.
        foreach (var (board, score) in new[] { (20, "5000060012"), (21, "24912345678"), (22, "90") })
            Assert.True((await Post(board, score)).Status == 200, $"{board} {score}");
        var rows = JsonDocument.Parse((await Raw(c, "/leaderboard/factors/20/users", """{"start":1,"size":10}""", session)).Body).RootElement.GetProperty("users");
        // Exact comparison is sound here, as a double holds whole numbers of this size without
        // rounding.
        Assert.Equal(5000060012.0, rows[0].GetProperty("score").GetDouble());
    }
}
