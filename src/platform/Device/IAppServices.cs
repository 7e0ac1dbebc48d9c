namespace Tovrin.Platform.Device;

public enum NetworkReachability { NotReachable = 0, ViaCarrierDataNetwork = 1, ViaLocalAreaNetwork = 2 }

/// <summary>What the sleep time-out may be set to besides a number of seconds.</summary>
public static class SleepTimeout
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;
}

/// <summary>
/// The application and the device around it. The desktop host answers from the machine; the headless host
/// and the tests from <see cref="HeadlessAppServices"/>, whose values are set by hand.
/// </summary>
public interface IAppServices
{
    void Quit();
    /// <summary>Opens a page in the system's browser; only http and https addresses are opened.</summary>
    void OpenUrl(string url);
    string AppVersion { get; }
    /// <summary>"ko" or "en".</summary>
    string SystemLanguage { get; }
    NetworkReachability Reachability { get; }
    /// <summary>The folder where downloads are kept; the system may clear it.</summary>
    string TemporaryCachePath { get; }
    string Clipboard { get; set; }
    /// <summary>0..1, or null when the device has no battery (a desktop) or cannot tell its level.</summary>
    float? BatteryLevel { get; }
    bool BatteryCharging { get; }
    /// <summary>The window's size in pixels.</summary>
    (int width, int height) ScreenSize { get; }
    /// <summary>Seconds of no input before the screen may dim, or one of <see cref="Device.SleepTimeout"/>'s values.</summary>
    int SleepTimeout { get; set; }
    int QualityLevel { get; set; }
    /// <summary>Frames a second the host aims for; 0 or less means as fast as the display allows.</summary>
    int TargetFrameRate { get; set; }
    /// <summary>The Wi-Fi signal in three levels (0 weakest, 2 strongest), or null when it cannot be read.</summary>
    int? WifiSignalLevel { get; }
}
