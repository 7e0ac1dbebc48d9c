using Tovrin.Desktop.Host;
using Tovrin.Desktop.Sdl;
using Tovrin.Game.Startup;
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
    readonly LocalServices services;

    GameServices(LocalServices services, StartupSettings settings)
    {
        this.services = services;
        Settings = settings;
    }

    public StartupSettings Settings { get; }

    /// <summary>
    /// Starts the services and paints the start-up's pictures on other threads, so that both overlap the opening of
    /// the window. The game server goes on starting behind the login screen, which needs only the local stores; a
    /// request sent before it serves waits for it.
    /// </summary>
    public static (Task<LocalServices> Services, Task Painting) BeginStart(string dataRoot) =>
        (Task.Run(() => LocalServices.StartAsync(dataRoot, new LocalServicesOptions { ServeLater = true })), StartupUi.PaintAhead());

    volatile Exception? serverFailure;

    /// <summary>Throws what stopped the game server's start, if it failed (the host has then been told to quit).</summary>
    public void ThrowIfServerFailed()
    {
        if (serverFailure != null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(serverFailure);
    }

    public static GameServices Start(Engine engine, DesktopHost host, SdlWindow window, string dataRoot,
        (Task<LocalServices> Services, Task Painting) begun)
    {
        string cache = Path.Combine(dataRoot, CacheFolder);
        Directory.CreateDirectory(cache);
        App.Services = new DesktopAppServices(cache, host.RequestQuit, () => { var (w, h, _) = window.PixelSize(); return (w, h); });
        Folders.Data = new DataFolder(dataRoot);
        Folders.Cache = new DataFolder(cache);
        MainThreadQueue.Shared.Install(engine);
        Game.UI.ResManager.ImageDecoder = new Glyphs.SkiaImageDecoder();
        var local = begun.Services.GetAwaiter().GetResult();
        StartTrace.Mark("services waited for");
        begun.Painting.GetAwaiter().GetResult();
        StartTrace.Mark("painting waited for");
        var services = new GameServices(local, new StartupSettings
        {
            CodecKey = StartupSettings.ReadCodecKey(dataRoot),
            CacheRoot = cache,
            DevMode = StartupSettings.ReadDevMode(dataRoot),
        });
        local.ServerStarted.ContinueWith(t =>
        {
            services.serverFailure = t.Exception!.GetBaseException();
            host.RequestQuit();
        }, TaskContinuationOptions.OnlyOnFaulted);
        return services;
    }

    public void Dispose() => services.Dispose();
}
