using System.Diagnostics;
using System.Globalization;

namespace Tovrin.Tools.ServerBench;

/// <summary>
/// K real server processes (the program ./serve runs) on loopback ports, on one store: SQLite in a shared folder or
/// the PostgreSQL database named. Each is ended when the bench ends, or killed on purpose in the middle of it.
/// </summary>
sealed class ServerProcesses : IDisposable
{
    public sealed record Server(Process Process, string Url);

    public List<Server> All { get; } = new();
    public string Folder { get; }
    public string Certificate => Path.Combine(Folder, Services.Server.SharedServer.PublicCertificateFile);

    /// <param name="options">More options of ./serve for each process.</param>
    public ServerProcesses(string repoRoot, string folder, string? database, int count, params string[] options)
    {
        this.options = options;
        Folder = folder;
        string dll = Path.Combine(repoRoot, "src", "server", "bin", "Release", "net10.0", RuntimeFolder(), "tovrin-server.dll");
        if (!File.Exists(dll)) throw new FileNotFoundException("the server is not built: dotnet build src/server -c Release", dll);
        for (int i = 0; i < count; i++) All.Add(Start(dll, database));
    }

    readonly string[] options;

    Server Start(string dll, string? database)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { dll, "--data", Folder, "--port", FreePort().ToString(CultureInfo.InvariantCulture), "--quiet" }.Concat(options)) info.ArgumentList.Add(a);
        if (database != null)
        {
            // The password goes in the environment, which only this user may read, not on the command line, which
            // every user of the machine sees.
            var b = new Npgsql.NpgsqlConnectionStringBuilder(database);
            if (!string.IsNullOrEmpty(b.Password)) { info.Environment["PGPASSWORD"] = b.Password; b.Password = null; }
            info.ArgumentList.Add("--db");
            info.ArgumentList.Add(b.ConnectionString);
        }
        var p = Process.Start(info)!;
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) Console.Error.WriteLine($"server {p.Id}: {e.Data}"); };
        p.BeginErrorReadLine();
        // Its first line names its address; it takes a few seconds to start at most.
        var first = p.StandardOutput.ReadLineAsync();
        if (!first.Wait(TimeSpan.FromSeconds(60)) || first.Result is not { } line || !line.StartsWith("serve: https://", StringComparison.Ordinal))
        {
            p.Kill(entireProcessTree: true);
            throw new InvalidOperationException("a server process did not start");
        }
        p.StandardOutput.ReadLine();
        return new Server(p, line["serve: ".Length..line.IndexOf(" on ", StringComparison.Ordinal)]);
    }

    /// <summary>Processor time the live server processes have used so far.</summary>
    public TimeSpan Cpu()
    {
        var sum = TimeSpan.Zero;
        foreach (var s in All.Where(s => !s.Process.HasExited))
        {
            s.Process.Refresh();
            try { sum += s.Process.TotalProcessorTime; }
            catch (InvalidOperationException) { /* ended meanwhile */ }
        }
        return sum;
    }

    /// <summary>Resident memory of a server process, in megabytes (Linux; 0 elsewhere).</summary>
    public static double ResidentMb(Process p)
    {
        string status = $"/proc/{p.Id}/status";
        if (!File.Exists(status)) return 0;
        foreach (var line in File.ReadLines(status))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024;
        return 0;
    }

    static int FreePort()
    {
        var l = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        l.Start();
        int port = ((System.Net.IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    static string RuntimeFolder() =>
        (OperatingSystem.IsMacOS() ? "osx" : "linux") + "-" + (System.Runtime.InteropServices.RuntimeInformation.ProcessArchitecture == System.Runtime.InteropServices.Architecture.Arm64 ? "arm64" : "x64");

    public void Dispose()
    {
        foreach (var s in All.Where(s => !s.Process.HasExited)) s.Process.Kill(entireProcessTree: true);
        foreach (var s in All) s.Process.WaitForExit(10_000);
    }
}
