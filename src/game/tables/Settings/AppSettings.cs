using System.Text.Json;
using Tovrin.Platform;

namespace Tovrin.Game.Tables;

/// <summary>
/// The application's settings file. Only the codec key is read here; the key is 8 decimal digits and never
/// written to the log. A copy of the file can replace the built-in default.
/// </summary>
public sealed class AppSettings
{
    public const string FileName = "appsettings.json";
    public const int CodecKeyLength = 8;
    const string DefaultCodecKey = "58213074";

    public string CodecKey { get; set; } = DefaultCodecKey;

    public static AppSettings Default => new();

    /// <summary>The settings of the file, or the defaults when it is absent or unreadable (which is logged).</summary>
    public static AppSettings Load(string path)
    {
        if (!File.Exists(path)) return Default;
        try
        {
            var s = JsonSerializer.Deserialize<AppSettings>(File.ReadAllText(path)) ?? Default;
            if (IsValidKey(s.CodecKey)) return s;
            Log.Error($"{path}: the codec key must be {CodecKeyLength} digits; using the default");
        }
        catch (JsonException e)
        {
            Log.Error($"{path}: cannot read settings: {e.Message}");
        }
        return Default;
    }

    public static bool IsValidKey(string? key) => key is { Length: CodecKeyLength } && key.All(char.IsAsciiDigit);
}
