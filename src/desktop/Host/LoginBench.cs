using System.Diagnostics;
using System.Globalization;
using Tovrin.Game.Startup;
using Tovrin.Platform;

namespace Tovrin.Desktop.Host;

/// <summary>
/// The window's start alone: frames until the login screen offers its tap to start (or its sign-in buttons), then
/// the seconds since the process began as one line, and the window closes.
/// </summary>
static class LoginBench
{
    public const string Line = "login_screen_s";
    const int MaxFrames = 60 * 60;

    public static bool Run(DesktopHost host, Engine engine)
    {
        var me = Process.GetCurrentProcess();
        bool shown = false;
        host.FrameEnded = frame =>
        {
            if (WindowBench.Shows(engine, LoginNames.Next) || WindowBench.Shows(engine, LoginNames.Guest))
            {
                shown = true;
                double since = (DateTime.UtcNow - me.StartTime.ToUniversalTime()).TotalSeconds;
                Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Line}: {since:0.000}"));
            }
            if (shown || frame >= MaxFrames) host.RequestQuit();
        };
        host.Run();
        host.FrameEnded = null;
        if (!shown) Console.Error.WriteLine("tovrin: the login screen never showed");
        return shown;
    }
}
