using System.Text.Json;
using Tovrin.Services;
using Tovrin.Services.Server;
using Tovrin.Services.Server.Chat;

namespace Tovrin.Tools.Crowd;

/// <summary>
/// One server process of a crowd: the game server for many machines on a loopback port, on SQLite in its folder or
/// on the PostgreSQL database named, serving the packed packages. It prints its address, serves until its standard
/// input closes, then prints what it answered as one JSON line.
/// </summary>
static class CrowdServer
{
    public sealed record Config(string Folder, string? Database, string Published);

    public sealed record Figures(long Requests, long Failures, long ChatConnections, Dictionary<int, long> Buckets);

    public const string ListeningPrefix = "listening: ";

    public static int Run(Config config)
    {
        Directory.CreateDirectory(config.Folder);
        var cert = ServerCertificate.LoadOrCreate(config.Folder, DateTimeOffset.UtcNow);
        string pem = Path.Combine(config.Folder, "server.pem");
        if (!File.Exists(pem)) ServerCertificate.WritePublicPart(cert, pem);
        string data(string name) => Path.Combine(AppContext.BaseDirectory, "services", name);
        using var store = Stores.Open(config.Database, Path.Combine(config.Folder, "server.db"), ServerSchema.Sql);
        var context = new ServerContext
        {
            Store = store,
            Faults = new ServerFaults(),
            Clock = () => DateTimeOffset.UtcNow,
            ResetHour = 0,
            Coupons = CouponBook.Read(data("coupons.json")),
            BlockedWords = WordList.Read(data("blocked_words.txt")),
            MailNoticesJson = File.ReadAllText(data("mail_notices.json")),
            LaunchingAppKey = "",
            CodecKey = ServiceSettings.Load(LocalServices.DefaultSettingsPath(), null).CodecKeyBytes(),
            PublishedPackages = config.Published,
            Chat = new ChatHub(ChatRelays.For(config.Database)),
        };
        var server = new GameServer(context, cert);
        server.StartAsync().GetAwaiter().GetResult();
        Console.Out.WriteLine(ListeningPrefix + server.BaseUrl);
        Console.Out.Flush();
        while (Console.In.ReadLine() != null) { }
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        var s = context.Stats;
        Console.Out.WriteLine(JsonSerializer.Serialize(new Figures(s.Requests, s.Failures, s.ChatConnections, s.Filled())));
        return 0;
    }
}
