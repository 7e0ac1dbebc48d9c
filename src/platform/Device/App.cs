namespace Tovrin.Platform.Device;

/// <summary>
/// The game's way to the application services; the host installs <see cref="Services"/> at start-up.
/// Pause, resume and quit are raised once, on <see cref="AppEvents"/>; <see cref="Quitting"/> here is the same event.
/// </summary>
public static class App
{
    static IAppServices services = new HeadlessAppServices();

    public static IAppServices Services
    {
        get => services;
        set => services = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The window is closing; preferences are saved here. The host raises it through <see cref="AppEvents.RaiseQuit"/>.</summary>
    public static event Action? Quitting
    {
        add => AppEvents.Quitting += value;
        remove => AppEvents.Quitting -= value;
    }

    public static void RaiseQuitting() => AppEvents.RaiseQuit();

    public static void Quit() => services.Quit();
    public static void OpenUrl(string url) => services.OpenUrl(url);
    public static string AppVersion => services.AppVersion;
    public static string SystemLanguage => services.SystemLanguage;
    public static NetworkReachability Reachability => services.Reachability;
    public static string TemporaryCachePath => services.TemporaryCachePath;
    public static string Clipboard { get => services.Clipboard; set => services.Clipboard = value; }
    public static float? BatteryLevel => services.BatteryLevel;
    public static bool BatteryCharging => services.BatteryCharging;
    public static (int width, int height) ScreenSize => services.ScreenSize;
    public static int SleepTimeout { get => services.SleepTimeout; set => services.SleepTimeout = value; }
    public static int QualityLevel { get => services.QualityLevel; set => services.QualityLevel = value; }
    public static int TargetFrameRate { get => services.TargetFrameRate; set => services.TargetFrameRate = value; }
    public static int? WifiSignalLevel => services.WifiSignalLevel;

    /// <summary>Whether an address may be handed to the system's browser: absolute http or https only.</summary>
    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var u) && (u.Scheme == Uri.UriSchemeHttps || u.Scheme == Uri.UriSchemeHttp);
}
