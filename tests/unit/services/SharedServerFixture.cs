using System.Text.Json;
using Tovrin.Platform.Services;
using Tovrin.Services;
using Tovrin.Services.Server;
using Tovrin.Services.Server.Chat;

namespace Tovrin.Tests.Services;

/// <summary>
/// One or two game-server processes' worth of servers on one store, signing players in from their own store, and
/// clients whose data folders point at them as players on other machines would. Each client has its own queue.
/// </summary>
public sealed class SharedServerFixture : IAsyncDisposable
{
    public const string MasterKey = "test-master-key-0123456789";

    readonly string folder = Tovrin.Headless.ScratchFolders.Make("shared");
    readonly List<IServerStore> stores = new();
    readonly List<Client> clients = new();
    TestStores.Schema? schema;
    string? database;

    public List<GameServer> Servers { get; } = new();
    public string Published { get; private set; } = "";
    public string CertificateFile => Path.Combine(folder, "server.pem");

    /// <summary>Starts the servers; they publish <paramref name="published"/>, else an empty folder of the fixture's.</summary>
    /// <remarks>With <paramref name="sessionIdle"/> sessions end after that long without a request, as on <c>./serve</c>.</remarks>
    /// <remarks>With <paramref name="addresses"/> each process limits the routes outside a session by address, as <c>./serve</c> does.</remarks>
    public static async Task<SharedServerFixture> Start(string store, int processes = 1, string? published = null, TimeSpan? sessionIdle = null,
        ChatLimits? chat = null, Func<AddressLimits>? addresses = null, Action<string>? log = null)
    {
        var f = new SharedServerFixture();
        f.Published = published ?? Path.Combine(f.folder, "published");
        (f.database, f.schema) = TestStores.For(store);
        Directory.CreateDirectory(f.Published);
        var cert = ServerCertificate.LoadOrCreate(f.folder, DateTimeOffset.UtcNow);
        ServerCertificate.WritePublicPart(cert, f.CertificateFile);
        for (int i = 0; i < processes; i++)
        {
            var s = Stores.Open(f.database, Path.Combine(f.folder, "server.db"), ServerSchema.Sql);
            f.stores.Add(s);
            var server = new GameServer(Context(s, f.database, f.Published, MasterKey, sessionIdle, chat, addresses?.Invoke(), log), cert);
            await server.StartAsync();
            f.Servers.Add(server);
        }
        return f;
    }

    /// <summary>A server's context on <paramref name="store"/> with no coupons, words or notices, on the machine's clock.</summary>
    public static ServerContext Context(IServerStore store, string? database, string published = "", string masterKey = "", TimeSpan? sessionIdle = null, ChatLimits? chat = null,
        AddressLimits? addresses = null, Action<string>? log = null) => new()
        {
            Addresses = addresses,
            RequestLog = log,
            Store = store,
            Faults = new ServerFaults(),
            Clock = () => DateTimeOffset.UtcNow,
            ResetHour = 0,
            Coupons = new CouponBook([]),
            BlockedWords = new WordList([]),
            MailNoticesJson = "{}",
            LaunchingAppKey = "",
            CodecKey = ServiceSettings.Load(ServicesFixture.SettingsPath, null).CodecKeyBytes(),
            PublishedPackages = published,
            ChatMasterKey = masterKey,
            Chat = new ChatHub(ChatRelays.For(database)) { Limits = chat ?? new ChatLimits() },
            SessionIdle = sessionIdle,
        };

    /// <summary>A player on another machine: its own data folder, pointed at one of the servers.</summary>
    public sealed class Client(LocalServices services, MainThreadQueue queue, string url)
    {
        public LocalServices Services { get; } = services;
        public MainThreadQueue Queue { get; } = queue;
        public string Url { get; } = url;
        public IPlatformSdk Platform => Services.PlatformService;
        public IChatService Chat => Services.ChatService;

        public async Task<T> Answer<T>(Action<Action<T>> call)
        {
            bool done = false;
            T value = default!;
            call(v => { value = v; done = true; });
            await Frames(() => done);
            return value;
        }

        public async Task Frames(Func<bool> until)
        {
            for (int round = 0; !until(); round++)
            {
                Assert.True(round < 20_000, "no answer after 20,000 rounds of the queue");
                Queue.RunPending();
                await Task.Delay(1);
            }
        }

        /// <summary>Signs in on the platform and then on the game server; the session id.</summary>
        public async Task<string> SignIn(string provider = LoginProvider.Guest)
        {
            Assert.Null(await Answer<PlatformError?>(h => Platform.Login(provider, h)));
            var r = await Post("/login", new { userId = Platform.UserId, token = Platform.AccessToken });
            Assert.True(r.IsSuccess, $"login: {r.Status} {r.Body}");
            using var doc = JsonDocument.Parse(r.Body);
            return doc.RootElement.GetProperty("sessionId").GetString()!;
        }

        public Task<HttpResult> Post(string path, object body, string? session = null) => PostTo(Url, path, body, session);

        /// <summary>A request to the server at <paramref name="url"/>, which need not be this client's.</summary>
        public Task<HttpResult> PostTo(string url, string path, object body, string? session = null) =>
            Services.Http.SendAsync(OutgoingRequest.Post(url + path, JsonSerializer.Serialize(body)) with
            {
                Headers = session == null ? new Dictionary<string, string>() : new Dictionary<string, string> { ["X-Secret-Session"] = session },
            });
    }

    /// <summary>A data folder whose settings point at one of the servers, as a player's on another machine would.</summary>
    public string ClientFolder(string name, int server = 0)
    {
        string data = Path.Combine(folder, name);
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "appsettings.json"), JsonSerializer.Serialize(new { GameServerUrl = Servers[server].BaseUrl, GameServerCertificate = CertificateFile }));
        return data;
    }

    public async Task<Client> Connect(int server = 0, string? name = null)
    {
        string data = ClientFolder(name ?? "client" + clients.Count, server);
        string url = Servers[server].BaseUrl;
        var queue = new MainThreadQueue();
        var services = await LocalServices.StartAsync(data, new LocalServicesOptions { SettingsPath = ServicesFixture.SettingsPath, Queue = queue, Install = false });
        var c = new Client(services, queue, url);
        clients.Add(c);
        return c;
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var c in clients) await c.Services.DisposeAsync();
        foreach (var s in Servers) await s.DisposeAsync();
        foreach (var s in stores) s.Dispose();
        schema?.Dispose();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
