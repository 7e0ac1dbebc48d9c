namespace Tovrin.Platform.Device;

/// <summary>
/// The game's way to the application services; the host installs <see cref="Services"/> at start-up.
/// The host also raises the pause, resume and quit events here.
/// </summary>
public static class App
{
    static IAppServices services = new HeadlessAppServices();

    public static IAppServices Services
    {
        get => services;
        set => services = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>True when frames stop (the machine slept), false when they come back.</summary>
    public static event Action<bool>? Paused;
    /// <summary>The window is closing or <see cref="Quit"/> was called; preferences are saved here.</summary>
    public static event Action? Quitting;

    public static void RaisePaused(bool paused) => Paused?.Invoke(paused);
    public static void RaiseQuitting() => Quitting?.Invoke();

    public static void Quit() => services.Quit();
    public static void OpenUrl(string url) => services.OpenUrl(url);
    public static string AppVersion => services.AppVersion;
    public static string SystemLanguage => services.SystemLanguage;
    public static NetworkReachability Reachability => services.Reachability;
    public static string TemporaryCachePath => services.TemporaryCachePath;
    public static string Clipboard { get => services.Clipboard; set => services.Clipboard = value; }
    public static float BatteryLevel => services.BatteryLevel;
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
