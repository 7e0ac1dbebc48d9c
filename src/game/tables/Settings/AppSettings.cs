using System.Text.Json;
using Tovrin.Platform;

namespace Tovrin.Game.Tables;

/// <summary>
/// The application's settings file as the game reads it: the codec key (8 decimal digits, never written to the log and
/// never built into the code) and the developer switch. A copy of the file in the data folder can replace the shipped
/// one member by member, so either may be absent from a file.
/// </summary>
public sealed class AppSettings
{
    public const string FileName = "appsettings.json";
    public const int CodecKeyLength = 8;

    /// <summary>The codec key; absent when the file has none or a malformed one (which is logged).</summary>
    public string? CodecKey { get; set; }

    public bool HasCodecKey => IsValidKey(CodecKey);

    /// <summary>Shows the developers' controls on the main display; absent when the file does not say.</summary>
    public bool? DevMode { get; set; }

    /// <summary>The settings of the file. A missing or unreadable file, or a malformed key, is logged and gives no key.</summary>
    public static AppSettings Load(string path)
    {
        if (!File.Exists(path))
        {
            Log.Error($"{path}: settings file missing");
            return new AppSettings();
        }
        try
        {
            var s = JsonSerializer.Deserialize<AppSettings>(File.ReadAllText(path)) ?? new AppSettings();
            if (s.CodecKey == null || s.HasCodecKey) return s;
            Log.Error($"{path}: the codec key must be {CodecKeyLength} digits");
            s.CodecKey = null;
            return s;
        }
        catch (JsonException e)
        {
            Log.Error($"{path}: cannot read settings: {e.Message}");
            return new AppSettings();
        }
    }

    public static bool IsValidKey(string? key) => key is { Length: CodecKeyLength } && key.All(char.IsAsciiDigit);
}
