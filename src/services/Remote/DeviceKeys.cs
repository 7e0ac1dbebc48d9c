using System.Security.Cryptography;
using System.Text.Json;
using Tovrin.Platform.Storage;

namespace Tovrin.Services.Remote;

/// <summary>
/// What this device keeps for the sign-in stand-in on a server: its own secret, one secret per identity it has
/// used (a stand-in provider's identity is a name on this device), and the last login it may resume. Kept in the
/// owner-only services folder; the server knows only the secrets' hashes.
/// </summary>
public sealed class DeviceKeys
{
    public const string FileName = "device.json";

    public string Device { get; set; } = "";
    public Dictionary<string, string> Identities { get; set; } = new(StringComparer.Ordinal);
    public string Provider { get; set; } = "";
    public string User { get; set; } = "";

    string path = "";
    readonly Lock gate = new();

    public static DeviceKeys Load(string folder)
    {
        string path = Path.Combine(folder, FileName);
        DeviceKeys? keys = null;
        try { if (File.Exists(path)) keys = JsonSerializer.Deserialize<DeviceKeys>(File.ReadAllText(path)); }
        catch (Exception e) when (e is JsonException or IOException) { Tovrin.Platform.Log.Warning("platform: the device keys cannot be read; this device signs up anew"); }
        keys ??= new DeviceKeys();
        keys.path = path;
        if (keys.Device.Length == 0) { keys.Device = NewSecret(); keys.Save(); }
        return keys;
    }

    /// <summary>The secret of an identity: the device's guest, or a named identity of a stand-in provider.</summary>
    public string Identity(string provider, string name)
    {
        lock (gate)
        {
            string key = provider + ":" + name;
            if (!Identities.TryGetValue(key, out var secret))
            {
                Identities[key] = secret = NewSecret();
                Save();
            }
            return secret;
        }
    }

    public void Remember(string provider, string user)
    {
        lock (gate) { Provider = provider; User = user; Save(); }
    }

    void Save()
    {
        lock (gate)
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(this));
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
    }

    static string NewSecret() => Convert.ToHexString(RandomNumberGenerator.GetBytes(32));
}
