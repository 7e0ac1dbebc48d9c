/*
 * Sends the server requests that the game itself would not make and checks both the refusal and
 * what is left afterwards. Most tests sign in through the fixture, post something unacceptable,
 * then read the board or the save back to show that the last good value stands. A 404 from the
 * download endpoint is used as a sign of success: the session was let through and the account has
 * no save. Time is the fixture's Now, which tests move by hand.
 */
using System.Net;
using Tovrin.Platform.Services;
using System.Text.Json;
using Tovrin.Services.Server;
using static Tovrin.Tests.Services.ServicesFixture;

namespace Tovrin.Tests.Services;

/// <summary>
/// What a client might send that the server knows better than: names, nicknames, sessions, saves, body sizes and
/// request rates. Each goes to the real server over loopback, on both stores.
/// </summary>
public class ServerAbuseTests
{
    static string Status(HttpResult r) => JsonDocument.Parse(r.Body).RootElement.GetProperty("status").GetString()!;

    /// <summary>
    /// The first ten rows of the board, best score first; the document is left undisposed because
    /// the returned element still reads from it.
    /// </summary>
    static async Task<JsonElement> Board(ServicesFixture f, string session) =>
        JsonDocument.Parse((await f.Post("/leaderboard/factors/20/users", Json(new { start = 1, size = 10 }), session)).Body).RootElement.GetProperty("users");

    [Theory, MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task ABoardRowShowsTheRegisteredNicknameNeverTheOneSent(string store)
    {
        await using var f = await Start(store: store);
        string named = await f.Login();
        Assert.Equal("ok", Status(await f.Post("/secure/nickname/register", Json(new { nickname = "별지기" }), named)));
        // A blocked name leaves the registered one in place, as the board row below shows.
        Assert.Equal("block", Status(await f.Post("/secure/nickname/register", Json(new { nickname = "운영자" }), named)));
        Assert.Equal(200, (await f.Post("/secure/leaderboard/factors/20/score", Json(new { score = 50.0, extra = "운영자" }), named)).Status);
        string nameless = await f.Login(Tovrin.Platform.Services.LoginProvider.Starlight);
        Assert.Equal(200, (await f.Post("/secure/leaderboard/factors/20/score", Json(new { score = 40.0, extra = "운영자" }), nameless)).Status);

        // A name far past any nickname is not even read.
        var huge = await f.Post("/secure/leaderboard/factors/20/score", Json(new { score = 60.0, extra = new string('가', 1_000_000) }), named);
        // The body is at least 3 MB, and the server may close the connection before it has all
        // gone out. The client then sees a broken connection instead of the 413, so either outcome
        // counts as a refusal.
        Assert.True(huge.Status == 413 || huge.Failure is HttpFailure.ConnectionClosed or HttpFailure.SendFailure, $"{huge.Status} {huge.Failure}");

        var rows = await Board(f, named);
        // The account without a nickname gets an empty name, not the one it sent. The first row
        // still has 50, so the refused 60 was not stored.
        Assert.Equal(["별지기", ""], rows.EnumerateArray().Select(r => r.GetProperty("extra").GetString()));
        Assert.Equal(50.0, rows[0].GetProperty("score").GetDouble());
    }

    [Theory, MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task OnlyANicknameTheGamesBoxAllowsIsRegistered(string store)
    {
        await using var f = await Start(store: store);
        string s = await f.Login();
        // Nine Korean syllables and thirteen Latin letters are each one more than the longest good
        // names below (eight and twelve). The rest have a fitting length but hold a control
        // character, a direction mark, a space or markup.
        foreach (var bad in new[]
        {
            "가", "가나다라마바사아자", "abcdefghijklm", "가나\0다", "가나\n다", "가\u202E나다", "가 나", "<b>가나</b>", "가나다\u200F",
        })
        {
            var r = await f.Post("/secure/nickname/register", Json(new { nickname = bad }), s);
            Assert.True(r.Status == 400, $"{JsonSerializer.Serialize(bad)}: {r.Status}");
        }
        var oversized = await f.Post("/secure/nickname/register", Json(new { nickname = new string('가', 300_000) }), s);
        Assert.True(oversized.Status == 413 || oversized.Failure is HttpFailure.ConnectionClosed or HttpFailure.SendFailure, $"{oversized.Status} {oversized.Failure}");

        // Each name replaces the one before on the same account, so the last in the list is the
        // one the board must show.
        foreach (var good in new[] { "가나", "가나다라마바사아", "abcdefghijkl", "ㄱㄴ별7" })
            Assert.True(Status(await f.Post("/secure/nickname/register", Json(new { nickname = good }), s)) == "ok", good);
        Assert.Equal(200, (await f.Post("/secure/leaderboard/factors/20/score", Json(new { score = 1.0, extra = "x" }), s)).Status);
        Assert.Equal("ㄱㄴ별7", (await Board(f, s))[0].GetProperty("extra").GetString());
    }

    [Theory, MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task ASessionEndsAfterADayWithoutARequest(string store)
    {
        await using var f = await Start(store: store, sessionIdle: ServerContext.DefaultSessionIdle);
        string s = await f.Login();
        // Requests keep it going, however long the play.
        for (int i = 0; i < 3; i++)
        {
            // Three steps of 20 hours make 60 since the login, well past a day, yet no single gap
            // reaches the limit because each request starts the count again.
            f.Now += TimeSpan.FromHours(20);
            Assert.Equal(404, (await f.Get("/secure/objects/download", s)).Status);
        }
        f.Now += TimeSpan.FromHours(25);
        Assert.Equal(401, (await f.Get("/secure/objects/download", s)).Status);
        // Ended for good, even with the clock set back.
        f.Now -= TimeSpan.FromHours(25);
        // The clock is back at the moment of the last accepted request, so a server that only
        // compared times would let the session in again.
        Assert.Equal(401, (await f.Get("/secure/objects/download", s)).Status);
        Assert.Equal(404, (await f.Get("/secure/objects/download", await f.Login())).Status);
    }

    [Theory, MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task AnUploadOnASessionThatEndedIsRefusedThoughTheServerSawItJustBefore(string store)
    {
        await using var f = await Start(store: store);
        Task<HttpResult> Upload(string session, string data) => f.Post("/secure/objects/upload", Json(new { data }), session);
        string first = await f.Login();
        // A successful upload comes first so that the server has just seen this session as valid;
        // whatever it remembers of that must not outlive the session.
        Assert.Equal(200, (await Upload(first, f.Save("one"))).Status);
        // Signing in again ends the first session; so does logging out.
        string second = await f.Login();
        Assert.Equal(401, (await Upload(first, f.Save("two"))).Status);
        // Bad data on an ended session gives 401 and not 400: the session is checked before the
        // save is looked at.
        Assert.Equal(401, (await Upload(first, "no save at all")).Status);
        Assert.Equal(200, (await Upload(second, f.Save("three"))).Status);
        Assert.Equal(200, (await f.Post("/logout", "{}", second)).Status);
        Assert.Equal(401, (await Upload(second, f.Save("four"))).Status);
        // The account still holds the last accepted upload, so the refused ones wrote nothing.
        Assert.Equal("three", f.NickOf((await f.Get("/secure/objects/download", await f.Login())).Body));
    }

    [Theory, MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task AnUploadMustBeASaveNotAheadOfTheServersClock(string store)
    {
        await using var f = await Start(store: store);
        string s = await f.Login();
        string kept = f.Save("kept");
        Assert.Equal(200, (await f.Post("/secure/objects/upload", Json(new { data = kept }), s)).Status);

        byte[] key = f.Services.Settings.CodecKeyBytes();
        byte[] otherKey = "00000000"u8.ToArray();
        // Each entry gets a step further than plain text before it fails: base64, the key, JSON,
        // an object, its sections, the save time and finally the clock. For "no save time" only
        // the field's name is changed, so everything else about that save is valid.
        var refused = new (string what, string data)[]
        {
            ("plain text", "no save at all"),
            ("base64 of nothing coded", Convert.ToBase64String("hello"u8.ToArray())),
            ("another key", CodedText.Encode(JsonText(f), otherKey)),
            ("coded, not JSON", CodedText.Encode("not json", key)),
            ("coded array", CodedText.Encode("[1,2]", key)),
            ("coded object missing the sections", CodedText.Encode("{\"saveTime\":\"2027-03-10T12:00:00.0000000\"}", key)),
            ("no save time", CodedText.Encode(JsonText(f).Replace("\"saveTime\":", "\"savedAt\":", StringComparison.Ordinal), key)),
            ("years ahead", f.Save("future", f.Now.AddYears(3))),
            ("an hour ahead", f.Save("future", f.Now.AddHours(1))),
        };
        foreach (var (what, data) in refused)
        {
            var r = await f.Post("/secure/objects/upload", Json(new { data }), s);
            Assert.True(r.Status == 400, $"{what}: {r.Status}");
        }
        // None of the nine refusals may have replaced the first save.
        Assert.Equal("kept", f.NickOf((await f.Get("/secure/objects/download", s)).Body));

        // A clock a little ahead is taken.
        Assert.Equal(200, (await f.Post("/secure/objects/upload", Json(new { data = f.Save("close", f.Now.AddMinutes(4)) }), s)).Status);
        Assert.Equal("close", f.NickOf((await f.Get("/secure/objects/download", s)).Body));
    }

    /// <summary>
    /// Decodes a valid save back to its JSON, so that a case can spoil one thing and code it again.
    /// </summary>
    static string JsonText(ServicesFixture f) =>
        System.Text.Encoding.UTF8.GetString(CodedText.Decode(f.Save("x"), f.Services.Settings.CodecKeyBytes(), 1 << 24)!);

    [Theory, MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task A50MegabyteBodyIsRefusedUnread(string store)
    {
        await using var f = await Start(store: store);
        using var http = RawClient(f);
        // Announcing the length lets the server refuse from the headers alone; without it, the
        // server has to count the bytes as they come and stop partway.
        foreach (bool sayLength in new[] { true, false })
        {
            var body = new Tovrin.Tools.ServerBench.ServerBenchCommand.ZerosContent(50 * 1024 * 1024, sayLength);
            HttpStatusCode? status = null;
            try
            {
                using var answer = await http.PostAsync(f.Url + "/login", body);
                status = answer.StatusCode;
            }
            catch (HttpRequestException) { /* closed while the body was still going out: refused all the same */ }
            // A null status means the connection broke before an answer could be read; if one was
            // read, it must be 413.
            Assert.True(status is null or HttpStatusCode.RequestEntityTooLarge, $"length {sayLength}: {status}");
            // The server stopped taking it long before its end: what went out is what the sockets buffer.
            Assert.True(body.Sent < 16 * 1024 * 1024, $"length {sayLength}: {body.Sent} bytes went out");
        }
        // The server goes on serving.
        Assert.Equal(200, (await f.Get("/timeSync")).Status);
    }

    [Theory, MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task AnAccountPastItsRateGets429AndOthersGoOn(string store)
    {
        await using var f = await Start(store: store, rateLimit: new RateLimit());
        string greedy = await f.Login();
        // Sent all at once, so that the requests outrun the rate at which the allowance comes
        // back.
        var all = await Task.WhenAll(Enumerable.Range(0, 600).Select(_ => f.Get("/secure/objects/download", greedy)));
        int refused = all.Count(r => r.Status == 429), served = all.Count(r => r.Status == 404);
        Assert.Equal(all.Length, refused + served);
        // How many get through depends on timing, so only the limits are fixed: at least the full
        // burst is served and at least one request is refused.
        Assert.InRange(served, (int)RateLimit.DefaultBurst, all.Length - 1);
        // A 429 must reach the client as an answered request with an error status, not as a
        // dropped connection.
        Assert.All(all.Where(r => r.Status == 429), r => Assert.Equal(HttpFailure.HttpStatus, r.Failure));

        // This account calls from the same machine, so being served shows that the limit counts
        // per account and not per address.
        string other = await f.Login(Tovrin.Platform.Services.LoginProvider.Starlight);
        Assert.Equal(404, (await f.Get("/secure/objects/download", other)).Status);
    }

    /// <summary>
    /// A plain HttpClient, for bodies the fixture's own calls do not send. It accepts a connection
    /// only if the certificate presented has the thumbprint of the fixture's trusted root. A server
    /// that hangs fails the test after 60 seconds, since the timeout is not an HttpRequestException
    /// and so is not caught as a refusal.
    /// </summary>
    static HttpClient RawClient(ServicesFixture f)
    {
        string root = f.Services.TrustedRoot!.Thumbprint;
        var handler = new SocketsHttpHandler();
        handler.SslOptions.RemoteCertificateValidationCallback = (_, cert, _, _) => cert != null && cert.GetCertHashString() == root;
        return new HttpClient(handler) { Timeout = TimeSpan.FromSeconds(60) };
    }
}
