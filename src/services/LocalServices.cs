using System.Security.Cryptography.X509Certificates;
using Tovrin.Platform;
using Tovrin.Platform.Services;
using Tovrin.Services.Ads;
using Tovrin.Services.Chat;
using Tovrin.Services.Forum;
using Tovrin.Services.Patch;
using Tovrin.Services.Platform;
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

    LocalServices(ServiceSettings settings, ServiceAddresses addresses, GameServer? server, LocalPlatformSdk platform, LocalPatchService patch,
        LocalChatService chat, LocalAdsService ads, LocalForumService forum, HttpJsonClient http, X509Certificate2? trustedRoot)
    {
        Settings = settings; Addresses = addresses; Server = server; Platform = platform; Patch = patch;
        Chat = chat; Ads = ads; Forum = forum; Http = http; TrustedRoot = trustedRoot;
    }

    public ServiceSettings Settings { get; }
    public ServiceAddresses Addresses { get; }
    /// <summary>The in-process game server; null when the settings name another one.</summary>
    public GameServer? Server { get; }
    public LocalPlatformSdk Platform { get; }
    public LocalPatchService Patch { get; }
    public LocalChatService Chat { get; }
    public LocalAdsService Ads { get; }
    public LocalForumService Forum { get; }
    public HttpJsonClient Http { get; }
    /// <summary>The server certificate's public part: the one root the client trusts.</summary>
    public X509Certificate2? TrustedRoot { get; }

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
        var certificate = serverUrl.Length == 0 ? Task.Run(() => ServerCertificate.LoadOrCreate(folder, DateTimeOffset.UtcNow)) : null;
        var files = serverUrl.Length == 0
            ? Task.Run(() => (CouponBook.Read(DataFile("coupons.json")), WordList.Read(DataFile("blocked_words.txt")), File.ReadAllText(DataFile("mail_notices.json"))))
            : null;
        var platform = new LocalPlatformSdk(new SqliteStore(Path.Combine(folder, PlatformStore), PlatformAccounts.Schema), queue);
        GameServer? server = null;
        X509Certificate2? root = null;
        if (certificate != null && files != null)
        {
            var (coupons, words, notices) = await files;
            var context = new ServerContext
            {
                Store = Stores.Open(options.Database, Path.Combine(folder, ServerStore), ServerSchema.Sql),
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
            var cert = await certificate;
            root = ServerCertificate.PublicPart(cert);
            server = new GameServer(context, cert);
            await server.StartAsync();
            serverUrl = server.BaseUrl;
        }
        string launching = settings.LaunchingUrl.TrimEnd('/');
        var addresses = new ServiceAddresses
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
        var services = new LocalServices(settings, addresses, server, platform,
            new LocalPatchService(options.PackagesPath ?? DefaultPackagesPath(), queue),
            new LocalChatService(queue), new LocalAdsService(queue, options.RealTime ?? (() => Time.RealSinceStart)),
            new LocalForumService(queue), new HttpJsonClient(root), root);
        if (options.Install) services.Install();
        Log.Info($"services: started{(server != null ? " with the local game server" : "")}");
        return services;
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
        OutsideServices.Platform = Platform;
        OutsideServices.Patch = Patch;
        OutsideServices.Chat = Chat;
        OutsideServices.Ads = Ads;
        OutsideServices.Forum = Forum;
        OutsideServices.Http = Http;
        OutsideServices.Addresses = Addresses;
    }

    public async ValueTask DisposeAsync()
    {
        if (OutsideServices.Http == Http) OutsideServices.Clear();
        if (Server != null)
        {
            await Server.StopAsync();
            Server.Context.Store.Dispose();
        }
        Http.Dispose();
        SqliteStore.ReleaseAll();
    }

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();

    static string DataFile(string name) => Path.Combine(AppContext.BaseDirectory, DataFiles, name);

    static string DefaultSettingsPath() => Beside(ServiceSettings.FileName) ?? Path.Combine(SourceRoot() ?? ".", "content", "client", ServiceSettings.FileName);

    static string DefaultPackagesPath() => (Directory.Exists(Path.Combine(AppContext.BaseDirectory, "packages")) ? Path.Combine(AppContext.BaseDirectory, "packages") : null)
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
