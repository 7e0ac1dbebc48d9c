/*
 * Starts real servers and talks to their chat through RawChat, where a test can choose the exact
 * frame sent, while ordinary clients supply the accounts and tokens. Ask sends an operation and
 * gives back its reply, whose code is compared with Protocol, and NextLine gives the next chat
 * line delivered to that socket. The first two tests run once for each store; the two about closed
 * sockets run on SQLite with the short Quick limits, so that a timeout comes within seconds.
 */
using System.Text.Json;
using Tovrin.Platform.Services;
using Tovrin.Services.Server.Chat;

namespace Tovrin.Tests.Services;

/// <summary>
/// What a hand-written chat client might try: system lines, a rank of its choosing, frames the server cannot read,
/// sockets that never say hello, never read, or come by the hundred. On PostgreSQL the line is heard on the other
/// process, so the refusal cannot be the sender's process alone.
/// </summary>
public class ChatAbuseTests
{
    /// <summary>
    /// With one process Servers[0] and Servers[^1] are the same server; with two, the speaker and
    /// the hearer sit on different ones.
    /// </summary>
    static int Processes(string store) => store == TestStores.Postgres ? 2 : 1;

    /// <summary>
    /// Signs in through an ordinary client, because a raw socket's hello needs a real user id and
    /// its access token.
    /// </summary>
    static async Task<(string user, string token, string session)> Account(SharedServerFixture f)
    {
        var c = await f.Connect();
        string session = await c.SignIn();
        return (c.Platform.UserId, c.Platform.AccessToken, session);
    }

    [Theory, MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task AMemberNeitherSpeaksAsTheSystemNorChoosesItsRank(string store)
    {
        await using var f = await SharedServerFixture.Start(store, Processes(store));
        var speaker = await f.Connect();
        string session = await speaker.SignIn();
        // One rival above: the speaker stands second on this week's stage board.
        f.Servers[0].AddRivals(20, 1, 1000);
        // This score puts the speaker on the board, and the resulting place is the "2" expected as
        // senderProfile at the end.
        Assert.Equal(200, (await speaker.Post("/secure/leaderboard/factors/20/score", new { score = 10.0, extra = "" }, session)).Status);
        var (hearer, hearerToken, _) = await Account(f);
        await using var mouth = await RawChat.Member(f.Servers[0].BaseUrl, f.CertificateFile, speaker.Platform.UserId, speaker.Platform.AccessToken);
        await using var ear = await RawChat.Member(f.Servers[^1].BaseUrl, f.CertificateFile, hearer, hearerToken);

        // Claiming rank "1" is answered with Ok, not refused; the claim simply must not show in
        // the lines heard below.
        Assert.Equal(Protocol.Ok, RawChat.Code(await mouth.Ask("profile", new { text = "1" })));
        // Of the texts with the system prefix only "tSysMsg:1,5001" passes. Free text, a third
        // field, an empty second field and a zero-width space before the prefix are each
        // Forbidden.
        var lines = new (string text, bool passes)[]
        {
            ("tSysMsg:2,서버 점검 중입니다. 계정을 확인하세요", false),
            ("\u200btSysMsg:2,보이지 않는 앞머리", false),
            ("tSysMsg:1,5001,덧붙임", false),
            ("tSysMsg:1,", false),
            ("tSysMsg:1,5001", true),
            ("안녕하세요", true),
        };
        foreach (var (text, passes) in lines)
        {
            int code = RawChat.Code(await mouth.Ask("send", new { channel = RawChat.Channel, text }));
            Assert.True(passes ? code == Protocol.Ok : code == Protocol.Forbidden, $"{text}: {code}");
        }
        var heard = new List<(string, string)>();
        // The refused lines were sent first, so one that leaked through would be heard before the
        // two allowed ones and break the comparison.
        for (int i = 0; i < 2; i++)
        {
            var line = (await ear.NextLine())!.Value;
            heard.Add((line.GetProperty("text").GetString()!, line.GetProperty("senderProfile").GetString()!));
        }
        Assert.Equal([("tSysMsg:1,5001", "2"), ("안녕하세요", "2")], heard);
    }

    [Theory, MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task FramesTheServerCannotReadGetAnErrorReplyAndTheConnectionStays(string store)
    {
        await using var f = await SharedServerFixture.Start(store);
        var (user, token, _) = await Account(f);
        await using var chat = await RawChat.Open(f.Servers[0].BaseUrl, f.CertificateFile);
        // The last column is the id expected in the reply. An id that is text or an object comes
        // back as 0, while the readable 8 is echoed even though the rest of the frame is bad.
        var frames = new (string what, string frame, long id)[]
        {
            ("an id as text", $$"""{"op":"hello","id":"7","userId":"{{user}}","token":"{{token}}"}""", 0),
            ("an id as an object", """{"op":"channels","id":{"a":1},"offset":0,"count":1}""", 0),
            ("a lone surrogate before hello", """{"op":"hello","id":8,"userId":"\ud800","token":"x"}""", 8),
        };
        async Task Refused(string what, string frame, long id)
        {
            await chat.SendRaw(frame);
            var reply = (await chat.ReplyTo(id));
            Assert.True(RawChat.Code(reply) == Protocol.BadRequest, $"{what}: {reply}");
        }
        foreach (var (what, frame, id) in frames) await Refused(what, frame, id);
        // The same socket now says hello properly, which shows that the three bad frames neither
        // closed it nor spoiled its login.
        Assert.Equal(Protocol.Ok, RawChat.Code(await chat.Ask("hello", new { userId = user, token })));
        Assert.Equal(Protocol.Ok, RawChat.Code(await chat.Ask("subscribe", new { channel = RawChat.Channel })));
        await Refused("a lone surrogate in a line", """{"op":"send","id":9,"channel":"tovrin-ko-1","text":"가\udc00나"}""", 9);
        await Refused("a lone surrogate in a profile", """{"op":"profile","id":10,"text":"\ud83d"}""", 10);
        Assert.Equal(Protocol.Ok, RawChat.Code(await chat.Ask("send", new { channel = RawChat.Channel, text = "아직 여기" })));
        // The first line heard is the good one, so the refused line with id 9 was not passed on to
        // the channel.
        Assert.Equal("아직 여기", (await chat.NextLine())!.Value.GetProperty("text").GetString());
    }

    /// <summary>
    /// Short enough to wait out in a test: a ping goes out every 300 ms, and a missing hello or
    /// pong costs the connection after one second.
    /// </summary>
    static readonly ChatLimits Quick = new() { HelloWithin = TimeSpan.FromSeconds(1), PingEvery = TimeSpan.FromMilliseconds(300), PongWithin = TimeSpan.FromSeconds(1) };

    [Fact]
    public async Task ASocketThatNeverSaysHelloOrOneOverTheAccountsShareIsClosed()
    {
        await using var f = await SharedServerFixture.Start(TestStores.Sqlite, chat: Quick);
        string url = f.Servers[0].BaseUrl;
        var (user, token, _) = await Account(f);
        await using var silent = await RawChat.Open(url, f.CertificateFile);
        await using var first = await RawChat.Member(url, f.CertificateFile, user, token);
        // This socket was opened without a hello, so its end comes from HelloWithin.
        Assert.True(await silent.Ends(), "the socket that said nothing");

        // A fourth hello of one account closes its oldest connection; the newer ones go on.
        var later = new List<RawChat>();
        for (int i = 0; i < 3; i++) later.Add(await RawChat.Member(url, f.CertificateFile, user, token));
        Assert.True(await first.Ends(), "the oldest connection");
        // Each newer connection must still answer a request, so the account gave up just the
        // oldest one.
        foreach (var c in later)
        {
            Assert.Equal(Protocol.Ok, RawChat.Code(await c.Ask("channels", new { offset = 0, count = 1 })));
            await c.DisposeAsync();
        }
    }

    [Fact]
    public async Task AMemberThatDoesNotReadIsDroppedAndOneThatReadsStays()
    {
        await using var f = await SharedServerFixture.Start(TestStores.Sqlite, chat: Quick);
        var hub = f.Servers[0].Context.Chat;
        var reader = await f.Connect();
        await reader.SignIn();
        Assert.Null(await reader.Answer<ServiceError?>(h => reader.Chat.Connect(reader.Platform.UserId, h)));
        Assert.Null(await reader.Answer<ServiceError?>(h => reader.Chat.Subscribe(RawChat.Channel, h)));
        var (user, token, _) = await Account(f);
        await using var deaf = await RawChat.Member(f.Servers[0].BaseUrl, f.CertificateFile, user, token);
        Assert.Equal(2, hub.Connected);

        // The deaf member answers no ping, so the server closes it; the reading one answers every ping and stays.
        await reader.Frames(() => hub.Connected == 1);
        // The wait outlasts a ping interval plus the pong limit (0.3 s + 1 s), so a reader that
        // had stopped answering would be gone by the next check.
        await Task.Delay(1500);
        Assert.Equal(1, hub.Connected);
        Assert.True(reader.Chat.IsConnected);
        // A client that was dropped and came back would also count as one connection; zero
        // reconnects rules that out.
        Assert.Equal(0, ((Tovrin.Services.Remote.RemoteChatService)reader.Chat).Reconnects);
        Assert.Null(await reader.Answer<ServiceError?>(h => reader.Chat.Send(RawChat.Channel, "남았다", h)));
    }
}
