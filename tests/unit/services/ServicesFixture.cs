using System.Text.Json;
using Tovrin.Platform.Services;
using Tovrin.Services;

namespace Tovrin.Tests.Services;

/// <summary>
/// The local services over a fresh data folder, with their own main-thread queue and a clock the test moves.
/// Requests go through the real HTTPS client to the real server.
/// </summary>
public sealed class ServicesFixture : IAsyncDisposable
{
    public static readonly string SettingsPath = Path.Combine(RepoRoot(), "content", "client", "appsettings.json");

    public string DataFolder { get; }
    public MainThreadQueue Queue { get; } = new();
    public DateTimeOffset Now { get; set; } = new(2027, 3, 10, 3, 0, 0, TimeSpan.Zero);
    public LocalServices Services { get; private set; } = null!;

    ServicesFixture(string folder) => DataFolder = folder;

    /// <summary>"sqlite" or "postgresql": the game server's store (<see cref="TestStores"/>).</summary>
    public string Store { get; private set; } = TestStores.Sqlite;
    string? database;
    TimeSpan? sessionIdle;
    Tovrin.Services.Server.RateLimit? rateLimit;
    TestStores.Schema? schema;

    /// <summary>
    /// Starts the services; <paramref name="overrides"/> become the data folder's settings file, and
    /// <paramref name="store"/> names the game server's store.
    /// </summary>
    public static async Task<ServicesFixture> Start(object? overrides = null, string? packages = null, string? folder = null, string store = TestStores.Sqlite,
        TimeSpan? sessionIdle = null, Tovrin.Services.Server.RateLimit? rateLimit = null)
    {
        var f = new ServicesFixture(folder ?? Tovrin.Headless.ScratchFolders.Make("services"));
        f.Store = store;
        f.sessionIdle = sessionIdle;
        f.rateLimit = rateLimit;
        (f.database, f.schema) = TestStores.For(store);
        if (overrides != null) File.WriteAllText(Path.Combine(f.DataFolder, "appsettings.json"), JsonSerializer.Serialize(overrides));
        await f.Restart(packages);
        return f;
    }

    public async Task Restart(string? packages = null)
    {
        if (Services != null) await Services.DisposeAsync();
        Services = await LocalServices.StartAsync(DataFolder, new LocalServicesOptions
        {
            SettingsPath = SettingsPath,
            PackagesPath = packages ?? Path.Combine(DataFolder, "published"),
            Queue = Queue,
            Clock = () => Now,
            RealTime = () => RealTime,
            Install = false,
            Database = database,
            SessionIdle = sessionIdle,
            RateLimit = rateLimit,
        });
    }

    public double RealTime { get; set; }
    public string Url => Services.Addresses.GameServerUrl;

    /// <summary>Calls a service and runs frames until its answer has arrived (never in the call itself).</summary>
    public async Task<T> Answer<T>(Action<Action<T>> call)
    {
        bool done = false;
        T value = default!;
        call(v => { value = v; done = true; });
        Assert.False(done, "an answer arrived inside the call");
        await Frames(() => done);
        return value;
    }

    /// <summary>
    /// Runs the queue round after round until <paramref name="until"/> holds. The bound counts rounds, not the
    /// machine's clock: a busy machine makes each round longer and so gives the server's threads more time, where a
    /// fixed span of real time would run out under load. It only stops a hang; no answer needs a fraction of it.
    /// </summary>
    public async Task Frames(Func<bool> until)
    {
        for (int round = 0; !until(); round++)
        {
            Assert.True(round < MaxRounds, $"no answer after {MaxRounds} rounds of the queue");
            Queue.RunPending();
            await Task.Delay(1);
        }
    }

    /// <summary>Rounds of <see cref="Frames"/> before it gives up: at least a minute, however fast the machine.</summary>
    const int MaxRounds = 60_000;

    public async Task<PlatformAnswer> PlatformLogin(string provider) =>
        new(await Answer<PlatformError?>(h => Services.Platform.Login(provider, h)), Services.Platform.UserId);

    public record PlatformAnswer(PlatformError? Error, string UserId);

    /// <summary>Logs in on the platform and then on the server; the session id.</summary>
    public async Task<string> Login(string provider = LoginProvider.Guest)
    {
        var p = await PlatformLogin(provider);
        Assert.Null(p.Error);
        var r = await Post("/login", Json(new { userId = p.UserId, token = Services.Platform.AccessToken }));
        Assert.True(r.Status == 200, $"login: {r.Status} {r.Failure} {r.Message}");
        using var doc = JsonDocument.Parse(r.Body);
        Assert.False(doc.RootElement.TryGetProperty("status", out _));
        return doc.RootElement.GetProperty("sessionId").GetString()!;
    }

    public Task<HttpResult> Post(string path, string body, string? session = null) =>
        Services.Http.SendAsync(With(OutgoingRequest.Post(Url + path, body), session));

    public Task<HttpResult> Get(string path, string? session = null) =>
        Services.Http.SendAsync(With(OutgoingRequest.Get(Url + path), session));

    static OutgoingRequest With(OutgoingRequest r, string? session) =>
        session == null ? r : r with { Headers = new Dictionary<string, string> { ["X-Secret-Session"] = session } };

    public static string Json(object o) => JsonSerializer.Serialize(o);

    /// <summary>
    /// A save as the game uploads it: its own document, coded with the settings' key, saved by the game clock
    /// (the server's time in the game's zone) at <paramref name="at"/>, now by default. The nickname tells saves apart.
    /// </summary>
    public string Save(string nick, DateTimeOffset? at = null) => Save(nick, at ?? Now, Services.Settings.CodecKeyBytes());

    /// <summary>The same for any server's clock and key.</summary>
    public static string Save(string nick, DateTimeOffset at, byte[] key)
    {
        var time = at.UtcDateTime + TimeSpan.FromHours(9);
        var doc = new ServerDataValue { saveTime = Tovrin.Game.Online.SaveTime.Write(DateTime.SpecifyKind(time, DateTimeKind.Unspecified)), nick = nick };
        return Tovrin.Services.Server.CodedText.Encode(Tovrin.Game.Tables.JsonText.Write(doc), key);
    }

    /// <summary>The nickname inside a save the server gave back.</summary>
    public string NickOf(string save) =>
        JsonDocument.Parse(Tovrin.Services.Server.CodedText.Decode(save, Services.Settings.CodecKeyBytes(), 1 << 24)!).RootElement.GetProperty("nick").GetString()!;

    public async ValueTask DisposeAsync()
    {
        await Services.DisposeAsync();
        schema?.Dispose();
        try { Directory.Delete(DataFolder, true); } catch (IOException) { }
    }

    static string RepoRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Tovrin.slnx"))) return d.FullName;
        throw new DirectoryNotFoundException("the source tree");
    }
}
