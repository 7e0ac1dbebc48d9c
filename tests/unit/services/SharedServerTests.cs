using System.Text.Json;
using Tovrin.Platform.Services;
using Tovrin.Services.Patch;
using Tovrin.Services.Remote;

namespace Tovrin.Tests.Services;

/// <summary>Players on separate machines against one server: sign-in, chat, the patch download and the forum.</summary>
public class SharedServerTests
{
    [Theory, MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task EachDeviceGetsItsOwnAccountAndOnlyItsOwnTokenOpensIt(string store)
    {
        await using var f = await SharedServerFixture.Start(store);
        var a = await f.Connect();
        var b = await f.Connect();
        string sessionA = await a.SignIn();
        await b.SignIn();
        Assert.NotEqual(a.Platform.UserId, b.Platform.UserId);
        // The stand-in provider's default identity is a name on each device, so it too makes one account each.
        Assert.Null(await a.Answer<PlatformError?>(h => a.Platform.AddMapping(LoginProvider.Starlight, h)));
        Assert.Null(await b.Answer<PlatformError?>(h => b.Platform.AddMapping(LoginProvider.Starlight, h)));

        var stolen = await b.Post("/login", new { userId = a.Platform.UserId, token = b.Platform.AccessToken });
        Assert.Equal(401, stolen.Status);
        string userA = a.Platform.UserId, oldToken = a.Platform.AccessToken;
        Assert.Null(await a.Answer<PlatformError?>(h => a.Platform.LoginAuto(h)));
        Assert.Equal(userA, a.Platform.UserId);
        Assert.Equal(LoginProvider.Starlight, a.Platform.LastProvider);
        // A new login of the account ends the old token's use.
        Assert.Equal(401, (await a.Post("/login", new { userId = userA, token = oldToken })).Status);
        Assert.True((await a.Post("/login", new { userId = userA, token = a.Platform.AccessToken })).IsSuccess);
        _ = sessionA;
    }

    [Theory, MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task AMappingRefusedForAnotherAccountMovesOnlyThatDeviceToIt(string store)
    {
        await using var f = await SharedServerFixture.Start(store);
        var a = await f.Connect();
        await a.SignIn();
        string first = a.Platform.UserId;
        Assert.Null(await a.Answer<PlatformError?>(h => a.Platform.AddMapping(LoginProvider.Moonlight, h)));
        // Linked, the first account is no longer the device's guest: a guest login makes a second account.
        string session = await a.SignIn();
        string second = a.Platform.UserId;
        Assert.NotEqual(first, second);
        var refused = await a.Answer<PlatformError?>(h => a.Platform.AddMapping(LoginProvider.Moonlight, h));
        Assert.Equal(PlatformCodes.ErrorMappedToOther, refused?.Code);

        // Another device cannot spend the ticket.
        var b = await f.Connect();
        await b.SignIn();
        Assert.NotNull(await b.Answer<PlatformError?>(h => b.Platform.ChangeLogin(refused!.ForcingMappingTicket, h)));
        var notYet = await a.Post("/secure/objects/downloadSimple", new { userId = first }, session);
        Assert.Equal(403, notYet.Status);

        Assert.Null(await a.Answer<PlatformError?>(h => a.Platform.ChangeLogin(refused!.ForcingMappingTicket, h)));
        Assert.Equal(first, a.Platform.UserId);
        // The second account's session may now read the first's save, which the device holds; the other device may not.
        var read = await a.Post("/secure/objects/downloadSimple", new { userId = first }, session);
        Assert.Equal(404, read.Status);
        string sessionB = await b.SignIn();
        Assert.Equal(403, (await b.Post("/secure/objects/downloadSimple", new { userId = first }, sessionB)).Status);
        Assert.NotNull(await a.Answer<PlatformError?>(h => a.Platform.ChangeLogin(refused!.ForcingMappingTicket, h)));
    }

    sealed class Listener
    {
        public readonly List<ChatMessage> Got = new();
        public Listener(IChatService chat) => chat.MessageReceived += m => { lock (Got) Got.Add(m); };
        public int Count { get { lock (Got) return Got.Count; } }
        public List<string> Texts { get { lock (Got) return Got.Select(m => m.Text).ToList(); } }
    }

    static async Task Join(SharedServerFixture.Client c, string nick)
    {
        Assert.Null(await c.Answer<ServiceError?>(h => c.Chat.Connect(c.Platform.UserId, h)));
        Assert.Null(await c.Answer<ServiceError?>(h => c.Chat.SetNickname(nick, h)));
        Assert.Null(await c.Answer<ServiceError?>(h => c.Chat.SetProfile("3", h)));
        var (error, list) = await c.Answer<(ServiceError?, IReadOnlyList<ChatChannel>)>(h => c.Chat.ListChannels(0, 10, (e, l) => h((e, l))));
        Assert.Null(error);
        Assert.Null(await c.Answer<ServiceError?>(h => c.Chat.Subscribe(list[0].Id, h)));
    }

    [Theory, MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task ChatLinesReachEverySubscriberInOneOrderAcrossServersAndAfterADrop(string store)
    {
        int processes = store == TestStores.Postgres ? 2 : 1;
        await using var f = await SharedServerFixture.Start(store, processes);
        var clients = new List<SharedServerFixture.Client>();
        for (int i = 0; i < 3; i++) clients.Add(await f.Connect(server: i % processes));
        string session = await clients[0].SignIn();
        await clients[1].SignIn();
        await clients[2].SignIn();
        // The name the others see is the registered nickname, whatever the client says.
        Assert.True((await clients[0].Post("/secure/nickname/register", new { nickname = "첫째" }, session)).IsSuccess);
        var ears = clients.Select(c => new Listener(c.Chat)).ToList();
        for (int i = 0; i < 3; i++) await Join(clients[i], i == 0 ? "운영자" : "손님" + i);

        string channel = Tovrin.Services.Server.Chat.ChatHub.DefaultChannels[0].Id;
        var sent = new List<string>();
        for (int round = 0; round < 5; round++)
            for (int i = 0; i < 3; i++)
            {
                string text = $"말{i}-{round}";
                sent.Add(text);
                clients[i].Chat.Send(channel, text);
            }
        await Task.WhenAll(clients.Select((c, i) => c.Frames(() => ears[i].Count >= sent.Count)));
        Assert.Equal(ears[0].Texts, ears[1].Texts);
        Assert.Equal(ears[0].Texts, ears[2].Texts);
        Assert.Equal(sent.Order(), ears[0].Texts.Order());
        var fromFirst = ears[1].Got.First(m => m.Text.StartsWith("말0", StringComparison.Ordinal));
        // The rank is the server's own, whatever the client set: no score this week, no rank.
        Assert.Equal(("첫째", "0", clients[0].Platform.UserId), (fromFirst.SenderName, fromFirst.SenderProfile, fromFirst.SenderId));

        // The chat master speaks only with the key of the server's settings.
        Assert.Equal(403, (await clients[0].Post("/chat/notice", new { channel, text = "[show_sec:5]점검" })).Status);
        var notice = await clients[0].Services.Http.SendAsync(OutgoingRequest.Post(f.Servers[0].BaseUrl + "/chat/notice", JsonSerializer.Serialize(new { channel, text = "[show_sec:5]점검" })) with
        {
            Headers = new Dictionary<string, string> { ["X-Chat-Master-Key"] = SharedServerFixture.MasterKey },
        });
        Assert.True(notice.IsSuccess);
        await clients[2].Frames(() => ears[2].Count > sent.Count);
        Assert.Equal("tovrin_gm", ears[2].Got[^1].SenderId);

        // The server goes away and comes back: the clients connect again by themselves and chat goes on.
        await f.Servers[0].StopAsync();
        await clients[0].Frames(() => !clients[0].Chat.IsConnected);
        await f.Servers[0].StartAsync();
        await Task.WhenAll(clients.Select(c => c.Frames(() => c.Chat.IsConnected && ((RemoteChatService)c.Chat).Reconnects + (c.Url == f.Servers[0].BaseUrl ? 0 : 1) > 0)));
        await Task.Delay(300);
        clients[0].Chat.Send(channel, "돌아왔다");
        await Task.WhenAll(clients.Select((c, i) => c.Frames(() => ears[i].Texts.Contains("돌아왔다"))));
    }

    [Theory, MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task ChatLinesPastAMembersRateAreRefusedAndTheMemberStaysConnected(string store)
    {
        await using var f = await SharedServerFixture.Start(store);
        var flooder = await f.Connect();
        var other = await f.Connect();
        await flooder.SignIn();
        await other.SignIn();
        var ear = new Listener(other.Chat);
        await Join(flooder, "넘침");
        await Join(other, "보통");
        string channel = Tovrin.Services.Server.Chat.ChatHub.DefaultChannels[0].Id;

        // Far more lines than anyone types, one after another: the first ones go, the rest get the refusal's answer.
        var answers = new List<ServiceError?>();
        for (int i = 0; i < 150; i++) answers.Add(await flooder.Answer<ServiceError?>(h => flooder.Chat.Send(channel, $"줄{i}", h)));
        int passed = answers.Count(e => e == null);
        Assert.InRange(passed, 50, answers.Count - 1);
        Assert.All(answers.Where(e => e != null), e => Assert.Equal(429, e!.Code));
        await other.Frames(() => ear.Count >= passed);

        // Neither member was closed: the other speaks as before, and the flooder again once its rate allows.
        Assert.True(flooder.Chat.IsConnected);
        Assert.Null(await other.Answer<ServiceError?>(h => other.Chat.Send(channel, "안녕", h)));
        await Task.Delay(300);
        Assert.Null(await flooder.Answer<ServiceError?>(h => flooder.Chat.Send(channel, "이제 됐다", h)));
        await other.Frames(() => ear.Texts.Contains("이제 됐다"));
        Assert.Equal(passed + 2, ear.Count);
    }

    [Theory, MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task ANameRegisteredWhileConnectedIsTheNameOfTheNextLineAndNoControlCharacterPasses(string store)
    {
        await using var f = await SharedServerFixture.Start(store);
        var speaker = await f.Connect();
        var hearer = await f.Connect();
        string session = await speaker.SignIn();
        await hearer.SignIn();
        var ear = new Listener(hearer.Chat);
        await Join(speaker, "");
        await Join(hearer, "듣는이");
        string channel = Tovrin.Services.Server.Chat.ChatHub.DefaultChannels[0].Id;
        speaker.Chat.Send(channel, "이름 없이");
        await hearer.Frames(() => ear.Count >= 1);
        Assert.True((await speaker.Post("/secure/nickname/register", new { nickname = "새이름" }, session)).IsSuccess);
        // Control and direction characters are left out of what the others see.
        speaker.Chat.Send(channel, "이름\u202e 짓고\n\0");
        await hearer.Frames(() => ear.Count >= 2);
        Assert.Equal([("이름 없이", ""), ("이름 짓고", "새이름")], ear.Got.Select(m => (m.Text, m.SenderName)));
    }

    [Fact]
    public async Task AChatMemberMustBeTheSignedInAccount()
    {
        await using var f = await SharedServerFixture.Start(TestStores.Sqlite);
        var a = await f.Connect();
        await a.SignIn();
        Assert.Equal(401, (await a.Answer<ServiceError?>(h => a.Chat.Connect("tovrin_gm", h)))?.Code);
        Assert.Null(await a.Answer<ServiceError?>(h => a.Chat.Connect(a.Platform.UserId, h)));
        var tooLong = new string('가', 101);
        Assert.Equal(403, (await a.Answer<ServiceError?>(h => a.Chat.Send("tovrin-ko-1", "아직", h)))?.Code);
        Assert.Null(await a.Answer<ServiceError?>(h => a.Chat.Subscribe("tovrin-ko-1", h)));
        Assert.Equal(413, (await a.Answer<ServiceError?>(h => a.Chat.Send("tovrin-ko-1", tooLong, h)))?.Code);
    }

    [Fact]
    public async Task ThePatchDownloadFetchesWhatChangedAndChecksItsHash()
    {
        await using var f = await SharedServerFixture.Start(TestStores.Sqlite);
        string package = Path.Combine(f.Published, "tovrin_config");
        Directory.CreateDirectory(Path.Combine(package, "config"));
        File.WriteAllText(Path.Combine(package, "config", "a.txt"), "하나");
        File.WriteAllText(Path.Combine(package, "b.bin"), new string('b', 5000));
        var c = await f.Connect();
        string local = Path.Combine(f.Published, "..", "cache");
        var patch = c.Services.PatchService;

        async Task<int> Check() => (await c.Answer<(int, string)>(h => patch.Check("tovrin_config", local, (code, m) => h((code, m))))).Item1;
        async Task<int> Download() => (await c.Answer<(int, string)>(h => patch.Download("tovrin_config", local, (code, m) => h((code, m))))).Item1;

        Assert.Equal(PatchCodes.DownloadNeeded, await Check());
        Assert.Equal(0, await Download());
        Assert.Equal("하나", File.ReadAllText(Path.Combine(local, "tovrin_config", "config", "a.txt")));
        Assert.Equal(PatchCodes.UpToDate, await Check());

        // The server keeps each version's record and sees a change to the folder by its watch, a moment later.
        File.WriteAllText(Path.Combine(package, "config", "a.txt"), "둘둘");
        File.Delete(Path.Combine(package, "b.bin"));
        for (int i = 0; await Check() != PatchCodes.DownloadNeeded; i++)
        {
            Assert.True(i < 500, "the server still serves the record of the package before");
            await Task.Delay(10);
        }
        Assert.Equal(0, await Download());
        Assert.Equal(6, patch.DownloadedBytes);
        Assert.False(File.Exists(Path.Combine(local, "tovrin_config", "b.bin")));
        Assert.Equal(PatchCodes.UpToDate, await Check());

        // A local file changed since is fetched again; a package that is not published fails the check.
        File.WriteAllText(Path.Combine(local, "tovrin_config", "config", "a.txt"), "망가짐");
        Assert.Equal(PatchCodes.DownloadNeeded, await Check());
        Assert.Equal(PatchCodes.Failed, await Check2("nothing"));
        foreach (var path in new[] { "/patch/..%2F..%2Fserver.db/record", "/patch/tovrin_config/files/..%2F..%2Fserver.pem" })
        {
            var r = await c.Services.Http.SendAsync(OutgoingRequest.Get(c.Url + path));
            Assert.InRange(r.Status, 400, 404);
        }

        async Task<int> Check2(string name) => (await c.Answer<(int, string)>(h => patch.Check(name, local, (code, m) => h((code, m))))).Item1;
    }

    [Fact]
    public async Task ForumPagesComeFromTheServerAndAnUnreachableOneSaysSo()
    {
        await using var f = await SharedServerFixture.Start(TestStores.Sqlite);
        var c = await f.Connect();
        var forum = c.Services.ForumService;
        var page = await c.Answer<ForumPage>(h => { forum.Opened += h; forum.ShowBoard(2); });
        Assert.Equal(2, page.BoardNo);
        Assert.Equal(page, forum.Open);
        await f.Servers[0].StopAsync();
        var down = await c.Answer<ForumPage>(h => { forum.Opened += h; forum.ShowHomeBanner(); });
        Assert.Equal(RemoteForumService.Unreachable, down.Body);
    }
}
