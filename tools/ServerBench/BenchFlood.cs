using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using Tovrin.Platform.Services;
using Tovrin.Services.Server;

namespace Tovrin.Tools.ServerBench;

/// <summary>
/// A bystander's uploads, paced, first alone and then while another client on the same address floods the routes
/// outside a session (new guest accounts and logins with a wrong token) over many connections as fast as the
/// server answers; the servers run with the limits by address as shipped. Then a burst of uploads that inflate far
/// past any save, and what the server holds afterwards.
/// </summary>
sealed class BenchFlood(ServerProcesses servers, IHttpClient http, TextWriter output)
{
    /// <summary>Bystanders, each uploading at a pace within an account's rate.</summary>
    public const int Connections = 40, Bystanders = 4, BystanderRate = 15;
    const int Bombs = 48, BombJsonBytes = 31 * 1024 * 1024;

    readonly List<string> urls = servers.All.Select(s => s.Url).ToList();

    public async Task<int> Run(TimeSpan length, byte[] key)
    {
        var bystanders = Enumerable.Range(0, Bystanders).Select(i => new BenchPlayer(1_000_000 + i, http, urls)).ToList();
        var bomber = new BenchPlayer(2_000_000, http, urls);
        foreach (var p in bystanders.Append(bomber))
            if (!await p.SignIn()) { Console.Error.WriteLine("serverbench: a bystander could not sign in"); return 1; }
        var saves = Enumerable.Range(0, (int)(BystanderRate * length.TotalSeconds) + 1).Select(n => BenchPlayer.UploadBody(BenchSave.Make(1_000_000, n, key))).ToArray();
        await Records(bystanders[0]);
        await Uploads(bystanders, saves, TimeSpan.FromSeconds(2));
        var (quiet, quietFailed) = await Uploads(bystanders, saves, length);
        var bystander = bystanders[0];

        using var stop = new CancellationTokenSource();
        long sent = 0, refused = 0, made = 0;
        var flood = Enumerable.Range(0, Connections).Select(i => Task.Run(async () =>
        {
            for (int n = 0; !stop.IsCancellationRequested; n++)
            {
                var r = n % 2 == 0
                    ? await http.SendAsync(OutgoingRequest.Post(urls[i % urls.Count] + "/platform/login", JsonSerializer.Serialize(new { provider = LoginProvider.Guest, identity = Secret(), device = Secret() })))
                    : await http.SendAsync(OutgoingRequest.Post(urls[i % urls.Count] + "/login", JsonSerializer.Serialize(new { userId = bystander.UserId, token = "wrong" })));
                Interlocked.Increment(ref sent);
                if (r.Status == 429) Interlocked.Increment(ref refused);
                else if (n % 2 == 0 && r.IsSuccess) Interlocked.Increment(ref made);
            }
        })).ToList();
        await Task.Delay(TimeSpan.FromSeconds(1));
        long floodStart = Interlocked.Read(ref sent), started = Stopwatch.GetTimestamp();
        var (busy, busyFailed) = await Uploads(bystanders, saves, length);
        double floodSeconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        long floodSent = Interlocked.Read(ref sent) - floodStart;
        stop.Cancel();
        await Task.WhenAll(flood);

        Line("flood_connections", Connections.ToString(CultureInfo.InvariantCulture));
        Line("flood_per_s", (floodSent / floodSeconds).ToString("0", CultureInfo.InvariantCulture));
        Line("flood_refused_pct", (100.0 * refused / Math.Max(1, sent)).ToString("0.0", CultureInfo.InvariantCulture));
        Line("flood_accounts_made", made.ToString(CultureInfo.InvariantCulture));
        Line("bystander_uploads_per_s", (Bystanders * BystanderRate).ToString(CultureInfo.InvariantCulture));
        Line("bystander_quiet_p50_ms", Pct(quiet, 0.5));
        Line("bystander_quiet_p99_ms", Pct(quiet, 0.99));
        Line("bystander_flood_p50_ms", Pct(busy, 0.5));
        Line("bystander_flood_p99_ms", Pct(busy, 0.99));
        Line("bystander_failed", (quietFailed + busyFailed).ToString(CultureInfo.InvariantCulture));
        return quietFailed + busyFailed + await Bomb(bomber, key);
    }

    /// <summary>
    /// <see cref="Bombs"/> uploads at once of a text that inflates to 31 MB: each must be refused, and the server
    /// must not grow by their inflated size, then or after.
    /// </summary>
    async Task<int> Bomb(BenchPlayer p, byte[] key)
    {
        var server = servers.All[p.Server];
        string body = BenchPlayer.UploadBody(BombText(key));
        double before = ServerProcesses.ResidentMb(server.Process);
        var watch = Stopwatch.StartNew();
        var answers = await Task.WhenAll(Enumerable.Range(0, Bombs).Select(_ => p.Upload(body)));
        watch.Stop();
        double during = ServerProcesses.ResidentMb(server.Process);
        await Task.Delay(TimeSpan.FromSeconds(3));
        double after = ServerProcesses.ResidentMb(server.Process);
        int refused = answers.Count(a => a.Status == 400);
        Line("bomb_uploads", Bombs.ToString(CultureInfo.InvariantCulture));
        Line("bomb_body_bytes", body.Length.ToString(CultureInfo.InvariantCulture));
        Line("bomb_refused", refused.ToString(CultureInfo.InvariantCulture));
        Line("bomb_all_answered_ms", watch.Elapsed.TotalMilliseconds.ToString("0", CultureInfo.InvariantCulture));
        Line("bomb_server_growth_mb", Math.Max(0, during - before).ToString("0.0", CultureInfo.InvariantCulture));
        Line("bomb_server_growth_after_3s_mb", Math.Max(0, after - before).ToString("0.0", CultureInfo.InvariantCulture));
        return Bombs - refused;
    }

    const int PackageFiles = 3000, RecordCalls = 100;

    /// <summary>A published folder with one package of <see cref="PackageFiles"/> small files, for the record's line.</summary>
    public static string Publish(string folder)
    {
        string package = Path.Combine(folder, "tovrin_bundle", "bundles");
        Directory.CreateDirectory(package);
        for (int i = 0; i < PackageFiles; i++) File.WriteAllText(Path.Combine(package, string.Create(CultureInfo.InvariantCulture, $"b{i:D4}.bin")), new string('b', 100 + i));
        return folder;
    }

    // The package record, asked for one call after another: the first builds it, the others find it built.
    async Task Records(BenchPlayer p)
    {
        var times = new List<double>();
        for (int i = 0; i < RecordCalls; i++)
        {
            long start = Stopwatch.GetTimestamp();
            var r = await http.SendAsync(OutgoingRequest.Get(urls[p.Server] + "/patch/tovrin_bundle/record"));
            if (!r.IsSuccess) throw new InvalidOperationException($"the package record answered {r.Status}");
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        Line("patch_record_files", PackageFiles.ToString(CultureInfo.InvariantCulture));
        Line("patch_record_first_ms", times[0].ToString("0.0", CultureInfo.InvariantCulture));
        Line("patch_record_p50_ms", Pct(times.Skip(1).ToList(), 0.5));
    }

    // One upload at a time for each bystander at its pace, each timed from when it was due.
    static async Task<(List<double>, int)> Uploads(List<BenchPlayer> players, string[] saves, TimeSpan length)
    {
        var late = new List<double>();
        int failed = 0;
        long start = Stopwatch.GetTimestamp();
        await Task.WhenAll(players.Select((p, i) => Task.Run(async () =>
        {
            for (int n = 0; ; n++)
            {
                double due = (n + i / (double)players.Count) / BystanderRate;
                if (due >= length.TotalSeconds) break;
                double wait = due - Stopwatch.GetElapsedTime(start).TotalSeconds;
                if (wait > 0.001) await Task.Delay(TimeSpan.FromSeconds(wait));
                var r = await p.Upload(saves[n % saves.Length]);
                lock (late)
                {
                    if (r.IsSuccess) late.Add((Stopwatch.GetElapsedTime(start).TotalSeconds - due) * 1000);
                    else failed++;
                }
            }
        })));
        return (late, failed);
    }

    // A save time of 31 MB of spaces, packed as tightly as gzip packs, then coded as a save is.
    static string BombText(byte[] key)
    {
        using var packed = new MemoryStream();
        using (var gzip = new System.IO.Compression.GZipStream(packed, System.IO.Compression.CompressionLevel.SmallestSize, leaveOpen: true))
        {
            gzip.Write("{\"saveTime\":\""u8);
            var spaces = new byte[1024 * 1024];
            Array.Fill(spaces, (byte)' ');
            for (int i = 0; i < BombJsonBytes / spaces.Length; i++) gzip.Write(spaces);
            gzip.Write("\"}"u8);
        }
        using var des = Platform.Data.DesCbc.Create(key);
        return Convert.ToBase64String(des.Encrypt(packed.ToArray(), key));
    }

    static string Pct(List<double> values, double q)
    {
        var sorted = values.Order().ToList();
        return (sorted.Count == 0 ? 0 : sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(q * sorted.Count) - 1)]).ToString("0.0", CultureInfo.InvariantCulture);
    }

    void Line(string name, string value) => output.WriteLine($"{name}: {value}");

    static string Secret() => Convert.ToHexString(RandomNumberGenerator.GetBytes(24));
}
