/*
 * Answers application and device queries from settable properties, so a host or test chooses each
 * answer. Quit and OpenUrl only record the request, as a count and a list in call order. App
 * starts with an instance of this class, which serves until other services are set.
 */
namespace Tovrin.Platform.Device;

/// <summary>Application services with values set by hand: the headless host's and the tests'. Nothing reaches the machine.</summary>
public sealed class HeadlessAppServices : IAppServices
{
    const int DefaultQuality = 4;
    const int DefaultFrameRate = 60;

    public int QuitCount { get; private set; }
    public List<string> OpenedUrls { get; } = new();

    public void Quit() => QuitCount++;

    public void OpenUrl(string url)
    {
        // Checked before the add, so a refused address throws and leaves the list unchanged.
        if (!App.IsWebAddress(url)) throw new ArgumentException($"not a web address: {url}", nameof(url));
        OpenedUrls.Add(url);
    }

    public string AppVersion { get; set; } = "1.0.0";
    public string SystemLanguage { get; set; } = "ko";
    public NetworkReachability Reachability { get; set; } = NetworkReachability.ViaLocalAreaNetwork;
    public string TemporaryCachePath { get; set; } = Path.Combine(Path.GetTempPath(), "tovrin-cache");
    public string Clipboard { get; set; } = "";
    public float? BatteryLevel { get; set; } = 1f;
    public bool BatteryCharging { get; set; }
    public (int width, int height) ScreenSize { get; set; } = (1280, 720);
    /// <summary>
    /// The Device prefix is needed: inside this class the bare name SleepTimeout means the int
    /// property, not the static class.
    /// </summary>
    public int SleepTimeout { get; set; } = Device.SleepTimeout.SystemSetting;
    public int QualityLevel { get; set; } = DefaultQuality;
    public int TargetFrameRate { get; set; } = DefaultFrameRate;
    public int? WifiSignalLevel { get; set; } = 2;
}
