/*
 * Runs a load test by starting this same program again as server and worker processes, then
 * judging what they report. Run checks the options and owns what must be cleaned up; Crowd starts
 * the servers, writes the settings, starts the workers, waits for them, stops the servers and
 * merges the results. Settings travel to the processes in JSON files named on their command line.
 * Visits come back through a file per worker, and server figures through standard output. Servers
 * must be listening before the workers start, and are stopped only after the workers have ended.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Tovrin.Tools.Tour;

namespace Tovrin.Tools.Crowd;

/// <summary>
/// `./dev crowd --clients N --minutes M [--server URL --cert FILE] [--seed S] [--db CONNECTION] [--processes K] [--workers W]`:
/// N copies of the real game on the headless host, each with a data folder of its own, against one server on
/// loopback (started here unless an address is given: K processes, on PostgreSQL when --db names one). The copies
/// take turns in W worker processes, a few at a time each; every copy signs up, names itself, plays, chats and
/// posts its scores. Prints `name: value` lines.
/// </summary>
public static class CrowdCommand
{
    public const string PartCommand = "crowd-part";

    public static readonly CommandLine.Syntax Syntax = new("crowd", "many copies of the game against one server on loopback, with what they saw of each other",
        new CommandLine.Option("--clients", CommandLine.Kind.Count, "how many copies, each with its own data folder", "N", Required: true),
        new CommandLine.Option("--minutes", CommandLine.Kind.Number, "how long they play, in minutes of the wall clock", "M", Required: true),
        new CommandLine.Option("--server", CommandLine.Kind.Text, "a running server's address (one is started otherwise)", "URL"),
        new CommandLine.Option("--cert", CommandLine.Kind.Text, "the certificate to trust for --server (PEM)", "FILE"),
        new CommandLine.Option("--seed", CommandLine.Kind.Whole, "the random source's seed, also in the nicknames", "S"),
        new CommandLine.Option("--db", CommandLine.Kind.Text, "the started server's PostgreSQL database (SQLite otherwise)", "CONNECTION"),
        new CommandLine.Option("--processes", CommandLine.Kind.Count, "server processes to start on that database (1)", "K"),
        new CommandLine.Option("--workers", CommandLine.Kind.Count, "processes the copies take turns in (up to 8)", "W"));

    /// <summary>
    /// These words are written by Part and matched by RunPart in the new process; an unknown one
    /// gives exit code 2, as a refused command line does.
    /// </summary>
    const string ServerPart = "server", ClientPart = "client";

    /// <summary>The hidden parts: one server process, or one worker of copies, each with its settings in a file.</summary>
    public static int RunPart(string part, string file) => part switch
    {
        ServerPart => CrowdServer.Run(JsonSerializer.Deserialize<CrowdServer.Config>(File.ReadAllText(file))!),
        ClientPart => CrowdClient.Run(JsonSerializer.Deserialize<WorkerConfig>(File.ReadAllText(file))!),
        _ => 2,
    };

    public static int Run(CommandLine.Parsed a)
    {
        int clients = (int)a.Whole("--clients"), processes = (int)a.Whole("--processes", 1);
        // No more workers than clients, since a worker picks its client by turn modulo its list's
        // length and an empty list would divide by zero. With 3 clients and the default of 8, 3
        // workers start.
        int workers = (int)Math.Min((ulong)clients, a.Whole("--workers", 8));
        double minutes = a.Number("--minutes");
        ulong seed = a.Whole("--seed", 1);
        string? given = a.Text("--server"), db = a.Text("--db");
        // Both refusals come before the scratch folder and the schema are made, so they leave
        // nothing to clean up.
        if (given != null && (db != null || a.Text("--processes") != null)) return a.Refuse("--db and --processes start a server: not with --server");
        if (processes > 1 && db == null) return a.Refuse("several server processes share a PostgreSQL database: name one with --db");
        string root = Headless.ScratchFolders.Make("crowd");
        // The crowd's players live in a schema of their own on the database named, dropped afterwards.
        using var schema = db == null ? null : new CrowdSchema(db);
        // From here on the connection string points into the new schema, so the servers need not
        // know of it.
        if (schema != null) db = schema.Connection;
        var watch = Stopwatch.StartNew();
        // Crowd fills this list as servers come up, so the finally below also sees those started
        // before a later one failed.
        var servers = new List<Process>();
        // The finally runs before the schema is disposed, so the server processes are killed
        // before their tables are dropped.
        try { return Crowd(a, clients, processes, workers, minutes, seed, given, db, root, watch, servers); }
        finally
        {
            // A server left running by a failure above is ended with the crowd.
            foreach (var p in servers.Where(p => !p.HasExited)) p.Kill(entireProcessTree: true);
        }
    }

    static int Crowd(CommandLine.Parsed a, int clients, int processes, int workers, double minutes, ulong seed, string? given, string? db,
        string root, Stopwatch watch, List<Process> servers)
    {
        var urls = new List<string>();
        string cert;
        if (given == null)
        {
            string published = GamePackages.Pack(Path.Combine(root, "published"));
            string folder = Path.Combine(root, "server");
            for (int i = 0; i < processes; i++)
            {
                // StartServer returns once the server listens, so they start one after another.
                // They share one folder and database, and therefore the one certificate read
                // below.
                var (p, url) = StartServer(new CrowdServer.Config(folder, db, published, clients), Path.Combine(root, $"server{i}.json"));
                servers.Add(p);
                urls.Add(url);
            }
            cert = Path.Combine(folder, Services.Server.SharedServer.PublicCertificateFile);
        }
        else
        {
            urls.Add(given.TrimEnd('/'));
            cert = a.Text("--cert") ?? "";
        }

        // The workers share this starting moment: their deadline and the times in their visits
        // count from it, which makes times from different workers comparable.
        var began = DateTime.UtcNow;
        // The one name that every client asks for on its first visit. Seed 1234 gives the digits
        // 234.
        string contested = string.Create(CultureInfo.InvariantCulture, $"군중{seed % 1000}");
        var all = Enumerable.Range(0, clients).Select(i =>
        {
            string folder = Path.Combine(root, string.Create(CultureInfo.InvariantCulture, $"client{i:D3}"));
            Directory.CreateDirectory(folder);
            // Clients are dealt to the servers in turn: with 2 servers, clients 0 and 2 get the
            // first, 1 and 3 the second.
            File.WriteAllText(Path.Combine(folder, "appsettings.json"), JsonSerializer.Serialize(new { GameServerUrl = urls[i % urls.Count], GameServerCertificate = cert }));
            // The client's own nickname: seed 1234 and client 7 give the digits 234007.
            return new ClientConfig(i, folder, string.Create(CultureInfo.InvariantCulture, $"군{seed % 1000:D3}{i:D3}"));
        }).ToList();
        var parts = new List<(Process p, string output)>();
        for (int w = 0; w < workers; w++)
        {
            string output = Path.Combine(root, $"worker{w}.out.json");
            // Clients are split by remainder, so each belongs to one worker and its data folder is
            // not used by two at once. With 10 clients and 4 workers, worker 0 gets 0, 4 and 8.
            var config = new WorkerConfig(all.Where(c => c.Index % workers == w).ToList(), minutes, seed, output, began, contested);
            string file = Path.Combine(root, $"worker{w}.json");
            File.WriteAllText(file, JsonSerializer.Serialize(config));
            parts.Add((Part(ClientPart, file, redirect: false), output));
        }
        // Each worker stops by itself after its minutes and the visit under way; a hung one is ended.
        var limit = TimeSpan.FromMinutes(minutes) + TimeSpan.FromMinutes(4);
        foreach (var (p, _) in parts)
        {
            // The limit counts from the common start, not from each wait, so several hung workers
            // do not add up their delays. For 10 minutes it is 14 in all; once it has passed, a
            // zero wait only asks whether the worker has ended.
            var left = limit - (DateTime.UtcNow - began);
            if (!p.WaitForExit(left > TimeSpan.Zero ? left : TimeSpan.Zero)) { p.Kill(entireProcessTree: true); Console.Error.WriteLine("crowd: a worker did not stop in time"); }
        }
        var serverFigures = new List<CrowdServer.Figures>();
        foreach (var p in servers)
        {
            // Closing standard input comes first, as the loop below ends only when the server
            // closes its output. Reading to that end before WaitForExit keeps a server from
            // blocking on a full pipe.
            p.StandardInput.Close();
            string? line;
            while ((line = p.StandardOutput.ReadLine()) != null)
                if (line.StartsWith('{')) serverFigures.Add(JsonSerializer.Deserialize<CrowdServer.Figures>(line)!);
            p.WaitForExit();
        }
        // A worker rewrites its file after each visit, so one that was killed can still contribute
        // its finished visits; one without a file adds none.
        var visits = parts.SelectMany(x => File.Exists(x.output) ? JsonSerializer.Deserialize<List<Visit>>(File.ReadAllText(x.output))! : []).ToList();
        foreach (var l in CrowdFigures.Lines(clients, visits, serverFigures, watch.Elapsed, processes, workers, db != null)) Console.Out.WriteLine(l);
        if (Environment.GetEnvironmentVariable(Headless.ScratchFolders.KeepVariable) == null) Headless.ScratchFolders.Remove(root);
        return CrowdFigures.Passed(clients, visits) ? 0 : 1;
    }

    internal sealed class CrowdSchema : IDisposable
    {
        readonly string admin;
        /// <summary>
        /// Six random bytes give 12 hex digits, which keeps simultaneous runs apart. Lower case
        /// matters because PostgreSQL folds the unquoted name in the SQL to lower case, and the
        /// search path must match it.
        /// </summary>
        readonly string name = "crowd_" + Convert.ToHexString(System.Security.Cryptography.RandomNumberGenerator.GetBytes(6)).ToLowerInvariant();

        public CrowdSchema(string database)
        {
            admin = Services.PostgresStore.ConnectionString(database);
            Run($"CREATE SCHEMA {name}");
            // With this search path, unqualified table names resolve to the new schema. The admin
            // string stays without it for creating and dropping.
            Connection = new Npgsql.NpgsqlConnectionStringBuilder(admin) { SearchPath = name }.ConnectionString;
        }

        public string Connection { get; }

        void Run(string sql)
        {
            // Without pooling the connection really closes on disposal, leaving no idle session on
            // the database.
            using var c = new Npgsql.NpgsqlConnection(new Npgsql.NpgsqlConnectionStringBuilder(admin) { Pooling = false }.ConnectionString);
            c.Open();
            using var cmd = new Npgsql.NpgsqlCommand(sql, c);
            cmd.ExecuteNonQuery();
        }

        public void Dispose()
        {
            // CASCADE takes the tables inside along; the variable that keeps the scratch folder
            // keeps the schema too.
            if (Environment.GetEnvironmentVariable(Headless.ScratchFolders.KeepVariable) == null) Run($"DROP SCHEMA IF EXISTS {name} CASCADE");
        }
    }

    static (Process, string) StartServer(CrowdServer.Config config, string file)
    {
        File.WriteAllText(file, JsonSerializer.Serialize(config));
        var p = Part(ServerPart, file, redirect: true);
        // ReadLine blocks, so it runs in a task that can be given a time limit. Reading stops at
        // the listening line, leaving later output for Crowd to collect from the same reader.
        var wait = Task.Run(() =>
        {
            string? line;
            while ((line = p.StandardOutput.ReadLine()) != null)
                if (line.StartsWith(CrowdServer.ListeningPrefix, StringComparison.Ordinal)) return line[CrowdServer.ListeningPrefix.Length..];
            // Output that ended without the listening line gives null, which is treated below like
            // a timeout.
            return null;
        });
        if (!wait.Wait(TimeSpan.FromSeconds(60)) || wait.Result == null) throw new InvalidOperationException("the crowd's server did not start");
        return (p, wait.Result);
    }

    static Process Part(string part, string file, bool redirect)
    {
        // Redirection requires UseShellExecute to be off. Servers are redirected for their
        // address, figures and stop signal, while workers write straight to this console.
        var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardInput = redirect, RedirectStandardOutput = redirect, UseShellExecute = false };
        info.ArgumentList.Add(typeof(CrowdCommand).Assembly.Location);
        info.ArgumentList.Add(PartCommand);
        info.ArgumentList.Add(part);
        info.ArgumentList.Add(file);
        return Process.Start(info)!;
    }
}
