namespace Tovrin.Platform.Audio;

/// <summary>News of the sound device: the host raises it on the main thread when a device is added or removed.</summary>
public static class AudioSettings
{
    /// <summary>Called with true when the output device itself changed.</summary>
    public static event Action<bool>? OnConfigurationChanged;

    public static void RaiseConfigurationChanged(bool deviceWasChanged) => OnConfigurationChanged?.Invoke(deviceWasChanged);
}
