using System.Text.Json;
using Tovrin.Services;
using Tovrin.Services.Server;

namespace Tovrin.Tools.Crowd;

/// <summary>
/// One server process of a crowd: the game server for many machines, started as ./serve starts it, on a free loopback
/// port, on SQLite in its folder or on the PostgreSQL database named, serving the packed packages. It prints its address, serves until its standard
/// input closes, then prints what it answered as one JSON line.
/// </summary>
static class CrowdServer
{
    /// <param name="Clients">The copies, which all come from loopback where in play each would have an address of its own.</param>
    public sealed record Config(string Folder, string? Database, string Published, int Clients);

    public sealed record Figures(long Requests, long Failures, long ChatConnections, Dictionary<int, long> Buckets);

    public const string ListeningPrefix = "listening: ";

    public static int Run(Config config)
    {
        // The same start as ./serve's: the store's accounts, sessions that idle out, each account's rate limited, and
        // the limits by address as that many machines would meet them.
        var server = SharedServer.StartAsync(new SharedServerOptions
        {
            Folder = config.Folder,
            Database = config.Database,
            SettingsPath = LocalServices.DefaultSettingsPath(),
            Published = config.Published,
            AddressLimits = AddressLimits.Shared(config.Clients),
        }).GetAwaiter().GetResult();
        var context = server.Context;
        Console.Out.WriteLine(ListeningPrefix + server.BaseUrl);
        Console.Out.Flush();
        while (Console.In.ReadLine() != null) { }
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        context.Store.Dispose();
        var s = context.Stats;
        Console.Out.WriteLine(JsonSerializer.Serialize(new Figures(s.Requests, s.Failures, s.ChatConnections, s.Filled())));
        return 0;
    }
}
