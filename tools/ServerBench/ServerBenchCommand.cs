using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography.X509Certificates;
using Tovrin.Platform.Services;
using Tovrin.Services;
using Tovrin.Services.Server;

namespace Tovrin.Tools.ServerBench;

/// <summary>
/// `./dev serverbench [--db CONNECTION] [--processes K] [--players N] [--rate R] [--seconds S] [--kill]`: K server
/// processes on loopback, and N accounts that log in, upload saves and post scores, each kind for S seconds at R
/// requests a second in all; then 40 of them send chat lines at a tenth of that rate, each line reaching all 40
/// (at the default rate each member sends half the lines a second the server lets an account send). Each request
/// is timed from the moment it was due, so a server that falls behind shows in the latency and is not hidden by a
/// load that waits for it. Prints `name: value` lines. With --kill the first process is killed half way through
/// the uploads; every save it acknowledged must still be there. Last, on processes with the limits by address as
/// shipped, a bystander's uploads alone and while another client floods the routes outside a session.
/// </summary>
static class ServerBenchCommand
{
    public static readonly CommandLine.Syntax Syntax = new("serverbench", "the game server's requests a second and latency on loopback",
        new CommandLine.Option("--db", CommandLine.Kind.Text, "a PostgreSQL database (SQLite in a folder of its own otherwise)", "CONNECTION"),
        new CommandLine.Option("--processes", CommandLine.Kind.Count, "server processes on the one store (1)", "K"),
        new CommandLine.Option("--players", CommandLine.Kind.Count, "accounts sending the load (200)", "N"),
        new CommandLine.Option("--rate", CommandLine.Kind.Number, "requests a second of each kind, in all (2000)", "R"),
        new CommandLine.Option("--seconds", CommandLine.Kind.Number, "how long each kind runs (10)", "S"),
        new CommandLine.Option("--kill", CommandLine.Kind.Flag, "kill the first process half way through the uploads"));

    public static int Run(string repoRoot, CommandLine.Parsed a)
    {
        int processes = (int)a.Whole("--processes", 1), players = (int)a.Whole("--players", 200);
        double rate = a.Number("--rate", 2000), seconds = Math.Min(120, a.Number("--seconds", 10));
        bool kill = a.Flag("--kill");
        string? db = a.Text("--db");
        if (kill && processes < 2) return a.Refuse("--kill needs a second process to go on: --processes 2 or more");
        string root = Headless.ScratchFolders.Make("serverbench");
        using var schema = db == null ? null : new Crowd.CrowdCommand.CrowdSchema(db);
        try
        {
            int failed;
            // The load's accounts all come from loopback, where the limits by address would hold them to one
            // household's share: they are off for it, and on as shipped for the flood.
            using (var servers = new ServerProcesses(repoRoot, Path.Combine(root, "server"), schema?.Connection, processes, "--address-rate", "0", "--new-accounts", "0"))
                failed = Bench(servers, players, rate, TimeSpan.FromSeconds(seconds), kill, db == null ? "sqlite" : "postgresql").GetAwaiter().GetResult();
            string published = BenchFlood.Publish(Path.Combine(root, "published"));
            using (var limited = new ServerProcesses(repoRoot, Path.Combine(root, "server"), schema?.Connection, processes, "--packages", published))
                failed += Flood(limited, TimeSpan.FromSeconds(seconds)).GetAwaiter().GetResult();
            Console.Out.WriteLine($"failures: {failed}");
            return failed == 0 ? 0 : 1;
        }
        finally
        {
            try { Directory.Delete(root, true); } catch (IOException) { }
        }
    }

    static async Task<int> Bench(ServerProcesses servers, int count, double rate, TimeSpan length, bool kill, string store)
    {
        var output = Console.Out;
        output.WriteLine($"machine: {Environment.ProcessorCount} cores");
        output.WriteLine($"store: {store}");
        output.WriteLine($"processes: {servers.All.Count}");
        output.WriteLine($"players: {count}");
        using var http = new HttpJsonClient(X509CertificateLoader.LoadCertificateFromFile(servers.Certificate));
        var urls = servers.All.Select(s => s.Url).ToList();
        var players = Enumerable.Range(0, count).Select(i => new BenchPlayer(i, http, urls)).ToList();
        var signed = await Task.WhenAll(players.Select(p => p.SignIn()));
        if (signed.Any(ok => !ok)) { Console.Error.WriteLine("serverbench: an account could not sign in"); return 1; }

        var key = ServiceSettings.Load(LocalServices.DefaultSettingsPath(), null).CodecKeyBytes();
        int failures = 0;
        var login = await Paced(servers, players, rate, length, async (p, _) => (await p.Login()) ? 200 : 500);
        failures += Report(output, "login", login);

        // The saves are made before the clock starts: making them is the client's work, not the server's.
        int perPlayer = (int)Math.Ceiling(rate * length.TotalSeconds / count) + 1;
        var saves = new string[count][];
        Parallel.For(0, count, i => saves[i] = Enumerable.Range(0, perPlayer).Select(n => BenchPlayer.UploadBody(BenchSave.Make(i, n, key))).ToArray());
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"upload_body_bytes: {saves[0][0].Length}"));
        long killAt = kill ? 0 : long.MaxValue, served = 0, killedAt = 0;
        var upload = await Paced(servers, players, rate, length, async (p, n) =>
        {
            // Half way through the pass that counts.
            if (n >= 0 && killAt == 0) Interlocked.CompareExchange(ref killAt, Stopwatch.GetTimestamp() + (long)(length.TotalSeconds / 2 * Stopwatch.Frequency), 0);
            if (n >= 0 && killedAt == 0 && Stopwatch.GetTimestamp() >= killAt && Interlocked.CompareExchange(ref killedAt, Stopwatch.GetTimestamp(), 0) == 0)
                servers.All[0].Process.Kill(entireProcessTree: true);
            string save = saves[p.Index][Math.Max(0, n)];
            var r = await p.Upload(save);
            if (r.Failure is HttpFailure.ConnectionRefused or HttpFailure.ConnectionClosed or HttpFailure.SendFailure or HttpFailure.ReceiveFailure && killedAt != 0)
            {
                // Its process went away: the next one serves the same session.
                p.Server = (p.Server + 1) % urls.Count;
                if (p.Server == 0) p.Server = 1;
                r = await p.Upload(save);
            }
            if (r.IsSuccess)
            {
                p.Acknowledged = Math.Max(p.Acknowledged, n);
                if (killedAt != 0) Interlocked.Increment(ref served);
            }
            return r.Status;
        });
        // With --kill the requests in flight to the killed process fail: they were never acknowledged.
        int uploadFailed = Report(output, "upload", upload);
        if (!kill) failures += uploadFailed;
        if (kill)
        {
            foreach (var p in players.Where(p => p.Server == 0)) p.Server = 1;
            int lost = 0;
            foreach (var p in players)
            {
                var r = await p.Download();
                int kept = r.IsSuccess ? BenchSave.NumberIn(r.Body, key) : -1;
                if (kept < p.Acknowledged) lost++;
            }
            output.WriteLine($"kill_acknowledged_lost: {lost}");
            output.WriteLine($"kill_uploads_served_after: {served}");
            failures += lost;
        }
        var score = await Paced(servers, players, rate, length, async (p, n) => (await p.Score(Math.Abs(n))).Status);
        failures += Report(output, "score", score);

        // Every line reaches every member, so the lines are fewer than the requests above.
        var root = X509CertificateLoader.LoadCertificateFromFile(servers.Certificate);
        await using (var chat = await BenchChat.Open(players.Take(ChatMembers), urls, root))
        {
            double chatRate = rate / 10;
            var (latencies, sent, delivered, _) = await chat.Run(chatRate, length);
            var sorted = latencies.Order().ToList();
            double Pct(double q) => sorted.Count == 0 ? 0 : sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(q * sorted.Count) - 1)];
            output.WriteLine($"chat_members: {ChatMembers}");
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"chat_per_s: {sent / length.TotalSeconds:0}"));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"chat_p50_ms: {Pct(0.50):0.0}"));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"chat_p99_ms: {Pct(0.99):0.0}"));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"chat_delivered_pct: {delivered:0.0}"));
            if (sorted.Count < sent) failures += (int)(sent - sorted.Count);
        }
        await Oversized(output, servers.All.Last(s => !s.Process.HasExited), root);
        return failures;
    }

    static async Task<int> Flood(ServerProcesses servers, TimeSpan length)
    {
        using var http = new HttpJsonClient(X509CertificateLoader.LoadCertificateFromFile(servers.Certificate));
        var key = ServiceSettings.Load(LocalServices.DefaultSettingsPath(), null).CodecKeyBytes();
        return await new BenchFlood(servers, http, Console.Out).Run(length, key);
    }

    const int ChatMembers = 40;
    const long OversizedBytes = 50L * 1024 * 1024;

    /// <summary>
    /// A 50 MB body to the login: how long until the server refused it, how much of it went out before, and how much
    /// the server process grew meanwhile.
    /// </summary>
    static async Task Oversized(TextWriter output, ServerProcesses.Server server, X509Certificate2 root)
    {
        using var handler = new SocketsHttpHandler();
        handler.SslOptions.RemoteCertificateValidationCallback = (_, cert, _, _) => cert != null && cert.GetCertHashString() == root.Thumbprint;
        using var client = new HttpClient(handler) { Timeout = TimeSpan.FromSeconds(60) };
        double before = ServerProcesses.ResidentMb(server.Process);
        var body = new ZerosContent(OversizedBytes);
        var watch = Stopwatch.StartNew();
        string outcome;
        try
        {
            using var answer = await client.PostAsync(server.Url + "/login", body);
            outcome = ((int)answer.StatusCode).ToString(CultureInfo.InvariantCulture);
        }
        catch (HttpRequestException) { outcome = "closed"; }
        watch.Stop();
        double after = ServerProcesses.ResidentMb(server.Process);
        output.WriteLine($"oversized_login_answer: {outcome}");
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"oversized_login_ms: {watch.Elapsed.TotalMilliseconds:0.0}"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"oversized_login_sent_mb: {body.Sent / 1048576.0:0.0}"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"oversized_login_server_growth_mb: {Math.Max(0, after - before):0.0}"));
    }

    /// <summary>A body of zeros, its length said or left for chunks, counting what went out (the bench and the tests).</summary>
    internal sealed class ZerosContent(long length, bool sayLength = true) : HttpContent
    {
        public long Sent;

        protected override async Task SerializeToStreamAsync(Stream stream, System.Net.TransportContext? context)
        {
            var chunk = new byte[64 * 1024];
            while (Sent < length)
            {
                int n = (int)Math.Min(chunk.Length, length - Sent);
                await stream.WriteAsync(chunk.AsMemory(0, n));
                Sent += n;
            }
        }

        protected override bool TryComputeLength(out long size)
        {
            size = length;
            return sayLength;
        }
    }

    /// <summary>Latencies in milliseconds, the requests that failed, and how long the whole run took.</summary>
    sealed record Phase(List<double> Latencies, int Failed, double Seconds)
    {
        /// <summary>Processor time the server processes spent in the phase, in milliseconds.</summary>
        public double CpuMs { get; init; }
        /// <summary>Collections in the bench's own process while the phase was timed.</summary>
        public int BenchCollections { get; init; }
    }


    static int Report(TextWriter output, string name, Phase p)
    {
        if (p.CpuMs > 0 && p.Latencies.Count > 0)
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}_server_cpu_ms: {p.CpuMs / p.Latencies.Count:0.00}"));
        var sorted = p.Latencies.Order().ToList();
        double Pct(double q) => sorted.Count == 0 ? 0 : sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(q * sorted.Count) - 1)];
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}_per_s: {sorted.Count / p.Seconds:0}"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}_p50_ms: {Pct(0.50):0.0}"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}_p99_ms: {Pct(0.99):0.0}"));
        output.WriteLine($"{name}_failed: {p.Failed}");
        output.WriteLine($"{name}_bench_collections: {p.BenchCollections}");
        return p.Failed;
    }

    /// <summary>
    /// Each player sends its share of <paramref name="rate"/>, evenly spaced and offset from the others, one request
    /// at a time; a request is timed from when it was due. Requests answered 2xx count; any other answer fails.
    /// </summary>
    /// <summary>
    /// A first pass at the same rate, untimed (its requests numbered below 0), so that the servers' code is compiled
    /// and their pools are full; then the pass that counts, with the processor time the servers spent in it.
    /// </summary>
    static async Task<Phase> Paced(ServerProcesses servers, List<BenchPlayer> players, double rate, TimeSpan length, Func<BenchPlayer, int, Task<int>> send)
    {
        await Run(players, rate, Warmup, (p, n) => send(p, -1 - n));
        var before = servers.Cpu();
        var (phase, collections) = await WithoutCollections(() => Run(players, rate, length, send));
        return phase with { CpuMs = (servers.Cpu() - before).TotalMilliseconds, BenchCollections = collections };
    }

    /// <summary>
    /// Runs a timed pass with this process's collector held off, so that the load's own pauses (which stop every
    /// player at once) are not counted against the servers. The count of collections that came all the same is
    /// told (-1 when it could not be held): a pass that outgrows the room gets them back.
    /// </summary>
    static async Task<(T result, int collections)> WithoutCollections<T>(Func<Task<T>> pass)
    {
        bool held;
        try { held = GC.TryStartNoGCRegion(HeldBytes); }
        catch (Exception e) when (e is ArgumentOutOfRangeException or InvalidOperationException) { held = false; }
        // Counted after the collection that clears the room.
        int before = GC.CollectionCount(0);
        T result;
        try { result = await pass(); }
        finally
        {
            if (held && System.Runtime.GCSettings.LatencyMode == System.Runtime.GCLatencyMode.NoGCRegion) GC.EndNoGCRegion();
        }
        return (result, held ? GC.CollectionCount(0) - before : -1);
    }

    const long HeldBytes = 768L * 1024 * 1024;

    static readonly TimeSpan Warmup = TimeSpan.FromSeconds(2);

    static async Task<Phase> Run(List<BenchPlayer> players, double rate, TimeSpan length, Func<BenchPlayer, int, Task<int>> send)
    {
        double interval = players.Count / rate;
        var all = new List<double>();
        int failed = 0;
        long start = Stopwatch.GetTimestamp() + Stopwatch.Frequency / 10;
        double end = length.TotalSeconds;
        await Task.WhenAll(players.Select((p, i) => Task.Run(async () =>
        {
            var mine = new List<double>();
            for (int n = 0; ; n++)
            {
                double due = i / rate + n * interval;
                if (due >= end) break;
                double wait = due - Stopwatch.GetElapsedTime(start).TotalSeconds;
                if (wait > 0.001) await Task.Delay(TimeSpan.FromSeconds(wait));
                int status = await send(p, n);
                double late = (Stopwatch.GetElapsedTime(start).TotalSeconds - due) * 1000;
                if (status is >= 200 and < 300) mine.Add(late);
                else Interlocked.Increment(ref failed);
            }
            lock (all) all.AddRange(mine);
        })));
        return new Phase(all, failed, Stopwatch.GetElapsedTime(start).TotalSeconds);
    }
}
