using System.Globalization;
using Tovrin.Desktop.Glyphs;
using Tovrin.Desktop.Host;
using Tovrin.Desktop.Sdl;
using Tovrin.Desktop.Startup;
using Tovrin.Platform;
using Tovrin.Platform.Storage;
using static SDL.SDL3;

namespace Tovrin.Desktop;

/// <summary>
/// The desktop game: checks the machine, opens the window and runs the game in real time. Every reason it cannot
/// start is one line on the error stream and a non-zero exit.
/// </summary>
static class Program
{
    const string LogFile = "log.txt";
    const int Failed = 1, BadArguments = 2;

    static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        Thread.CurrentThread.CurrentCulture = CultureInfo.InvariantCulture;
        Thread.CurrentThread.CurrentUICulture = CultureInfo.InvariantCulture;

        StartTrace.Mark("main");
        FolderFlush.Install();
        var options = Options.Parse(args, out var argError);
        if (options == null) return Say(argError!, BadArguments);

        var (folder, hold, folderProblem) = DataFolderCheck.Open(options.DataDir);
        if (folder == null)
        {
            Say(folderProblem!);
            if (!options.Smoke && !options.Bench && !options.BenchLogin) RefusalWindow.Show(folderProblem!);
            return Failed;
        }
        using var folderLock = hold;
        using var log = new FileLogSink(folder.Resolve(LogFile));
        Log.AddSink(log);
        Log.Info($"start: data {folder.Root}{(options.Smoke ? ", smoke run" : "")}");
        StartTrace.Mark("data folder checked");

        if (GlyphSetup.InstallShared() is { } fontProblem) return Say(fontProblem);
        StartTrace.Mark("font found");
        Prefs.Store = new PreferenceStore(folder);
        if (!SdlWindow.InitVideo())
        {
            Log.Error($"video did not start: {SDL_GetError()}");
            return Say("no display found; start it under a virtual screen with: xvfb-run ./play");
        }
        StartTrace.Mark("video started");
        try
        {
            return Run(options, folder.Root);
        }
        catch (Exception e)
        {
            Log.Exception(e, "the desktop host");
            return Say($"stopped by an error: {e.Message} (details in {folder.Resolve(LogFile)})");
        }
        finally
        {
            SDL_Quit();
            Log.RemoveSink(log);
        }
    }

    static int Run(Options options, string dataRoot)
    {
        var begun = GameServices.BeginStart(dataRoot);
        using var window = SdlWindow.Open(out var problem);
        if (window == null) return Say(problem!);
        StartTrace.Mark("window open");
        var clock = new HostClock();
        DeviceClock.Source = clock;
        Rand.Source = new SeededRandom(options.Seed ?? (ulong)clock.UtcNow.Ticks);

        using var host = new DesktopHost(window, clock);
        var engine = host.Start();
        StartTrace.Mark("host started");
        using var services = GameServices.Start(engine, host, window, begun);
        StartTrace.Mark("services joined");
        StartScene.Open(engine, services.Settings);
        StartTrace.Mark("start scene loaded");
        if (options.Smoke || options.Bench || options.BenchLogin)
        {
            bool passed = options.Smoke ? SmokeRun.Run(host, engine)
                : options.Bench ? WindowBench.Run(host, engine, window) : LoginBench.Run(host, engine);
            services.ThrowIfServerFailed();
            return passed ? 0 : Failed;
        }
        host.Run();
        // The server starts behind the login screen: when it cannot, the game stops as it would before the window.
        services.ThrowIfServerFailed();
        // After the quit listeners, which may still set preferences. The file on disk stays whole if this fails.
        try { Prefs.Save(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Say($"마지막 설정과 기록을 기기에 저장하지 못했습니다 ({e.Message}). 이전에 저장한 것은 그대로입니다");
        }
        return 0;
    }

    static int Say(string line, int code = Failed)
    {
        Console.Error.WriteLine($"tovrin: {line}");
        return code;
    }
}
