using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Tovrin.Tools.Kill;

/// <summary>
/// The real game process on a data folder under an X display: started as ./play starts it, watched through its
/// log file, pressed with xdotool, and killed with SIGKILL.
/// </summary>
sealed class RealGame : IDisposable
{
    public const string LogFile = "log.txt";
    readonly Process process;
    readonly string logPath;
    readonly string display;
    long logOffset;
    readonly StringBuilder partial = new();

    RealGame(Process process, string dataRoot, string display, long logOffset)
    {
        this.process = process;
        this.display = display;
        logPath = Path.Combine(dataRoot, LogFile);
        this.logOffset = logOffset;
    }

    public static string Binary(string repoRoot) =>
        Path.Combine(repoRoot, "src", "desktop", "bin", "Release", "net10.0", RuntimeInformation.RuntimeIdentifier, "Tovrin.dll");

    public static RealGame Start(string binary, string dataRoot, string display, params string[] options)
    {
        var log = new FileInfo(Path.Combine(dataRoot, LogFile));
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { binary, "--data", dataRoot }.Concat(options)) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        var p = Process.Start(info) ?? throw new InvalidOperationException("the game did not start");
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, e) => { if (e.Data is { Length: > 0 } line) Console.Error.WriteLine("game: " + line); };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return new RealGame(p, dataRoot, display, log.Exists ? log.Length : 0);
    }

    public bool HasExited => process.HasExited;

    public int ExitCode => process.ExitCode;

    /// <summary>The log lines written since the last call (or since the start).</summary>
    public IEnumerable<string> NewLines()
    {
        var lines = new List<string>();
        if (!File.Exists(logPath)) return lines;
        using var fs = new FileStream(logPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        // The log moved aside when full: the new file is read from its start.
        if (fs.Length < logOffset) logOffset = 0;
        fs.Seek(logOffset, SeekOrigin.Begin);
        var bytes = new byte[fs.Length - logOffset];
        fs.ReadExactly(bytes);
        logOffset = fs.Length;
        partial.Append(Encoding.UTF8.GetString(bytes));
        string text = partial.ToString();
        int end = text.LastIndexOf('\n');
        if (end < 0) return lines;
        lines.AddRange(text[..end].Split('\n', StringSplitOptions.RemoveEmptyEntries));
        partial.Clear().Append(text[(end + 1)..]);
        return lines;
    }

    /// <summary>A left click at window pixels (the window opens at the screen's top left).</summary>
    public void Click(int x, int y)
    {
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false };
        foreach (var a in new[] { "mousemove", "--sync", x.ToString(System.Globalization.CultureInfo.InvariantCulture), y.ToString(System.Globalization.CultureInfo.InvariantCulture), "click", "1" })
            info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        using var p = Process.Start(info);
        p?.WaitForExit(5000);
    }

    /// <summary>A key pressed in the window (X key names: "Escape"), which has the pointer and so the focus.</summary>
    public void Key(string name)
    {
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false };
        foreach (var a in new[] { "mousemove", "--sync", "640", "40", "key", name }) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        using var p = Process.Start(info);
        p?.WaitForExit(5000);
    }

    /// <summary>
    /// Stops the process for a while and lets it go on, as a machine that slept: the gap in its frames reads as a
    /// pause and a resume, and the pause saves.
    /// </summary>
    public void Sleep(TimeSpan howLong)
    {
        Signal("-STOP");
        Task.Delay(howLong).GetAwaiter().GetResult();
        Signal("-CONT");
    }

    void Signal(string which)
    {
        using var p = Process.Start(new ProcessStartInfo("kill") { ArgumentList = { which, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) }, UseShellExecute = false });
        p?.WaitForExit(5000);
    }

    /// <summary>SIGKILL: no quit listeners, no flush, as a crash or a pulled plug.</summary>
    public void Kill()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit(10_000);
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }
}
