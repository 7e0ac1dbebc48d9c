using System.Diagnostics;

namespace Tovrin.Tools.Kill;

/// <summary>An X server on the display: the one that answers there, else an Xvfb started here and stopped at the end.</summary>
sealed class VirtualScreen : IDisposable
{
    readonly Process? started;

    VirtualScreen(Process? started) => this.started = started;

    public static VirtualScreen Ensure(string display)
    {
        if (Answers(display)) return new VirtualScreen(null);
        var p = Process.Start(new ProcessStartInfo("Xvfb") { ArgumentList = { display, "-screen", "0", "1280x720x24" }, UseShellExecute = false, RedirectStandardError = true })
            ?? throw new InvalidOperationException("Xvfb did not start");
        for (int i = 0; i < 100 && !Answers(display); i++) Task.Delay(50).GetAwaiter().GetResult();
        return new VirtualScreen(p);
    }

    static bool Answers(string display)
    {
        var info = new ProcessStartInfo("xdotool") { ArgumentList = { "getdisplaygeometry" }, UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = display;
        using var p = Process.Start(info)!;
        p.WaitForExit(5000);
        return p.HasExited && p.ExitCode == 0;
    }

    // Asked to stop, the server removes its socket and lock; killed outright it would leave them behind.
    public void Dispose()
    {
        if (started is { HasExited: false })
        {
            using var term = Process.Start(new ProcessStartInfo("kill") { ArgumentList = { "-TERM", started.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) }, UseShellExecute = false });
            term?.WaitForExit(5000);
            if (!started.WaitForExit(5000)) started.Kill();
        }
        started?.Dispose();
    }
}
