using System.Text.Json;
using Tovrin.Services;
using Tovrin.Platform.Services;
using Tovrin.Services.Server;
using Tovrin.Services.Server.Chat;

namespace Tovrin.Tests.Services;

/// <summary>
/// A withdrawal or a platform logout ends what the account had on every server process at once: its game sessions
/// and its open chat. On PostgreSQL the account ends on one process and is tried on the other.
/// </summary>
public class AccountEndTests
{
    static string Status(HttpResult r) => JsonDocument.Parse(r.Body).RootElement.GetProperty("status").GetString()!;

    static int Processes(string store) => store == TestStores.Postgres ? 2 : 1;

    static string Save(SharedServerFixture f, string nick) => ServicesFixture.Save(nick, DateTimeOffset.UtcNow, f.Servers[0].Context.CodecKey);

    [Theory, MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task AWithdrawnAccountIsRefusedOnEveryProcessAndGivesUpItsNameAndItsRows(string store)
    {
        await using var f = await SharedServerFixture.Start(store, Processes(store));
        string there = f.Servers[^1].BaseUrl;
        var a = await f.Connect();
        var b = await f.Connect();
        string session = await a.SignIn(), other = await b.SignIn();
        string user = a.Platform.UserId, token = a.Platform.AccessToken;
        Assert.Equal("ok", Status(await a.Post("/secure/nickname/register", new { nickname = "떠나는이" }, session)));
        Assert.Equal(200, (await a.Post("/secure/leaderboard/factors/20/score", new { score = 4e6, extra = "" }, session)).Status);
        Assert.Equal(200, (await b.Post("/secure/leaderboard/factors/20/score", new { score = 10.0, extra = "" }, other)).Status);
        // The other process has seen the session lately, so its busiest route would take it from its notes.
        Assert.Equal(200, (await a.PostTo(there, "/secure/objects/upload", new { data = Save(f, "before") }, session)).Status);
        await using var chat = await RawChat.Member(there, f.CertificateFile, user, token);

        Assert.Null(await a.Answer<PlatformError?>(h => a.Platform.Withdraw(h)));

        var tries = new (string path, object body)[]
        {
            ("/secure/objects/upload", new { data = Save(f, "after") }),
            ("/secure/leaderboard/factors/20/score", new { score = 4e12, extra = "" }),
            ("/secure/coupon", new { coupon = "WELCOME" }),
            ("/secure/nickname/register", new { nickname = "돌아온이" }),
        };
        foreach (var (path, body) in tries)
            Assert.True((await a.PostTo(there, path, body, session)).Status == 401, path);
        Assert.True(await chat.Ends(), "the open chat ends");
        foreach (var server in f.Servers)
        {
            await using var again = await RawChat.Open(server.BaseUrl, f.CertificateFile);
            Assert.Equal(Protocol.Unauthorized, RawChat.Code(await again.Ask("hello", new { userId = user, token })));
            Assert.Equal(401, (await a.PostTo(server.BaseUrl, "/login", new { userId = user, token })).Status);
        }
        // A sign-in that read the account's identity just before the withdrawal may still write a login: it opens nothing.
        f.Servers[0].Context.Store.Write((c, t) => c.Exec(t, "INSERT INTO platform_logins(user_id,token_hash,device_hash,issued) VALUES(@u,@h,'raced','raced')",
            ("@u", user), ("@h", StoreAccounts.Hash(token))));
        Assert.Equal(401, (await a.PostTo(there, "/login", new { userId = user, token })).Status);
        // The game logs its ended session out after a withdrawal: that is no failure.
        Assert.Equal(200, (await a.Post("/logout", new { }, session)).Status);

        // The name is free for anyone, and this week's boards no longer hold the account.
        Assert.Equal("ok", Status(await b.PostTo(there, "/secure/nickname/register", new { nickname = "떠나는이" }, other)));
        var rows = JsonDocument.Parse((await b.PostTo(there, "/leaderboard/factors/20/users", new { start = 1, size = 10 }, other)).Body).RootElement.GetProperty("users");
        Assert.Equal([(b.Platform.UserId, "떠나는이", 1)], rows.EnumerateArray().Select(r => (r.GetProperty("userId").GetString(), r.GetProperty("extra").GetString(), r.GetProperty("rank").GetInt32())));
    }

    [Theory, MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task APlatformLogoutEndsTheSessionAndTheChatOnEveryProcess(string store)
    {
        await using var f = await SharedServerFixture.Start(store, Processes(store));
        string there = f.Servers[^1].BaseUrl;
        var a = await f.Connect();
        string session = await a.SignIn();
        string user = a.Platform.UserId;
        Assert.Equal(200, (await a.PostTo(there, "/secure/objects/upload", new { data = Save(f, "before") }, session)).Status);
        await using var chat = await RawChat.Member(there, f.CertificateFile, user, a.Platform.AccessToken);

        Assert.Null(await a.Answer<PlatformError?>(h => a.Platform.Logout(h)));
        Assert.Equal(401, (await a.PostTo(there, "/secure/objects/upload", new { data = Save(f, "after") }, session)).Status);
        Assert.True(await chat.Ends(), "the open chat ends");
        Assert.Equal(200, (await a.Post("/logout", new { }, session)).Status);

        // Logged out is not withdrawn: the device signs in to the same account again and goes on.
        string next = await a.SignIn();
        Assert.Equal(user, a.Platform.UserId);
        Assert.Equal(200, (await a.PostTo(there, "/secure/objects/upload", new { data = Save(f, "again") }, next)).Status);
        await using var back = await RawChat.Member(there, f.CertificateFile, user, a.Platform.AccessToken);
    }
    [Fact]
    public async Task InsideTheGameAWithdrawalLikewiseEndsTheSessionAndFreesTheName()
    {
        await using var f = await ServicesFixture.Start();
        string session = await f.Login();
        Assert.Equal("ok", Status(await f.Post("/secure/nickname/register", ServicesFixture.Json(new { nickname = "내이름" }), session)));
        Assert.Null(await f.Answer<PlatformError?>(h => f.Services.Platform.Withdraw(h)));
        Assert.Equal(401, (await f.Get("/secure/objects/download", session)).Status);
        string next = await f.Login();
        Assert.Equal("ok", Status(await f.Post("/secure/nickname/register", ServicesFixture.Json(new { nickname = "내이름" }), next)));
    }
}
