using System.Diagnostics;
using System.Reflection;
using Tovrin.Platform.Device;

namespace Tovrin.Desktop.Host;

/// <summary>
/// The application services of the desktop: quitting closes the window's loop; pages open in the system's browser; the
/// battery and the network are the machine's own, and the Wi-Fi signal is not read.
/// </summary>
sealed class DesktopAppServices(string cachePath, Action quit, Func<(int, int)> screenSize) : IAppServices
{
    const int DefaultQuality = 4, DefaultFrameRate = 60;

    public void Quit() => quit();

    public void OpenUrl(string url)
    {
        if (!App.IsWebAddress(url)) return;
        try { Process.Start(new ProcessStartInfo(url) { UseShellExecute = true }); }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Platform.Log.Warning($"cannot open a page: {e.Message}");
        }
    }

    public string AppVersion { get; } = Assembly.GetEntryAssembly()?.GetName().Version?.ToString(3) ?? "1.0.0";
    public string SystemLanguage => "ko";
    // An interface other than loopback that is up: the machine is on some network, of a kind it does not say.
    public NetworkReachability Reachability =>
        System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ViaLocalAreaNetwork : NetworkReachability.NotReachable;
    public string TemporaryCachePath { get; } = cachePath;
    public string Clipboard { get; set; } = "";
    public float? BatteryLevel => Sdl.SdlPower.Read().level;
    public bool BatteryCharging => Sdl.SdlPower.Read().charging;
    public (int width, int height) ScreenSize => screenSize();
    public int SleepTimeout { get; set; } = Platform.Device.SleepTimeout.SystemSetting;
    public int QualityLevel { get; set; } = DefaultQuality;
    public int TargetFrameRate { get; set; } = DefaultFrameRate;
    public int? WifiSignalLevel => null;
}
