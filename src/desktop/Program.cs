using System.Globalization;
using Tovrin.Desktop.Glyphs;
using Tovrin.Desktop.Host;
using Tovrin.Desktop.Sdl;
using Tovrin.Desktop.Startup;
using Tovrin.Platform;
using Tovrin.Platform.Storage;
using SDL;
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
        if (options.Help)
        {
            Console.Out.WriteLine(Options.HelpText(Options.ProgramName(Environment.ProcessPath)));
            return 0;
        }
        var early = new HeldLog();
        // The first line, at the time of the start: what the window and the services log beside the folder's check
        // follows it in the order it happened, and the file gets none of it if the folder is refused.
        early.Write(LogLevel.Info, $"start: data {DataFolder.RootOf(options.DataDir ?? DataFolderCheck.DefaultRoot())}{(options.Smoke ? ", smoke run" : "")}");
        Log.AddSink(early);
        try { return Start(options, early); }
        finally { Log.RemoveSink(early); }
    }

    // The data folder is checked, the font looked for and, once the folder is ours, the services started on workers,
    // while this thread opens the window, hidden until the folder is known to be ours. A refusal, a missing font and a
    // missing display are told in that order, as when each waited for the one before.
    static int Start(Options options, HeldLog early)
    {
        var opening = Task.Run(() =>
        {
            var opened = DataFolderCheck.Open(options.DataDir);
            StartTrace.Mark("data folder checked");
            if (opened.folder is not { } ours) return (opened, (GameServices.Begun?)null);
            Prefs.Store = new PreferenceStore(ours);
            return (opened, GameServices.BeginStart(ours.Root));
        });
        var font = Task.Run(() =>
        {
            var problem = GlyphSetup.InstallShared();
            StartTrace.Mark("font found");
            return problem;
        });
        bool video = SdlWindow.InitVideo();
        string videoError = video ? "" : SDL_GetError() ?? "";
        string? windowProblem = null;
        var window = video ? SdlWindow.Open(out windowProblem, hidden: true) : null;
        StartTrace.Mark("window open");
        var ((folder, hold, folderProblem), begun) = opening.GetAwaiter().GetResult();
        string? fontProblem = font.GetAwaiter().GetResult();
        if (folder == null)
        {
            window?.Dispose();
            SDL_Quit();
            Say(folderProblem!);
            if (options.Interactive) RefusalWindow.Show(folderProblem!);
            return Failed;
        }
        using var folderLock = hold;
        using var log = new FileLogSink(folder.Resolve(LogFile));
        early.Open(log);
        try
        {
            using var shown = window;
            if (fontProblem != null) return Say(fontProblem);
            if (!video)
            {
                Log.Error($"video did not start: {videoError}");
                return Say("no display found; start it under a virtual screen with: xvfb-run ./play");
            }
            if (window == null) return Say(windowProblem!);
            window.Show();
            return Run(options, window, begun!);
        }
        catch (Exception e)
        {
            Log.Exception(e, "the desktop host");
            Say($"stopped by an error: {e.Message} (details in {folder.Resolve(LogFile)})");
            // A player who started the game without a terminal would otherwise see its window just vanish.
            if (options.Interactive) ShowStopped($"오류로 게임이 멈췄습니다: {e.Message}\n자세한 내용은 {folder.Resolve(LogFile)} 파일에 있습니다.\n게임을 다시 시작해 주세요.");
            return Failed;
        }
        finally
        {
            SDL_Quit();
            early.Close();
        }
    }

    static int Run(Options options, SdlWindow window, GameServices.Begun begun)
    {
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
        if (!options.Interactive)
        {
            bool passed = options.Smoke ? SmokeRun.Run(host, engine)
                : options.Bench ? WindowBench.Run(host, engine, window)
                : options.ClickCheck != null ? ClickCheck.Run(host, engine, window, options.ClickCheck) : LoginBench.Run(host, engine);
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

    static unsafe void ShowStopped(string line)
    {
        if (!SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "토브린 Tovrin", line, null))
            Log.Warning($"the message that the game stopped could not be shown: {SDL_GetError()}");
    }

    static int Say(string line, int code = Failed)
    {
        Console.Error.WriteLine($"tovrin: {line}");
        return code;
    }
}
