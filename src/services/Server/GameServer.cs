using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Tovrin.Services.Server;

/// <summary>
/// The game server inside the game's process: HTTPS on a free loopback port with the data folder's own certificate.
/// It can be stopped and started again on the same port, so a test or the tour can take it away during play.
/// </summary>
public sealed class GameServer : IAsyncDisposable
{
    readonly ServerContext context;
    readonly X509Certificate2 certificate;
    WebApplication? app;

    /// <param name="port">The port to listen on; 0 takes a free one.</param>
    /// <param name="anyAddress">Listen on every address of the machine, not on loopback alone.</param>
    public GameServer(ServerContext context, X509Certificate2 certificate, int port = 0, bool anyAddress = false)
    {
        this.context = context;
        this.certificate = certificate;
        Port = port;
        listenOn = anyAddress ? IPAddress.IPv6Any : IPAddress.Loopback;
    }

    readonly IPAddress listenOn;

    public int Port { get; private set; }
    public bool IsRunning => app != null;
    /// <summary>Scheme, loopback address and port, without a trailing "/".</summary>
    public string BaseUrl => $"https://127.0.0.1:{Port}";
    public ServerFaults Faults => context.Faults;
    public ServerContext Context => context;

    /// <summary>Every route of the server, in one list.</summary>
    static readonly Action<WebApplication, ServerContext>[] Routes =
    [
        AccountRoutes.Map, SaveRoutes.Map, CouponRoutes.Map, BoardRoutes.Map, NicknameRoutes.Map, MailNoticeRoutes.Map,
        PlatformRoutes.Map, Chat.ChatRoutes.Map, PatchRoutes.Map, ForumRoutes.Map,
    ];

    bool chatStarted;
    Socket? reserved;

    /// <summary>
    /// Takes the port now and listens on it, so that the address is known and a client's connections wait in the
    /// system's queue while <see cref="StartAsync"/> builds the rest; the start then serves that same socket.
    /// </summary>
    public void ReservePort()
    {
        if (app != null || reserved != null) return;
        var socket = SocketTransportOptions.CreateDefaultBoundListenSocket(new IPEndPoint(listenOn, Port));
        socket.Listen();
        Port = ((IPEndPoint)socket.LocalEndPoint!).Port;
        reserved = socket;
    }

    public async Task StartAsync()
    {
        if (app != null) return;
        var taken = reserved;
        reserved = null;
        try { await Start(taken); }
        catch
        {
            // Connections waiting on a port that will not be served are refused rather than left hanging.
            taken?.Dispose();
            throw;
        }
    }

    async Task Start(Socket? taken)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Logging.ClearProviders();
        builder.Services.AddRoutingCore();
        if (taken != null)
            builder.WebHost.UseSockets(o => o.CreateBoundListenSocket = endPoint =>
                endPoint is IPEndPoint { Port: var port } && port == Port ? taken : SocketTransportOptions.CreateDefaultBoundListenSocket(endPoint));
        builder.WebHost.UseKestrelCore().UseKestrelHttpsConfiguration().ConfigureKestrel(k =>
        {
            k.AddServerHeader = false;
            k.Limits.MaxRequestBodySize = Requests.SaveBodyBytes;
            k.Listen(listenOn, Port, listen => listen.UseHttps(certificate));
        });
        var built = builder.Build();
        built.Use(async (http, next) =>
        {
            if (http.Request.Path.StartsWithSegments(Chat.Protocol.Path) && HttpMethods.IsGet(http.Request.Method))
            {
                context.Stats.ChatOpened();
                await next(http);
                return;
            }
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            string? failed = await RequestFailures.Run(http, next);
            context.Stats.Record(start, failed == null ? http.Response.StatusCode : StatusCodes.Status500InternalServerError);
            if (context.RequestLog is { } log) log(failed == null ? RequestLine(http, start) : $"{RequestLine(http, start)} failed: {failed}");
        });
        built.Use((http, next) => context.Faults.Run(http, _ => next()));
        built.UseRouting();
        built.Use(AddressLimits.Check(context));
        built.Use(Requests.Limit);
        foreach (var map in Routes) map(built, context);
        if (!chatStarted) { await context.Chat.StartAsync(); chatStarted = true; }
        await built.StartAsync();
        var address = built.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        Port = new Uri(address).Port;
        app = built;
    }

    /// <summary>
    /// One request as the log keeps it: method, the route's pattern (so that no key in a path is written), status
    /// and time. Headers, where the session id travels, and bodies are never written.
    /// </summary>
    static string RequestLine(HttpContext http, long start)
    {
        string route = (http.GetEndpoint() as Microsoft.AspNetCore.Routing.RouteEndpoint)?.RoutePattern.RawText ?? "(no route)";
        double ms = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        return string.Create(CultureInfo.InvariantCulture, $"{http.Request.Method} {route} {http.Response.StatusCode} {ms:0.0} ms");
    }

    /// <summary>
    /// Fills a board's current week with invented rivals (ids "TVRIVAL…"), for tests and the tour only: the game
    /// never calls this. Scores fall from <paramref name="topScore"/> in even steps.
    /// </summary>
    public void AddRivals(int board, int count, double topScore)
    {
        string week = Weeks.Current(context.Now, context.ResetHour);
        string date = ServerContext.Iso(context.Now);
        context.Store.Write((c, t) =>
        {
            for (int i = 0; i < count; i++)
            {
                string user = string.Create(CultureInfo.InvariantCulture, $"TVRIVAL{i + 1:D4}");
                string nick = string.Create(CultureInfo.InvariantCulture, $"모험가{i + 1}");
                // A rival's name is its nickname, as any row's; one a player holds already leaves the rival nameless.
                if (c.Exec(t, "INSERT INTO nickname_keys(user_id,nick_key) VALUES(@u,@k) ON CONFLICT DO NOTHING", ("@u", user), ("@k", NicknameRules.Key(nick))) == 1)
                    c.Exec(t, "INSERT INTO nicknames(user_id,nick) VALUES(@u,@n) ON CONFLICT DO NOTHING", ("@u", user), ("@n", nick));
                c.Exec(t, """
                    INSERT INTO scores(board,week,user_id,score,extra,date) VALUES(@b,@w,@u,@s,@e,@d)
                    ON CONFLICT(board,week,user_id) DO UPDATE SET score=excluded.score, extra=excluded.extra, date=excluded.date
                    """,
                    ("@b", board), ("@w", week), ("@u", user), ("@s", Math.Floor(topScore * (count - i) / count)), ("@e", nick), ("@d", date));
            }
        });
    }

    /// <summary>Stops listening: connections are refused until <see cref="StartAsync"/> runs again.</summary>
    public async Task StopAsync()
    {
        if (app == null) return;
        var running = app;
        app = null;
        context.Chat.DropAll();
        await running.StopAsync();
        await running.DisposeAsync();
    }

    public async ValueTask DisposeAsync()
    {
        reserved?.Dispose();
        reserved = null;
        await StopAsync();
        await context.Chat.DisposeAsync();
    }
}
