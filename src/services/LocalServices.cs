using System.Security.Cryptography.X509Certificates;
using Tovrin.Platform;
using Tovrin.Platform.Services;
using Tovrin.Services.Ads;
using Tovrin.Services.Chat;
using Tovrin.Services.Forum;
using Tovrin.Services.Patch;
using Tovrin.Services.Platform;
using Tovrin.Services.Remote;
using Tovrin.Services.Server;

namespace Tovrin.Services;

/// <summary>
/// Starts every local stand-in for one data folder: the game server on a free loopback port over HTTPS, the
/// platform's accounts, the patch download, chat, ads and the forum, and an HTTP client that trusts the server's
/// certificate alone. Their state lives under "services/" in the data folder. Dispose stops the server.
/// </summary>
public sealed class LocalServices : IAsyncDisposable, IDisposable
{
    public const string FolderName = "services";
    const string DataFiles = "services";
    const string PlatformStore = "platform.db", ServerStore = "server.db";
    static readonly string[] StoreFiles = [PlatformStore, ServerStore];

    LocalServices(ServiceSettings settings, ServiceAddresses addresses, GameServer? server, IPlatformSdk platform, IPatchService patch,
        IChatService chat, LocalAdsService ads, IForumService forum, HttpJsonClient http, X509Certificate2? trustedRoot, Task serverStarted)
    {
        Settings = settings; Addresses = addresses; Server = server; PlatformService = platform; PatchService = patch;
        ChatService = chat; Ads = ads; ForumService = forum; Http = http; TrustedRoot = trustedRoot; ServerStarted = serverStarted;
    }

    public ServiceSettings Settings { get; }
    public ServiceAddresses Addresses { get; }
    /// <summary>The in-process game server; null when the settings name another one.</summary>
    public GameServer? Server { get; }
    /// <summary>Done when the in-process game server serves (at once without one, or unless it was started to serve later).</summary>
    public Task ServerStarted { get; }
    /// <summary>Whether the services are those of a server elsewhere (the settings name its address).</summary>
    public bool IsRemote => Server == null;
    public IPlatformSdk PlatformService { get; }
    public IPatchService PatchService { get; }
    public IChatService ChatService { get; }
    public IForumService ForumService { get; }
    /// <summary>The local stand-ins with their test hooks; only while no server elsewhere is named.</summary>
    public LocalPlatformSdk Platform => PlatformService as LocalPlatformSdk ?? throw Remote("platform");
    public LocalPatchService Patch => PatchService as LocalPatchService ?? throw Remote("patch");
    public LocalChatService Chat => ChatService as LocalChatService ?? throw Remote("chat");
    public LocalForumService Forum => ForumService as LocalForumService ?? throw Remote("forum");
    public LocalAdsService Ads { get; }
    public HttpJsonClient Http { get; }
    /// <summary>The server certificate's public part: the one root the client trusts.</summary>
    public X509Certificate2? TrustedRoot { get; }

    static InvalidOperationException Remote(string what) => new($"the {what} service is the server's, not a local stand-in");

    /// <summary>Starts everything for <paramref name="dataFolder"/> and, unless told not to, installs it in <see cref="OutsideServices"/>.</summary>
    public static LocalServices Start(string dataFolder, LocalServicesOptions? options = null) =>
        StartAsync(dataFolder, options).GetAwaiter().GetResult();

    public static async Task<LocalServices> StartAsync(string dataFolder, LocalServicesOptions? options = null)
    {
        options ??= new LocalServicesOptions();
        var queue = options.Queue ?? MainThreadQueue.Shared;
        var clock = options.Clock ?? (() => new DateTimeOffset(DateTime.SpecifyKind(DeviceClock.UtcNow, DateTimeKind.Utc)));
        string folder = Path.Combine(Path.GetFullPath(dataFolder), FolderName);
        CreateOwnerOnlyFolder(folder);
        var settings = ServiceSettings.Load(options.SettingsPath ?? DefaultSettingsPath(), Path.Combine(dataFolder, ServiceSettings.FileName));

        string serverUrl = settings.GameServerUrl.TrimEnd('/');
        // The certificate's load and the server's own files are read on workers while the stores open.
        // Dated by the machine clock: the client checks the dates against it, whatever the server clock says.
        var certificate = serverUrl.Length == 0 ? Task.Run(() => { var c = ServerCertificate.LoadOrCreate(folder, DateTimeOffset.UtcNow); StartTrace.Mark("certificate loaded"); return c; }) : null;
        var files = serverUrl.Length == 0
            ? Task.Run(() => (CouponBook.Read(DataFile("coupons.json")), WordList.Read(DataFile("blocked_words.txt")), File.ReadAllText(DataFile("mail_notices.json"))))
            : null;
        if (serverUrl.Length > 0) return StartRemote(settings, serverUrl, folder, dataFolder, queue, options);
        // The game server's store opens beside the platform's.
        var serverStore = Task.Run(() => Stores.Open(options.Database, Path.Combine(folder, ServerStore), ServerSchema.Sql));
        StartTrace.Mark("services: settings read");
        var platform = new LocalPlatformSdk(new SqliteStore(Path.Combine(folder, PlatformStore), PlatformAccounts.Schema), queue, options.NewAccountIds);
        GameServer? server = null;
        X509Certificate2? root = null;
        var started = Task.CompletedTask;
        if (certificate != null && files != null)
        {
            StartTrace.Mark("platform store open");
            var (coupons, words, notices) = await files;
            var context = new ServerContext
            {
                Store = await serverStore,
                Chat = new Tovrin.Services.Server.Chat.ChatHub(Tovrin.Services.Server.Chat.ChatRelays.For(options.Database)),
                Accounts = platform,
                Faults = new ServerFaults(),
                Clock = clock,
                ResetHour = settings.ResetHour,
                Coupons = coupons,
                BlockedWords = words,
                MailNoticesJson = notices,
                LaunchingAppKey = settings.LaunchingAppKey,
                CodecKey = settings.CodecKeyBytes(),
                RateLimit = options.RateLimit,
                SessionIdle = options.SessionIdle,
            };
            StartTrace.Mark("server store open");
            var cert = await certificate;
            root = ServerCertificate.PublicPart(cert);
            platform.AccountEnded += (user, withdrawn) => AccountEnding.Ended(context, user, withdrawn);
            server = new GameServer(context, cert);
            server.ReservePort();
            var serving = server;
            started = Task.Run(async () =>
            {
                await serving.StartAsync();
                StartTrace.Mark("game server serving");
            });
            if (!options.ServeLater) await started;
            serverUrl = server.BaseUrl;
        }
        var services = new LocalServices(settings, AddressesOf(settings, serverUrl), server, platform,
            new LocalPatchService(options.PackagesPath ?? DefaultPackagesPath(), queue),
            new LocalChatService(queue), new LocalAdsService(queue, options.RealTime ?? (() => Time.RealSinceStart)),
            new LocalForumService(queue), new HttpJsonClient(root), root, started);
        if (options.Install) services.Install();
        Log.Info($"services: started{(server != null ? " with the local game server" : "")}");
        return services;
    }

    // A server elsewhere: the sign-in, chat, patch and forum talk to it; the ads stay on this machine.
    static LocalServices StartRemote(ServiceSettings settings, string serverUrl, string folder, string dataFolder, MainThreadQueue queue, LocalServicesOptions options)
    {
        X509Certificate2? root = null;
        if (settings.GameServerCertificate.Length > 0)
        {
            string path = Path.IsPathRooted(settings.GameServerCertificate) ? settings.GameServerCertificate : Path.Combine(Path.GetFullPath(dataFolder), settings.GameServerCertificate);
            root = X509CertificateLoader.LoadCertificateFromFile(path);
        }
        var http = new HttpJsonClient(root);
        string Or(string url) => url.Length > 0 ? url.TrimEnd('/') : serverUrl;
        var platform = new RemotePlatformSdk(Or(settings.PlatformUrl), http, queue, folder);
        var chat = new RemoteChatService(Or(settings.ChatUrl), () => (platform.UserId, platform.AccessToken), http.CheckCertificate, queue);
        var services = new LocalServices(settings, AddressesOf(settings, serverUrl), null, platform,
            new RemotePatchService(Or(settings.PatchUrl), http.Inner, queue), chat,
            new LocalAdsService(queue, options.RealTime ?? (() => Time.RealSinceStart)),
            new RemoteForumService(Or(settings.ForumUrl), http, queue), http, root, Task.CompletedTask);
        if (options.Install) services.Install();
        Log.Info("services: started for a server elsewhere");
        return services;
    }

    static ServiceAddresses AddressesOf(ServiceSettings settings, string serverUrl)
    {
        string launching = settings.LaunchingUrl.TrimEnd('/');
        return new ServiceAddresses
        {
            GameServerUrl = serverUrl,
            LaunchingUrl = launching.Length > 0 ? launching : serverUrl,
            LaunchingAppKey = settings.LaunchingAppKey,
            PlatformAppId = settings.PlatformAppId,
            PatchAppKey = settings.PatchAppKey,
            ChatProjectId = settings.ChatProjectId,
            ChatRegion = settings.ChatRegion,
            AdUnitId = settings.AdUnitId,
            ForumCommunityId = settings.ForumCommunityId,
            ForumClientId = settings.ForumClientId,
            ForumClientSecret = settings.ForumClientSecret,
        };
    }

    /// <summary>The stores of <paramref name="dataFolder"/> that exist and cannot be used, with the reason for each.</summary>
    public static IReadOnlyList<(string Path, string Why)> DamagedStores(string dataFolder)
    {
        var found = new List<(string, string)>();
        foreach (var name in StoreFiles)
        {
            string path = Path.Combine(Path.GetFullPath(dataFolder), FolderName, name);
            if (SqliteStore.Damage(path) is { } why) found.Add((path, why));
        }
        return found;
    }

    public void Install()
    {
        OutsideServices.Platform = PlatformService;
        OutsideServices.Patch = PatchService;
        OutsideServices.Chat = ChatService;
        OutsideServices.Ads = Ads;
        OutsideServices.Forum = ForumService;
        OutsideServices.Http = Http;
        OutsideServices.Addresses = Addresses;
    }

    public async ValueTask DisposeAsync()
    {
        if (OutsideServices.Http == Http) OutsideServices.Clear();
        if (Server != null)
        {
            // A start still going on finishes first, so that nothing serves once the stores have closed.
            try { await ServerStarted; }
            catch (Exception e) when (e is not OutOfMemoryException) { }
            await Server.DisposeAsync();
            Server.Context.Store.Dispose();
        }
        (ChatService as IDisposable)?.Dispose();
        Http.Dispose();
        SqliteStore.ReleaseAll();
    }

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();

    static string DataFile(string name) => Path.Combine(AppContext.BaseDirectory, DataFiles, name);

    /// <summary>The shipped settings file: beside the program, else the source tree's content/client.</summary>
    public static string DefaultSettingsPath() => Beside(ServiceSettings.FileName) ?? Path.Combine(SourceRoot() ?? ".", "content", "client", ServiceSettings.FileName);

    /// <summary>The published packages: "packages" beside the program, else the source tree's out/packages.</summary>
    public static string DefaultPackagesPath() => (Directory.Exists(Path.Combine(AppContext.BaseDirectory, "packages")) ? Path.Combine(AppContext.BaseDirectory, "packages") : null)
        ?? Path.Combine(SourceRoot() ?? ".", "out", "packages");

    static string? Beside(string name)
    {
        string p = Path.Combine(AppContext.BaseDirectory, name);
        return File.Exists(p) ? p : null;
    }

    // The source tree the program was built in, found by its solution file.
    static string? SourceRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Tovrin.slnx"))) return d.FullName;
        return null;
    }

    static void CreateOwnerOnlyFolder(string path)
    {
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(path);
        else Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
