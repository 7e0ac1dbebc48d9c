using System.Security.Cryptography.X509Certificates;

namespace Tovrin.Services.Server;

/// <summary>How a game server for many machines starts (<c>./serve</c>, the load tools).</summary>
public sealed record SharedServerOptions
{
    /// <summary>Its folder: the SQLite store (when no database is named), the certificate, and its public part as PEM.</summary>
    public required string Folder { get; init; }
    /// <summary>A PostgreSQL connection string; null keeps the store in the folder.</summary>
    public string? Database { get; init; }
    /// <summary>The port; 0 takes a free one.</summary>
    public int Port { get; init; }
    /// <summary>The name clients reach it by; given, it listens on every address and the certificate carries the name.</summary>
    public string? HostName { get; init; }
    /// <summary>The settings file (codec key, reset hour, app keys); a copy in the folder overrides it member by member.</summary>
    public required string SettingsPath { get; init; }
    /// <summary>The folder of the published packages for the patch download; none when empty.</summary>
    public string Published { get; init; } = "";
    public RateLimit? RateLimit { get; init; } = new();
    public AddressLimits? AddressLimits { get; init; } = new();
    public TimeSpan? SessionIdle { get; init; } = ServerContext.DefaultSessionIdle;
    public Action<string>? RequestLog { get; init; }
}

/// <summary>
/// Starts the game server on its own for clients on many machines: the accounts are the store's, sessions idle out,
/// each account's rate is limited, and everything that matters lives in the store, so several processes can serve
/// the same players from one PostgreSQL database.
/// </summary>
public static class SharedServer
{
    public const string PublicCertificateFile = "server-cert.pem";

    public static async Task<GameServer> StartAsync(SharedServerOptions o)
    {
        Directory.CreateDirectory(o.Folder);
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(o.Folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var settings = ServiceSettings.Load(o.SettingsPath, Path.Combine(o.Folder, ServiceSettings.FileName));
        // Dated by the machine clock, which the clients check it against.
        X509Certificate2 cert = ServerCertificate.LoadOrCreate(o.Folder, DateTimeOffset.UtcNow, o.HostName);
        string pem = Path.Combine(o.Folder, PublicCertificateFile);
        string wanted = cert.ExportCertificatePem();
        if (!File.Exists(pem) || File.ReadAllText(pem) != wanted) ServerCertificate.WritePublicPart(cert, pem);
        string data(string name) => Path.Combine(AppContext.BaseDirectory, "services", name);
        var context = new ServerContext
        {
            Store = Stores.Open(o.Database, Path.Combine(o.Folder, "server.db"), ServerSchema.Sql),
            Faults = new ServerFaults(),
            Clock = () => DateTimeOffset.UtcNow,
            ResetHour = settings.ResetHour,
            Coupons = CouponBook.Read(data("coupons.json")),
            BlockedWords = WordList.Read(data("blocked_words.txt")),
            MailNoticesJson = File.ReadAllText(data("mail_notices.json")),
            LaunchingAppKey = settings.LaunchingAppKey,
            CodecKey = settings.CodecKeyBytes(),
            RateLimit = o.RateLimit,
            Addresses = o.AddressLimits,
            SessionIdle = o.SessionIdle,
            PublishedPackages = o.Published,
            ChatMasterKey = settings.ChatMasterKey,
            Chat = new Chat.ChatHub(Chat.ChatRelays.For(o.Database)),
            RequestLog = o.RequestLog,
        };
        var server = new GameServer(context, cert, o.Port, anyAddress: o.HostName != null);
        await server.StartAsync();
        return server;
    }
}
