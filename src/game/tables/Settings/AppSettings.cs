using System.Text.Json;
using Tovrin.Platform;

namespace Tovrin.Game.Tables;

/// <summary>
/// The application's settings file. Only the codec key is read here: 8 decimal digits, never written to the log and
/// never built into the code. A copy of the file in the data folder can replace the shipped one.
/// </summary>
public sealed class AppSettings
{
    public const string FileName = "appsettings.json";
    public const int CodecKeyLength = 8;

    /// <summary>The codec key; absent when the file has none or a malformed one (which is logged).</summary>
    public string? CodecKey { get; set; }

    public bool HasCodecKey => IsValidKey(CodecKey);

    /// <summary>The settings of the file. A missing, unreadable or keyless file is logged and gives no key.</summary>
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
            if (s.HasCodecKey) return s;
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
