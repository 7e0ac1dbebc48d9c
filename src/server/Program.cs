using System.Globalization;
using System.Runtime.InteropServices;
using Tovrin.Server;
using Tovrin.Services;
using Tovrin.Services.Server;

// ./serve: the game's back end on its own, for players on many machines.
ServeOptions options;
try { options = ServeOptions.Parse(args); }
catch (ArgumentException e)
{
    Console.Error.WriteLine($"serve: {e.Message}");
    Console.Error.WriteLine(ServeOptions.Usage);
    return 2;
}
if (options.Help)
{
    Console.Out.WriteLine(ServeOptions.Usage);
    return 0;
}

// Each request holds a worker while the store answers; start with enough of them for a busy second.
ThreadPool.GetMinThreads(out int workers, out int io);
ThreadPool.SetMinThreads(Math.Max(workers, 64), io);

using var log = new RequestLog(Console.Out, options.Quiet);
GameServer server;
try
{
    server = await SharedServer.StartAsync(new SharedServerOptions
    {
        Folder = options.Data,
        Database = options.Database,
        Port = options.Port,
        HostName = options.Host,
        SettingsPath = LocalServices.DefaultSettingsPath(),
        Published = options.Packages ?? LocalServices.DefaultPackagesPath(),
        RequestLog = options.Quiet ? null : log.Write,
        AddressLimits = options.Limits(),
    });
}
catch (Exception e) when (e is IOException or InvalidOperationException or System.Data.Common.DbException or UnauthorizedAccessException)
{
    // The message names what failed; a connection string, which may hold a password, is never printed.
    Console.Error.WriteLine($"serve: cannot start: {e.Message}");
    return 1;
}

Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"serve: {server.BaseUrl.Replace("127.0.0.1", options.Host ?? "127.0.0.1", StringComparison.Ordinal)} on {server.Context.Store.Kind}"));
Console.Out.WriteLine($"serve: clients trust {Path.Combine(Path.GetFullPath(options.Data), SharedServer.PublicCertificateFile)} (their GameServerCertificate setting)");
Console.Out.Flush();

var stop = new TaskCompletionSource();
using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => { c.Cancel = true; stop.TrySetResult(); });
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, c => { c.Cancel = true; stop.TrySetResult(); });
await stop.Task;
await server.DisposeAsync();
server.Context.Store.Dispose();
Console.Out.WriteLine("serve: stopped");
return 0;
