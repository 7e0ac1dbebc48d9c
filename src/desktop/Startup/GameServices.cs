using Tovrin.Desktop.Host;
using Tovrin.Desktop.Sdl;
using Tovrin.Game.Startup;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Device;
using Tovrin.Platform.Services;
using Tovrin.Platform.Storage;
using Tovrin.Services;

namespace Tovrin.Desktop.Startup;

/// <summary>
/// Wires the game to the machine and to its outside services: the application services, the main-thread queue,
/// and the local stand-ins started for the data folder (the game server among them). Disposing stops them.
/// </summary>
sealed class GameServices : IDisposable
{
    public const string CacheFolder = "cache";
    const string JitProfile = "start.jit";
    readonly LocalServices services;

    GameServices(LocalServices services, StartupSettings settings)
    {
        this.services = services;
        Settings = settings;
    }

    public StartupSettings Settings { get; }

    /// <summary>What the start does on other threads while the window opens.</summary>
    public sealed record Begun(Task<LocalServices> Services, Task Painting, Task<StartupSettings> Settings);

    /// <summary>
    /// Starts the services, reads the settings and paints (or reads back from the build cache) the start-up's
    /// pictures on other threads, so that all of it overlaps the opening of the window. The game server goes on
    /// starting behind the login screen, which needs only the local stores; a request sent before it serves waits.
    /// </summary>
    public static Begun BeginStart(string dataRoot)
    {
        string cache = Path.Combine(dataRoot, CacheFolder);
        Folders.Data = new DataFolder(dataRoot);
        Folders.Cache = new DataFolder(cache);
        BuildCache.Store = Folders.Cache;
        // The runtime compiles ahead, on a thread of its own, what the last start had to compile as it went (generic
        // code over our own types, which ahead-of-time compilation cannot hold), and keeps this start's list for the
        // next; a list from another build is passed over for what no longer matches.
        System.Runtime.ProfileOptimization.SetProfileRoot(cache);
        System.Runtime.ProfileOptimization.StartProfile(JitProfile);
        return new Begun(
            Task.Run(() => LocalServices.StartAsync(dataRoot, new LocalServicesOptions { ServeLater = true })),
            StartupUi.PaintAhead(),
            Task.Run(() => new StartupSettings
            {
                CodecKey = StartupSettings.ReadCodecKey(dataRoot),
                CacheRoot = cache,
                DevMode = StartupSettings.ReadDevMode(dataRoot),
            }));
    }

    volatile Exception? serverFailure;

    /// <summary>Throws what stopped the game server's start, if it failed (the host has then been told to quit).</summary>
    public void ThrowIfServerFailed()
    {
        if (serverFailure != null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(serverFailure);
    }

    public static GameServices Start(Engine engine, DesktopHost host, SdlWindow window, Begun begun)
    {
        App.Services = new DesktopAppServices(Folders.Cache.Root, host.RequestQuit, () => { var (w, h, _) = window.PixelSize(); return (w, h); });
        MainThreadQueue.Shared.Install(engine);
        Game.UI.ResManager.ImageDecoder = new Glyphs.SkiaImageDecoder();
        var local = begun.Services.GetAwaiter().GetResult();
        StartTrace.Mark("services waited for");
        begun.Painting.GetAwaiter().GetResult();
        StartTrace.Mark("painting waited for");
        var services = new GameServices(local, begun.Settings.GetAwaiter().GetResult());
        local.ServerStarted.ContinueWith(t =>
        {
            services.serverFailure = t.Exception!.GetBaseException();
            host.RequestQuit();
        }, TaskContinuationOptions.OnlyOnFaulted);
        return services;
    }

    public void Dispose() => services.Dispose();
}
